using Vendrix.Engine.Core;

namespace Vendrix.UI.Windows;

/// <summary>Sits on a bound view and tells its controller when the view is destroyed.</summary>
internal sealed class WndViewWatch : Behaviour
{
    BaseWnd? _owner;

    public static void Attach(GameObject view, BaseWnd owner)
    {
        if (!view.TryGetComponent<WndViewWatch>(out var watch)) watch = view.AddComponent<WndViewWatch>();
        watch._owner = owner;
    }

    public override void OnDestroy()
    {
        var owner = _owner;
        _owner = null;
        owner?.OnViewGone();
    }
}
