/*
 * Covers the draws and lookups of the drop, equipment and fetter tables, and the parsing of chest
 * entries. Table tests load a few rows and replace the shared random functions in RefDataLinks
 * with fixed answers, so that each draw has one known result. Drops and fetters draw through
 * EngineRange, equipment through ToolRange. Several draws also leave state behind, such as
 * rewardPool, lastRandomId or qualities written into the rows, and the tests read that as well.
 */
using Vendrix.Data.Parsing;
using Vendrix.Data.Tables;

namespace Vendrix.Game.Tests.Data.Tables;

public class RefDropListTests : RefDataFixture
{
    /// <summary>
    /// For type 1 at level 1 the candidates are rows 1, 2 and 4 with weights 1, 0 and 3, a total of
    /// 4. Row 3 has another type and row 5 needs level 9.
    /// </summary>
    const string Drops = """
        [
          {"Id": 1, "Type": 1, "Level": 1, "RewardId": 10, "Chance": 1},
          {"Id": 2, "Type": 1, "Level": 1, "RewardId": 10, "Chance": 0},
          {"Id": 3, "Type": 2, "Level": 1, "RewardId": 10, "Chance": 50},
          {"Id": 4, "Type": 1, "Level": 1, "RewardId": 10, "Chance": 3},
          {"Id": 5, "Type": 1, "Level": 9, "RewardId": 10, "Chance": 100}
        ]
        """;

    /// <summary>
    /// Draw 0 falls in row 1's single slot, and draws 1 to 3 in row 4's three. Row 2 has no slot,
    /// though it stays in the pool.
    /// </summary>
    public static TheoryData<int, int> Draws => new() { { 0, 1 }, { 1, 4 }, { 2, 4 }, { 3, 4 } };

    [Theory, MemberData(nameof(Draws))]
    public void Random_walks_the_weights_and_never_draws_a_zero_weight_row(int draw, int expectedId)
    {
        var table = Load(RefDropList.Instance, Drops);
        int seenMax = -1;
        RefDataLinks.EngineRange = (min, max) => { seenMax = max; return draw; };

        Assert.Equal(expectedId, table.Random(1, 1, 0)!.Id);
        Assert.Equal(4, seenMax);
        Assert.Equal(new[] { 1, 2, 4 }, table.rewardPool.Select(r => r.Id));
    }

    [Fact]
    public void A_row_above_the_player_level_never_drops()
    {
        var table = Load(RefDropList.Instance, Drops);
        // Takes the highest slot, which belongs to the last candidate. At level 8 that is slot 3
        // of 4, row 4. At level 9 row 5 joins, the total becomes 104 and slot 103 is its own.
        RefDataLinks.EngineRange = (min, max) => max - 1;
        Assert.Equal(4, table.Random(1, 8, 0)!.Id);
        Assert.Equal(5, table.Random(1, 9, 0)!.Id);
    }

    [Fact]
    public void All_weights_zero_gives_the_first_candidate()
    {
        var table = Load(RefDropList.Instance, "[{\"Id\": 7, \"Type\": 1, \"Chance\": 0}, {\"Id\": 8, \"Type\": 1, \"Chance\": 0}]");
        // Throws if called, which proves that a zero total is settled without a draw.
        RefDataLinks.EngineRange = (_, _) => throw new InvalidOperationException("no draw over a zero total");
        Assert.Equal(7, table.Random(1, 1, 0)!.Id);
    }

    [Fact]
    public void No_candidate_gives_null_instead_of_throwing()
    {
        var table = Load(RefDropList.Instance, Drops);
        // The table has rows, but none of type 3, so the pool is empty.
        Assert.Null(table.Random(3, 1, 0));
        Assert.Null(table.RandomWithGuarant(3, 1, 0));
    }

    [Fact]
    public void A_positive_minimum_resolves_unset_qualities_into_the_rows()
    {
        // Reward 10 leads through its RewardParam to equipment 500, whose quality a drop row
        // without one takes over. Reward 11 is no equipment, so such a row resolves to 1.
        Load(RefRewardList.Instance, """
            [{"ID": 10, "RewardType": 5, "RewardParam": "500"}, {"ID": 11, "RewardType": 1, "RewardParam": "30"}]
            """);
        Load(RefEquipList.Instance, "[{\"Id\": 500, \"Quality\": 2}]");
        var table = Load(RefDropList.Instance, """
            [
              {"Id": 1, "Type": 1, "RewardId": 10, "Chance": 1},
              {"Id": 2, "Type": 1, "RewardId": 11, "Chance": 1},
              {"Id": 3, "Type": 1, "RewardId": 11, "Chance": 1, "Quality": 1}
            ]
            """);
        RefDataLinks.EngineRange = (_, _) => 0;

        table.Random(1, 1, 3);

        // The equipment drop resolved to quality 2 and fell below 3; the others pass unfiltered.
        Assert.Equal(new[] { 2, 3 }, table.rewardPool.Select(r => r.Id));
        // The resolved qualities are written into the table's own rows, not into copies, so later
        // draws see them as already set.
        Assert.Equal(new[] { 2, 1, 1 }, table.refList.Select(r => r.Quality));
    }

    /// <summary>
    /// Differs from Random with a minimum in two ways: a reward that is not equipment resolves to
    /// the minimum asked for instead of 1, and every row must then reach that minimum.
    /// </summary>
    [Fact]
    public void RandomWithGuarant_resolves_every_unset_quality_and_filters_every_row()
    {
        Load(RefRewardList.Instance, """
            [{"ID": 10, "RewardType": 5, "RewardParam": "500"}, {"ID": 11, "RewardType": 1, "RewardParam": "30"},
             {"ID": 12, "RewardType": 5, "RewardParam": "404"}]
            """);
        Load(RefEquipList.Instance, "[{\"Id\": 500, \"Quality\": 5}]");
        var table = Load(RefDropList.Instance, """
            [
              {"Id": 1, "Type": 1, "RewardId": 10, "Chance": 1},
              {"Id": 2, "Type": 1, "RewardId": 11, "Chance": 1},
              {"Id": 3, "Type": 1, "RewardId": 12, "Chance": 1},
              {"Id": 4, "Type": 1, "RewardId": 99, "Chance": 1},
              {"Id": 5, "Type": 1, "RewardId": 11, "Chance": 1, "Quality": 2}
            ]
            """);
        RefDataLinks.EngineRange = (_, _) => 0;

        table.RandomWithGuarant(1, 1, 4);

        // With a minimum of 4, row 1 takes 5 from its equipment, while row 2 and row 4, whose
        // reward does not exist, get 4. Row 3 names equipment that is not in the table and stays
        // 0. Row 5 keeps its own 2, so rows 3 and 5 drop out.
        Assert.Equal(new[] { 5, 4, 0, 4, 2 }, table.refList.Select(r => r.Quality));
        Assert.Equal(new[] { 1, 2, 4 }, table.rewardPool.Select(r => r.Id));
    }
}

public class RefEquipListTests : RefDataFixture
{
    const string Rows = """
        [
          {"Id": 10001, "TypeString": "SubWeapon", "Quality": 1},
          {"Id": 11001, "TypeString": "Weapon", "Quality": 2},
          {"Id": 12001, "TypeString": "Armor", "Quality": 3},
          {"Id": 11501, "TypeString": "Ring", "Quality": 2},
          {"Id": 19001, "TypeString": "Item", "Quality": 1},
          {"Id": 3001, "TypeString": "Material", "Quality": 1},
          {"Id": 3002, "TypeString": "Material", "Quality": 1},
          {"Id": 40001, "TypeString": "Bracelet", "Quality": 9}
        ]
        """;

    [Fact]
    public void An_empty_type_never_gives_an_item_or_material()
    {
        var table = Load(RefEquipList.Instance, Rows);
        var drawn = new HashSet<int>();
        for (int pick = 0; pick < 10; pick++)
        {
            // Forgets the last pick, because otherwise the repeat rule would remove candidates
            // from the next draw.
            RefEquipList.Instance.lastRandomId = 0;
            // Capped at the last candidate, so ten picks reach the whole pool even if it is larger
            // than the four rows expected.
            RefDataLinks.ToolRange = (_, max) => Math.Min(pick, max - 1);
            drawn.Add(table.RandomData("", 0, 4)!.Id);
        }
        // The bracelet is missing for another reason than the item and the materials: its quality
        // 9 lies outside 0 to 4.
        Assert.Equal(new[] { 10001, 11001, 11501, 12001 }, drawn.Order());
    }

    [Fact]
    public void Two_draws_in_a_row_never_give_the_same_id_nor_one_a_thousand_apart()
    {
        var table = Load(RefEquipList.Instance, Rows);
        // Always takes the first candidate left, so a changed result comes from the repeat rule
        // alone.
        RefDataLinks.ToolRange = (_, _) => 0;

        Assert.Equal(10001, table.RandomData(null, 0, 4)!.Id);
        // 11001 and 12001 lie 1000 and 2000 from the last pick; 11501 is 1500 away.
        Assert.Equal(11501, table.RandomData(null, 0, 4)!.Id);
        Assert.Equal(11501, table.lastRandomId);
        // Only the last pick counts. 10001 is 1500 away from 11501, so it may come again.
        Assert.Equal(10001, table.RandomData(null, 0, 4)!.Id);
    }

    [Fact]
    public void Materials_may_repeat()
    {
        var table = Load(RefEquipList.Instance, Rows);
        RefDataLinks.ToolRange = (_, _) => 0;
        Assert.Equal(3001, table.RandomData("Material", 0, 5)!.Id);
        // The last pick is 3001 itself, which for other types would rule it out.
        Assert.Equal(3001, table.RandomData("Material", 0, 5)!.Id);
    }

    [Fact]
    public void A_single_candidate_is_refused_the_second_time_without_throwing()
    {
        var table = Load(RefEquipList.Instance, Rows);
        RefDataLinks.ToolRange = (_, _) => 0;
        Assert.Equal(12001, table.RandomData("Armor", 0, 5)!.Id);
        // The only armor is also the last pick, so no candidate is left and the answer is null.
        Assert.Null(table.RandomData("Armor", 0, 5));
    }

    [Fact]
    public void GetEquipsByType_matches_type_and_exact_quality()
    {
        var table = Load(RefEquipList.Instance, Rows);
        Assert.Equal(new[] { 3001, 3002 }, table.GetEquipsByType("Material", 1).Select(r => r.Id));
        Assert.Empty(table.GetEquipsByType("Material", 2));
    }
}

public class RefFettersConfigListTests : RefDataFixture
{
    /// <summary>
    /// Numbers the fetters from 1 and their events from 100 in the order given, so the second has
    /// ID 2 and event 101.
    /// </summary>
    static string Fetters(params int[] qualities)
        => "[" + string.Join(",", qualities.Select((q, i) => $"{{\"ID\": {i + 1}, \"Quality\": {q}, \"GameEventId\": {100 + i}}}")) + "]";

    /// <summary>
    /// The quality is lowest + (chapter - 1) x (highest - lowest) / 15, rounded to the nearest
    /// whole number. Chapter 1 thus gives the lowest and chapter 16 the highest.
    /// </summary>
    public static TheoryData<int, int, int, int> Chapters => new()
    {
        // lowest, highest, chapter, quality
        { 1, 5, 1, 1 },
        { 1, 5, 16, 5 },
        { 1, 5, 8, 3 },   // 1 + 7 x 4/15 = 2.87
        { 1, 5, 2, 1 },   // 1.27
        { 1, 5, 3, 2 },   // 1.53
        { 1, 2, 8, 1 },   // 1.467: just below the half
        { 1, 2, 9, 2 },   // 1.533: just above it
        { 2, 4, 9, 3 },   // 3.07
        { 3, 3, 7, 3 },
    };

    [Theory, MemberData(nameof(Chapters))]
    public void GetQualityByChapter_spreads_the_qualities_over_the_chapters(int lowest, int highest, int chapter, int quality)
    {
        var table = Load(RefFettersConfigList.Instance, Fetters(lowest, highest));
        Assert.Equal(quality, table.GetQualityByChapter(chapter));
    }

    [Fact]
    public void RandomFetterConfigDataByQuality_draws_from_the_weighted_qualities_given()
    {
        var table = Load(RefFettersConfigList.Instance, Fetters(2, 3, 3, 5));
        var counts = new List<int>();
        // The weights hold six 2s then four 3s: draw index 6 (the first 3), then the second fetter of quality 3.
        var draws = new Queue<int>(new[] { 6, 1 });
        RefDataLinks.EngineRange = (_, max) => { counts.Add(max); return draws.Dequeue(); };

        var row = table.RandomFetterConfigDataByQuality("2|3")!;

        Assert.Equal(3, row.ID);
        // The first draw runs over all ten weights and the second over the two fetters of quality
        // 3. Index 1 there is the third fetter loaded.
        Assert.Equal(new[] { 10, 2 }, counts);
    }

    [Fact]
    public void The_fetter_draws_give_null_when_nothing_fits()
    {
        var table = Load(RefFettersConfigList.Instance, Fetters(2, 3));
        RefDataLinks.EngineRange = (_, _) => 0;
        Assert.Null(table.RandomFetterConfigDataByQuality("4"));
        // Chapter 8 between qualities 1 and 5 asks for 3, which neither row has. No neighbouring
        // quality is taken instead.
        Assert.Null(Load(RefFettersConfigList.Instance, "[{\"ID\": 1, \"Quality\": 1}, {\"ID\": 2, \"Quality\": 5}]")
            .RandomFetterConfigDataByChapter(8));
    }

    [Fact]
    public void GetFetterConfigDataByGameEventId_finds_the_first_match()
    {
        var table = Load(RefFettersConfigList.Instance, Fetters(1, 2, 3));
        Assert.Equal(2, table.GetFetterConfigDataByGameEventId(101)!.ID);
        Assert.Null(table.GetFetterConfigDataByGameEventId(7));
    }
}

public class NewChestDataTests : GameTestBase
{
    [Fact]
    public void A_card_entry_reads_four_pieces_and_a_gold_entry_three()
    {
        // The leading type decides the layout. Only a card carries a quality before its count, so
        // for gold Quality stays 0.
        var card = NewChestData.Parse("9_EQUAL_4_3")!;
        Assert.Equal((RewardType.Card, "EQUAL", 4, 3), (card.RewardType, card.Relation, card.Quality, card.Num));
        var gold = NewChestData.Parse("1_LEAST_200")!;
        Assert.Equal((RewardType.Gold, "LEAST", 0, 200), (gold.RewardType, gold.Relation, gold.Quality, gold.Num));
    }

    [Fact]
    public void ParseSome_skips_empty_entries()
    {
        // The doubled bar leaves an empty entry between two good ones. It is dropped, and the rest
        // keep their order.
        var entries = NewChestData.ParseSome("1_LEAST_100||1_MOST_300|9_EQUAL_2_5");
        Assert.Equal(new[] { 100, 300, 5 }, entries.Select(e => e.Num));
        Assert.Null(NewChestData.Parse(""));
    }

    /// <summary>
    /// The first text has three pieces, which would do for gold, but type 9 needs four. The last
    /// has the right count and fails on its type.
    /// </summary>
    [Theory]
    [InlineData("9_EQUAL_4", "'9_EQUAL_4' has 3 piece(s); expected 9_relation_quality_num")]
    [InlineData("1_LEAST", "'1_LEAST' has 2 piece(s); expected type_relation_num")]
    [InlineData("x_EQUAL_1", "'x' is not a whole number that fits an int")]
    public void A_short_or_malformed_entry_is_a_cell_format_error_that_says_what_is_wrong(string text, string message)
        => Assert.Equal(message, Assert.Throws<CellFormatException>(() => NewChestData.Parse(text)).Message);
}
