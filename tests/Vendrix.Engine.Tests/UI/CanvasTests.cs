/*
 * Checks what a canvas works out from its tree: where rects land on the screen, what a point hits,
 * when a size change is reported and which canvas a graphic belongs to. The tests build a small
 * tree through UiFixture, step the engine so that a frame runs over it, then compare the answers
 * of CanvasService.Current or the components with numbers worked out by hand. Points are written
 * in canvas units from the centre and turned into pixels by the fixture's Screen. SizeCounter and
 * HoleFilter are small components that the tests attach to watch or steer the engine, and
 * SizeScene is the shared tree for the size cases.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The expected boxes follow from a 1080 x 1920 reference. 540 x 960 matches the width, scale
    /// 0.5: the right edge is 540 - 20 x 0.5 = 530 and the left 530 - 200 x 0.5 = 430. 1280 x 720
    /// matches the height, scale 720 / 1920 = 0.375: the right edge is 1280 - 7.5 = 1272.5 and the
    /// left 1197.5.
    /// </summary>
    public static TheoryData<int, int, Vector2, Vector2, Vector2, Vector2> Screens => new()
    {
        // width, height; top-right panel min, max; bottom-left panel min, max (screen pixels)
        { 540, 960, new(430, 895), new(530, 945), new(10, 15), new(110, 65) },
        { 1080, 2340, new(860, 2210), new(1060, 2310), new(20, 30), new(220, 130) },
        { 1280, 720, new(1197.5f, 671.25f), new(1272.5f, 708.75f), new(7.5f, 11.25f), new(82.5f, 48.75f) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Corner_anchored_panels_land_in_their_corners(int width, int height, Vector2 trMin, Vector2 trMax, Vector2 blMin, Vector2 blMax)
    {
        using var engine = TestEngine.Start(new EngineOptions { Width = width, Height = height });
        // The game matches the height on tablet-shaped screens (h/w < 1.7), the width otherwise.
        var canvas = UiFixture.NewCanvas("Canvas", height / (float)width < 1.7f ? 1f : 0f);
        var root = canvas.transform;
        var topRight = UiFixture.Rect("tr", root, Vector2.zero, new Vector2(200, 100));
        // With anchors and pivot in one corner, the anchored position is the gap to that corner in
        // canvas units, so the canvas scale applies to gap and size alike.
        topRight.anchorMin = topRight.anchorMax = topRight.pivot = Vector2.one;
        topRight.anchoredPosition = new Vector2(-20, -30);
        var bottomLeft = UiFixture.Rect("bl", root, Vector2.zero, new Vector2(200, 100));
        bottomLeft.anchorMin = bottomLeft.anchorMax = bottomLeft.pivot = Vector2.zero;
        bottomLeft.anchoredPosition = new Vector2(20, 30);
        engine.Step();
        Assert.Equal((trMin, trMax), ScreenBox(topRight));
        Assert.Equal((blMin, blMax), ScreenBox(bottomLeft));
    }

    /// <summary>
    /// Gives the rect's box in screen pixels, worked out without a camera, as a (min, max) pair
    /// that a single assert can compare.
    /// </summary>
    static (Vector2, Vector2) ScreenBox(RectTransform rt)
    {
        var box = CanvasService.Current.ScreenRect(rt, null, default);
        return (box.min, box.max);
    }

    [Fact]
    public void A_window_resize_moves_corner_panels_on_the_next_frame()
    {
        using var engine = TestEngine.Start();
        var canvas = UiFixture.NewCanvas("Canvas");
        var panel = UiFixture.Rect("tr", canvas.transform, Vector2.zero, new Vector2(200, 100));
        panel.anchorMin = panel.anchorMax = panel.pivot = Vector2.one;
        engine.Step();
        // Item2 is the box's max corner. The panel has no offset, so it must sit exactly on the
        // screen's top-right corner.
        Assert.Equal(new Vector2(540, 960), ScreenBox(panel).Item2);
        // Only the backend's size is changed here; the canvas is not told. The next Step has to
        // notice it by itself.
        engine.Backend.Width = 1080;
        engine.Backend.Height = 1920;
        engine.Step();
        Assert.Equal(new Vector2(1080, 1920), ScreenBox(panel).Item2);
        // 1080 x 1920 is the reference size, so one canvas unit is one pixel. At the starting 540
        // x 960 the scale was half that.
        Assert.Equal(1f, canvas.scaleFactor);
    }

    [Fact]
    public void Later_siblings_and_higher_sorting_orders_are_hit_first()
    {
        using var ui = new UiFixture();
        UiFixture.Panel("first", ui.Root, Vector2.zero, new Vector2(300, 300));
        UiFixture.Panel("second", ui.Root, Vector2.zero, new Vector2(300, 300));
        // A separate root canvas, so popup can come first only through the sorting order and not
        // through its place among siblings.
        var top = UiFixture.NewCanvas("Top");
        top.sortingOrder = 10;
        UiFixture.Panel("popup", top.transform, Vector2.zero, new Vector2(100, 100));
        ui.Engine.Step();
        var hits = CanvasService.Current.RaycastAll(ui.Screen(Vector2.zero)).Select(h => h.gameObject!.name);
        Assert.Equal(new[] { "popup", "second", "first" }, hits);
    }

    [Fact]
    public void A_nested_canvas_needs_its_own_caster_and_removing_it_restores_the_parents_order()
    {
        using var ui = new UiFixture();
        var holder = UiFixture.Rect("holder", ui.Root, Vector2.zero, new Vector2(300, 300));
        UiFixture.Panel("inner", holder, Vector2.zero, new Vector2(300, 300));
        UiFixture.Panel("above", ui.Root, Vector2.zero, new Vector2(300, 300));
        ui.Engine.Step();
        // A local function, so each call casts again and sees the tree as it stands at that
        // moment.
        string[] Hits() => CanvasService.Current.RaycastAll(ui.Screen(Vector2.zero)).Select(h => h.gameObject!.name).ToArray();
        Assert.Equal(new[] { "above", "inner" }, Hits());

        // The nested canvas takes inner away from the root's raycaster, and without a caster of
        // its own nothing under it can be hit. Adding the caster brings inner back, now in front,
        // because order 356 beats the root canvas. Both answers are read without a Step, so the
        // changes must count at once.
        var nested = holder.gameObject.AddComponent<Canvas>();
        nested.overrideSorting = true;
        nested.sortingOrder = 356;
        Assert.Equal(new[] { "above" }, Hits());
        var caster = holder.gameObject.AddComponent<GraphicRaycaster>();
        Assert.Equal(new[] { "inner", "above" }, Hits());

        EngineObject.Destroy(caster);
        EngineObject.Destroy(nested);
        // The removals are given a frame to take effect before the old sibling order is expected
        // back.
        ui.Engine.Step();
        Assert.Equal(new[] { "above", "inner" }, Hits());
    }

    [Fact]
    public void Masks_clip_ray_casts_and_nested_masks_intersect()
    {
        using var ui = new UiFixture();
        var viewport = UiFixture.Rect("viewport", ui.Root, Vector2.zero, new Vector2(400, 400), typeof(RectMask2D));
        // The item spans y 100..300 and the viewport ends at y 200. So (0, 150) lies in both,
        // while (0, 250) is on the item but cut off by the mask.
        var item = UiFixture.Panel("item", viewport, new Vector2(0, 200), new Vector2(200, 200));
        ui.Engine.Step();
        bool Hit(Vector2 canvasPoint) => CanvasService.Current.RaycastAll(ui.Screen(canvasPoint)).Any(h => h.gameObject == item.gameObject);
        Assert.True(Hit(new Vector2(0, 150)));
        Assert.False(Hit(new Vector2(0, 250)));

        var inner = UiFixture.Rect("inner", viewport, new Vector2(100, 0), new Vector2(400, 400), typeof(RectMask2D));
        // Passing false keeps the local values instead of the place on screen. The position set
        // next is therefore measured from the inner mask's centre at x 100, which puts the item
        // back at x 0.
        item.transform.SetParent(inner, false);
        item.rectTransform.anchoredPosition = new Vector2(-100, 150);
        // The item spans x -100..100, y 50..250; the viewport x -200..200, y -200..200; the inner mask x -100..300.
        Assert.True(Hit(new Vector2(-50, 100)));
        Assert.False(Hit(new Vector2(-50, 220)));
        // Moving the inner mask carries the item along: the mask now spans x -50..350 and the item
        // x -50..150. The point at x -75 has fallen off, and x 75 is still covered by the item and
        // both masks.
        inner.anchoredPosition = new Vector2(150, 0);
        Assert.False(Hit(new Vector2(-75, 100)));
        Assert.True(Hit(new Vector2(75, 100)));
    }

    /// <summary>
    /// Refuses hits inside Hole and accepts them elsewhere. The filter receives screen points, so
    /// Hole has to be given in screen pixels and not in canvas units.
    /// </summary>
    sealed class HoleFilter : Behaviour, ICanvasRaycastFilter
    {
        public Rect Hole;
        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => !Hole.Contains(screenPoint);
    }

    [Fact]
    public void Groups_at_zero_alpha_still_block_and_filters_open_holes()
    {
        using var ui = new UiFixture();
        UiFixture.Panel("below", ui.Root, Vector2.zero, new Vector2(400, 400));
        var mask = UiFixture.Panel("mask", ui.Root, Vector2.zero, new Vector2(400, 400));
        var group = mask.gameObject.AddComponent<CanvasGroup>();
        // Invisible but still in the way: alpha affects only the drawing, and blocksRaycasts,
        // switched off at the end, is what lets points through.
        group.alpha = 0f;
        ui.Engine.Step();
        string Front(Vector2 p) => CanvasService.Current.RaycastAll(ui.Screen(p))[0].gameObject!.name;
        Assert.Equal("mask", Front(Vector2.zero));
        var filter = mask.gameObject.AddComponent<HoleFilter>();
        // The hole covers canvas units -50..50 on both axes, converted corner by corner. The
        // centre falls through to the panel below, and (100, 100) still meets the mask.
        filter.Hole = Rect.MinMaxRect(ui.Screen(new Vector2(-50, -50)).x, ui.Screen(new Vector2(-50, -50)).y, ui.Screen(new Vector2(50, 50)).x, ui.Screen(new Vector2(50, 50)).y);
        Assert.Equal("below", Front(Vector2.zero));
        Assert.Equal("mask", Front(new Vector2(100, 100)));
        group.blocksRaycasts = false;
        Assert.Equal("below", Front(new Vector2(100, 100)));
    }

    [Fact]
    public void Front_hits_of_many_points_at_once_are_each_point_s_first_ray_cast_hit()
    {
        using var ui = new UiFixture();
        UiFixture.Panel("below", ui.Root, Vector2.zero, new Vector2(600, 600));
        var viewport = UiFixture.Rect("viewport", ui.Root, new Vector2(-100, 0), new Vector2(200, 200), typeof(RectMask2D));
        // Placed at y 50..250 on the canvas while its viewport ends at y 100, so only the strip y
        // 50..100 can be hit.
        UiFixture.Panel("clipped", viewport, new Vector2(0, 150), new Vector2(200, 200));
        var mask = UiFixture.Panel("holed", ui.Root, new Vector2(150, 150), new Vector2(200, 200));
        // The panel spans 50..250 on both axes and the hole 100..200, which leaves a ring 50 units
        // wide.
        mask.gameObject.AddComponent<HoleFilter>().Hole = Rect.MinMaxRect(ui.Screen(new Vector2(100, 100)).x, ui.Screen(new Vector2(100, 100)).y,
            ui.Screen(new Vector2(200, 200)).x, ui.Screen(new Vector2(200, 200)).y);
        var turned = UiFixture.Panel("turned", ui.Root, new Vector2(100, -150), new Vector2(200, 60));
        turned.rectTransform.localRotation = Quaternion.Euler(0, 0, 45);
        ui.Engine.Step();
        var points = new List<Vector2>();
        // A grid of 33 x 33 = 1089 points. It reaches 400 while the bottom panel ends at 300, so
        // the outer points hit nothing at all.
        for (var x = -400; x <= 400; x += 25)
            for (var y = -400; y <= 400; y += 25)
                points.Add(ui.Screen(new Vector2(x, y)));
        var tops = new GameObject?[points.Count];

        CanvasService.Current.TopHits(points, tops);

        // The single-point ray cast is the yardstick: the batch answer must agree with its first
        // hit at every point, with "-" standing for no hit.
        var expected = points.Select(p => CanvasService.Current.RaycastAll(p).Select(h => h.gameObject!.name).FirstOrDefault() ?? "-");
        Assert.Equal(expected, tops.Select(t => t == null ? "-" : t.name));
        // Guards the comparison above against passing on an empty or one-sided scene: a miss and
        // each of the four panels must turn up at least once.
        Assert.Equal(new[] { "-", "below", "clipped", "holed", "turned" }, tops.Select(t => t == null ? "-" : t.name).Distinct().Order());
    }

    [Fact]
    public void A_hit_on_a_turned_scaled_panel_is_where_it_is_drawn_and_reports_its_drawing_depth()
    {
        using var ui = new UiFixture();
        UiFixture.Panel("back", ui.Root, Vector2.zero, new Vector2(500, 500));
        var label = UiFixture.Panel("label", ui.Root, Vector2.zero, new Vector2(500, 500));
        // Drawn but never hit. It lies between back and tip, so it shows whether depth counts
        // drawn graphics or only those that can be hit.
        label.raycastTarget = false;
        var arm = UiFixture.Rect("arm", ui.Root, new Vector2(100, 0), new Vector2(10, 10));
        arm.localRotation = Quaternion.Euler(0, 0, 90);
        arm.localScale = new Vector3(2, 2, 1);
        // 50 along the arm's x is 100 canvas units up from the arm; the tip is 40 x 20 units before turning.
        var tip = UiFixture.Panel("tip", arm, new Vector2(50, 0), new Vector2(20, 10));
        ui.Engine.Step();
        // The list is built here by hand so that its commands can be compared with the depths
        // reported by the hits.
        CanvasDrawList.Current.Build();
        var drawn = CanvasDrawList.Current.Commands.Select(c => c.graphic).ToList();
        string[] Hits(Vector2 p) => CanvasService.Current.RaycastAll(ui.Screen(p)).Select(h => h.gameObject!.name).ToArray();

        // After the quarter turn the tip covers x 90..110 and y 80..120. (108, 118) is just inside
        // a corner; (118, 100) would be a hit only if the turn were ignored; (100, 125) is past
        // the end.
        Assert.Equal(new[] { "tip", "back" }, Hits(new Vector2(100, 100)));
        Assert.Equal(new[] { "tip", "back" }, Hits(new Vector2(108, 118)));
        Assert.Equal(new[] { "back" }, Hits(new Vector2(118, 100)));
        Assert.Equal(new[] { "back" }, Hits(new Vector2(100, 125)));
        var hits = CanvasService.Current.RaycastAll(ui.Screen(new Vector2(100, 100)));
        // A hit's depth is the graphic's index in the draw list. The label takes up an index too,
        // although no ray cast returns it.
        Assert.Equal(new[] { drawn.IndexOf(tip), drawn.IndexOf(hits[1].graphic!) }, hits.Select(h => h.depth));
        Assert.Equal(drawn.IndexOf(label), label.depth);
    }

    /// <summary>
    /// Counts the size reports its object receives, so a test can tell one report from none or from
    /// several.
    /// </summary>
    sealed class SizeCounter : Behaviour
    {
        public int Calls;
        public override void OnRectSizeChanged() => Calls++;
    }

    [Fact]
    public void Size_changed_fires_once_per_real_change_and_not_for_moves()
    {
        using var ui = new UiFixture();
        var stretched = UiFixture.Rect("stretched", ui.Root, Vector2.zero, Vector2.zero, typeof(SizeCounter));
        stretched.anchorMin = Vector2.zero;
        stretched.anchorMax = Vector2.one;
        var fixedSize = UiFixture.Rect("fixed", ui.Root, Vector2.zero, new Vector2(100, 100), typeof(SizeCounter));
        ui.Engine.Step();
        var a = stretched.GetComponent<SizeCounter>()!;
        var b = fixedSize.GetComponent<SizeCounter>()!;
        // The first frame settles the starting sizes without reporting them as changes.
        Assert.Equal((0, 0), (a.Calls, b.Calls));

        fixedSize.anchoredPosition = new Vector2(300, 300);
        ui.Engine.Step();
        Assert.Equal(0, b.Calls);

        // Two writes between frames count as one change, and the two further frames must not
        // report it again.
        fixedSize.sizeDelta = new Vector2(120, 100);
        fixedSize.sizeDelta = new Vector2(140, 100);
        ui.Engine.Step(3);
        Assert.Equal(1, b.Calls);

        // Away and back to 140 x 100 before the check: the size ends where it was last reported,
        // so nothing is due.
        fixedSize.sizeDelta = new Vector2(10, 10);
        fixedSize.sizeDelta = new Vector2(140, 100);
        ui.Engine.Step();
        Assert.Equal(1, b.Calls);

        // Going from 540 to 600 pixels changes the canvas's shape, so the stretched rect gets a
        // new size in canvas units. The fixed one keeps its 140 x 100 and must stay silent.
        ui.Engine.Backend.Width = 600;
        ui.Engine.Step(2);
        Assert.Equal(1, a.Calls);
        Assert.Equal(1, b.Calls);
    }

    /// <summary>
    /// A watched rect stretched inside a stretched parent, a second parent of another size, and a rect watched
    /// under a plain object in the canvas and under a plain object below a canvas that sits on a plain object.
    /// </summary>
    sealed class SizeScene
    {
        public SizeScene(UiFixture ui)
        {
            Ui = ui;
            // Negative sizes on stretched rects are margins: the parent is 100 units smaller than
            // the canvas each way, and the watched rect 20 smaller than the parent. A change of
            // the canvas or the parent thus reaches the watched rect without a write to it.
            Parent = UiFixture.Rect("parent", ui.Root, Vector2.zero, new Vector2(-100, -100));
            Parent.anchorMin = Vector2.zero;
            Parent.anchorMax = Vector2.one;
            Other = UiFixture.Rect("other", ui.Root, Vector2.zero, new Vector2(300, 200));
            Watched = UiFixture.Rect("watched", Parent, Vector2.zero, new Vector2(-20, -20), typeof(SizeCounter));
            Watched.anchorMin = Vector2.zero;
            Watched.anchorMax = Vector2.one;
            // Made without a RectTransform, so the rect beneath it hangs from a parent that has no
            // size of its own.
            Plain = new GameObject("plain");
            Plain.transform.SetParent(ui.Root, false);
            UnderPlain = UiFixture.Rect("under plain", Plain.transform, Vector2.zero, new Vector2(50, 50), typeof(SizeCounter));
            var plainCanvas = new GameObject("plain canvas");
            plainCanvas.AddComponent<Canvas>();
            PlainCanvasChild = new GameObject("plain canvas child");
            PlainCanvasChild.transform.SetParent(plainCanvas.transform, false);
            UnderPlainCanvas = UiFixture.Rect("under plain canvas", PlainCanvasChild.transform, Vector2.zero, new Vector2(50, 50), typeof(SizeCounter));
        }

        public UiFixture Ui { get; }
        public RectTransform Parent { get; }
        public RectTransform Other { get; }
        public RectTransform Watched { get; }
        public GameObject Plain { get; }
        public RectTransform UnderPlain { get; }
        public GameObject PlainCanvasChild { get; }
        public RectTransform UnderPlainCanvas { get; }

        public void Step() => Ui.Engine.Step();

        /// <summary>Switches <paramref name="off"/> off for a frame, resizes <paramref name="rect"/> then, and switches it on again.</summary>
        public void ResizeWhileOff(GameObject off, RectTransform rect, Vector2 size)
        {
            off.SetActive(false);
            Step();
            rect.sizeDelta = size;
            Step();
            // No step follows: the frame in which the object is back on belongs to the caller, who
            // checks the report there.
            off.SetActive(true);
        }
    }

    /// <summary>
    /// Each way a size can change between two checks, the rect that watches it, and how many reports it must get
    /// (the check may be skipped while nothing changed, so every way must count as a change).
    /// </summary>
    public static TheoryData<string> SizeChanges => new()
    {
        "size", "anchors", "offset", "inset from an edge", "size along an axis", "parent resized", "screen resized",
        "moved under another parent", "resized while off, then switched on", "resized under a plain object switched on",
        "resized under a plain object below a canvas on a plain object", "moved only", "same size written again",
    };

    [Theory]
    [MemberData(nameof(SizeChanges))]
    public void A_size_change_made_any_way_between_checks_is_reported_once(string how)
    {
        using var ui = new UiFixture();
        var scene = new SizeScene(ui);
        // The two plain-object cases watch rects in other branches of the scene. The names must
        // match those in SizeChanges and in the switch below letter for letter, since a name that
        // misses falls through to the defaults.
        var watched = how switch
        {
            "resized under a plain object switched on" => scene.UnderPlain,
            "resized under a plain object below a canvas on a plain object" => scene.UnderPlainCanvas,
            _ => scene.Watched,
        };
        var counter = watched.GetComponent<SizeCounter>()!;
        ui.Engine.Step(2);
        // The cases are measured from this count, so reports made while the scene settles do not
        // matter.
        var before = counter.Calls;
        var expected = 1;
        switch (how)
        {
            case "size": watched.sizeDelta = new Vector2(-40, -20); break;
            case "anchors": watched.anchorMax = new Vector2(0.5f, 1f); break;
            // The rect starts with offsetMax (-10, -10), so this pulls only the right edge in, by
            // 20 units.
            case "offset": watched.offsetMax = new Vector2(-30, -10); break;
            case "inset from an edge": watched.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, 5, 60); break;
            case "size along an axis": watched.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 70); break;
            // The watched rect's own values stay the same; it becomes 100 units narrower only
            // because its parent does.
            case "parent resized": scene.Parent.sizeDelta = new Vector2(-200, -100); break;
            case "screen resized": ui.Engine.Backend.Width = 600; break;
            // Anchors and margins are kept, so under the 300 x 200 parent the rect becomes 280 x
            // 180.
            case "moved under another parent": watched.SetParent(scene.Other, false); break;
            case "resized while off, then switched on": scene.ResizeWhileOff(watched.gameObject, watched, new Vector2(-40, -20)); break;
            case "resized under a plain object switched on": scene.ResizeWhileOff(scene.Plain, watched, new Vector2(80, 50)); break;
            case "resized under a plain object below a canvas on a plain object":
                scene.ResizeWhileOff(scene.PlainCanvasChild, watched, new Vector2(80, 50));
                break;
            case "moved only":
                watched.anchoredPosition = new Vector2(30, 40);
                expected = 0;
                break;
            case "same size written again":
                // Writes the value it already has: a write alone is not a change.
                watched.sizeDelta = watched.sizeDelta;
                expected = 0;
                break;
        }
        scene.Step();
        Assert.Equal(before + expected, counter.Calls);
        // Three quiet frames more, to catch a report that is repeated instead of made once.
        ui.Engine.Step(3);
        Assert.Equal(before + expected, counter.Calls);
    }

    /// <summary>Changes after a graphic has found its canvas, and the canvas it must find next (null: none).</summary>
    public static TheoryData<string, string?> CanvasChanges => new()
    {
        { "nested canvas disabled", "Canvas" },
        { "nested canvas destroyed", "Canvas" },
        { "canvas added between", "mid" },
        { "moved under another canvas", "other" },
        { "moved out of every canvas", null },
        { "canvas taken off a plain parent", null },
        { "copy placed under another canvas", "other" },
    };

    [Theory]
    [MemberData(nameof(CanvasChanges))]
    public void A_graphic_finds_its_canvas_again_after_the_tree_changes(string how, string? expected)
    {
        using var ui = new UiFixture();
        // The graphic sits under mid, under nested, under the root canvas. Taking nested away must
        // lead it to the root, and a canvas put on mid must win over nested because it is nearer.
        var nested = UiFixture.Rect("nested", ui.Root, Vector2.zero, new Vector2(400, 400), typeof(Canvas));
        var mid = UiFixture.Rect("mid", nested, Vector2.zero, new Vector2(300, 300));
        var graphic = UiFixture.Panel("graphic", mid, Vector2.zero, new Vector2(100, 100));
        var other = UiFixture.NewCanvas("other");
        var plain = new GameObject("plain");
        var plainCanvas = plain.AddComponent<Canvas>();
        // This case needs its own start: the graphic must have found the plain object's canvas
        // before that canvas is destroyed.
        if (how == "canvas taken off a plain parent") graphic.transform.SetParent(plain.transform, false);
        ui.Engine.Step();
        // Asking here makes the graphic look up its canvas before the change, so an answer kept
        // from this moment would show up as a wrong name below.
        Assert.Equal(how == "canvas taken off a plain parent" ? "plain" : "nested", graphic.canvas!.name);

        var asked = graphic;
        switch (how)
        {
            case "nested canvas disabled": nested.GetComponent<Canvas>()!.enabled = false; break;
            case "nested canvas destroyed": EngineObject.Destroy(nested.GetComponent<Canvas>()!); break;
            case "canvas added between": mid.gameObject.AddComponent<Canvas>(); break;
            case "moved under another canvas": graphic.transform.SetParent(other.transform, false); break;
            case "moved out of every canvas": graphic.transform.SetParent(null, false); break;
            case "canvas taken off a plain parent": EngineObject.Destroy(plainCanvas); break;
            case "copy placed under another canvas":
                // The copy is the one asked, since it must find the canvas of its new parent and
                // not that of its source.
                asked = EngineObject.Instantiate(graphic.gameObject, other.transform).GetComponent<Image>()!;
                break;
        }
        ui.Engine.Step();
        // By reference: a destroyed canvas would compare equal to null too.
        var found = asked.canvas;
        Assert.Equal(expected, ReferenceEquals(found, null) ? null : found.name);
        // Copying must leave the source's own answer alone.
        if (how == "copy placed under another canvas") Assert.Equal("nested", graphic.canvas!.name);
    }
}
