using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Map;

namespace Vendrix.Battle;

/// <summary>
/// The hub's random draws: role cards, enemy teams with their count, star and quality, and the result type. Every
/// draw comes from the shared engine generator, and the order of the draws is part of each rule.
/// </summary>
public partial class GameControl
{
    /// <summary>
    /// <paramref name="count"/> new cards drawn uniformly (repeats allowed) from the role card pool's lists of the
    /// given qualities ("1|2"), monsters before skills, without <paramref name="ignoreId"/> (unless -1). With no
    /// candidate there are no cards, and one log line names the qualities.
    /// </summary>
    public List<FightUnit> RandomRoleFightUnits(string quality, CardType fixedCardType, int count, int ignoreId)
    {
        var qualities = new List<int>();
        if (!string.IsNullOrEmpty(quality))
        {
            foreach (var part in quality.Split('|')) qualities.Add(ValueParseTool.ToInt(part));
        }
        var pool = GameModel.Instance.RoleCardPool;
        var candidates = new List<int>();
        if (fixedCardType is CardType.None or CardType.Monster) AppendPool(pool, CardType.Monster, qualities, candidates);
        if (fixedCardType is CardType.None or CardType.Skill) AppendPool(pool, CardType.Skill, qualities, candidates);
        if (ignoreId != -1) candidates.RemoveAll(id => id == ignoreId);

        var cards = new List<FightUnit>();
        if (candidates.Count == 0)
        {
            Log.Warning("RandomRoleFightUnits: no card of quality " + quality + " (" + fixedCardType + ") to draw");
            return cards;
        }
        for (var i = 0; i < count; i++)
        {
            var id = candidates[EngineRandom.Range(0, candidates.Count)];
            var type = CardData.IsUnitCard(id) ? CardType.Monster : CardType.Skill;
            cards.Add(new FightUnit(id, 1, CardData.Instance.Get(id).Lv, type));
        }
        return cards;
    }

    static void AppendPool(RoleCardPool pool, CardType type, List<int> qualities, List<int> candidates)
    {
        if (!pool.TryGetValue(type, out var byQuality)) return;
        foreach (var entry in byQuality)
        {
            if (qualities.Contains(entry.Key)) candidates.AddRange(entry.Value);
        }
    }

    /// <summary>The enemy team stored on a chapter map cell, in stored order; empty, with a log line, when none is.</summary>
    public List<FightUnit> NewRandomEnemyFightUnits(int chapter, Vector2Int cell)
    {
        var enemies = new List<FightUnit>();
        var map = ChaptersMapData.Instance.GetMapData(chapter);
        var grid = map == null ? null : map.GetGridData(cell);
        var team = grid == null ? null : grid.Monster;
        if (team == null)
        {
            Log.Warning("NewRandomEnemyFightUnits: chapter " + chapter + " has no enemy team stored at " + cell + ", the battle has no enemies");
            return enemies;
        }
        foreach (var d in team.Datas) enemies.Add(new FightUnit(d.Id, d.Star, d.Lv, CardType.Monster));
        return enemies;
    }

    /// <summary>A fresh random team for the day of the cell's row.</summary>
    public List<FightUnit> NewRandomEnemyFightUnits(int chapter, Vector2Int cell, int lv, int forceEnemyCount, int monsterIdByReadyBattle)
        => RandomEnemyFightUnits(chapter, GetDayByMapGrid(cell), lv, forceEnemyCount, monsterIdByReadyBattle);

    /// <summary>
    /// A random enemy team: per enemy a star, a quality, then a monster of that quality not used yet (every one of
    /// the quality is used before any repeats), or the encounter's own monster when one is given.
    /// </summary>
    public List<FightUnit> RandomEnemyFightUnits(int chapter, int day, int lv, int forceEnemyCount, int monsterIdByReadyBattle)
    {
        var working = new Dictionary<int, List<MonsterData>>();
        var full = new Dictionary<int, List<MonsterData>>();
        foreach (var row in RefMonsterList.Instance.refList)
        {
            if (!working.TryGetValue(row.Quality, out var w))
            {
                working[row.Quality] = w = new List<MonsterData>();
                full[row.Quality] = new List<MonsterData>();
            }
            w.Add(row);
            full[row.Quality].Add(row);
        }

        var enemyCount = forceEnemyCount >= 1 ? forceEnemyCount : GetEnemyCount(chapter, day);
        GameModel.Instance.EnemyCount = enemyCount;
        var enemies = new List<FightUnit>();
        for (var i = 0; i < Math.Max(1, enemyCount); i++)
        {
            var star = RandomEnemyStar(chapter, day);
            var quality = RandomEnemyQuality(chapter, day, 0, false);
            int id;
            if (monsterIdByReadyBattle != 0)
            {
                id = monsterIdByReadyBattle;
            }
            else if (working.TryGetValue(quality, out var unused) && unused.Count > 0)
            {
                var at = EngineRandom.Range(0, unused.Count);
                id = unused[at].ID;
                unused.RemoveAt(at);
            }
            else if (full.TryGetValue(quality, out var all) && all.Count > 0)
            {
                id = all[EngineRandom.Range(0, all.Count)].ID;
            }
            else
            {
                Log.Warning("RandomEnemyFightUnits: no monster of quality " + quality + ", one enemy fewer");
                continue;
            }
            enemies.Add(new FightUnit(id, star, lv, CardType.Monster));
        }
        return enemies;
    }

    /// <summary>day x 1.6 x (fourth root of the chapter x 0.25), halves to even, 1 to 12.</summary>
    public int GetEnemyCount(int chapter, int day)
    {
        var v = day * 1.6f * (MathF.Sqrt(MathF.Sqrt(chapter)) * 0.25f);
        return Math.Clamp(Mathf.RoundToInt(v), 1, 12);
    }

    /// <summary>1 before day 4; then 2 by chance, and 3 by a second chance from day 10 in chapter 6 on.</summary>
    public int RandomEnemyStar(int chapter, int day)
    {
        if (day < 4) return 1;
        var r = EngineRandom.Range(0f, 100f);
        if (r > MathF.Sqrt(4f * day) * MathF.Sqrt(1.4f * chapter)) return 1;
        var second = EngineRandom.Range(1, 5);
        return second == 1 && day >= 10 && chapter >= 6 ? 3 : 2;
    }

    /// <summary>
    /// 2 or 3, advanced to 4 (or 5 late in later chapters) by chance from day 4 or when forced; a race limit then
    /// takes the nearest quality that race allows, the earliest on a tie.
    /// </summary>
    public int RandomEnemyQuality(int chapter, int day, int raceLimit, bool forceAdvance)
    {
        var a = EngineRandom.Range(1, 37);
        var quality = a <= 9 ? 3 : 2;
        var advance = forceAdvance;
        if (day >= 4)
        {
            var r = EngineRandom.Range(0f, 100f);
            if (r <= 100f - (1f - 0.025f * chapter) * (105 - day)) advance = true;
        }
        if (advance)
        {
            var d = EngineRandom.Range(1, 5);
            quality = d == 1 && day >= 10 && chapter >= 6 ? 5 : 4;
        }
        if (raceLimit >= 1 && RefMonsterList.Instance.QualityByRaces.TryGetValue(raceLimit, out var allowed)
            && allowed.Count > 0 && !allowed.Contains(quality))
        {
            var nearest = allowed[0];
            foreach (var q in allowed)
            {
                if (Math.Abs(q - quality) < Math.Abs(nearest - quality)) nearest = q;
            }
            quality = nearest;
        }
        return quality;
    }

    /// <summary>A win of the last chapter clears everything; a first defeat can still be revived.</summary>
    public BattleResultType SetBattleResultType(bool isWin)
    {
        if (isWin)
            return FightData.Instance.Level + 1 > RefLevelConfigList.Instance.LastLevel ? BattleResultType.VictoryAllClear : BattleResultType.VictoryStage;
        return GameModel.Instance.ReviveCount < 1 ? BattleResultType.DefeatCanRevive : BattleResultType.DefeatGlobal;
    }
}
