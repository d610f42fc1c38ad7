using Vendrix.Engine.Audio;

namespace Vendrix.UI.Common;

/// <summary>The views' sounds, through the audio manager when one is up (silent otherwise).</summary>
internal static class UiSound
{
    /// <summary>Every sound asked for, by name (tests listen here).</summary>
    internal static Action<string>? Played;

    public static AudioSource? Play(string name, bool loop = false)
    {
        Played?.Invoke(name);
        var audio = AudioManager.Instance;
        return audio != null ? audio.PlaySound(name, loop, null) : null;
    }

    public static void Stop(AudioSource? source)
    {
        var audio = AudioManager.Instance;
        if (audio != null && source != null) audio.StopSound(source);
    }
}
