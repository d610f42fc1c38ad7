using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>
/// A punch: <c>vibrato</c> oscillations around the start value whose amplitude falls linearly to nothing.
/// Elasticity 0..1 sets how far it swings back past the start (above 1 acts as 1). Ends exactly at the start.
/// </summary>
internal sealed class PunchTween : Tween
{
    readonly Func<Vector3> _getter;
    readonly Action<Vector3> _setter;
    readonly Vector3 _punch;
    readonly float _vibrato;
    readonly float _elasticity;
    Vector3 _start;

    public PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity, Ease ease)
        : base(duration, ease)
    {
        _getter = getter;
        _setter = setter;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(float.IsNaN(elasticity) ? 1f : elasticity, 0f, 1f);
    }

    private protected override void Capture() => _start = _getter();

    private protected override void Apply(float eased, int loop) => _setter(_start + Offset(eased));

    internal Vector3 Offset(float t)
    {
        if (t <= 0f || t >= 1f) return Vector3.zero;
        var swing = (float)Math.Sin(2 * Math.PI * _vibrato * t);
        if (swing < 0f) swing *= _elasticity;
        return _punch * ((1f - t) * swing);
    }
}
