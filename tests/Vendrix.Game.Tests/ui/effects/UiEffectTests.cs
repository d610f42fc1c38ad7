/*
 * Checks the small visual components one at a time, each on a bare GameObject and against numbers
 * worked out by hand. Some tests call the component's own calculation directly, as for the sprite
 * sheet and the wobble; the others let engine steps of a fixed length drive it and read the
 * transform or material afterwards. Expected values are built from that frame length, so changing
 * it shifts the timed results.
 */
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.UI.Effects;

namespace Vendrix.Game.Tests.UI.Effects;

/// <summary>The small effect components: sprite sheets, uv scrolls, the wobble and the card-art colour blend.</summary>
public sealed class UiEffectTests : GameTestBase
{
    /// <summary>
    /// Twenty frames a second: a speed of 200 degrees a second is 10 degrees a frame, and half a
    /// second is 10 frames.
    /// </summary>
    const float Frame = 0.05f;
    readonly TestEngine engine = TestEngine.Start(new EngineOptions { Width = 540, Height = 960 });

    public UiEffectTests() => engine.Dt = Frame;

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// At 0.55 s the sheet is on frame 5, which is column 1 of row 1: u = 1/4 and v = 1 - 2/2 = 0.
    /// Texture v runs upward, so the top row has v = 0.5. Frame 8 without wrapping falls in row 2,
    /// giving v = 1 - 3/2 = -0.5.
    /// </summary>
    [Theory]
    [InlineData(0.55f, 8, 0.25f, 0f)]
    [InlineData(0.05f, 8, 0f, 0.5f)]
    // Frame 8 wraps to the first cell; without a frame count it runs on past the sheet.
    [InlineData(0.85f, 8, 0f, 0.5f)]
    [InlineData(0.85f, 0, 0f, -0.5f)]
    public void A_sheet_of_four_by_two_at_ten_frames_a_second_shows_its_cells_left_to_right_then_down(float time, int frames, float u, float v)
    {
        var sheet = new GameObject("Sheet").AddComponent<AniSprite>();
        sheet.ColumnSize = 4;
        sheet.RowSize = 2;
        sheet.totalFrames = frames;
        sheet.framesPerSecond = 10;
        var offset = sheet.Offset(time);
        Assert.Equal(u, offset.x, 4);
        Assert.Equal(v, offset.y, 4);
    }

    [Fact]
    public void The_wobble_grows_with_the_square_of_the_frame_time()
    {
        // Step takes the frame time and the clock time, so both calls share time 1 and differ only
        // in frame length. Twice the frame time gives four times the offset; at 0.02 s it is
        // 0.0004 * sin(1.3) * 5, about 0.0019.
        var fx = new GameObject("Wobble").AddComponent<FxRandomPosition>();
        fx.rangeX = 0.3f;
        var one = fx.Step(0.02f, 1f);
        var two = fx.Step(0.04f, 1f);
        Assert.Equal(4f, two.x / one.x, 3);
        Assert.Equal(0.02f * 0.02f * MathF.Sin(1.3f) * 5f, one.x, 6);
    }

    /// <summary>
    /// The curve is a constant 0.5 and the speed 2, so a running scroll moves by 1 on each frame.
    /// Every call makes its own material, which keeps the two scrolls of the test apart.
    /// </summary>
    static (FxUvAnimation Fx, Material Material) Scroll(float duration)
    {
        var go = new GameObject("Scroll");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(ShaderNames.UnlitColor);
        var fx = go.AddComponent<FxUvAnimation>();
        fx.fScrollSpeedX = 2f;
        fx.fDurationTime = duration;
        fx.scrollCurve = AnimationCurve.Constant(0f, 100f, 0.5f);
        return (fx, renderer.material);
    }

    [Fact]
    public void A_timed_scroll_adds_the_curve_every_frame_and_a_negative_duration_never_scrolls()
    {
        var (timed, timedMaterial) = Scroll(4f);
        var (wrong, wrongMaterial) = Scroll(-1f);
        // The log may already hold this message, so only the increase is compared.
        var logged = Log.Captured.Count(l => l.Text == FxUvAnimation.WrongDuration);
        engine.Step(10);
        // Ten frames add up to 10 whatever their length, since the frame time is not a factor.
        // They last 0.5 s, well inside the 4 s duration.
        Assert.Equal(10 * 2f * 0.5f, timed.offsetX, 3);
        Assert.Equal(timed.offsetX, timedMaterial.mainTextureOffset.x, 3);
        Assert.Equal(0f, wrong.offsetX);
        Assert.Equal(Vector2.zero, wrongMaterial.mainTextureOffset);
        // The wrong duration is reported once per frame, not once per component.
        Assert.Equal(logged + 10, Log.Captured.Count(l => l.Text == FxUvAnimation.WrongDuration));
    }

    [Fact]
    public void The_card_blend_colours_only_the_graphics_shown_at_its_start_and_starts_from_transparent_black()
    {
        var card = new GameObject("Card", typeof(RectTransform));
        var shown = card.AddComponent<Image>();
        var hidden = new GameObject("Hidden", typeof(RectTransform));
        hidden.transform.SetParent(card.transform, false);
        var hiddenImage = hidden.AddComponent<Image>();
        hidden.SetActive(false);
        var blend = card.AddComponent<UIMaterialMono>();
        // The graphics are collected at this call. The hidden image is inactive then, so it stays
        // out of objs and keeps a null material.
        blend.Templete_SmallCard1();
        Assert.Single(blend.objs);
        Assert.Same(shown, blend.objs[0]);
        Assert.Null(hiddenImage.material);
        engine.Step();
        var id = Shader.PropertyToID(UIMaterialMono.BlendsProperty);
        var after = shown.material!.GetColor(id);
        // One frame at speed 10 moves half the way from (0, 0, 0, 0) to the dimmed grey.
        Assert.Equal(0.7f * 10f * Frame, after.r, 3);
        // Alpha heads for 1 and not for 0.7, so after one frame it is 0.5 while red is 0.35.
        Assert.Equal(10f * Frame, after.a, 3);
        Assert.Equal(1, shown.material.GetInt(UIMaterialMono.BlendTypeProperty));
    }

    [Fact]
    public void The_z_scale_alone_grows_from_nothing_when_shown()
    {
        var go = new GameObject("Grow");
        // The object is inactive while its scale and tween time are set, because showing it is
        // what starts the growth and fixes the z it grows to.
        go.SetActive(false);
        go.transform.localScale = new Vector3(2f, 3f, 4f);
        var tween = go.AddComponent<ScaleTween>();
        tween.SetTweenerTime(0.5f);
        go.SetActive(true);
        // No step has run yet: z drops to zero during activation itself, so the full size is not
        // shown first.
        Assert.Equal(new Vector3(2f, 3f, 0f), go.transform.localScale);
        engine.Step(5);
        // Five frames are 0.25 s, half of the 0.5 s tween, and z is half of 4. The ten frames
        // after that overshoot the end, where z must stop at 4.
        Assert.Equal(new Vector3(2f, 3f, 2f), go.transform.localScale);
        engine.Step(10);
        Assert.Equal(new Vector3(2f, 3f, 4f), go.transform.localScale);
    }

    [Fact]
    public void A_pressed_button_gives_and_springs_back_while_the_game_is_paused()
    {
        var go = new GameObject("Button", typeof(RectTransform));
        var press = go.AddComponent<BtnScaleMono>();
        // The time scale is static and outlives the test, so the finally block restores it;
        // otherwise later tests would run paused.
        Engine.Time.Time.timeScale = 0f;
        try
        {
            press.OnPointerDown(new PointerEventData(null));
            engine.Step(3);
            Assert.Equal(BtnScaleMono.PressedScale, go.transform.localScale.x, 3);
            // Sliding off counts as letting go.
            press.OnPointerExit(new PointerEventData(null));
            // Twelve frames are 0.6 s of unscaled time. The check is to two decimals, one fewer
            // than for the press.
            engine.Step(12);
            Assert.Equal(1f, go.transform.localScale.x, 2);
        }
        finally
        {
            Engine.Time.Time.timeScale = 1f;
        }
    }

    [Fact]
    public void A_spinner_turns_about_the_world_axis_and_an_animation_about_its_own()
    {
        // The tilt makes the object's up differ from the world's. Without it both ways of turning
        // would give the same rotation and the test could not tell them apart.
        var tilt = Quaternion.Euler(90f, 0f, 0f);
        var world = new GameObject("World");
        world.transform.rotation = tilt;
        var spin = world.AddComponent<RotateObject>();
        spin.Axis = Vector3.up;
        spin.Speed = 200f;
        var own = new GameObject("Own");
        own.transform.rotation = tilt;
        own.AddComponent<RotateAnimation>().mySpeeds = new Vector3(0f, 200f, 0f);
        engine.Step();
        // Ten degrees a frame: about the world's up for one, about its own (tilted) up for the other.
        var expectedWorld = Quaternion.AngleAxis(10f, Vector3.up) * tilt;
        var expectedOwn = tilt * Quaternion.AngleAxis(10f, Vector3.up);
        Assert.True(Quaternion.Angle(expectedWorld, world.transform.rotation) < 0.01f);
        Assert.True(Quaternion.Angle(expectedOwn, own.transform.rotation) < 0.01f);
    }

    [Fact]
    public void A_world_caption_on_a_ring_of_scale_two_stands_at_two_point_six()
    {
        var ring = new GameObject("Ring");
        ring.transform.localScale = new Vector3(2f, 2f, 2f);
        var caption = new GameObject("Caption");
        caption.transform.SetParent(ring.transform, false);
        var circle = ring.AddComponent<WhiteCircleMono>();
        circle.DescRoot = caption.transform;
        circle.SetDescScale();
        // This is the caption's local scale; under a ring of scale 2 it measures 5.2 in the world.
        Assert.Equal(new Vector3(2.6f, 2.6f, 2.6f), caption.transform.localScale);
    }
}
