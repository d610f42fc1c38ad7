/*
 * Checks how a scroll view maps between content position and normalised position, and how it
 * reacts to dragging and tapping. Each test starts its own UiFixture and gets a scroll view from
 * View, then either writes positions, hands pointer data straight to the drag handlers, or plays
 * scripted mouse input through whole frames. The fixture's canvas is drawn at half scale, so one
 * screen pixel is two canvas units, and the expected distances depend on that.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400 x 400 viewport with content of the given size anchored to its top-left.</summary>
    static ScrollRect View(UiFixture ui, Vector2 contentSize, ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        // The scroll view is centred on the canvas, so its viewport spans -200 to 200 on both
        // axes. The tap positions in the row tests are worked out from that.
        var root = UiFixture.Rect("scroll", ui.Root, Vector2.zero, new Vector2(400, 400), typeof(Image), typeof(ScrollRect));
        var viewport = UiFixture.Rect("viewport", root, Vector2.zero, Vector2.zero, typeof(RectMask2D));
        // With a zero size and a zero offset, stretched anchors make the viewport exactly as large
        // as the scroll view.
        viewport.anchorMin = Vector2.zero;
        viewport.anchorMax = Vector2.one;
        var content = UiFixture.Rect("content", viewport, Vector2.zero, contentSize, typeof(Image));
        // With anchor and pivot both at the top-left, anchoredPosition is the offset of the
        // content's top-left corner from the viewport's: negative x scrolls right, positive y
        // scrolls down.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0, 1);
        content.anchoredPosition = Vector2.zero;
        var scroll = root.GetComponent<ScrollRect>()!;
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.movementType = movement;
        return scroll;
    }

    [Fact]
    public void Normalised_position_runs_from_left_bottom_0_to_right_top_1_and_moves_the_content()
    {
        using var ui = new UiFixture();
        var scroll = View(ui, new Vector2(1200, 1400));
        // Content top-left at the viewport's top-left: the left edge and the top.
        Assert.Equal(new Vector2(0, 1), scroll.normalizedPosition);
        // The content exceeds the view by 800 x 1000. Half of 800 moves it 400 to the left; y
        // counts from the bottom, so 0.25 leaves (1 - 0.25) * 1000 = 750 scrolled off the top.
        scroll.normalizedPosition = new Vector2(0.5f, 0.25f);
        Assert.Equal(new Vector2(-400, 750), scroll.content!.anchoredPosition);
        Assert.Equal(0.5f, scroll.horizontalNormalizedPosition, 4);
        Assert.Equal(0.25f, scroll.verticalNormalizedPosition, 4);
    }

    /// <summary>
    /// With nothing to scroll, an axis reads 1 when the content's left or bottom edge lies beyond
    /// the viewport's, otherwise 0. The viewport's bottom is at -400: content 100 high placed at
    /// -350 ends at -450 and reads 1, while at 0 it ends at -100 and reads 0.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2> SmallContent => new()
    {
        // content anchored position, expected reading (x, y)
        { new Vector2(400, 100), new Vector2(0, 0), new Vector2(0, 0) },
        { new Vector2(400, 100), new Vector2(0, -350), new Vector2(0, 1) },
        { new Vector2(300, 300), new Vector2(-50, 0), new Vector2(1, 0) },
    };

    [Theory]
    [MemberData(nameof(SmallContent))]
    public void Content_no_larger_than_the_view_reads_0_or_1_and_ignores_writes(Vector2 size, Vector2 position, Vector2 expected)
    {
        using var ui = new UiFixture();
        var scroll = View(ui, size);
        scroll.content!.anchoredPosition = position;
        Assert.Equal(expected, scroll.normalizedPosition);
        // There is no hidden length to spread 0.5 over, so the write must leave the content where
        // it was put.
        scroll.normalizedPosition = new Vector2(0.5f, 0.5f);
        Assert.Equal(position, scroll.content.anchoredPosition);
    }

    /// <summary>
    /// The handlers are called directly, as a child forwarding its drag would do, so no raycast or
    /// drag threshold takes part and the content follows the pointer one for one from the first
    /// position.
    /// </summary>
    [Fact]
    public void A_forwarded_drag_moves_the_content_and_a_clamped_view_stops_at_the_end()
    {
        using var ui = new UiFixture();
        var scroll = View(ui, new Vector2(400, 1400), ScrollRect.MovementType.Clamped);
        scroll.horizontal = false;
        var changes = new List<Vector2>();
        scroll.onValueChanged.AddListener(changes.Add);
        ui.Engine.Step();
        var data = new PointerEventData(ui.EventSystem) { position = ui.Screen(Vector2.zero) };
        scroll.OnBeginDrag(data);
        data.position = ui.Screen(new Vector2(0, 300));
        scroll.OnDrag(data);
        Assert.Equal(300, scroll.content!.anchoredPosition.y, 2);
        // The pointer goes far past the end. Content of 1400 in a view of 400 can travel 1000, so
        // the clamped position stops there.
        data.position = ui.Screen(new Vector2(0, 5000));
        scroll.OnDrag(data);
        Assert.Equal(1000, scroll.content.anchoredPosition.y, 2);
        scroll.OnEndDrag(data);
        // Clears the speed left over from the drag before the next frame runs, so the position
        // read afterwards is the clamped end itself. Normalised y is 0 there because 0 is the
        // bottom.
        scroll.StopMovement();
        ui.Engine.Step();
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        Assert.NotEmpty(changes);
    }

    [Fact]
    public void An_elastic_view_springs_back_after_an_overdrag()
    {
        using var ui = new UiFixture();
        var scroll = View(ui, new Vector2(400, 1400));
        var data = new PointerEventData(ui.EventSystem) { position = ui.Screen(Vector2.zero) };
        scroll.OnBeginDrag(data);
        // Dragging down from the top pulls the content away from its upper limit, where an elastic
        // view yields only part of the 300 units.
        data.position = ui.Screen(new Vector2(0, -300));
        scroll.OnDrag(data);
        Assert.True(scroll.content!.anchoredPosition.y < 0f && scroll.content.anchoredPosition.y > -300f, "an elastic overdrag gives less than the pointer moved");
        scroll.OnEndDrag(data);
        ui.Engine.StepSeconds(2f);
        Assert.Equal(0f, scroll.content.anchoredPosition.y, 1);
    }

    [Fact]
    public void A_real_drag_through_the_event_system_scrolls_and_never_clicks_the_row_under_it()
    {
        using var ui = new UiFixture();
        var scroll = View(ui, new Vector2(400, 1400));
        // Without inertia the content stays where the drag left it, so the frame run by Release
        // can't add to the expected 80 units.
        scroll.inertia = false;
        var row = UiFixture.Rect("row", scroll.content!, Vector2.zero, new Vector2(400, 100), typeof(Image), typeof(Button));
        row.anchorMin = row.anchorMax = new Vector2(0.5f, 1);
        // The row's centre is 150 below the content's top, which is at 200, so it sits at y = 50,
        // right under the press. After the drag the row spans 80 to 180 and the pointer is at 50 +
        // 120 = 170: the release still lands on the button, and only the drag keeps it from
        // counting as a click.
        row.anchoredPosition = new Vector2(0, -150);
        var clicks = 0;
        row.GetComponent<Button>()!.onClick.AddListener(() => clicks++);
        var start = ui.Screen(new Vector2(0, 50));
        ui.Press(start);
        ui.MoveTo(start + new Vector2(0, 20));
        ui.MoveTo(start + new Vector2(0, 60));
        ui.Release();
        Assert.Equal(0, clicks);
        // The drag starts where the pointer crossed the threshold (20 pixels up), so the content follows the
        // remaining 40 pixels: 80 canvas units at this scale.
        Assert.Equal(80, scroll.content!.anchoredPosition.y, 1);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_take_no_taps()
    {
        using var ui = new UiFixture();
        var scroll = View(ui, new Vector2(400, 1400));
        var row = UiFixture.Rect("row", scroll.content!, Vector2.zero, new Vector2(400, 100), typeof(Image), typeof(Button));
        row.anchorMin = row.anchorMax = new Vector2(0.5f, 1);
        row.anchoredPosition = new Vector2(0, -450);
        var clicks = 0;
        row.GetComponent<Button>()!.onClick.AddListener(() => clicks++);
        // The row sits 50 units below the viewport's bottom edge.
        ui.Press(ui.Screen(new Vector2(0, -250)));
        ui.Release();
        Assert.Equal(0, clicks);
        // Raising the content by 200 brings the row's centre from -250 to -50, inside the
        // viewport. The click that now arrives shows that the first tap was stopped by the mask
        // and not by a dead button.
        scroll.content!.anchoredPosition = new Vector2(0, 200);
        ui.Press(ui.Screen(new Vector2(0, -50)));
        ui.Release();
        Assert.Equal(1, clicks);
    }
}
