using Vendrix.DevTools.Road;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// One paid refresh of the daily deals: the shop tab, then the deals' refresh button. Written once the refreshes
/// left moved (the diamonds, the count and the new offers are one write).
/// </summary>
[ShopStep("deal-refresh")]
public sealed class DealRefreshStep : ShopStep
{
    int? atTap;

    public override bool Tick(RoadHand hand)
    {
        var record = DailyShopData.Instance;
        if (atTap is { } before && record.Count != before) return true;
        if (!ShopPageWay.Open(hand)) return false;
        var deals = ShopPageWay.Page!.dailyShop;
        if (deals == null || !deals.btnRefresh) return false;
        if (!ShopPageWay.Reveal(hand, deals.btnRefresh!.transform, "the deals' refresh button")) return false;
        if (record.Count <= 0)
        {
            hand.Waiting = "a refresh left today (none left)";
            return false;
        }
        var price = deals.btnRefresh.GetComponentInChildren<DiamondCostMono>(true);
        if (price && PlayerData.Instance.Diamond < price!.GetCost())
        {
            hand.Waiting = "diamonds for the refresh (" + PlayerData.Instance.Diamond + " held)";
            return false;
        }
        if (hand.TapControl(deals.btnRefresh, "the deals' refresh button", 10)) atTap = record.Count;
        return false;
    }

    public override bool Leave(RoadHand hand) => ShopPageWay.BackHome(hand);
}
