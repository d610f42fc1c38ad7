/*
 * Covers the life of season tasks: how a new season picks them, how broadcasts advance them, and
 * how a claim turns into points, levels and the next special task. Broadcast is the static entry
 * for progress and acts on the pass that OpenPass returned. A task reaching its count becomes
 * claimable, and GetTaskReward then adds its points and moves the level on. Most expectations are
 * written as Id:Num:Status.
 */
using Vendrix.Data.Profile;
using Vendrix.Data.Season;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using static Vendrix.Data.Season.SeasonPass;

namespace Vendrix.Game.Tests.Data.Season;

public class SeasonTasksTests : SeasonPassFixture
{
    static readonly DateTime Now = Beijing(2024, 3, 10, 12, 0);

    [Fact]
    public void A_fresh_season_holds_every_season_task_in_table_order_and_the_first_special_task()
    {
        var pass = OpenPass(Now);

        Assert.Equal("101:0:0 1:0:0 2:0:0 3:0:0 4:0:0 6:0:0", TaskStates(pass));
        Assert.True(pass.isOpen);
        Assert.Contains("\"Tasks\":[{\"Id\":1,\"Num\":0,\"Status\":0}", Stored("SeasonPass"));
    }

    [Fact]
    public void Progress_completes_a_task_at_its_count_and_reports_the_claimable_tasks()
    {
        var pass = OpenPass(Now);

        // 6 and 7 kills make 13, but the task stops at its count of 10. A null and an empty
        // parameter both suit a task that names none, while 10006 does not suit the task that asks
        // for 10005.
        Broadcast(TaskType.Kill, null, 6);
        Broadcast(TaskType.Kill, "", 7);
        Broadcast(TaskType.SkillTrigger, "10005", 2);
        Broadcast(TaskType.SkillTrigger, "10006", 2);

        Assert.Equal("101:0:0 1:10:1 2:0:0 3:0:0 4:0:0 6:2:1", TaskStates(pass));
        // Each of the four broadcasts reports the number of claimable tasks, even the last one,
        // which matches nothing. The two that complete a task send RefreshSeasonInfo as well.
        Assert.Equal(new[] { "RefreshSeasonTask:0", "RefreshSeasonTask:1", "RefreshSeasonInfo", "RefreshSeasonTask:2", "RefreshSeasonInfo", "RefreshSeasonTask:2" }, Events);
        Assert.Equal(2, pass.GetCanGetCount());
    }

    [Fact]
    public void A_skill_kill_counts_for_a_kill_task_but_a_kill_does_not_count_for_a_skill_kill_task()
    {
        var pass = OpenPass(Now);

        Broadcast(TaskType.Kill, "", 3);
        Assert.Equal("1:3:0 2:0:0", string.Join(" ", pass.Tasks.Take(2).Select(t => $"{t.Id}:{t.Num}:{t.Status}")));

        // The 2 skill kills count for both tasks: the kill task goes from 3 to 5 and the skill
        // kill task from 0 to 2.
        Broadcast(TaskType.SkillToKill, "", 2);
        Assert.Equal("1:5:0 2:2:0", string.Join(" ", pass.Tasks.Take(2).Select(t => $"{t.Id}:{t.Num}:{t.Status}")));
    }

    [Fact]
    public void Two_chest_openings_on_one_day_after_one_yesterday_advance_the_streak_task_once()
    {
        var pass = OpenPass(Now);
        // Yesterday at 21:00 is only 15 hours before Now, but it is the previous calendar day, and
        // that is what carries the streak on.
        pass.LastOpenChest = Unix(Beijing(2024, 3, 9, 21, 0));

        Broadcast(TaskType.OpenChest_Total, "", 1);
        Broadcast(TaskType.OpenChest_Total, "", 1);

        Assert.Equal(1, pass.Tasks.Single(t => t.Id == 3).Num);
        Assert.Equal(Unix(Now), pass.LastOpenChest);

        // Five past midnight is a new day and adds a step, giving 2. The opening on the 13th comes
        // after a day without one, and the count stays at 2.
        Net.Utc = Beijing(2024, 3, 11, 0, 5);
        Broadcast(TaskType.OpenChest_Total, "", 1);
        Net.Utc = Beijing(2024, 3, 13, 9, 0);
        Broadcast(TaskType.OpenChest_Total, "", 1);
        Assert.Equal(2, pass.Tasks.Single(t => t.Id == 3).Num);
    }

    [Fact]
    public void Below_the_unlock_level_progress_changes_nothing()
    {
        // The level has to be lowered before Init, which decides whether the pass is open.
        PlayerData.Instance.Level = 2;
        var pass = SeasonPass.Instance;
        pass.Init();
        Assert.False(pass.isOpen);
        // A closed pass sends its badge notices with nothing after the colon instead of a count.
        Assert.Equal(new[] { "RefreshRedDot_SEASONPASS:", "RefreshRedDot_TASK:" }, Events);
        var stored = Stored("SeasonPass");

        Broadcast(TaskType.Kill, "", 10);

        Assert.Equal(0, pass.Tasks[0].Num);
        Assert.Equal(stored, Stored("SeasonPass"));
    }

    [Fact]
    public void A_claim_carries_the_points_over_every_level_they_pay_for_and_moves_the_slider()
    {
        var pass = OpenPass(Now);
        // The claim pays 220, so 90 becomes 310. Three levels at 100 each use up 300, which leaves
        // level 3 with 10 points. The slider event carries the old and new points, then the old
        // and new level.
        pass.Point = 90;
        Broadcast(TaskType.GetRing, "5", 1);
        // Completing the ring task has sent its own events, which are dropped so that the slider
        // event comes from the claim.
        Events.Clear();

        pass.GetTaskReward(4);

        Assert.Equal((3, 10), (pass.Lv, pass.Point));
        Assert.Equal(2, pass.Tasks.Single(t => t.Id == 4).Status);
        Assert.Contains("UpdateSeasonLevelSlider:90,10,0,3", Events);
        Assert.Equal(new[] { "Quest_FinishCount=1", "Pass_Level=3" }, Analytics);
        Assert.Contains("\"Lv\":3,\"Point\":10", Stored("SeasonPass"));
    }

    [Fact]
    public void Points_beyond_the_last_level_stay()
    {
        var pass = OpenPass(Now);
        pass.Lv = 3;
        // 500 points would pay for five more levels, but no row follows level 3, so they are kept
        // and CheckUpgrade returns false.
        pass.Point = 500;
        Assert.False(pass.CheckUpgrade());
        Assert.Equal((3, 500), (pass.Lv, pass.Point));
    }

    [Fact]
    public void A_claimed_special_task_makes_way_for_the_next_in_order_then_for_a_random_other()
    {
        var pass = OpenPass(Now);
        var draws = new List<int>();
        // Takes the last candidate and notes the upper bound, which equals the number of
        // candidates.
        RefDataLinks.ToolRange = (min, max) => { draws.Add(max); return max - 1; };

        var order = new List<int>();
        // The first two claims follow the table from 101 to 102 and 103 without a draw. From 103
        // the candidates are 101 and 102, giving 102, and from 102 they are 101 and 103, giving
        // 103. Hence two draws with a bound of 2.
        for (var i = 0; i < 4; i++)
        {
            pass.SpecialTask.Status = 1;
            pass.GetTaskReward(pass.SpecialTask.Id);
            order.Add(pass.SpecialTask.Id);
        }

        Assert.Equal(new[] { 102, 103, 102, 103 }, order);
        Assert.Equal(new[] { 2, 2 }, draws);
    }

    [Fact]
    public void With_a_single_special_task_the_current_one_stays_after_a_warning()
    {
        // The table must be replaced before the pass opens, because the new season takes its tasks
        // from it.
        Load(RefTaskList.Instance, """[{"Id":1,"Group":1,"Type":11,"Value":"10","Rewards":"50"},{"Id":101,"Group":2,"Type":13,"Value":"1","Rewards":"10"}]""");
        var pass = OpenPass(Now);

        pass.SpecialTask.Status = 1;
        pass.GetTaskReward(101);

        // Status 2 shows that the claim itself went through, although no other task could take the
        // place.
        Assert.Equal((101, 2), (pass.SpecialTask.Id, pass.SpecialTask.Status));
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_saved_task_without_its_row_is_logged_and_never_progresses()
    {
        // Written before the pass is first used, so it is loaded as the save. Task 55 has no row
        // in the table.
        Vendrix.Engine.Storage.Prefs.SetString("SeasonPass",
            "{\"Tasks\":[{\"Id\":1,\"Num\":0,\"Status\":0},{\"Id\":55,\"Num\":0,\"Status\":0}],\"SpecialTask\":{\"Id\":101}}");

        var pass = OpenPass(Now);
        Broadcast(TaskType.Kill, "", 1);

        Assert.True(Log.Contains("任务55不存在"));
        Assert.True(pass.Tasks[1].IsNull);
        // The task without a row keeps its place in the list, and the valid task beside it still
        // counts.
        Assert.Equal("101:0:0 1:1:0 55:0:0", TaskStates(pass));
    }
}
