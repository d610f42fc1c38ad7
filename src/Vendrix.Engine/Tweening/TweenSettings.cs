namespace Vendrix.Engine.Tweening;

/// <summary>
/// The fluent options of every tween and sequence; each returns the tween itself. Set them in the frame the tween
/// is made: options that shape the start (delay, relative, from) only matter before it first runs.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.customEase = null;
        return tween;
    }

    /// <summary>A curve of one's own: progress 0..1 in, eased progress out (the ends stay exact).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.customEase = curve;
        return tween;
    }

    /// <summary>Seconds to wait before starting, counted on the tween's own time base.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = seconds > 0f ? seconds : 0f;
        return tween;
    }

    /// <summary>How many times to play (-1: forever; never completes) and how each new loop starts.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>True: runs on unscaled time, so it keeps going at time scale 0.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime) where T : Tween
    {
        tween.unscaled = unscaledTime;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.id = id;
        return tween;
    }

    /// <summary>The object the by-target calls find it by; a destroyed engine object stops it quietly.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool isRelative = true) where T : Tween
    {
        tween.relative = isRelative;
        return tween;
    }

    /// <summary>Rounds each written component to a whole number.</summary>
    public static T SetSnapping<T>(this T tween, bool snap = true) where T : Tween
    {
        tween.snapping = snap;
        return tween;
    }

    /// <summary>
    /// Plays from the given value to the current one instead: the current value is read now and the given value
    /// written at once (with <paramref name="isRelative"/> the given value is an offset from the current one).
    /// </summary>
    public static T From<T>(this T tween, bool isRelative = false) where T : Tween
    {
        tween.SetFrom(isRelative);
        return tween;
    }

    /// <summary>Runs once, when the tween first starts after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>Runs after each update writes the value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Runs after the final value is written (after the last loop; never for infinite loops unless completed by hand).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Runs when the tween ends, finished or killed (not when its target was destroyed).</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStepComplete = callback;
        return tween;
    }

    public static T OnPause<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onPause = callback;
        return tween;
    }

    public static T OnPlay<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onPlay = callback;
        return tween;
    }
}
