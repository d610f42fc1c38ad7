/*
 * Checks how MgrRefData loads the whole set of tables: the order of reads, what a broken table
 * does to the others, when callbacks run, what is logged and what a logout leaves behind. The
 * tests set table texts through Texts or MgrRefData.TextSource, call Init and then StartLoad2, and
 * look at the results in Reads, Log and the table instances. Init comes first because it changes
 * how SetOnLoaded behaves, and StartLoad2 does the reading. The manager and the tables are reached
 * through static instances, so the tests work on shared state.
 */
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;

namespace Vendrix.Game.Tests.Data.Tables;

public class MgrRefDataTests : RefDataFixture
{
    /// <summary>
    /// Compared with Reads element by element, so adding, dropping or moving a table in the load
    /// queue needs the same edit here. The count in the load-time message further down, 30, is the
    /// length of this list.
    /// </summary>
    static readonly string[] LoadOrder =
    {
        "AIConfig", "BattleConfig", "Drop", "EquipEffect", "EquipLevel", "Equip", "Language", "LevelConfig",
        "LevelEvent", "LevelUp", "Monster", "Reward", "SeasonPass", "SkillConfig", "TalentEffect", "Task",
        "UnitLevelConfig", "UnitQualityConfig", "UpgradeConfig", "StageConfig", "GameEventConfig", "FettersConfig",
        "DailyShopConfig", "ShopChestConfig", "DiamondCostConfig", "GuideConfig", "MapConfig", "MapEvent",
        "MapPointConfig", "MapLargePointConfig",
    };

    [Fact]
    public void StartLoad2_reads_each_of_the_30_tables_once_in_the_fixed_order()
    {
        MgrRefData.Ins.Init();
        MgrRefData.Ins.StartLoad2(null);

        // Sequence equality covers both order and count: a table read twice or skipped fails here
        // too.
        Assert.Equal(LoadOrder, Reads);
        Assert.All(MgrRefData.AllTables(), table => Assert.True(table.IsLoaded, table.AssetPath));
    }

    /// <summary>
    /// The expected text is matched as a part of the log, so the parser's own wording after "field
    /// Hp: " is left open. Rows are numbered from 1: the second object, with Hp 3.5, is reported as
    /// row 2. An empty text stands for a table with no text at all.
    /// </summary>
    public static TheoryData<string, string, string> BrokenTexts => new()
    {
        // table, its text, what the log says
        { "Drop", "", "this json data is null!file :Drop" },
        { "Monster", "[{\"ID\": 1,", "加载Monster异常" },
        { "Monster", "{\"ID\": 1}", "加载Monster异常" },
        { "Reward", "[{\"ID\": \"not a number\"}]", "加载Reward异常：table Reward, row 1 (ID \"not a number\"), field ID: " },
        // A cell of the wrong kind is named by its table, row and field.
        { "Monster", "[{\"ID\": 1}, {\"ID\": 2, \"Hp\": 3.5}]", "加载Monster异常：table Monster, row 2 (ID 2), field Hp: " },
    };

    [Theory, MemberData(nameof(BrokenTexts))]
    public void A_missing_or_broken_table_counts_as_loaded_and_neither_the_queue_nor_the_callbacks_stop(
        string table, string text, string logged)
    {
        // Starting from empty arrays leaves the table under test as the one with a damaged or
        // missing text.
        foreach (var name in LoadOrder) Texts[name] = "[]";
        if (text.Length > 0) Texts[table] = text; else Texts.Remove(table);
        // TalentEffect comes after Drop, Monster and Reward in the load order, so finding its row
        // 7 below proves that the queue went on past the failure.
        Texts["TalentEffect"] = "[{\"ID\": 7}]";
        var calls = new List<string>();
        MgrRefData.Ins.SetOnLoaded(() => calls.Add("onLoaded"));

        MgrRefData.Ins.Init();
        MgrRefData.Ins.StartLoad2(() => calls.Add("callback"));

        // The callback handed to StartLoad2 runs before the action stored by SetOnLoaded.
        Assert.Equal(new[] { "callback", "onLoaded" }, calls);
        Assert.Equal(LoadOrder, Reads);
        Assert.All(MgrRefData.AllTables(), t => Assert.True(t.IsLoaded, t.AssetPath));
        // A bad row costs the whole table: in the Hp case the sound first row is dropped as well,
        // leaving a count of 0.
        Assert.Equal(0, MgrRefData.AllTables().Single(t => t.AssetPath == table).RowCount);
        Assert.NotNull(RefTalentEffectList.Instance.Get(7));
        Assert.True(Log.Contains(logged), logged);
    }

    [Fact]
    public void A_broken_text_is_logged_shortened()
    {
        // The object is never closed, so parsing fails, and the 5002 characters would fill the log
        // if they were printed whole.
        Texts["Monster"] = "[" + new string(' ', 5000) + "{";
        RefMonsterList.Instance.Init();

        var line = Log.Captured.Single(l => l.Text.StartsWith("_jsonData=", StringComparison.Ordinal)).Text;
        // The extra 100 leaves room for the prefix and whatever marks the cut, so the test doesn't
        // depend on their exact length.
        Assert.True(line.Length < RefDataLog.MaxLoggedText + 100);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Load_problems_print_only_in_develop_mode(bool develop, bool printed)
    {
        RefDataLog.ResetForTests();
        using var engine = Vendrix.Engine.Hosting.TestEngine.Start(new Vendrix.Engine.Hosting.EngineOptions { Develop = develop });
        RefDropList.Instance.Init();
        Assert.Equal(printed, Log.Contains("this json data is null!file :Drop"));
        // Develop mode decides about the printing alone; the table counts as loaded in both cases.
        Assert.True(RefDropList.Instance.IsLoaded);
    }

    [Fact]
    public void A_text_source_that_throws_fails_only_its_own_table()
    {
        MgrRefData.TextSource = name => name == "Drop" ? throw new IOException("disk gone") : "[]";
        bool done = false;

        MgrRefData.Ins.Init();
        MgrRefData.Ins.StartLoad2(() => done = true);

        Assert.True(done);
        Assert.True(RefDropList.Instance.IsLoaded);
        Assert.True(Log.Contains("加载Drop异常：disk gone"));
    }

    [Fact]
    public void SetOnLoaded_runs_at_once_after_Init_and_waits_for_the_load_before_it()
    {
        // Init alone is enough for a new action to run at once, even though no table has been
        // read. An action stored before Init isn't released by it and waits for the end of
        // StartLoad2, after that call's own callback.
        var calls = new List<string>();
        MgrRefData.Ins.SetOnLoaded(() => calls.Add("early"));
        Assert.Empty(calls);

        MgrRefData.Ins.Init();
        MgrRefData.Ins.SetOnLoaded(() => calls.Add("after init"));
        Assert.Equal(new[] { "after init" }, calls);

        MgrRefData.Ins.StartLoad2(() => calls.Add("callback"));
        MgrRefData.Ins.SetOnLoaded(() => calls.Add("after load"));

        // The early action was kept for the end of loading; later ones run at once.
        Assert.Equal(new[] { "after init", "callback", "early", "after load" }, calls);
    }

    [Fact]
    public void SetOnLoaded_with_null_clears_the_stored_action()
    {
        bool ran = false;
        MgrRefData.Ins.SetOnLoaded(() => ran = true);
        MgrRefData.Ins.SetOnLoaded(null);
        MgrRefData.Ins.Init();
        MgrRefData.Ins.StartLoad2(null);
        Assert.False(ran);
    }

    [Fact]
    public void The_load_time_is_logged_once()
    {
        MgrRefData.Ins.Init();
        MgrRefData.Ins.StartLoad2(null);
        // A second full round adds no second line, which Assert.Single below would reject.
        MgrRefData.Ins.Init();
        MgrRefData.Ins.StartLoad2(null);

        Assert.Single(Log.Captured, line => line.Text.StartsWith("tables loaded: 30 in ", StringComparison.Ordinal));
    }

    [Fact]
    public void InitLogout_empties_every_table_but_keeps_it_loaded()
    {
        Texts["Reward"] = "[{\"ID\": 1}]";
        MgrRefData.Ins.Init();
        MgrRefData.Ins.StartLoad2(null);

        MgrRefData.Ins.InitLogout();

        // The row is gone while IsLoaded stays true, so IsLoaded doesn't mean that a table has
        // rows.
        Assert.Null(RefRewardList.Instance.Get(1));
        Assert.True(RefRewardList.Instance.IsLoaded);
    }
}
