using Vendrix.DevTools.Road;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// One rewarded ad for energy: the home page's energy counter, then the ad block. Written once the day's views left or
/// their stamp moved (the energy, the views and the stamp are one write).
/// </summary>
[ShopStep("energy-ad")]
public sealed class EnergyAdStep : ShopStep
{
    (int Views, long Stamp)? atTap;

    public override bool Tick(RoadHand hand)
    {
        var profile = PlayerData.Instance;
        if (atTap is { } before)
        {
            if ((profile.Energy_AdCount, profile.EnergyAdCounter) != before) return true;
            hand.Waiting = "the ad's energy to be written";
            return false;
        }
        if (!ShopHome.OpenEnergyShop(hand)) return false;
        var shop = ShopHome.EnergyShop!;
        if (profile.Energy_AdCount <= 0)
        {
            hand.Waiting = "an ad view left today (the block is grey)";
            return false;
        }
        var pending = (profile.Energy_AdCount, profile.EnergyAdCounter);
        if (hand.TapControl(shop.btnVideo, "the energy ad")) atTap = pending;
        return false;
    }

    public override bool Leave(RoadHand hand) => ShopHome.CloseEnergyShop(hand);
}
