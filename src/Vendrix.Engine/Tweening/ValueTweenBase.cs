namespace Vendrix.Engine.Tweening;

/// <summary>A tween of one value from where it stands (or a given start) to an end; the kind says how the value is read and written.</summary>
internal abstract class ValueTweenBase<T, TMath> : Tween where T : struct where TMath : struct, ITweenMath<T>
{
    private protected T given;
    T _start;
    T _end;

    private protected ValueTweenBase(T end, float duration, Ease ease) : base(duration, ease)
    {
        given = end;
    }

    /// <summary>Made ahead: plays nothing until its kind aims it.</summary>
    private protected ValueTweenBase()
    {
    }

    private protected abstract T Read();

    private protected abstract void Write(T value);

    private protected override void Capture()
    {
        _start = Read();
        _end = relative ? TMath.Add(_start, given) : given;
    }

    internal override void SetFrom(bool fromRelative)
    {
        if (Captured)
        {
            Core.Log.Warning("'from' must be set before the tween starts; ignored");
            return;
        }
        _end = Read();
        _start = fromRelative ? TMath.Add(_end, given) : given;
        MarkCaptured();
        Write(snapping ? TMath.Snap(_start) : _start);
    }

    private protected override void Apply(float eased, int loop)
    {
        var value = TMath.Lerp(_start, _end, eased);
        if (loopType == LoopType.Incremental && loop > 0) value = TMath.Add(value, TMath.Times(TMath.Subtract(_end, _start), loop));
        if (snapping) value = TMath.Snap(value);
        Write(value);
    }
}
