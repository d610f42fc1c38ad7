using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Input;

/// <summary>
/// Keeps every press and release a window reports between two frames. A platform reads its devices several times
/// a frame (and may queue presses on its own); a key or button that went down and up again between two frames
/// then still gives one down and one up, and so a click, in the next frame's sample.
/// </summary>
public sealed class InputLatch : IInputSource
{
    readonly HashSet<KeyCode> _held = new();
    readonly HashSet<KeyCode> _pressed = new();
    readonly HashSet<KeyCode> _released = new();
    readonly bool[] _buttonHeld = new bool[InputSample.ButtonCount];
    readonly bool[] _buttonPressed = new bool[InputSample.ButtonCount];
    readonly bool[] _buttonReleased = new bool[InputSample.ButtonCount];
    Vector2 _scroll;

    public Vector2 MousePosition { get; set; }
    public bool Focused { get; set; } = true;

    /// <summary>The key's state at one reading; a change from the last reading is a press or a release.</summary>
    public void ObserveKey(KeyCode key, bool down)
    {
        if (down == _held.Contains(key)) return;
        if (down)
        {
            _held.Add(key);
            _pressed.Add(key);
        }
        else
        {
            _held.Remove(key);
            _released.Add(key);
        }
    }

    /// <summary>
    /// A press the platform queued for the key. When the key is not down at the same reading, it was released
    /// again before the reading: a press and a release both.
    /// </summary>
    public void NotePress(KeyCode key, bool downNow)
    {
        _pressed.Add(key);
        if (!downNow) _released.Add(key);
    }

    /// <summary>The button's state at one reading; a change from the last reading is a press or a release.</summary>
    public void ObserveButton(int button, bool down)
    {
        if ((uint)button >= InputSample.ButtonCount || _buttonHeld[button] == down) return;
        _buttonHeld[button] = down;
        if (down) _buttonPressed[button] = true;
        else _buttonReleased[button] = true;
    }

    /// <summary>Wheel movement since the last reading; it adds up until the frame takes it.</summary>
    public void AddScroll(Vector2 delta) => _scroll += delta;

    /// <summary>Hands the frame everything latched since the last frame and starts again from the held state.</summary>
    public void Sample(InputSample sample, int screenWidth, int screenHeight)
    {
        sample.focused = Focused;
        sample.mousePosition = MousePosition;
        sample.scrollDelta = _scroll;
        foreach (var key in _held) sample.SetKeyHeld(key, true);
        foreach (var key in _pressed) sample.KeyPressed(key);
        foreach (var key in _released) sample.KeyReleased(key);
        for (var b = 0; b < InputSample.ButtonCount; b++)
        {
            sample.SetButtonHeld(b, _buttonHeld[b]);
            if (_buttonPressed[b]) sample.ButtonPressed(b);
            if (_buttonReleased[b]) sample.ButtonReleased(b);
        }
        _pressed.Clear();
        _released.Clear();
        Array.Clear(_buttonPressed);
        Array.Clear(_buttonReleased);
        _scroll = Vector2.zero;
    }
}
