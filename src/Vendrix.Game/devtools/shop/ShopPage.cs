using Vendrix.DevTools.Road;
using Vendrix.UI.Pager;

namespace Vendrix.DevTools.Shop;

/// <summary>Moving to the pager's shop page and back to the home page by their tabs.</summary>
public static class ShopPage
{
    const int ShopIndex = 0;
    const int HomeIndex = 2;

    /// <summary>Taps the shop tab until the shop page is the one shown; true once it is.</summary>
    public static bool Open(RoadHand hand) => MoveTo(hand, ShopIndex, "the shop tab");

    /// <summary>Taps the home tab until the home page is the one shown; true once it is.</summary>
    public static bool Leave(RoadHand hand) => MoveTo(hand, HomeIndex, "the home tab");

    static bool MoveTo(RoadHand hand, int index, string what)
    {
        var pager = ScrollPanel.instance;
        if (!pager || pager!.lstBtn.Count <= index || !pager.listener)
        {
            hand.Waiting = "the pager";
            return false;
        }
        if (pager.listener!.CurIndex == index) return true;
        hand.TapControl(pager.lstBtn[index], what, 30);
        return false;
    }
}
