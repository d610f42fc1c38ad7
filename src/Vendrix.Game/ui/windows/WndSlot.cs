namespace Vendrix.UI.Windows;

/// <summary>
/// One window of the registry, seen without its type arguments: its name, how it opens, its shared controller and
/// its view type.
/// </summary>
internal sealed class WndSlot
{
    WndSlot(string name, Type controller, WndViewFrom views, bool byName, Type viewType,
        Func<BaseWnd> read, Func<BaseWnd?> peek, Action<BaseWnd?> write, Func<BaseWnd, BaseMono?> view,
        Action<BaseWnd, BaseMono?> init, Func<BaseWnd, bool> subscribed, Action<BaseWnd> destroy)
    {
        Name = name;
        Controller = controller;
        Views = views;
        ByName = byName;
        ViewType = viewType;
        Read = read;
        Peek = peek;
        Write = write;
        View = view;
        Init = init;
        Subscribed = subscribed;
        Destroy = destroy;
    }

    public string Name { get; }
    public Type Controller { get; }
    public WndViewFrom Views { get; }
    public bool ByName { get; }

    /// <summary>The template its view is made from (whether or not it is registered).</summary>
    public string Template => WndUtil.TemplateFolder + Name;

    public Type ViewType { get; }
    public Func<BaseWnd> Read { get; }
    public Func<BaseWnd?> Peek { get; }
    public Action<BaseWnd?> Write { get; }
    public Func<BaseWnd, BaseMono?> View { get; }
    public Action<BaseWnd, BaseMono?> Init { get; }
    public Func<BaseWnd, bool> Subscribed { get; }
    public Action<BaseWnd> Destroy { get; }

    public static WndSlot For<T1, T2>(string name, WndViewFrom views, bool byName)
        where T1 : BaseWndSingleton<T1, T2>, new()
        where T2 : BaseMono
        => new(
            name,
            typeof(T1),
            views,
            byName,
            typeof(T2),
            () => BaseWndSingleton<T1, T2>.Instance,
            () => BaseWndSingleton<T1, T2>.Peek,
            w => BaseWndSingleton<T1, T2>.Instance = (T1?)w,
            w => ((T1)w).mono,
            (w, view) => ((T1)w).OnInit(view as T2),
            w => ((T1)w).hasListener,
            w => ((T1)w).OnDestroy());

    /// <summary>Tells the stored controller, if there is one, that its scene's view is going (<c>OnDestroy</c>).</summary>
    public void Release()
    {
        var current = Peek();
        if (current is not null) Destroy(current);
    }

    /// <summary>Writes null to the shared controller; a subscribed one is unsubscribed first, so no handler outlives it.</summary>
    public void Drop()
    {
        var old = Peek();
        if (old is not null && Subscribed(old)) old.OnViewGone();
        Write(null);
    }

    /// <summary>
    /// The slot of a controller class (a class deriving from the window base), named after the class and opening
    /// as its <see cref="WndAttribute"/> says; null for any other class.
    /// </summary>
    public static WndSlot? ForType(Type controller)
    {
        if (controller.IsAbstract || controller.IsGenericTypeDefinition) return null;
        var how = (WndAttribute?)Attribute.GetCustomAttribute(controller, typeof(WndAttribute), false);
        for (var t = controller.BaseType; t is not null; t = t.BaseType)
        {
            if (!t.IsGenericType || t.GetGenericTypeDefinition() != typeof(BaseWndSingleton<,>)) continue;
            var args = t.GetGenericArguments();
            if (args[0] != controller) return null;
            var make = typeof(WndSlot).GetMethod(nameof(For))!.MakeGenericMethod(args);
            return (WndSlot)make.Invoke(null, new object[] { controller.Name, how?.Views ?? WndViewFrom.None, how?.ByName ?? false })!;
        }
        return null;
    }
}
