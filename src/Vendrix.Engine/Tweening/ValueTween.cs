namespace Vendrix.Engine.Tweening;

/// <summary>A tween of one value read through a getter and written through a setter; its owner can keep it and aim it again (<see cref="Aim"/>).</summary>
internal sealed class ValueTween<T, TMath> : ValueTweenBase<T, TMath> where T : struct where TMath : struct, ITweenMath<T>
{
    Func<T>? _getter;
    Action<T>? _setter;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Ease ease) : base(end, duration, ease)
    {
        _getter = getter;
        _setter = setter;
    }

    /// <summary>A value tween made ahead that plays nothing until it is aimed.</summary>
    public ValueTween()
    {
    }

    /// <summary>A finished or killed value tween, renewed as a new one through <paramref name="getter"/> and <paramref name="setter"/>; false while it is in use.</summary>
    public bool Aim(Func<T> getter, Action<T> setter, T end, float duration)
    {
        if (!Renew(duration)) return false;
        _getter = getter;
        _setter = setter;
        given = end;
        return true;
    }

    /// <summary>The kept tween aimed again when it is free, a new tween otherwise.</summary>
    public static Tween Take(Tween? kept, Func<T> getter, Action<T> setter, T end, float duration)
        => kept is ValueTween<T, TMath> value && value.Aim(getter, setter, end, duration)
            ? value
            : new ValueTween<T, TMath>(getter, setter, end, duration, TweenService.Current.DefaultEase);

    private protected override T Read() => _getter!();

    private protected override void Write(T value) => _setter!(value);
}
