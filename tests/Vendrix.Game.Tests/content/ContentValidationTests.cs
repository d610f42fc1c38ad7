using Newtonsoft.Json.Linq;
using Vendrix.Data.Json;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Game.Tests.Data;

namespace Vendrix.Game.Tests.Content;

public class ContentValidationTests : GameTestBase
{
    static readonly Lazy<ContentSet> Shipped = new(() => ContentSet.Load(ContentSet.ShippedFolder));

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
        Assert.True(issues.Count == 0, string.Join("\n", issues.Take(40)));
    }

    [Fact]
    public void AllThirtyTablesAndTheSettingsShip()
    {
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
        MgrRefData.TextSource = name => File.ReadAllText(Path.Combine(folder, name + ".json"));
        try
        {
            var loader = MgrRefData.Ins;
            loader.Init();
            loader.StartLoad2(null);
            foreach (var table in MgrRefData.AllTables())
                Assert.True(table.RowCount == Shipped.Value.Tables[table.AssetPath].Count,
                    $"{table.AssetPath}: {table.RowCount} of {Shipped.Value.Tables[table.AssetPath].Count} rows loaded");
            Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
            Assert.Equal(16, RefLevelConfigList.Instance.LastLevel);
            for (int q = 1; q <= 5; q++) Assert.Equal(1, RefUpgradeConfigList.GetDefaultLv(q));
        }
        finally
        {
            MgrRefData.ResetForTests();
            JsonHelper.ResetForTests();
        }
    }

    /// <summary>One cell changed in a copy of the shipped content, and where the validator must point.</summary>
    public static TheoryData<string, long, string, object, string> BrokenCells() => new()
    {
        { "Monster", 4, "Skills", "1001;9999", "monsters" },
        { "Monster", 5, "ExtensionData", "77|1|1|1|1|1", "monsters" },
        { "Monster", 1, "AIConfig", "1,2,3,4", "ai" },
        // A stand state that does not wait for the battle's end never stands the units down.
        { "AIConfig", 5, "ConditionConfig", "0", "ai" },
        { "AIConfig", 2, "ConditionConfig", "3;x", "ai" },
        { "AIConfig", 6, "ConditionConfig", "3;9", "ai" },
        { "Monster", 3, "NameKey", 119999, "text-references" },
        { "LevelConfig", 3, "BattleConfig", "99_1", "chapters" },
        { "LevelConfig", 5, "Rewards", "31005;39999", "rewards" },
        { "LevelUp", 7, "RewardIds", "21071|21999", "level-up" },
        { "SeasonPass", 12, "FreeReward", 49999, "rewards" },
        { "FettersConfig", 7, "GameEventId", 99, "fetters" },
        { "GuideConfig", 4012, "GuideParam", "401|9|GuideFinger|0.2|1.2", "guides" },
        { "MapConfig", 10302, "EventParams", "7|555|0|0", "map-plots" },
        { "SkillConfig", 10002, "SkillTargetType", "Enemy", "skills" },
        { "SkillConfig", 2003, "SkillBuff", "6:2:x:0:5", "skills" },
        { "Task", 30001, "Rewards", "61001|68888", "rewards" },
        { "Reward", 22003, "RewardType", 6, "rewards" },
        { "ShopChestConfig", 901, "CostDiamond", 50, "shop-chests" },
        { "GameEventConfig", 4, "Value1", 10, "run-bonuses" },
        { "Language", 2000013, "English", "Bought {0}/{2}", "formats" },
        { "MapPointConfig", 102004, "DescEnglish", "A wanderer joins you", "formats" },
        { "Equip", 12005, "FixedEffect", "42", "equipment" },
    };

    [Theory]
    [MemberData(nameof(BrokenCells))]
    public void BrokenCellIsReportedByTableRowAndField(string table, long key, string field, object value, string rule)
    {
        var copy = Shipped.Value.Clone();
        var row = copy.Find(table, key);
        Assert.NotNull(row);
        row![field] = JToken.FromObject(value);

        var folder = Path.Combine(Path.GetTempPath(), "vendrix-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            copy.Save(folder);
            var issues = ContentValidator.Validate(ContentSet.Load(folder));
            Assert.Contains(issues, i => i.Rule == rule && i.Table == table && i.Row == key.ToString() && i.Field == field);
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
    public void TextMissingInOneLanguageIsReported()
    {
        var copy = Shipped.Value.Clone();
        copy.Find("Language", 110008)!["Traditional"] = "";
        var issues = ContentValidator.Validate(copy, "text-references");
        Assert.Contains(issues, i => i.Table == "Monster" && i.Row == "8" && i.Field == "NameKey" && i.Message.Contains("Traditional"));
    }

    [Fact]
    public void CellOfTheWrongJsonTypeIsReported()
    {
        var copy = Shipped.Value.Clone();
        copy.Find("Monster", 2)!["Hp"] = "150";
        var issues = ContentValidator.Validate(copy, "cells");
        Assert.Contains(issues, i => i.Table == "Monster" && i.Row == "2" && i.Field == "Hp");
    }

    [Fact]
    public void MapWithoutBossGroupIsReported()
    {
        var copy = Shipped.Value.Clone();
        foreach (var r in copy.Rows("MapConfig").Where(r => (string?)r["EventParams"] is string e && e.StartsWith("1|", StringComparison.Ordinal)))
            r["EventParams"] = "";
        var issues = ContentValidator.Validate(copy, "map-plots");
        Assert.Contains(issues, i => i.Table == "MapConfig" && i.Field == "EventParams" && i.Message.Contains("boss"));
    }
}
