using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>Colour and fade tweens of images, labels, canvas groups, materials and audio sources; the object faded is the target.</summary>
public static class ColorTweens
{
    public static Tween ColorTo(this IColorTarget c, Color end, float duration)
        => Tween.To(() => c.color, v => c.color = v, end, duration).SetTarget(c);

    /// <summary>Fades the colour's alpha, leaving its other channels alone.</summary>
    public static Tween FadeTo(this IColorTarget c, float alpha, float duration)
        => Tween.To(() => c.color.a, a => c.color = WithAlpha(c.color, a), alpha, duration).SetTarget(c);

    public static Tween FadeTo(this IAlphaTarget g, float alpha, float duration)
        => Tween.To(() => g.alpha, a => g.alpha = a, alpha, duration).SetTarget(g);

    public static Tween ColorTo(this IColorPropertyTarget m, Color end, string property, float duration)
        => Tween.To(() => m.GetColor(property), v => m.SetColor(property, v), end, duration).SetTarget(m);

    public static Tween FadeTo(this IColorPropertyTarget m, float alpha, string property, float duration)
        => Tween.To(() => m.GetColor(property).a, a => m.SetColor(property, WithAlpha(m.GetColor(property), a)), alpha, duration).SetTarget(m);

    /// <summary>Fades an audio source's volume; a zero duration sets it at the next update.</summary>
    public static Tween FadeTo(this IVolumeTarget s, float volume, float duration)
        => Tween.To(() => s.volume, v => s.volume = v, volume, duration).SetTarget(s);

    static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, a);
}
