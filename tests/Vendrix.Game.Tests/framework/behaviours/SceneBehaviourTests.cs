/*
 * Runs the depth, flock, sprite and button bundle behaviours on a headless engine and checks what
 * they change on their objects. Most tests set the component's fields after adding it and then
 * step the engine, since the work is done in the frame. FlockEntity keeps its members in a static
 * list, so that list is reset both before and after each test.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Behaviours;

public class SceneBehaviourTests : GameTestBase
{
    /// <summary>
    /// A field initialiser runs before the base constructor and before the constructor body below,
    /// so the engine is already up when the flock is reset.
    /// </summary>
    readonly TestEngine _engine = TestEngine.Start();

    public SceneBehaviourTests() => FlockEntity.ResetForTests();

    public override void Dispose()
    {
        FlockEntity.ResetForTests();
        _engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Refreshing_a_panel_that_has_its_canvas_and_ray_caster_adds_nothing_and_sets_the_order()
    {
        var panel = new GameObject("panel", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        var canvas = panel.GetComponent<Canvas>()!;
        var caster = panel.GetComponent<GraphicRaycaster>()!;
        var depth = panel.AddComponent<CustomDepth>();
        depth.order = 40;
        _engine.Step();

        // Single throws if a second canvas was added, and Same shows that the existing one was
        // kept rather than replaced.
        Assert.Same(canvas, panel.GetComponents<Canvas>().Single());
        Assert.Same(caster, panel.GetComponents<GraphicRaycaster>().Single());
        Assert.True(canvas.overrideSorting);
        Assert.Equal(40, canvas.sortingOrder);
    }

    [Fact]
    public void A_bare_panel_gets_a_canvas_and_a_ray_caster_a_request_refreshes_and_removal_is_immediate()
    {
        var panel = new GameObject("panel", typeof(RectTransform));
        var depth = panel.AddComponent<CustomDepth>();
        depth.order = 5;
        _engine.Step();
        Assert.Equal(5, panel.GetComponent<Canvas>()!.sortingOrder);
        Assert.True(panel.GetComponent<GraphicRaycaster>());

        // After the first refresh a new order has no effect by itself: the canvas stays at 5 until
        // Excute asks for another refresh. The flag then clears itself, so each request counts
        // once.
        depth.order = 9;
        _engine.Step();
        Assert.Equal(5, panel.GetComponent<Canvas>()!.sortingOrder);
        depth.Excute = true;
        _engine.Step();
        Assert.False(depth.Excute);
        Assert.Equal(9, panel.GetComponent<Canvas>()!.sortingOrder);

        // No step follows, so the parts must be gone when the call returns. A destroyed engine
        // object converts to false, which is what these assertions rely on.
        depth.RemoveDepth();
        Assert.False(panel.GetComponent<GraphicRaycaster>());
        Assert.False(panel.GetComponent<Canvas>());
        Assert.False(depth);
    }

    [Fact]
    public void Outside_a_panel_only_the_active_renderers_take_the_order()
    {
        var root = new GameObject("fx");
        var shown = Primitives.Create(PrimitiveKind.Cube, "shown", withCollider: false);
        var hidden = Primitives.Create(PrimitiveKind.Cube, "hidden", withCollider: false);
        shown.transform.SetParent(root.transform);
        hidden.transform.SetParent(root.transform);
        // An inactive child is skipped and keeps the default order 0, while its active sibling
        // gets 12.
        hidden.SetActive(false);
        var depth = root.AddComponent<CustomDepth>();
        // Set before the first step. Left at its default, the component would treat the object as
        // a panel and add a canvas, as the bare panel test shows.
        depth.isUIPanel = false;
        depth.order = 12;
        _engine.Step();

        Assert.Equal(12, shown.GetComponent<Renderer>()!.sortingOrder);
        Assert.Equal(0, hidden.GetComponent<Renderer>()!.sortingOrder);
        Assert.False(root.GetComponent<Canvas>());
    }

    [Fact]
    public void A_flock_member_without_a_target_neither_moves_nor_turns()
    {
        var bird = new GameObject("bird").AddComponent<FlockEntity>();
        bird.transform.SetPositionAndRotation(new Vector3(1, 2, 3), Quaternion.Euler(0, 30, 0));
        // Read back from the transform, so the later comparison is with the stored value and not
        // with a freshly computed quaternion.
        var rotation = bird.transform.rotation;
        _engine.Step(10);
        Assert.Equal(new Vector3(1, 2, 3), bird.transform.position);
        Assert.Equal(rotation, bird.transform.rotation);
        Assert.Contains(bird, FlockEntity.objs!);
    }

    [Fact]
    public void A_flock_member_with_a_target_heads_for_it_and_a_destroyed_member_leaves_the_flock()
    {
        var target = new GameObject("target");
        target.transform.position = new Vector3(0, 0, 20);
        var bird = new GameObject("bird").AddComponent<FlockEntity>();
        var other = new GameObject("other").AddComponent<FlockEntity>();
        // Only this bird gets a target. The other stays at the origin, so sharing a flock with a
        // moving member must not drag it along.
        bird.Set(target.transform);
        Assert.InRange(bird.offsetY, 0.5f, 1f);
        _engine.Step(30);
        // A loose bound: after 30 frames the bird must have made clear progress towards z = 20,
        // without fixing its exact speed or path.
        Assert.True(bird.transform.position.z > 1f);
        Assert.Equal(Vector3.zero, other.transform.position);

        // Destroy takes effect during the frame, so a step is needed before the static list is
        // checked.
        EngineObject.Destroy(other);
        _engine.Step();
        Assert.DoesNotContain(other, FlockEntity.objs!);
    }

    [Fact]
    public void A_dynamic_sprite_takes_the_atlas_sprite_of_the_same_name()
    {
        SpritePainters.RegisterPlaceholders("TestIcons", "coin");
        var atlas = new SpriteAtlas("TestIcons");
        // Shares the name coin with the atlas sprite but is a different object, so the reference
        // checks below can tell whether the swap took place.
        var old = new Sprite("coin", new Texture2D(4, 4), new Rect(0, 0, 4, 4), Vector4.zero);
        var go = new GameObject("icon", typeof(RectTransform));
        // Kept inactive until image and atlas are assigned, because the swap happens on activation
        // and needs both.
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        image.sprite = old;
        var dynamic = go.AddComponent<DynamicSprite>();
        dynamic.image = image;
        dynamic.atlas = atlas;
        go.SetActive(true);

        Assert.Same(atlas.GetSprite("coin"), image.sprite);
        Assert.NotSame(old, image.sprite);
    }

    [Fact]
    public void The_button_bundle_switches_only_the_parts_present()
    {
        var full = new GameObject("full", typeof(RectTransform));
        var sound = full.AddComponent<PlaySound>();
        var scale = full.AddComponent<Vendrix.UI.Effects.BtnScaleMono>();
        var button = full.AddComponent<Button>();
        var bundle = new AnimComponent(full);
        Assert.Same(scale, bundle.scale);

        // The sound and scale parts are switched through enabled, but the button through
        // interactable, so it remains an enabled component that refuses input.
        bundle.SetActive(false);
        Assert.False(sound.enabled);
        Assert.False(scale.enabled);
        Assert.False(button.interactable);
        bundle.SetActive(true);
        Assert.True(sound.enabled && scale.enabled && button.interactable);

        // With none of the parts on the object, SetActive must simply pass, and the missing button
        // reads as false.
        var bare = new AnimComponent(new GameObject("bare"));
        bare.SetActive(false);
        Assert.False(bare.btn);
    }
}
