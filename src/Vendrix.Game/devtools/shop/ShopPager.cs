using Vendrix.DevTools.Road;
using Vendrix.UI.Pager;

namespace Vendrix.DevTools.Shop;

/// <summary>Moves the menu's pager to a page by its tab, for the steps that work on another page than the home page.</summary>
public static class ShopPager
{
    public const int HomePage = 2;

    /// <summary>True once the pager stands on that page; else taps its tab.</summary>
    public static bool GoTo(RoadHand hand, int page, string? what = null)
    {
        var pager = ScrollPanel.instance;
        if (pager == null || !pager || pager.listener == null || pager.lstBtn.Count <= page)
        {
            hand.Waiting = "the pager";
            return false;
        }
        if (pager.listener.CurIndex == page) return true;
        hand.TapControl(pager.lstBtn[page], what ?? "tab " + page, 30);
        return false;
    }
}
