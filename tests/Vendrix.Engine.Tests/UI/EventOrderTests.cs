/*
 * Drives scripted pointer input through the event system and checks which objects receive events
 * and in what order. Recorder components on the panels append "name:kind" to one shared list, and
 * the tests compare that list with the exact sequence expected, so an extra event fails as surely
 * as a missing one. Gesture tests use Scene, which turns a short script into presses, moves and
 * releases; the others build small trees for hover, component order, disabled handlers and a lost
 * input source. Hover and press state live on in the event system when a log is cleared, which
 * affects what later steps record.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

public class EventOrderTests
{
    /// <summary>
    /// The scene: a card that handles everything, a button (clicks) inside a scroll strip (drags), a drop slot,
    /// a non-raycast image over a clickable back panel, and a group that blocks nothing over a clickable panel.
    /// </summary>
    sealed class Scene : IDisposable
    {
        public readonly UiFixture Ui = new();
        /// <summary>
        /// One list shared by the recorders in the scene, so the order of events across different
        /// objects is kept.
        /// </summary>
        public readonly List<string> Log = new();
        /// <summary>
        /// Maps a script name to the centre of its target in canvas units. "plain" and "grouped"
        /// name the spots under test, where another object is expected to take the press.
        /// </summary>
        readonly Dictionary<string, Vector2> _places = new();

        public Scene()
        {
            var root = Ui.Root;
            UiFixture.Panel("card", root, new Vector2(0, 0), new Vector2(200, 200)).gameObject.AddComponent<EventRecorder>().Log = Log;
            _places["card"] = Vector2.zero;
            var strip = UiFixture.Panel("scroll", root, new Vector2(0, 400), new Vector2(600, 150));
            strip.gameObject.AddComponent<DragRecorder>().Log = Log;
            UiFixture.Panel("button", strip.transform, Vector2.zero, new Vector2(200, 100)).gameObject.AddComponent<ClickRecorder>().Log = Log;
            _places["button"] = new Vector2(0, 400);
            UiFixture.Panel("slot", root, new Vector2(0, -400), new Vector2(200, 200)).gameObject.AddComponent<DropRecorder>().Log = Log;
            _places["slot"] = new Vector2(0, -400);
            UiFixture.Panel("back", root, new Vector2(300, 0), new Vector2(150, 150)).gameObject.AddComponent<ClickRecorder>().Log = Log;
            var plain = UiFixture.Panel("plain", root, new Vector2(300, 0), new Vector2(100, 100));
            // This panel comes after "back" at the same spot and so lies over it. With
            // raycastTarget off, its own recorder must stay silent and the press must reach
            // "back".
            plain.raycastTarget = false;
            plain.gameObject.AddComponent<ClickRecorder>().Log = Log;
            _places["plain"] = new Vector2(300, 0);
            UiFixture.Panel("under", root, new Vector2(-300, 0), new Vector2(150, 150)).gameObject.AddComponent<ClickRecorder>().Log = Log;
            var group = UiFixture.Rect("group", root, new Vector2(-300, 0), new Vector2(150, 150), typeof(CanvasGroup));
            // The group covers "under" in the same way, but here the group switches off raycasts
            // for the panel inside it, whose own raycastTarget is left alone.
            group.GetComponent<CanvasGroup>()!.blocksRaycasts = false;
            UiFixture.Panel("grouped", group, Vector2.zero, new Vector2(100, 100)).gameObject.AddComponent<ClickRecorder>().Log = Log;
            _places["grouped"] = new Vector2(-300, 0);
            Ui.Engine.Step();
        }

        /// <summary>
        /// Plays steps separated by spaces: P:name presses at a place, M:name moves there, M:+15
        /// moves 15 screen pixels right of the last position, and R releases. Positions add up
        /// within one call, so "M:+15 M:+30" ends 45 pixels from the press. The pointer variable
        /// starts at zero on each call, so a relative move needs a named step before it.
        /// </summary>
        public void Run(string script)
        {
            var pointer = Vector2.zero;
            foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var op = step[0];
                // Skips the letter and the colon; a bare "R" has no argument and gets an empty
                // string. P and M need one, since arg[0] is read next.
                var arg = step.Length > 2 ? step[2..] : "";
                if (op is 'P' or 'M')
                {
                    // Named places are converted from canvas to screen units, while offsets are
                    // added after that conversion and so count pixels. The invariant culture keeps
                    // a decimal point readable whatever the machine's locale.
                    pointer = arg[0] is '+' or '-' ? pointer + new Vector2(float.Parse(arg, System.Globalization.CultureInfo.InvariantCulture), 0) : Ui.Screen(_places[arg]);
                    if (op == 'P') Ui.Press(pointer);
                    else Ui.MoveTo(pointer);
                }
                else
                {
                    Ui.Release();
                }
            }
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// Each row holds a description, a script and the expected log. A 5 pixel move stays a tap and
    /// a 15 pixel move starts a drag, so the drag threshold lies between them. The button has no
    /// drag handler, so its drag goes to the strip above it, and the button gets its up without a
    /// click as the drag begins. Only recorders that handle enter and exit log them, which is why
    /// "button", "back" and "under" show no hover events.
    /// </summary>
    public static TheoryData<string, string, string> Gestures => new()
    {
        { "tap", "P:card R", "card:enter card:down card:up card:click" },
        { "press, move 5 px, release: still a tap", "P:card M:+5 R", "card:enter card:down card:up card:click" },
        { "press, move 15 px, release: a drag, no click", "P:card M:+15 R", "card:enter card:down card:begin-drag card:drag card:up card:drop card:end-drag" },
        { "click and drag on different objects: the press ends when the drag begins", "P:button M:+15 R",
            "button:down scroll:begin-drag button:up scroll:drag scroll:end-drag" },
        { "drag out over a slot and drop: hover moves during the drag, then up, drop, end-drag", "P:card M:+15 M:slot R",
            "card:enter card:down card:begin-drag card:drag card:exit slot:enter card:drag card:up slot:drop card:end-drag" },
        { "a non-raycast image is transparent to the press", "P:plain R", "back:down back:up back:click" },
        { "a group that blocks nothing lets the press through", "P:grouped R", "under:down under:up under:click" },
        { "release elsewhere without a drag handler: up to the pressed object, no click", "P:plain M:slot R", "back:down slot:enter back:up" },
        { "release elsewhere inside a drag strip: the strip drags and the button gets its up", "P:button M:slot R",
            "button:down slot:enter scroll:begin-drag button:up scroll:drag slot:drop scroll:end-drag" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Gesture_delivers_events_in_order_to_the_right_objects(string gesture, string script, string expected)
    {
        using var scene = new Scene();
        scene.Run(script);
        // Comparing joined strings lets a failure print the gesture and the whole sequence
        // received, not just the first difference.
        Assert.True(expected == string.Join(" ", scene.Log), $"{gesture}: got {string.Join(" ", scene.Log)}");
    }

    [Fact]
    public void A_drag_release_never_clicks_and_the_next_tap_does()
    {
        using var scene = new Scene();
        // The pointer ends 45 pixels from the card's centre. The card's half width is 100 canvas
        // units, or 50 pixels at half scale, so the release happens over the pressed object and
        // only the drag can suppress the click.
        scene.Run("P:card M:+15 M:+30 R");
        Assert.DoesNotContain("card:click", scene.Log);
        scene.Log.Clear();
        scene.Run("P:card R");
        // No "card:enter" is expected: the pointer never left the card, and clearing the log does
        // not clear the hover.
        Assert.Equal(new[] { "card:down", "card:up", "card:click" }, scene.Log);
    }

    [Fact]
    public void Without_an_input_source_there_is_no_pointer_and_a_scripted_one_taken_away_lets_go()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        // A full-screen target over the origin, where an idle pointer would rest.
        UiFixture.Panel("cover", ui.Root, Vector2.zero, new Vector2(5000, 5000)).gameObject.AddComponent<EventRecorder>().Log = log;
        ui.Input.MoveMouse(ui.Screen(Vector2.zero)).PressButton();
        ui.Engine.Step(2);
        Assert.Equal(new[] { "cover:enter", "cover:down" }, log);
        Assert.True(ui.EventSystem.IsPointerOverUI());
        log.Clear();

        // Taking the source away while the button is held must end the press and the hover. The
        // target gets its up and exit but no click, since nothing was released over it by the
        // user.
        Vendrix.Engine.Input.InputService.Current.OverrideSource = null;
        ui.Engine.Step();
        Assert.Equal(new[] { "cover:up", "cover:exit" }, log);
        ui.Engine.Step(3);
        // The count stays at two over three more frames, so letting go happens once and no idle
        // pointer re-enters the panel at the origin.
        Assert.Equal(2, log.Count);
        Assert.False(ui.EventSystem.IsPointerOverUI());
        Assert.Null(ui.EventSystem.currentHovered);
    }

    [Fact]
    public void Hover_exits_deepest_first_up_to_the_common_ancestor_then_enters()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var a = UiFixture.Panel("a", ui.Root, new Vector2(0, 0), new Vector2(800, 800));
        a.gameObject.AddComponent<DropRecorder>().Log = log;
        var b = UiFixture.Panel("b", a.transform, new Vector2(-200, 0), new Vector2(300, 300));
        b.gameObject.AddComponent<DropRecorder>().Log = log;
        var c = UiFixture.Panel("c", b.transform, Vector2.zero, new Vector2(100, 100));
        c.gameObject.AddComponent<DropRecorder>().Log = log;
        var d = UiFixture.Panel("d", a.transform, new Vector2(200, 0), new Vector2(300, 300));
        d.gameObject.AddComponent<DropRecorder>().Log = log;
        ui.MoveTo(ui.Screen(new Vector2(-200, 0)));
        // Enter events also run from the deepest object outwards, ending with the ancestor.
        Assert.Equal(new[] { "c:enter", "b:enter", "a:enter" }, log);
        log.Clear();
        // The button is held during the move to show that hover still follows the pointer. These
        // recorders have no press or drag handler, so the press leaves nothing in the log.
        ui.Input.PressButton();
        ui.MoveTo(ui.Screen(new Vector2(200, 0)));
        // Both c and d lie inside a, so a stays hovered and logs neither exit nor enter.
        Assert.Equal(new[] { "c:exit", "b:exit", "d:enter" }, log);
        log.Clear();
        // y 2000 is far above a, which ends at 400, so no panel is hit and the remaining chain
        // exits.
        ui.MoveTo(ui.Screen(new Vector2(0, 2000)));
        Assert.Equal(new[] { "d:exit", "a:exit" }, log);
    }

    /// <summary>
    /// Logs a fixed word instead of the object's name, so its entry can be told apart from that of
    /// a ClickRecorder on the same object.
    /// </summary>
    sealed class SecondClick : Behaviour, IPointerClickHandler
    {
        public List<string> Log = new();
        public void OnPointerClick(PointerEventData eventData) => Log.Add("second");
    }

    [Fact]
    public void Every_handler_on_the_object_runs_in_component_order_and_execute_does_not_bubble()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var parent = UiFixture.Panel("parent", ui.Root, Vector2.zero, new Vector2(400, 400));
        parent.gameObject.AddComponent<ClickRecorder>().Log = log;
        var child = UiFixture.Panel("child", parent.transform, Vector2.zero, new Vector2(200, 200));
        child.gameObject.AddComponent<ClickRecorder>().Log = log;
        child.gameObject.AddComponent<SecondClick>().Log = log;
        ui.Press(ui.Screen(Vector2.zero));
        ui.Release();
        // Both click handlers on the child run in the order they were added, and the parent hears
        // nothing because the child took the event.
        Assert.Equal(new[] { "child:down", "child:up", "child:click", "second" }, log);
        log.Clear();
        // Created after the gesture so that it cannot take the press. It has no click handler:
        // Execute looks at this object alone and returns false, while ExecuteHierarchy climbs to
        // the child, runs both its handlers, returns it and stops before the parent.
        var inert = UiFixture.Panel("inert", child.transform, Vector2.zero, new Vector2(50, 50));
        Assert.False(ExecuteEvents.Execute(inert.gameObject, new PointerEventData(ui.EventSystem), ExecuteEvents.pointerClickHandler));
        Assert.Empty(log);
        Assert.Equal(child.gameObject, ExecuteEvents.ExecuteHierarchy(inert.gameObject, new PointerEventData(ui.EventSystem), ExecuteEvents.pointerClickHandler));
        Assert.Equal(new[] { "child:click", "second" }, log);
    }

    [Fact]
    public void Disabled_handlers_get_nothing_and_the_next_handler_above_takes_the_event()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var parent = UiFixture.Panel("parent", ui.Root, Vector2.zero, new Vector2(400, 400));
        parent.gameObject.AddComponent<ClickRecorder>().Log = log;
        var child = UiFixture.Panel("child", parent.transform, Vector2.zero, new Vector2(200, 200));
        var recorder = child.gameObject.AddComponent<ClickRecorder>();
        recorder.Log = log;
        // Only the recorder is disabled. The child's image still receives the raycast, so the
        // parent gets these events by the search upwards and not by a direct hit.
        recorder.enabled = false;
        ui.Press(ui.Screen(Vector2.zero));
        ui.Release();
        Assert.Equal(new[] { "parent:down", "parent:up", "parent:click" }, log);
    }
}
