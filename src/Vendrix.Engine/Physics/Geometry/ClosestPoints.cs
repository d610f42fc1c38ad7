/*
 * Supplies the distance measurements behind the overlap tests, the sphere sweeps and
 * Collider.ClosestPoint. OnShape picks a method by shape kind: spheres and capsules reduce to a
 * ball around a centre or segment point, while boxes and hex prisms are clamped in their local
 * frame and mapped back. SqrDistance measures the gap to that point, and SegmentToShape samples
 * SqrDistance along a segment. Distances stay squared, so callers compare them with squared radii.
 * Nothing is stored between calls.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Physics.Geometry;

/// <summary>Closest points on solid shapes and segments; a point inside a shape is its own closest point.</summary>
internal static class ClosestPoints
{
    public static Vector3 OnShape(in WorldShape s, Vector3 p)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                return OnBall(s.Center, s.Radius, p);
            case ShapeKind.Capsule:
                // A capsule is a ball slid along P0-P1, so the ball centred at the nearest segment
                // point holds the answer.
                return OnBall(OnSegment(s.P0, s.P1, p), s.Radius, p);
            case ShapeKind.Box:
            {
                var l = s.ToLocal(p);
                var e = s.Extents;
                // Clamping each axis alone is exact for a box: with half sizes 1, local (3, 0.5,
                // 0) gives (1, 0.5, 0).
                return s.ToWorld(new Vector3(Math.Clamp(l.x, -e.x, e.x), Math.Clamp(l.y, -e.y, e.y), Math.Clamp(l.z, -e.z, e.z)));
            }
            default:
            {
                var l = s.ToLocal(p);
                float x = l.x, z = l.z;
                HexGeometry.ClosestInPlane(s.Radius, ref x, ref z);
                return s.ToWorld(new Vector3(x, Math.Clamp(l.y, -s.Extents.y, s.Extents.y), z));
            }
        }
    }

    public static float SqrDistance(in WorldShape s, Vector3 p) => (OnShape(s, p) - p).sqrMagnitude;

    static Vector3 OnBall(Vector3 c, float r, Vector3 p)
    {
        var d = p - c;
        var sq = d.sqrMagnitude;
        // Past this return sq exceeds r * r, so the division below cannot be by zero.
        if (sq <= r * r) return p;
        return c + d * (r / MathF.Sqrt(sq));
    }

    public static Vector3 OnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len = ab.sqrMagnitude;
        // Coincident ends would make the division below blow up; either end serves as the point.
        if (len < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Squared distance between segments p1-q1 and p2-q2.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        const float eps = 1e-12f;
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= eps && e <= eps)
        {
            s = t = 0f;
        }
        else if (a <= eps)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Parallel segments make denom vanish; any s will do then, because t is solved for
                // it and clamped next.
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t leaves 0..1 it is pinned to that end and s solved again for it. Segments
                // (0,0,0)-(2,0,0) and (3,1,0)-(3,3,0) give s = 1, t = -0.5, then t = 0, s = 1 and
                // a squared distance of 2.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return ((p1 + d1 * s) - (p2 + d2 * t)).sqrMagnitude;
    }

    /// <summary>
    /// Smallest squared distance from segment a-b to a box or hex prism. The distance to a convex solid is convex
    /// along a segment, so a golden-section search finds it.
    /// </summary>
    public static float SegmentToShape(in WorldShape s, Vector3 a, Vector3 b)
    {
        const float invPhi = 0.618034f;
        var ab = b - a;
        float lo = 0f, hi = 1f;
        var m1 = hi - invPhi * (hi - lo);
        var m2 = lo + invPhi * (hi - lo);
        var f1 = SqrDistance(s, a + ab * m1);
        var f2 = SqrDistance(s, a + ab * m2);
        // Each pass keeps 0.618 of the bracket and reuses one sample, so it costs one new
        // distance. A zero sample means contact, and nothing smaller exists.
        for (var i = 0; i < 40 && f1 > 0f && f2 > 0f; i++)
        {
            if (f1 <= f2)
            {
                hi = m2;
                m2 = m1;
                f2 = f1;
                m1 = hi - invPhi * (hi - lo);
                f1 = SqrDistance(s, a + ab * m1);
            }
            else
            {
                lo = m1;
                m1 = m2;
                f1 = f2;
                m2 = lo + invPhi * (hi - lo);
                f2 = SqrDistance(s, a + ab * m2);
            }
        }
        // The probes stay strictly inside the segment, so a minimum at an end needs its own check.
        return MathF.Min(MathF.Min(f1, f2), MathF.Min(SqrDistance(s, a), SqrDistance(s, b)));
    }
}
