/*
 * Builds the clock by hand from three stacked images and binds the two moving ones, the fill and
 * the hand, to a ClockItem on the root. Children draw in the order they are parented, so the dial
 * must come first and the hand last. There is no Template attribute here:
 * SkillFxTemplates.Register puts Build in the asset catalog.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Skills;

namespace Vendrix.Assets.Templates.Skills;

/// <summary>The countdown clock of the fight UI: a dark dial, a radial fill in the side's colour and a hand.</summary>
public static class ClockItemTemplate
{
    public const float Size = 64f;

    public static GameObject Build()
    {
        var root = new GameObject("ClockItem", typeof(RectTransform));
        ((RectTransform)root.transform).sizeDelta = new Vector2(Size, Size);
        var dial = new GameObject("Dial", typeof(RectTransform));
        dial.transform.SetParent(root.transform, false);
        ((RectTransform)dial.transform).sizeDelta = new Vector2(Size, Size);
        dial.AddComponent<Image>().color = new Color(0.1f, 0.1f, 0.12f, 0.7f);
        var fill = new GameObject("Fill", typeof(RectTransform));
        fill.transform.SetParent(root.transform, false);
        ((RectTransform)fill.transform).sizeDelta = new Vector2(Size - 8f, Size - 8f);
        var image = fill.AddComponent<Image>();
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        // An empty fill shows nothing until the amount is raised; the fill's colour is not set
        // here either.
        image.fillAmount = 0f;
        var hand = new GameObject("Hand", typeof(RectTransform));
        hand.transform.SetParent(root.transform, false);
        var handRect = (RectTransform)hand.transform;
        handRect.sizeDelta = new Vector2(4f, Size * 0.45f);
        // The pivot at the lower end puts the hand's foot on the dial's centre, so rotating the
        // transform sweeps it like a clock hand. Its length is 64 * 0.45 = 28.8, inside the dial's
        // half width of 32.
        handRect.pivot = new Vector2(0.5f, 0f);
        hand.AddComponent<Image>().color = Color.white;
        var clock = root.AddComponent<ClockItem>();
        clock.bg360img = image;
        clock.pointer360 = hand.transform;
        return root;
    }
}
