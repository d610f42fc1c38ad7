/*
 * Checks what the renderer decides to draw, and in which order, without looking at pixels. A test
 * starts an engine, sets up cameras and shapes, calls engine.Step, and then reads the passes and
 * commands recorded in RenderWorld.Current.DrawList. The list reflects the scene as of the last
 * step, so each change needs another step before it can be seen. A few tests skip the list and
 * look at renderer bounds, the built-in meshes or the static collider hook directly.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using static Vendrix.Engine.Tests.Rendering.RenderFixtures;

namespace Vendrix.Engine.Tests.Rendering;

public class DrawListTests
{
    [Fact]
    public void Cameras_draw_by_depth_with_texture_cameras_first()
    {
        using var engine = TestEngine.Start();
        var high = MakeCamera(Vector3.zero, Quaternion.identity, depth: 5);
        var low = MakeCamera(Vector3.zero, Quaternion.identity, depth: -1);
        // This camera has the highest depth, so it would draw last if its texture target did not
        // put it ahead of the screen cameras.
        var toTexture = MakeCamera(Vector3.zero, Quaternion.identity, depth: 10);
        toTexture.targetTexture = new RenderTexture(128, 64);
        var off = MakeCamera(Vector3.zero, Quaternion.identity, depth: 0);
        off.enabled = false;
        engine.Step();
        Assert.Equal(new[] { toTexture, low, high }, RenderWorld.Current.DrawList.Passes.Select(p => p.Camera));
        var pass = RenderWorld.Current.DrawList.PassOf(toTexture)!;
        Assert.Equal(new Rect(0, 0, 128, 64), pass.PixelRect);
        // The aspect follows the target texture and not the window: 128 / 64 = 2.
        Assert.Equal(2f, toTexture.aspect);

        // A one-off render draws a disabled camera in this frame only.
        off.Render();
        engine.Step();
        Assert.NotNull(RenderWorld.Current.DrawList.PassOf(off));
        engine.Step();
        Assert.Null(RenderWorld.Current.DrawList.PassOf(off));
    }

    [Fact]
    public void Opaque_draws_first_then_transparent_far_to_near_then_by_sorting_order()
    {
        using var engine = TestEngine.Start();
        // From z = -10 the transparent spheres are 18, 14 and 10 away and draw in that order, so
        // nearer ones blend over farther ones. The opaque cubes go the other way, nearest first.
        // The shapes are created in a different order, so creation order cannot produce the
        // expected list.
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.identity);
        var near = MakeShape(PrimitiveKind.Sphere, new Vector3(0, 0, 0), Fade("near"));
        var far = MakeShape(PrimitiveKind.Sphere, new Vector3(0, 0, 8), Fade("far"));
        var middle = MakeShape(PrimitiveKind.Sphere, new Vector3(1, 0, 4), Fade("middle"));
        var opaqueFar = MakeShape(PrimitiveKind.Cube, new Vector3(0, 0, 20));
        var opaqueNear = MakeShape(PrimitiveKind.Cube, new Vector3(0, 2, 1));
        engine.Step();
        Assert.Equal(new Renderer[] { opaqueNear, opaqueFar, far, middle, near }, CommandsOf(camera).Select(c => c.Source!));

        // A raised sorting order lifts a transparent thing over nearer ones.
        far.sortingOrder = 1;
        engine.Step();
        Assert.Equal(new Renderer[] { opaqueNear, opaqueFar, middle, near, far }, CommandsOf(camera).Select(c => c.Source!));
    }

    [Fact]
    public void The_culling_mask_and_the_enabled_and_active_flags_decide_what_is_drawn()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.identity);
        // Bit n of the mask admits layer n. The shapes stay on layer 0 except the one moved to
        // layer 5, so the others missing from the first list are hidden by their own state.
        camera.cullingMask = 1 << 0;
        var shown = MakeShape(PrimitiveKind.Cube, Vector3.zero);
        var otherLayer = MakeShape(PrimitiveKind.Cube, Vector3.zero);
        otherLayer.gameObject.layer = 5;
        var disabled = MakeShape(PrimitiveKind.Cube, Vector3.zero);
        disabled.enabled = false;
        var inactive = MakeShape(PrimitiveKind.Cube, Vector3.zero);
        inactive.gameObject.SetActive(false);
        var destroyed = MakeShape(PrimitiveKind.Cube, Vector3.zero);
        EngineObject.Destroy(destroyed.gameObject);
        engine.Step();
        Assert.Equal(new Renderer[] { shown }, CommandsOf(camera).Select(c => c.Source!));

        camera.cullingMask = 1 << 5;
        // Made active again, this cube is still on layer 0, which the new mask leaves out. Being
        // active is therefore not enough without a matching layer.
        inactive.gameObject.SetActive(true);
        engine.Step();
        Assert.Equal(new Renderer[] { otherLayer }, CommandsOf(camera).Select(c => c.Source!));
    }

    [Fact]
    public void Each_material_slot_draws_the_mesh_once_more()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.identity);
        var r = MakeShape(PrimitiveKind.Cube, Vector3.zero);
        var outline = Fade("outline");
        r.sharedMaterials = new Material?[] { new Material(Shader.Standard), outline };
        engine.Step();
        // Both commands carry the same renderer as their source, so filtering by it counts one
        // command per material slot.
        var commands = CommandsOf(camera).Where(c => ReferenceEquals(c.Source, r)).ToList();
        Assert.Equal(2, commands.Count);
        Assert.Same(outline, commands[1].Material);
    }

    [Fact]
    public void Renderer_bounds_are_the_world_box_of_the_scaled_turned_mesh()
    {
        using var engine = TestEngine.Start();
        var r = MakeShape(PrimitiveKind.Cube, new Vector3(1, 2, 3));
        // The cube is 2 long in x, and the quarter turn about y swings that length onto z, so the
        // world size is (1, 1, 2). The size is compared with a tolerance because the turn brings
        // in rounding.
        r.transform.localScale = new Vector3(2, 1, 1);
        r.transform.rotation = Quaternion.Euler(0, 90, 0);
        var b = r.bounds;
        Assert.Equal(new Vector3(1, 2, 3), b.center);
        Assert.True(Vector3.Distance(new Vector3(1, 1, 2), b.size) < 1e-4f, b.size.ToString());

        var beam = MakeShape(PrimitiveKind.Beam, Vector3.zero);
        beam.transform.localScale = new Vector3(1, 1, 6);
        // Scaled by 6, the beam runs from z = 0 to z = 6 and its box is centred at 3; a mesh
        // centred on its origin would give 0.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 3), beam.bounds.center) < 1e-4f, "a beam runs from its origin along +z");
    }

    [Fact]
    public void A_line_is_a_strip_of_its_points_with_the_given_width_facing_the_camera()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.identity);
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(-2, 0, 0), new Vector3(0, 0, 0), new Vector3(2, 0, 0) });
        line.startWidth = line.endWidth = 0.5f;
        line.startColor = Color.red;
        line.endColor = Color.blue;
        engine.Step();
        var c = CommandOf(camera, line);
        Assert.Equal(DrawCommandKind.Strip, c.Kind);
        // Two vertices for each of the three points.
        Assert.Equal(6, c.Strip!.Length);
        // Pairs straddle each point, half the width either side, across the view (here along y).
        Assert.Equal(0.5f, Vector3.Distance(c.Strip[0], c.Strip[1]), 4);
        Assert.Equal(0f, c.Strip[0].z, 4);
        Assert.Equal(Color.red, c.StripColors![0]);
        // Colours are stored per point and not per vertex: index 2 is the third point and already
        // has the end colour.
        Assert.Equal(Color.blue, c.StripColors[2]);
    }

    [Fact]
    public void World_text_is_drawn_with_transparent_things()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.identity);
        var text = new GameObject("label").AddComponent<WorldText>();
        text.text = "Lv 3";
        text.color = Color.yellow;
        // The cube is created after the text, yet its command must come first because opaque
        // shapes draw before transparent things.
        var cube = MakeShape(PrimitiveKind.Cube, new Vector3(0, 0, 5));
        engine.Step();
        var commands = CommandsOf(camera);
        Assert.Same(cube, commands[0].Source);
        Assert.Equal(DrawCommandKind.Text, commands[1].Kind);
        Assert.Equal("Lv 3", commands[1].Text);
        Assert.Equal(Color.yellow, commands[1].Color);
    }

    [Fact]
    public void A_blurred_camera_asks_for_the_dim_veil()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(Vector3.zero, Quaternion.identity);
        engine.Step();
        Assert.False(RenderWorld.Current.DrawList.PassOf(camera)!.Dimmed);
        // The flag belongs to the recorded pass, so it takes another step before the change shows.
        camera.blurred = true;
        engine.Step();
        Assert.True(RenderWorld.Current.DrawList.PassOf(camera)!.Dimmed);
    }

    [Fact]
    public void Primitives_hand_each_new_shape_to_the_collider_hook()
    {
        using var engine = TestEngine.Start();
        var seen = new List<(GameObject, PrimitiveKind)>();
        // The hook is static and shared with other tests, so the previous one is kept and put back
        // in the finally block even when an assertion fails.
        var previous = Primitives.ColliderFactory;
        Primitives.ColliderFactory = (go, kind) => seen.Add((go, kind));
        try
        {
            var hex = Primitives.Create(PrimitiveKind.HexPrism, "cell");
            // With withCollider false the hook must not be called, so the list of seen shapes
            // holds the prism alone.
            Primitives.Create(PrimitiveKind.Cube, "border", withCollider: false);
            Assert.Equal(new[] { (hex, PrimitiveKind.HexPrism) }, seen);
            Assert.Equal("cell", hex.name);
            Assert.Equal(PrimitiveKind.HexPrism, hex.GetComponent<MeshRenderer>()!.primitive);
        }
        finally
        {
            Primitives.ColliderFactory = previous;
        }
    }

    [Fact]
    public void Every_primitive_mesh_faces_outwards()
    {
        foreach (var kind in Enum.GetValues<PrimitiveKind>())
        {
            var mesh = PrimitiveMeshes.Get(kind);
            Assert.True(mesh.TriangleCount > 0, kind.ToString());
            for (var t = 0; t < mesh.TriangleCount; t++)
            {
                int a = mesh.Indices[3 * t], b = mesh.Indices[3 * t + 1], c = mesh.Indices[3 * t + 2];
                // The cross product of two edges points to the side from which the corners run
                // counter-clockwise: edges along x and y give +z. It must agree with the stored
                // normal of the first corner. A triangle without area gives zero and fails as
                // well.
                var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
                Assert.True(Vector3.Dot(face, mesh.Normals[a]) > 0f, $"{kind} triangle {t} is wound against its normal");
            }
        }
    }

    [Fact]
    public void An_outlined_material_adds_a_larger_flat_shell_of_its_outline_colour()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.identity);
        var outlined = new Material(Shader.Standard) { name = "rim" };
        outlined.SetFloat(ShaderProperty.OutlineWidth, 0.2f);
        outlined.SetColor(ShaderProperty.OutlineColor, Color.yellow);
        var shape = MakeShape(PrimitiveKind.Sphere, new Vector3(0, 0, 2), outlined, scale: 2f);
        var plain = MakeShape(PrimitiveKind.Cube, new Vector3(3, 0, 2));
        engine.Step();

        var commands = CommandsOf(camera);
        // Assert.Single returns the matching command and fails if there is none or more than one,
        // so the outline adds exactly one shell.
        var shell = Assert.Single(commands, c => c.Outline);
        Assert.Same(shape, shell.Source);
        Assert.Equal(Color.yellow, shell.Color);
        Assert.False(shell.Lit);
        Assert.False(shell.Transparent);
        var body = commands.Single(c => c.Source == shape && !c.Outline);
        // An outline width of 0.2 makes the shell 1.2 times the body: a scale of 2 on the x axis
        // becomes 2.4.
        Assert.Equal(body.Transform.m00 * 1.2f, shell.Transform.m00, 4);
        // The plain cube keeps the default material, so an outline set on one material must not
        // leak to other shapes.
        Assert.DoesNotContain(commands, c => c.Source == plain && c.Outline);
    }
}
