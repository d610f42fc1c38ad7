/*
 * Checks what the season pass page shows and when it changes: tab state, task order, the counting
 * level bar, reward rows filled over several frames, the milestone tip, the countdown and the
 * unlock celebration. Most tests prepare the record, call Start and then step the engine, since
 * much of the page moves over frames or timers. Values written straight into the record reach the
 * view only after an explicit refresh. Some tests send the slider event themselves to watch the
 * bar without making a claim.
 */
using Vendrix.Data.Season;
using Vendrix.Data.Settings;
using Vendrix.Data.Tables;
using Vendrix.Data.Links;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home;

/// <summary>The season pass page: tabs, task order, the level bar, the reward rows, the tip, the countdown and the celebration.</summary>
public class SeasonPassPageTests : SeasonPassPageFixture
{
    [Fact]
    public void Opening_always_shows_the_task_tab_with_the_tip_hidden_even_after_the_reward_tab()
    {
        Start();
        ShowRewards();
        Assert.True(View.goRewardTip!.activeSelf);

        // The page is closed with the reward tab selected; reopening must not bring that tab back.
        Screen.OnClose();
        Screen.OnOpen();
        Engine.Step();

        Assert.True(View.toggleTask!.isOn);
        Assert.False(View.toggleReward!.isOn);
        Assert.False(View.goRewardTip.activeSelf);
        var task = View.scrollTask!.GetComponent<CanvasGroup>()!;
        var reward = View.scrollReward!.GetComponent<CanvasGroup>()!;
        // The hidden tab stays in place with alpha 0, so it also has to stop blocking raycasts or
        // it would catch the task list's clicks.
        Assert.Equal((1f, true, 0f, false), (task.alpha, task.blocksRaycasts, reward.alpha, reward.blocksRaycasts));
        Assert.All(Screen.RewardRows, row => Assert.False(row.goFx!.activeSelf));
    }

    /// <summary>
    /// First case traced: 2 and 4 are claimable, 3 is in progress, 1 and 6 are received, which
    /// gives 2 4 3 1 6.
    /// </summary>
    public static TheoryData<string, string> Orders => new()
    {
        // id:status ... as saved -> ids as listed
        { "6:2 4:1 3:0 2:1 1:2", "2 4 3 1 6" },
        { "1:0 2:0 3:0 4:0 6:0", "1 2 3 4 6" },
        { "6:1 1:2 4:0 3:1 2:2", "3 6 4 1 2" },
        // A status past 2 counts as received; below 0 as in progress.
        { "4:3 3:-1 2:2 1:1 6:0", "1 3 6 2 4" },
    };

    [Theory, MemberData(nameof(Orders))]
    public void The_task_list_shows_claimable_then_in_progress_then_received_by_id_and_the_record_keeps_that_order(string saved, string listed)
    {
        Pass.Init();
        // The default tasks are replaced by hand, and the page is bound here directly because
        // Start would run Init again over this list.
        Pass.Tasks.Clear();
        foreach (var pair in saved.Split(' '))
        {
            var parts = pair.Split(':');
            Pass.Tasks.Add(new SeasonPass.SeasonTask(int.Parse(parts[0])) { Status = int.Parse(parts[1]) });
        }
        // Ties each task to its table row, as a task read from a save needs before it can be
        // displayed.
        foreach (var task in Pass.Tasks) task.LoadData();
        Screen.OnInit(View);
        View.OpenAsMdiWnd();
        Engine.Step(2);

        Assert.Equal(listed, string.Join(" ", Pass.Tasks.Select(t => t.Id)));
        // Sorted by index, since the grid's shown items need not come in list order.
        var shown = View.gridTask!.ShownItems.OrderBy(i => i.ItemIndex).Select(i => i.GetComponent<WndItemSPTaskMono>()!.Info!.Id);
        Assert.Equal(listed, string.Join(" ", shown));
    }

    [Fact]
    public void A_task_row_claims_only_while_claimable_and_a_received_one_shows_its_mark()
    {
        Start();
        Claimable(1);
        // Tasks 1, 2 and 3 now stand for claimable, received and in progress, one row of each
        // kind.
        Pass.Tasks.First(t => t.Id == 2).Status = 2;
        Screen.RefreshSeasonInfo();
        var rows = View.gridTask!.ShownItems.Select(i => i.GetComponent<WndItemSPTaskMono>()!).ToDictionary(r => r.Info!.Id);

        // A row carries its task id only while it can be claimed; otherwise taskId is 0 and the
        // button takes no clicks.
        Assert.Equal((1, "Claim", false, true), (rows[1].taskId, rows[1].txtState!.text, rows[1].goMask!.activeSelf, rows[1].goGet!.GetComponent<Image>()!.raycastTarget));
        Assert.Equal((0, "Going", true, false), (rows[3].taskId, rows[3].txtState!.text, rows[3].goMask!.activeSelf, rows[3].goGet!.GetComponent<Image>()!.raycastTarget));
        Assert.Equal((true, false, "Claimed"), (rows[2].goRecved!.activeSelf, rows[2].goGet!.activeSelf, rows[2].txtRecved!.text));
        Assert.Equal("x50", rows[1].txtNumber!.text);

        // Called directly because the button itself is not clickable; the handler has to refuse on
        // its own, with the fail sound and no points.
        rows[3].RecvOnClick();
        Assert.Equal(new[] { AudioManager.Sound_Fail }, Sounds);
        Assert.Equal(0, Pass.Point);
    }

    [Fact]
    public void A_claim_over_two_levels_counts_the_bar_through_each_level_and_ends_on_the_new_points()
    {
        Start();
        // Task 3 gives 150 points: 60 + 150 = 210, which is two levels of 100 with 10 left over.
        Claimable(3);
        Pass.Point = 60;
        // The points were set behind the page's back, so the bar's remembered level is reset
        // before the refresh.
        Screen.ResetLevelDisplay();
        Screen.RefreshSeasonInfo();
        // The page shows the record's level plus one, so level 0 reads 1.
        Assert.Equal("1 60/100 0.60", LevelShown);
        var seen = new List<string>();

        var row = View.gridTask!.ShownItems.Select(i => i.GetComponent<WndItemSPTaskMono>()!).First(r => r.taskId == 3);
        Click(row.goGet!.transform);
        // The record holds the final level at once; only the bar still has to count up to it.
        Assert.Equal((2, 10), (Pass.Lv, Pass.Point));
        for (var i = 0; i < 90; i++)
        {
            Engine.Step();
            // Notes the level text only when it changes, so a skipped or repeated level would show
            // in the list.
            if (seen.Count == 0 || seen[^1] != View.txtLevel!.text) seen.Add(View.txtLevel!.text);
        }

        Assert.Equal(new[] { "1", "2", "3" }, seen);
        Assert.Equal("3 10/100 0.10", LevelShown);
        Assert.False(Screen.IsSliding);
        Assert.False(Screen.IsTicking);
        Assert.Contains(WndSeasonPass.TickSound, Sounds);
        Assert.Contains(AudioManager.Sound_Ok, Sounds);
    }

    [Fact]
    public void At_the_top_level_the_bar_is_full_with_no_text_the_split_stays_on_the_last_row_and_a_slider_event_changes_nothing()
    {
        Pass.Init();
        // The top of the eight-row table, with leftover points that must not appear on the page.
        Pass.Lv = 7;
        Pass.Point = 30;
        Start(answer: false);
        ShowRewards();

        Assert.Equal("8  1.00", LevelShown);
        // The split line belongs to the row of the current level, here the last one.
        Assert.Equal(new[] { 7 }, Enumerable.Range(1, 7).Where(l => Row(l).goSplit!.activeSelf));
        // The four numbers are the points before and after, then the level before and after.
        Messenger<int[]>.Broadcast(MessengerEvent.UpdateSeasonLevelSlider, new[] { 10, 30, 7, 7 });
        Engine.StepSeconds(2f);
        Assert.Equal("8  1.00", LevelShown);
        Assert.False(Screen.IsTicking);
    }

    [Fact]
    public void A_claim_reaching_the_top_ends_on_an_empty_text_and_a_full_bar()
    {
        Start();
        Pass.Lv = 6;
        Pass.Point = 90;
        Screen.ResetLevelDisplay();
        Screen.RefreshSeasonInfo();

        // Starts at 90 points on level 6 and ends on 7, the top, so the 40 points left over are
        // not shown. The event goes straight to the bus and the record stays at level 6.
        Messenger<int[]>.Broadcast(MessengerEvent.UpdateSeasonLevelSlider, new[] { 90, 40, 6, 7 });
        Engine.StepSeconds(2f);

        Assert.Equal("8  1.00", LevelShown);
    }

    [Fact]
    public void The_rows_fill_one_a_frame_on_the_first_showing_and_later_showings_refill_the_same_rows()
    {
        Start();
        View.toggleReward!.isOn = true;
        var counts = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            Engine.Step();
            // The list grows while this loop runs, so its count is checked before Row indexes into
            // it.
            counts.Add(Enumerable.Range(0, 8).Count(l => l == 0 ? View.wndItemSPRewardMono1!.Data != null : Screen.RewardRows.Count >= l && Row(l).Data != null));
        }
        // The first frame fills level 0, each later one adds a row, and the count stays at 8 once
        // all levels are there.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 8, 8 }, counts);
        Assert.True(Screen.HasRewardLoaded);
        // Level 5 is the only row with a tip mark.
        Assert.Equal(new[] { 5 }, Screen.TipRows);
        var rows = Screen.RewardRows.ToArray();

        View.toggleTask!.isOn = true;
        Pass.Lv = 2;
        View.toggleReward.isOn = true;
        // One step is enough here, because the rows already exist and are only given new data.
        Engine.Step();

        // The same row objects as before; a rebuild would leave different ones in the list.
        Assert.Equal(rows, Screen.RewardRows);
        // Level 0's own row lies under the same content, so one is taken off to count the seven
        // list rows.
        Assert.Equal(7, View.scrollReward!.content!.GetComponentsInChildren<WndItemSPRewardMono>(true).Length - 1);
        // Level 2 was reached while the other tab was showing, and the refill picks it up.
        Assert.True(Row(2).goRedPointFree!.activeSelf);
        Assert.Equal("SP_Level" + 1, Row(2).imgLevel!.sprite!.name);
        Assert.Equal("SP_Level" + 4, Row(7).imgLevel!.sprite!.name);
    }

    /// <summary>
    /// The new position is now minus offset / span, held between 0 and 1. So 0.5 - 100/1000 = 0.4,
    /// while 0.1 - 500/1000 = -0.4 becomes 0. With a span of 0, an offset of 10 gives infinity and
    /// ends at 0, but 0 / 0 is not a number and leaves the axis as it was.
    /// </summary>
    public static TheoryData<float, float, float, float> Axes => new()
    {
        // now, offset, span -> position
        { 0.5f, 100f, 1000f, 0.4f },
        { 0.5f, -100f, 1000f, 0.6f },
        { 0.1f, 500f, 1000f, 0f },
        { 0.9f, -500f, 1000f, 1f },
        // No span and no offset: not a number, the axis stays.
        { 0.3f, 0f, 0f, 0.3f },
        { 0.3f, float.NaN, 1000f, 0.3f },
        // An offset over no span runs off to an end.
        { 0.3f, 10f, 0f, 0f },
    };

    [Theory, MemberData(nameof(Axes))]
    public void MoveToItem_steps_each_axis_by_its_offset_over_the_span_clamped_and_keeps_an_axis_that_is_not_a_number(float now, float offset, float span, float to)
        => Assert.Equal(to, CommonFunction.MoveAxis(now, offset, span), 3);

    [Fact]
    public void The_tip_names_the_first_milestone_below_the_view_hides_once_none_is_below_and_a_tap_centres_it()
    {
        // Twelve levels with a second milestone on level 9, so the tip has somewhere to move on to
        // after level 5.
        LoadLevels(LevelRows(12).Replace("\"ID\":9,\"Points\":100,\"FreeReward\":900,\"Reward\":901", "\"ID\":9,\"Points\":100,\"FreeReward\":900,\"Reward\":901,\"Tip\":\"*\""));
        Start();
        ShowRewards();
        var scroll = View.scrollReward!;
        var seen = new List<(float, string, bool)>();
        // A normalized position of 1 is the top of the list and 0 the bottom.
        foreach (var at in new[] { 1f, 0.45f, 0f })
        {
            scroll.verticalNormalizedPosition = at;
            Engine.Step();
            // Called by hand after each move, so the tip is worked out for the position just set.
            Screen.GridRewardOnValueChanged();
            seen.Add((at, View.goRewardTip!.activeSelf ? View.txtRewardTip!.text : "", View.goRewardTip.activeSelf));
        }

        Assert.Equal("Lv5: Gold chest", seen[0].Item2);
        // Past level 5 the tip names level 9, with its paid reward of 5 diamonds.
        Assert.Equal("Lv9: 5Diamonds", seen[1].Item2);
        Assert.False(seen[2].Item3);

        // Back at the top the tip must return to level 5, so it does not only move forward.
        scroll.verticalNormalizedPosition = 1f;
        Engine.Step();
        Screen.GridRewardOnValueChanged();
        Assert.Equal(5, Screen.CurrentTip);
        Click(View.goRewardTip!.transform);
        Engine.StepSeconds(0.6f);
        // A position strictly between the ends shows that the list went to the row and not to its
        // top or bottom.
        Assert.InRange(scroll.verticalNormalizedPosition, 0.01f, 0.99f);
    }

    [Fact]
    public void Before_network_time_the_countdown_reads_NA_each_second_and_an_answer_brings_the_time_left()
    {
        Start(answer: false);
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Engine.StepSeconds(1f);
            seen.Add(View.txtCountdown!.text);
        }
        Assert.Equal(new[] { "Ends in N/A", "Ends in N/A", "Ends in N/A" }, seen);

        // The answer comes on another thread: the season end it gives waits for the main thread's queue.
        Net.Answer(Now);
        Engine.StepSeconds(1f);
        // The answer has arrived but its work is still queued, so the text may not change yet.
        Assert.Equal("Ends in N/A", View.txtCountdown!.text);
        RunPosted();
        Engine.StepSeconds(1f);

        Assert.Equal(SeasonPass.EndDateFor(new DateTimeOffset(Now).ToUnixTimeSeconds()), Pass.EndDate);
        // From noon local time to the season's end at a local midnight: 9 days and 12 hours. Three
        // hours later 9 hours are left over, and two hours before noon 14.
        Assert.Equal("Ends in 9d 12h", View.txtCountdown.text);
        // A later answer replaces the time; one going backwards only lengthens what is left.
        Net.Answer(Now.AddHours(3));
        RunPosted();
        Engine.StepSeconds(1f);
        Assert.Equal("Ends in 9d 9h", View.txtCountdown.text);
        Net.Answer(Now.AddHours(-2));
        RunPosted();
        Engine.StepSeconds(1f);
        Assert.Equal("Ends in 9d 14h", View.txtCountdown.text);
        Screen.OnClose();
        // Closing must remove the named timer, or it would go on updating a closed page.
        Assert.Null(Vendrix.Engine.Time.NamedTimers.Find(WndSeasonPass.CountdownName));
    }

    [Fact]
    public void Crossing_the_season_end_with_the_page_open_shows_the_new_seasons_tasks_rows_and_level()
    {
        Start();
        // A claimable task, a reached level and a claimed reward, each of which would show if the
        // old season stayed on the page.
        Claimable(1);
        Pass.Lv = 3;
        Pass.FreeRcv.Add(0);
        Screen.ResetLevelDisplay();
        Screen.RefreshSeasonInfo();
        ShowRewards();
        Assert.Equal("4 0/100 0.00", LevelShown);

        // Five seconds past the season end; the countdown is then run by hand, and the queue
        // carries the change to the page.
        Net.Utc = DateTime.UnixEpoch.AddSeconds(Pass.EndDate + 5);
        Pass.SeasonCountdown();
        RunPosted();
        Engine.Step();

        Assert.Equal((0, false), (Pass.Lv, Pass.FreeRcv.Contains(0)));
        Assert.Equal("1 0/100 0.00", LevelShown);
        // The reward rows were loaded before the change, so this shows that existing rows are
        // refreshed too.
        Assert.False(Row(0).goRecvFree!.activeSelf);
        Assert.False(Row(3).goRedPointFree!.activeSelf);
        Assert.All(View.gridTask!.ShownItems, i => Assert.Equal(0, i.GetComponent<WndItemSPTaskMono>()!.taskId));
    }

    [Fact]
    public void The_celebration_plays_once_on_the_change_to_unlocked_never_at_the_first_display_or_a_reopening()
    {
        Pass.Init();
        Pass.UnLock = true;
        // A view that has never displayed: the menu binds it, then the record starts.
        EngineObject.Destroy(View.gameObject);
        Engine.Step();
        View = Page();
        // The new page was added after the dialog and would lie over its button; moving the dialog
        // last keeps the button clickable.
        Unlock.transform.SetAsLastSibling();
        Start();
        Assert.False(View.unlockFx!.activeSelf);

        // Locking again and displaying it gives the view a locked state to change from, which the
        // celebration depends on.
        Pass.UnLock = false;
        View.UpdateImgSeasonPassDisplay();
        Vendrix.Data.Profile.PlayerData.Instance.Diamond = 1500;
        WndSeasonPassUnlock.Instance.OnOpen();
        Click(Unlock.btnUnlock!.transform);
        Engine.Step(2);
        Assert.True(View.unlockFx.activeSelf);
        // The purchase button stays hidden while the effect plays and comes back when it ends.
        Assert.False(View.goPurchase!.activeSelf);
        Wait(1100, 3);
        Engine.StepSeconds(1.2f);
        Assert.True(View.goPurchase.activeSelf);

        Screen.OnClose();
        Screen.OnOpen();
        View.UpdateImgSeasonPassDisplay();
        // One sound over the whole test: reopening and refreshing an unlocked page count as no
        // change.
        Assert.Single(Sounds, s => s == WndSeasonPassMono.UnlockSound);
        Assert.Equal("Premium", View.txtName!.text);
    }

    [Fact]
    public void The_tick_sound_stops_when_its_view_goes_mid_count()
    {
        Start();
        // Half a level, from 0 to 50 points, and the view is destroyed while the bar is still
        // counting.
        Messenger<int[]>.Broadcast(MessengerEvent.UpdateSeasonLevelSlider, new[] { 0, 50, 0, 1 });
        Engine.StepSeconds(0.6f);
        Assert.True(Screen.IsTicking);

        EngineObject.Destroy(View.gameObject);
        Engine.StepSeconds(1.5f);

        // Both flags live on the static screen and outlast the view, so they have to be cleared
        // although nothing is left to animate.
        Assert.False(Screen.IsTicking);
        Assert.False(Screen.IsSliding);
    }

    [Fact]
    public void A_level_without_its_reward_row_logs_and_leaves_that_side_and_tasks_the_table_lost_are_left_out()
    {
        // Reward 777 has no row. The next line also drops 901, so level 1's paid side has nothing
        // to name when its tip is asked for.
        LoadLevels("""[{"ID":0,"Points":0,"FreeReward":900,"Reward":777},{"ID":1,"Points":100,"FreeReward":900,"Reward":901,"Tip":"*"}]""");
        Load(RefRewardList.Instance, """[{"ID":900,"RewardType":1,"RewardParam":"10","Name":2013,"Icon":"Main_Atlas|Icon_Gold"}]""");
        Pass.Init();
        // An id absent from the task table, as a save made with another table could hold.
        Pass.Tasks.Add(new SeasonPass.SeasonTask(4242));
        Start();
        ShowRewards();
        Screen.RefreshRewardTip(1);

        Assert.Contains(Log.Captured, l => l.Text == "Reward Id 777不存在");
        // The free side of the same row is still filled, so one missing reward does not cost the
        // whole row.
        Assert.Equal("10", Row(0).ImgFreeNum!.text);
        Assert.DoesNotContain(View.gridTask!.ShownItems, i => i.GetComponent<WndItemSPTaskMono>()!.Info?.Id == 4242);
    }
}
