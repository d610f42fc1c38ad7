/*
 * Holds the shipped content to the validator's rules, and the validator to naming the broken cell.
 * The first tests use the shipped files as they are: each listed rule, the set of tables and
 * settings, and a load through the game's own loader. The later ones break a clone, validate it
 * with the one rule concerned and look for an issue at the expected place. The lazily loaded
 * Shipped set is shared by the tests, so a test that changes content must work on a clone.
 */
using Newtonsoft.Json.Linq;
using Vendrix.Data.Json;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Game.Tests.Data;

namespace Vendrix.Game.Tests.Content;

public class ContentValidationTests : GameTestBase
{
    static readonly Lazy<ContentSet> Shipped = new(() => ContentSet.Load(ContentSet.ShippedFolder));

    /// <summary>
    /// One case per rule name, so a failing rule shows by itself and a name added to RuleNames is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<string> Rules()
    {
        var data = new TheoryData<string>();
        foreach (var name in ContentValidator.RuleNames) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void ShippedContentKeepsRule(string rule)
    {
        var issues = ContentValidator.Validate(Shipped.Value, rule);
        // A single issue fails the test; the limit of 40 only keeps the message short.
        Assert.True(issues.Count == 0, string.Join("\n", issues.Take(40)));
    }

    [Fact]
    public void AllThirtyTablesAndTheSettingsShip()
    {
        // Sorting both sides leaves only the names to compare, so a table without a file and a
        // file without a table both fail.
        Assert.Equal(MgrRefData.AllTables().Select(t => t.AssetPath).OrderBy(n => n), Shipped.Value.Tables.Keys.OrderBy(n => n));
        Assert.Equal(ContentSet.SettingsPaths.OrderBy(p => p), Shipped.Value.Settings.Keys.OrderBy(p => p));
    }

    [Fact]
    public void EveryShippedRowLoadsIntoItsRowClass()
    {
        Log.ToConsole = false;
        Log.ClearCapture();
        MgrRefData.ResetForTests();
        JsonHelper.ResetForTests();
        var folder = Path.Combine(ContentSet.ShippedFolder, "RefData");
        // Table texts come from the copied content folder by asset path. The source is set before
        // Init and StartLoad2, since the load takes its texts from it.
        MgrRefData.TextSource = name => File.ReadAllText(Path.Combine(folder, name + ".json"));
        try
        {
            var loader = MgrRefData.Ins;
            loader.Init();
            loader.StartLoad2(null);
            // Counts are read straight after StartLoad2, so the test relies on the load being
            // complete when it returns. A dropped row shows as a count below that of the plain
            // JSON.
            foreach (var table in MgrRefData.AllTables())
                Assert.True(table.RowCount == Shipped.Value.Tables[table.AssetPath].Count,
                    $"{table.AssetPath}: {table.RowCount} of {Shipped.Value.Tables[table.AssetPath].Count} rows loaded");
            Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
            Assert.Equal(16, RefLevelConfigList.Instance.LastLevel);
            for (int q = 1; q <= 5; q++) Assert.Equal(1, RefUpgradeConfigList.GetDefaultLv(q));
        }
        finally
        {
            // The loaders keep static state that would outlive this test, so they are reset even
            // when an assert above throws.
            MgrRefData.ResetForTests();
            JsonHelper.ResetForTests();
        }
    }

    /// <summary>
    /// One cell changed in a copy of the shipped content, and where the validator must point: the changed cell itself,
    /// or the "Table/Row/Field" given ("*" for any row), with a word the message must hold.
    /// </summary>
    public static TheoryData<string, long, string, object, string, string?, string?> BrokenCells() => new()
    {
        { "Monster", 4, "Skills", "1001;9999", "monsters", null, null },
        { "Monster", 5, "ExtensionData", "77|1|1|1|1|1", "monsters", null, null },
        { "Monster", 1, "AIConfig", "1,2,3,4", "ai", null, null },
        // A stand state that does not wait for the battle's end never stands the units down.
        { "AIConfig", 5, "ConditionConfig", "0", "ai", null, null },
        { "AIConfig", 2, "ConditionConfig", "3;x", "ai", null, null },
        { "AIConfig", 6, "ConditionConfig", "3;9", "ai", null, null },
        { "Monster", 3, "NameKey", 119999, "text-references", null, null },
        { "LevelConfig", 3, "BattleConfig", "99_1", "chapters", null, null },
        { "LevelConfig", 5, "Rewards", "31005;39999", "rewards", null, null },
        { "LevelUp", 7, "RewardIds", "21071|21999", "level-up", null, null },
        { "SeasonPass", 12, "FreeReward", 49999, "rewards", null, null },
        { "FettersConfig", 7, "GameEventId", 99, "fetters", null, null },
        { "GuideConfig", 4012, "GuideParam", "401|9|GuideFinger|0.2|1.2", "guides", null, null },
        { "MapConfig", 10302, "EventParams", "7|555|0|0", "map-plots", null, null },
        { "SkillConfig", 10002, "SkillTargetType", "Enemy", "skills", null, null },
        { "SkillConfig", 2003, "SkillBuff", "6:2:x:0:5", "skills", null, null },
        { "Task", 30001, "Rewards", "61001|68888", "rewards", null, null },
        { "Reward", 22003, "RewardType", 6, "rewards", null, null },
        { "ShopChestConfig", 901, "CostDiamond", 50, "shop-chests", null, null },
        { "GameEventConfig", 4, "Value1", 10, "run-bonuses", null, null },
        { "Language", 2000013, "English", "Bought {0}/{2}", "formats", null, null },
        { "MapPointConfig", 102004, "DescEnglish", "A wanderer joins you", "formats", null, null },
        { "Equip", 12005, "FixedEffect", "42", "equipment", null, null },
        { "Monster", 2, "Hp", "150", "cells", null, null },
        // A text missing in one language is reported where the text is used.
        { "Language", 110008, "Traditional", "", "text-references", "Monster/8/NameKey", "Traditional" },
        // A level-4 plot group without its boss cell is reported on the group.
        { "MapConfig", 11027, "EventParams", "", "map-plots", "MapConfig/*/EventParams", "boss" },
    };

    [Theory]
    [MemberData(nameof(BrokenCells))]
    public void BrokenCellIsReportedByTableRowAndField(string table, long key, string field, object value, string rule,
        string? at, string? says)
    {
        var copy = Shipped.Value.Clone();
        var row = copy.Find(table, key);
        Assert.NotNull(row);
        // FromObject keeps the kind of the value: 119999 becomes a JSON integer and "150" a JSON
        // string, so the Hp case differs from a number by its type alone.
        row![field] = JToken.FromObject(value);

        var folder = Path.Combine(Path.GetTempPath(), "vendrix-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The copy goes through Save and Load so that the rule sees the changed cell as read
            // from a file.
            copy.Save(folder);
            // Only the rule that must catch the cell runs: the route rule alone takes seconds.
            var issues = ContentValidator.Validate(ContentSet.Load(folder), rule);
            var where = (at ?? $"{table}/{key}/{field}").Split('/');
            Assert.Contains(issues, i => i.Rule == rule && i.Table == where[0] && (where[1] == "*" || i.Row == where[1])
                                         && i.Field == where[2] && (says == null || i.Message.Contains(says)));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void MissingCodeTextIsReportedInTheLanguageTable()
    {
        var copy = Shipped.Value.Clone();
        copy.Tables["Language"].Remove(copy.Find("Language", 2193)!);
        var issues = ContentValidator.Validate(copy, "language");
        Assert.Contains(issues, i => i.Table == "Language" && i.Row == "2193" && i.Field == "ItemId");
    }

    [Fact]
    public void A_boss_plot_cut_off_by_sea_is_reported_as_maps_that_cannot_be_finished()
    {
        var copy = Shipped.Value.Clone();
        // The first six rows of each level-4 plot group, in table order, get "2" as the second '|'
        // entry of BaseParams and lose their obstacles. GroupBy has read the rows before the first
        // change, so the edits do not disturb the grouping.
        foreach (var group in copy.Rows("MapConfig").Where(r => (int)r["MapLevel"]! == 4).GroupBy(r => (int)r["PlotIndex"]!))
            foreach (var row in group.Take(6))
            {
                var ground = ((string)row["BaseParams"]!).Split('|');
                ground[1] = "2";
                row["BaseParams"] = string.Join("|", ground);
                row["ObstacleParams"] = "";
            }

        var issues = ContentValidator.Validate(copy, "map-routes");

        // All level-4 groups are changed, yet exactly one issue is expected; Single fails on none
        // and on two.
        var issue = Assert.Single(issues);
        Assert.Contains("cannot be finished", issue.Message);
        Assert.Contains("boss", issue.Message);
        // The unchanged content gives no issue, which ties the one above to the edit.
        Assert.Empty(ContentValidator.Validate(Shipped.Value, "map-routes"));
    }
}
