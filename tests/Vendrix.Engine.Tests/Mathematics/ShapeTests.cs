/*
 * Covers the rectangle, ray, plane and colour types, mostly with values floats represent exactly
 * so that direct equality works. The rectangle tests settle what stays fixed when an edge or
 * centre is assigned and which edges count as inside. The plane test shows how the return value
 * and the out distance belong together. The colour tests move between float and byte channels and
 * from hue to RGB.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tests.Mathematics;

public class ShapeTests
{
    [Fact]
    public void Rect_edges_and_centre()
    {
        var r = new Rect(10, 20, 100, 50);
        Assert.Equal(110f, r.xMax);
        Assert.Equal(70f, r.yMax);
        Assert.Equal(new Vector2(60, 45), r.center);
        // Moving the left edge keeps the right edge at 110, so the width grows from 100 to 110.
        r.xMin = 0;
        Assert.Equal(110f, r.width);
        Assert.Equal(110f, r.xMax);
        // Setting the centre moves the rectangle without resizing it: half of 110 by 50 puts the
        // corner at (-55,-25).
        r.center = Vector2.zero;
        Assert.Equal(new Vector2(-55, -25), r.position);
        Assert.Equal(new Rect(1, 2, 3, 4), Rect.MinMaxRect(1, 2, 4, 6));
    }

    /// <summary>
    /// The range is half open, so a point on the border between two adjoining rectangles belongs to
    /// just one of them.
    /// </summary>
    public static TheoryData<Vector2, bool> ContainsCases => new()
    {
        { new Vector2(0, 0), true },
        { new Vector2(5, 5), true },
        { new Vector2(10, 5), false },
        { new Vector2(5, 10), false },
        { new Vector2(-0.01f, 5), false },
    };

    [Theory]
    [MemberData(nameof(ContainsCases))]
    public void Rect_contains_its_min_edges_but_not_its_max_edges(Vector2 point, bool inside)
    {
        Assert.Equal(inside, new Rect(0, 0, 10, 10).Contains(point));
    }

    [Fact]
    public void Rect_overlap_needs_shared_area()
    {
        var a = new Rect(0, 0, 10, 10);
        Assert.True(a.Overlaps(new Rect(9, 9, 5, 5)));
        // This rectangle starts at x = 10, where the first one ends; a shared edge has no area and
        // does not count.
        Assert.False(a.Overlaps(new Rect(10, 0, 5, 5)));
        Assert.False(a.Overlaps(new Rect(0, -6, 5, 5)));
    }

    [Fact]
    public void Ray_keeps_a_unit_direction()
    {
        var ray = new Ray(new Vector3(1, 0, 0), new Vector3(0, 0, 10));
        Assert.Equal(Vector3.forward, ray.direction);
        // The direction was given with length 10. Because it is normalised, a distance of 3 means
        // 3 units and not 30.
        Assert.Equal(new Vector3(1, 0, 3), ray.GetPoint(3));
    }

    [Fact]
    public void Plane_distance_side_and_raycast()
    {
        var ground = new Plane(Vector3.up, new Vector3(0, 2, 0));
        Assert.Equal(3f, ground.GetDistanceToPoint(new Vector3(5, 5, 5)));
        Assert.True(ground.GetSide(new Vector3(0, 3, 0)));
        Assert.False(ground.GetSide(new Vector3(0, 1, 0)));
        Assert.Equal(new Vector3(5, 2, 5), ground.ClosestPointOnPlane(new Vector3(5, 5, 5)));

        Assert.True(ground.Raycast(new Ray(new Vector3(0, 10, 0), Vector3.down), out float enter));
        Assert.Equal(8f, enter);
        // A miss has two forms. Pointing away, the plane lies 8 units behind and the distance is
        // negative; running parallel, it is 0. A caller must therefore check the return value
        // before using the distance.
        Assert.False(ground.Raycast(new Ray(new Vector3(0, 10, 0), Vector3.up), out enter));
        Assert.True(enter < 0f);
        Assert.False(ground.Raycast(new Ray(new Vector3(0, 10, 0), Vector3.right), out enter));
        Assert.Equal(0f, enter);
    }

    [Fact]
    public void Color_conversions_and_lerp()
    {
        // Channels scale by 255 and round, so 0.5 becomes 127.5 and then 128; truncating would
        // give 127.
        Color32 c32 = new Color(1f, 0.5f, 0f, 1f);
        Assert.Equal(new Color32(255, 128, 0, 255), c32);
        Color back = new Color32(255, 0, 51, 255);
        Assert.Equal(new Color(1f, 0f, 0.2f, 1f), back);
        // Out-of-range channels are clamped, so 2 becomes 255 and -1 becomes 0 instead of wrapping
        // round in a byte.
        Color32 clamped = new Color(2f, -1f, 0.5f, 1f);
        Assert.Equal(new Color32(255, 0, 128, 255), clamped);
        Assert.Equal(Color.white, Color.Lerp(Color.black, Color.white, 5f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.black, Color.white, 0.5f));
        MathAssert.Near(0.299f, Color.red.grayscale, 1e-6f);
        Assert.Equal("RGBA(1.000, 0.000, 0.000, 1.000)", Color.red.ToString());
    }

    /// <summary>
    /// Hue is a fraction of a full turn, so 1 comes back to red. For hue 0.75 and saturation 0.5
    /// the lowest channel is 1 * (1 - 0.5) = 0.5, blue is at 1, and red is halfway between them at
    /// 0.75. With zero saturation the hue has no effect.
    /// </summary>
    public static TheoryData<float, float, float, Color> HsvCases => new()
    {
        { 0f, 1f, 1f, new Color(1f, 0f, 0f) },
        { 1f / 3f, 1f, 1f, new Color(0f, 1f, 0f) },
        { 2f / 3f, 1f, 1f, new Color(0f, 0f, 1f) },
        { 1f / 6f, 1f, 0.5f, new Color(0.5f, 0.5f, 0f) },
        { 0.75f, 0.5f, 1f, new Color(0.75f, 0.5f, 1f) },
        { 0.5f, 0f, 0.8f, new Color(0.8f, 0.8f, 0.8f) },
        { 1f, 1f, 1f, new Color(1f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(HsvCases))]
    public void Hsv_converts_to_the_matching_opaque_rgb(float h, float s, float v, Color expected)
    {
        var c = Color.HSVToRGB(h, s, v);
        MathAssert.Near(expected.r, c.r);
        MathAssert.Near(expected.g, c.g);
        MathAssert.Near(expected.b, c.b);
        Assert.Equal(1f, c.a);
    }
}
