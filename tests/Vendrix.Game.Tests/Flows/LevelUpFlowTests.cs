/*
 * Boots the game to its home page, adds experience in steps of 50 until the level is 3 without
 * stepping a frame in between, then taps through the reveals and compares the event order, the
 * currencies and the pass button's lock with the state read beforehand.
 */
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Flows;

public class LevelUpFlowTests : GameTestBase
{
    [Fact]
    public void Levels_gained_on_the_home_page_each_end_in_turn_and_the_pager_opens_the_pass_tab_at_level_three()
    {
        using var game = GameDriver.Boot();
        game.WaitForScene("Main");
        game.Step(30);
        var pass = MgrMainUI.Ins!.scrollPanel!.lstBtn.Single(b => b.Data != null && b.Data.ParamKey == "SeasonPass");
        Assert.Equal(3, pass.Data!.OpenLevel);
        Assert.True(pass.IsLock);
        var over = new List<int>();
        Messenger<int>.AddListener(MessengerEvent.LEVEL_UP_OVER, over.Add);
        // Emptied here so that the error check at the end judges only what is logged from the
        // level-ups on.
        Log.ClearCapture();

        // Read before any experience is added, because the final check is on the difference the
        // rewards make.
        var (gold, diamonds) = (PlayerData.Instance.Gold, PlayerData.Instance.Diamond);

        // Two levels at once: the second waits in the hub's queue for the first one's panel.
        while (PlayerData.Instance.Level < 3) CommonFunction.ProcessingPlayerExp(50, Vector3.zero, null);
        // Each reveal goes with presses anywhere: one hurries the count, a later one closes it.
        var presses = 0;
        game.StepUntil(() =>
        {
            // The second event alone is not enough: the panel must also have closed.
            if (over.Count >= 2 && !LevelUpPanel.IsOpening) return true;
            // Counts polls of this condition, not taps: the taps fall on polls 15, 30, 45 and so
            // on.
            if (++presses % 15 == 0) game.Tap(new Vector2(Screen.width * 0.5f, Screen.height * 0.5f));
            return false;
        }, "both level-ups presented and dismissed", 2000);
        game.Step(20);

        Assert.Equal(new[] { 2, 3 }, over);
        var rewards = new[] { 2, 3 }.SelectMany(lv => RefLevelUpList.Instance.Get(lv)!.RewardIds.Split('|'))
            .Select(id => RefRewardList.Instance.Get(int.Parse(id))!).ToList();
        // Rewards of other types are left out of both sums.
        long Paid(RewardType type) => rewards.Where(r => r.RewardType == (int)type).Sum(r => long.Parse(r.RewardParam));
        // Exact equality fails on a reward paid twice as well as on one missed.
        Assert.Equal((gold + Paid(RewardType.Gold), diamonds + (int)Paid(RewardType.Diamond)), (PlayerData.Instance.Gold, PlayerData.Instance.Diamond));
        Assert.False(pass.IsLock);
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
    }
}
