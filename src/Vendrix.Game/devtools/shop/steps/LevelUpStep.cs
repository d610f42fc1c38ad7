using Vendrix.Battle;
using Vendrix.Data.Profile;
using Vendrix.DevTools.Road;
using Vendrix.Home;

namespace Vendrix.DevTools.Shop.Steps;

/// <summary>
/// Every waiting level presented and dismissed: the level-up panels open by themselves on the home page, and their
/// reward reveals are pressed away (by the script, as anything in the way). Written once no level waits, in memory or
/// in the saved queue, and no presentation or experience flight holds the next.
/// </summary>
[ShopStep("levelup")]
public sealed class LevelUpStep : ShopStep
{
    int lastLeft = -1;

    public override bool Tick(RoadHand hand)
    {
        var left = GameControl.Instance.waitingLevelUps.Count + WaitingLevelUpData.Instance.Levels.Count;
        if (left != lastLeft)
        {
            lastLeft = left;
            Progress();
        }
        if (left == 0 && !LevelUpPanel.IsOpening) return true;
        hand.Waiting = LevelUpPanel.IsOpening ? "the level-up presentation to end" : left + " waiting level-ups to open";
        return false;
    }
}
