using Vendrix.DevTools.Road;
using Vendrix.Home;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// The first gold offer of the daily deals not yet bought: its cell, the card pack's buy button and, short of gold,
/// the exchange. Written once the offer is marked bought (the gold, the pieces and the mark are one write, the
/// exchange's diamonds with them).
/// </summary>
[ShopStep("deal-pack")]
public sealed class DealPackStep : ShopStep
{
    int? uid;

    static GetCardPackagePanel? Pack
    {
        get
        {
            var root = MgrMainUI.Ins;
            var pack = root != null ? root.getCardPackagePanel : null;
            return pack && Shown(pack) ? pack : null;
        }
    }

    public override bool Tick(RoadHand hand)
    {
        if (uid is { } taken && DailyShopData.Instance.Data.Exists(o => o.Uid == taken && o.Purchased)) return true;
        var exchange = WndCurrencyExchange.Peek;
        if (exchange != null && exchange.IsShow && exchange.mono && Shown(exchange.mono))
        {
            if (PlayerData.Instance.Diamond < exchange.Cost)
            {
                hand.Waiting = "diamonds for the exchange of " + exchange.Cost + " (" + PlayerData.Instance.Diamond + " held)";
                return false;
            }
            hand.TapControl(exchange.mono!.btnExchange, "the exchange button", 10);
            return false;
        }
        var pack = Pack;
        if (pack != null && uid != null)
        {
            hand.TapControl(pack.BtnPurchase, "the card pack's buy button", 20);
            return false;
        }
        if (!ShopPageWay.Open(hand)) return false;
        var deals = ShopPageWay.Page!.dailyShop;
        var cell = deals != null ? deals.goods.Find(g => g && g.Takeable && g.UseGold) : null;
        if (cell == null)
        {
            hand.Waiting = "a gold offer not yet bought";
            return false;
        }
        if (!ShopPageWay.Reveal(hand, cell, "the gold offer")) return false;
        if (hand.TapControl(cell, "the gold offer", 30)) uid = cell.Data!.Uid;
        return false;
    }

    // The copies land in the bar first; then the panel closes and the home page comes back.
    public override bool Leave(RoadHand hand)
    {
        var pack = Pack;
        if (pack != null)
        {
            if (pack.Flying)
            {
                hand.Waiting = "the copies to land";
                return false;
            }
            hand.TapControl(pack.BtnClose, "the card pack's close button", 10);
            return false;
        }
        return ShopPageWay.BackHome(hand);
    }
}
