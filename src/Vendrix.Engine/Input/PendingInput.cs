using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Input;

/// <summary>
/// What a source has gathered for the next frame: what is held, the presses and releases since the last frame,
/// and the wheel. <see cref="Drain"/> hands it to the frame's sample and keeps only what is held.
/// </summary>
internal sealed class PendingInput
{
    public readonly HashSet<KeyCode> Held = new();
    public readonly HashSet<KeyCode> Pressed = new();
    public readonly HashSet<KeyCode> Released = new();
    public readonly bool[] ButtonHeld = new bool[InputSample.ButtonCount];
    public readonly bool[] ButtonPressed = new bool[InputSample.ButtonCount];
    public readonly bool[] ButtonReleased = new bool[InputSample.ButtonCount];
    public Vector2 Scroll;

    public void Drain(InputSample sample)
    {
        sample.scrollDelta = Scroll;
        foreach (var key in Held) sample.SetKeyHeld(key, true);
        foreach (var key in Pressed) sample.KeyPressed(key);
        foreach (var key in Released) sample.KeyReleased(key);
        for (var b = 0; b < InputSample.ButtonCount; b++)
        {
            sample.SetButtonHeld(b, ButtonHeld[b]);
            if (ButtonPressed[b]) sample.ButtonPressed(b);
            if (ButtonReleased[b]) sample.ButtonReleased(b);
        }
        Pressed.Clear();
        Released.Clear();
        Array.Clear(ButtonPressed);
        Array.Clear(ButtonReleased);
        Scroll = Vector2.zero;
    }
}
