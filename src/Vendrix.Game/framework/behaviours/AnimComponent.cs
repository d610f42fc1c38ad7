using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>Switches a button's click sound, its press-scale effect and its interactivity together.</summary>
public sealed class AnimComponent
{
    /// <summary>The press-scale effect's class name; it is found by name because that effect lives with the menu's controls.</summary>
    public const string ScaleEffectName = "BtnScaleMono";

    public PlaySound? sound;
    public Behaviour? scale;
    public Button? btn;

    public AnimComponent(GameObject obj)
    {
        sound = obj.GetComponent<PlaySound>();
        foreach (var behaviour in obj.GetComponents<Behaviour>())
        {
            if (behaviour.GetType().Name != ScaleEffectName) continue;
            scale = behaviour;
            break;
        }
        btn = obj.GetComponent<Button>();
    }

    public void SetActive(bool value)
    {
        if (sound) sound!.enabled = value;
        if (scale) scale!.enabled = value;
        if (btn) btn!.interactable = value;
    }
}
