using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;

namespace Vendrix.Map;

/// <summary>The hex grid's geometry and the enemy team draw of a fight cell.</summary>
public static partial class MapUtil
{
    /// <summary>Distance between neighbouring centres of one row; also the cost of one step.</summary>
    public const float MapElemLength = 5.1f;

    public static readonly Vector2Int MapScale = new(6, 48);

    public const string GrayStr = "_Gray";

    /// <summary>Crossable on a walk: revealed ground that is not sea, with no event, obstacle or map point.</summary>
    public static bool Passable(MapElemBaseData? ground, MapGridData? grid)
        => ground != null && ground.Active && ground.BType != MapElemBaseType.Sea
           && (grid == null || (!grid.HasEvent && !grid.HasObstacle && !grid.HasPoint));

    /// <summary>Odd rows sit half a cell towards +X; rows grow along +Z.</summary>
    public static Vector3 GetPosByIndex(Vector2Int index)
    {
        var x = MapElemLength * index.x;
        if (index.y % 2 != 0) x += MapElemLength * 0.5f;
        return new Vector3(x, 0f, MapElemLength * 0.86602545f * index.y);
    }

    /// <summary>
    /// The enemy team of a fight cell: the run's enemy count for the cell's day (at least one), a candidate list
    /// drawn by quality, then a star and a quality for every enemy and its monster from the candidates.
    /// </summary>
    public static BattleMonsterDatas CreateBattleMonsterDatas(Vector2Int index, int param2, int candidates, int raceLimit, bool forceAdvanced)
    {
        var hub = GameControl.Instance;
        var chapter = MapRoleData.Instance.RoleChapter;
        var day = hub.GetDayByMapGrid(index);
        var count = hub.GetEnemyCount(chapter, day);
        GameModel.Instance.EnemyCount = count;
        var n = Math.Max(1, count);
        var pool = new List<int>();
        for (var i = 0; i < candidates; i++)
        {
            var q = hub.RandomEnemyQuality(chapter, day, raceLimit, forceAdvanced);
            var id = DrawMonster(q, raceLimit);
            if (id != 0) pool.Add(id);
        }
        var team = new BattleMonsterDatas { Index = index };
        for (var i = 0; i < n; i++)
        {
            var star = hub.RandomEnemyStar(chapter, day);
            var q = hub.RandomEnemyQuality(chapter, day, raceLimit, forceAdvanced);
            var id = pool.Count > 0 ? pool[EngineRandom.Range(0, pool.Count)] : DrawMonster(q, raceLimit);
            if (id == 0) continue;
            team.Datas.Add(new BattleMonsterData { Id = id, Star = star, Lv = chapter });
        }
        return team;
    }

    // 0 when the quality (under the race limit) has no row: that enemy is left out, the caller logs an empty team.
    static int DrawMonster(int quality, int raceLimit)
    {
        if (!RefMonsterList.Instance.MonsterDict.TryGetValue(quality, out var rows)) return 0;
        if (raceLimit > 0)
        {
            var kept = new List<MonsterData>();
            foreach (var row in rows)
            {
                if (row.RaceInt == raceLimit) kept.Add(row);
            }
            rows = kept;
        }
        return rows.Count == 0 ? 0 : rows[EngineRandom.Range(0, rows.Count)].ID;
    }
}
