/*
 * Turns a click, or the object being enabled, into one unlooped sound played by name through
 * AudioManager; SoundClickType decides which of the two events sounds and, for clicks, which name
 * is used.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>A button's click sound by type; an <see cref="SoundClickType.Enable"/> one sounds when shown instead.</summary>
public class SoundClick : Behaviour, IPointerClickHandler
{
    public SoundClickType SoundClickType;
    /// <summary>
    /// Needs setting only for the Enable type; for the button types each click overwrites it with
    /// that type's name.
    /// </summary>
    public string soundName = "";

    public override void OnEnable()
    {
        if (SoundClickType == SoundClickType.Enable && !string.IsNullOrEmpty(soundName)) Play();
    }

    public void OnPointerClick(PointerEventData eventData) => Clicked();

    internal void Clicked()
    {
        switch (SoundClickType)
        {
            case SoundClickType.NormalClick:
                soundName = AudioManager.Sound_Click;
                break;
            case SoundClickType.Ok:
                soundName = AudioManager.Sound_Ok;
                break;
            case SoundClickType.Cancle:
                soundName = AudioManager.Sound_Cancle;
                break;
            case SoundClickType.Fail:
                soundName = AudioManager.Sound_Fail;
                break;
            case SoundClickType.Tab:
                soundName = AudioManager.Sound_Tab;
                break;
            case SoundClickType.Enable:
                // This type already sounded in OnEnable, so a click leaves without reaching Play.
                return;
        }
        Play();
    }

    void Play()
    {
        var manager = AudioManager.Instance;
        if (manager) manager!.PlaySound(soundName, false, null);
    }
}
