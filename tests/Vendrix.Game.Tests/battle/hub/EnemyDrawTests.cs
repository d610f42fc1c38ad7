/*
 * Pins down how the hub makes enemies: the day of a map row, the number of enemies, their star and
 * quality, and the monster picked for each. Most tests install a scripted random source, so that
 * both the result and the number of draws are fixed; an added, dropped or reordered draw shifts
 * all later ones and fails them. The last tests cover teams stored on map cells, GenerateEnemies,
 * which reads such a team, and the kind of battle result.
 */
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Map;
using static Vendrix.Game.Tests.Battle.ScriptedRandom;

namespace Vendrix.Game.Tests.Battle.Hub;

public sealed class EnemyDrawTests : HubFixture
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 5)]
    [InlineData(47, 20)]
    [InlineData(30, 13)]
    public void Day_of_a_map_row(int row, int day)
    {
        // The value -999 marks the line as not yet worked out; the first call for a day fills in
        // both parameters, so each case needs a fresh hub.
        Assert.Equal(-999f, Hub.paramA);
        // The cases fit day = paramA × row + paramB without the fraction: row 30 gives 0.40425533
        // × 30 + 1 = 13.13, so day 13. The column, 2 here, is the same throughout.
        Assert.Equal(day, Hub.GetDayByMapGrid(new Vector2Int(2, row)));
        Assert.Equal((0.40425533f, 1f), (Hub.paramA, Hub.paramB));
    }

    /// <summary>
    /// In chapter 1 the count steps from 1 to 2 between days 3 and 4, and day 0 still gives one
    /// enemy.
    /// </summary>
    [Theory]
    [InlineData(16, 20, 12)]
    [InlineData(1, 1, 1)]
    [InlineData(1, 3, 1)]
    [InlineData(1, 4, 2)]
    [InlineData(1, 6, 2)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 10, 5)]
    public void Enemy_count_by_chapter_and_day(int chapter, int day, int count)
        => Assert.Equal(count, Hub.GetEnemyCount(chapter, day));

    /// <summary>
    /// The first draw is compared as a percentage, so 0.05 is 5, above 4.73, and ends the matter
    /// after one draw. Star 3 needs index 0 of 4 on the second draw and also chapter 6 with day 10:
    /// day 9 or chapter 5 with the same draws stays at 2.
    /// </summary>
    public static TheoryData<int, int, double[], int, int> Stars => new()
    {
        // chapter, day, draws -> star, draws made
        { 6, 3, new double[0], 1, 0 },
        { 1, 4, new[] { 0.04 }, 2, 2 },            // 4 <= 4.73; the second draw is made all the same
        { 1, 4, new[] { 0.05 }, 1, 1 },
        { 6, 10, new[] { 0.1, Index(0, 4) }, 3, 2 },
        { 6, 10, new[] { 0.1, Index(1, 4) }, 2, 2 },
        { 6, 9, new[] { 0.1, Index(0, 4) }, 2, 2 },
        { 5, 10, new[] { 0.1, Index(0, 4) }, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Stars))]
    public void Enemy_star_draws_only_from_day_4_and_a_second_time_whenever_the_first_passes(int chapter, int day, double[] draws, int star, int made)
    {
        var random = Install(draws);
        Assert.Equal(star, Hub.RandomEnemyStar(chapter, day));
        Assert.Equal(made, random.Draws);
    }

    /// <summary>
    /// Draw a picks among 36: index 8 still gives quality 3, index 9 gives 2. An advance costs one
    /// more draw among 4. It lifts 2 to 4, and lifts 3 to 4 or, in chapter 6 on day 10 with index
    /// 0, to 5. Before day 4 there is no r, so a forced advance on day 1 takes two draws and on day
    /// 4 three.
    /// </summary>
    public static TheoryData<int, int, bool, double[], int, int> Qualities => new()
    {
        // chapter, day, force, draws -> quality, draws made
        { 1, 1, false, new[] { Index(8, 36) }, 3, 1 },
        { 1, 1, false, new[] { Index(9, 36) }, 2, 1 },
        { 1, 1, true, new[] { Index(9, 36), Index(0, 4) }, 4, 2 },
        { 1, 4, false, new[] { Index(9, 36), 0.01, Index(0, 4) }, 4, 3 },   // 1 <= 1.525
        { 1, 4, false, new[] { Index(9, 36), 0.02 }, 2, 2 },
        { 1, 4, true, new[] { Index(9, 36), 0.9, Index(1, 4) }, 4, 3 },     // forced: r is drawn anyway
        { 6, 10, false, new[] { Index(0, 36), 0.1, Index(0, 4) }, 5, 3 },
        { 6, 10, false, new[] { Index(0, 36), 0.1, Index(2, 4) }, 4, 3 },
        { 5, 10, false, new[] { Index(0, 36), 0.1, Index(0, 4) }, 4, 3 },
    };

    [Theory]
    [MemberData(nameof(Qualities))]
    public void Enemy_quality_draws_a_first_then_r_from_day_4_then_the_advance(int chapter, int day, bool force, double[] draws, int quality, int made)
    {
        var random = Install(draws);
        Assert.Equal(quality, Hub.RandomEnemyQuality(chapter, day, 0, force));
        Assert.Equal(made, random.Draws);
    }

    /// <summary>
    /// The allowed list holds the qualities of the race's monsters in table order. A drawn 4 lies 2
    /// from quality 2 and 1 from quality 5, so race 7 gets 5; a drawn 3 lies nearer to 2. A race
    /// without monsters sets no limit.
    /// </summary>
    public static TheoryData<double[], int, int> RaceLimits => new()
    {
        // race 7 allows [2, 5], race 8 allows [5, 3], race 9 nothing listed
        { new[] { Index(9, 36), 0.1, Index(1, 4) }, 7, 5 },   // drawn 4 -> 5
        { new[] { Index(0, 36), 0.9 }, 7, 2 },               // drawn 3 -> 2
        { new[] { Index(9, 36), 0.9 }, 7, 2 },               // allowed as drawn
        { new[] { Index(9, 36), 0.1, Index(1, 4) }, 8, 5 },   // 4 is as near 5 as 3: the earliest wins
        { new[] { Index(9, 36), 0.9 }, 9, 2 },
    };

    [Theory]
    [MemberData(nameof(RaceLimits))]
    public void A_race_limit_takes_the_nearest_allowed_quality(double[] draws, int race, int quality)
    {
        // Race 8 lists 5 before 3 on purpose, because that order decides the tie for a drawn 4.
        Monsters(Monster(1, 2, race: 7), Monster(2, 5, race: 7), Monster(3, 5, race: 8), Monster(4, 3, race: 8));
        Install(draws);
        Assert.Equal(quality, Hub.RandomEnemyQuality(1, 20, race, false));
    }

    [Fact]
    public void Enemy_team_uses_every_monster_of_a_quality_before_repeating()
    {
        Monsters(Monster(1001, 2), Monster(1002, 2), Monster(1003, 3));
        // Day 1: no star or advance draws; per enemy: the quality's a, then the pick.
        var random = Install(Index(9, 36), Index(1, 2), Index(9, 36), Index(0, 1), Index(9, 36), Index(1, 2));

        var team = Hub.RandomEnemyFightUnits(1, 1, 7, 3, 0);

        Assert.Equal(new[] { 1002, 1001, 1002 }, team.Select(c => c.Id));
        Assert.All(team, c => Assert.Equal((1, 7, CardType.Monster), (c.Star, c.Level, c.CardType)));
        Assert.Equal(3, GameModel.Instance.EnemyCount);
        Assert.Equal(6, random.Draws);
    }

    [Fact]
    public void The_encounters_monster_makes_no_pick_and_the_count_comes_from_the_day()
    {
        Monsters(Monster(1001, 2));
        var random = Install();
        // A count of 0 leaves the number to the chapter and day, which is 2 here. Id 1234 has no
        // row in the table, so both enemies can only have it from the last argument.
        var team = Hub.RandomEnemyFightUnits(1, 5, 2, 0, 1234);
        Assert.Equal(new[] { 1234, 1234 }, team.Select(c => c.Id));
        // Day 5: per enemy a star draw (and its second when it passes) and two quality draws, never a pick.
        Assert.Equal(2, GameModel.Instance.EnemyCount);
        Assert.InRange(random.Draws, 6, 8);
    }

    [Fact]
    public void A_quality_with_no_monster_gives_one_enemy_fewer_and_a_log_line()
    {
        Monsters(Monster(1001, 2));
        // Index 0 gives the first enemy quality 3, which no row has. No pick is drawn for it, so
        // the next scripted value is already the second enemy's quality, 2.
        Install(Index(0, 36), Index(9, 36));
        var team = Hub.RandomEnemyFightUnits(1, 1, 1, 2, 0);
        Assert.Equal(new[] { 1001 }, team.Select(c => c.Id));
        Assert.Single(Log.Captured, l => l.Text.Contains("no monster of quality 3"));
    }

    [Fact]
    public void The_team_stored_on_a_cell_comes_back_in_order_and_a_cell_without_one_gives_none()
    {
        var cell = new Vector2Int(1, 4);
        var team = new BattleMonsterDatas { Index = cell };
        team.Datas.Add(new BattleMonsterData { Id = 1003, Star = 2, Lv = 5 });
        team.Datas.Add(new BattleMonsterData { Id = 1001, Star = 1, Lv = 4 });
        var map = new MapData { ChapterId = 2 };
        map.Grids.Add(new MapGridData { Index = new Vector2Int(0, 4) });
        map.Grids.Add(new MapGridData { Index = cell, Monster = team });
        ChaptersMapData.Instance.AllMapDatas.Add(map);
        // Nothing is scripted, and the draw count of 0 below proves that a stored team is read
        // back, not rolled again.
        var random = Install();

        var cards = Hub.NewRandomEnemyFightUnits(2, cell);
        Assert.Equal(new[] { (1003, 2, 5), (1001, 1, 4) }, cards.Select(c => (c.Id, c.Star, c.Level)));
        Assert.Equal(0, random.Draws);

        // Clears earlier lines so that the count of 2 belongs to the two lookups below: a cell
        // without a team, and a chapter without a map.
        Log.ClearCapture();
        Assert.Empty(Hub.NewRandomEnemyFightUnits(2, new Vector2Int(0, 4)));
        Assert.Empty(Hub.NewRandomEnemyFightUnits(3, cell));
        Assert.Equal(2, Log.Captured.Count(l => l.Text.Contains("no enemy team stored")));
    }

    [Fact]
    public void Generating_enemies_reads_the_chapter_row_and_the_heros_last_route_cell()
    {
        var cell = new Vector2Int(1, 4);
        var team = new BattleMonsterDatas { Index = cell };
        team.Datas.Add(new BattleMonsterData { Id = 1003, Star = 2, Lv = 5 });
        var map = new MapData { ChapterId = 2 };
        map.Grids.Add(new MapGridData { Index = cell, Monster = team });
        ChaptersMapData.Instance.AllMapDatas.Add(map);
        // The chapter comes from this row and not from run.Level, which is set to 1 below; only
        // chapter 2 has a map with a team.
        Hub.LevelData = new LevelConfigData { Level = 2 };
        MapHeroHook.GetLastRouteIndex = () => cell;
        var run = FightData.Instance;
        run.Level = 1;
        run.Battle.AddRange(new[] { 5, 6 });

        var enemies = run.GenerateEnemies();

        Assert.Equal(new[] { 1003 }, enemies.Select(e => e.Id));
        // Each call takes the first entry off Battle, and the run is saved with the new enemies.
        Assert.Equal(new[] { 6 }, run.Battle);
        Assert.Contains("1003", Vendrix.Engine.Storage.Prefs.GetString("FightData"));

        // A test hero set in the config replaces the stored team, yet the call still uses up a
        // Battle entry.
        GameConfig.Instance.敌方战斗测试英雄 = 1007;
        Assert.Equal(new[] { 1007 }, run.GenerateEnemies().Select(e => e.Id));
        Assert.Empty(run.Battle);
    }

    /// <summary>
    /// Level 16 is the last one, so a win there clears everything and a win on 15 only the stage.
    /// For a defeat the level does not matter: ReviveCount 0 still offers a revive, 1 ends the run.
    /// </summary>
    [Theory]
    [InlineData(true, 16, 0, BattleResultType.VictoryAllClear)]
    [InlineData(true, 15, 0, BattleResultType.VictoryStage)]
    [InlineData(false, 16, 0, BattleResultType.DefeatCanRevive)]
    [InlineData(false, 3, 1, BattleResultType.DefeatGlobal)]
    public void Battle_result_type(bool win, int level, int revives, BattleResultType expected)
    {
        RefLevelConfigList.Instance.LastLevel = 16;
        FightData.Instance.Level = level;
        GameModel.Instance.ReviveCount = revives;
        Assert.Equal(expected, Hub.SetBattleResultType(win));
    }
}
