using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using static Vendrix.Engine.Tests.Physics.PhysicsFixture;
using PhysicsQuery = Vendrix.Engine.Physics.Physics;

namespace Vendrix.Engine.Tests.Physics;

public class SphereCastTests
{
    const float Tol = 1e-3f;

    /// <summary>kind, origin, sweep radius, expected travel (NaN = miss), expected contact point (ignored on a miss). All sweeps go +X.</summary>
    public static TheoryData<string, Vector3, float, float, Vector3> Sweeps => new()
    {
        // Box of half size 1: a face, the rounded edge above it, a rounded corner, and a pass just outside the corner.
        { "box", new(-5, 0, 0), 0.5f, 3.5f, new(-1, 0, 0) },
        { "box", new(-5, 1.4f, 0), 0.5f, 3.7f, new(-1, 1, 0) },
        { "box", new(-5, 1.3f, 1.3f), 0.5f, 4f - MathF.Sqrt(0.25f - 0.18f), new(-1, 1, 1) },
        { "box", new(-5, 1.36f, 1.36f), 0.5f, float.NaN, default },
        { "box", new(-5, 1.49f, 0), 0.5f, 4f - MathF.Sqrt(0.25f - 0.49f * 0.49f), new(-1, 1, 0) },
        { "box", new(-5, 1.51f, 0), 0.5f, float.NaN, default },
        // Ball of radius 1.
        { "sphere", new(-5, 0, 0), 0.5f, 3.5f, new(-1, 0, 0) },
        { "sphere", new(-5, 0, 1.49f), 0.5f, 5f - MathF.Sqrt(1.5f * 1.5f - 1.49f * 1.49f), new Vector3(-MathF.Sqrt(1.5f * 1.5f - 1.49f * 1.49f), 0, 1.49f) / 1.5f },
        { "sphere", new(-5, 0, 1.51f), 0.5f, float.NaN, default },
        // Upright capsule, radius 0.5, segment y -0.5..0.5.
        { "capsule", new(-5, 0, 0), 0.5f, 4f, new(-0.5f, 0, 0) },
        { "capsule", new(-5, 1.4f, 0), 0.5f, 5f - MathF.Sqrt(1f - 0.81f), new Vector3(-MathF.Sqrt(0.19f), 0.9f, 0) * 0.5f + new Vector3(0, 0.5f, 0) },
        { "capsule", new(-5, 1.51f, 0), 0.5f, float.NaN, default },
        // Hex prism, corner radius 1, height 1: towards a corner, and towards a flat side.
        { "hex", new(-5, 0, 0), 0.5f, 3.5f, new(-1, 0, 0) },
        { "hex", new(-5, 0.99f, 0), 0.5f, 5f - 1f - MathF.Sqrt(0.25f - 0.49f * 0.49f), new(-1, 0.5f, 0) },
        { "hex", new(-5, 1.01f, 0), 0.5f, float.NaN, default },
        // Starting overlapped: ignored even though the sweep runs through it.
        { "box", new(-1.2f, 0, 0), 0.5f, float.NaN, default },
        { "sphere", new(0, 0, 0), 0.5f, float.NaN, default },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void Sweep_is_exact_at_edges_and_corners(string kind, Vector3 origin, float radius, float expected, Vector3 contact)
    {
        using var engine = TestEngine.Start();
        var c = Shape(kind, Vector3.zero);
        var hit = PhysicsQuery.SphereCast(origin, radius, Vector3.right, out var info, 100f);
        if (float.IsNaN(expected))
        {
            Assert.False(hit, $"unexpected hit at {info.distance}");
            return;
        }
        Assert.True(hit);
        Assert.Same(c, info.collider);
        Assert.Equal(expected, info.distance, Tol);
        Assert.True((info.point - contact).magnitude < 2e-3f, $"contact {info.point}, expected {contact}");
        var centre = origin + Vector3.right * info.distance;
        Assert.Equal(radius, (centre - info.point).magnitude, Tol);
        Assert.True((info.normal - (centre - info.point).normalized).magnitude < 1e-3f, "normal points at the sphere");
    }

    [Fact]
    public void Sweep_on_a_turned_box_touches_its_corner()
    {
        using var engine = TestEngine.Start();
        var box = Box(Vector3.zero, new Vector3(2, 2, 2));
        box.transform.rotation = Quaternion.Euler(0, 45, 0);
        // The corner edge now points at -X at distance sqrt(2).
        Assert.True(PhysicsQuery.SphereCast(new Vector3(-5, 0, 0), 0.5f, Vector3.right, out var hit, 10f));
        Assert.Equal(5f - MathF.Sqrt(2f) - 0.5f, hit.distance, Tol);
        Assert.True(PhysicsQuery.SphereCast(new Vector3(-5, 0, 0.6f), 0.5f, Vector3.right, out hit, 10f));
        // Beside the edge, the flat face at 45 degrees is met: centre is 0.5 from the face plane x·n = -1.
        var n = new Vector3(-MathF.Sqrt(0.5f), 0, MathF.Sqrt(0.5f));
        var centre = new Vector3(-5 + hit.distance, 0, 0.6f);
        Assert.Equal(1.5f, Vector3.Dot(centre, n), Tol);
    }

    [Fact]
    public void Free_spot_sweep_misses_the_ground_and_finds_a_body_standing_there()
    {
        using var engine = TestEngine.Start();
        Box(new Vector3(0, -0.5f, 0), new Vector3(50, 1, 50), "Ground");
        var p = new Vector3(3, 0, 2);
        const float r = 0.5f;
        var origin = new Vector3(p.x, p.y + 10f, p.z);
        var reach = 10f - r - 0.3f;
        Assert.False(PhysicsQuery.SphereCast(origin, r, Vector3.down, out _, reach, LayerMask.AllLayers));

        var body = Capsule(new Vector3(p.x + 0.7f, 1f, p.z), 0.5f, 2f, "body");
        Assert.True(PhysicsQuery.SphereCast(origin, r, Vector3.down, out var hit, reach, LayerMask.AllLayers));
        Assert.Same(body, hit.collider);
        Assert.False(PhysicsQuery.SphereCast(origin, r, Vector3.down, out _, reach, LayerMask.GetMask("Ground")));
    }

    /// <summary>query centre, query radius, expected overlap with the box of half size 1 at the origin.</summary>
    public static TheoryData<Vector3, float, bool> Balls => new()
    {
        { new(1.49f, 0, 0), 0.5f, true },
        { new(1.51f, 0, 0), 0.5f, false },
        { new(1.3f, 1.3f, 1.3f), 0.5f, false },
        { new(1.25f, 1.25f, 1.25f), 0.5f, true },
        { new(0, 0, 0), 0.1f, true },
    };

    [Theory]
    [MemberData(nameof(Balls))]
    public void Overlap_sphere_against_a_box(Vector3 centre, float radius, bool expected)
    {
        using var engine = TestEngine.Start();
        Box(Vector3.zero, new Vector3(2, 2, 2));
        Assert.Equal(expected, PhysicsQuery.CheckSphere(centre, radius));
        Assert.Equal(expected ? 1 : 0, PhysicsQuery.OverlapSphere(centre, radius).Length);
    }

    [Fact]
    public void Overlap_box_respects_its_turn()
    {
        using var engine = TestEngine.Start();
        // Just off the +X face of the upright box, but inside the box turned by 45 degrees (its corner reaches 1.414).
        var ball = Sphere(new Vector3(1.3f, 0, 0), 0.2f);
        var half = new Vector3(1, 1, 1);
        Assert.Empty(PhysicsQuery.OverlapBox(Vector3.zero, half));
        Assert.True(PhysicsQuery.CheckBox(Vector3.zero, half, Quaternion.Euler(0, 45, 0)));
        Assert.Same(ball, PhysicsQuery.OverlapBox(Vector3.zero, half, Quaternion.Euler(0, 45, 0))[0]);
        var hex = Hex(new Vector3(0, 0, 3f), 1f, 1f);
        Assert.Same(hex, PhysicsQuery.OverlapBox(new Vector3(0, 0, 1.7f), new Vector3(0.5f, 0.5f, 0.5f))[0]);
        Assert.Empty(PhysicsQuery.OverlapBox(new Vector3(0, 0, 1.6f), new Vector3(0.5f, 0.5f, 0.5f)));
    }
}
