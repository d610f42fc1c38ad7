/*
 * Checks which collider receives pointer enter, exit, down, drag and up events, and in what order.
 * Most tests use Board, which feeds a scripted pointer to the event service and returns the events
 * of one frame at a time. The last two leave the service on its default path, through the main
 * camera and the input service. Handlers write to one static log, so it has to be cleared before
 * each run.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using static Vendrix.Engine.Tests.Physics.PhysicsFixture;

namespace Vendrix.Engine.Tests.Physics;

public class ColliderPointerTests
{
    sealed class PointerLog : Behaviour
    {
        /// <summary>
        /// Shared by all instances, so the order of events between different objects can be
        /// compared too.
        /// </summary>
        public static readonly List<string> All = new();

        public override void OnColliderPointerDown() => All.Add($"{name} down");
        public override void OnColliderPointerUp() => All.Add($"{name} up");
        public override void OnColliderPointerEnter() => All.Add($"{name} enter");
        public override void OnColliderPointerExit() => All.Add($"{name} exit");
        public override void OnColliderPointerDrag() => All.Add($"{name} drag");
    }

    /// <summary>Cells A at x=0 and B at x=3, a pointer looking down.</summary>
    sealed class Board : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the engine is already up when the
        /// colliders are created.
        /// </summary>
        public readonly TestEngine Engine = TestEngine.Start();
        public readonly ScriptedPointer Pointer = new();
        public readonly Collider A;
        public readonly Collider B;
        public static readonly Vector3 OverA = new(0, 0, 0);
        public static readonly Vector3 OverB = new(3, 0, 0);
        public static readonly Vector3 OverNothing = new(10, 0, 0);

        public Board()
        {
            PointerLog.All.Clear();
            A = Box(Vector3.zero, new Vector3(2, 1, 2), "Place", "A");
            // A covers x from -1 to 1 and B starts no earlier than 2, so the points used over each
            // cannot hit the other.
            B = Hex(new Vector3(3, 0, 0), 1f, 1f, "B");
            A.gameObject.AddComponent<PointerLog>();
            B.gameObject.AddComponent<PointerLog>();
            // Replaces the service's pointer source, so no camera or mouse is needed.
            Engine.Context.Service<ColliderPointerEvents>().Input = Pointer;
        }

        /// <summary>
        /// Runs one frame and returns only its events. The action comes before the step so that the
        /// step sees it, and EndFrame comes after so that a press or release does not carry into
        /// the next frame. The result is a copy because the log is cleared again on the next call.
        /// </summary>
        public List<string> Frame(Action? before = null)
        {
            PointerLog.All.Clear();
            before?.Invoke();
            Engine.Step();
            Pointer.EndFrame();
            return PointerLog.All.ToList();
        }

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void Up_goes_to_the_pressed_collider_not_the_one_under_the_pointer()
    {
        using var b = new Board();
        b.Pointer.Over = Board.OverA;
        Assert.Equal(new[] { "A enter" }, b.Frame());
        Assert.Equal(new[] { "A down" }, b.Frame(b.Pointer.Press));
        Assert.Equal(new[] { "A drag" }, b.Frame());
        // Hover and press are tracked apart: hover moves to B while the drag stays with A, and
        // hover events come before the drag.
        Assert.Equal(new[] { "A exit", "B enter", "A drag" }, b.Frame(() => b.Pointer.Over = Board.OverB));
        Assert.Equal(new[] { "A up" }, b.Frame(b.Pointer.Release));
        Assert.Empty(b.Frame());
    }

    [Fact]
    public void Drag_continues_every_frame_off_the_collider_and_hover_changes_while_held()
    {
        using var b = new Board();
        b.Pointer.Over = Board.OverA;
        b.Frame(b.Pointer.Press);
        // Leaving sends one exit, and neither empty space nor a null point repeats it or ends the
        // drag.
        Assert.Equal(new[] { "A exit", "A drag" }, b.Frame(() => b.Pointer.Over = Board.OverNothing));
        Assert.Equal(new[] { "A drag" }, b.Frame());
        Assert.Equal(new[] { "A drag" }, b.Frame(() => b.Pointer.Over = null));
        Assert.Equal(new[] { "A enter", "A drag" }, b.Frame(() => b.Pointer.Over = Board.OverA));
        Assert.Equal(new[] { "A up" }, b.Frame(b.Pointer.Release));
    }

    [Fact]
    public void A_press_and_release_in_one_frame_and_a_press_over_nothing()
    {
        using var b = new Board();
        b.Pointer.Over = Board.OverB;
        // Both edges in one frame still give a down before the up, with no drag between them.
        Assert.Equal(new[] { "B enter", "B down", "B up" }, b.Frame(() =>
        {
            b.Pointer.Press();
            b.Pointer.Release();
        }));
        b.Pointer.Over = Board.OverNothing;
        // A press over nothing captures no collider, so moving onto A while still held gives an
        // enter but no drag, and the release gives no up.
        Assert.Equal(new[] { "B exit" }, b.Frame(b.Pointer.Press));
        Assert.Equal(new[] { "A enter" }, b.Frame(() => b.Pointer.Over = Board.OverA));
        Assert.Empty(b.Frame(b.Pointer.Release));
    }

    [Fact]
    public void A_pressed_object_destroyed_or_disabled_while_held_gets_no_up()
    {
        using var b = new Board();
        b.Pointer.Over = Board.OverA;
        b.Frame(b.Pointer.Press);
        EngineObject.Destroy(b.A.gameObject);
        // This frame runs after the destroy call and before the release, so the release meets an
        // object that is already gone.
        b.Frame();
        Assert.Empty(b.Frame(b.Pointer.Release));

        b.Pointer.Over = Board.OverB;
        b.Frame(b.Pointer.Press);
        // Only the collider is disabled and the log component stays active, so an empty result
        // means that the service sent nothing, not even an exit.
        b.B.enabled = false;
        Assert.Empty(b.Frame());
        Assert.Empty(b.Frame(b.Pointer.Release));
    }

    [Fact]
    public void Hover_skips_ignore_raycast_but_sees_triggers()
    {
        using var b = new Board();
        // The cover lies between the pointer and A, so A is reached only if the ray passes through
        // this layer.
        var cover = Box(new Vector3(0, 2, 0), new Vector3(2, 0.5f, 2), "Ignore Raycast", "cover");
        cover.gameObject.AddComponent<PointerLog>();
        var sensor = Sphere(new Vector3(3, 2, 0), 0.5f, name: "sensor");
        sensor.isTrigger = true;
        sensor.gameObject.AddComponent<PointerLog>();
        b.Pointer.Over = Board.OverA;
        // Enter events are filtered out because only the target of the press matters here.
        Assert.Equal(new[] { "A down" }, b.Frame(b.Pointer.Press).Where(e => !e.EndsWith("enter")));
        b.Frame(b.Pointer.Release);
        // The sensor sits above B and is met first. Getting its name and not B's shows that
        // triggers count for hover.
        Assert.Equal(new[] { "A exit", "sensor enter" }, b.Frame(() => b.Pointer.Over = Board.OverB));
    }

    /// <summary>The main camera 10 units above the origin, looking straight down.</summary>
    static void MainEyeLookingDown()
    {
        // The tag is what lets Camera.main find this camera, and a pitch of 90 degrees turns its
        // forward axis to point down.
        var eye = new GameObject("eye") { tag = Camera.MainCameraTag };
        eye.transform.position = new Vector3(0, 10, 0);
        eye.transform.rotation = Quaternion.Euler(90, 0, 0);
        eye.AddComponent<Camera>();
    }

    [Fact]
    public void By_default_the_main_camera_ray_and_the_mouse_drive_the_events()
    {
        using var engine = TestEngine.Start();
        PointerLog.All.Clear();
        MainEyeLookingDown();
        var cell = Box(new Vector3(2, 0, 0), new Vector3(1, 1, 1), "Place", "cell");
        cell.gameObject.AddComponent<PointerLog>();
        var input = ScriptedInput.Install();

        // The cell is 1 high and centred on y = 0, so this is the middle of its top face,
        // converted to screen coordinates for the mouse.
        var over = Camera.main!.WorldToScreenPoint(new Vector3(2, 0.5f, 0));
        input.MoveMouse(over.x, over.y).PressButton();
        engine.Step();
        input.MoveMouse(0, 0);
        engine.Step();
        input.ReleaseButton();
        engine.Step();
        // The log is not cleared between the three steps, so this is the whole sequence, with the
        // drag still going to the cell after the mouse has left it.
        Assert.Equal(new[] { "cell enter", "cell down", "cell exit", "cell drag", "cell up" }, PointerLog.All);

        // The scripted source taken away while over the cell and held: the button goes up and the hover ends.
        PointerLog.All.Clear();
        input.MoveMouse(over.x, over.y).PressButton();
        engine.Step();
        Vendrix.Engine.Input.InputService.Current.OverrideSource = null;
        // Several steps show that the exit and the up come once each, with no drag after the
        // source is gone.
        engine.Step(3);
        Assert.Equal(new[] { "cell enter", "cell down", "cell exit", "cell up" }, PointerLog.All);
        Assert.Null(engine.Context.Service<ColliderPointerEvents>().Hovered);
    }

    [Fact]
    public void Without_an_input_source_no_ray_is_cast_even_with_a_collider_under_the_resting_pointer()
    {
        // No scripted input is installed here, so the service has a camera and a collider to hit
        // but no pointer to follow.
        using var engine = TestEngine.Start();
        PointerLog.All.Clear();
        MainEyeLookingDown();
        // A floor under the whole view, so the pointer resting at the screen's corner would be over it.
        Box(Vector3.zero, new Vector3(500, 1, 500), "Place", "floor").gameObject.AddComponent<PointerLog>();
        engine.Step(3);
        Assert.Empty(PointerLog.All);
    }
}
