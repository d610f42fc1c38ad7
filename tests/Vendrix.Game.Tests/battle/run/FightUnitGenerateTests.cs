using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Game.Tests.Battle.Run;

public sealed class FightUnitGenerateTests : GameTestBase
{
    const int Battle = 9901;
    readonly TestEngine engine = TestEngine.Start();

    public FightUnitGenerateTests()
    {
        RefBattleConfigList.Instance.refList.Add(new BattleConfigData { ID = Battle });
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>The unit table cut down to rows of those costs (ids 1, 2, ...).</summary>
    static void Costs(params int[] costs)
    {
        var rows = RefMonsterList.Instance.refList;
        rows.Clear();
        for (var i = 0; i < costs.Length; i++) rows.Add(new MonsterData { ID = i + 1, CastCoin = costs[i] });
    }

    static (int Cost, int Star)[] Team(List<FightUnit> units) => units.Select(u => (u.Pos, u.Star)).ToArray();

    public static TheoryData<double, (int, int)[]> FirstPicks => new()
    {
        // Always the dearest affordable row: 20 (of 10 and 20, within 100 / 4), then 30, 30, 20 with what is left.
        { 0.99, new[] { (30, 1), (30, 1), (20, 1), (20, 1) } },
        // Always the cheapest: ten cards of 10, nothing left for stars.
        { 0.0, Enumerable.Repeat((10, 1), 10).ToArray() },
    };

    [Theory]
    [MemberData(nameof(FirstPicks))]
    public void The_first_pick_is_bounded_by_the_share_and_later_ones_by_what_is_left(double fraction, (int, int)[] team)
    {
        Costs(10, 20, 30);
        ScriptedRandom.Install(Enumerable.Repeat(fraction, 200).ToArray());
        var units = FightUnitExt.Generate(Battle, 100, 4);
        Assert.Equal(team, Team(units));
        Assert.Equal(100, units.Sum(u => u.Pos * (int)Math.Pow(3, u.Star - 1)));
        Assert.True(Log.Contains("List<FightUnit> Generate "));
    }

    public static TheoryData<int[], int, int, (int, int)[]> Budgets => new()
    {
        // twenty cards of 1 leave 80: the first ten become star 3 at 8 each
        { new[] { 1 }, 100, 1, Enumerable.Repeat((1, 3), 10).Concat(Enumerable.Repeat((1, 1), 10)).ToArray() },
        // twenty cards of 1 leave 5: two star 2 at 2 each; the last card's 1 comes back and buys a card of 1 again
        { new[] { 1 }, 25, 1, Enumerable.Repeat((1, 2), 2).Concat(Enumerable.Repeat((1, 1), 18)).ToArray() },
        // three of 30 leave 10: no star; the refund (40) buys the dearest row it covers once
        { new[] { 30 }, 100, 1, new[] { (30, 1), (30, 1), (30, 1) } },
        // twenty star-3 cards of 1 leave 5: the last one's 9 comes back and buys a star-3 card of 1 again
        { new[] { 1 }, 185, 1, Enumerable.Repeat((1, 3), 20).ToArray() },
        // no enemies: no share, no card
        { new[] { 10, 20, 30 }, 100, 0, Array.Empty<(int, int)>() },
    };

    [Theory]
    [MemberData(nameof(Budgets))]
    public void Leftover_coin_buys_stars_dearest_first_then_the_cheapest_card_is_traded_in(int[] costs, int coin, int enemies, (int, int)[] team)
    {
        Costs(costs);
        var units = FightUnitExt.Generate(Battle, coin, enemies);
        Assert.Equal(team, Team(units));
        Assert.True(units.Count <= FightUnitExt.MaxGenerated);
    }

    [Fact]
    public void Listed_units_come_unsorted_at_star_one_and_a_missing_row_gives_no_team()
    {
        Costs(10, 20, 30, 40);
        var rows = RefMonsterList.Instance.refList;
        var (a, b) = (rows[3], rows[0]);
        RefBattleConfigList.Instance.refList.Add(new BattleConfigData { ID = Battle + 1, UnitIds = a.ID + "|99999|" + b.ID });
        var units = FightUnitExt.Generate(Battle + 1, 0, 0);
        Assert.Equal(new[] { (a.ID, a.CastCoin, 1), (b.ID, b.CastCoin, 1) }, units.Select(u => (u.Id, u.Pos, u.Star)));

        Assert.Empty(FightUnitExt.Generate(424242, 100, 2));
        Assert.True(Log.Contains("Generate: no battle config row 424242; no team"));
    }
}
