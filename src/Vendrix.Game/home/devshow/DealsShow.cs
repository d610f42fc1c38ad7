using Vendrix.Engine.Core;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>Develop mode only: the daily deals set up for screenshots, through the shop show.</summary>
public static class DealsShow
{
    /// <summary>The first offer shown bought and the first card offer's card given the pieces it needs, in memory.</summary>
    public static void BoughtAndFull()
    {
        var shop = WndAdShop.Instance.mono;
        if (shop == null || !shop || !shop.dailyShop) return;
        var offers = DailyShopData.Instance.Data;
        if (offers.Count > 0) offers[0].Purchased = true;
        var card = offers.Find(offer => DailyDealRule.CardAndPieces(offer.RewardParam) != null);
        if (card != null) FillPieces(DailyDealRule.CardAndPieces(card.RewardParam)!.Value.Card);
        shop.dailyShop!.RefreshData();
        Centre(shop, (RectTransform)shop.dailyShop.transform);
    }

    /// <summary>The first gold offer's card pack; bought at once when asked (the gold made up in memory).</summary>
    public static void OpenPack(bool buy)
    {
        var shop = WndAdShop.Instance.mono;
        if (shop == null || !shop || !shop.dailyShop) return;
        var cell = shop.dailyShop!.goods.Find(goods => goods.UseGold && goods.Takeable);
        if (cell == null)
        {
            Log.Warning("the daily deals hold no gold offer to open");
            return;
        }
        if (buy && PlayerData.Instance.Gold < cell.costNum) PlayerData.Instance.Gold = cell.costNum;
        cell.ItemOnClick();
        var panel = MgrMainUI.Ins != null ? MgrMainUI.Ins.GetCardPackagePanel : null;
        if (buy && panel) panel!.Purchase(0, panel.cost, null);
    }

    static void FillPieces(int cardId)
    {
        var cards = CardData.Instance;
        var entry = cards.Data.Find(info => info.Id == cardId);
        if (entry == null)
        {
            entry = new CardData.Info(cardId, 1, 0);
            cards.Data.Add(entry);
        }
        var quality = CardData.IsUnitCard(cardId)
            ? RefMonsterList.Instance.Get(cardId)?.Quality ?? 1
            : RefSkillConfigList.Instance.Get(cardId)?.Quality ?? 1;
        entry.Num = Math.Max(entry.Num, RefUpgradeConfigList.Instance.GetCost(entry.Lv, quality, UpgradeParms.Card));
    }

    /// <summary>Scrolls the shop page's list so that <paramref name="block"/> stands in the middle of the view.</summary>
    internal static void Centre(WndAdShopMono shop, RectTransform block)
    {
        var root = MgrMainUI.Ins;
        if (!root || !root!.ViewPort || !shop.ScrollRect || !shop.Content) return;
        CommonFunction.CenterOnItem(block, shop.ScrollRect!, root.ViewPort!, shop.Content!, 0.3f, () => { }, Ease.InOutCubic, 0.3f);
    }
}
