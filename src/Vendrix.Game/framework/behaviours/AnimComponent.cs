/*
 * Looks up three components once, in the constructor, and switches those it found; one missing
 * then stays null and is skipped, and one added to the object later is not picked up.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>Switches a button's click sound, its press-scale effect and its interactivity together.</summary>
public sealed class AnimComponent
{
    public PlaySound? sound;
    public Behaviour? scale;
    public Button? btn;

    public AnimComponent(GameObject obj)
    {
        sound = obj.GetComponent<PlaySound>();
        scale = obj.GetComponent<Vendrix.UI.Effects.BtnScaleMono>();
        btn = obj.GetComponent<Button>();
    }

    public void SetActive(bool value)
    {
        if (sound) sound!.enabled = value;
        if (scale) scale!.enabled = value;
        if (btn) btn!.interactable = value;
    }
}
