/*
 * Checks the random card, chest and reward draws of the hub against small tables. The constructor
 * fills the monster and skill tables, a test may add a card collection, and Install then scripts
 * the draws, where Index(i, n) stands for the draw that picks entry i of n. Because draws are used
 * up in sequence, the scripts also fix the order in which the code asks for them. Cases without a
 * valid candidate check that no entry appears and that one log line explains it.
 */
using Vendrix.Battle;
using Vendrix.Data.Links;
using Vendrix.Data.Rewards;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using static Vendrix.Game.Tests.Battle.ScriptedRandom;

namespace Vendrix.Game.Tests.Battle.Hub;

public sealed class CardAndChestDrawTests : HubFixture
{
    public CardAndChestDrawTests()
    {
        // Quality 2 holds two usable monsters, so a pick there is a real choice. 1004 costs
        // nothing and must not be offered, and skill 2001 has a quality but is not a card.
        Monsters(Monster(1001, 1), Monster(1002, 2), Monster(1003, 2), Monster(1004, 2, castCoin: 0), Monster(1005, 5));
        Skills(new SkillConfigData { ID = 2001, Quality = 2 }, new SkillConfigData { ID = 10001, Quality = 1 },
            new SkillConfigData { ID = 10002, Quality = 2 }, new SkillConfigData { ID = 10005, Quality = 5 });
    }

    /// <summary>
    /// Writes each entry as type:id:amount in list order, so one string compares content and order
    /// together.
    /// </summary>
    static string Entries(IEnumerable<ChestPopValue> values)
        => string.Join(",", values.Select(v => v.RewardType + ":" + v.Id + ":" + v.AddNum));

    /// <summary>
    /// The two draws sit on either side of the border: index 70 is the last of the 71 common
    /// copies, index 71 the single rare one. The level comes from the collection (3 and 2), while
    /// the star is 1.
    /// </summary>
    [Fact]
    public void Role_cards_weigh_quality_1_at_71_copies_to_quality_5s_one()
    {
        Collection((1001, 3), (1005, 2));
        // 72 candidates: 71 copies of the quality-1 card, then the quality-5 card.
        Install(Index(70, 72), Index(71, 72));
        var cards = Hub.RandomRoleFightUnits("1|5", CardType.None, 2, -1);
        Assert.Equal(new[] { (1001, 3), (1005, 2) }, cards.Select(c => (c.Id, c.Level)));
        Assert.All(cards, c => Assert.Equal((1, CardType.Monster), (c.Star, c.CardType)));
    }

    [Fact]
    public void Role_cards_list_monsters_before_skills_and_never_the_ignored_card()
    {
        // The skill card is collected between the two monsters, yet its copies come last: 1001
        // takes indexes 0 to 70, 1002 takes 71 to 97 and 10001 takes 98 to 168.
        Collection((1001, 1), (10001, 4), (1002, 1));
        // 71 copies of 1001, 27 of 1002, then 71 of the skill card.
        Install(Index(71, 169), Index(0, 169), Index(168, 169));
        var cards = Hub.RandomRoleFightUnits("1|2", CardType.None, 3, -1);
        Assert.Equal(new[] { 1002, 1001, 10001 }, cards.Select(c => c.Id));
        Assert.Equal(CardType.Skill, cards[2].CardType);
        Assert.Equal(4, cards[2].Level);

        // With skills filtered out and 1001 ignored, only 1002 is left, so draws from 0.0 to 1.0
        // inclusive must all land on it.
        Install(0.0, 0.5, 1.0);
        var monsters = Hub.RandomRoleFightUnits("1|2", CardType.Monster, 3, 1001);
        Assert.Equal(new[] { 1002, 1002, 1002 }, monsters.Select(c => c.Id));
    }

    [Fact]
    public void Role_cards_from_an_empty_pool_are_none_with_a_log_line_naming_the_quality()
    {
        Collection((1001, 1));
        var random = Install();
        Assert.Empty(Hub.RandomRoleFightUnits("4|5", CardType.None, 3, -1));
        Assert.Empty(Hub.RandomRoleFightUnits("1", CardType.Skill, 3, -1));
        // An empty pool is recognised before drawing, so the random sequence does not move.
        Assert.Equal(0, random.Draws);
        Assert.Single(Log.Captured, l => l.Text.Contains("quality 4|5"));
    }

    [Fact]
    public void The_data_hub_card_draw_goes_to_the_role_card_pool()
    {
        // The links have to be installed before DataHub is used, since they lead its draw to the
        // hub. A quality with no collected card gives 0.
        BootLinks.Install();
        Collection((1002, 1));
        Assert.Equal(1002, DataHub.DrawCard(2));
        Assert.Equal(0, DataHub.DrawCard(3));
    }

    /// <summary>
    /// Both pickups give at least 1, even when the inputs are zero. The extra reward is passed
    /// through unchanged after the gold and the diamonds, and null simply leaves those two.
    /// </summary>
    [Fact]
    public void Map_pickups_and_battle_rewards()
    {
        Assert.Equal(60, Hub.GetGoldInMap(1, new Vector2Int(0, 10), 20));
        Assert.Equal(3, Hub.GetDiamondInMap(1, new Vector2Int(0, 10), 2));
        Assert.Equal(1, Hub.GetGoldInMap(0, new Vector2Int(0, 0), 0));
        Assert.Equal(1, Hub.GetDiamondInMap(0, new Vector2Int(0, 9), 0));

        var extra = new RewardData { ID = 5, RewardType = 9, RewardParam = "1001_1" };
        var rewards = Hub.CreateRewardDatas(2, new Vector2Int(4, 3), extra);
        Assert.Equal(new[] { (990000, 1, "650"), (990000, 2, "2"), (5, 9, "1001_1") }, rewards.Select(r => (r.ID, r.RewardType, r.RewardParam)));
        Assert.Equal(2, Hub.CreateRewardDatas(2, new Vector2Int(4, 3), null).Count);
    }

    /// <summary>
    /// Passing true keeps the monsters only. 1004 is missing because of its zero cost.
    /// </summary>
    [Fact]
    public void Card_ids_of_a_quality_are_costed_monsters_then_skill_cards()
    {
        Assert.Equal(new[] { 1002, 1003, 10002 }, Hub.GetAllCardIdsByQuality(2, false));
        Assert.Equal(new[] { 1002, 1003 }, Hub.GetAllCardIdsByQuality(2, true));
    }

    /// <summary>
    /// The chance is inclusive: a rate of 0 still gives the best card on a draw of exactly 0.0, but
    /// not on 0.01, and a rate of 50 accepts 0.5.
    /// </summary>
    public static TheoryData<float, double, string> ShopChests => new()
    {
        { 0f, 0.0, "Gold:0:30,Card:1003:3,Card:1001:1,Card:1005:1" },
        { 0f, 0.01, "Gold:0:30,Card:1003:3,Card:1001:1" },
        { 50f, 0.5, "Gold:0:30,Card:1003:3,Card:1001:1,Card:1005:1" },
    };

    [Theory]
    [MemberData(nameof(ShopChests))]
    public void Shop_chest_gold_first_one_card_per_entry_then_the_best_card_by_chance(float bestRate, double bestDraw, string expected)
    {
        // Each part of QualityCount is quality_amount: three copies of one quality 2 card, then
        // one quality 1 card.
        var chest = new ShopChestConfigData { RewardCoinNum = 30, QualityCount = "2_3|1_1", BestRate = bestRate };
        // The order is one pick for each QualityCount part, then the chance, then the pick of the
        // best card.
        Install(Index(1, 3), Index(0, 2), bestDraw, Index(0, 1));
        Assert.Equal(expected, Entries(Hub.RandomShopChestPopValues(chest, true)));
    }

    [Fact]
    public void Quality_and_number_split_in_up_to_three_passes_and_a_repeated_card_loses_its_amount()
    {
        // Three passes of 2, 1, then the last 2: the second draws the first card again and is not listed.
        var random = Install(Index(2, 3), Index(1, 5), Index(0, 3), Index(0, 3), Index(0, 3), Index(1, 3));
        Assert.Equal("Card:1002:2,Card:1003:2", Entries(Hub.RandomChestPopValuesByQualityAndNum(2, 5)));
        Assert.Equal(6, random.Draws);

        // Above quality 3 one pass takes everything: no pass or amount draw.
        random = Install(Index(0, 2));
        Assert.Equal("Card:1005:4", Entries(Hub.RandomChestPopValuesByQualityAndNum(5, 4)));
        Assert.Equal(1, random.Draws);
    }

    [Fact]
    public void Quality_and_number_of_an_empty_quality_gives_nothing_and_a_log_line()
    {
        Assert.Empty(Hub.RandomChestPopValuesByQualityAndNum(4, 3));
        Assert.Single(Log.Captured, l => l.Text.Contains("no card of quality 4"));
    }

    /// <summary>
    /// Quality matters for card rows only, so the other types leave it at 0.
    /// </summary>
    static NewChestData Row(RewardType type, string relation, int num, int quality = 0)
        => new() { RewardType = type, Relation = relation, Num = num, Quality = quality };

    /// <summary>
    /// LEAST and MOST form an inclusive range, and the type comes from the LEAST row: 10 to 20 has
    /// 11 values, and index 4 gives 14 diamonds. For cards, n runs from the LEAST amount to the
    /// EQUAL amount and goes to the LEAST row's quality, with the remainder to the EQUAL row's. The
    /// gold row comes last in the input but first in the result.
    /// </summary>
    public static TheoryData<NewChestData[], double[], string> ChestRows => new()
    {
        { new[] { Row(RewardType.Gold, "EQUAL", 100) }, new double[0], "Gold:0:100" },
        { new[] { Row(RewardType.Diamond, "LEAST", 10), Row(RewardType.Gold, "MOST", 20) }, new[] { Index(4, 11) }, "Diamond:0:14" },
        // EQUAL 5 of quality 2 with LEAST 1 of quality 4: n = 2 gives 3 of quality 2 (one pass), then 2 of quality 4.
        { new[] { Row(RewardType.Card, "EQUAL", 5, 2), Row(RewardType.Card, "LEAST", 1, 4), Row(RewardType.Gold, "EQUAL", 7) },
            new[] { Index(1, 5), Index(0, 3), Index(1, 3), Index(0, 1) }, "Gold:0:7,Card:1003:3,Card:1005:2" },
        // n = 5 leaves nothing of quality 2: the pass count is still drawn, no card is.
        { new[] { Row(RewardType.Card, "EQUAL", 5, 2), Row(RewardType.Card, "LEAST", 1, 4) },
            new[] { Index(4, 5), Index(0, 3), Index(0, 1) }, "Card:1005:5" },
        { new[] { Row(RewardType.Card, "EQUAL", 2, 4) }, new[] { Index(0, 1) }, "Card:1005:2" },
    };

    [Theory]
    [MemberData(nameof(ChestRows))]
    public void Chest_rows_give_the_non_card_amount_first_then_the_card_split(NewChestData[] rows, double[] draws, string expected)
    {
        // Puts 1005 at quality 4, so the higher side of the card split has something to pick.
        Monsters(Monster(1002, 2), Monster(1003, 2), Monster(1005, 4));
        Skills();
        Install(draws);
        Assert.Equal(expected, Entries(Hub.RandomChestPopValuesByNewChestData(rows.ToList())));
    }

    /// <summary>
    /// A range needs one LEAST and one MOST, so a lone LEAST, two of them, or a MOST beside an
    /// EQUAL are refused. A card LEAST needs an EQUAL to be taken from.
    /// </summary>
    public static TheoryData<NewChestData[], string> UnpairedRows => new()
    {
        { new[] { Row(RewardType.Gold, "LEAST", 10) }, "LEAST and MOST" },
        { new[] { Row(RewardType.Gold, "LEAST", 10), Row(RewardType.Gold, "LEAST", 20) }, "LEAST and MOST" },
        { new[] { Row(RewardType.Gold, "MOST", 10), Row(RewardType.Diamond, "EQUAL", 20) }, "LEAST and MOST" },
        { new[] { Row(RewardType.Card, "LEAST", 1, 2) }, "without an EQUAL" },
    };

    [Theory]
    [MemberData(nameof(UnpairedRows))]
    public void A_chest_row_without_its_partner_gives_no_entry_and_one_log_line(NewChestData[] rows, string logged)
    {
        var random = Install();
        Assert.Empty(Hub.RandomChestPopValuesByNewChestData(rows.ToList()));
        // The rows are refused before any draw is made, so a bad row does not disturb later
        // results.
        Assert.Equal(0, random.Draws);
        Assert.Single(Log.Captured, l => l.Text.Contains(logged));
    }

    /// <summary>
    /// Cards are written as id_amount, the same form as the "1001_1" reward above; for gold only
    /// the amount is kept and the id 0 is dropped.
    /// </summary>
    [Fact]
    public void Chest_entries_carry_the_granted_parameter()
    {
        Assert.Equal("1003_4", new ChestPopValue(RewardType.Card, 1003, 4).RewardParam);
        Assert.Equal("30", new ChestPopValue(RewardType.Gold, 0, 30).RewardParam);
    }
}
