/*
 * Tests the timed tasks page on a clock that moves when a test calls Clock.Advance, while
 * Engine.StepSeconds runs the page's own countdown. A task is started with Start, the clock is
 * advanced, and a further Open makes the page work out its state again before Receive collects the
 * reward through the dialog. Record holds the saved entry per task, with its runs left and its end
 * or cooling time, and badges collects the red dot messages. The tests compare these with the
 * player's gold and diamonds.
 */
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Data.TimeTasks;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Storage;
using Vendrix.Framework;
using Vendrix.Game.Tests.Battle.Hub;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;
using Vendrix.UI.Dialogs;

namespace Vendrix.Game.Tests.Home;

/// <summary>The timed tasks page on a fake clock: the record's first fill, the countdown, early receipt, the runs and the extra offer.</summary>
public class TimerTaskTests : DialogFixture
{
    readonly WndTimerTask page;
    readonly WndTimerTaskMono view;
    readonly WndRewardInfoMono dialog;
    readonly List<string> badges = new();

    public TimerTaskTests()
    {
        LoadLanguage((2131, "{0} h "), (2132, "{0} m "), (2133, "{0} s"), (2129, "Running"), (2130, "Cooling"), (2134, "Start"), (2135, "Claim"),
            (2118, "Task reward"), (2179, "Extra"), (1019, "Watch"), (1016, "Receive"));
        // Type 1 is paid in gold and type 2 in diamonds, so the reward list "1|2" gives 10 of each
        // and "3" gives 100 gold.
        Load(RefRewardList.Instance, """
            [{"ID":1,"RewardType":1,"RewardParam":"10"},
             {"ID":2,"RewardType":2,"RewardParam":"10"},
             {"ID":3,"RewardType":1,"RewardParam":"100"}]
            """);
        // Value holds the duration in seconds and then the number of runs: "1800|3" takes half an
        // hour and can be done three times. 30011 and 30021 differ by one second, to sit on both
        // sides of the limit for early receipt.
        Tasks("""
            {"Id":30001,"Group":3,"Value":"1800|3","Rewards":"3"},
            {"Id":30011,"Group":3,"Value":"14399|0","Rewards":"1|2"},
            {"Id":30021,"Group":3,"Value":"14400|0","Rewards":"1|2"},
            {"Id":40001,"Group":3,"Value":"60|7","Rewards":"3"},
            {"Id":40002,"Group":3,"Value":"120|2","Rewards":"1"}
            """);
        WndTimerTask.ResetForTests();
        // The page lies under the dialogs, as in the menu.
        view = Place("Prefab/UI/WndTimerTask").GetComponent<WndTimerTaskMono>()!;
        dialog = Place("Prefab/UI/WndRewardInfo").GetComponent<WndRewardInfoMono>()!;
        WndRewardInfo.Instance.OnInit(dialog);
        page = WndTimerTask.Instance;
        page.OnInit(view);
        // Collects what the page posts for its red dot, in order: "1" when a task is finished, ""
        // when that is cleared.
        Messenger<string>.AddListener(MessengerEvent.RefreshRedDot_Trial, badges.Add);
    }

    /// <summary>
    /// The page is a static singleton, so it is reset before the fixture it is bound to is torn
    /// down.
    /// </summary>
    public override void Dispose()
    {
        WndTimerTask.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Takes the rows without the outer brackets and replaces the table. A test with rows of its
    /// own must call it before Open, because the first Open fills the record from them.
    /// </summary>
    void Tasks(string rows) => Load(RefTaskList.Instance, "[" + rows + "]");

    /// <summary>
    /// Read through Instance at each use, so it follows the record when that is loaded again.
    /// </summary>
    static TimeTaskData Record => TimeTaskData.Instance;

    static long Now => CommonFunction.GetNowSeconds();

    void Open()
    {
        view.OpenAsMdiWnd();
        Engine.Step(2);
    }

    /// <summary>
    /// Looks the item up by its current task id and throws when no item shows that task, for
    /// example after the entry has moved on to the next row.
    /// </summary>
    WndItemTimerTaskMono Item(int id) => page.Items.First(i => i.Data!.Id == id);

    static bool Shown(GameObject? go) => go != null && go.activeSelf;

    // The next draw of the shared generator decides the extra offer: a start state found that gives it or not.
    static void NextOffer(bool offer)
    {
        var seed = RandomTool.Seed;
        for (var state = 1; ; state++)
        {
            EngineRandom.InitState(state);
            var gives = RandomTool.Range(0, 100) < 50;
            // Puts the seed back after each try, so the search leaves it as it was found.
            RandomTool.Seed = seed;
            if (gives != offer) continue;
            EngineRandom.InitState(state);
            return;
        }
    }

    void Start(int id)
    {
        Click(Item(id).btnRecvTask!.transform);
    }

    /// <summary>
    /// Needs a visible claim button on the task. By default the extra offer is ruled out, so tests
    /// about other things do not get a second dialog.
    /// </summary>
    void Receive(int id, bool ad, bool offer = false)
    {
        Click(Item(id).btnRecvReward!.transform);
        Engine.StepSeconds(0.6f);
        // Prepared right before the last tap, since any other draw in between, such as one during
        // the 0.6 s wait, would use up the chosen number.
        NextOffer(offer);
        Click((ad ? dialog.btnAdRecv! : dialog.btnRecv!).transform);
    }

    /// <summary>
    /// A block runs from an id ending in 1 to the next one ending in 0: 30010 still belongs with
    /// 30001, and 30020 with 30019. The first row present stands for its block, so 30019 is taken
    /// where 30011 is missing.
    /// </summary>
    public static TheoryData<int[], int[]> Fills => new()
    {
        { new[] { 30001, 30002, 30011 }, new[] { 30001, 30011 } },
        { new[] { 30001, 30010, 30011 }, new[] { 30001, 30011 } },
        { new[] { 30001, 30009, 30019, 30020 }, new[] { 30001, 30019 } },
    };

    [Theory, MemberData(nameof(Fills))]
    public void A_new_record_takes_one_task_per_block_of_ten_ids_of_group_3_unsaved(int[] rows, int[] taken)
    {
        // The added row of group 2 must not turn up in the record.
        Tasks(string.Join(",", rows.Select(id => $$"""{"Id":{{id}},"Group":3,"Value":"60|3","Rewards":"3"}""").Append("""{"Id":50,"Group":2,"Value":"60"}""")));
        Open();
        Assert.Equal(taken, Record.Data.Select(e => e.Id));
        Assert.Equal(taken, page.Items.Select(i => i.Data!.Id));
        Assert.All(Record.Data, e => Assert.Equal((3, true, 0L), (e.Number, e.Limit, e.Time)));
        // Opening the page fills the record in memory without writing it.
        Assert.Equal("<absent>", Stored("TimeTaskData"));
    }

    /// <summary>
    /// Once a larger unit is shown the smaller ones stay, even at zero: 3600 gives "1 h 0 m 0 s",
    /// while 3599 drops the hours and gives "59 m 59 s".
    /// </summary>
    public static TheoryData<int, string> Countdowns => new()
    {
        { 3661, "1 h 1 m 1 s" },
        { 3600, "1 h 0 m 0 s" },
        { 3599, "59 m 59 s" },
        { 60, "1 m 0 s" },
        { 59, "59 s" },
    };

    [Theory, MemberData(nameof(Countdowns))]
    public void The_countdown_shows_hours_only_from_an_hour_and_minutes_only_from_a_minute(int seconds, string text) =>
        Assert.Equal(text, TimerTaskRules.CountdownText(seconds));

    /// <summary>
    /// After 3600 s the task of 14400 s is a quarter done, and 10 * 0.25 = 2.5 is shown as "2/10".
    /// The task of 14399 s is also running but shows its full "x10" and no claim button.
    /// </summary>
    [Fact]
    public void A_task_under_14400_s_has_no_early_receipt_and_one_of_14400_s_has_it_with_the_share_run()
    {
        Open();
        Start(30011);
        Start(30021);
        Clock.Advance(TimeSpan.FromSeconds(3600));
        // Opens again because the items take the elapsed time from the clock at this point.
        Open();

        Assert.False(Shown(Item(30011).btnRecvReward));
        Assert.Equal(new[] { "x10", "x10" }, Item(30011).lstReward.Select(c => c.txtNum!.text));
        var item = Item(30021);
        Assert.Equal(new[] { "2/10", "2/10" }, item.lstReward.Select(c => c.txtNum!.text));
        Assert.True(Shown(item.btnRecvReward));
        Assert.False(Shown(item.goState));
    }

    /// <summary>
    /// The ad doubles the share before rounding: 10 * 0.25 = 2.5 gives 2, and 10 * 0.5 gives 5,
    /// where doubling the rounded amount would give 4.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 5)]
    public void An_early_receipt_at_a_quarter_grants_a_quarter_or_half_by_ad_rounded_down_and_leaves_the_task_idle(bool ad, int granted)
    {
        Open();
        Start(30021);
        Clock.Advance(TimeSpan.FromSeconds(3600));
        Open();
        // The page's own count has run on a while unseen: the share comes from the clock, not from it.
        Engine.StepSeconds(30f);

        Receive(30021, ad);

        Assert.Equal((granted, granted), ((int)PlayerData.Instance.Gold, PlayerData.Instance.Diamond));
        var item = Item(30021);
        // An idle task has lastTime -1 on the page and Time 0 in the record.
        Assert.Equal((-1, 0L), (item.lastTime, Record.Get(30021)!.Time));
        Assert.True(Shown(item.btnRecvTask));
        Assert.Equal(new[] { "x10", "x10" }, item.lstReward.Select(c => c.txtNum!.text));
    }

    /// <summary>
    /// The grant and the use of a run belong to the buttons inside the dialog, so closing it leaves
    /// gold, runs and the claim button as they were.
    /// </summary>
    [Fact]
    public void A_closed_receive_dialog_changes_nothing()
    {
        Open();
        Start(30001);
        Clock.Advance(TimeSpan.FromSeconds(1800));
        Open();
        Click(Item(30001).btnRecvReward!.transform);
        Click(dialog.btnClose!.transform);
        Assert.Equal((0L, 3), (PlayerData.Instance.Gold, Record.Get(30001)!.Number));
        Assert.True(Shown(Item(30001).btnRecvReward));
    }

    /// <summary>
    /// Each receipt by ad doubles the 100 gold, so seven runs give 1400. Run 1 leaves 6 runs and an
    /// idle task; run 2 leaves 5 and a cooling time of 14400 s, and so on up to run 6.
    /// </summary>
    [Fact]
    public void A_task_of_seven_runs_is_idle_after_the_first_cools_from_the_second_and_moves_to_the_next_row_after_the_seventh()
    {
        Tasks("""{"Id":40001,"Group":3,"Value":"60|7","Rewards":"3"},{"Id":40002,"Group":3,"Value":"120|2","Rewards":"1"}""");
        Open();
        for (var run = 1; run <= 7; run++)
        {
            Start(40001);
            Clock.Advance(TimeSpan.FromSeconds(60));
            Open();
            Receive(40001, ad: true);
            var entry = Record.Data[0];
            if (run == 1) Assert.Equal((6, false, 0L, -1), (entry.Number, entry.Cooling, entry.Time, Item(40001).lastTime));
            else if (run < 7)
            {
                Assert.Equal((7 - run, true, Now + 14400), (entry.Number, entry.Cooling, entry.Time));
                Assert.Equal((14400, false), (Item(40001).lastTime, Shown(Item(40001).btnRecvTask)));
                // Waits out the cooling, as the start button is hidden until then and the next
                // Start needs it.
                Clock.Advance(TimeSpan.FromSeconds(14400));
                Open();
                Assert.True(Shown(Item(40001).btnRecvTask));
            }
        }
        // After the seventh run the same entry holds the next row, 40002, with that row's 2 runs,
        // and it starts out cooling.
        var last = Record.Data[0];
        Assert.Equal((40002, 2, true, true, Now + 14400), (last.Id, last.Number, last.Limit, last.Cooling, last.Time));
        Assert.Equal(40002, page.Items[0].Data!.Id);
        Assert.Equal(1400L, PlayerData.Instance.Gold);
        Assert.Contains("\"Id\":40002", Stored("TimeTaskData"));
    }

    [Fact]
    public void The_plain_receipt_may_offer_the_extra_a_frame_later_at_its_own_share_and_the_ad_receipt_never()
    {
        Open();
        Start(30001);
        Clock.Advance(TimeSpan.FromSeconds(1800));
        Open();
        // The draw would allow an extra here, so the empty queue shows that the ad receipt does
        // not make the offer at all.
        Receive(30001, ad: true, offer: true);
        Assert.Equal(0, DataEvents.PendingCount);
        Assert.Equal(200L, PlayerData.Instance.Gold);

        // Two runs are left: the task cools first.
        Clock.Advance(TimeSpan.FromSeconds(14400));
        Open();
        Start(30001);
        Clock.Advance(TimeSpan.FromSeconds(1800));
        Open();
        Receive(30001, ad: false, offer: true);
        Assert.Equal(300L, PlayerData.Instance.Gold);
        // The offer is posted and not opened within the tap, so the dialog is closed until
        // RunPosted lets the waiting events run.
        Assert.False(WndRewardInfo.Instance.IsShow);
        var per = Item(30001).extraRewardPer;
        // The bounds are a little wider than 0.3 to 1, which leaves room for float rounding.
        Assert.InRange(per, 0.29f, 1.01f);

        RunPosted();
        Engine.StepSeconds(0.6f);
        Assert.True(WndRewardInfo.Instance.IsShow);
        Assert.Equal((false, "Extra"), (dialog.btnRecv!.gameObject.activeSelf, dialog.txtTitle!.text));
        Click(dialog.btnAdRecv!.transform);
        // The extra pays its own share of the full 100, rounded down: at 0.5 the gold goes from
        // 300 to 350.
        Assert.Equal(300L + (long)MathF.Floor(100 * per), PlayerData.Instance.Gold);
    }

    /// <summary>
    /// The clock stands 5 s before the end, and the page's own count passes zero during the 12 s.
    /// That posts "1" once; neither more seconds nor another Open posts it again.
    /// </summary>
    [Fact]
    public void A_finished_task_is_posted_once_however_long_it_waits_and_its_receipt_clears_the_post()
    {
        Open();
        Start(30001);
        Clock.Advance(TimeSpan.FromSeconds(1795));
        Open();
        Assert.Empty(badges);
        Engine.StepSeconds(12f);
        Assert.Equal(new[] { "1" }, badges);
        Open();
        Engine.StepSeconds(7f);
        Assert.Equal(new[] { "1" }, badges);

        // The clock still lacks the last 5 s, since the engine steps moved just the page's count;
        // with them the task is finished by the clock too.
        Clock.Advance(TimeSpan.FromSeconds(5));
        Receive(30001, ad: true);
        Assert.Equal(new[] { "1", "" }, badges);
    }

    /// <summary>
    /// One timer takes 10 s off 1800 and leaves about 1790. If each Open added a timer, the three
    /// together would take off about 30.
    /// </summary>
    [Fact]
    public void A_second_open_keeps_one_page_timer()
    {
        Open();
        Start(30001);
        Open();
        Open();
        Engine.StepSeconds(10.05f);
        Assert.InRange(Item(30001).lastTime, 1789, 1791);
    }

    [Fact]
    public void An_entry_without_its_task_row_is_kept_unshown_and_a_reward_id_without_a_row_has_no_cell_and_no_grant()
    {
        Tasks("""{"Id":30001,"Group":3,"Value":"60|3","Rewards":"3|777"}""");
        // Both entries are added before Open, so the record is not empty and the page does not
        // fill it from the table.
        Record.Add(new TimeTaskData.Info { Id = 99999, Time = 5 });
        Record.Add(new TimeTaskData.Info { Id = 30001, Number = 3, Limit = true });
        Open();
        Assert.Equal(new[] { 30001 }, page.Items.Select(i => i.Data!.Id));
        // Of the reward ids 3 and 777 just the first has a row, so one cell is active and the
        // receipt below pays 100.
        Assert.Equal(1, Item(30001).lstReward.Count(c => c.gameObject.activeSelf));
        Assert.True(Log.Contains("timed task 99999 has no task row"));

        Start(30001);
        Clock.Advance(TimeSpan.FromSeconds(60));
        Open();
        Receive(30001, ad: false);
        Assert.Equal(100L, PlayerData.Instance.Gold);
        // The entry 99999 is still in the record after a start and a receipt have gone through it.
        Assert.Equal(2, Record.Data.Count);
    }

    public static TheoryData<bool, int> Kills()
    {
        var data = new TheoryData<bool, int>();
        foreach (var receipt in new[] { false, true })
            for (var k = 0; k <= 3; k++) data.Add(receipt, k);
        return data;
    }

    /// <summary>
    /// A receipt goes from (3, true, 0) to (2, true, 100) in runs, running or cooling time, and
    /// gold; the time stays above 0 because the task then cools. A mix such as (3, true, 100), paid
    /// without using a run, fails.
    /// </summary>
    [Theory, MemberData(nameof(Kills))]
    public void A_kill_at_any_write_of_a_start_or_a_receipt_leaves_the_task_and_its_gold_before_or_after(bool receipt, int k)
    {
        Open();
        if (receipt)
        {
            Start(30001);
            Clock.Advance(TimeSpan.FromSeconds(1800));
            Open();
        }
        // The first fill is not written by Open, so both records are saved here; otherwise entry
        // 30001 could be missing after the restart. It also keeps these writes out of the count k.
        PlayerData.Instance.Save();
        Record.Save();
        var store = StoppingPrefsStore.Install(Store, k);

        if (receipt) Receive(30001, ad: false);
        else Start(30001);
        store.Reopen();
        Restart();

        var entry = TimeTaskData.Instance.Get(30001)!;
        var state = (entry.Number, entry.Time > 0, PlayerData.Instance.Gold);
        var before = receipt ? (3, true, 0L) : (3, false, 0L);
        var after = receipt ? (2, true, 100L) : (3, true, 0L);
        Assert.True(state == before || state == after, $"k={k}: {state}");
        // When k reaches the number of writes made, nothing was cut off and the new state must be
        // there in full.
        if (k >= store.Sets) Assert.Equal(after, state);
    }
}
