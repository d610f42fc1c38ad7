using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>The base of every window view: it knows the controller that owns it.</summary>
public class BaseMono : Behaviour
{
    public bool isScaleOpen;

    // The window controller; typed loosely until the window framework has its controller base.
    public object? baseWnd;

    public object? BaseWnd => baseWnd;

    public virtual void OpenAsMdiWnd() => gameObject.SetActive(true);

    public virtual void OnMdiSelected(bool selected)
    {
    }

    public virtual void SetBaseWnd(object? wnd) => baseWnd = wnd;

    public override void OnEnable()
    {
    }

    public override void OnDisable()
    {
    }
}
