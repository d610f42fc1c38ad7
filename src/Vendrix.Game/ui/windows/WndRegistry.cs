using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;

namespace Vendrix.UI.Windows;

/// <summary>
/// Every window of the game by name, filled once at boot from the window classes (each says how it opens with
/// <see cref="WndAttribute"/>). Opening by name, binding a view and the link slots all look windows up here, so a
/// name that names no window is caught at the call: it throws in develop mode and in tests and logs once in play.
/// </summary>
public static class WndRegistry
{
    static Dictionary<string, WndSlot>? scanned;
    static readonly Dictionary<string, WndSlot> overrides = new(StringComparer.Ordinal);

    /// <summary>
    /// Windows the game names that are not built yet, each with what is missing. Such a name opens nothing and says
    /// so once; an entry leaves this list when its window lands (a test holds the list to what is really missing).
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> NotBuiltYet = new Dictionary<string, string>(StringComparer.Ordinal)
    {
    };

    /// <summary>Reads the window classes of the game; the boot calls it, and any look-up before it does too.</summary>
    public static void Fill() => scanned ??= Scan(typeof(WndRegistry).Assembly.GetTypes());

    /// <summary>The names of every window class of the game (a class on the not-built list may still lack its view).</summary>
    public static IReadOnlyCollection<string> Names
    {
        get
        {
            Fill();
            return scanned!.Keys.Concat(overrides.Keys).Distinct(StringComparer.Ordinal).OrderBy(n => n, StringComparer.Ordinal).ToArray();
        }
    }

    /// <summary>Whether the name names a window class of the game.</summary>
    public static bool Has(string name) => TryGet(name) != null;

    /// <summary>
    /// The window of that name. A window listed as not built yet gives null and one log line; any other name that
    /// names no window is a fault.
    /// </summary>
    internal static WndSlot? Find(string name)
    {
        var slot = TryGet(name);
        if (slot != null) return slot;
        if (NotBuiltYet.TryGetValue(name, out var missing))
            Log.Once(LogLevel.Warning, "wnd:" + name, name + " is not built yet (" + missing + "); nothing opens");
        else
            LoudFaults.Raise("wnd:" + name, "no window is named \"" + name + "\"");
        return null;
    }

    /// <summary>
    /// Makes a panel of class <typeparamref name="T"/> from one of the templates its <see cref="WndPanelAttribute"/>
    /// names, under <paramref name="parent"/>. A template the class does not name is a fault; a named template
    /// that is not registered gives null, as does a template without the panel on its root.
    /// </summary>
    public static T? MakePanel<T>(string template, Transform? parent, bool inWorldSpace = false) where T : Component
    {
        var how = (WndPanelAttribute?)Attribute.GetCustomAttribute(typeof(T), typeof(WndPanelAttribute), false);
        if (how == null || !how.Templates.Contains(template, StringComparer.Ordinal))
        {
            LoudFaults.Raise("wnd-panel:" + typeof(T).Name + ":" + template, typeof(T).Name + " is not made from " + template);
            return null;
        }
        var made = Resources.Load<GameObject>(template);
        if (made == null) return null;
        return EngineObject.Instantiate(made, parent, inWorldSpace).GetComponent<T>();
    }

    /// <summary>
    /// The scene that places views is going: every window that takes a view from it, in name order, gets
    /// <c>OnDestroy</c> on its stored controller (a window never read has none to tell).
    /// </summary>
    public static void ReleasePlaced(WndViewFrom scene)
    {
        foreach (var name in Names)
        {
            var slot = TryGet(name)!;
            if ((slot.Views & scene) != 0) slot.Release();
        }
    }

    /// <summary>The window of a controller class; one that is not a registered window is a fault.</summary>
    internal static WndSlot? Of<T1, T2>()
        where T1 : BaseWndSingleton<T1, T2>, new()
        where T2 : BaseMono
    {
        var name = typeof(T1).Name;
        var slot = overrides.Values.FirstOrDefault(o => o.Controller == typeof(T1)) ?? TryGet(name);
        if (slot != null && slot.Controller == typeof(T1)) return slot;
        LoudFaults.Raise("wnd:" + name, typeof(T1).FullName + " is not a registered window");
        return null;
    }

    static WndSlot? TryGet(string name)
    {
        if (overrides.TryGetValue(name, out var slot)) return slot;
        Fill();
        return scanned!.TryGetValue(name, out slot) ? slot : null;
    }

    /// <summary>The windows among <paramref name="types"/>; a window class that does not say how it opens is a fault.</summary>
    internal static Dictionary<string, WndSlot> Scan(IEnumerable<Type> types)
    {
        var found = new Dictionary<string, WndSlot>(StringComparer.Ordinal);
        foreach (var type in types.OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            var slot = WndSlot.ForType(type);
            if (slot == null) continue;
            if (!Attribute.IsDefined(type, typeof(WndAttribute), false))
                LoudFaults.Raise("wnd:" + type.Name, "window " + type.FullName + " does not say how it opens ([Wnd])");
            if (!found.TryAdd(slot.Name, slot))
                LoudFaults.Raise("wnd:" + type.Name, "two window classes are named " + slot.Name);
        }
        return found;
    }

    /// <summary>Puts another controller class behind a window name. Tests only.</summary>
    internal static void Register<T1, T2>(string name, WndViewFrom views = WndViewFrom.Template, bool byName = true)
        where T1 : BaseWndSingleton<T1, T2>, new()
        where T2 : BaseMono
        => overrides[name] = WndSlot.For<T1, T2>(name, views, byName);

    /// <summary>Forgets the names put in by tests; the scan of the window classes stays.</summary>
    internal static void ResetForTests() => overrides.Clear();
}
