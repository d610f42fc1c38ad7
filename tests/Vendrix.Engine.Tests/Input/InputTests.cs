/*
 * Drives the static input calls from a scripted source and checks, frame by frame, what game code
 * reads. Actions queued on the script take effect at the next step, so a test alternates between
 * scripting and stepping. The cases cover key and button edges, the mouse as a touch, the wheel as
 * a pinch, loss of focus and the back key. Where the frame matters, a small behaviour records its
 * reading in Update.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tests.Input;

public class InputTests
{
    sealed class KeyReader : Behaviour
    {
        public readonly List<(int Frame, bool Down, bool Held, bool Up)> Seen = new();
        public KeyCode Key = KeyCode.Space;

        public override void Update()
            => Seen.Add((Vendrix.Engine.Time.Time.frameCount, Engine.Input.Input.GetKeyDown(Key), Engine.Input.Input.GetKey(Key), Engine.Input.Input.GetKeyUp(Key)));
    }

    [Fact]
    public void Scripted_key_gives_down_held_up_in_the_right_frames_to_every_reader()
    {
        using var engine = TestEngine.Start();
        var input = ScriptedInput.Install();
        var go = new GameObject("readers");
        var first = go.AddComponent<KeyReader>();
        // A second reader of the same key, to show that reading an edge does not use it up for
        // others.
        var second = go.AddComponent<KeyReader>();
        engine.Step();
        input.PressKey(KeyCode.Space);
        // The four steps that follow see down, held, up and nothing. With the blank frame before
        // the press, a reader has five entries.
        input.After(2, i => i.ReleaseKey(KeyCode.Space));
        engine.Step(4);
        var expected = new[] { (false, false, false), (true, true, false), (false, true, false), (false, false, true), (false, false, false) };
        foreach (var reader in new[] { first, second })
            Assert.Equal(expected, reader.Seen.Select(s => (s.Down, s.Held, s.Up)).ToArray());
    }

    [Fact]
    public void A_tap_inside_one_frame_registers_both_down_and_up()
    {
        using var engine = TestEngine.Start();
        var input = ScriptedInput.Install();
        // Press and release fall in one frame, so both edges are reported while the held state
        // reads false.
        input.TapKey(KeyCode.Escape).ClickButton(0);
        engine.Step();
        Assert.True(Engine.Input.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Engine.Input.Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Engine.Input.Input.GetKey(KeyCode.Escape));
        Assert.True(Engine.Input.Input.backButtonDown);
        Assert.True(Engine.Input.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.Input.GetMouseButtonUp(0));
        engine.Step();
        Assert.False(Engine.Input.Input.GetKeyDown(KeyCode.Escape));
        Assert.False(Engine.Input.Input.GetMouseButtonUp(0));
    }

    [Fact]
    public void Left_button_is_touch_zero_with_phases_on_the_right_frames()
    {
        using var engine = TestEngine.Start();
        var input = ScriptedInput.Install();
        engine.Step();
        Assert.Equal(0, Engine.Input.Input.touchCount);
        // Moved before the press is stepped, so the touch begins at (100, 200).
        input.MoveMouse(100, 200).PressButton();
        engine.Step();
        Assert.Equal(1, Engine.Input.Input.touchCount);
        Assert.Equal(TouchPhase.Began, Engine.Input.Input.GetTouch(0).phase);
        Assert.Equal(new Vector2(100, 200), Engine.Input.Input.GetTouch(0).position);
        engine.Step();
        Assert.Equal(TouchPhase.Stationary, Engine.Input.Input.GetTouch(0).phase);
        input.MoveMouse(130, 190);
        engine.Step();
        var moved = Engine.Input.Input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, moved.phase);
        // The distance since the last frame: 130 - 100 = 30 and 190 - 200 = -10.
        Assert.Equal(new Vector2(30, -10), moved.deltaPosition);
        input.ReleaseButton();
        engine.Step();
        // The lifted touch stays for one frame as Ended, and the count drops to 0 in the next.
        Assert.Equal(TouchPhase.Ended, Engine.Input.Input.GetTouch(0).phase);
        engine.Step();
        Assert.Equal(0, Engine.Input.Input.touchCount);
        // A right press is no finger.
        input.PressButton(1);
        engine.Step();
        Assert.Equal(0, Engine.Input.Input.touchCount);
    }

    [Fact]
    public void Wheel_is_a_two_finger_pinch_that_begins_then_spreads()
    {
        using var engine = TestEngine.Start();
        var input = ScriptedInput.Install();
        input.MoveMouse(270, 480).Scroll(1);
        engine.Step();
        Assert.Equal(2, Engine.Input.Input.touchCount);
        Assert.Equal(TouchPhase.Began, Engine.Input.Input.GetTouch(1).phase);
        // The distance in the frame where the touches begin, taken as the base for the spread.
        var before = Vector2.Distance(Engine.Input.Input.GetTouch(0).position, Engine.Input.Input.GetTouch(1).position);
        engine.Step();
        Assert.Equal(TouchPhase.Moved, Engine.Input.Input.GetTouch(1).phase);
        var after = Vector2.Distance(Engine.Input.Input.GetTouch(0).position, Engine.Input.Input.GetTouch(1).position);
        Assert.True(after - before > 10f, $"spread {after - before}");
        // Scrolled the other way while the two touches are still down, so the fingers must close
        // without a new Began.
        input.Scroll(-2);
        engine.Step();
        var closed = Vector2.Distance(Engine.Input.Input.GetTouch(0).position, Engine.Input.Input.GetTouch(1).position);
        Assert.True(closed < after - 10f);
        // Nothing scrolls any more, so the pinch has to lift its own fingers, within 30 frames at
        // most.
        Assert.True(engine.StepUntil(() => Engine.Input.Input.touchCount == 0, 30));
    }

    [Fact]
    public void Pointer_stays_bottom_left_and_unfocused_window_reads_nothing()
    {
        using var engine = TestEngine.Start();
        var input = ScriptedInput.Install();
        input.MoveMouse(0, 959).PressKey(KeyCode.A).PressButton();
        engine.Step();
        // The y value comes through as scripted, with no flip.
        Assert.Equal(new Vector3(0, 959, 0), Engine.Input.Input.mousePosition);
        Assert.True(Engine.Input.Input.GetKey(KeyCode.A));
        // The key and the button are still pressed in the script; the lost focus alone makes them
        // read as up.
        input.Focused = false;
        engine.Step();
        Assert.False(Engine.Input.Input.GetKey(KeyCode.A));
        Assert.False(Engine.Input.Input.GetMouseButton(0));
        Assert.False(Engine.Input.Input.anyKeyDown);
    }

    sealed class BackReader : Behaviour
    {
        public readonly List<bool> Seen = new();
        public override void Update() => Seen.Add(Engine.Input.Input.backButtonDown);
    }

    [Fact]
    public void Escape_is_the_back_key_for_exactly_its_frame()
    {
        using var engine = TestEngine.Start();
        var input = ScriptedInput.Install();
        var reader = new GameObject("back").AddComponent<BackReader>();
        engine.Step();
        input.PressKey(KeyCode.Escape);
        input.After(2, i => i.ReleaseKey(KeyCode.Escape));
        // The key is held for two of these frames, but the back button is true in the first one
        // alone. The leading false comes from the step before the press.
        engine.Step(3);
        Assert.Equal(new[] { false, true, false, false }, reader.Seen);
    }
}
