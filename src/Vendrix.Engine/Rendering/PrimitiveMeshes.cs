/*
 * Builds the vertex and index data of each primitive kind on first request and keeps it for later
 * callers. Get looks in the cache under a lock and calls Build on a miss; Build picks the shape's
 * dimensions and drives a fresh Builder, which collects vertices and triangles and hands them over
 * as a MeshData. Round shapes come from turning a profile around the y axis, flat ones from quads
 * and caps. Triangle settles the winding for all of them from the vertex normals.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// The meshes of the primitive kinds, built once in code. Every triangle is wound so that
/// Cross(b - a, c - a) points along its outward normal; flat faces get their own vertices so they shade flat.
/// </summary>
public static class PrimitiveMeshes
{
    const int RoundSegments = 16;
    const int SphereRings = 8;
    /// <summary>
    /// Indexed by the enum's numeric value, so the kinds must stay numbered from 0 without gaps.
    /// </summary>
    static readonly MeshData?[] Cache = new MeshData?[Enum.GetValues<PrimitiveKind>().Length];
    static readonly object Gate = new();

    /// <summary>
    /// Callers asking for the same kind share one MeshData, arrays included, so a write into those
    /// arrays would change the shape for everyone. The lock keeps two threads from building the
    /// same kind twice.
    /// </summary>
    public static MeshData Get(PrimitiveKind kind)
    {
        lock (Gate)
        {
            return Cache[(int)kind] ??= Build(kind);
        }
    }

    /// <summary>The local box of a primitive.</summary>
    public static Bounds LocalBounds(PrimitiveKind kind) => Get(kind).Bounds;

    /// <summary>
    /// A kind without a case here would come out as an empty mesh with a zero-size box, so a new
    /// enum member needs its own case.
    /// </summary>
    static MeshData Build(PrimitiveKind kind)
    {
        var b = new Builder();
        switch (kind)
        {
            case PrimitiveKind.Cube:
                b.Box(Vector3.zero, Vector3.one);
                break;
            case PrimitiveKind.Beam:
                // Centring the unit box at z = 0.5 puts its near face at z = 0, so scaling z
                // stretches it away from the origin.
                b.Box(new Vector3(0, 0, 0.5f), Vector3.one);
                break;
            case PrimitiveKind.Sphere:
                b.Lathe(Arc(0.5f, 0f, -90f, 90f, SphereRings), RoundSegments);
                break;
            case PrimitiveKind.Capsule:
                {
                    // Two quarter arcs centred at y = -0.5 and 0.5. Each ends at the equator with
                    // radius 0.5, and the lathe joins those two points into the straight wall
                    // between the caps.
                    var profile = Arc(0.5f, -0.5f, -90f, 0f, SphereRings / 2);
                    profile.AddRange(Arc(0.5f, 0.5f, 0f, 90f, SphereRings / 2));
                    b.Lathe(profile, RoundSegments);
                    break;
                }
            case PrimitiveKind.Cylinder:
                // Both profile points have horizontal normals, and the caps add their own rim
                // vertices, so the edge shades sharp.
                b.Lathe(new List<(float, float, float, float)> { (0.5f, -1f, 1f, 0f), (0.5f, 1f, 1f, 0f) }, RoundSegments);
                b.Cap(1f, 0.5f, RoundSegments, true);
                b.Cap(-1f, 0.5f, RoundSegments, false);
                break;
            case PrimitiveKind.HexPrism:
                b.FlatPrism(6, 0.5f, 0.5f);
                break;
            case PrimitiveKind.Plane:
                // The order of the two edges decides the facing: z cross x gives +y. Swapping them
                // would turn the plane face down.
                b.Quad(new Vector3(-5, 0, -5), new Vector3(0, 0, 10), new Vector3(10, 0, 0));
                break;
            case PrimitiveKind.Quad:
                b.Quad(new Vector3(-0.5f, -0.5f, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0));
                break;
        }
        return b.ToMesh();
    }

    /// <summary>Profile points (radius, y, normal radius, normal y) of a circle arc of radius r centred at (0, cy).</summary>
    static List<(float R, float Y, float NR, float NY)> Arc(float r, float cy, float fromDeg, float toDeg, int steps)
    {
        var list = new List<(float, float, float, float)>();
        // Both ends are included, so 8 steps from -90 to 90 give 9 points, 22.5 degrees apart.
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDeg + (toDeg - fromDeg) * i / steps) * (MathF.PI / 180f);
            float c = MathF.Cos(a), s = MathF.Sin(a);
            list.Add((r * c, cy + r * s, c, s));
        }
        return list;
    }

    /// <summary>
    /// Gathers one mesh. Indices are 16-bit, so a mesh can address at most 65,536 vertices; the
    /// sphere needs 9 rows of 17, or 153.
    /// </summary>
    sealed class Builder
    {
        readonly List<Vector3> _positions = new();
        readonly List<Vector3> _normals = new();
        readonly List<ushort> _indices = new();

        ushort Add(Vector3 p, Vector3 n)
        {
            _positions.Add(p);
            _normals.Add(n);
            return (ushort)(_positions.Count - 1);
        }

        /// <summary>Adds a triangle, wound to face the way its vertex normals point.</summary>
        void Triangle(ushort a, ushort b, ushort c)
        {
            var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            var n = _normals[a] + _normals[b] + _normals[c];
            // Triangles with practically no area are dropped. The lathe makes them at the poles of
            // the sphere and capsule, where a whole row of vertices falls on one point.
            if (face.sqrMagnitude < 1e-12f) return;
            // Swapping two corners reverses the winding, so callers may pass corners in either
            // order but must give normals that point outwards.
            if (Vector3.Dot(face, n) < 0f) (b, c) = (c, b);
            _indices.Add(a);
            _indices.Add(b);
            _indices.Add(c);
        }

        /// <summary>A parallelogram from corner <paramref name="o"/> along <paramref name="u"/> and <paramref name="v"/>; its normal is Cross(u, v).</summary>
        public void Quad(Vector3 o, Vector3 u, Vector3 v)
        {
            var n = Vector3.Cross(u, v).normalized;
            var a = Add(o, n);
            var b = Add(o + u, n);
            var c = Add(o + u + v, n);
            var d = Add(o + v, n);
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        /// <summary>
        /// Each pair of edges is ordered so that its cross product points out of the box, for
        /// instance y cross z for the +x side and z cross y for the -x side.
        /// </summary>
        public void Box(Vector3 center, Vector3 size)
        {
            var h = size * 0.5f;
            Vector3 x = new(size.x, 0, 0), y = new(0, size.y, 0), z = new(0, 0, size.z);
            var lo = center - h;
            var hi = center + h;
            Quad(new Vector3(hi.x, lo.y, lo.z), y, z);
            Quad(lo, z, y);
            Quad(new Vector3(lo.x, hi.y, lo.z), z, x);
            Quad(lo, x, z);
            Quad(new Vector3(lo.x, lo.y, hi.z), x, y);
            Quad(lo, y, x);
        }

        /// <summary>
        /// Turns the profile around the y axis. Neighbouring faces share vertices and normals, so
        /// the surface shades smoothly.
        /// </summary>
        public void Lathe(List<(float R, float Y, float NR, float NY)> profile, int segments)
        {
            var start = _positions.Count;
            foreach (var (r, y, nr, ny) in profile)
                for (var j = 0; j <= segments; j++)
                {
                    var a = 2f * MathF.PI * j / segments;
                    float c = MathF.Cos(a), s = MathF.Sin(a);
                    Add(new Vector3(r * c, y, r * s), new Vector3(nr * c, ny, nr * s).normalized);
                }
            var row = segments + 1;
            for (var i = 0; i + 1 < profile.Count; i++)
                for (var j = 0; j < segments; j++)
                {
                    // Corners of one cell: a and b on this row, d and c above them on the next.
                    // With 16 segments a row is 17 long, so the first cell is 0, 1, 18, 17 from
                    // start.
                    var a = (ushort)(start + i * row + j);
                    var b = (ushort)(a + 1);
                    var c = (ushort)(a + row + 1);
                    var d = (ushort)(a + row);
                    Triangle(a, b, c);
                    Triangle(a, c, d);
                }
        }

        public void Cap(float y, float radius, int segments, bool up)
        {
            var n = up ? Vector3.up : Vector3.down;
            var centre = Add(new Vector3(0, y, 0), n);
            var first = _positions.Count;
            for (var j = 0; j < segments; j++)
            {
                var a = 2f * MathF.PI * j / segments;
                Add(new Vector3(radius * MathF.Cos(a), y, radius * MathF.Sin(a)), n);
            }
            // A fan around the centre; the remainder brings the last triangle back to the first
            // rim vertex, so 16 segments end with rim points 15 and 0.
            for (var j = 0; j < segments; j++)
                Triangle(centre, (ushort)(first + j), (ushort)(first + (j + 1) % segments));
        }

        /// <summary>A prism with flat sides: corner radius <paramref name="radius"/>, y from -halfHeight to +halfHeight.</summary>
        public void FlatPrism(int sides, float radius, float halfHeight)
        {
            for (var j = 0; j < sides; j++)
            {
                float a0 = 2f * MathF.PI * j / sides, a1 = 2f * MathF.PI * (j + 1) / sides;
                var p0 = new Vector3(radius * MathF.Cos(a0), -halfHeight, radius * MathF.Sin(a0));
                var p1 = new Vector3(radius * MathF.Cos(a1), -halfHeight, radius * MathF.Sin(a1));
                // The normal points along the middle of the side: with six sides the first runs
                // from 0 to 60 degrees and faces 30. Corners are added anew for each side, which
                // keeps the edges hard.
                var n = new Vector3(MathF.Cos((a0 + a1) * 0.5f), 0, MathF.Sin((a0 + a1) * 0.5f));
                var a = Add(p0, n);
                var b = Add(p1, n);
                var c = Add(p1 + new Vector3(0, 2 * halfHeight, 0), n);
                var d = Add(p0 + new Vector3(0, 2 * halfHeight, 0), n);
                Triangle(a, b, c);
                Triangle(a, c, d);
            }
            Cap(halfHeight, radius, sides, true);
            Cap(-halfHeight, radius, sides, false);
        }

        public MeshData ToMesh() => new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray());
    }
}
