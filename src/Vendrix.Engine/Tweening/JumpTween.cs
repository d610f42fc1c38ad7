using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>
/// Jumps to an end point: x and z follow the eased time, y = lerp(y0, y1, e(t)) + 4h s(1 - s) with
/// s = frac(t x jumps), so each arc peaks about h above the line and the last one lands exactly on the end.
/// The landing callback gets the number of the jump that just landed (1-based). A jump of a transform's world
/// position reads and writes the transform itself, so its owner can keep it and aim it again (<see cref="Aim"/>).
/// </summary>
internal sealed class JumpTween : Tween
{
    Func<Vector3>? _getter;
    Action<Vector3>? _setter;
    Transform? _transform;
    Vector3 _given;
    float _power;
    int _jumps;
    Action<int>? _onLanded;
    Vector3 _start;
    Vector3 _end;
    int _landed;

    public JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration, Action<int>? onLanded, Ease ease)
        : base(duration, ease)
    {
        _getter = getter;
        _setter = setter;
        Shape(end, power, jumps, onLanded);
    }

    /// <summary>A jump of <paramref name="t"/>'s world position.</summary>
    public JumpTween(Transform t, Vector3 end, float power, int jumps, float duration, Action<int>? onLanded, Ease ease)
        : base(duration, ease)
    {
        _transform = t;
        Shape(end, power, jumps, onLanded);
    }

    /// <summary>A jump made ahead that plays nothing until it is aimed.</summary>
    public JumpTween()
    {
    }

    /// <summary>A finished or killed jump, renewed as a new jump of <paramref name="t"/>'s world position; false while it is in use.</summary>
    public bool Aim(Transform t, Vector3 end, float power, int jumps, float duration, Action<int>? onLanded)
    {
        if (!Renew(duration)) return false;
        _getter = null;
        _setter = null;
        _transform = t;
        _start = _end = default;
        Shape(end, power, jumps, onLanded);
        return true;
    }

    void Shape(Vector3 end, float power, int jumps, Action<int>? onLanded)
    {
        _given = end;
        _power = power;
        _jumps = Math.Max(1, jumps);
        _onLanded = onLanded;
        _landed = 0;
    }

    Vector3 Read() => _transform is not null ? _transform.position : _getter!();

    void Write(Vector3 v)
    {
        if (_transform is not null) _transform.position = v;
        else _setter!(v);
    }

    private protected override void Capture()
    {
        _start = Read();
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
        Write(snapping ? Vector3Math.Snap(line) : line);
        var landed = progress >= 1f ? _jumps : (int)MathF.Floor(along);
        if (landed < _landed) _landed = landed;
        while (_landed < landed)
        {
            _landed++;
            _onLanded?.Invoke(_landed);
        }
    }
}
