/*
 * Feeds window readings into an input latch between engine steps and checks the snapshot that the
 * next frame sees. The latch is installed as the input service's source, so the static input calls
 * and the UI read from it. Keys, a mouse tap on a button and the wheel are covered, each followed
 * by a further frame that must not repeat the event.
 */
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tests.UI;
using Vendrix.Engine.UI;
using EngineInput = Vendrix.Engine.Input.Input;

namespace Vendrix.Engine.Tests.Input;

/// <summary>The window's readings between two frames, latched into the next frame's snapshot.</summary>
public class InputLatchTests
{
    // What the window reports between two frames, in order: "d"/"u" the key read down/up, "q" a queued press
    // read with the key up again, "Q" a queued press with the key still down.
    public static TheoryData<string, string, bool, bool, bool> KeyReadings => new()
    {
        // before the frame, readings, expected down, held, up
        { "", "d u", true, false, true },
        { "", "q", true, false, true },
        { "", "Q d", true, true, false },
        { "", "d", true, true, false },
        { "d", "u", false, false, true },
        { "d", "u d", true, true, true },
        { "d", "d d", false, true, false },
        { "", "", false, false, false },
    };

    /// <summary>
    /// In the row "d" then "u d", the key is released and pressed again between two frames, so
    /// down, held and up are true together. In "d" then "d d" the key was already down, so repeated
    /// readings give no new down.
    /// </summary>
    [Theory, MemberData(nameof(KeyReadings))]
    public void A_key_pressed_and_released_between_two_frames_gives_a_down_and_an_up_in_the_next_frame(
        string earlier, string readings, bool down, bool held, bool up)
    {
        using var engine = TestEngine.Start();
        var latch = new InputLatch();
        InputService.Current.OverrideSource = latch;
        // The first step uses these readings up, leaving the key's state but no edges for the
        // frame under test.
        Read(latch, earlier);
        engine.Step();

        Read(latch, readings);
        engine.Step();

        Assert.Equal((down, held, up), (EngineInput.GetKeyDown(KeyCode.F4), EngineInput.GetKey(KeyCode.F4), EngineInput.GetKeyUp(KeyCode.F4)));
        // A frame with no new readings: the down and the up must be gone, even where the key is
        // still held.
        engine.Step();
        Assert.False(EngineInput.GetKeyDown(KeyCode.F4));
        Assert.False(EngineInput.GetKeyUp(KeyCode.F4));
    }

    static void Read(InputLatch latch, string readings)
    {
        foreach (var r in readings.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (r)
            {
                case "q": latch.NotePress(KeyCode.F4, downNow: false); break;
                case "Q": latch.NotePress(KeyCode.F4, downNow: true); break;
                // Takes "d" as down and anything else as up.
                default: latch.ObserveKey(KeyCode.F4, r == "d"); break;
            }
        }
    }

    [Fact]
    public void A_tap_between_two_frames_clicks_a_button_once()
    {
        using var ui = new UiFixture();
        var button = UiFixture.Rect("button", ui.Root, Vector2.zero, new Vector2(200, 100), typeof(Image), typeof(Button)).GetComponent<Button>()!;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // The pointer rests on the centre of the button, so the tap needs no movement.
        var latch = new InputLatch { MousePosition = ui.Screen(Vector2.zero) };
        InputService.Current.OverrideSource = latch;
        ui.Engine.Step();

        latch.ObserveButton(0, true);
        // The last reading is up when the frame comes, so a source that kept just the latest state
        // would lose the click.
        latch.ObserveButton(0, false);
        ui.Engine.Step();

        Assert.Equal(1, clicks);
        ui.Engine.Step(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Wheel_movement_of_several_readings_adds_up_for_one_frame()
    {
        using var engine = TestEngine.Start();
        var latch = new InputLatch();
        InputService.Current.OverrideSource = latch;
        latch.AddScroll(new Vector2(0f, 1f));
        latch.AddScroll(new Vector2(0f, 2f));
        engine.Step();
        Assert.Equal(new Vector2(0f, 3f), EngineInput.mouseScrollDelta);
        // The sum of 1 + 2 was handed to the previous frame, so with no new movement the wheel
        // reads zero.
        engine.Step();
        Assert.Equal(Vector2.zero, EngineInput.mouseScrollDelta);
    }
}
