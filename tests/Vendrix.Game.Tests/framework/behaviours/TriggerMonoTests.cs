/*
 * Checks that TriggerMono passes mouse and trigger notifications on to its callbacks. Relay
 * attaches one to an object and makes each callback append a word to the shared list _events, so a
 * test can compare both which notifications came and their order. The input or the physics bodies
 * are moved between engine steps to provoke them.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Behaviours;

public class TriggerMonoTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();
    readonly List<string> _events = new();

    public override void Dispose()
    {
        _engine.Dispose();
        base.Dispose();
    }

    TriggerMono Relay(GameObject go)
    {
        var relay = go.AddComponent<TriggerMono>();
        // Init is called before the callbacks are assigned, so callbacks set afterwards must still
        // be reached.
        relay.Init();
        relay.OnMouseDownCallback = () => _events.Add("down");
        relay.OnMouseUpCallback = () => _events.Add("up");
        relay.OnMouseEnterCallback = () => _events.Add("enter");
        relay.OnMouseExitCallback = () => _events.Add("exit");
        relay.OnMouseDragCallback = () => _events.Add("drag");
        relay.OnTriggerEnterCallback = other => _events.Add("trigger " + other.name);
        return relay;
    }

    [Fact]
    public void A_click_and_hold_on_a_cube_relays_down_drag_up_then_exit_in_order()
    {
        var eye = new GameObject("eye") { tag = Camera.MainCameraTag };
        eye.transform.position = new Vector3(0, 10, 0);
        // Turned 90 degrees about x from 10 units up, the camera looks straight down at the cube
        // at the origin.
        eye.transform.rotation = Quaternion.Euler(90, 0, 0);
        eye.AddComponent<Camera>();
        var cube = Primitives.Create(PrimitiveKind.Cube, "cell");
        Relay(cube);
        var input = ScriptedInput.Install();
        var over = Camera.main!.WorldToScreenPoint(Vector3.zero);

        // Moving and pressing in one frame gives enter, then down. The second step with the button
        // still held gives the drag, and moving to the corner after the release gives the exit.
        input.MoveMouse(over.x, over.y).PressButton();
        _engine.Step();
        _engine.Step();
        input.ReleaseButton();
        _engine.Step();
        input.MoveMouse(0, 0);
        _engine.Step();

        Assert.Equal(new[] { "enter", "down", "drag", "up", "exit" }, _events);
    }

    [Fact]
    public void A_relay_without_callbacks_takes_the_notifications_silently_and_trigger_enter_names_the_other()
    {
        _engine.Dt = 0.02f;
        var quiet = Primitives.Create(PrimitiveKind.Sphere, "quiet");
        quiet.GetComponent<Collider>()!.isTrigger = true;
        // This relay gets no callbacks at all, so a notification that reaches it must be dropped
        // without an exception.
        quiet.AddComponent<TriggerMono>();
        var area = Primitives.Create(PrimitiveKind.Sphere, "area");
        area.transform.position = new Vector3(5, 0, 0);
        area.GetComponent<Collider>()!.isTrigger = true;
        Relay(area);
        var body = Primitives.Create(PrimitiveKind.Cube, "body");
        body.transform.position = new Vector3(10, 0, 0);
        _engine.Step();

        // The body first enters the area at x = 5, which records its name, then the quiet sphere
        // at the origin, which must add nothing.
        body.transform.position = new Vector3(5, 0, 0);
        _engine.Step();
        body.transform.position = Vector3.zero;
        _engine.Step();

        Assert.Equal(new[] { "trigger body" }, _events);
    }
}
