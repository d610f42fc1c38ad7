using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.UI.Windows;

/// <summary>Opens the on-demand windows by name, making their views from the templates under "Prefab/UI/".</summary>
public static class WndUtil
{
    public const string TemplateFolder = "Prefab/UI/";
    public const string StageWindow = "WndStage";

    /// <summary>The windows that open by name; any other name does nothing.</summary>
    public static readonly IReadOnlyList<string> WindowNames = new[]
    {
        "WndCemetery", "WndFire", "WndSkill", "WndSkillDetail", "WndCardDetail", "WndGameEvent",
        StageWindow, "WndFightTest", "WndDailyBonus", "WndSelectLevel", "WndAddEnergy", "WndPopMonster",
    };

    static readonly Dictionary<string, WndSlot?> Slots = new(StringComparer.Ordinal);

    public static void OpenWnd(string wndName, Transform? parent)
    {
        if (!WindowNames.Contains(wndName)) return;
        var slot = SlotOf(wndName);
        if (slot is null) return;
        if (wndName == StageWindow)
        {
            slot.Drop();
            return;
        }
        var controller = slot.Read();
        if (slot.View(controller) == null)
        {
            slot.Drop();
            controller = slot.Read();
            var view = CreateMono(wndName, parent);
            slot.Init(controller, view != null && slot.ViewType.IsInstanceOfType(view) ? view : null);
        }
        var shown = slot.View(controller);
        controller.OnOpen();
        if (shown == null) return;
        var t = shown.transform;
        t.SetParent(parent, true);
        t.localPosition = Vector3.zero;
        t.localScale = Vector3.one;
    }

    public static BaseMono? CreateMono(string wndName, Transform? parent)
    {
        var template = Resources.Load<GameObject>(TemplateFolder + wndName);
        if (template == null) return null;
        var go = EngineObject.Instantiate(template, parent);
        go.transform.localScale = Vector3.one;
        go.transform.localPosition = Vector3.zero;
        return go.GetComponent<BaseMono>();
    }

    /// <summary>Gives a shared window a view from its template under <paramref name="parent"/>, unless it has a live one.</summary>
    public static void BindView<T1, T2>(BaseWndSingleton<T1, T2> window, string wndName, Transform parent)
        where T1 : BaseWndSingleton<T1, T2>, new()
        where T2 : BaseMono
    {
        if (window.mono != null) return;
        var template = Resources.Load<GameObject>(TemplateFolder + wndName);
        if (template == null) return;
        var view = EngineObject.Instantiate(template, parent).GetComponent<T2>();
        window.OnInit(view);
    }

    /// <summary>Names the controller class behind a window name (the game's own classes are found by their name).</summary>
    public static void Register<T1, T2>(string wndName)
        where T1 : BaseWndSingleton<T1, T2>, new()
        where T2 : BaseMono
        => Slots[wndName] = WndSlot.For<T1, T2>();

    static WndSlot? SlotOf(string wndName)
    {
        if (Slots.TryGetValue(wndName, out var known)) return known;
        var type = typeof(WndUtil).Assembly.GetTypes().FirstOrDefault(t => t.Name == wndName && !t.IsAbstract);
        var slot = type is null ? null : WndSlot.ForType(type);
        if (slot is null) Log.Once(LogLevel.Warning, "wnd:" + wndName, $"no window class named {wndName} yet");
        Slots[wndName] = slot;
        return slot;
    }

    /// <summary>Forgets the names bound so far. Tests only.</summary>
    internal static void ResetForTests() => Slots.Clear();
}
