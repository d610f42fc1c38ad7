namespace Vendrix.Engine.Tweening;

/// <summary>A tween of one value read through a getter and written through a setter.</summary>
internal sealed class ValueTween<T, TMath> : Tween where T : struct where TMath : struct, ITweenMath<T>
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    readonly T _given;
    T _start;
    T _end;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Ease ease) : base(duration, ease)
    {
        _getter = getter;
        _setter = setter;
        _given = end;
    }

    private protected override void Capture()
    {
        _start = _getter();
        _end = relative ? TMath.Add(_start, _given) : _given;
    }

    internal override void SetFrom(bool fromRelative)
    {
        if (Captured)
        {
            Core.Log.Warning("'from' must be set before the tween starts; ignored");
            return;
        }
        _end = _getter();
        _start = fromRelative ? TMath.Add(_end, _given) : _given;
        MarkCaptured();
        _setter(snapping ? TMath.Snap(_start) : _start);
    }

    private protected override void Apply(float eased, int loop)
    {
        var value = TMath.Lerp(_start, _end, eased);
        if (loopType == LoopType.Incremental && loop > 0) value = TMath.Add(value, TMath.Times(TMath.Subtract(_end, _start), loop));
        if (snapping) value = TMath.Snap(value);
        _setter(value);
    }
}
