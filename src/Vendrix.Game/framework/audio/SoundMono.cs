using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>Plays one clip when its object is shown and another when it is clicked.</summary>
public class SoundMono : Behaviour, IPointerClickHandler
{
    public AudioClip? EnableClip;
    public AudioClip? ClickClip;

    public override void OnEnable() => Play(EnableClip);

    public void OnPointerClick(PointerEventData eventData) => Clicked();

    internal void Clicked() => Play(ClickClip);

    internal static void Play(AudioClip? clip)
    {
        if (clip is null) return;
        var manager = AudioManager.Instance;
        if (manager) manager!.PlaySound(clip, false, null);
    }
}
