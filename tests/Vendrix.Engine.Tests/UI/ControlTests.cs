/*
 * Checks the interactive controls: which writes and clicks raise their events, how often and in
 * what order, and how values turn into anchors. The tests put a control on the fixture's canvas
 * and record events in a list named seen, which is compared as a whole so that extra or misplaced
 * events fail too. Values are written directly or by a press and release at a screen point. The
 * steps within a test build on each other: later expectations count the events already recorded.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void Toggle_fires_exactly_when_its_state_changes_and_handlers_may_set_toggles_again()
    {
        using var ui = new UiFixture();
        var a = UiFixture.Rect("a", ui.Root, Vector2.zero, new Vector2(100, 100), typeof(Image), typeof(Toggle)).GetComponent<Toggle>()!;
        var b = UiFixture.Rect("b", ui.Root, new Vector2(200, 0), new Vector2(100, 100), typeof(Image), typeof(Toggle)).GetComponent<Toggle>()!;
        var seen = new List<string>();
        a.onValueChanged.AddListener(v =>
        {
            seen.Add("a:" + v);
            b.isOn = v; // re-entrant: the handler drives another toggle
            // If an equal value raised the event, this handler would call itself without end.
            a.isOn = v; // and sets its own toggle to the value it already has
        });
        b.onValueChanged.AddListener(v => seen.Add("b:" + v));
        a.isOn = false;
        Assert.Empty(seen);
        a.isOn = true;
        Assert.Equal(new[] { "a:True", "b:True" }, seen);
        a.isOn = true;
        Assert.Equal(2, seen.Count);
        // Changes a silently and leaves b on. The click afterwards therefore adds only "a:True": b
        // is set to the value it already has.
        a.SetIsOnWithoutNotify(false);
        Assert.Equal(2, seen.Count);
        ui.Press(ui.Screen(Vector2.zero));
        ui.Release();
        Assert.True(a.isOn);
        Assert.Equal("a:True", seen[2]);
    }

    [Fact]
    public void A_toggle_group_keeps_one_on()
    {
        using var ui = new UiFixture();
        var group = ui.Root.gameObject.AddComponent<ToggleGroup>();
        // ToArray matters: without it each pass over the query would build three new toggles. They
        // stand at x -200, 0 and 200.
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = UiFixture.Rect("t" + i, ui.Root, new Vector2(i * 200 - 200, 0), new Vector2(100, 100), typeof(Image), typeof(Toggle)).GetComponent<Toggle>()!;
            t.group = group;
            return t;
        }).ToArray();
        toggles[0].isOn = true;
        // Switching on the third must switch the first off through the group; no code here does
        // it.
        toggles[2].isOn = true;
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.isOn));
        // Clicking the one that is on changes nothing while switching off is not allowed.
        ui.Press(ui.Screen(new Vector2(200, 0)));
        ui.Release();
        Assert.True(toggles[2].isOn);
    }

    [Fact]
    public void Dropdown_fires_only_on_a_change_and_a_click_opens_the_list_to_choose_from()
    {
        using var ui = new UiFixture();
        var dropdown = UiFixture.Rect("speed", ui.Root, new Vector2(0, 300), new Vector2(400, 100), typeof(Image), typeof(Dropdown)).GetComponent<Dropdown>()!;
        dropdown.AddOptions(new List<string> { "x0.5", "x0.75", "x1", "x2" });
        // Set before the listener is added, so it is the starting value and not a recorded event.
        dropdown.value = 2;
        var seen = new List<int>();
        dropdown.onValueChanged.AddListener(seen.Add);
        dropdown.value = 2;
        Assert.Empty(seen);
        // Past the end of the four options, so it is held to the last index, 3, and reported as 3
        // rather than 9.
        dropdown.value = 9;
        Assert.Equal(new[] { 3 }, seen);
        ui.Press(ui.Screen(new Vector2(0, 300)));
        ui.Release();
        Assert.True(dropdown.expanded);
        // Rows hang below the control, 90 units each, starting at its bottom edge (y 250).
        ui.Press(ui.Screen(new Vector2(0, 250 - 45)));
        ui.Release();
        Assert.False(dropdown.expanded);
        ui.Engine.Step();
        // The first row is index 0, and picking it counts as a change from 3.
        Assert.Equal(new[] { 3, 0 }, seen);
    }

    [Fact]
    public void Button_listeners_run_in_order_stop_when_not_interactable_and_are_not_copied()
    {
        using var ui = new UiFixture();
        var button = UiFixture.Rect("button", ui.Root, Vector2.zero, new Vector2(200, 100), typeof(Image), typeof(Button)).GetComponent<Button>()!;
        var seen = new List<int>();
        button.onClick.AddListener(() => seen.Add(1));
        // Kept in a variable because RemoveListener needs the same delegate that was added.
        Action second = () => seen.Add(2);
        button.onClick.AddListener(second);
        void Tap()
        {
            ui.Press(ui.Screen(Vector2.zero));
            ui.Release();
        }
        Tap();
        Assert.Equal(new[] { 1, 2 }, seen);
        button.onClick.RemoveListener(second);
        button.interactable = false;
        Tap();
        Assert.Equal(2, seen.Count);
        button.interactable = true;
        // The button's own flag is on again here, so only the group on its parent can be holding
        // the tap back.
        var group = ui.Root.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        Tap();
        Assert.Equal(2, seen.Count);
        group.interactable = true;
        Tap();
        Assert.Equal(new[] { 1, 2, 1 }, seen);

        var copy = EngineObject.Instantiate(button, ui.Root);
        // Listeners added in code stay with the source button, whose one remaining listener is the
        // first.
        Assert.Equal(0, copy.onClick.listenerCount);
        Assert.Equal(1, button.onClick.listenerCount);
    }

    [Fact]
    public void Slider_clamps_its_value_and_anchors_the_fill_to_it()
    {
        using var ui = new UiFixture();
        var slider = UiFixture.Rect("slider", ui.Root, Vector2.zero, new Vector2(400, 40), typeof(Slider)).GetComponent<Slider>()!;
        var area = UiFixture.Rect("area", slider.transform, Vector2.zero, Vector2.zero);
        // The area covers the whole slider, so the fill's anchors are fractions of the slider's
        // 400 units.
        area.anchorMin = Vector2.zero;
        area.anchorMax = Vector2.one;
        var fill = UiFixture.Rect("fill", area, Vector2.zero, Vector2.zero, typeof(Image));
        slider.fillRect = fill;
        slider.minValue = 0;
        slider.maxValue = 10;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);
        slider.value = 2.5f;
        slider.value = 25f;
        slider.value = 10f;
        // 25 is held to the maximum and reported as 10; writing 10 afterwards changes nothing and
        // reports nothing.
        Assert.Equal(new[] { 2.5f, 10f }, seen);
        slider.value = 5f;
        // 5 in the range 0..10 is a fraction of 0.5, so the fill ends half way along: 0.5 x 400 =
        // 200 units.
        Assert.Equal(new Vector2(0.5f, 1f), fill.anchorMax);
        Assert.Equal(200, fill.rect.width, 3);
    }

    [Fact]
    public void Scrollbar_handle_covers_size_at_value()
    {
        using var ui = new UiFixture();
        var bar = UiFixture.Rect("bar", ui.Root, Vector2.zero, new Vector2(600, 20), typeof(Scrollbar)).GetComponent<Scrollbar>()!;
        var handle = UiFixture.Rect("handle", bar.transform, Vector2.zero, Vector2.zero);
        bar.handleRect = handle;
        // A size of 0.5 leaves half of the bar free to move in. Value 1 pushes the handle to the
        // far end of it, so it covers 0.5 to 1.
        bar.size = 2f / 4f;
        bar.value = 1f;
        Assert.Equal(new Vector2(0.5f, 0f), handle.anchorMin);
        Assert.Equal(new Vector2(1f, 1f), handle.anchorMax);
    }

    [Fact]
    public void Event_trigger_entries_run_per_kind()
    {
        using var ui = new UiFixture();
        var area = UiFixture.Panel("remove", ui.Root, Vector2.zero, new Vector2(300, 300));
        var trigger = area.gameObject.AddComponent<EventTrigger>();
        var seen = new List<string>();
        trigger.Add(EventTriggerType.PointerEnter, _ => seen.Add("enter"));
        trigger.Add(EventTriggerType.PointerExit, _ => seen.Add("exit"));
        trigger.Add(EventTriggerType.PointerUp, _ => seen.Add("up"));
        ui.MoveTo(ui.Screen(Vector2.zero));
        // The press has no entry in the trigger, so it must leave no trace between enter and up.
        ui.Input.PressButton();
        ui.Engine.Step();
        ui.Release();
        // The area reaches only to y 150, so this point is outside it and the exit comes last,
        // after the release.
        ui.MoveTo(ui.Screen(new Vector2(0, 900)));
        Assert.Equal(new[] { "enter", "up", "exit" }, seen);
    }
}
