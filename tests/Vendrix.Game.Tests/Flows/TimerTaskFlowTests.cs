/*
 * Drives the booted game through GameDriver, pressing develop keys and buttons, and reads the
 * outcome from the live pages, the player data and the saved prefs strings. The first test follows
 * a timed task from start to reward on a clock it moves by hand, so half an hour passes without
 * waiting. The second pays for one talent roll and follows it to the saved level. Both close the
 * deck before pressing a key, then step the engine until the page reports itself shown.
 */
using Vendrix.Data.Profile;
using Vendrix.Data.Settings;
using Vendrix.Data.Talents;
using Vendrix.Data.TimeTasks;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Flows;

/// <summary>The timed tasks and talent pages, opened by their develop keys and played by presses.</summary>
public class TimerTaskFlowTests : GameTestBase
{
    [Fact]
    public void Task_30001_started_runs_on_the_clock_its_last_seconds_on_the_page_timer_and_its_receipt_saves_a_cooling()
    {
        var clock = new ManualClock(new DateTime(2024, 3, 10, 10, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        // Set before the boot, so the game starts on this clock. The finally block clears it,
        // after the game declared inside the try has been disposed.
        DeviceClock.Use(clock);
        try
        {
            using var game = GameDriver.Boot(develop: true);
            game.WaitForScene("Main");
            game.Step(3);
            HomePage.CloseDeck();
            GameSettings.SystemLanguage = "English";
            var input = game.Input;
            var badges = new List<string>();
            // Collects the red dot messages in order, so the checks below compare the whole
            // sequence and would catch a repeated one.
            Messenger<string>.AddListener(MessengerEvent.RefreshRedDot_Trial, badges.Add);

            input.TapKey(HomeWindowKeys.TasksKey);
            game.StepUntil(() => WndTimerTask.Instance.IsShow, "the timed tasks page", 30);
            game.Step(10);
            var item = WndTimerTask.Instance.Items[0];
            Assert.Equal(30001, item.Data!.Id);
            game.Tap(item.btnRecvTask!);
            game.Step(3);
            var started = CommonFunction.GetNowSeconds();
            Assert.Contains("\"Time\":" + (started + 1800), Prefs.GetString("TimeTaskData"));

            game.Tap(WndTimerTask.Instance.mono!.btnClose!);
            game.Step(3);
            // 1795 of the task's 1800 seconds pass while the page is closed, so the reopened item
            // has about 5 left to count.
            clock.UtcNow += TimeSpan.FromSeconds(1795);
            input.TapKey(HomeWindowKeys.TasksKey);
            game.StepUntil(() => WndTimerTask.Instance.IsShow, "the page again", 30);
            Assert.InRange(item.lastTime, 4, 5);
            Assert.Empty(badges);
            game.StepUntil(() => item.btnRecvReward!.activeSelf, "the task to finish on the page timer", 60 * 8);
            Assert.Equal(new[] { "1" }, badges);

            // Those last seconds ran on stepped frames while the manual clock stood still. Moving
            // it by the same 5 gives 1795 + 5 = 1800, the end time saved at the start.
            clock.UtcNow += TimeSpan.FromSeconds(5);
            var gold = PlayerData.Instance.Gold;
            game.Tap(item.btnRecvReward!);
            game.StepUntil(() => WndRewardInfo.Instance.IsShow, "the receive dialog", 60);
            game.Step(40);
            game.Tap(WndRewardInfo.Instance.mono!.btnRecv!.gameObject);
            game.Step(5);

            var saved = Prefs.GetString("TimeTaskData");
            Assert.Contains("\"Number\":2", saved);
            Assert.Contains("\"Cooling\":true", saved);
            // The cooling is 14400 seconds, four hours, counted from the claim and not from the
            // task's start.
            Assert.Contains("\"Time\":" + (CommonFunction.GetNowSeconds() + 14400), saved);
            Assert.Equal(gold + 600, PlayerData.Instance.Gold);
            Assert.Equal(new[] { "1", "" }, badges);
            if (Item.extraRewardPer > 0f)
            {
                // The extra offer opens a frame later, on the main-thread queue.
                game.StepUntil(() => WndRewardInfo.Instance.IsShow, "the extra offer", 10);
                Assert.False(WndRewardInfo.Instance.mono!.btnRecv!.gameObject.activeSelf);
            }
        }
        finally
        {
            DeviceClock.Use(null);
        }
    }

    static WndItemTimerTaskMono Item => WndTimerTask.Instance.Items[0];

    [Fact]
    public void The_talent_key_opens_the_page_a_500_gold_roll_plays_the_roulette_and_its_result_leaves_talent_1_at_lv_1()
    {
        using var game = GameDriver.Boot(develop: true);
        game.WaitForScene("Main");
        game.Step(3);
        HomePage.CloseDeck();
        GameSettings.SystemLanguage = "English";
        // Exactly the price of one roll, so the balance must read 0 at the end.
        PlayerData.Instance.Gold = 500;
        var input = game.Input;

        input.TapKey(HomeWindowKeys.TalentKey);
        game.StepUntil(() => WndTalent.Instance.IsShow, "the talent page", 30);
        game.Step(10);
        var page = WndTalent.Instance;
        game.Tap(page.mono!.btnUpgrade!);
        game.Step(3);
        Assert.NotNull(page.Roulette);
        // The blocking canvas is up while the roulette plays and must be gone once the result is
        // closed.
        Assert.True(page.blockCanvas!.activeSelf);
        game.StepUntil(() => WndTalentResult.Instance.IsShow, "the result", 60 * 8);
        game.Step(40);
        Assert.Equal(1, WndTalentResult.Instance.Id);
        game.Tap(WndTalentResult.Instance.mono!.btnClose!);
        game.Step(5);

        Assert.False(page.blockCanvas.activeSelf);
        Assert.Equal("Lv.1", page.wndItems[0].txtLv!.text);
        Assert.Equal(0L, PlayerData.Instance.Gold);
        Assert.Contains("\"Level\":1", Prefs.GetString("TalentData"));
        Assert.Equal(1, TalentData.Instance.Level);
    }
}
