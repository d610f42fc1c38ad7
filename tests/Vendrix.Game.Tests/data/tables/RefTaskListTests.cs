/*
 * Checks how a task row turns its Value and Rewards cells into a count, a condition and reward
 * points, and how the task table loads, groups and translates rows. Some tests call ParseValue on
 * a TaskData built in code; others load JSON and find the values already parsed, since loading
 * parses each row and leaves out those that fail.
 */
using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Data.Tables;

public class RefTaskListTests : RefDataFixture
{
    /// <summary>
    /// Value is cut at its first bar alone: "5|1|3" gives the count 5 and the condition "1|3". With
    /// no bar, or with nothing after it, the condition is an empty text, not null.
    /// </summary>
    public static TheoryData<string, int, string, int> Values => new()
    {
        // Value, Num, Condition, RewardPoints (Rewards "40", group 1)
        { "5", 5, "", 40 },
        { "5|1003", 5, "1003", 40 },
        { "5|1|3", 5, "1|3", 40 },
        { "12|", 12, "", 40 },
    };

    [Theory, MemberData(nameof(Values))]
    public void ParseValue_splits_the_count_from_the_condition(string value, int num, string condition, int points)
    {
        var task = new TaskData { Value = value, Rewards = "40", Group = 1 };
        task.ParseValue();
        Assert.Equal(num, task.Num);
        Assert.Equal(condition, task.Condition);
        Assert.Equal(points, task.RewardPoints);
    }

    [Fact]
    public void A_timed_task_keeps_its_reward_ids_and_gets_no_points()
    {
        // With Group 3 the Rewards cell isn't read as a number, so "101|102" doesn't fail and the
        // points stay 0. The count is still taken from the front of Value.
        var task = new TaskData { Value = "14400|2", Rewards = "101|102", Group = 3 };
        task.ParseValue();
        Assert.Equal(0, task.RewardPoints);
        Assert.Equal(14400, task.Num);
    }

    [Fact]
    public void A_task_that_does_not_parse_is_left_out_and_the_tasks_after_it_still_parse()
    {
        // Task 2 fails on its count "x" and task 3 on its points "ten". Neither stops the load,
        // and task 4 behind them is parsed in full.
        var table = Load(RefTaskList.Instance, """
            [
              {"Id": 1, "Group": 1, "Value": "3", "Rewards": "10"},
              {"Id": 2, "Group": 1, "Value": "x|1", "Rewards": "10"},
              {"Id": 3, "Group": 2, "Value": "4", "Rewards": "ten"},
              {"Id": 4, "Group": 1, "Value": "6|5", "Rewards": "20"}
            ]
            """);

        Assert.Equal(new[] { 1, 4 }, table.refList.Select(t => t.Id));
        Assert.Equal(6, table.Get(4)!.Num);
        Assert.Equal("5", table.Get(4)!.Condition);
        Assert.Equal(20, table.Get(4)!.RewardPoints);
    }

    [Fact]
    public void GetTasksByGroup_keeps_table_order()
    {
        // The two rows of group 3 are split by a row of group 1, so the result must be filtered
        // without being sorted. They have no Rewards cell, which group 3 allows.
        var table = Load(RefTaskList.Instance, """
            [
              {"Id": 1, "Group": 3, "Value": "1"}, {"Id": 2, "Group": 1, "Value": "1", "Rewards": "1"},
              {"Id": 3, "Group": 3, "Value": "1"}, {"Id": 4, "Group": 2, "Value": "1", "Rewards": "1"}
            ]
            """);
        Assert.Equal(new[] { 1, 3 }, table.GetTasksByGroup(3).Select(t => t.Id));
        // A group without tasks gives an empty sequence, not null.
        Assert.Empty(table.GetTasksByGroup(7));
    }

    public static TheoryData<string, string, string> Languages => new()
    {
        { "Chinese", "开箱", "开 3 次 5 品" },
        { "English", "Chests", "Open 3 of quality 5" },
        { "Chinese2", "開箱", "開 3 次 5 品" },
        { "", "开箱", "开 3 次 5 品" },
    };

    [Theory, MemberData(nameof(Languages))]
    public void GetName_and_GetDesc_follow_the_language_setting(string language, string name, string desc)
    {
        RefDataLinks.Language = () => language;
        // ParseValue isn't called here, yet GetDesc fills {0} with 3 and {1} with 5 out of "3|5".
        var task = new TaskData
        {
            Name = "开箱", English = "Chests", Traditional = "開箱",
            Desc = "开 {0} 次 {1} 品", DescEnglish = "Open {0} of quality {1}", DescTraditional = "開 {0} 次 {1} 品",
            Value = "3|5",
        };
        Assert.Equal(name, task.GetName());
        Assert.Equal(desc, task.GetDesc());
    }
}
