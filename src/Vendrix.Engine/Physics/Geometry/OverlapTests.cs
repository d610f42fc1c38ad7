using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Physics.Geometry;

/// <summary>Whether two solid shapes share a point (touching counts).</summary>
internal static class OverlapTests
{
    public static bool Shapes(in WorldShape a, in WorldShape b)
    {
        if (!a.BoundsOverlap(b)) return false;
        if (a.Kind > b.Kind) return Ordered(b, a);
        return Ordered(a, b);
    }

    // Kinds in declaration order: Box < Sphere < Capsule < HexPrism.
    static bool Ordered(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Sphere) return ClosestPoints.SqrDistance(b, a.Center) <= a.Radius * a.Radius;
        if (b.Kind == ShapeKind.Sphere) return ClosestPoints.SqrDistance(a, b.Center) <= b.Radius * b.Radius;
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
        {
            var r = a.Radius + b.Radius;
            return ClosestPoints.SegmentSegment(a.P0, a.P1, b.P0, b.P1) <= r * r;
        }
        if (b.Kind == ShapeKind.Capsule) return ClosestPoints.SegmentToShape(a, b.P0, b.P1) <= b.Radius * b.Radius;
        if (a.Kind == ShapeKind.Capsule) return ClosestPoints.SegmentToShape(b, a.P0, a.P1) <= a.Radius * a.Radius;
        return Polytope.Overlap(a, b);
    }

    /// <summary>Overlap of a shape with a ball, for sphere queries.</summary>
    public static bool Ball(in WorldShape s, Vector3 centre, float radius)
        => ClosestPoints.SqrDistance(s, centre) <= radius * radius;
}
