using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>Plays one clip when its object is shown and another when it is clicked.</summary>
public class SoundMono : Behaviour
{
    public AudioClip? EnableClip;
    public AudioClip? ClickClip;

    public override void OnEnable() => Play(EnableClip);

    internal void Clicked() => Play(ClickClip);

    internal static void Play(AudioClip? clip)
    {
        if (clip is null) return;
        var manager = AudioManager.Instance;
        if (manager) manager!.PlaySound(clip, false, null);
    }
}
