/*
 * Runs ray queries through the static physics API against colliders placed in a live test engine.
 * Each test starts its own engine with a using declaration, builds colliders with the fixture
 * helpers, fires queries and compares the hit with numbers worked out by hand from the geometry.
 * The two tables feed theories: one covers the surface distance for each shape, the other covers
 * layer masks and trigger rules. The remaining tests cover transforms, visibility, hit order and
 * neighbouring cells. The queries take no engine argument, so the engine is started before the
 * first collider is made.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using static Vendrix.Engine.Tests.Physics.PhysicsFixture;
using PhysicsQuery = Vendrix.Engine.Physics.Physics;

namespace Vendrix.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Absolute tolerance for distances, normals and bounds. The reach rows differ by 0.01, a
    /// hundred times more, so it cannot blur a hit into a miss.
    /// </summary>
    const float Tol = 1e-4f;

    /// <summary>kind, origin, direction, reach, expected distance (NaN = miss).</summary>
    public static TheoryData<string, Vector3, Vector3, float, float> Rays => new()
    {
        // Box with half size 1 at the origin.
        { "box", new(-5, 0, 0), Vector3.right, 100f, 4f },
        { "box", new(-5, 0.99f, 0.99f), Vector3.right, 100f, 4f },
        { "box", new(-5, 1.01f, 0), Vector3.right, 100f, float.NaN },
        { "box", new(-5, 0, 0), Vector3.right, 3.99f, float.NaN },
        { "box", new(-5, 0, 0), Vector3.right, 4f, 4f },
        { "box", new(-5, 0, 0), Vector3.left, 100f, float.NaN },
        { "box", new(0.5f, 0, 0), Vector3.right, 100f, float.NaN },
        { "box", new(0, 10, 0), Vector3.down, 100f, 9f },
        // Ball of radius 1.
        { "sphere", new(-5, 0, 0), Vector3.right, 100f, 4f },
        { "sphere", new(-5, 0, 0.999f), Vector3.right, 100f, 5f - MathF.Sqrt(1f - 0.999f * 0.999f) },
        { "sphere", new(-5, 0, 1.001f), Vector3.right, 100f, float.NaN },
        { "sphere", new(0, 0, 0), Vector3.right, 100f, float.NaN },
        // Upright capsule, radius 0.5, height 2: the segment runs from y -0.5 to 0.5.
        { "capsule", new(-5, 0, 0), Vector3.right, 100f, 4.5f },
        { "capsule", new(-5, 0.9f, 0), Vector3.right, 100f, 4.7f },
        { "capsule", new(-5, 1.01f, 0), Vector3.right, 100f, float.NaN },
        { "capsule", new(0, 5, 0), Vector3.down, 100f, 4f },
        { "capsule", new(0.3f, 5, 0), Vector3.down, 100f, 5f - 0.5f - MathF.Sqrt(0.25f - 0.09f) },
        // Hex prism, corner radius 1, height 1: corners on ±X, flat sides (apothem 0.866) facing ±Z.
        { "hex", new(-5, 0, 0), Vector3.right, 100f, 4f },
        { "hex", new(0, 0, -5), Vector3.forward, 100f, 5f - 0.8660254f },
        { "hex", new(-5, 0, 0.5f), Vector3.right, 100f, 5f - (1f - 0.5f / 0.8660254f * 0.5f) },
        { "hex", new(-5, 0, 0.87f), Vector3.right, 100f, float.NaN },
        { "hex", new(0, 5, 0.8f), Vector3.down, 100f, 4.5f },
    };

    /// <summary>
    /// Expected distances run from the ray origin to the first surface. For the capsule at y 0.9,
    /// the cap centre is at y 0.5, so the ray passes 0.4 above it; the half chord is sqrt(0.25 -
    /// 0.16) = 0.3 and the distance 5 - 0.3 = 4.7. For the hex at z 0.5, the slanted side is met at
    /// x = -(1 - 0.5 / 0.866 * 0.5), about -0.711, giving 4.289. Reach is inclusive: 4 hits the box
    /// and 3.99 does not. A ray that starts inside a shape misses it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rays))]
    public void Ray_hits_each_shape_up_to_its_edge(string kind, Vector3 origin, Vector3 direction, float reach, float expected)
    {
        using var engine = TestEngine.Start();
        var c = Shape(kind, Vector3.zero);
        var hit = PhysicsQuery.Raycast(origin, direction, out var info, reach);
        // NaN never compares equal, even to itself, so a miss row has to be detected with IsNaN
        // and must return before the distance checks.
        if (float.IsNaN(expected))
        {
            Assert.False(hit, $"unexpected hit at {info.distance}");
            return;
        }
        Assert.True(hit);
        Assert.Same(c, info.collider);
        Assert.Same(c.transform, info.transform);
        Assert.Equal(expected, info.distance, Tol);
        // Multiplying the direction by the distance gives the contact point only because the
        // directions in the table have unit length. A longer direction in a new row would need
        // normalizing here.
        MathAssertNear(origin + direction * expected, info.point);
        Assert.Equal(1f, info.normal.magnitude, Tol);
        // Strictly negative, so a normal at right angles to the ray fails as well as one that
        // points along it.
        Assert.True(Vector3.Dot(info.normal, direction) < 0f, "the normal faces the ray");
        // A point on the surface is its own closest point, so the collider's ClosestPoint must
        // agree with the ray hit. Only x is compared.
        Assert.Equal(0f, c.ClosestPoint(info.point).x - info.point.x, Tol);
    }

    /// <summary>
    /// Three stages share one engine, and the box stays at the origin throughout, so each stage
    /// depends on the state the previous one left.
    /// </summary>
    [Fact]
    public void Box_normal_and_distance_follow_rotation_and_scale()
    {
        using var engine = TestEngine.Start();
        var turned = Box(new Vector3(0, 0, 0), new Vector3(2, 2, 2));
        turned.transform.rotation = Quaternion.Euler(0, 45, 0);
        Assert.True(PhysicsQuery.Raycast(new Vector3(-5, 0, 0), Vector3.right, out var hit));
        // Turned by 45 degrees, the box of half size 1 points an edge at the ray, sqrt(2) from the
        // centre, so the distance is 5 - 1.414 = 3.586. Both faces that meet at that edge have a
        // normal x of -0.707, so the next check holds whichever one is reported.
        Assert.Equal(5f - MathF.Sqrt(2f), hit.distance, Tol);
        Assert.Equal(-MathF.Sqrt(0.5f), hit.normal.x, Tol);
        Assert.Equal(MathF.Sqrt(2f), turned.bounds.extents.x, Tol);
        Assert.Equal(1f, turned.bounds.extents.y, Tol);

        turned.transform.rotation = Quaternion.identity;
        turned.transform.localScale = new Vector3(2, 1, 1);
        Assert.True(PhysicsQuery.Raycast(new Vector3(-5, 0, 0), Vector3.right, out hit));
        // Size 2 times scale 2 gives a half size of 2 on x, which puts the near face at x -2 and
        // the distance at 5 - 2 = 3.
        Assert.Equal(3f, hit.distance, Tol);

        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(0, 0, 10);
        parent.transform.localScale = new Vector3(1, 1, 3);
        var child = Sphere(Vector3.zero, 0.5f);
        // Passing false keeps the local values, so the child takes on the parent's position and
        // scale instead of staying where it was in the world.
        child.transform.SetParent(parent.transform, false);
        child.center = new Vector3(0, 0, 1);
        // The ray starts inside the box still at the origin, which is ignored for that reason, so
        // the sphere is the first hit. Its centre lies at 10 + 1 * 3 = 13 and its radius grows to
        // 0.5 * 3 = 1.5, so the distance is 11.5.
        Assert.True(PhysicsQuery.Raycast(new Vector3(0, 0, 0), Vector3.forward, out hit));
        Assert.Same(child, hit.collider);
        Assert.Equal(13f - 1.5f, hit.distance, Tol);
    }

    /// <summary>collider layer, collider is trigger, mask, trigger rule, global rule, expected hit.</summary>
    public static TheoryData<string, bool, int, QueryTriggerInteraction, bool, bool> Filters => new()
    {
        { "Wall", false, LayerMask.GetMask("Ground"), QueryTriggerInteraction.UseGlobal, true, false },
        { "Wall", false, LayerMask.GetMask("Ground", "Wall"), QueryTriggerInteraction.UseGlobal, true, true },
        { "Wall", false, LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, true, true },
        { "Default", false, LayerMask.GetMask("Default"), QueryTriggerInteraction.UseGlobal, true, true },
        { "Place", false, LayerMask.GetMask("Default"), QueryTriggerInteraction.UseGlobal, true, false },
        { "Ignore Raycast", false, LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, true, false },
        { "Ignore Raycast", false, LayerMask.AllLayers, QueryTriggerInteraction.UseGlobal, true, true },
        { "Default", true, LayerMask.AllLayers, QueryTriggerInteraction.UseGlobal, true, true },
        { "Default", true, LayerMask.AllLayers, QueryTriggerInteraction.Ignore, true, false },
        { "Default", true, LayerMask.AllLayers, QueryTriggerInteraction.UseGlobal, false, false },
        { "Default", true, LayerMask.AllLayers, QueryTriggerInteraction.Collide, false, true },
        { "Default", false, LayerMask.AllLayers, QueryTriggerInteraction.Ignore, false, true },
    };

    /// <summary>
    /// Ray, sphere sweep and overlap must all give the same answer for a row. UseGlobal defers to
    /// queriesHitTriggers, while Ignore and Collide override it; solid colliders are seen under
    /// every rule as long as the mask includes their layer.
    /// </summary>
    [Theory]
    [MemberData(nameof(Filters))]
    public void Layer_masks_and_trigger_rules_pick_what_a_query_sees(string layer, bool trigger, int mask,
        QueryTriggerInteraction rule, bool global, bool expected)
    {
        using var engine = TestEngine.Start();
        // This is a static switch, so each row sets it explicitly before querying.
        PhysicsQuery.queriesHitTriggers = global;
        Box(Vector3.zero, Vector3.one, layer).isTrigger = trigger;
        var origin = new Vector3(0, 5, 0);
        Assert.Equal(expected, PhysicsQuery.Raycast(origin, Vector3.down, 10f, mask, rule));
        Assert.Equal(expected, PhysicsQuery.SphereCast(origin, 0.2f, Vector3.down, out _, 10f, mask, rule));
        // The box is the only collider, so a length of 1 means it was seen and 0 means it was
        // filtered out.
        Assert.Equal(expected, PhysicsQuery.OverlapSphere(Vector3.zero, 0.1f, mask, rule).Length == 1);
    }

    /// <summary>
    /// The boxes stand in a row along +Z at 2, 4, 6 and 8, so the collider that is hit tells which
    /// nearer ones are invisible. No engine step runs between a change and the next query, so each
    /// change must take effect at once.
    /// </summary>
    [Fact]
    public void Disabled_colliders_and_inactive_objects_are_invisible_until_back()
    {
        using var engine = TestEngine.Start();
        var disabled = Box(new Vector3(0, 0, 2), Vector3.one, name: "disabled");
        var hidden = Box(new Vector3(0, 0, 4), Vector3.one, name: "hidden");
        var parent = new GameObject("parent");
        var underParent = Box(new Vector3(0, 0, 6), Vector3.one, name: "under parent");
        underParent.transform.SetParent(parent.transform);
        var far = Box(new Vector3(0, 0, 8), Vector3.one, name: "far");

        disabled.enabled = false;
        hidden.gameObject.SetActive(false);
        parent.SetActive(false);
        Assert.True(PhysicsQuery.Raycast(Vector3.zero, Vector3.forward, out var hit));
        Assert.Same(far, hit.collider);

        // The box at 4 stays inactive to the end, so the next visible one is at 6.
        parent.SetActive(true);
        Assert.True(PhysicsQuery.Raycast(Vector3.zero, Vector3.forward, out hit));
        Assert.Same(underParent, hit.collider);
        disabled.enabled = true;
        Assert.True(PhysicsQuery.Raycast(Vector3.zero, Vector3.forward, out hit));
        Assert.Same(disabled, hit.collider);

        EngineObject.DestroyImmediate(disabled.gameObject);
        Assert.True(PhysicsQuery.Raycast(Vector3.zero, Vector3.forward, out hit));
        Assert.Same(underParent, hit.collider);
    }

    /// <summary>
    /// Near surfaces lie at 2.5, 4.25 and 5.5, while the colliders are created far, near, middle,
    /// so creation order cannot pass for distance order.
    /// </summary>
    [Fact]
    public void The_nearest_hit_wins_and_all_hits_come_nearest_first()
    {
        using var engine = TestEngine.Start();
        var far = Box(new Vector3(6, 0, 0), Vector3.one, name: "far");
        var near = Sphere(new Vector3(3, 0, 0), 0.5f, name: "near");
        var middle = Capsule(new Vector3(4.5f, 0, 0), 0.25f, 1f, name: "middle");

        Assert.True(PhysicsQuery.Raycast(new Ray(Vector3.zero, Vector3.right), out var hit));
        Assert.Same(near, hit.collider);
        var all = PhysicsQuery.RaycastAll(new Ray(Vector3.zero, Vector3.right));
        Assert.Equal(new Collider[] { near, middle, far }, all.Select(h => h.collider));
        // The buffer is one slot short of the three hits. The call must return the number written
        // and keep the nearest hits, so the second slot holds the middle one.
        var two = new RaycastHit[2];
        Assert.Equal(2, PhysicsQuery.RaycastNonAlloc(new Ray(Vector3.zero, Vector3.right), two));
        Assert.Same(middle, two[1].collider);
        // A zero direction gives no line to follow and must count as a miss.
        Assert.False(PhysicsQuery.Raycast(Vector3.zero, Vector3.zero));
    }

    [Fact]
    public void Queries_see_transforms_as_they_are_now()
    {
        using var engine = TestEngine.Start();
        var box = Box(new Vector3(0, 0, 5), Vector3.one);
        // Stepping first gives the engine a chance to take in the old position; the move below is
        // then queried without another step, so a stale copy would show up.
        engine.Step();
        Assert.True(PhysicsQuery.Raycast(Vector3.zero, Vector3.forward));
        box.transform.position = new Vector3(10, 0, 5);
        Assert.False(PhysicsQuery.Raycast(Vector3.zero, Vector3.forward));
        Assert.True(PhysicsQuery.Raycast(new Vector3(10, 0, 0), Vector3.forward, out var hit));
        Assert.Equal(4.5f, hit.distance, Tol);
    }

    /// <summary>
    /// The shared side runs from x -0.5 to 0.5. Rays at x 0.4 land 0.01 to either side of it and
    /// must pick different cells, while x 0.95 on the same line lies beyond the side's end, in the
    /// gap between the corners.
    /// </summary>
    [Fact]
    public void Adjacent_hex_cells_are_picked_exactly_up_to_their_shared_side()
    {
        using var engine = TestEngine.Start();
        // Flat sides face ±Z, so cells one apothem-pair apart along Z share a side at z = 0.866.
        var spacing = 2f * 0.8660254f;
        var south = Hex(Vector3.zero, 1f, 0.5f, "south");
        var north = Hex(new Vector3(0, 0, spacing), 1f, 0.5f, "north");
        Assert.True(PhysicsQuery.Raycast(new Vector3(0.4f, 5, spacing / 2 - 0.01f), Vector3.down, out var hit));
        Assert.Same(south, hit.collider);
        Assert.True(PhysicsQuery.Raycast(new Vector3(0.4f, 5, spacing / 2 + 0.01f), Vector3.down, out hit));
        Assert.Same(north, hit.collider);
        // Outside the corner notch between two cells nothing is hit.
        Assert.False(PhysicsQuery.Raycast(new Vector3(0.95f, 5, spacing / 2), Vector3.down));
    }

    /// <summary>
    /// Compares the length of the difference, not each component, and allows 1e-3, ten times Tol.
    /// </summary>
    static void MathAssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True((expected - actual).magnitude < 1e-3f, $"expected {expected}, got {actual}");
    }
}
