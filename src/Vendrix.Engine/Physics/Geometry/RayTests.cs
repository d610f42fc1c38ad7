/*
 * Finds where a ray enters a solid, and with which surface normal, for Collider.Raycast and, with
 * enlarged shapes, for SweepTests. Shape dispatches on the kind: spheres and capsules are solved
 * in world space, boxes and hex prisms in their local frame by clipping against slabs with
 * SlabClip. Sphere and Capsule know no reach limit, so their callers compare t with it, whereas
 * Box and Hex apply maxT themselves. TouchesAabb is the looser test, which also accepts a ray
 * starting inside.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Physics.Geometry;

/// <summary>
/// Ray against solid shapes. The direction is unit length. A ray that starts inside a shape does not hit it,
/// so a cast from inside a body reports what lies beyond.
/// </summary>
internal static class RayTests
{
    public static bool Shape(in WorldShape s, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                if (Sphere(s.Center, s.Radius, o, d, out t) && t <= maxT)
                {
                    normal = (o + d * t - s.Center).normalized;
                    return true;
                }
                break;
            case ShapeKind.Capsule:
                if (Capsule(s.P0, s.P1, s.Radius, o, d, out t, out normal) && t <= maxT) return true;
                break;
            case ShapeKind.Box:
                // The local t is returned as the world distance, which needs a local frame that
                // preserves lengths; only the normal is turned back.
                if (Box(s.Extents, s.ToLocal(o), s.DirToLocal(d), maxT, out t, out var ln))
                {
                    normal = s.DirToWorld(ln);
                    return true;
                }
                break;
            default:
                if (Hex(s.Radius, s.Extents.y, s.ToLocal(o), s.DirToLocal(d), maxT, out t, out var hn))
                {
                    normal = s.DirToWorld(hn);
                    return true;
                }
                break;
        }
        // Clears what a helper may have written, such as the t of a hit beyond maxT.
        t = 0f;
        normal = default;
        return false;
    }

    /// <summary>
    /// Solves the ray-sphere quadratic with its leading term taken as 1, so d must be unit length.
    /// From 5 units before the centre of a unit sphere, b = -5, cc = 24, disc = 1 and t = 4.
    /// </summary>
    public static bool Sphere(Vector3 c, float r, Vector3 o, Vector3 d, out float t)
    {
        t = 0f;
        var m = o - c;
        var b = Vector3.Dot(m, d);
        var cc = m.sqrMagnitude - r * r;
        // The strict test lets a start exactly on the surface hit at t = 0 when it is not heading
        // outward.
        if (cc < 0f) return false;
        // The centre lies behind the origin, so a ray starting outside only moves away.
        if (b > 0f) return false;
        var disc = b * b - cc;
        if (disc < 0f) return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }

    /// <summary>A capsule is the union of its cylinder and its end balls; entering the union is entering the first of them.</summary>
    public static bool Capsule(Vector3 p0, Vector3 p1, float r, Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = default;
        // Tested against the whole capsule first: an origin inside the cylinder can be outside
        // both end balls and would otherwise report a ball surface within the solid.
        if ((ClosestPoints.OnSegment(p0, p1, o) - o).sqrMagnitude < r * r) return false;
        var axis = p1 - p0;
        var len = axis.magnitude;
        var best = float.PositiveInfinity;
        Vector3 bestNormal = default;
        // With the ends together there is no axis direction, and the end balls alone decide.
        if (len > 1e-6f)
        {
            var a = axis / len;
            var m = o - p0;
            float md = Vector3.Dot(m, a), nd = Vector3.Dot(d, a);
            // Removing the parts along the axis leaves a circle problem in the plane across it.
            var mp = m - a * md;
            var dp = d - a * nd;
            var qa = dp.sqrMagnitude;
            // A ray parallel to the axis cannot enter through the side, only through an end ball.
            if (qa > 1e-12f)
            {
                var qb = Vector3.Dot(mp, dp);
                var qc = mp.sqrMagnitude - r * r;
                var disc = qb * qb - qa * qc;
                if (disc >= 0f && qb <= 0f)
                {
                    var tc = MathF.Max(0f, (-qb - MathF.Sqrt(disc)) / qa);
                    var axial = md + tc * nd;
                    // Beyond the segment the infinite cylinder is not part of the capsule. For
                    // (0,0,0)-(0,2,0) with r = 1, a ray from (-3,1,0) along +X gives tc = 2 and
                    // axial = 1, a valid side hit.
                    if (axial >= 0f && axial <= len)
                    {
                        best = tc;
                        bestNormal = (mp + dp * tc).normalized;
                    }
                }
            }
        }
        if (Sphere(p0, r, o, d, out var t0) && t0 < best)
        {
            best = t0;
            bestNormal = (o + d * t0 - p0).normalized;
        }
        if (Sphere(p1, r, o, d, out var t1) && t1 < best)
        {
            best = t1;
            bestNormal = (o + d * t1 - p1).normalized;
        }
        if (float.IsPositiveInfinity(best)) return false;
        t = best;
        normal = bestNormal;
        return true;
    }

    /// <summary>Box centred at the local origin with half sizes <paramref name="e"/>; origin and direction are local.</summary>
    public static bool Box(Vector3 e, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        // Enter ends as the latest slab entry and Normal as that slab's face; on a tie the earlier
        // axis keeps the normal.
        var clip = SlabClip.Start();
        clip.Clip(o.x, d.x, e.x, Vector3.right);
        clip.Clip(o.y, d.y, e.y, Vector3.up);
        clip.Clip(o.z, d.z, e.z, Vector3.forward);
        t = clip.Enter;
        normal = clip.Normal;
        return clip.HitFromOutside(maxT);
    }

    /// <summary>
    /// A hex prism is four slabs: one for the height and one per pair of opposite sides, each
    /// apothem away from the centre. Origin and direction are local.
    /// </summary>
    public static bool Hex(float radius, float halfHeight, Vector3 o, Vector3 d, float maxT, out float t, out Vector3 normal)
    {
        var apothem = radius * HexGeometry.Sin60;
        var clip = SlabClip.Start();
        clip.Clip(o.y, d.y, halfHeight, Vector3.up);
        foreach (var n in HexGeometry.SideNormals)
            clip.Clip(Vector3.Dot(o, n), Vector3.Dot(d, n), apothem, n);
        t = clip.Enter;
        normal = clip.Normal;
        return clip.HitFromOutside(maxT);
    }

    /// <summary>Whether the ray passes through the box within reach (starting inside counts); for cheap rejection.</summary>
    public static bool TouchesAabb(Vector3 min, Vector3 max, Vector3 o, Vector3 d, float maxT, out float enter, out float exit)
    {
        // SlabClip expects slabs centred on zero, so the origin is taken relative to the box
        // centre.
        var c = (min + max) * 0.5f;
        var e = (max - min) * 0.5f;
        var clip = SlabClip.Start();
        clip.Clip(o.x - c.x, d.x, e.x, Vector3.right);
        clip.Clip(o.y - c.y, d.y, e.y, Vector3.up);
        clip.Clip(o.z - c.z, d.z, e.z, Vector3.forward);
        enter = clip.Enter;
        exit = clip.Exit;
        // A negative enter means the ray starts inside, while a negative exit puts the box wholly
        // behind. Use enter and exit only on true, as clipping stops once the ray misses.
        return !clip.Empty && exit >= 0f && enter <= maxT;
    }
}
