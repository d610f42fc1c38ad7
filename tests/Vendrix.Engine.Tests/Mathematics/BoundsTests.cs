/*
 * Checks an axis-aligned box that stores a centre and size and also answers for its min, max and
 * extents. Three theories take their rows from static TheoryData properties through MemberData,
 * and the facts work one scenario inline. Each test builds its own boxes, so nothing is shared and
 * order does not matter. Computed positions go through MathAssert with a tolerance, while results
 * that floats represent exactly are compared directly.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tests.Mathematics;

public class BoundsTests
{
    /// <summary>
    /// In the third row the corners are (-1,-1,-1) and (3,5,1), so the centre is their midpoint
    /// (1,2,0) and the size their difference (4,6,2); the origin lies inside and changes nothing.
    /// </summary>
    public static TheoryData<Vector3[], Vector3, Vector3> EncapsulateCases => new()
    {
        // points after starting at the first, expected centre, expected size
        { new[] { new Vector3(0, 0, 0) }, new Vector3(0, 0, 0), Vector3.zero },
        { new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0) }, new Vector3(1, 0, 0), new Vector3(2, 0, 0) },
        { new[] { new Vector3(-1, -1, -1), new Vector3(3, 5, 1), new Vector3(0, 0, 0) }, new Vector3(1, 2, 0), new Vector3(4, 6, 2) },
        { new[] { new Vector3(5, 5, 5), new Vector3(-5, 5, 5), new Vector3(5, 5, -7) }, new Vector3(0, 5, -1), new Vector3(10, 0, 12) },
    };

    [Theory]
    [MemberData(nameof(EncapsulateCases))]
    public void Encapsulate_grows_to_hold_every_point(Vector3[] points, Vector3 center, Vector3 size)
    {
        var b = new Bounds(points[0], Vector3.zero);
        // The first point is added again although it seeds the box, which must leave the zero-size
        // box of the one-point row unchanged.
        foreach (Vector3 p in points) b.Encapsulate(p);
        MathAssert.Near(center, b.center);
        MathAssert.Near(size, b.size);
        foreach (Vector3 p in points) Assert.True(b.Contains(p));
    }

    [Fact]
    public void Encapsulate_bounds_covers_both()
    {
        var a = new Bounds(Vector3.zero, new Vector3(2, 2, 2));
        // The second box spans x from 4 to 6, so the union runs from -1 to 6 in x and keeps -1 to
        // 1 in y and z.
        a.Encapsulate(new Bounds(new Vector3(5, 0, 0), new Vector3(2, 2, 2)));
        MathAssert.Near(new Vector3(-1, -1, -1), a.min);
        MathAssert.Near(new Vector3(6, 1, 1), a.max);
    }

    public static TheoryData<Vector3, Vector3> ClosestPointCases => new()
    {
        // point, closest point of the box centred at (0,0,0) with size (4, 2, 6)
        { new Vector3(0, 0, 0), new Vector3(0, 0, 0) },
        { new Vector3(1, 0.5f, -2), new Vector3(1, 0.5f, -2) },
        { new Vector3(10, 0, 0), new Vector3(2, 0, 0) },
        { new Vector3(-10, 10, 10), new Vector3(-2, 1, 3) },
        { new Vector3(1, -5, 0), new Vector3(1, -1, 0) },
        { new Vector3(2, 1, 3), new Vector3(2, 1, 3) },
    };

    [Theory]
    [MemberData(nameof(ClosestPointCases))]
    public void ClosestPoint_clamps_into_the_box(Vector3 point, Vector3 expected)
    {
        var b = new Bounds(Vector3.zero, new Vector3(4, 2, 6));
        Assert.Equal(expected, b.ClosestPoint(point));
        // A contained point must come back unchanged and an outside one must move. The corner
        // (2,1,3) counts as contained.
        Assert.Equal(b.Contains(point), point == expected);
    }

    [Fact]
    public void Min_max_and_size_stay_consistent()
    {
        var b = new Bounds(new Vector3(1, 1, 1), new Vector3(2, 4, 6));
        Assert.Equal(new Vector3(1, 2, 3), b.extents);
        Assert.Equal(new Vector3(0, -1, -2), b.min);
        // Assigning max holds min still, so the centre and size must both be recomputed.
        b.max = new Vector3(4, 3, 4);
        Assert.Equal(new Vector3(0, -1, -2), b.min);
        Assert.Equal(new Vector3(2, 1, 1), b.center);
        // Expand adds its amount to the full size, not to each side: (4,4,6) becomes (6,6,8).
        b.Expand(2f);
        Assert.Equal(new Vector3(6, 6, 8), b.size);
    }

    [Fact]
    public void Intersects_counts_touching_faces()
    {
        var a = new Bounds(Vector3.zero, new Vector3(2, 2, 2));
        // The first box ends at x = 1, exactly where this one starts; a centre of 2.1 leaves a gap
        // of 0.1.
        Assert.True(a.Intersects(new Bounds(new Vector3(2, 0, 0), new Vector3(2, 2, 2))));
        Assert.False(a.Intersects(new Bounds(new Vector3(2.1f, 0, 0), new Vector3(2, 2, 2))));
        Assert.False(a.Intersects(new Bounds(new Vector3(0, 0, 5), new Vector3(2, 2, 2))));
    }

    /// <summary>
    /// The diagonal ray enters at (-0.5,-0.5,0), which is 2.5 along both axes and so 2.5 times the
    /// square root of 2 in length. A ray starting inside reports 0.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, float> RayCases => new()
    {
        // origin, direction, hit, distance, against the unit box at the origin
        { new Vector3(0, 0, -5), Vector3.forward, true, 4.5f },
        { new Vector3(0, 0, -5), Vector3.back, false, 0f },
        { new Vector3(0, 2, -5), Vector3.forward, false, 0f },
        { Vector3.zero, Vector3.right, true, 0f },
        { new Vector3(-3, -3, 0), new Vector3(1, 1, 0), true, 2.5f * 1.4142135f },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void IntersectRay_reports_the_entry_distance(Vector3 origin, Vector3 direction, bool hit, float distance)
    {
        var b = new Bounds(Vector3.zero, Vector3.one);
        Assert.Equal(hit, b.IntersectRay(new Ray(origin, direction), out float d));
        // The distance is compared only on a hit, so the zeros in the miss rows are placeholders.
        if (hit) MathAssert.Near(distance, d, 1e-4f);
    }
}
