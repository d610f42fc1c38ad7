/*
 * Runs the casts and overlap queries by a linear pass over the registered colliders, computing
 * each accepted collider's shape afresh. Cast and Overlap do the searching; the public wrappers
 * sort, copy or count what they leave in the shared lists _hits and _found. Those lists belong to
 * the world, so two queries on one world must not run at the same time. The wrappers empty them
 * before returning, which also keeps them from holding on to colliders.
 */
using System.Runtime.InteropServices;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics.Geometry;

namespace Vendrix.Engine.Physics;

internal sealed partial class PhysicsWorld
{
    readonly List<RaycastHit> _hits = new();
    readonly List<Collider> _found = new();

    static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.distance.CompareTo(b.distance);

    /// <summary>Normalises the direction; false for a zero direction, a negative reach or NaN.</summary>
    static bool Prepare(Vector3 direction, float maxDistance, out Vector3 unit)
    {
        unit = default;
        // Written as a negated comparison so that NaN, which fails every comparison, is rejected
        // too; the length test below does the same.
        if (!(maxDistance >= 0f)) return false;
        var len = direction.magnitude;
        if (!(len > 1e-9f)) return false;
        unit = direction / len;
        return true;
    }

    /// <summary>The nearest hit, or (when <paramref name="all"/> is set) every hit into <see cref="_hits"/>.</summary>
    public bool Cast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask,
        QueryTriggerInteraction interaction, bool all, out RaycastHit nearest)
    {
        nearest = default;
        // Must come before the early return, or CastAll could return stale hits after a rejected
        // direction.
        if (all) _hits.Clear();
        if (!Prepare(direction, maxDistance, out var d) || !(radius >= 0f)) return false;
        var triggers = SeesTriggers(interaction);
        // Shrinks to the nearest hit so far, so later colliders beyond it are rejected early. With
        // all set, the tests use maxDistance instead, since farther hits are wanted too.
        var best = maxDistance;
        var found = false;
        // Widening the bounds by the radius lets the ball's centre be tested as a plain ray; a
        // ball of radius 0.5 can touch a box its centre misses by 0.4.
        var grow = new Vector3(radius, radius, radius);
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, triggers)) continue;
            var shape = c.ComputeShape();
            if (!RayTests.TouchesAabb(shape.Min - grow, shape.Max + grow, origin, d, all ? maxDistance : best, out _, out _)) continue;
            float t;
            Vector3 normal, point;
            if (radius > 0f)
            {
                if (!SweepTests.Shape(shape, origin, radius, d, all ? maxDistance : best, out t, out normal, out point)) continue;
            }
            else
            {
                if (!RayTests.Shape(shape, origin, d, all ? maxDistance : best, out t, out normal)) continue;
                point = origin + d * t;
            }
            var hit = new RaycastHit { point = point, normal = normal, distance = t, collider = c };
            if (all) _hits.Add(hit);
            // The found flag lets in a first hit at exactly maxDistance, which t < best alone
            // would drop. On equal distances the collider earlier in the list stays nearest.
            if (!found || t < best)
            {
                best = t;
                nearest = hit;
                found = true;
            }
        }
        return found;
    }

    public RaycastHit[] CastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction interaction)
    {
        Cast(origin, radius, direction, maxDistance, layerMask, interaction, true, out _);
        // This sort is not stable, so hits at equal distances have no set order.
        CollectionsMarshal.AsSpan(_hits).Sort(ByDistance);
        var result = _hits.ToArray();
        _hits.Clear();
        return result;
    }

    /// <summary>The nearest hits into <paramref name="results"/>; returns how many were written.</summary>
    public int CastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask, QueryTriggerInteraction interaction)
    {
        Cast(origin, radius, direction, maxDistance, layerMask, interaction, true, out _);
        CollectionsMarshal.AsSpan(_hits).Sort(ByDistance);
        // Sorting first means that with 5 hits and room for 3, the nearest 3 are kept.
        var count = Math.Min(results.Length, _hits.Count);
        _hits.CopyTo(0, results, 0, count);
        _hits.Clear();
        return count;
    }

    /// <summary>Colliders overlapping the query shape into <see cref="_found"/>, in world order.</summary>
    void Overlap(in WorldShape query, int layerMask, QueryTriggerInteraction interaction, bool stopAtFirst)
    {
        _found.Clear();
        var triggers = SeesTriggers(interaction);
        foreach (var c in _colliders)
        {
            if (!Accepts(c, layerMask, triggers)) continue;
            var shape = c.ComputeShape();
            if (!OverlapTests.Shapes(query, shape)) continue;
            // List order is not registration order, because Unregister moves the last collider
            // into the freed slot.
            _found.Add(c);
            if (stopAtFirst) return;
        }
    }

    public Collider[] OverlapAll(in WorldShape query, int layerMask, QueryTriggerInteraction interaction)
    {
        Overlap(query, layerMask, interaction, false);
        var result = _found.ToArray();
        _found.Clear();
        return result;
    }

    public int OverlapNonAlloc(in WorldShape query, Collider[] results, int layerMask, QueryTriggerInteraction interaction)
    {
        Overlap(query, layerMask, interaction, false);
        var count = Math.Min(results.Length, _found.Count);
        _found.CopyTo(0, results, 0, count);
        _found.Clear();
        return count;
    }

    public bool OverlapAny(in WorldShape query, int layerMask, QueryTriggerInteraction interaction)
    {
        Overlap(query, layerMask, interaction, true);
        // The search stopped at its first match, so the count is 0 or 1.
        var any = _found.Count > 0;
        _found.Clear();
        return any;
    }
}
