using Vendrix.UI.Windows;

namespace Vendrix.Map;

/// <summary>The stage map window, least form: the run's flows ask for it after a stage, and it shows nothing yet.</summary>
[Wnd(WndViewFrom.None, ByName = true)]
public class WndStage : BaseWndSingleton<WndStage, WndStageMono>
{
    public void SetData(bool watch, Action? callback)
    {
    }
}
