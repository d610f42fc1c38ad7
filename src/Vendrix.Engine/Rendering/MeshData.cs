/*
 * Holds mesh arrays together with the box around them, worked out once on construction. The arrays
 * are kept, not copied, so moving a position afterwards leaves Bounds stale.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>A triangle mesh in local space: positions, normals and triangle indices (three per triangle).</summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        if (positions.Length != normals.Length) throw new ArgumentException("one normal per position", nameof(normals));
        if (indices.Length % 3 != 0) throw new ArgumentException("three indices per triangle", nameof(indices));
        Positions = positions;
        Normals = normals;
        Indices = indices;
        // Starting at the first position keeps the origin out of the box unless the mesh reaches
        // it; an empty mesh gets a zero-size box at the origin.
        var b = new Bounds(positions.Length > 0 ? positions[0] : Vector3.zero, Vector3.zero);
        foreach (var p in positions) b.Encapsulate(p);
        Bounds = b;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public ushort[] Indices { get; }
    public Bounds Bounds { get; }
    public int TriangleCount => Indices.Length / 3;
}
