using Vendrix.Engine.Core;

namespace Vendrix.UI.Windows;

/// <summary>The root of every window controller: a plain object that opens and closes one view.</summary>
public abstract class BaseWnd
{
    /// <summary>The view's scene object; reads as null until a view is bound and again once it is destroyed.</summary>
    public GameObject? wnd;

    public abstract void OnOpen();

    public abstract void OnClose();

    public abstract void OnMidOpen();

    public abstract void OnMidClose();

    /// <summary>The view died: its subscriptions go with it, so no handler runs against a dead view.</summary>
    internal abstract void OnViewGone();
}
