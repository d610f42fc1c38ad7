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
    readonly PendingInput _pending = new();
    readonly List<(int Due, Action<ScriptedInput> Act)> _scheduled = new();
    Vector2 _mouse;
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
        _pending.ButtonHeld[button] = true;
        _pending.ButtonPressed[button] = true;
        return this;
    }

    public ScriptedInput ReleaseButton(int button = 0)
    {
        _pending.ButtonHeld[button] = false;
        _pending.ButtonReleased[button] = true;
        return this;
    }

    /// <summary>A press and a release inside one frame.</summary>
    public ScriptedInput ClickButton(int button = 0)
    {
        _pending.ButtonPressed[button] = true;
        _pending.ButtonReleased[button] = true;
        _pending.ButtonHeld[button] = false;
        return this;
    }

    public ScriptedInput PressKey(KeyCode key)
    {
        _pending.Held.Add(key);
        _pending.Pressed.Add(key);
        return this;
    }

    public ScriptedInput ReleaseKey(KeyCode key)
    {
        _pending.Held.Remove(key);
        _pending.Released.Add(key);
        return this;
    }

    /// <summary>A key pressed and released inside one frame.</summary>
    public ScriptedInput TapKey(KeyCode key)
    {
        _pending.Pressed.Add(key);
        _pending.Released.Add(key);
        _pending.Held.Remove(key);
        return this;
    }

    /// <summary>Wheel notches for the next frame; positive is away from the user.</summary>
    public ScriptedInput Scroll(float notches)
    {
        _pending.Scroll.y += notches;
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
        _pending.Drain(sample);
    }
}
