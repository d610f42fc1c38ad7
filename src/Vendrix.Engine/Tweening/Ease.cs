namespace Vendrix.Engine.Tweening;

/// <summary>
/// Easing curves: each maps 0 to 0 and 1 to 1 exactly. Back overshoots by 1.70158 (x 1.525 for in-out);
/// elastic has period 0.3 (0.45 for in-out) and amplitude 1. Tweens default to <see cref="OutQuad"/>
/// (<see cref="Tween.DefaultEase"/>); sequences default to <see cref="Linear"/>.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
