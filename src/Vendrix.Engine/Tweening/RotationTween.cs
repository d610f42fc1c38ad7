/*
 * Turns an object by keeping two descriptions of the same rotation, quaternions for the shortest
 * path and Euler angles for the literal one, and choosing between them on every write. Capture
 * fills both from the current rotation when the tween starts, unless SetFrom has already fixed
 * them with the current rotation as the end. Apply then interpolates the chosen pair and writes
 * through the setter.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>
/// A rotation: the shortest way to an end rotation (<see cref="RotateMode.Fast"/>), or the Euler angles themselves
/// (<see cref="RotateMode.FastBeyond360"/>, also used for incremental loops), so 360 makes a full turn.
/// The end can be worked out when the tween starts (look-at).
/// </summary>
internal sealed class RotationTween : Tween
{
    readonly Func<Quaternion> _getter;
    readonly Action<Quaternion> _setter;
    readonly Vector3 _givenEuler;
    readonly Func<Quaternion>? _endAtStart;
    readonly RotateMode _mode;
    Quaternion _start;
    Quaternion _end;
    Vector3 _startEuler;
    Vector3 _endEuler;

    public RotationTween(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 endEuler, RotateMode mode, float duration, Ease ease)
        : base(duration, ease)
    {
        _getter = getter;
        _setter = setter;
        _givenEuler = endEuler;
        _mode = mode;
    }

    public RotationTween(Func<Quaternion> getter, Action<Quaternion> setter, Func<Quaternion> endAtStart, float duration, Ease ease)
        : base(duration, ease)
    {
        _getter = getter;
        _setter = setter;
        _endAtStart = endAtStart;
        _mode = RotateMode.Fast;
    }

    /// <summary>
    /// Evaluated at each use rather than stored, because loopType can still be set after
    /// construction.
    /// </summary>
    bool EulerPath => _mode == RotateMode.FastBeyond360 || loopType == LoopType.Incremental;

    private protected override void Capture()
    {
        SetEnds(_getter(), relative);
    }

    /// <summary>
    /// Fills both pairs of ends, since an incremental loop needs Euler angles even in Fast mode. An
    /// end supplied by the delegate is absolute, so byOffset has no effect on it.
    /// </summary>
    void SetEnds(Quaternion start, bool byOffset)
    {
        _start = start;
        _startEuler = start.eulerAngles;
        if (_endAtStart is not null)
        {
            _end = _endAtStart();
            _endEuler = _startEuler + ShortestDelta(_startEuler, _end.eulerAngles);
            return;
        }
        _end = byOffset ? start * Quaternion.Euler(_givenEuler) : Quaternion.Euler(_givenEuler);
        _endEuler = byOffset ? _startEuler + _givenEuler : _givenEuler;
        // On the shortest path, 350 to 10 degrees is stored as 350 to 370. On the Euler path the
        // given angles stay, so the same pair travels back 340.
        if (!EulerPath) _endEuler = _startEuler + ShortestDelta(_startEuler, _endEuler);
    }

    /// <summary>
    /// Swaps the roles: the given angles become the start and the current rotation the end. The
    /// start is written at once, so the object already shows it before the first Apply.
    /// </summary>
    internal override void SetFrom(bool fromRelative)
    {
        if (Captured || _endAtStart is not null)
        {
            Core.Log.Warning("'from' must be set on a rotation before it starts; ignored");
            return;
        }
        var now = _getter();
        var from = fromRelative ? now * Quaternion.Euler(_givenEuler) : Quaternion.Euler(_givenEuler);
        var fromEuler = fromRelative ? now.eulerAngles + _givenEuler : _givenEuler;
        _start = from;
        _startEuler = fromEuler;
        _end = now;
        _endEuler = fromEuler + (EulerPath ? now.eulerAngles - fromEuler : ShortestDelta(fromEuler, now.eulerAngles));
        MarkCaptured();
        _setter(from);
    }

    private protected override void Apply(float eased, int loop)
    {
        if (EulerPath)
        {
            // Unclamped, so an ease that overshoots carries the rotation past its end. Each
            // finished incremental loop adds the whole change: with a change of 90, loop 2 at 0.5
            // gives start + 45 + 180.
            var euler = Vector3.LerpUnclamped(_startEuler, _endEuler, eased);
            if (loopType == LoopType.Incremental && loop > 0) euler += (_endEuler - _startEuler) * loop;
            _setter(Quaternion.Euler(euler));
            return;
        }
        // Exactly 0 and 1 return the stored ends, avoiding slerp rounding at rest.
        _setter(eased == 0f ? _start : eased == 1f ? _end : Quaternion.SlerpUnclamped(_start, _end, eased));
    }

    static Vector3 ShortestDelta(Vector3 from, Vector3 to)
        => new(Mathf.DeltaAngle(from.x, to.x), Mathf.DeltaAngle(from.y, to.y), Mathf.DeltaAngle(from.z, to.z));
}
