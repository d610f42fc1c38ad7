using Vendrix.DevTools.Road;
using Vendrix.Home;
using Vendrix.Panels;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// One card upgrade: the Cards tab, the first unit card's tile whose upgrade the player can pay, the pop-up's information
/// button, Upgrade. Written once that card's level has risen (gold, card and experience are one write).
/// </summary>
[ShopStep("card-upgrade")]
public sealed class CardUpgradeStep : ShopStep
{
    const int CardsPage = 1;
    (int Id, int Level)? atTap;

    public override bool Tick(RoadHand hand)
    {
        if (atTap is { } before)
        {
            if (CardData.Instance.Get(before.Id).Lv > before.Level) return true;
            hand.Waiting = "the upgrade of card " + before.Id + " to be written (refused)";
            return false;
        }
        var window = WndCardDetail.Peek;
        if (window != null && window.IsShow && window.Data != null && window.mono)
        {
            var id = window.Data.ID;
            var level = CardData.Instance.Get(id).Lv;
            if (hand.TapControl(window.mono!.btnUpgrade, "the card window's Upgrade")) atTap = (id, level);
            return false;
        }
        var pop = ClickCardPopPanel.Shared;
        if (pop && pop!.gameObject.activeInHierarchy)
        {
            hand.TapControl(pop.InfoBtn, "the pop-up's information button");
            return false;
        }
        if (!ShopPager.GoTo(hand, CardsPage)) return false;
        foreach (var tile in WndCard.Instance.Items)
        {
            // A skill card's tile opens the skill window, whose upgrade is the spell page's.
            if (!tile || !CardData.IsUnitCard(tile.dataId) || tile.curReallyLv <= 0 || !tile.CheckUpgrade() || !tile.CheckGoldCost()) continue;
            if (!CardUpgrade.HasNextStep(tile.curReallyLv, tile.quality)) continue;
            hand.TapControl(tile.click, "the tile of card " + tile.dataId);
            return false;
        }
        hand.Waiting = "a card whose upgrade the gold and copies pay";
        return false;
    }

    public override bool Leave(RoadHand hand)
    {
        var window = WndCardDetail.Peek;
        if (window != null && window.IsShow && window.mono)
        {
            hand.TapControl(window.mono!.btnClose, "the card window's close button");
            return false;
        }
        return ShopPager.GoTo(hand, ShopPager.HomePage);
    }
}
