/*
 * Builds two separate templates for the tutorial: the manager canvas and the finger effect.
 * Manager creates the mask and the speech bubble, fills in their component fields directly from
 * the nodes it holds, and links both to the GuideManager on the canvas root. The bubble is
 * switched off once it is wired, while the canvas and mask stay active.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.UI.Guide;

namespace Vendrix.Assets.Templates.Guide;

/// <summary>
/// The tutorial's canvas (the manager with its mask and speech bubble) and the finger effect. The canvas sorts
/// above every window and below the loading screen.
/// </summary>
public static class GuideTemplates
{
    public const int SortingOrder = 900;
    public const float BubbleWidth = 940f;
    public const float BubbleHeight = 300f;

    [Template(GuideManager.TemplatePath)]
    public static GameObject Manager()
    {
        var root = Ui.Canvas("GuideManager", SortingOrder);
        var manager = root.go.AddComponent<GuideManager>();
        var canvas = root.go.GetComponent<Canvas>()!;

        // Siblings added later are drawn on top, so the mask goes in before the bubble.
        var maskNode = Ui.Node("GuideMask").Stretch();
        root.Child(maskNode);
        var mask = maskNode.go.AddComponent<GuideMask>();
        mask.Canvas = canvas;
        // Both rects start with zero size and draw nothing; they exist as transforms for the mask
        // to use.
        var empty = Ui.Node("EmptyRT").Size(0f, 0f);
        var area = Ui.Node("TargetArea").Size(0f, 0f);
        maskNode.Child(empty).Child(area);
        mask.EmptyRT = empty.rect;
        mask.TargetArea = area.rect;
        manager.GuideMask = mask;

        var bubbleNode = Ui.Node("PaoPaoTalk").Stretch();
        root.Child(bubbleNode);
        var bubble = bubbleNode.go.AddComponent<PaoPaoTalk>();
        var dim = Ui.Panel("Mask", new PanelStyle(null, new Color(0f, 0f, 0f, PaoPaoTalk.MaskAlpha))).Stretch();
        var anim = Ui.Node("AnimRoot").Size(0f, 0f);
        var body = Ui.Node("Root").Size(BubbleWidth, BubbleHeight);
        var back = Ui.Panel("ImgBac", Styles.Dialog).Stretch();
        var rim = Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false);
        var text = Ui.Label("TxtContent", Styles.BodyText, "", TextAnchor.MiddleCenter).Stretch(48f, 30f, 48f, 30f);
        // The portrait's centre is at -470 + 60 = -410 and 150 + 40 = 190 from the box's centre,
        // so it straddles the upper left corner. It starts hidden and has no sprite yet.
        var role = Ui.Panel("ImgRole", new PanelStyle(null, Color.white)).Size(180f, 180f).At(-BubbleWidth / 2f + 60f, BubbleHeight / 2f + 40f).Hidden();
        // The dim layer is outside AnimRoot, so moving or scaling AnimRoot leaves it covering the
        // screen.
        bubbleNode.Child(dim).Child(anim);
        anim.Child(body);
        body.Child(back).Child(rim).Child(text).Child(role);
        back.Raycast(false);
        var label = text.go.GetComponent<Text>()!;
        label.raycastTarget = false;
        // A long text shrinks to fit the box rather than run out of it.
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = Styles.BodyText.Size;
        label.resizeTextMinSize = 24;
        bubble.Mask = dim.go.GetComponent<Image>();
        // The box, rim and text let presses through, so a tap on them reaches this full-screen
        // layer.
        bubble.Mask!.raycastTarget = true;
        bubble.AnimRoot = anim.rect;
        bubble.Root = body.rect;
        bubble.ImgBac = back.rect;
        bubble.TxtContent = label;
        bubble.ImgRole = role.go.GetComponent<Image>();
        manager.PaoPaoTalk = bubble;
        bubbleNode.go.SetActive(false);
        return root.go;
    }

    /// <summary>
    /// The template is registered under folder plus name, while the node carries the bare name;
    /// both use the same constant.
    /// </summary>
    [Template(GuideManager.FingerPath + GuideGridClick.FingerName)]
    public static GameObject Finger()
    {
        // With a zero-size root, the ring and dot are centred on the point where the effect is
        // placed. The pulse component is given the ring alone.
        var root = Ui.Node(GuideGridClick.FingerName).Size(0f, 0f);
        var ring = Ui.Panel("Ring", new PanelStyle(StyleAtlas.Ring, Palette.Gold)).Size(170f, 170f).Raycast(false);
        var dot = Ui.Panel("Dot", new PanelStyle(StyleAtlas.Disc, Palette.TextGold)).Size(56f, 56f).Raycast(false);
        root.Child(ring).Child(dot);
        root.go.AddComponent<GuideFingerPulse>().Ring = ring.rect;
        return root.go;
    }
}
