using Vendrix.Framework;
using Vendrix.UI.Windows;

namespace Vendrix.UI.Guide;

/// <summary>
/// The menu tutorial window, least form: whether it is open (the pager moves faster and linearly under it) and a
/// step check that has no steps yet.
/// </summary>
[Wnd(WndViewFrom.MenuScene)]
public class WndToutorial : BaseWndSingleton<WndToutorial, BaseMono>
{
    public void CheckStep()
    {
    }
}
