using Vendrix.DevTools.Road;
using Vendrix.Home;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// The first free offer of the daily deals not yet taken: its cell, then OK in the question. Written once the offer
/// is marked bought (the grant and the mark are one write).
/// </summary>
[ShopStep("deal-free")]
public sealed class DealFreeStep : ShopStep
{
    int? uid;

    public override bool Tick(RoadHand hand)
    {
        if (uid is { } taken)
        {
            if (DailyShopData.Instance.Data.Exists(o => o.Uid == taken && o.Purchased)) return true;
        }
        var question = ShopHome.Question;
        if (question != null)
        {
            hand.TapControl(question.btnYes, "the question's OK");
            return false;
        }
        if (!ShopPageWay.Open(hand)) return false;
        var deals = ShopPageWay.Page!.dailyShop;
        var cell = deals != null ? deals.goods.Find(g => g && g.Takeable && g.costId == DailyDealRule.Free) : null;
        if (cell == null)
        {
            hand.Waiting = "a free offer not yet taken";
            return false;
        }
        if (!ShopPageWay.Reveal(hand, cell, "the free offer")) return false;
        if (hand.TapControl(cell, "the free offer", 30)) uid = cell.Data!.Uid;
        return false;
    }

    public override bool Leave(RoadHand hand) => ShopPageWay.BackHome(hand);
}
