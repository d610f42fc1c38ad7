using Vendrix.DevTools.Road;
using Vendrix.Home;
using static Vendrix.DevTools.Road.RoadTargets;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// One gold roll on the talent page (opened as its develop key opens it): the roll button, then the result's close
/// once the roulette has landed. Written once the talent total has moved (the gold and the level are one write).
/// </summary>
[ShopStep("talent-roll")]
public sealed class TalentRollStep : ShopStep
{
    int? atRoll;

    public override bool Tick(RoadHand hand)
    {
        var talents = TalentData.Instance;
        var result = WndTalentResult.Peek;
        if (atRoll is { } before)
        {
            if (result != null && result.IsShow && result.mono && Shown(result.mono))
            {
                hand.TapControl(result.mono!.btnClose, "the talent result's close");
                return false;
            }
            var page = WndTalent.Peek;
            if (talents.Level != before && (page == null || !page.blockCanvas || !page.blockCanvas!.activeSelf)) return true;
            hand.Waiting = talents.Level != before ? "the roulette to land" : "the roll to be written";
            Progress();
            return false;
        }
        var talent = WndTalent.Peek;
        if (talent == null || !talent.IsShow || !talent.mono || !Shown(talent.mono))
        {
            HomeWindowOpen.Talent();
            hand.Waiting = "the talent page";
            return false;
        }
        var view = talent.mono!;
        if (!Shown(view.btnUpgrade))
        {
            hand.Waiting = "a roll below the cap";
            return false;
        }
        var price = TalentRules.Price(TalentRules.Total);
        if (PlayerData.Instance.Gold < price)
        {
            hand.Waiting = "gold for the price " + price + " (" + PlayerData.Instance.Gold + " held)";
            return false;
        }
        var pending = talents.Level;
        if (hand.TapControl(view.btnUpgrade, "the talent roll")) atRoll = pending;
        return false;
    }

    public override bool Leave(RoadHand hand)
    {
        var talent = WndTalent.Peek;
        if (talent == null || !talent.IsShow || !talent.mono) return true;
        hand.TapControl(talent.mono!.btnClose, "the talent page's close");
        return false;
    }
}
