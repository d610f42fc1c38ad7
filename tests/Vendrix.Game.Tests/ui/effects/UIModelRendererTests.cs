/*
 * Builds UIModelRenderer rigs on bare interface objects and checks where they stand, what they
 * draw and when their camera runs. Create ties a rig to a target's RawImage, SetModel hands it a
 * model and switches the camera on, and engine steps let rendering, destruction and idle timing
 * take effect. Target() and Model() supply the smallest scene objects the tests need.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.UI.Effects;

namespace Vendrix.Game.Tests.UI.Effects;

/// <summary>Models shown inside the interface: the rigs, their cameras, layers and culling, and the idle changes.</summary>
public sealed class UIModelRendererTests : GameTestBase
{
    readonly TestEngine engine = TestEngine.Start(new EngineOptions { Width = 540, Height = 960 });

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    static GameObject Target() => new("Picture", typeof(RectTransform));

    /// <summary>
    /// The inactive child is there on purpose: a layer change that walked active objects only would
    /// miss it.
    /// </summary>
    static GameObject Model()
    {
        var model = new GameObject("Model");
        var body = Primitives.Create(PrimitiveKind.Cube, "Body", withCollider: false);
        body.transform.SetParent(model.transform, false);
        var hidden = Primitives.Create(PrimitiveKind.Sphere, "Hidden", withCollider: false);
        hidden.transform.SetParent(model.transform, false);
        hidden.SetActive(false);
        return model;
    }

    [Fact]
    public void Rigs_stand_a_thousand_apart_high_above_the_scene()
    {
        // The first rig is expected at x = 0, so the numbering of rigs must begin anew for this
        // test. Each further rig moves 1000 along x, which keeps one rig's model out of the next
        // one's view.
        var xs = Enumerable.Range(0, 3).Select(_ => UIModelRenderer.Create(Target(), 600, 400, 1f, false).transform.position).ToList();
        Assert.Equal(new[] { new Vector3(0f, 2000f, 0f), new Vector3(1000f, 2000f, 0f), new Vector3(2000f, 2000f, 0f) }, xs);
    }

    [Fact]
    public void The_target_gets_a_raw_image_of_the_picture_size_or_keeps_its_own()
    {
        var fresh = Target();
        var rig = UIModelRenderer.Create(fresh, 600, 400, 0.5f, true);
        var image = fresh.GetComponent<RawImage>()!;
        Assert.Same(rig.Texture, image.texture);
        Assert.True(image.raycastTarget);
        // The picture size is the asked size times the scale: 600 x 400 at 0.5 gives 300 x 200.
        Assert.Equal(new Vector2(300f, 200f), ((RectTransform)fresh.transform).sizeDelta);

        var placed = Target();
        // The RawImage is added before Create, so the rig has to find and reuse it instead of
        // adding a second one.
        var own = placed.AddComponent<RawImage>();
        UIModelRenderer.Create(placed, 600, 400, 1f, false);
        Assert.Same(own, placed.GetComponent<RawImage>());
        Assert.False(own.raycastTarget);
    }

    [Fact]
    public void The_camera_runs_only_while_a_model_is_set_and_sees_layer_five_alone()
    {
        // Recording is switched on so that the draw list of each camera can be read after the
        // step.
        RenderWorld.Current.RecordHeadless = true;
        var main = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var scenery = Primitives.Create(PrimitiveKind.Cube, "Scenery", withCollider: false);
        scenery.transform.position = new Vector3(0f, 0f, 10f);
        var rig = UIModelRenderer.Create(Target(), 600, 400, 1f, false);
        // With culling off, the camera's state depends only on whether a model is set.
        rig.EnableCulling = false;
        Assert.False(rig.Camera!.enabled);

        var model = Model();
        rig.SetModel(model, 2f, 1f, 0f, 5f);
        Assert.True(rig.Camera.enabled);
        // The argument true includes inactive objects, so the hidden sphere must have changed
        // layer as well.
        Assert.All(model.GetComponentsInChildren<Transform>(true), t => Assert.Equal(UIModelRenderer.ModelLayer, t.gameObject.layer));
        Assert.Equal(1f, rig.Camera.orthographicSize);
        engine.Step();
        var list = RenderWorld.Current.DrawList;
        var rigPass = list.PassOf(rig.Camera)!;
        Assert.NotEmpty(rigPass.Commands);
        Assert.All(rigPass.Commands, c => Assert.Equal(UIModelRenderer.ModelLayer, c.Source!.gameObject.layer));
        var mainPass = list.PassOf(main)!;
        Assert.DoesNotContain(mainPass.Commands, c => c.Source != null && c.Source.gameObject.layer == UIModelRenderer.ModelLayer);

        // Setting null also gives up the old model. It is destroyed by the rig, and a destroyed
        // object converts to false, which the last assertion relies on after a step.
        rig.SetModel(null, 0f, 1f, 0f, 0f);
        engine.Step();
        Assert.False(rig.Camera.enabled);
        Assert.False(model);
    }

    /// <summary>
    /// With the identity matrix the point's x and y are already view coordinates running from -1 to
    /// 1. So 0.999 counts as seen, while exactly 1 or -1 lies on the edge and does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.999f, -0.999f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, -1f, false)]
    [InlineData(3f, 3f, false)]
    public void A_corner_counts_only_strictly_inside_the_view(float x, float y, bool seen)
        => Assert.Equal(seen, UIModelRenderer.Visible(Matrix4x4.identity, new Vector3(x, y, 0f)));

    [Fact]
    public void An_idle_change_with_no_other_number_keeps_the_idle_and_waits()
    {
        var rig = UIModelRenderer.Create(Target(), 600, 400, 1f, false);
        rig.RandomIdel(3, 3);
        engine.Step();
        Assert.Equal(3, rig.curIdel);
        // Zero makes the change due on the next step. The range 3 to 3 offers only the current
        // idle, so nothing can be picked.
        rig.nextTime = 0f;
        engine.Step();
        Assert.Equal(3, rig.curIdel);
        // The wait starts again at eight seconds, and the slack of 0.1 covers a frame's time
        // already taken off.
        Assert.InRange(rig.nextTime, 7.9f, 8f);
    }
}
