namespace Vendrix.Engine.Tweening;

/// <summary>A tween of one value read through a getter and written through a setter.</summary>
internal sealed class ValueTween<T, TMath> : ValueTweenBase<T, TMath> where T : struct where TMath : struct, ITweenMath<T>
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Ease ease) : base(end, duration, ease)
    {
        _getter = getter;
        _setter = setter;
    }

    private protected override T Read() => _getter();

    private protected override void Write(T value) => _setter(value);
}
