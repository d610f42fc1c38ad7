using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;

namespace Vendrix.Battle;

/// <summary>
/// The spatial searches: living units of the opposite side only (enemies for a player, players for an enemy; the
/// third side is never found and finds nothing). Ties keep list order. The forms that fill a caller's list build
/// nothing, for searches made every frame.
/// </summary>
public partial class RoomDataManager
{
    /// <summary>Exactly <paramref name="getCount"/> units when any living opposite unit is strictly within
    /// <paramref name="distance"/> (3D), nearest on the ground first, padded by uniform picks; else empty.</summary>
    public List<Unit> GetNearlyUnits(UnitType selfType, Vector3 centerPos, int getCount, float distance)
    {
        var results = new List<Unit>();
        GetNearlyUnits(selfType, centerPos, getCount, distance, results);
        return results;
    }

    /// <summary>The counted search into <paramref name="results"/> (cleared first).</summary>
    internal void GetNearlyUnits(UnitType selfType, Vector3 centerPos, int getCount, float distance, List<Unit> results)
    {
        results.Clear();
        var candidates = OppositeList(selfType);
        if (candidates == null) return;
        var ground = Ground(centerPos);
        foreach (var unit in candidates)
        {
            if (!IsLiving(unit)) continue;
            if (Vector3.Distance(unit.transform.position, centerPos) >= distance) continue;
            InsertByGroundDistance(results, unit, ground);
        }
        var found = results.Count;
        if (found == 0 || getCount <= 0)
        {
            results.Clear();
            return;
        }
        if (found > getCount) results.RemoveRange(getCount, found - getCount);
        for (var i = found; i < getCount; i++) results.Add(results[EngineRandom.Range(0, found)]);
    }

    /// <summary>The nearest living opposite unit strictly within <paramref name="distance"/> on the ground and
    /// not in <paramref name="exceptList"/>; the earliest on ties.</summary>
    public Unit? GetNearlyUnits(UnitType selfType, Vector3 centerPos, float distance, List<Unit>? exceptList)
        => ScanByGround(selfType, centerPos, distance, exceptList, false);

    /// <summary>The living opposite unit furthest on the ground, with no range limit; the latest on ties.</summary>
    public Unit? GetFurthestUnits(UnitType selfType, Vector3 centerPos)
        => ScanByGround(selfType, centerPos, float.PositiveInfinity, null, true);

    // One pass in list order. Nearest keeps the first of equals and furthest the last, as the first and the last
    // entry of a stable nearest-first sort would.
    Unit? ScanByGround(UnitType selfType, Vector3 centerPos, float distance, List<Unit>? exceptList, bool furthest)
    {
        var candidates = OppositeList(selfType);
        if (candidates == null) return null;
        var ground = Ground(centerPos);
        Unit? best = null;
        var bestDistance = 0f;
        foreach (var unit in candidates)
        {
            if (!IsLiving(unit)) continue;
            if (exceptList != null && exceptList.Contains(unit)) continue;
            var d = Vector2.Distance(unit.PosV2, ground);
            if (d >= distance) continue;
            var better = best == null || (furthest ? d >= bestDistance : d < bestDistance);
            if (!better) continue;
            best = unit;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>The units of every side but <paramref name="selfType"/>, in key order, into <paramref name="results"/>.</summary>
    internal void GetAtkTargetUnitList(UnitType selfType, List<Unit> results)
    {
        results.Clear();
        foreach (var key in KeyOrder)
        {
            if (key != selfType) results.AddRange(unitDic[key]);
        }
    }

    /// <summary>That side's units into <paramref name="results"/>.</summary>
    internal void GetSameTypeUnitList(UnitType type, List<Unit> results)
    {
        results.Clear();
        results.AddRange(unitDic[type]);
    }

    List<Unit>? OppositeList(UnitType selfType) => selfType switch
    {
        UnitType.Enemy => unitDic[UnitType.Player],
        UnitType.Player => unitDic[UnitType.Enemy],
        _ => null,
    };

    static bool IsLiving(Unit unit) => unit && !unit.Dead;

    static Vector2 Ground(Vector3 p) => new(p.x, p.z);

    // Stable: a unit goes after every unit at the same ground distance, so ties keep registration order.
    static void InsertByGroundDistance(List<Unit> sorted, Unit unit, Vector2 ground)
    {
        var d = Vector2.Distance(unit.PosV2, ground);
        var at = sorted.Count;
        while (at > 0 && Vector2.Distance(sorted[at - 1].PosV2, ground) > d) at--;
        sorted.Insert(at, unit);
    }
}
