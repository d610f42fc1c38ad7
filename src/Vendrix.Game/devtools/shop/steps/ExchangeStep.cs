using System.Globalization;
using Vendrix.DevTools.Road;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// One diamond-to-gold pack of the shop's gold block (1, 2 or 3): its buy button, then OK in the question. Written
/// once the gold or the diamonds moved (the spend and the gold are one write).
/// </summary>
[ShopStep("exchange", Takes = "1|2|3")]
public sealed class ExchangeStep : ShopStep
{
    (long Gold, int Diamonds)? atOk;

    int Pack => int.Parse(Argument!, CultureInfo.InvariantCulture);

    public override string? CheckArgument() => Argument is "1" or "2" or "3" ? null : "takes the pack 1, 2 or 3";

    public override bool Tick(RoadHand hand)
    {
        var profile = PlayerData.Instance;
        if (atOk is { } before)
        {
            if ((profile.Gold, profile.Diamond) != before) return true;
            hand.Waiting = "the exchange to be written (the spend was refused)";
            return false;
        }
        var question = ShopHome.Question;
        if (question != null)
        {
            var pending = (profile.Gold, profile.Diamond);
            if (hand.TapControl(question.btnYes, "the question's OK")) atOk = pending;
            return false;
        }
        if (!ShopPageWay.Open(hand)) return false;
        var page = ShopPageWay.Page!;
        var cell = Pack switch { 1 => page.goldItem1, 2 => page.goldItem2, _ => page.goldItem3 };
        if (cell == null || !ShopPageWay.Reveal(hand, cell, "the gold pack " + Pack)) return false;
        var price = Vendrix.Home.WndAdShop.Packs[Pack - 1].Diamonds;
        if (profile.Diamond < price)
        {
            hand.Waiting = "diamonds for the price " + price + " (" + profile.Diamond + " held)";
            return false;
        }
        hand.TapControl(cell.goBtn, "the gold pack " + Pack, 30);
        return false;
    }

    public override bool Leave(RoadHand hand) => ShopPageWay.BackHome(hand);
}
