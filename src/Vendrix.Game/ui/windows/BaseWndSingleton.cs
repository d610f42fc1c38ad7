using System.Diagnostics.CodeAnalysis;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.UI.Windows;

/// <summary>
/// The controller base of a window: one shared controller per class (<typeparamref name="T1"/>) over a view
/// (<typeparamref name="T2"/>). It is subscribed to the event bus exactly while its window is open.
/// </summary>
public abstract class BaseWndSingleton<T1, T2> : BaseWnd
    where T1 : BaseWndSingleton<T1, T2>, new()
    where T2 : BaseMono
{
    public const float ScaleOpenFrom = 0.95f;
    public const float ScaleOpenSeconds = 0.5f;

    static T1? instance;

    public T2? mono;
    public bool isOpen;
    public bool isAddUiStack;
    public bool hasListener;

    protected BaseWndSingleton()
    {
        isAddUiStack = true;
    }

    /// <summary>The shared controller, made on first read; writing null drops it so the next read makes a fresh one.</summary>
    [AllowNull]
    public static T1 Instance
    {
        get => instance ??= new T1();
        set => instance = value;
    }

    /// <summary>The controller now stored, without making one.</summary>
    internal static T1? Peek => instance;

    public bool IsShow => wnd != null && wnd.activeSelf;

    public virtual void OnInit(T2? view)
    {
        mono = view;
        wnd = view != null ? view.gameObject : null;
        if (view != null)
        {
            view.SetBaseWnd(this);
            WndViewWatch.Attach(view.gameObject, this);
        }
        isOpen = false;
    }

    public override void OnOpen()
    {
        if (wnd == null)
        {
            Log.Warning("未初始化" + typeof(T1).Name);
            return;
        }
        if (!isOpen)
        {
            wnd.SetActive(true);
            if (!hasListener)
            {
                AddListener();
                hasListener = true;
            }
            if (mono != null && mono.isScaleOpen)
            {
                var t = wnd.transform;
                t.localScale = new Vector3(ScaleOpenFrom, ScaleOpenFrom, ScaleOpenFrom);
                t.ScaleTo(1f, ScaleOpenSeconds).SetEase(Ease.OutElastic);
            }
        }
        isOpen = true;
    }

    public override void OnClose()
    {
        if (wnd == null) return;
        if (hasListener)
        {
            RemoveListener();
            hasListener = false;
        }
        wnd.SetActive(false);
        isOpen = false;
    }

    public override void OnMidOpen()
    {
        if (wnd == null)
        {
            Log.Warning("未初始化" + typeof(T1).Name);
            return;
        }
        wnd.SetActive(true);
        isOpen = true;
    }

    public override void OnMidClose()
    {
        if (wnd == null) return;
        wnd.SetActive(false);
        isOpen = false;
    }

    public virtual void OnDestroy()
    {
        if (!hasListener) return;
        RemoveListener();
        hasListener = false;
    }

    protected virtual void AddListener()
    {
    }

    protected virtual void RemoveListener()
    {
    }

    internal override void OnViewGone()
    {
        if (!hasListener) return;
        RemoveListener();
        hasListener = false;
    }

    /// <summary>Drops the shared controller, unsubscribing it first. Tests only.</summary>
    internal static void ResetForTests()
    {
        if (instance is { hasListener: true } old) old.OnViewGone();
        instance = null;
    }
}
