using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>
/// A shake: about vibrato x duration random offsets from the start, each within the strength (per axis), walked
/// through in turn. Each new direction turns back from the last one by 180 degrees give or take the randomness;
/// fade-out shrinks them linearly to nothing. A strength with no z shakes in the x-y plane. Ends exactly at the start.
/// </summary>
internal sealed class ShakeTween : Tween
{
    Func<Vector3>? _getter;
    Action<Vector3>? _setter;
    Transform? _transform;
    Vector3 _strength;
    int _vibrato;
    float _randomness;
    bool _fadeOut;
    Vector3 _start;
    Vector3[] _points = Array.Empty<Vector3>();

    public ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool snap, bool fadeOut, Ease ease)
        : base(duration, ease)
    {
        _getter = getter;
        _setter = setter;
        Shape(strength, vibrato, randomness, snap, fadeOut);
    }

    /// <summary>A shake of <paramref name="t"/>'s local position.</summary>
    public ShakeTween(Transform t, float duration, Vector3 strength, int vibrato, float randomness, bool snap, bool fadeOut, Ease ease)
        : base(duration, ease)
    {
        _transform = t;
        Shape(strength, vibrato, randomness, snap, fadeOut);
    }

    /// <summary>A shake made ahead that plays nothing until it is aimed.</summary>
    public ShakeTween()
    {
    }

    /// <summary>A finished or killed shake, renewed as a new shake of <paramref name="t"/>'s local position; false while it is in use.</summary>
    public bool Aim(Transform t, float duration, Vector3 strength, int vibrato, float randomness, bool snap, bool fadeOut)
    {
        if (!Renew(duration)) return false;
        _getter = null;
        _setter = null;
        _transform = t;
        _start = default;
        Shape(strength, vibrato, randomness, snap, fadeOut);
        return true;
    }

    void Shape(Vector3 strength, int vibrato, float randomness, bool snap, bool fadeOut)
    {
        _strength = strength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(float.IsNaN(randomness) ? 90f : randomness, 0f, 180f);
        _fadeOut = fadeOut;
        snapping = snap;
    }

    Vector3 Read() => _transform is not null ? _transform.localPosition : _getter!();

    void Write(Vector3 v)
    {
        if (_transform is not null) _transform.localPosition = v;
        else _setter!(v);
    }

    private protected override void Capture()
    {
        _start = Read();
        _points = MakePoints(TweenService.Current.Random);
    }

    Vector3[] MakePoints(Random random)
    {
        var count = Math.Max(1, (int)Math.Round(_vibrato * (double)duration));
        var planar = _strength.z == 0f;
        // A shake played again with as many points fills its last ones: the first and last stay at rest.
        var points = _points.Length == count + 2 ? _points : new Vector3[count + 2];
        var direction = planar ? OnCircle(random) : OnSphere(random);
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
            {
                var turn = 180f + (float)(random.NextDouble() * 2 - 1) * _randomness;
                var axis = planar ? Vector3.forward : Perpendicular(direction, random);
                direction = Quaternion.AngleAxis(turn, axis) * direction;
            }
            var amplitude = _fadeOut ? (count - i) / (float)count : 1f;
            points[i + 1] = Vector3.Scale(direction, _strength) * amplitude;
        }
        return points;
    }

    static Vector3 OnCircle(Random random)
    {
        var angle = random.NextDouble() * 2 * Math.PI;
        return new Vector3((float)Math.Cos(angle), (float)Math.Sin(angle), 0f);
    }

    static Vector3 OnSphere(Random random)
    {
        var z = random.NextDouble() * 2 - 1;
        var angle = random.NextDouble() * 2 * Math.PI;
        var r = Math.Sqrt(1 - z * z);
        return new Vector3((float)(r * Math.Cos(angle)), (float)(r * Math.Sin(angle)), (float)z);
    }

    static Vector3 Perpendicular(Vector3 direction, Random random)
    {
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var axis = Vector3.Cross(direction, OnSphere(random));
            if (axis.sqrMagnitude > 1e-6f) return axis.normalized;
        }
        return Vector3.Cross(direction, Math.Abs(direction.y) < 0.9f ? Vector3.up : Vector3.right).normalized;
    }

    private protected override void Apply(float eased, int loop)
    {
        var value = _start + Offset(eased);
        if (snapping) value = Vector3Math.Snap(value);
        Write(eased >= 1f || eased <= 0f ? _start : value);
    }

    internal Vector3 Offset(float t)
    {
        if (t <= 0f || t >= 1f || _points.Length < 2) return Vector3.zero;
        var segments = _points.Length - 1;
        var at = t * segments;
        var index = Math.Min((int)at, segments - 1);
        return Vector3.LerpUnclamped(_points[index], _points[index + 1], at - index);
    }
}
