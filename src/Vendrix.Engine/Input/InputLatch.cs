using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Input;

/// <summary>
/// Keeps every press and release a window reports between two frames. A platform reads its devices several times
/// a frame (and may queue presses on its own); a key or button that went down and up again between two frames
/// then still gives one down and one up, and so a click, in the next frame's sample.
/// </summary>
public sealed class InputLatch : IInputSource
{
    readonly PendingInput _pending = new();

    public Vector2 MousePosition { get; set; }
    public bool Focused { get; set; } = true;

    /// <summary>The key's state at one reading; a change from the last reading is a press or a release.</summary>
    public void ObserveKey(KeyCode key, bool down)
    {
        if (down == _pending.Held.Contains(key)) return;
        if (down)
        {
            _pending.Held.Add(key);
            _pending.Pressed.Add(key);
        }
        else
        {
            _pending.Held.Remove(key);
            _pending.Released.Add(key);
        }
    }

    /// <summary>
    /// A press the platform queued for the key. When the key is not down at the same reading, it was released
    /// again before the reading: a press and a release both.
    /// </summary>
    public void NotePress(KeyCode key, bool downNow)
    {
        _pending.Pressed.Add(key);
        if (!downNow) _pending.Released.Add(key);
    }

    /// <summary>The button's state at one reading; a change from the last reading is a press or a release.</summary>
    public void ObserveButton(int button, bool down)
    {
        if ((uint)button >= InputSample.ButtonCount || _pending.ButtonHeld[button] == down) return;
        _pending.ButtonHeld[button] = down;
        if (down) _pending.ButtonPressed[button] = true;
        else _pending.ButtonReleased[button] = true;
    }

    /// <summary>Wheel movement since the last reading; it adds up until the frame takes it.</summary>
    public void AddScroll(Vector2 delta) => _pending.Scroll += delta;

    /// <summary>Hands the frame everything latched since the last frame and starts again from the held state.</summary>
    public void Sample(InputSample sample, int screenWidth, int screenHeight)
    {
        sample.focused = Focused;
        sample.mousePosition = MousePosition;
        _pending.Drain(sample);
    }
}
