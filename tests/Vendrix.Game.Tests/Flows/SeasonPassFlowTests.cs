/*
 * Plays the season pass in two boots on one data folder. The first opens the pass by raising the
 * level, completes a task, claims its points, then claims free rewards, buys the unlock and claims
 * paid rewards, checking balances after each stage. The second claims nothing and checks that the
 * marks and the unlock were saved and are shown. Expected balances build on one another, so the
 * order of the claims matters.
 */
using Vendrix.Data.Profile;
using Vendrix.Data.Season;
using Vendrix.Data.Settings;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.UI.Pager;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The season pass page played by taps on the real game, from a save at the pass's level to a second boot.</summary>
public class SeasonPassFlowTests : GameTestBase
{
    static SeasonPass Pass => SeasonPass.Instance;
    static PlayerData Profile => PlayerData.Instance;

    // The row brought into the list's middle, then tapped.
    static void TapReward(GameDriver game, int level, bool paid)
    {
        // Level 0 has a row of its own outside RewardRows, so level 1 is at index 0 of that list.
        var view = WndSeasonPass.Instance.mono!;
        var row = level == 0 ? view.wndItemSPRewardMono1! : WndSeasonPass.Instance.RewardRows[level - 1];
        CommonFunction.MoveToItem(view.scrollReward!, (RectTransform)row.transform, 0f, false);
        game.Step(3);
        game.Tap(paid ? row.goPurchase! : row.goFree!);
        game.Step(5);
    }

    /// <summary>
    /// Puts both claim lists into one string, such as "free[0,1] paid[]", so a failed comparison
    /// shows the state of both tracks.
    /// </summary>
    static string Marks => "free[" + string.Join(",", Pass.FreeRcv) + "] paid[" + string.Join(",", Pass.RewardRcv) + "]";

    [Fact]
    public void A_player_claims_a_task_both_tracks_and_the_unlock_by_taps_and_a_second_boot_shows_the_marks()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vendrix-pass-" + Guid.NewGuid().ToString("N"));
        try
        {
            int taskId;
            using (var game = GameDriver.Boot(dataDir: dir))
            {
                game.WaitForScene("Main");
                game.Step(3);
                HomePage.CloseDeck();
                GameSettings.SystemLanguage = "English";
                Profile.Level = SeasonPass.UnlockLevel;
                Profile.Diamond = 1000;
                Profile.Save();
                // Setting Level directly does not go through a level-up, so the message that
                // follows one is sent by hand before the pass is expected to be open.
                Messenger<int>.Broadcast(MessengerEvent.LEVEL_UP_OVER, Profile.Level);
                Assert.True(Pass.isOpen);
                // The task with the most points, done as the game reports it.
                var best = Pass.Tasks.Where(t => t.Data != null).OrderByDescending(t => t.Data!.RewardPoints).First();
                taskId = best.Id;
                // Reports the full required count in one event, which takes the task to status 1,
                // ready to claim. Claiming it later moves it to 2.
                SeasonPass.Broadcast((SeasonPass.TaskType)best.Data!.Type, best.Data.Condition, best.Data.Num);
                Assert.Equal(1, best.Status);
                // Taken before any claim, so later checks can state gold as an amount gained.
                var gold = Profile.Gold;

                game.Tap(ScrollPanel.instance!.lstBtn[4].gameObject);
                game.StepUntil(() => ScrollPanel.instance!.listener!.CurIndex == 4, "the pass page", 120);
                game.Step(30);
                var view = WndSeasonPass.Instance.mono!;
                Assert.True(view.toggleTask!.isOn);
                var row = view.gridTask!.ShownItems.Select(i => i.GetComponent<WndItemSPTaskMono>()!).First(r => r.taskId == taskId);
                Assert.Equal(1, Pass.Tasks[0].Status);

                // Collects the label's text whenever it changes, to show that it counts through
                // the levels without skipping. With 250 points Lv would be 2 and the expected
                // texts "1", "2", "3", as the label runs one ahead of Lv.
                var levels = new List<string>();
                game.Tap(row.goGet!);
                for (var i = 0; i < 120; i++)
                {
                    game.Step();
                    if (levels.Count == 0 || levels[^1] != view.txtLevel!.text) levels.Add(view.txtLevel!.text);
                }
                var points = best.Data.RewardPoints;
                Assert.Equal(2, Pass.Tasks.Concat(new[] { Pass.SpecialTask }).First(t => t.Id == taskId).Status);
                Assert.Equal(points / 100, Pass.Lv);
                Assert.Equal(Enumerable.Range(1, Pass.Lv + 1).Select(l => l.ToString()), levels);
                Assert.Equal(Pass.Point + "/100", view.txtProgress!.text);

                game.Tap(view.toggleReward!.gameObject);
                // RewardRows is indexed by the taps below, so the rows must have loaded first.
                game.StepUntil(() => WndSeasonPass.Instance.HasRewardLoaded, "the reward rows", 200);
                TapReward(game, 0, paid: false);
                TapReward(game, 1, paid: false);
                // The two free rewards together give 300 gold and 11 diamonds, taking 1000
                // diamonds to 1011.
                Assert.Equal(("free[0,1] paid[]", gold + 300, 1011), (Marks, Profile.Gold, Profile.Diamond));

                // While the paid track is locked, this tap opens the unlock window.
                TapReward(game, 0, paid: true);
                Assert.True(WndSeasonPassUnlock.Instance.IsShow);
                game.Step(40);
                game.Tap(WndSeasonPassUnlock.Instance.mono!.btnUnlock!);
                game.Step(5);
                // The unlock costs 1000 diamonds, leaving 1011 - 1000 = 11.
                Assert.Equal((true, 11), (Pass.UnLock, Profile.Diamond));

                TapReward(game, 0, paid: true);
                TapReward(game, 1, paid: true);
                // The paid rewards of levels 0 and 1 add 800 gold and 32 diamonds, so the diamonds
                // end at 43.
                var after = ("free[0,1] paid[0,1]", gold + 300 + 800, 11 + 32);
                Assert.Equal(after, (Marks, Profile.Gold, Profile.Diamond));
                // Taps the four claimed rewards again; marks and balances must stay as they were,
                // as a reward is paid once.
                foreach (var paid in new[] { false, true })
                    for (var level = 0; level <= 1; level++) TapReward(game, level, paid);
                Assert.Equal(after, (Marks, Profile.Gold, Profile.Diamond));
            }

            using (var game = GameDriver.Boot(dataDir: dir))
            {
                game.WaitForScene("Main");
                game.Step(3);
                // Read before the page is opened, so the values come from the save.
                Assert.Equal(("free[0,1] paid[0,1]", true), (Marks, Pass.UnLock));
                ScrollPanel.instance!.OnButtonClick(4);
                game.Step(60);
                var view = WndSeasonPass.Instance.mono!;
                view.toggleReward!.isOn = true;
                game.StepUntil(() => WndSeasonPass.Instance.HasRewardLoaded, "the reward rows", 200);
                Assert.True(view.wndItemSPRewardMono1!.goRecvFree!.activeSelf);
                Assert.True(WndSeasonPass.Instance.RewardRows[0].goRecvPurchase!.activeSelf);
                // Index 1 is level 2, which was not claimed. It shows that the received mark
                // belongs to single rows and is not switched on for the whole list.
                Assert.False(WndSeasonPass.Instance.RewardRows[1].goRecvFree!.activeSelf);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
