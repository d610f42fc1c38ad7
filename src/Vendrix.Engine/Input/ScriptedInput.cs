using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Input;

/// <summary>
/// Input for tests. Calls act on the next frame that samples input; <see cref="After"/> schedules calls for a later
/// frame. Held keys and buttons stay held until released.
/// <code>var input = ScriptedInput.Install(); input.MoveMouse(p).PressButton(); input.After(2, i => i.ReleaseButton());</code>
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly HashSet<KeyCode> _held = new();
    readonly HashSet<KeyCode> _pressed = new();
    readonly HashSet<KeyCode> _released = new();
    readonly bool[] _buttons = new bool[InputSample.ButtonCount];
    readonly bool[] _buttonPressed = new bool[InputSample.ButtonCount];
    readonly bool[] _buttonReleased = new bool[InputSample.ButtonCount];
    readonly List<(int Due, Action<ScriptedInput> Act)> _scheduled = new();
    Vector2 _mouse;
    Vector2 _scroll;
    int _sampled;

    public bool Focused { get; set; } = true;

    /// <summary>Creates a script and puts it ahead of every other source of the running engine.</summary>
    public static ScriptedInput Install()
    {
        var input = new ScriptedInput();
        EngineContext.Current.Service<InputService>().OverrideSource = input;
        return input;
    }

    public Vector2 MousePosition => _mouse;

    public ScriptedInput MoveMouse(Vector2 position)
    {
        _mouse = position;
        return this;
    }

    public ScriptedInput MoveMouse(float x, float y) => MoveMouse(new Vector2(x, y));

    public ScriptedInput PressButton(int button = 0)
    {
        _buttons[button] = true;
        _buttonPressed[button] = true;
        return this;
    }

    public ScriptedInput ReleaseButton(int button = 0)
    {
        _buttons[button] = false;
        _buttonReleased[button] = true;
        return this;
    }

    /// <summary>A press and a release inside one frame.</summary>
    public ScriptedInput ClickButton(int button = 0)
    {
        _buttonPressed[button] = true;
        _buttonReleased[button] = true;
        _buttons[button] = false;
        return this;
    }

    public ScriptedInput PressKey(KeyCode key)
    {
        _held.Add(key);
        _pressed.Add(key);
        return this;
    }

    public ScriptedInput ReleaseKey(KeyCode key)
    {
        _held.Remove(key);
        _released.Add(key);
        return this;
    }

    /// <summary>A key pressed and released inside one frame.</summary>
    public ScriptedInput TapKey(KeyCode key)
    {
        _pressed.Add(key);
        _released.Add(key);
        _held.Remove(key);
        return this;
    }

    /// <summary>Wheel notches for the next frame; positive is away from the user.</summary>
    public ScriptedInput Scroll(float notches)
    {
        _scroll.y += notches;
        return this;
    }

    /// <summary>Runs <paramref name="act"/> <paramref name="frames"/> frames after the next sampled one (0 = that frame).</summary>
    public ScriptedInput After(int frames, Action<ScriptedInput> act)
    {
        _scheduled.Add((_sampled + Math.Max(0, frames), act));
        return this;
    }

    public void Sample(InputSample sample, int screenWidth, int screenHeight)
    {
        for (var i = 0; i < _scheduled.Count; i++)
        {
            if (_scheduled[i].Due > _sampled) continue;
            var act = _scheduled[i].Act;
            _scheduled.RemoveAt(i--);
            act(this);
        }
        _sampled++;
        sample.focused = Focused;
        sample.mousePosition = _mouse;
        sample.scrollDelta = _scroll;
        foreach (var key in _held) sample.SetKeyHeld(key, true);
        foreach (var key in _pressed) sample.KeyPressed(key);
        foreach (var key in _released) sample.KeyReleased(key);
        for (var b = 0; b < InputSample.ButtonCount; b++)
        {
            sample.SetButtonHeld(b, _buttons[b]);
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
