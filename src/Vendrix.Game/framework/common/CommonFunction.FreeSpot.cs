using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Platform;

namespace Vendrix.Framework;

/// <summary>
/// Landing spots on the battlefield: free spots on rings around a point, random walk targets, a collider that
/// holds a spot for a while, and ground and debug helpers. Without a free spot a search gives back its own point.
/// </summary>
public static partial class CommonFunction
{
    internal const string RandomPositionError = "寻找随机点出错，请检查";

    static readonly int DefaultMask = 1 << LayerMask.NameToLayer("Default");
    static readonly int GroundMask = 1 << LayerMask.NameToLayer("Ground");

    // The ring searches run on the main thread one at a time; one list serves them all.
    static readonly List<Vector3> ringPoints = new();

    /// <summary>
    /// A body of radius <paramref name="tarRadius"/> fits at the spot: a sphere swept down from 10 above stops
    /// 0.3 short of it without touching anything on the mask.
    /// </summary>
    internal static bool IsFreeSpot(Vector3 p, float tarRadius, int layerMask)
    {
        var origin = new Vector3(p.x, p.y + 10f, p.z);
        var ray = new Ray(origin, Vector3.down);
        return !Physics.SphereCast(ray, tarRadius, 10f - tarRadius - 0.3f, layerMask);
    }

    /// <summary>The first free point (on "Default") of the ring of that radius, neighbours about 0.5 apart.</summary>
    public static bool FindSavePosAroundTarget(Vector3 center, float searchRadius, float tarRadius, out Vector3 findV3)
    {
        findV3 = center;
        FillCircle(center, searchRadius, 0.5f / searchRadius, ringPoints);
        foreach (var point in ringPoints)
        {
            if (!IsFreeSpot(point, tarRadius, DefaultMask)) continue;
            findV3 = point;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Among the ring's points free on every layer, the one farthest from <paramref name="thirdPoint"/> with
    /// <paramref name="sortFar"/>, else the nearest; the earliest on ties.
    /// </summary>
    public static bool FindSavePosAroundTarget(Vector3 center, float searchRadius, float tarRadius, out Vector3 findV3, Vector3 thirdPoint, bool sortFar)
    {
        findV3 = center;
        FillCircle(center, searchRadius, 0.5f / searchRadius, ringPoints);
        var found = false;
        var best = sortFar ? 0f : 9999999f;
        foreach (var point in ringPoints)
        {
            if (!IsFreeSpot(point, tarRadius, LayerMask.AllLayers)) continue;
            found = true;
            var d = Vector3.Distance(point, thirdPoint);
            if (sortFar ? d > best : d < best)
            {
                best = d;
                findV3 = point;
            }
        }
        return found;
    }

    /// <summary>The spot itself when free on "Default", else the first free point of rings 1, 1.5, 2, ...</summary>
    public static Vector3 GetSavePoint(Vector3 originalV3, float radius, int maxSearchCount)
    {
        if (IsFreeSpot(originalV3, radius, DefaultMask)) return originalV3;
        for (var i = 0; i < maxSearchCount; i++)
        {
            if (FindSavePosAroundTarget(originalV3, 1f + 0.5f * i, radius, out var found)) return found;
        }
        return originalV3;
    }

    /// <summary>As <see cref="GetSavePoint"/> with every layer counted, choosing by distance from the third point.</summary>
    public static Vector3 GetSaveJumpPoint(Vector3 originalV3, float radius, Vector3 thirdPos, int maxSearchCount, bool sortFar)
    {
        if (IsFreeSpot(originalV3, radius, LayerMask.AllLayers)) return originalV3;
        for (var i = 0; i < maxSearchCount; i++)
        {
            if (FindSavePosAroundTarget(originalV3, 1f + 0.5f * i, radius, out var found, thirdPos, sortFar)) return found;
        }
        return originalV3;
    }

    /// <summary>
    /// A random ground point of the walk area at least 1 away from the unit, in up to 100 tries; after that the
    /// last point tried, with an error. Without an area the unit's own position.
    /// </summary>
    public static Vector3 getRandomPosition(WalkArea? area, Vector3 unitPos)
    {
        if (area == null) return unitPos;
        var point = unitPos;
        for (var i = 0; i < 100; i++)
        {
            var x = area.center.x + EngineRandom.Range(-area.area.x / 2f, area.area.x / 2f);
            var z = area.center.z + EngineRandom.Range(-area.area.z / 2f, area.area.z / 2f);
            point = Physics.Raycast(new Vector3(x, 10f, z), Vector3.down, out var hit, 30f, GroundMask)
                ? hit.point
                : new Vector3(x, 0f, z);
            if (Vector3.Distance(point, unitPos) >= 1f) return point;
        }
        Log.Error(RandomPositionError);
        return point;
    }

    /// <summary>
    /// Holds a landing spot with a pooled collider of 1.75 times the radius for <paramref name="livetime"/>
    /// seconds of wall-clock time, so a paused battle keeps it.
    /// </summary>
    public static void PutOneEmptyCollider(Vector3 pos, float radius, float livetime)
    {
        var pool = GamePool.Ins;
        if (pool == null) return;
        var go = pool.GetGO("EmptyCollider", true, GamePool.PoolType.Prefab);
        if (go == null) return;
        go.transform.localScale = Vector3.one * (radius * 1.75f);
        go.transform.position = pos;
        Vendrix.Skills.Colliders.SkillFx.RecycleLater(go, (int)(livetime * 1000f));
    }

    /// <summary>The ground under a point, cast from 500 above; that raised point when nothing is below.</summary>
    public static Vector3 GetGroundPoint(Vector3 startPoint)
    {
        var top = new Vector3(startPoint.x, 500f, startPoint.z);
        return Physics.Raycast(top, Vector3.down, out var hit, 1000f, LayerMask.AllLayers) ? hit.point : top;
    }

    /// <summary>A debug view of a search ring: one pooled sphere 1 above each of its points.</summary>
    public static void DrawSphere(Vector3 center, float searchRadius, float tarRadius)
    {
        var pool = GamePool.Ins;
        if (pool == null) return;
        foreach (var point in GetCircle(center, searchRadius, 0.5f / searchRadius))
        {
            var go = pool.GetGO("Sphere", true, GamePool.PoolType.Prefab);
            if (go == null) continue;
            go.transform.position = point + Vector3.up;
            go.transform.localScale = Vector3.one;
        }
    }
}
