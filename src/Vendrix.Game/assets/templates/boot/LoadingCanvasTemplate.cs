using Vendrix.Assets.Art;
using Vendrix.Assets.Scenes;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Assets.Templates.Boot;

/// <summary>
/// The loading screen of the start scene: an overlay canvas over everything else, with a hidden panel (backdrop,
/// logo, title, tip band) and a hidden full-screen white image above it.
/// </summary>
public static class LoadingCanvasTemplate
{
    public const int SortingOrder = 1000;

    // The tip band's side margin, in reference pixels; the tip keeps clear of the band's rounded ends.
    const float BandMargin = 0.04f;
    const float TipMargin = BandMargin * 1080f;

    public static GameObject Build()
    {
        GameObject root = Placeholder.Canvas("LoadingCanvas", SortingOrder);
        var canvas = root.AddComponent<LoadingCanvas>();

        var panel = Placeholder.Child(root, "Panel");
        // The backdrop takes the taps, so nothing under the loading screen can be pressed while it shows.
        Placeholder.Image(panel, "Backdrop", new PanelStyle(null, Palette.Ink), Vector2.zero, Vector2.one).raycastTarget = true;
        Placeholder.Image(panel, "Band", Styles.Well, new Vector2(BandMargin, 0.07f), new Vector2(1f - BandMargin, 0.21f));
        Placeholder.Label(panel, "Logo", "VENDRIX", 0.62f, Styles.TitleText with { Size = 120 });
        canvas.TxtTitle = Placeholder.Label(panel, "TxtTitle", "", 0.48f, Styles.BodyText);
        canvas.TxtTip = Placeholder.Label(panel, "TxtTip", "", 0.14f, Styles.CaptionText, lines: 3, inset: 2f * Placeholder.LabelInset + TipMargin);
        panel.SetActive(false);
        canvas.Panel = panel;

        canvas.Image = Placeholder.Image(root, "Image", new PanelStyle(null, Color.white), Vector2.zero, Vector2.one);
        canvas.Image.gameObject.SetActive(false);
        return root;
    }
}
