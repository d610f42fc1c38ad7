/*
 * Checks the FightUnitExt helpers that add, merge and remove cards in a plain list, without the
 * saved run record. Two monster cards of equal id and star merge into one of the next star, and
 * the result can merge again. The tests build their own lists and read the outcome from ids, stars
 * and order.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Game.Tests.Battle.Run;

public sealed class FightUnitListTests : GameTestBase
{
    readonly TestEngine engine = TestEngine.Start();

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    static FightUnit Card(int id, int star, int pos, CardType type = CardType.Monster) => new(id, star, 1, type) { Pos = pos };

    [Fact]
    public void A_card_merges_up_the_stars_and_reports_the_cells_it_consumed()
    {
        // The new 1*1 merges with the one on cell 3 into star 2, which then meets the star 2 on
        // cell 5 and becomes star 3. Unit 2 is untouched.
        var units = new List<FightUnit> { Card(1, 1, 3), Card(1, 2, 5), Card(2, 1, 7) };
        var shown = new List<int>();
        var added = FightUnitExt.AddUnit(units, Card(1, 1, 9), ref shown);
        Assert.Equal(3, added.Star);
        // Only the first merge reports its cell: the further one goes through the index form.
        Assert.Equal(new[] { 3 }, shown);
        Assert.Equal(new[] { (2, 1), (1, 3) }, units.Select(u => (u.Id, u.Star)));
        Assert.Same(added, units[^1]);

        // A skill card and a card with no equal are appended as they are.
        var skill = Card(10001, 1, 0, CardType.Skill);
        // An equal skill card is already listed, so the count of 4 proves that skill cards don't
        // merge.
        units.Add(Card(10001, 1, 0, CardType.Skill));
        Assert.Same(skill, FightUnitExt.AddUnit(units, skill, ref shown));
        Assert.Equal(4, units.Count);
    }

    /// <summary>
    /// An index inside the list inserts before that position; -1 and 7 lie outside it and mean the
    /// end.
    /// </summary>
    public static TheoryData<int, int[]> Indexes => new()
    {
        // index -> the ids in order, a new card 9 among 1, 2, 3
        { 0, new[] { 9, 1, 2, 3 } },
        { 2, new[] { 1, 2, 9, 3 } },
        { -1, new[] { 1, 2, 3, 9 } },
        { 7, new[] { 1, 2, 3, 9 } },
    };

    [Theory]
    [MemberData(nameof(Indexes))]
    public void A_card_that_does_not_merge_goes_where_asked(int index, int[] ids)
    {
        var units = new List<FightUnit> { Card(1, 1, 1), Card(2, 1, 2), Card(3, 1, 3) };
        FightUnitExt.AddUnit(units, Card(9, 1, 4), index);
        Assert.Equal(ids, units.Select(u => u.Id));
    }

    [Fact]
    public void A_merged_card_is_appended_whatever_the_index()
    {
        var units = new List<FightUnit> { Card(1, 1, 1), Card(2, 1, 2) };
        // Index 0 is asked for, but the merge wins and the star 2 card lands behind unit 2.
        var added = FightUnitExt.AddUnit(units, Card(1, 1, 3), 0);
        Assert.Equal(new[] { (2, 1), (1, 2) }, units.Select(u => (u.Id, u.Star)));
        Assert.Same(added, units[^1]);
    }

    [Fact]
    public void Remove_gives_the_unit_cost_and_an_empty_cell_gives_nothing()
    {
        RefMonsterList.Instance.refList.Add(new MonsterData { ID = 5, CastCoin = 3 });
        var units = new List<FightUnit> { Card(5, 1, 4), Card(6, 1, 8) };
        // The returned 3 is the CastCoin of row 5, looked up by the id of the card on cell 4.
        Assert.Equal(3, FightUnitExt.RemoveUnit(units, 4));
        Assert.Equal(new[] { 6 }, units.Select(u => u.Id));
        Assert.Equal(0, FightUnitExt.RemoveUnit(units, 11));
        Assert.True(Log.Contains("RemoveUnit: no card on cell 11"));
        Assert.Single(units);

        // An equal 6*1 is already on cell 8, yet the list grows to two: AddEnemy doesn't merge.
        FightUnitExt.AddEnemy(units, Card(6, 1, 0), 5);
        Assert.Equal(2, units.Count);
    }
}
