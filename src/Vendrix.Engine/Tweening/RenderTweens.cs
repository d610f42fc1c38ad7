using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Engine.Tweening;

/// <summary>Colour tweens of materials (main colour or a named property), lines and world text; the object changed is the target.</summary>
public static class RenderTweens
{
    public static Tween ColorTo(this Material m, Color end, float duration)
        => Tween.To(() => m.color, v => m.color = v, end, duration).SetTarget(m);

    /// <summary>A named colour property, e.g. "_ShineColor".</summary>
    public static Tween ColorTo(this Material m, Color end, string property, float duration)
        => Tween.To(() => m.GetColor(property), v => m.SetColor(property, v), end, duration).SetTarget(m);

    public static Tween FadeTo(this Material m, float alpha, float duration)
        => Tween.To(() => m.color.a, a => m.color = WithAlpha(m.color, a), alpha, duration).SetTarget(m);

    public static Tween FadeTo(this Material m, float alpha, string property, float duration)
        => Tween.To(() => m.GetColor(property).a, a => m.SetColor(property, WithAlpha(m.GetColor(property), a)), alpha, duration).SetTarget(m);

    /// <summary>Both ends of a line to new colours, read from the line when the tween starts.</summary>
    public static Tween ColorTo(this LineRenderer line, Color startColor, Color endColor, float duration)
    {
        Color fromStart = default, fromEnd = default;
        return Tween.To(() =>
        {
            fromStart = line.startColor;
            fromEnd = line.endColor;
            return 0f;
        }, t =>
        {
            line.startColor = ColorMath.Lerp(fromStart, startColor, t);
            line.endColor = ColorMath.Lerp(fromEnd, endColor, t);
        }, 1f, duration).SetTarget(line);
    }

    public static Tween ColorTo(this WorldText text, Color end, float duration)
        => Tween.To(() => text.color, v => text.color = v, end, duration).SetTarget(text);

    public static Tween FadeTo(this WorldText text, float alpha, float duration)
        => Tween.To(() => text.color.a, a => text.color = WithAlpha(text.color, a), alpha, duration).SetTarget(text);

    static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, a);
}
