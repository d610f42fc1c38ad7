/*
 * Checks how a camera maps between world, viewport and screen space, and what counts as visible.
 * Each test first starts an engine with a fixed window size, because pixel coordinates and the
 * default aspect follow from it, and then builds cameras through the shared fixtures. Conversions
 * are compared with hand-computed points or with their own inverse. Visibility is checked by point
 * queries and by the commands recorded after engine.Step. The last test changes a camera after use
 * and compares it with a newly made one.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Tests.Mathematics;
using static Vendrix.Engine.Tests.Rendering.RenderFixtures;

namespace Vendrix.Engine.Tests.Rendering;

public class CameraConversionTests
{
    /// <summary>
    /// Both projections appear with an identity pose, a plain pitch and a pitch combined with a
    /// turn, so a swapped axis or rotation order cannot hide behind symmetry. The points lie in
    /// front of their cameras, as the positive ray distance below requires.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3, Vector3> Poses => new()
    {
        // orthographic, camera position, camera euler angles, world point
        { false, Vector3.zero, Vector3.zero, new Vector3(1.5f, -2f, 10f) },
        { false, new Vector3(0, 3, -8), new Vector3(20, 0, 0), new Vector3(-2.2f, 0.4f, 1f) },
        { false, new Vector3(4, 10, 2), new Vector3(60, -90, 0), new Vector3(-1, 0, 3) },
        { true, Vector3.zero, Vector3.zero, new Vector3(3f, 4f, 7f) },
        { true, new Vector3(0, 30, -20), new Vector3(50, 0, 0), new Vector3(6, 0, 5) },
        { true, new Vector3(-3, 2, 1), new Vector3(10, 135, 0), new Vector3(-8, 1, -5) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_to_screen_and_back_lands_on_the_same_point(bool ortho, Vector3 position, Vector3 euler, Vector3 world)
    {
        using var engine = TestEngine.Start(new EngineOptions { Width = 540, Height = 960 });
        var camera = MakeCamera(position, Quaternion.Euler(euler), ortho, size: 11f);
        var screen = camera.WorldToScreenPoint(world);
        // The way back works because screen.z carries the depth; x and y alone would describe a
        // whole ray.
        MathAssert.Near(world, camera.ScreenToWorldPoint(screen), 1e-3f);
        var viewport = camera.WorldToViewportPoint(world);
        MathAssert.Near(world, camera.ViewportToWorldPoint(viewport), 1e-3f);
        // The pick ray through that pixel passes through the point.
        var ray = camera.ScreenPointToRay(screen);
        // Projects the point onto the ray to get its distance from the origin. GetPoint lands on
        // the point again only if the ray passes through it and its direction has unit length.
        var along = Vector3.Dot(world - ray.origin, ray.direction);
        Assert.True(along > 0f);
        MathAssert.Near(world, ray.GetPoint(along), 1e-3f);
        // z is the distance along the camera's forward.
        MathAssert.Near(Vector3.Dot(world - position, camera.transform.forward), screen.z, 1e-3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_identity_camera_maps_its_axis_to_the_screen_centre(bool ortho)
    {
        using var engine = TestEngine.Start(new EngineOptions { Width = 540, Height = 960 });
        var camera = MakeCamera(Vector3.zero, Quaternion.identity, ortho);
        // The centre of a 540 by 960 window is (270, 480), and the depth of 5 passes through
        // unchanged.
        MathAssert.Near(new Vector3(270, 480, 5), camera.WorldToScreenPoint(new Vector3(0, 0, 5)));
        var ray = camera.ScreenPointToRay(new Vector3(270, 480, 0));
        MathAssert.Near(Vector3.forward, ray.direction);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_screen_origin_is_bottom_left_with_y_up(bool ortho)
    {
        using var engine = TestEngine.Start(new EngineOptions { Width = 400, Height = 800 });
        var camera = MakeCamera(Vector3.zero, Quaternion.identity, ortho);
        var upRight = camera.WorldToScreenPoint(new Vector3(1, 1, 5));
        // The centre is (200, 400) here; a y axis running downwards would put the point below 400.
        Assert.True(upRight.x > 200 && upRight.y > 400, $"up and right of the axis should be up and right of the centre: {upRight}");
        // Only x and y are rescaled by the window size; the depth of 5 must survive the
        // conversion.
        MathAssert.Near(new Vector3(0, 0, 5), camera.ScreenToViewportPoint(new Vector3(0, 0, 5)));
        var corner = camera.ViewportToWorldPoint(new Vector3(0, 0, 5));
        Assert.True(corner.x < 0 && corner.y < 0, $"viewport (0, 0) is the bottom-left: {corner}");
        // This tolerance is in pixels as well as depth, hence looser than the world-space checks.
        MathAssert.Near(new Vector3(0, 0, 5), camera.WorldToScreenPoint(corner), 1e-2f);
    }

    [Fact]
    public void Orthographic_size_is_half_the_view_height_and_moving_forward_does_not_zoom()
    {
        using var engine = TestEngine.Start(new EngineOptions { Width = 500, Height = 1000 });
        // Size 22 means 44 world units over 1,000 pixels. The window is half as wide as it is
        // high, so half its width is 11 units; the points at y = 22 and x = 11 therefore land on
        // the top and right edges.
        var camera = MakeCamera(Vector3.zero, Quaternion.identity, true, size: 22f);
        MathAssert.Near(1000f, camera.WorldToScreenPoint(new Vector3(0, 22, 10)).y, 1e-2f);
        MathAssert.Near(500f, camera.WorldToScreenPoint(new Vector3(11, 0, 10)).x, 1e-2f);
        var before = camera.WorldToScreenPoint(new Vector3(3, 4, 30));
        // Moving 10 forward shortens the depth, which is not compared; x and y must stay because
        // an orthographic view does not scale with distance.
        camera.transform.position = new Vector3(0, 0, 10);
        var after = camera.WorldToScreenPoint(new Vector3(3, 4, 30));
        MathAssert.Near(before.x, after.x, 1e-3f);
        MathAssert.Near(before.y, after.y, 1e-3f);
    }

    public static TheoryData<Vector3, bool> BoundaryPoints => new()
    {
        // An orthographic camera at the origin, size 5, square screen: x and y run to +-5, z from 0.3 to 1000.
        { new Vector3(5f, 0f, 10f), false },
        { new Vector3(-5f, 0f, 10f), false },
        { new Vector3(0f, 5f, 10f), false },
        { new Vector3(4.999f, 0f, 10f), true },
        { new Vector3(0f, -4.999f, 10f), true },
        { new Vector3(0f, 0f, 999f), true },
    };

    [Theory]
    [MemberData(nameof(BoundaryPoints))]
    public void A_point_exactly_on_the_view_boundary_is_not_visible(Vector3 point, bool visible)
    {
        using var engine = TestEngine.Start(new EngineOptions { Width = 600, Height = 600 });
        var camera = MakeCamera(Vector3.zero, Quaternion.identity, true, size: 5f);
        Assert.Equal(visible, camera.IsVisible(point));
        // The camera's own test and the frustum test on its culling matrix must give the same
        // answer, including on the edge, where both exclude the point.
        Assert.Equal(visible, Frustum.Contains(camera.cullingMatrix, point));
    }

    [Fact]
    public void A_shape_touching_the_view_boundary_from_outside_is_not_drawn()
    {
        using var engine = TestEngine.Start(new EngineOptions { Width = 600, Height = 600 });
        var camera = MakeCamera(Vector3.zero, Quaternion.identity, true, size: 5f);
        // The cube is one unit wide, so at x = 5.5 its left face lies exactly on the edge at 5. At
        // 5.49 it reaches in to 4.99 and has to be drawn.
        var touching = MakeShape(PrimitiveKind.Cube, new Vector3(5.5f, 0, 10));
        var overlapping = MakeShape(PrimitiveKind.Cube, new Vector3(5.49f, 0, 10));
        var behind = MakeShape(PrimitiveKind.Cube, new Vector3(0, 0, -3));
        // The draw commands are gathered during the step, so the shapes must exist before it and
        // the list is read after it.
        engine.Step();
        var drawn = CommandsOf(camera).Select(c => c.Source).ToList();
        Assert.DoesNotContain(touching, drawn);
        Assert.Contains(overlapping, drawn);
        Assert.DoesNotContain(behind, drawn);
    }
    /// <summary>A change to a camera after it has mapped points; its next mapping must match a fresh camera's.</summary>
    public static TheoryData<string> CameraChanges => new()
    {
        "moved", "turned", "parent moved", "parent turned", "field of view", "near plane", "far plane",
        "aspect", "made orthographic", "orthographic size", "grandparent moved", "grandparent turned", "moved to another parent",
    };

    [Theory]
    [MemberData(nameof(CameraChanges))]
    public void A_camera_changed_after_mapping_points_maps_as_a_fresh_one_would(string change)
    {
        using var engine = TestEngine.Start(new EngineOptions { Width = 540, Height = 960 });
        var top = new GameObject("top").transform;
        var other = new GameObject("other").transform;
        other.position = new Vector3(4, 0, 1);
        var rig = new GameObject("rig").transform;
        rig.SetParent(top, false);
        rig.position = new Vector3(1, 2, -3);
        var camera = MakeCamera(new Vector3(0, 3, -8), Quaternion.Euler(20, 10, 0), size: 7f);
        // Keeping the world pose leaves the camera where it was made, now two levels below top, so
        // moves of the parent and the grandparent both have to reach it.
        camera.transform.SetParent(rig, true);
        var world = new Vector3(-2.2f, 0.4f, 1f);
        // These results are thrown away. The reads let the camera work out its matrices from the
        // old state, so a change that fails to refresh them shows up below.
        _ = camera.WorldToScreenPoint(world);
        _ = camera.cullingMatrix;
        switch (change)
        {
            case "moved": camera.transform.localPosition += new Vector3(0.5f, 0, 0); break;
            case "turned": camera.transform.Rotate(new Vector3(0, 15, 0)); break;
            case "parent moved": rig.position += new Vector3(0, 0, 2); break;
            case "parent turned": rig.Rotate(new Vector3(0, 0, 30)); break;
            case "field of view": camera.fieldOfView = 40f; break;
            case "near plane": camera.nearClipPlane = 1f; break;
            case "far plane": camera.farClipPlane = 50f; break;
            case "aspect": camera.aspect = 2f; break;
            case "made orthographic": camera.orthographic = true; break;
            // The projection is read between the two changes so that the new size has to refresh
            // it by itself; otherwise the switch to orthographic could hide a missed update.
            case "orthographic size": camera.orthographic = true; _ = camera.projectionMatrix; camera.orthographicSize = 3f; break;
            case "grandparent moved": top.position += new Vector3(0, 1, 0); break;
            case "grandparent turned": top.Rotate(new Vector3(10, 0, 0)); break;
            // Passing false keeps the local pose, so the world pose changes along with the new
            // parent.
            case "moved to another parent": camera.transform.SetParent(other, false); break;
        }
        // The fresh camera has no parent and takes the final world pose directly, so it has no
        // earlier state to reuse.
        var fresh = MakeCamera(camera.transform.position, camera.transform.rotation, camera.orthographic, camera.orthographicSize,
            camera.fieldOfView);
        fresh.nearClipPlane = camera.nearClipPlane;
        fresh.farClipPlane = camera.farClipPlane;
        // In the other cases both cameras take their aspect from the window; copying it there
        // would hide a difference between them.
        if (change == "aspect") fresh.aspect = camera.aspect;
        // The comparisons are exact, with no tolerance: equal inputs must go through the same
        // arithmetic and give identical floats.
        Assert.Equal(fresh.projectionMatrix, camera.projectionMatrix);
        Assert.Equal(fresh.worldToCameraMatrix, camera.worldToCameraMatrix);
        Assert.Equal(fresh.WorldToScreenPoint(world), camera.WorldToScreenPoint(world));
    }
}
