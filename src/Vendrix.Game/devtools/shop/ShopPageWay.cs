using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Home;
using Vendrix.UI.Pager;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Shop;

/// <summary>How the shop steps reach the shop page (the pager's first tab), scroll its list and go back home.</summary>
public static class ShopPageWay
{
    public const int ShopIndex = 0;

    static readonly Vector3[] corners = new Vector3[4];

    /// <summary>The shop page when it is the pager's page and laid out, else null.</summary>
    public static WndAdShopMono? Page
    {
        get
        {
            var pager = ScrollPanel.instance;
            var page = WndAdShop.Instance.mono;
            if (pager == null || !pager || pager.listener == null || pager.listener.CurIndex != 0) return null;
            return page != null && page && Shown(page) ? page : null;
        }
    }

    /// <summary>Taps the shop tab; true once the shop page is up.</summary>
    public static bool Open(RoadHand hand)
    {
        if (Page != null) return true;
        ShopPager.GoTo(hand, ShopIndex, "the shop tab");
        return false;
    }

    /// <summary>Drags the page's list towards the control; true once its centre shows in the list's viewport.</summary>
    public static bool Reveal(RoadHand hand, Component control, string what)
    {
        var page = Page;
        if (page == null || !page.ViewPort) return false;
        page.ViewPort!.GetWorldCorners(corners);
        var bottom = Math.Min(corners[0].y, corners[1].y);
        var top = Math.Max(corners[0].y, corners[1].y);
        var at = Centre(control.transform);
        var margin = (top - bottom) * 0.05f;
        if (at.y > bottom + margin && at.y < top - margin) return true;
        var middle = (bottom + top) / 2f;
        var x = (corners[0].x + corners[2].x) / 2f;
        // The list follows the finger: to bring up what lies below, drag up.
        var step = Math.Clamp(middle - at.y, -(top - bottom) * 0.3f, (top - bottom) * 0.3f);
        hand.Drag(new Vector2(x, middle - step / 2f), new Vector2(x, middle + step / 2f), 30);
        hand.Waiting = what + " to scroll into view";
        return false;
    }

    /// <summary>Taps the home tab (the pager's middle one); true once the home page is up again.</summary>
    public static bool BackHome(RoadHand hand)
    {
        var pager = ScrollPanel.instance;
        if (pager == null || !pager || pager.lstBtn.Count == 0 || pager.listener == null) return true;
        return ShopPager.GoTo(hand, ShopPager.HomePage, "the home tab");
    }
}
