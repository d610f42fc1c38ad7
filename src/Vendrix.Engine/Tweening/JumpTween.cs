using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>
/// Jumps to an end point: x and z follow the eased time, y = lerp(y0, y1, e(t)) + 4h s(1 - s) with
/// s = frac(t x jumps), so each arc peaks about h above the line and the last one lands exactly on the end.
/// The landing callback gets the number of the jump that just landed (1-based).
/// </summary>
internal sealed class JumpTween : Tween
{
    readonly Func<Vector3> _getter;
    readonly Action<Vector3> _setter;
    readonly Vector3 _given;
    readonly float _power;
    readonly int _jumps;
    readonly Action<int>? _onLanded;
    Vector3 _start;
    Vector3 _end;
    int _landed;

    public JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration, Action<int>? onLanded, Ease ease)
        : base(duration, ease)
    {
        _getter = getter;
        _setter = setter;
        _given = end;
        _power = power;
        _jumps = Math.Max(1, jumps);
        _onLanded = onLanded;
    }

    private protected override void Capture()
    {
        _start = _getter();
        _end = relative ? _start + _given : _given;
    }

    private protected override void RewindValue()
    {
        _landed = 0;
        base.RewindValue();
    }

    private protected override void Apply(float eased, int loop)
    {
        var line = Vector3Math.Lerp(_start, _end, eased);
        var along = progress * _jumps;
        var arc = along - MathF.Floor(along);
        if (progress < 1f) line.y += 4f * _power * arc * (1f - arc);
        _setter(snapping ? Vector3Math.Snap(line) : line);
        var landed = progress >= 1f ? _jumps : (int)MathF.Floor(along);
        if (landed < _landed) _landed = landed;
        while (_landed < landed)
        {
            _landed++;
            _onLanded?.Invoke(_landed);
        }
    }
}
