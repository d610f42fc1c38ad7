using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>
/// A punch: <c>vibrato</c> oscillations around the start value whose amplitude falls linearly to nothing.
/// Elasticity 0..1 sets how far it swings back past the start (above 1 acts as 1). Ends exactly at the start.
/// A punch of a transform's local position, scale or angles reads and writes the transform itself, so its owner
/// can keep it and aim it again (<see cref="Aim"/>).
/// </summary>
internal sealed class PunchTween : Tween
{
    /// <summary>What of a transform a punch moves.</summary>
    internal enum Channel
    {
        LocalPosition,
        LocalScale,
        LocalAngles,
    }

    Func<Vector3>? _getter;
    Action<Vector3>? _setter;
    Transform? _transform;
    Channel _channel;
    Vector3 _punch;
    float _vibrato;
    float _elasticity;
    Vector3 _start;

    public PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity, Ease ease)
        : base(duration, ease)
    {
        _getter = getter;
        _setter = setter;
        Shape(punch, vibrato, elasticity);
    }

    /// <summary>A punch of one channel of <paramref name="t"/>.</summary>
    public PunchTween(Transform t, Channel channel, Vector3 punch, float duration, int vibrato, float elasticity, Ease ease)
        : base(duration, ease)
    {
        _transform = t;
        _channel = channel;
        Shape(punch, vibrato, elasticity);
    }

    /// <summary>A punch made ahead that plays nothing until it is aimed.</summary>
    public PunchTween()
    {
    }

    /// <summary>A finished or killed punch, renewed as a new punch of one channel of <paramref name="t"/>; false while it is in use.</summary>
    public bool Aim(Transform t, Channel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        if (!Renew(duration)) return false;
        _getter = null;
        _setter = null;
        _transform = t;
        _channel = channel;
        _start = default;
        Shape(punch, vibrato, elasticity);
        return true;
    }

    void Shape(Vector3 punch, int vibrato, float elasticity)
    {
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(float.IsNaN(elasticity) ? 1f : elasticity, 0f, 1f);
    }

    Vector3 Read()
    {
        if (_transform is null) return _getter!();
        return _channel switch
        {
            Channel.LocalScale => _transform.localScale,
            Channel.LocalAngles => _transform.localEulerAngles,
            _ => _transform.localPosition,
        };
    }

    void Write(Vector3 v)
    {
        if (_transform is null)
        {
            _setter!(v);
            return;
        }
        switch (_channel)
        {
            case Channel.LocalScale:
                _transform.localScale = v;
                break;
            case Channel.LocalAngles:
                _transform.localEulerAngles = v;
                break;
            default:
                _transform.localPosition = v;
                break;
        }
    }

    private protected override void Capture() => _start = Read();

    private protected override void Apply(float eased, int loop) => Write(_start + Offset(eased));

    internal Vector3 Offset(float t)
    {
        if (t <= 0f || t >= 1f) return Vector3.zero;
        var swing = (float)Math.Sin(2 * Math.PI * _vibrato * t);
        if (swing < 0f) swing *= _elasticity;
        return _punch * ((1f - t) * swing);
    }
}
