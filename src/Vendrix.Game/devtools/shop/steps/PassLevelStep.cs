using Vendrix.DevTools.Road;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// Claims the first reached level not yet received on one track by its reward row. Written once the record marks that
/// level received on the track (the reward and the mark are one write). The paid track waits for the unlock.
/// </summary>
public abstract class PassLevelStep : ShopStep
{
    int level = -1;

    protected abstract bool Paid { get; }

    public override bool Tick(RoadHand hand)
    {
        var pass = SeasonPass.Instance;
        if (level >= 0)
        {
            if (pass.IsRewardRecved(level, Paid)) return true;
            hand.Waiting = "level " + level + " to be written received";
            return false;
        }
        if (Paid && !pass.UnLock)
        {
            hand.Waiting = "the paid track unlocked";
            return false;
        }
        var next = -1;
        for (var l = 0; l <= pass.Lv && next < 0; l++)
            if (RefSeasonPassList.Instance.Get(l) != null && !pass.IsRewardRecved(l, Paid)) next = l;
        if (next < 0)
        {
            hand.Waiting = "a reached level not yet received";
            return false;
        }
        if (!ShopPass.OpenTab(hand, rewards: true)) return false;
        if (ShopPass.TapReward(hand, next, Paid)) level = next;
        else Progress();
        return false;
    }

    public override bool Leave(RoadHand hand) => ShopPass.Leave(hand);
}
