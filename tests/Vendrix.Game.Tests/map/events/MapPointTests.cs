/*
 * Checks the rules behind point markers without building a scene: which outcome is drawn, which
 * conditions pass, which card is the target, what a card sells for and how the text is filled in.
 * The tests set up tables and the army in FightData, then call MapControl directly. Where a draw
 * is involved, a scripted index replaces chance, so it must be installed just before the call.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Game.Tests.Battle;
using Vendrix.Map;

namespace Vendrix.Game.Tests.Map.Events;

public class MapPointTests : MapFixture
{
    /// <summary>
    /// Each row shares marker 9 and the same effect, so the tests differ only in id, condition and
    /// weight.
    /// </summary>
    static void Outcomes(params (int Id, int Condition, int Rate)[] rows)
        => RefMapPointConfigList.Instance.LoadByArray(rows.Select(r =>
            (object)new MapPointConfigData { Id = r.Id, LargeId = 9, Condition = r.Condition, Rate = r.Rate, MapPointId = 1 }).ToArray());

    /// <summary>
    /// Weights 10, 30 and 60 give running sums of 10, 40 and 100. A roll of 10 still takes the
    /// first row and 11 the second; 40 and 41 test the next edge, and 100 the end.
    /// </summary>
    public static TheoryData<int, int> Draws => new() { { 10, 1 }, { 11, 2 }, { 40, 2 }, { 41, 3 }, { 100, 3 } };

    [Theory, MemberData(nameof(Draws))]
    public void The_weighted_draw_takes_the_first_running_sum_reaching_the_roll(int r, int expected)
    {
        // Row 4 fails its condition and row 5 belongs to another marker: neither takes part in the total.
        Outcomes((1, 0, 10), (2, 0, 30), (4, 99, 500), (3, 0, 60));
        // Added straight to the list because the helper gives every row marker 9.
        RefMapPointConfigList.Instance.refList.Add(new MapPointConfigData { Id = 5, LargeId = 8, Rate = 1000 });
        // The script counts from zero, hence r - 1. Its range of 100 is the total of the three
        // rows that take part.
        ScriptedRandom.Install(ScriptedRandom.Index(r - 1, 100));
        Assert.Equal(expected, MapControl.Instance.RandomMapPointConfigData(9)!.Id);
    }

    [Fact]
    public void A_marker_with_no_passing_outcome_draws_none()
    {
        // Condition 2 does not pass for an army of two cards, which leaves the marker without a
        // candidate.
        Outcomes((1, 2, 10));
        FightData.Instance.Units.Add(new FightUnit(101, 1, 1, CardType.Monster));
        FightData.Instance.Units.Add(new FightUnit(102, 1, 1, CardType.Monster));
        Assert.Null(MapControl.Instance.RandomMapPointConfigData(9));
    }

    /// <summary>
    /// A single card fails both conditions whatever its star. With two cards, condition 5 needs a
    /// star 1 among them and condition 6 a star below 3, so 2 and 3 pass only the sixth.
    /// </summary>
    public static TheoryData<int[], bool, bool> Stars => new()
    {
        // stars of the army, condition 5, condition 6
        { new[] { 1 }, false, false },
        { new[] { 1, 3 }, true, true },
        { new[] { 2, 3 }, false, true },
        { new[] { 3, 3 }, false, false },
    };

    [Theory, MemberData(nameof(Stars))]
    public void Conditions_five_and_six_need_more_than_one_card_and_a_low_star(int[] stars, bool five, bool six)
    {
        foreach (var star in stars) FightData.Instance.Units.Add(new FightUnit(101, star, 1, CardType.Monster));
        Assert.Equal(five, MapControl.Instance.PassConditionByMapPoint(5));
        Assert.Equal(six, MapControl.Instance.PassConditionByMapPoint(6));
    }

    [Fact]
    public void A_target_draw_weighs_only_the_qualities_the_army_holds()
    {
        // One candidate is on the grid and the other in the bag, so the draw has to search both.
        // Card 105 adds no entry to the 14 that are drawn from.
        var q1 = new FightUnit(101, 1, 1, CardType.Monster);
        var q3 = new FightUnit(103, 1, 1, CardType.Monster);
        FightData.Instance.Units.Add(q1);
        FightData.Instance.UnitBag.Add(q3);
        FightData.Instance.UnitBag.Add(new FightUnit(105, 2, 1, CardType.Monster));

        // Ten 1s then four 3s remain: index 9 is the last quality-1 entry, index 10 the first quality-3 one.
        ScriptedRandom.Install(ScriptedRandom.Index(9, 14), 0.5);
        Assert.Equal(q1.UId, MapControl.Instance.GetPreDataByMapPointId(10));
        ScriptedRandom.Install(ScriptedRandom.Index(10, 14), 0.5);
        Assert.Equal(q3.UId, MapControl.Instance.GetPreDataByMapPointId(10));
    }

    /// <summary>
    /// Card 103 has quality 3, so star 2 gives 50 x 4 x 3 = 600, and card 105 has quality 5, giving
    /// 50 x 1 x 5 = 250. Id 999 is priced as quality 1, giving 50.
    /// </summary>
    public static TheoryData<int, int, int> Costs => new() { { 103, 2, 600 }, { 999, 1, 50 }, { 105, 1, 250 } };

    [Theory, MemberData(nameof(Costs))]
    public void A_sold_card_is_worth_fifty_times_star_squared_times_quality(int cardId, int star, int gold)
        => Assert.Equal(gold, MapControl.Instance.GetCostByCard(cardId, star));

    [Fact]
    public void The_outcome_text_names_its_target_and_leaves_other_texts_raw()
    {
        RefLanguageList.Instance.LoadByArray(new object[] { new LanguageData { ItemId = 7, Name = "狼" } });
        // The name is found in two hops, from the monster's NameKey to the language row with that
        // ItemId, so both tables have to agree on 7.
        RefMonsterList.Instance.refList[0].NameKey = 7;
        // Only a text with the single placeholder {0} is filled, here for outcome 12 and monster
        // 101. A text that also holds {1} comes back unchanged, and so does the one for outcome 9.
        Assert.Equal("来了狼", MapControl.Instance.GetLocalDescByPreData("来了{0}", 12, 101));
        Assert.Equal("{0}{1}", MapControl.Instance.GetLocalDescByPreData("{0}{1}", 12, 101));
        Assert.Equal("来了{0}", MapControl.Instance.GetLocalDescByPreData("来了{0}", 9, 0));
    }
}
