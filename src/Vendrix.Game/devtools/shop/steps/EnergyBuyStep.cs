using Vendrix.DevTools.Road;
using Vendrix.UI.Dialogs;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// One purchase of energy for diamonds: the home page's energy counter, the offer, OK in the question. Written once
/// the day's purchase count or date has moved (the spend, the energy and the count are one write).
/// </summary>
[ShopStep("energy-buy")]
public sealed class EnergyBuyStep : ShopStep
{
    (int Count, long Date)? atOk;

    public override bool Tick(RoadHand hand)
    {
        var profile = PlayerData.Instance;
        if (atOk is { } before)
        {
            // The write happens in the OK's click; nothing moved means the spend was refused.
            if ((profile.BuyEnergyCount, profile.BuyEnergyDate) != before) return true;
            hand.Waiting = "the purchase to be written (the spend was refused)";
            return false;
        }
        if (!ShopHome.OpenEnergyShop(hand)) return false;
        var question = ShopHome.Question;
        if (question != null)
        {
            var pending = (profile.BuyEnergyCount, profile.BuyEnergyDate);
            if (hand.TapControl(question.btnYes, "the question's OK")) atOk = pending;
            return false;
        }
        var shop = ShopHome.EnergyShop!;
        var window = WndAddEnergy.Instance;
        if (!RoadTargets.Shown(shop.btnDiamond))
        {
            hand.Waiting = "a purchase left today (sold out)";
            return false;
        }
        if (profile.Diamond < window.DiamondCast)
        {
            hand.Waiting = "diamonds for the price " + window.DiamondCast + " (" + profile.Diamond + " held)";
            return false;
        }
        hand.TapControl(shop.btnDiamond, "the energy offer");
        return false;
    }

    public override bool Leave(RoadHand hand) => ShopHome.CloseEnergyShop(hand);
}
