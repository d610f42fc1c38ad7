/*
 * Checks the talent record and the timed-task record through their shared instances. Each test
 * fills a record, then reads its values back and, where saving matters, the stored text through
 * Stored. Talent values also need a loaded effect row.
 */
using Vendrix.Data.Talents;
using Vendrix.Data.Tables;
using Vendrix.Data.TimeTasks;

namespace Vendrix.Game.Tests.Data.Shop;

public class TalentAndTimeTaskTests : RecordFixture
{
    [Fact]
    public void Two_upgrades_of_one_talent_make_one_entry_at_level_2_and_its_value_follows_the_row()
    {
        // The value is the base plus one step for each level after the first: 5 + 3 x (2 - 1) = 8.
        Load(RefTalentEffectList.Instance, """[{"ID":2,"BaseValue":5,"Upgarde":3,"Title":"攻击","Title_enUS":"Attack"}]""");
        TalentData.Instance.Upgrade(2);
        TalentData.Instance.Upgrade(2);

        var info = Assert.Single(TalentData.Instance.Data);
        Assert.Equal((2, 2, 2), (info.Id, info.Level, TalentData.Instance.Level));
        Assert.Equal(8, TalentData.Instance.GetValue(TalentEffectType.Attack));
        Assert.Equal(0, TalentData.Instance.GetValue(TalentEffectType.Heal));
        Assert.Contains("\"Level\":2", Stored("TalentData"));
    }

    [Fact]
    public void Undoing_a_talent_not_held_still_lowers_the_total()
    {
        TalentData.Instance.Upgrade(1);
        // The total is counted apart from the entries, so it drops from 1 to 0 while talent 1
        // keeps level 1.
        TalentData.Instance.Demotion(4);
        Assert.Equal(0, TalentData.Instance.Level);
        Assert.Equal(1, TalentData.Instance.GetInfo(1)!.Level);
    }

    /// <summary>
    /// Without a second piece the number stays 0 and Limit is off.
    /// </summary>
    public static TheoryData<string, int, bool, bool> TaskValues => new()
    {
        { "3600", 0, false, false },
        { "3600|5", 5, true, true },
        { "3600|9", 9, true, false },
    };

    [Theory, MemberData(nameof(TaskValues))]
    public void A_timed_task_takes_its_run_limit_from_the_condition(string value, int number, bool limit, bool cooling)
    {
        var row = new TaskData { Id = 31, Group = 3, Value = value };
        row.ParseValue();

        var info = new TimeTaskData.Info(row);

        Assert.Equal((31, number, limit, cooling), (info.Id, info.Number, info.Limit, info.CheckCooling()));
    }

    [Fact]
    public void Adding_a_timed_task_does_not_save()
    {
        TimeTaskData.Instance.Add(new TimeTaskData.Info { Id = 31 });
        Assert.NotNull(TimeTaskData.Instance.Get(31));
        // Stored answers "<absent>" when the key was never written.
        Assert.Equal("<absent>", Stored("TimeTaskData"));
    }
}
