using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Input;

/// <summary>
/// The frame's input snapshot, taken once in the poll phase: every reader in a frame sees the same downs and
/// ups, and they are true in exactly the frame of the change. The left button doubles as touch 0 and the wheel
/// as a two-finger pinch (see <see cref="TouchEmulation"/>).
/// </summary>
public sealed class InputService : EngineService
{
    readonly InputSample _sample = new();
    readonly HashSet<KeyCode> _held = new();
    readonly HashSet<KeyCode> _down = new();
    readonly HashSet<KeyCode> _up = new();
    readonly bool[] _buttonHeld = new bool[InputSample.ButtonCount];
    readonly bool[] _buttonDown = new bool[InputSample.ButtonCount];
    readonly bool[] _buttonUp = new bool[InputSample.ButtonCount];
    readonly TouchEmulation _touches = new();
    Vector2 _mouse;
    Vector2 _mouseDelta;
    bool _sampledOnce;

    /// <summary>The window's source; set by the window backend.</summary>
    public IInputSource? PlatformSource { get; set; }

    /// <summary>A source that takes precedence over the window's (tests, replays).</summary>
    public IInputSource? OverrideSource { get; set; }

    public IInputSource ActiveSource => OverrideSource ?? PlatformSource ?? IdleInputSource.Instance;

    public static InputService Current => EngineContext.Current.Service<InputService>();

    public Vector2 mousePosition => _mouse;
    public Vector2 mouseDelta => _mouseDelta;
    public Vector2 scrollDelta { get; private set; }
    public bool focused { get; private set; } = true;
    public int frame { get; private set; } = -1;

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _down.Contains(key);
    public bool GetKeyUp(KeyCode key) => _up.Contains(key);
    public bool anyKey => _held.Count > 0 || Array.IndexOf(_buttonHeld, true) >= 0;
    public bool anyKeyDown => _down.Count > 0 || Array.IndexOf(_buttonDown, true) >= 0;

    public bool GetMouseButton(int button) => (uint)button < InputSample.ButtonCount && _buttonHeld[button];
    public bool GetMouseButtonDown(int button) => (uint)button < InputSample.ButtonCount && _buttonDown[button];
    public bool GetMouseButtonUp(int button) => (uint)button < InputSample.ButtonCount && _buttonUp[button];

    public int touchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches.Get(index);
    public IReadOnlyList<Touch> touches => _touches.All;

    /// <summary>Pinch distance change per wheel notch, in pixels (well past the 10-pixel gesture threshold).</summary>
    public float pinchPixelsPerNotch
    {
        get => _touches.PixelsPerNotch;
        set => _touches.PixelsPerNotch = value;
    }

    protected internal override void OnAttach(EngineContext context)
        => context.AddStep(FramePhase.Poll, 10, Poll, "input snapshot");

    /// <summary>Takes this frame's snapshot from the active source.</summary>
    public void Poll()
    {
        _sample.Clear();
        _sample.mousePosition = _mouse;
        ActiveSource.Sample(_sample, Context.Backend.Width, Context.Backend.Height);
        frame = Context.Time.frameCount;
        focused = _sample.focused;
        var previous = _mouse;
        _mouse = _sample.mousePosition;
        _mouseDelta = _sampledOnce ? _mouse - previous : Vector2.zero;
        _sampledOnce = true;

        _down.Clear();
        _up.Clear();
        if (!focused)
        {
            // Keys held when focus went away end quietly; nothing new is read until focus returns.
            _held.Clear();
            Array.Clear(_buttonHeld);
            Array.Clear(_buttonDown);
            Array.Clear(_buttonUp);
            scrollDelta = Vector2.zero;
            _touches.Update(false, false, false, _mouse, Vector2.zero, Context.Time.unscaledDeltaTime);
            return;
        }
        foreach (var key in _sample.Pressed) _down.Add(key);
        foreach (var key in _sample.Released) _up.Add(key);
        foreach (var key in _sample.Held)
            if (!_held.Contains(key)) _down.Add(key);
        foreach (var key in _held)
            if (!_sample.Held.Contains(key)) _up.Add(key);
        _held.Clear();
        foreach (var key in _sample.Held) _held.Add(key);

        for (var b = 0; b < InputSample.ButtonCount; b++)
        {
            var now = _sample.ButtonsHeld[b];
            _buttonDown[b] = _sample.ButtonsPressed[b] || (now && !_buttonHeld[b]);
            _buttonUp[b] = _sample.ButtonsReleased[b] || (!now && _buttonHeld[b]);
            _buttonHeld[b] = now;
        }
        scrollDelta = _sample.scrollDelta;
        _touches.Update(_buttonDown[0], _buttonHeld[0], _buttonUp[0], _mouse, scrollDelta, Context.Time.unscaledDeltaTime);
    }
}
