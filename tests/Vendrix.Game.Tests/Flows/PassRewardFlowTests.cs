/*
 * Drives the level-clear reward window through two boots on one temporary data folder. Show sets
 * the environment variables, boots the game and hands it back with the window up. The first boot
 * collects chapter 1 by a tap; the second must find the same totals and offer chapter 2. The
 * totals cross over in locals, because the first game is disposed before the second boots.
 */
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Home;
using Vendrix.UI.DevShow;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The level-clear reward dialog opened by name in develop mode and collected by a tap, with a restart on the same data folder.</summary>
public class PassRewardFlowTests : GameTestBase
{
    const string GuideVariable = "VENDRIX_GUIDE";

    /// <summary>
    /// The variables belong to the whole process and stay set after the return, so the caller
    /// clears them as well as disposing the game.
    /// </summary>
    static GameDriver Show(string data, string show)
    {
        Environment.SetEnvironmentVariable(UiShowcase.ShowVariable, show);
        Environment.SetEnvironmentVariable(GuideVariable, "off");
        var game = GameDriver.Boot(develop: true, dataDir: data);
        game.WaitForScene("Main");
        game.StepUntil(() => WndPassReward.Instance.IsShow, "the level-clear dialog", 300);
        game.Step(40);
        return game;
    }

    [Fact]
    public void Collecting_chapter_one_with_chapter_three_reached_pays_it_saves_the_collect_and_a_restart_shows_chapter_two()
    {
        var data = Path.Combine(Path.GetTempPath(), "vendrix-pass-flow-" + Guid.NewGuid().ToString("N"));
        try
        {
            long gold;
            int diamonds;
            using (var game = Show(data, "pass-reward:3"))
            {
                Assert.Equal(3, PlayerData.Instance.CurrentLevel);
                var rewards = WndPassReward.Rewards(RefLevelConfigList.Instance.Get(1)!);
                var paidGold = rewards.Where(r => r.RewardType == (int)RewardType.Gold).Sum(r => int.Parse(r.RewardParam));
                var paidDiamonds = rewards.Where(r => r.RewardType == (int)RewardType.Diamond).Sum(r => int.Parse(r.RewardParam));
                // With a payout of zero, the balance check below would hold even if the tap paid
                // nothing.
                Assert.True(paidGold > 0 && paidDiamonds > 0, "chapter 1 pays no gold or no diamonds");
                var (gold0, diamonds0) = (PlayerData.Instance.Gold, PlayerData.Instance.Diamond);

                game.Tap(WndPassReward.Instance.mono!.btnRecv!.gameObject);
                game.Step(120);

                Assert.Equal((gold0 + paidGold, diamonds0 + paidDiamonds, 1), (PlayerData.Instance.Gold, PlayerData.Instance.Diamond, PlayerData.Instance.LastReward));
                (gold, diamonds) = (PlayerData.Instance.Gold, PlayerData.Instance.Diamond);
            }
            // The show text has no ":3" this time, yet chapter 3 must still count as reached.
            using (Show(data, "pass-reward"))
            {
                Assert.Equal((gold, diamonds, 1), (PlayerData.Instance.Gold, PlayerData.Instance.Diamond, PlayerData.Instance.LastReward));
                var window = WndPassReward.Instance;
                Assert.Equal(2, window.lstPassReward[window.current].Level);
                Assert.True(window.mono!.goRecv!.activeInHierarchy, "chapter 2 is not collectable with chapter 3 reached");
            }
        }
        finally
        {
            // Setting null removes the variable, so later tests in this process do not inherit it.
            Environment.SetEnvironmentVariable(UiShowcase.ShowVariable, null);
            Environment.SetEnvironmentVariable(GuideVariable, null);
            if (Directory.Exists(data)) Directory.Delete(data, true);
        }
    }
}
