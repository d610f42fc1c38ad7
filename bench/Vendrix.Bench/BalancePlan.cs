using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Map;

namespace Vendrix.Bench;

/// <summary>
/// The balance run's battles, in a fixed order. Matrix: every ordered pair of unit cards (quality 2-5, collectable)
/// of equal or adjacent quality, at star 1 and star 2, in each of the placements. Road: the starting deck (a new
/// player's first unit cards as the deck panel lists them, as many as the chapter's deck holds, at star 1, level 1)
/// against the teams the chapter's map draws on a spread of its rows up to the boss's, several seeded tries each.
/// </summary>
static class BalancePlan
{
    public static readonly int[] Stars = { 1, 2 };

    /// <summary>Columns of the player's and the enemy's group: face to face, crossed, and from the flank.</summary>
    public static readonly (int Player, int Enemy)[] Placements = { (1, 1), (1, 2), (0, 3) };

    public static readonly int[] RoadChapters = { 1, 2 };

    /// <summary>
    /// Map rows the road battles are drawn for (days 1, 2, 3, 5, 8, 11, 14, 17 and 20); the last is the boss's
    /// day (its cell is the fifth row of the eighth plot).
    /// </summary>
    public static readonly int[] RoadRows = { 0, 2, 5, 10, 17, 25, 32, 40, 46 };

    /// <summary>A map monster's candidates: the shipped maps give one or two.</summary>
    public const int RoadCandidates = 1;

    public const int RoadTries = 10;

    public const int Seed = 20260215;

    /// <summary>The unit cards the matrix pits against each other, by id.</summary>
    public static List<MonsterData> Cards()
        => RefMonsterList.Instance.refList.Where(r => r.Quality is >= 2 and <= 5 && r.CastCoin > 0).OrderBy(r => r.ID).ToList();

    /// <summary>The deck a new player takes into the chapter: the first owned unit cards the deck panel lists (all at level 1, so by id).</summary>
    public static List<MonsterData> StartingDeck(int chapter)
        => RefMonsterList.Instance.refList.Where(r => r.Own == 1 && r.CastCoin > 0).OrderBy(r => r.ID)
            .Take(GameControl.Instance.GetGoToWarCount(chapter)).ToList();

    public static List<BalanceJob> Jobs()
    {
        var jobs = new List<BalanceJob>();
        var cards = Cards();
        foreach (var a in cards)
            foreach (var b in cards)
            {
                if (a.ID == b.ID || Math.Abs(a.Quality - b.Quality) > 1) continue;
                foreach (var star in Stars)
                    for (var p = 0; p < Placements.Length; p++)
                        jobs.Add(new BalanceJob(jobs.Count, a.ID, b.ID, star, p, 0, 0, 0));
            }
        foreach (var chapter in RoadChapters)
            foreach (var row in RoadRows)
                for (var t = 0; t < RoadTries; t++)
                    jobs.Add(new BalanceJob(jobs.Count, 0, 0, 1, 0, chapter, row, t));
        return jobs;
    }

    /// <summary>The run's day of a map row.</summary>
    public static int DayOf(int row) => GameControl.Instance.GetDayByMapGrid(new Vector2Int(2, row));

    /// <summary>The time limit of a battle on that day: 20 s on day 1, 30 s on days 2 and 3, 50 s after.</summary>
    public static float TimeLimit(int day)
    {
        var hub = GameControl.Instance;
        return day == 1 ? hub.daoJiShiTime0 : day is 2 or 3 ? hub.daoJiShiTime1 : hub.daoJiShiTime;
    }

    /// <summary>Plays one job in its own engine.</summary>
    public static BalanceArena.Outcome Play(BalanceJob job)
    {
        var seed = Seed + job.Index * 7919;
        if (!job.IsRoad)
        {
            var (pc, ec) = Placements[job.Placement];
            return BalanceArena.Fight(seed, TimeLimit(4),
                () => new[] { Group(job.A, job.Star, 1, pc) },
                () => new[] { Group(job.B, job.Star, 1, ec) });
        }
        var cell = new Vector2Int(2, job.Row);
        return BalanceArena.Fight(seed, TimeLimit(DayOf(job.Row)),
            () => OnCells(StartingDeck(job.Chapter).Select(r => new FightUnit(r.ID, 1, 1, CardType.Monster))),
            () =>
            {
                MapRoleData.Instance.RoleChapter = job.Chapter;
                var team = MapUtil.CreateBattleMonsterDatas(cell, 0, RoadCandidates, 0, false);
                return OnCells(team.Datas.Select(d => new FightUnit(d.Id, d.Star, d.Lv, CardType.Monster)));
            });
    }

    static BalanceArena.Placed Group(int id, int star, int level, int column)
    {
        var row = RefMonsterList.Instance.Get(id)!;
        return new BalanceArena.Placed(new FightUnit(id, star, level, CardType.Monster), column, Math.Clamp(row.FirstPlace, 1, 3) - 1);
    }

    /// <summary>Cards on the 4 x 3 cells as the grid places them: each in its preferred row, middle columns first.</summary>
    static IReadOnlyList<BalanceArena.Placed> OnCells(IEnumerable<FightUnit> cards)
    {
        var free = new List<(int X, int Y)>();
        for (var y = 0; y < SinglePlace.GridY; y++)
            for (var x = 0; x < SinglePlace.GridX; x++) free.Add((x, y));
        var placed = new List<BalanceArena.Placed>();
        foreach (var card in cards)
        {
            var row = RefMonsterList.Instance.Get(card.Id);
            if (row == null || free.Count == 0) continue;
            free.Sort((a, b) => AutoPlacement.Compare(a.Y, SinglePlace.GetPriority(a.X, a.Y), b.Y, SinglePlace.GetPriority(b.X, b.Y), row));
            var (x, y) = free[0];
            free.RemoveAt(0);
            placed.Add(new BalanceArena.Placed(card, x, y));
        }
        return placed;
    }
}
