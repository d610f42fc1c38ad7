/*
 * Decides whether two flat-faced solids overlap, as the last case of OverlapTests once spheres and
 * capsules are ruled out. Describe turns each shape into world-space corners, face normals and
 * edge directions held in stack buffers. Overlap then tries candidate axes, and Separated projects
 * both corner sets on each through Project. One axis with a gap proves the solids apart; if none
 * has a gap, they overlap.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Physics.Geometry;

/// <summary>Overlap of two boxes or hex prisms by separating axes: face normals of each, and crosses of their edges.</summary>
internal static class Polytope
{
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        // Sized for the larger case, a hex prism with 12 corners and 4 axes.
        Span<Vector3> va = stackalloc Vector3[12];
        Span<Vector3> vb = stackalloc Vector3[12];
        Span<Vector3> axesA = stackalloc Vector3[4];
        Span<Vector3> axesB = stackalloc Vector3[4];
        Span<Vector3> edgesA = stackalloc Vector3[4];
        Span<Vector3> edgesB = stackalloc Vector3[4];
        var na = Describe(a, va, axesA, edgesA, out var ca);
        var nb = Describe(b, vb, axesB, edgesB, out var cb);
        // Cut to the corners actually written; leftover slots would be projected as extra points
        // and could hide a gap.
        va = va[..na];
        vb = vb[..nb];
        for (var i = 0; i < ca; i++)
            if (Separated(axesA[i], va, vb)) return false;
        for (var i = 0; i < cb; i++)
            if (Separated(axesB[i], va, vb)) return false;
        // Face normals alone miss solids that pass edge to edge. Two boxes need up to 9 crosses,
        // two prisms up to 16.
        for (var i = 0; i < ca; i++)
        for (var j = 0; j < cb; j++)
        {
            var axis = Vector3.Cross(edgesA[i], edgesB[j]);
            // Near-parallel edges give an almost zero axis, on which rounding could pass for a
            // gap.
            if (axis.sqrMagnitude < 1e-8f) continue;
            if (Separated(axis, va, vb)) return false;
        }
        return true;
    }

    /// <summary>Corners, face normals and edge directions (as many normals as edge directions for both kinds).</summary>
    static int Describe(in WorldShape s, Span<Vector3> corners, Span<Vector3> normals, Span<Vector3> edges, out int axisCount)
    {
        // Opposite faces share an axis, so three normals suffice, and a box's edges run along
        // those same directions.
        if (s.Kind == ShapeKind.Box)
        {
            var i = 0;
            for (var sx = -1; sx <= 1; sx += 2)
            for (var sy = -1; sy <= 1; sy += 2)
            for (var sz = -1; sz <= 1; sz += 2)
                corners[i++] = s.ToWorld(new Vector3(sx * s.Extents.x, sy * s.Extents.y, sz * s.Extents.z));
            normals[0] = edges[0] = s.AxisX;
            normals[1] = edges[1] = s.AxisY;
            normals[2] = edges[2] = s.AxisZ;
            axisCount = 3;
            return 8;
        }
        // Corner k is on the bottom face and k + 6 directly above it.
        for (var k = 0; k < 6; k++)
        {
            corners[k] = s.ToWorld(HexGeometry.Corner(k, s.Radius, -s.Extents.y));
            corners[k + 6] = s.ToWorld(HexGeometry.Corner(k, s.Radius, s.Extents.y));
        }
        for (var k = 0; k < 3; k++)
        {
            normals[k] = s.DirToWorld(HexGeometry.SideNormals[k]);
            edges[k] = s.DirToWorld(HexGeometry.SideDirections[k]);
        }
        normals[3] = edges[3] = s.AxisY;
        axisCount = 4;
        return 12;
    }

    static bool Separated(Vector3 axis, ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b)
    {
        Project(axis, a, out var minA, out var maxA);
        Project(axis, b, out var minB, out var maxB);
        // Strict comparison makes touching count as overlap: ranges 0..1 and 1..2 are not
        // separated. The axis need not be unit length, since both ranges scale alike.
        return maxA < minB || maxB < minA;
    }

    static void Project(Vector3 axis, ReadOnlySpan<Vector3> points, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        foreach (var p in points)
        {
            var d = Vector3.Dot(p, axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }
}
