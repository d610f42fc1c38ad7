using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>Creating tweens of any value, and controlling tweens by their target (or id).</summary>
public abstract partial class Tween
{
    /// <summary>The ease of new tweens (sequences excepted): <see cref="Ease.OutQuad"/> unless changed.</summary>
    public static Ease DefaultEase
    {
        get => TweenService.Current.DefaultEase;
        set => TweenService.Current.DefaultEase = value;
    }

    static Ease NewEase => TweenService.Current.DefaultEase;

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
        => new ValueTween<float, FloatMath>(getter, setter, end, duration, NewEase);

    public static Tween To(Func<double> getter, Action<double> setter, double end, float duration)
        => new ValueTween<double, DoubleMath>(getter, setter, end, duration, NewEase);

    /// <summary>Integer values round the eased value half to even and end exactly on <paramref name="end"/>.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int end, float duration)
        => new ValueTween<int, IntMath>(getter, setter, end, duration, NewEase);

    public static Tween To(Func<long> getter, Action<long> setter, long end, float duration)
        => new ValueTween<long, LongMath>(getter, setter, end, duration, NewEase);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => new ValueTween<Vector2, Vector2Math>(getter, setter, end, duration, NewEase);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => new ValueTween<Vector3, Vector3Math>(getter, setter, end, duration, NewEase);

    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration)
        => new ValueTween<Vector4, Vector4Math>(getter, setter, end, duration, NewEase);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => new ValueTween<Color, ColorMath>(getter, setter, end, duration, NewEase);

    /// <summary>
    /// <see cref="To(Func{float}, Action{float}, float, float)"/> through a tween its owner keeps: a finished or killed
    /// value tween of the same kind (made by <c>To</c> or <see cref="KeptFloat"/>) plays again exactly as a new one made
    /// now, with a new tween's options and none of its last use's callbacks. While it is still active (or null, another
    /// kind, or a step of a sequence) a new tween is made instead. Keep what it returns; give it getters and setters
    /// made once, or nothing is saved.
    /// </summary>
    public static Tween To(Tween? kept, Func<float> getter, Action<float> setter, float end, float duration)
        => ValueTween<float, FloatMath>.Take(kept, getter, setter, end, duration);

    /// <summary>The kept form of <see cref="To(Func{Color}, Action{Color}, Color, float)"/>, as the kept float tween.</summary>
    public static Tween To(Tween? kept, Func<Color> getter, Action<Color> setter, Color end, float duration)
        => ValueTween<Color, ColorMath>.Take(kept, getter, setter, end, duration);

    /// <summary>A float tween made ahead for the kept form of <c>To</c>: inactive and in no list, it plays nothing until aimed.</summary>
    public static Tween KeptFloat() => new ValueTween<float, FloatMath>();

    /// <summary>A colour tween made ahead for the kept form of <c>To</c>.</summary>
    public static Tween KeptColor() => new ValueTween<Color, ColorMath>();

    /// <summary>A rotation value, the shortest way round.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
        => new RotationTween(getter, setter, () => end, duration, NewEase);

    /// <summary>Only the alpha of a colour value.</summary>
    public static Tween ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
        => To(() => getter().a, a =>
        {
            var c = getter();
            c.a = a;
            setter(c);
        }, endAlpha, duration);

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds (scaled unless <paramref name="unscaled"/>).</summary>
    public static Tween DelayedCall(float delay, Action callback, bool unscaled = false)
    {
        var tween = new Sequence().AppendInterval(delay);
        tween.onComplete = callback;
        tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>Kills every tween whose target or id is <paramref name="targetOrId"/>; the number killed.</summary>
    public static int Kill(object targetOrId, bool complete = false) => ForEach(targetOrId, complete ? TargetOp.Complete : TargetOp.Kill);

    /// <summary>Completes (end value, completion) every tween of the target; the number completed.</summary>
    public static int Complete(object targetOrId) => ForEach(targetOrId, TargetOp.Complete);

    /// <summary>Pauses every tween of the target (those in their delay too); the number paused.</summary>
    public static int Pause(object targetOrId) => ForEach(targetOrId, TargetOp.Pause);

    /// <summary>Resumes the target's paused tweens from where they stopped; the number resumed.</summary>
    public static int Play(object targetOrId) => ForEach(targetOrId, TargetOp.Play);

    /// <summary>Whether the target has an active tween (with <paramref name="onlyPlaying"/>: one that is not paused).</summary>
    public static bool IsTweening(object targetOrId, bool onlyPlaying = false)
        => ForEach(targetOrId, onlyPlaying ? TargetOp.CountPlaying : TargetOp.Count) > 0;

    public static int KillAll(bool complete = false) => ForEach(null, complete ? TargetOp.Complete : TargetOp.Kill);

    /// <summary>Active top-level tweens and sequences.</summary>
    public static int ActiveCount => ForEach(null, TargetOp.Count);

    enum TargetOp
    {
        Count,
        CountPlaying,
        Kill,
        Complete,
        Pause,
        Play,
    }

    /// <summary>
    /// Applies the operation to the active top-level tweens matching the key (all when null), in creation order,
    /// and counts those it applied to. Tweens made by callbacks during the walk are visited too.
    /// </summary>
    static int ForEach(object? key, TargetOp op)
    {
        var list = TweenService.Current.Tweens;
        var count = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            if (!tween._active || tween.owner is not null) continue;
            if (key is not null && !ReferenceEquals(tween.target, key) && !(tween.id is not null && tween.id.Equals(key))) continue;
            switch (op)
            {
                case TargetOp.CountPlaying when tween._paused:
                case TargetOp.Pause when tween._paused:
                case TargetOp.Play when !tween._paused:
                    continue;
                case TargetOp.Kill:
                    tween.Kill();
                    break;
                case TargetOp.Complete:
                    tween.Complete();
                    break;
                case TargetOp.Pause:
                    tween.Pause();
                    break;
                case TargetOp.Play:
                    tween.Play();
                    break;
            }
            count++;
        }
        return count;
    }
}
