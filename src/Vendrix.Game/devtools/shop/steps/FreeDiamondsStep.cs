using Vendrix.DevTools.Road;
using Vendrix.Home;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// One free-diamond claim: the shop tab, then the free-diamond cell's ad button. Written once the day's views left
/// moved (the count, the stamp and the 40 diamonds are one write); a cooling cell is waited on.
/// </summary>
[ShopStep("free-diamonds")]
public sealed class FreeDiamondsStep : ShopStep
{
    int? atTap;

    public override bool Tick(RoadHand hand)
    {
        var profile = PlayerData.Instance;
        if (atTap is { } before && profile.DiamondChestCount != before) return true;
        if (!ShopPageWay.Open(hand)) return false;
        var cell = ShopPageWay.Page!.chestDiamond;
        if (cell == null || !ShopPageWay.Reveal(hand, cell, "the free-diamond cell")) return false;
        if (profile.DiamondChestCount <= 0)
        {
            hand.Waiting = "a free-diamond view left today (none left)";
            return false;
        }
        if (cell.goCountDownMask && cell.goCountDownMask!.activeInHierarchy)
        {
            hand.Waiting = "the free-diamond cooldown";
            Progress();
            return false;
        }
        if (hand.TapControl(cell.goBtnAdOpen, "the free-diamond ad button", 10)) atTap = profile.DiamondChestCount;
        return false;
    }

    public override bool Leave(RoadHand hand) => ShopPageWay.BackHome(hand);
}
