/*
 * Builds tweens from a getter and a setter that close over the rectangle, so values are read from
 * and written to the live object. Plain moves and resizes go through Tween.To, while the punch and
 * shake construct their tween classes directly and pass the service's current default ease. Each
 * method finishes by registering the rectangle as the tween's target and returns the tween for
 * further chaining.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>Tweens of a UI rectangle's anchored position and size; the rectangle is the target.</summary>
public static class RectTweens
{
    public static Tween AnchorPosTo(this IRectTarget r, Vector2 end, float duration, bool snapping = false)
        => Tween.To(() => r.anchoredPosition, v => r.anchoredPosition = v, end, duration).SetTarget(r).SetSnapping(snapping);

    /// <summary>
    /// The setter reads y back at every write instead of remembering it, so an x tween and a y
    /// tween can run together without undoing each other.
    /// </summary>
    public static Tween AnchorPosXTo(this IRectTarget r, float x, float duration, bool snapping = false)
        => Tween.To(() => r.anchoredPosition.x, v => r.anchoredPosition = new Vector2(v, r.anchoredPosition.y), x, duration).SetTarget(r).SetSnapping(snapping);

    public static Tween AnchorPosYTo(this IRectTarget r, float y, float duration, bool snapping = false)
        => Tween.To(() => r.anchoredPosition.y, v => r.anchoredPosition = new Vector2(r.anchoredPosition.x, v), y, duration).SetTarget(r).SetSnapping(snapping);

    public static Tween SizeDeltaTo(this IRectTarget r, Vector2 end, float duration, bool snapping = false)
        => Tween.To(() => r.sizeDelta, v => r.sizeDelta = v, end, duration).SetTarget(r).SetSnapping(snapping);

    /// <summary>Width only; the height is left as it is.</summary>
    public static Tween SizeDeltaXTo(this IRectTarget r, float width, float duration, bool snapping = false)
        => Tween.To(() => r.sizeDelta.x, v => r.sizeDelta = new Vector2(v, r.sizeDelta.y), width, duration).SetTarget(r).SetSnapping(snapping);

    public static Tween SizeDeltaYTo(this IRectTarget r, float height, float duration, bool snapping = false)
        => Tween.To(() => r.sizeDelta.y, v => r.sizeDelta = new Vector2(r.sizeDelta.x, v), height, duration).SetTarget(r).SetSnapping(snapping);

    /// <summary>
    /// PunchTween raises a vibrato below 1 to 1 and clamps elasticity to 0..1, so out-of-range
    /// arguments are accepted here.
    /// </summary>
    public static Tween PunchAnchorPos(this IRectTarget r, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => new PunchTween(() => r.anchoredPosition, v => r.anchoredPosition = v, punch, duration, vibrato, elasticity, TweenService.Current.DefaultEase).SetTarget(r);

    /// <summary>
    /// Snapping goes into the constructor, unlike the other methods here. The point count is
    /// vibrato times duration, rounded, at least 1: 10 over 0.5 seconds gives 5 offsets.
    /// </summary>
    public static Tween ShakeAnchorPos(this IRectTarget r, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
        => new ShakeTween(() => r.anchoredPosition, v => r.anchoredPosition = v, duration, strength, vibrato, randomness, snapping, fadeOut, TweenService.Current.DefaultEase).SetTarget(r);
}
