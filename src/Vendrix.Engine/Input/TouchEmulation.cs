using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Input;

/// <summary>
/// Touches made from the mouse: while the left button is held it is touch 0 (Began on the press frame, Moved or
/// Stationary while held, Ended on the release frame). With the left button up, the wheel is a two-finger pinch
/// around the pointer: the fingers touch down on the first notch, spread or close by a fixed distance per notch in
/// the following frames, and lift after a short quiet spell.
/// </summary>
internal sealed class TouchEmulation
{
    const float StartSpread = 200f;
    const int QuietFramesBeforeLift = 8;

    readonly List<Touch> _touches = new();
    Vector2 _lastPointer;
    bool _pinching;
    float _spread;
    float _pendingNotches;
    int _quietFrames;
    Vector2 _pinchCentre;

    public float PixelsPerNotch { get; set; } = 40f;

    public int Count => _touches.Count;
    public IReadOnlyList<Touch> All => _touches;

    public Touch Get(int index)
    {
        if ((uint)index >= (uint)_touches.Count) throw new ArgumentOutOfRangeException(nameof(index), "no touch with that index this frame");
        return _touches[index];
    }

    public void Update(bool leftDown, bool leftHeld, bool leftUp, Vector2 pointer, Vector2 scroll, float dt)
    {
        var wasPinching = _pinching;
        _touches.Clear();
        if (leftDown || leftHeld || leftUp)
        {
            if (_pinching) EndPinch(dt, emit: false);
            TouchPhase phase;
            if (leftDown && !leftHeld) phase = leftUp ? TouchPhase.Ended : TouchPhase.Began;
            else if (leftDown) phase = TouchPhase.Began;
            else if (leftUp && !leftHeld) phase = TouchPhase.Ended;
            else phase = pointer == _lastPointer ? TouchPhase.Stationary : TouchPhase.Moved;
            var delta = phase == TouchPhase.Began ? Vector2.zero : pointer - _lastPointer;
            _touches.Add(new Touch { fingerId = 0, position = pointer, rawPosition = pointer, deltaPosition = delta, deltaTime = dt, tapCount = 1, phase = phase });
            _lastPointer = pointer;
            return;
        }
        _lastPointer = pointer;
        if (!wasPinching)
        {
            if (scroll.y == 0f) return;
            _pinching = true;
            _spread = StartSpread;
            _pendingNotches = scroll.y;
            _quietFrames = 0;
            _pinchCentre = pointer;
            EmitPinch(TouchPhase.Began, Vector2.zero, dt);
            return;
        }
        _pendingNotches += scroll.y;
        if (_pendingNotches != 0f)
        {
            var before = _spread;
            _spread = Math.Max(20f, _spread + _pendingNotches * PixelsPerNotch);
            _pendingNotches = 0f;
            _quietFrames = 0;
            EmitPinch(TouchPhase.Moved, new Vector2((_spread - before) * 0.5f, 0f), dt);
            return;
        }
        if (++_quietFrames >= QuietFramesBeforeLift)
        {
            EndPinch(dt, emit: true);
            return;
        }
        EmitPinch(TouchPhase.Stationary, Vector2.zero, dt);
    }

    void EmitPinch(TouchPhase phase, Vector2 delta, float dt)
    {
        var half = new Vector2(_spread * 0.5f, 0f);
        _touches.Add(new Touch { fingerId = 0, position = _pinchCentre - half, rawPosition = _pinchCentre - half, deltaPosition = -delta, deltaTime = dt, tapCount = 1, phase = phase });
        _touches.Add(new Touch { fingerId = 1, position = _pinchCentre + half, rawPosition = _pinchCentre + half, deltaPosition = delta, deltaTime = dt, tapCount = 1, phase = phase });
    }

    void EndPinch(float dt, bool emit)
    {
        if (emit) EmitPinch(TouchPhase.Ended, Vector2.zero, dt);
        _pinching = false;
        _pendingNotches = 0f;
    }
}
