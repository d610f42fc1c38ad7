using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Physics.Geometry;

/// <summary>
/// A sphere of radius r moved along a ray against solid shapes: a ray against the shape grown by r. A sweep that
/// starts overlapping a shape ignores it. <c>point</c> is the contact on the shape, <c>normal</c> points at the sphere.
/// </summary>
internal static class SweepTests
{
    public static bool Shape(in WorldShape s, Vector3 o, float r, Vector3 d, float maxT, out float t, out Vector3 normal, out Vector3 point)
    {
        t = 0f;
        normal = default;
        point = default;
        if (ClosestPoints.SqrDistance(s, o) < r * r) return false;
        bool hit;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                hit = RayTests.Sphere(s.Center, s.Radius + r, o, d, out t);
                break;
            case ShapeKind.Capsule:
                hit = RayTests.Capsule(s.P0, s.P1, s.Radius + r, o, d, out t, out _);
                break;
            case ShapeKind.Box:
                hit = Box(s.Extents, s.ToLocal(o), s.DirToLocal(d), r, maxT, out t);
                break;
            default:
                hit = Convex(s, o, r, d, maxT, out t);
                break;
        }
        if (!hit || t > maxT) return false;
        var centre = o + d * t;
        point = ClosestPoints.OnShape(s, centre);
        var away = centre - point;
        normal = away.sqrMagnitude > 1e-12f ? away.normalized : -d;
        return true;
    }

    /// <summary>
    /// A box grown by r is the union of the box grown along each axis alone and the twelve edge capsules
    /// (whose end balls round the corners), so entering it is entering the first of those fifteen.
    /// </summary>
    static bool Box(Vector3 e, Vector3 o, Vector3 d, float r, float maxT, out float t)
    {
        t = float.PositiveInfinity;
        if (!RayTests.Box(e + new Vector3(r, r, r), o, d, maxT, out _, out _)) return false;
        if (RayTests.Box(new Vector3(e.x + r, e.y, e.z), o, d, maxT, out var tx, out _)) t = MathF.Min(t, tx);
        if (RayTests.Box(new Vector3(e.x, e.y + r, e.z), o, d, maxT, out var ty, out _)) t = MathF.Min(t, ty);
        if (RayTests.Box(new Vector3(e.x, e.y, e.z + r), o, d, maxT, out var tz, out _)) t = MathF.Min(t, tz);
        for (var i = 0; i < 4; i++)
        {
            var a = (i & 1) == 0 ? -1f : 1f;
            var b = (i & 2) == 0 ? -1f : 1f;
            Edge(new Vector3(-e.x, a * e.y, b * e.z), new Vector3(e.x, a * e.y, b * e.z), r, o, d, ref t);
            Edge(new Vector3(a * e.x, -e.y, b * e.z), new Vector3(a * e.x, e.y, b * e.z), r, o, d, ref t);
            Edge(new Vector3(a * e.x, b * e.y, -e.z), new Vector3(a * e.x, b * e.y, e.z), r, o, d, ref t);
        }
        return t <= maxT;
    }

    static void Edge(Vector3 p0, Vector3 p1, float r, Vector3 o, Vector3 d, ref float t)
    {
        if (RayTests.Capsule(p0, p1, r, o, d, out var te, out _) && te < t) t = te;
    }

    /// <summary>
    /// Any convex solid: the distance from the moving centre to the solid is convex in t, so find its minimum
    /// (golden section), then the first t where it reaches r (bisection).
    /// </summary>
    static bool Convex(in WorldShape s, Vector3 o, float r, Vector3 d, float maxT, out float t)
    {
        t = 0f;
        var grow = new Vector3(r, r, r);
        if (!RayTests.TouchesAabb(s.Min - grow, s.Max + grow, o, d, maxT, out var enter, out var exit)) return false;
        float lo = MathF.Max(0f, enter), hi = MathF.Min(maxT, exit);
        if (lo > hi) return false;
        var rr = r * r;
        const float invPhi = 0.618034f;
        float a = lo, b = hi;
        var m1 = b - invPhi * (b - a);
        var m2 = a + invPhi * (b - a);
        var f1 = ClosestPoints.SqrDistance(s, o + d * m1);
        var f2 = ClosestPoints.SqrDistance(s, o + d * m2);
        for (var i = 0; i < 60 && f1 > rr && f2 > rr; i++)
        {
            if (f1 <= f2)
            {
                b = m2;
                m2 = m1;
                f2 = f1;
                m1 = b - invPhi * (b - a);
                f1 = ClosestPoints.SqrDistance(s, o + d * m1);
            }
            else
            {
                a = m1;
                m1 = m2;
                f1 = f2;
                m2 = a + invPhi * (b - a);
                f2 = ClosestPoints.SqrDistance(s, o + d * m2);
            }
        }
        float inside;
        if (f1 <= rr) inside = m1;
        else if (f2 <= rr) inside = m2;
        else if (ClosestPoints.SqrDistance(s, o + d * hi) <= rr) inside = hi;
        else return false;
        var outside = lo;
        if (ClosestPoints.SqrDistance(s, o + d * outside) <= rr)
        {
            t = outside;
            return true;
        }
        for (var i = 0; i < 50; i++)
        {
            var mid = (outside + inside) * 0.5f;
            if (ClosestPoints.SqrDistance(s, o + d * mid) <= rr) inside = mid;
            else outside = mid;
        }
        t = inside;
        return true;
    }
}
