using Vendrix.Engine.Audio;

namespace Vendrix.Engine.Tweening;

/// <summary>Volume fades of audio sources; the source is the target.</summary>
public static class AudioTweens
{
    /// <summary>Fades the source's volume; a zero duration sets it at the next update, never at once.</summary>
    public static Tween FadeTo(this AudioSource source, float volume, float duration)
        => Tween.To(() => source.volume, v => source.volume = v, volume, duration).SetTarget(source);
}
