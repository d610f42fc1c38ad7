/*
 * Plays sounds through SoundMono.Play only while FrameworkLinks.Fighting() is true, checking again
 * at each enable, click or call by name.
 */
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>The battle's version of <see cref="SoundMono"/>: silent unless a battle is being fought.</summary>
public class PlaySound : Behaviour, IPointerClickHandler
{
    public AudioClip? EnableClip;
    public AudioClip? ClickClip;
    public string playSoundName = "";
    public AudioClip? playSoundByNameClip;

    public override void OnEnable()
    {
        if (FrameworkLinks.Fighting()) SoundMono.Play(EnableClip);
    }

    public void OnPointerClick(PointerEventData eventData) => Clicked();

    internal void Clicked()
    {
        if (FrameworkLinks.Fighting()) SoundMono.Play(ClickClip);
    }

    public void PlaySoundByName(string name)
    {
        if (!FrameworkLinks.Fighting()) return;
        // Loads only when the name changes, so repeats reuse the stored clip. A null result is
        // kept too, and repeating that name stays silent without another load.
        if (name != playSoundName)
        {
            playSoundByNameClip = Loader.Get<AudioClip>("Audio/Sound/" + name);
            playSoundName = name;
        }
        SoundMono.Play(playSoundByNameClip);
    }
}
