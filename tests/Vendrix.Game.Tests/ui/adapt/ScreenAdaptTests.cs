/*
 * Checks how the layout components react to screen shape and to the safe area, the part of the
 * screen clear of unsafe edges. Each test starts its own engine at a chosen resolution, because
 * the size is a start option, and disposes it on leaving. The tests that need a parent rect go
 * through Screen540, which sets the safe area before any component under test exists. Components
 * are then driven either by stepping frames or by calling OnRectSizeChanged directly, and the
 * resulting anchors, offsets or sizes are compared with numbers worked out from the 540 by 960
 * screen.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.UI.Adapt;

namespace Vendrix.Game.Tests.UI.Adapt;

public class ScreenAdaptTests : GameTestBase
{
    /// <summary>
    /// Width, height, expected tablet flag and expected camera size. The rows pin both limits from
    /// each side: height over width of 1.7 is not a tablet but 1.699 is, and 1.78 gives size 23
    /// while 1.779 still gives 22. 1080 by 1920 is about 1.778, so it stays at 22.
    /// </summary>
    public static TheoryData<int, int, bool, float> Screens => new()
    {
        { 1080, 1920, false, 22f },
        { 1080, 2340, false, 23f },
        { 1536, 2048, true, 22f },
        { 1000, 1700, false, 22f },
        { 1000, 1699, true, 22f },
        { 1000, 1780, false, 23f },
        { 1000, 1779, false, 22f },
        { 540, 960, false, 22f },
    };

    [Theory, MemberData(nameof(Screens))]
    public void Tablet_shape_and_battle_camera_size_follow_the_aspect(int width, int height, bool pad, float size)
    {
        using var engine = TestEngine.Start(new EngineOptions { Width = width, Height = height });
        Assert.Equal(pad, UIAdapt.isPad);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        CameraAdapt.CalcOrthographicSize(camera);
        Assert.Equal(size, camera.orthographicSize);
    }

    /// <summary>
    /// A size of 0 counts as not set. With either one at 0 the camera keeps its starting 5, even
    /// when the size for the current screen shape is given, as in the 1536 by 2048 row with 7 and
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 7, 9, 7f)]
    [InlineData(1080, 1920, 7, 9, 9f)]
    [InlineData(1536, 2048, 0, 9, 5f)]
    [InlineData(1536, 2048, 7, 0, 5f)]
    public void AdaptOrthographic_picks_the_pad_or_normal_size_only_when_both_are_set(int width, int height, int pad, int normal, float expected)
    {
        using var engine = TestEngine.Start(new EngineOptions { Width = width, Height = height });
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // 5 differs from both candidate sizes, so an untouched camera can be told from an adapted
        // one.
        camera.orthographicSize = 5f;
        var go = new GameObject("Adapt");
        // The object is inactive while the component is added and filled in, so that its camera
        // and both sizes are in place when activation lets it run.
        go.SetActive(false);
        var adapt = go.AddComponent<AdaptOrthographic>();
        adapt.AdaptCamera = camera;
        adapt.PadSize = pad;
        adapt.NormalSize = normal;
        go.SetActive(true);
        Assert.Equal(expected, camera.orthographicSize);
    }

    /// <summary>
    /// Starts a 540 by 960 engine and returns it with a panel stretched over the whole canvas. The
    /// caller owns the engine and must dispose it. Pass null for a screen without insets.
    /// </summary>
    static (TestEngine, RectTransform) Screen540(Rect? safe)
    {
        var engine = TestEngine.Start(new EngineOptions { Width = 540, Height = 960 });
        Screen.OverrideSafeArea(safe);
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        var panel = new GameObject("Panel", typeof(RectTransform));
        var rect = (RectTransform)panel.transform;
        rect.SetParent(canvas.transform, false);
        // Anchors at the corners with zero offsets make the panel as large as the canvas, so one
        // unit of inset shows up as one unit in the expected values.
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.offsetMin = Vector2.zero;
        rect.offsetMax = Vector2.zero;
        return (engine, rect);
    }

    /// <summary>
    /// Anchors are fractions of the screen height: the safe area starts at 60 and ends at 60 + 840
    /// = 900, giving 60/960 and 900/960.
    /// </summary>
    [Fact]
    public void SetCanvasBounds_anchors_to_the_safe_area_and_ignores_changes_that_keep_it()
    {
        var (engine, rect) = Screen540(new Rect(0, 60, 540, 840));
        using var _ = engine;
        var bounds = rect.gameObject.AddComponent<SetCanvasBounds>();
        engine.Step(2);
        Assert.Equal(new Vector2(0f, 60f / 960f), rect.anchorMin);
        Assert.Equal(new Vector2(1f, 900f / 960f), rect.anchorMax);
        // Spoils the anchor and changes the size while the safe area stays the same. The anchor
        // must remain at zero afterwards, which shows that the component compares with
        // lastSafeArea and does not apply the same area twice.
        rect.anchorMin = Vector2.zero;
        rect.sizeDelta = new Vector2(-10f, 0f);
        engine.Step(2);
        Assert.Equal(Vector2.zero, rect.anchorMin);
        Assert.Equal(new Rect(0, 60, 540, 840), bounds.lastSafeArea);
    }

    [Fact]
    public void SetCanvasBounds_without_unsafe_areas_fills_the_screen_and_top_only_keeps_the_lower_anchor()
    {
        var (engine, rect) = Screen540(null);
        using var _ = engine;
        // A lower anchor of 0.25 is neither the full-screen value nor a default, so finding it
        // unchanged proves that OnlyTopAnchor left it alone, while the upper anchor goes to one.
        rect.anchorMin = new Vector2(0f, 0.25f);
        var bounds = rect.gameObject.AddComponent<SetCanvasBounds>();
        bounds.OnlyTopAnchor = true;
        engine.Step(2);
        Assert.Equal(new Vector2(0f, 0.25f), rect.anchorMin);
        Assert.Equal(Vector2.one, rect.anchorMax);
    }

    /// <summary>
    /// The safe area runs from 40 to 910 on a 960 high screen, leaving 50 above and 40 below. The
    /// bars start 100 high and so end at 150 and 140.
    /// </summary>
    [Fact]
    public void SetSafeAreaOutRect_grows_the_bars_into_the_insets_once_per_safe_area()
    {
        var (engine, rect) = Screen540(new Rect(0, 40, 540, 870));
        using var _ = engine;
        // Makes a full-width bar, 100 high, anchored at the given height fraction of the panel: 1
        // for the top edge, 0 for the bottom.
        RectTransform Bar(string name, float y)
        {
            var bar = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
            bar.SetParent(rect, false);
            bar.anchorMin = new Vector2(0f, y);
            bar.anchorMax = new Vector2(1f, y);
            bar.sizeDelta = new Vector2(0f, 100f);
            return bar;
        }
        var top = Bar("Top", 1f);
        var bottom = Bar("Bottom", 0f);
        var outRect = rect.gameObject.AddComponent<SetSafeAreaOutRect>();
        outRect.rectTop = top;
        outRect.rectBottom = bottom;
        engine.Step(2);
        Assert.Equal(150f, top.rect.height);
        Assert.Equal(140f, bottom.rect.height);
        // A second pass with the same safe area must not add the inset again, or the top bar would
        // reach 200.
        outRect.OnRectSizeChanged();
        Assert.Equal(150f, top.rect.height);
    }

    /// <summary>
    /// The first half has no inset, so the odd offset of 5 must survive. The second half reserves
    /// 34 at the bottom only, since 34 + 926 = 960, and the panel's top edge still comes down by
    /// that 34.
    /// </summary>
    [Fact]
    public void BattleUIAdapt_moves_the_top_down_by_the_bottom_inset_and_a_screen_without_one_is_left_alone()
    {
        var (engine, rect) = Screen540(null);
        using var _ = engine;
        rect.offsetMax = new Vector2(5f, 5f);
        var adapt = rect.gameObject.AddComponent<BattleUIAdapt>();
        engine.Step(2);
        Assert.Equal(new Vector2(5f, 5f), rect.offsetMax);
        Screen.OverrideSafeArea(new Rect(0, 34, 540, 926));
        // The override alone is not relied on to move the panel; the size-change hook is called by
        // hand to make the component read the new area.
        adapt.OnRectSizeChanged();
        Assert.Equal(new Vector2(0f, -34f), rect.offsetMax);
        Assert.Equal(Vector2.zero, rect.offsetMin);
    }

    [Theory]
    [InlineData(1536, 2048, 1f)]
    [InlineData(1080, 1920, 0f)]
    public void SetCanvasMatch_matches_height_on_tablets_and_width_elsewhere(int width, int height, float match)
    {
        using var engine = TestEngine.Start(new EngineOptions { Width = width, Height = height });
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        // Starts at 0.5, which is neither expected result, so both rows prove that the component
        // wrote the value.
        canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight = 0.5f;
        canvas.AddComponent<SetCanvasMatch>().OnRectSizeChanged();
        Assert.Equal(match, canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight);
    }

    /// <summary>
    /// The starting size of 10 by 10 is replaced, not added to: 540 + 20 = 560 wide and 960 - 60 =
    /// 900 high. A negative margin shrinks the rect.
    /// </summary>
    [Fact]
    public void RectTransformAdapter_sizes_to_the_screen_plus_its_margin()
    {
        var (engine, rect) = Screen540(null);
        using var _ = engine;
        var child = (RectTransform)new GameObject("Strip", typeof(RectTransform)).transform;
        child.SetParent(rect, false);
        child.sizeDelta = new Vector2(10f, 10f);
        var adapter = child.gameObject.AddComponent<RectTransformAdapter>();
        adapter.adaptX = true;
        adapter.addX = 20;
        adapter.addY = -60;
        engine.Step();
        Assert.Equal(new Vector2(560f, 900f), child.rect.size);
    }

    /// <summary>
    /// Two scroll helpers share one screen whose bottom inset is 48. The spacer reports that inset
    /// as its preferred height, and the strip's width, not its height, is set from the height of
    /// the parent.
    /// </summary>
    [Fact]
    public void The_spacer_takes_the_bottom_inset_and_the_strip_takes_its_parent_s_height()
    {
        var (engine, rect) = Screen540(new Rect(0, 48, 540, 912));
        using var _ = engine;
        var spacer = new GameObject("Spacer", typeof(RectTransform), typeof(LayoutElement), typeof(Vendrix.UI.Scroll.LayoutElementAdapt));
        spacer.transform.SetParent(rect, false);
        var strip = (RectTransform)new GameObject("Strip", typeof(RectTransform)).transform;
        strip.SetParent(rect, false);
        var fit = rect.gameObject.AddComponent<Vendrix.UI.Scroll.SetChildHeight>();
        fit.child = strip;
        engine.Step(2);
        Assert.Equal(48f, spacer.GetComponent<LayoutElement>()!.preferredHeight);
        Assert.Equal(rect.rect.height, strip.rect.width);
    }
}
