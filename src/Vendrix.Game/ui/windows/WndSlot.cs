namespace Vendrix.UI.Windows;

/// <summary>One window class seen without its type arguments: its shared controller and its view type.</summary>
internal sealed class WndSlot
{
    WndSlot(Type viewType, Func<BaseWnd> read, Func<BaseWnd?> peek, Action<BaseWnd?> write,
        Func<BaseWnd, BaseMono?> view, Action<BaseWnd, BaseMono?> init, Func<BaseWnd, bool> subscribed)
    {
        ViewType = viewType;
        Read = read;
        Peek = peek;
        Write = write;
        View = view;
        Init = init;
        Subscribed = subscribed;
    }

    public Type ViewType { get; }
    public Func<BaseWnd> Read { get; }
    public Func<BaseWnd?> Peek { get; }
    public Action<BaseWnd?> Write { get; }
    public Func<BaseWnd, BaseMono?> View { get; }
    public Action<BaseWnd, BaseMono?> Init { get; }
    public Func<BaseWnd, bool> Subscribed { get; }

    public static WndSlot For<T1, T2>()
        where T1 : BaseWndSingleton<T1, T2>, new()
        where T2 : BaseMono
        => new(
            typeof(T2),
            () => BaseWndSingleton<T1, T2>.Instance,
            () => BaseWndSingleton<T1, T2>.Peek,
            w => BaseWndSingleton<T1, T2>.Instance = (T1?)w,
            w => ((T1)w).mono,
            (w, view) => ((T1)w).OnInit(view as T2),
            w => ((T1)w).hasListener);

    /// <summary>Writes null to the shared controller; a subscribed one is unsubscribed first, so no handler outlives it.</summary>
    public void Drop()
    {
        var old = Peek();
        if (old is not null && Subscribed(old)) old.OnViewGone();
        Write(null);
    }

    /// <summary>The slot of a controller class found by reflection (a class deriving from the window base).</summary>
    public static WndSlot? ForType(Type controller)
    {
        for (var t = controller.BaseType; t is not null; t = t.BaseType)
        {
            if (!t.IsGenericType || t.GetGenericTypeDefinition() != typeof(BaseWndSingleton<,>)) continue;
            var args = t.GetGenericArguments();
            if (args[0] != controller) return null;
            var make = typeof(WndSlot).GetMethod(nameof(For))!.MakeGenericMethod(args);
            return (WndSlot)make.Invoke(null, null)!;
        }
        return null;
    }
}
