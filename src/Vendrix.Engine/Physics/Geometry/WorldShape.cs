/*
 * Holds one shape in world space with its axis-aligned bounds, so that overlap, ray and sweep
 * tests can work without the collider. Kind decides which fields carry meaning: the centre and
 * radius for a sphere, P0, P1 and the radius for a capsule, the axes and Extents for the rest. The
 * static factories fill those fields and then call ComputeBounds; a shape filled in any other way
 * needs ComputeBounds run before Min, Max, BoundsOverlap or ToBounds are used.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Physics.Geometry;

/// <summary>
/// A collider's shape in world space, computed from its transform when a query or a physics step needs it.
/// Boxes and hex prisms keep an orthonormal frame; capsules keep the segment their spheres run along.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    /// <summary>Box: half sizes along the axes. Hex prism: (corner radius, half height, corner radius).</summary>
    public Vector3 Extents;
    /// <summary>Sphere and capsule radius; hex prism corner radius.</summary>
    public float Radius;
    public Vector3 P0, P1;
    public Vector3 Min, Max;

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Sphere, Center = center, Radius = radius };
        s.ComputeBounds();
        return s;
    }

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Capsule, Center = (p0 + p1) * 0.5f, P0 = p0, P1 = p1, Radius = radius };
        s.ComputeBounds();
        return s;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = rotation * Vector3.right,
            AxisY = rotation * Vector3.up,
            AxisZ = rotation * Vector3.forward,
            Extents = Abs(halfExtents),
        };
        s.ComputeBounds();
        return s;
    }

    public void ComputeBounds()
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                var r = new Vector3(Radius, Radius, Radius);
                Min = Center - r;
                Max = Center + r;
                break;
            case ShapeKind.Capsule:
                var rc = new Vector3(Radius, Radius, Radius);
                // The ends may come in either order, so they are compared per component before the
                // radius is added; equal ends give a sphere's bounds.
                Min = Vector3.Min(P0, P1) - rc;
                Max = Vector3.Max(P0, P1) + rc;
                break;
            default:
                // Each world half size sums what the three local half sizes project onto that
                // axis: a box with half sizes of 1 turned 45 degrees about Y gets 0.707 + 0 +
                // 0.707 = 1.414 along X. A hex prism is bounded as the box around its corner
                // radius, so its bounds can be larger than the prism.
                var e = new Vector3(
                    MathF.Abs(AxisX.x) * Extents.x + MathF.Abs(AxisY.x) * Extents.y + MathF.Abs(AxisZ.x) * Extents.z,
                    MathF.Abs(AxisX.y) * Extents.x + MathF.Abs(AxisY.y) * Extents.y + MathF.Abs(AxisZ.y) * Extents.z,
                    MathF.Abs(AxisX.z) * Extents.x + MathF.Abs(AxisY.z) * Extents.y + MathF.Abs(AxisZ.z) * Extents.z);
                Min = Center - e;
                Max = Center + e;
                break;
        }
    }

    /// <summary>
    /// Dot products undo the rotation only because the axes are orthonormal. The Sphere and Capsule
    /// factories leave the axes zero, so their result is zero for any finite point.
    /// </summary>
    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 DirToLocal(Vector3 d) => new(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));

    public readonly Vector3 DirToWorld(Vector3 l) => AxisX * l.x + AxisY * l.y + AxisZ * l.z;

    public readonly Vector3 ToWorld(Vector3 l) => Center + DirToWorld(l);

    /// <summary>
    /// Bounds that only touch count as overlapping.
    /// </summary>
    public readonly bool BoundsOverlap(in WorldShape other)
        => Min.x <= other.Max.x && other.Min.x <= Max.x
        && Min.y <= other.Max.y && other.Min.y <= Max.y
        && Min.z <= other.Max.z && other.Min.z <= Max.z;

    public readonly Bounds ToBounds()
    {
        var b = new Bounds();
        b.SetMinMax(Min, Max);
        return b;
    }

    /// <summary>
    /// Keeps a box given negative half sizes from ending up with Min above Max.
    /// </summary>
    static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));
}
