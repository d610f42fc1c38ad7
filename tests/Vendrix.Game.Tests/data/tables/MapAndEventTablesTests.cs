/*
 * Tests the map event, level event, guide, season pass, stage and game event tables, along with
 * the choice of language for row texts. Each test loads a few rows and, where needed, swaps the
 * shared ToolRange or Language function in RefDataLinks for a fixed one. Expected values come from
 * the loaded rows, so changing a sample row means working out its results again.
 */
using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Data.Tables;

public class RunAndMapTablesTests : RefDataFixture
{
    [Fact]
    public void MapEvent_Random_for_chapter_2_never_gives_a_later_chapters_event_unless_forced()
    {
        // For chapter 2, unlock values 0 and 2 are open, 3 is still to come, and -1 stays closed
        // at this chapter. The forced draw ignores the column altogether.
        var table = Load(RefMapEventList.Instance, """
            [{"ID": 1, "UnLockChapter": 0}, {"ID": 2, "UnLockChapter": 3}, {"ID": 3, "UnLockChapter": 2}, {"ID": 4, "UnLockChapter": -1}]
            """);
        var seen = new HashSet<int>();
        for (int i = 0; i < 4; i++)
        {
            // Walks through the candidates by position and stays on the last once i passes the
            // end, so a smaller pool is still covered in full.
            RefDataLinks.ToolRange = (_, max) => Math.Min(i, max - 1);
            seen.Add(table.Random(2, false));
        }
        Assert.Equal(new[] { 1, 3 }, seen.Order());

        seen.Clear();
        for (int i = 0; i < 4; i++)
        {
            RefDataLinks.ToolRange = (_, max) => Math.Min(i, max - 1);
            seen.Add(table.Random(2, true));
        }
        Assert.Equal(new[] { 1, 2, 3, 4 }, seen.Order());
    }

    [Fact]
    public void MapEvent_Random_is_0_when_nothing_is_open()
    {
        var table = Load(RefMapEventList.Instance, "[{\"ID\": 2, \"UnLockChapter\": 3}]");
        // Event 2 needs chapter 3, so the pool for chapter 1 is empty. 0 stands for no event.
        Assert.Equal(0, table.Random(1, false));
    }

    [Fact]
    public void LevelEvent_Random_draws_over_all_rows_and_is_0_on_an_empty_table()
    {
        // Runs before the load and with no ToolRange set by this test, so the empty table has to
        // be handled before drawing.
        Assert.Equal(0, RefLevelEventList.Instance.Random());
        var table = Load(RefLevelEventList.Instance, "[{\"ID\": 9}, {\"ID\": 4}]");
        RefDataLinks.ToolRange = (min, max) => max - 1;
        Assert.Equal(4, table.Random());
    }

    [Fact]
    public void GetAllGuideLargeIds_lists_each_guide_once_in_first_seen_order()
    {
        var table = Load(RefGuideConfigList.Instance, """
            [{"Id": 1, "LargeId": 304}, {"Id": 2, "LargeId": 101}, {"Id": 3, "LargeId": 304}, {"Id": 4, "LargeId": 401}]
            """);
        Assert.Equal(new[] { 304, 101, 401 }, table.GetAllGuideLargeIds());
    }

    /// <summary>
    /// These cases fit the rows after the first, divided by five and rounded up: 36 rows give 35 /
    /// 5 = 7, and 2 rows give 1 / 5, rounded up to 1. No rows at all must give 0.
    /// </summary>
    [Theory]
    [InlineData(36, 7)]
    [InlineData(31, 6)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void SeasonPass_Part_counts_the_five_level_sections(int rows, int part)
    {
        var json = "[" + string.Join(",", Enumerable.Range(0, rows).Select(i => $"{{\"ID\": {i}}}")) + "]";
        Assert.Equal(part, Load(RefSeasonPassList.Instance, json).Part);
    }

    [Fact]
    public void Stage_lookups_scan_the_rows_in_order()
    {
        var table = Load(RefStageConfigList.Instance, """
            [
              {"Id": 0, "Day": 0, "ChapterId": 1, "NextIdList": [10101, 10102]},
              {"Id": 10101, "Day": 1, "ChapterId": 1, "NextIdList": [10201]},
              {"Id": 10102, "Day": 1, "ChapterId": 1, "NextIdList": [10201]},
              {"Id": 10201, "Day": 2, "ChapterId": 1},
              {"Id": 10202, "Day": 2, "ChapterId": 1},
              {"Id": 20101, "Day": 1, "ChapterId": 2}
            ]
            """);
        Assert.Equal(5, table.FindStageConfigDatas(1).Count);
        // 10201 and 10202 share the highest day, and the earlier row wins.
        Assert.Equal(10201, table.FindMaxStageConfigData(1)!.Id);
        Assert.Null(table.FindMaxStageConfigData(3));
        // Counts the rows whose NextIdList names the given stage, here 10101 and 10102.
        Assert.Equal(2, table.GetNextDataLineCount(table.refList, table.Get(10201)!));
        Assert.Equal(new[] { 10101, 10102 }, table.Get(0)!.NextIdList);
    }

    [Fact]
    public void Localised_row_texts_read_English_only_for_the_exact_setting()
    {
        // The rows name their texts in opposite ways. The map point and map event keep English in
        // a separate English field, while the level event has it in Title and the Chinese in
        // TitlezhCN.
        var point = new MapPointConfigData { Desc = "中", DescEnglish = "en", Desc0 = "零", Desc0English = "zero" };
        var levelEvent = new LevelEventData { Title = "en", TitlezhCN = "中" };
        var mapEvent = new MapEventData { Choice1 = "选 {0}", Choice1English = "pick {0}" };
        RefDataLinks.Language = () => "Chinese2";
        Assert.Equal(("中", "零", "中", "选 5"), (point.LocalDesc, point.LocalDesc0, levelEvent.LocalTitle, mapEvent.GetChoice1(5)));
        RefDataLinks.Language = () => "English";
        Assert.Equal(("en", "zero", "en", "pick 5"), (point.LocalDesc, point.LocalDesc0, levelEvent.LocalTitle, mapEvent.GetChoice1(5)));
        // Without an argument the placeholder is left in the text.
        Assert.Equal("pick {0}", mapEvent.GetChoice1());
    }
}

public class RefGameEventConfigListTests : RefDataFixture
{
    /// <summary>
    /// Sets the language before the rows and loads the word parts the tests join. The parts "
    /// units" and " class" begin with their own space, so names are joined to them without adding
    /// one.
    /// </summary>
    public RefGameEventConfigListTests()
    {
        RefDataLinks.Language = () => "English";
        Load(RefLanguageList.Instance, """
            [
              {"ItemId": 40009, "English": " units"}, {"ItemId": 40010, "English": "all units"},
              {"ItemId": 40011, "English": " class"}, {"ItemId": 400012, "English": "Race12"},
              {"ItemId": 400150, "English": "Class150"}, {"ItemId": 500, "English": "+{0}% attack for {1}"}
            ]
            """);
    }

    /// <summary>
    /// Target 0 means all units. Otherwise the name is looked up at 400000 + target, so 12 reads
    /// 400012 and 150 reads 400150. The first is followed by " units" and the second by " class".
    /// Target 99 has no name row, which leaves only the ending.
    /// </summary>
    public static TheoryData<int, string> Targets => new()
    {
        { 0, "all units" },
        { 12, "Race12 units" },
        { 150, "Class150 class" },
        { 99, " units" },
    };

    [Theory, MemberData(nameof(Targets))]
    public void GetUnitStr_names_the_units_a_bonus_applies_to(int target, string expected)
        => Assert.Equal(expected, RefGameEventConfigList.Instance.GetUnitStr(new GameEventConfigData { Target = target }));

    /// <summary>
    /// Row 500 supplies the pattern: {0} takes Value1, and {1} takes the text GetUnitStr gives for
    /// target 12.
    /// </summary>
    [Fact]
    public void GetDesc_fills_the_amount_and_the_units()
        => Assert.Equal("+25% attack for Race12 units",
            RefGameEventConfigList.Instance.GetDesc(new GameEventConfigData { DescKey = 500, Value1 = 25, Target = 12 }));
}
