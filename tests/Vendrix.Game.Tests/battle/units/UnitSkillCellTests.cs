/*
 * Checks how units spawned from one monster row turn its Skills cell into running skills. The
 * constructor replaces the config of skill 103, the id the cells here use. Both tests reset
 * BattleCells, register a row and spawn enemies from it; Started then reads back a unit's skill
 * ids, its records and the number of captured complaints.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Battle.Units;

/// <summary>Units of one row read the row's skill cell once; every later unit must start as the first did.</summary>
public class UnitSkillCellTests : UnitFixture
{
    const string BadEntry = "技能配置不是整数";

    public UnitSkillCellTests()
    {
        var table = Vendrix.Data.Tables.RefSkillConfigList.Instance.refList;
        table.RemoveAll(r => r.ID == 103);
        table.Add(new Vendrix.Data.Tables.SkillConfigData { ID = 103, IsPassive = true, SkillTargetType = "Enemy", PassiveType = "OnDeath" });
    }

    static (string Ids, int BadLogs, List<SkillRunningData> Records) Started(Unit unit)
    {
        var records = unit.skillComponent!.allSkillData;
        var bad = Log.Captured.Count(l => l.Text.Contains(BadEntry));
        return (string.Join(",", records.Select(r => r.SkillConfig.ID)), bad, records.ToList());
    }

    /// <summary>
    /// An unreadable entry is left out at the cost of one complaint: "103;" has an empty second
    /// entry and logs once, while a wholly empty cell logs nothing.
    /// </summary>
    public static TheoryData<string, string, int> Cells => new()
    {
        { "103", "103", 0 },
        { "103;103", "103,103", 0 },
        { "x;103", "103", 1 },
        { "103;", "103", 1 },
        { "", "", 0 },
    };

    [Theory, MemberData(nameof(Cells))]
    public void Each_unit_of_a_row_starts_with_the_cell_skills_its_own_records_and_the_same_complaints(string cell, string ids, int badLogs)
    {
        BattleCells.ResetForTests();
        var row = Row(Soldier + 61, 100);
        row.Skills = cell;
        Rows(row);
        var earlier = new List<SkillRunningData>();
        for (var i = 0; i < 3; i++)
        {
            // Cleared before each spawn so that the count belongs to one unit; otherwise "x;103"
            // would count 1, 2, 3 over the loop.
            Log.ClearCapture();
            var started = Started(Spawn(UnitType.Enemy, row.ID, x: i * 3f));
            Assert.Equal(ids, started.Ids);
            Assert.Equal(badLogs, started.BadLogs);
            // Records carry cooldowns and casts of their own unit.
            Assert.DoesNotContain(started.Records, r => earlier.Contains(r));
            earlier.AddRange(started.Records);
        }
    }

    [Fact]
    public void A_row_whose_skill_cell_changes_starts_its_next_unit_with_the_new_skills()
    {
        BattleCells.ResetForTests();
        var row = Row(Soldier + 62, 100);
        row.Skills = "103";
        Rows(row);
        Spawn(UnitType.Enemy, row.ID);
        // The row object is changed in place after a unit has used it and later set back, so
        // skills remembered from an earlier text must not reach the next unit.
        row.Skills = "103;103";
        Assert.Equal("103,103", Started(Spawn(UnitType.Enemy, row.ID, x: 3f)).Ids);
        row.Skills = "103";
        Assert.Equal("103", Started(Spawn(UnitType.Enemy, row.ID, x: 6f)).Ids);
    }
}
