/*
 * Combines Palette colours with sprite names and sizes into shared styles that builders such as
 * those in Ui apply. Static fields initialise in the order written, so a style used by another
 * must stand above it. The styles are immutable records, so a screen that needs a variant takes a
 * copy through With.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Art;

/// <summary>
/// The named styles of the game's screens. Sizes are reference pixels of the 1080 x 1920 layout: body text 46,
/// titles 64, captions 36, buttons 360 x 140.
/// </summary>
public static class Styles
{
    // Text.
    public static readonly TextStyle TitleText = new(64, Palette.TextGold, FontStyle.Bold);
    public static readonly TextStyle BodyText = new(46, Palette.TextMain);
    public static readonly TextStyle CaptionText = new(36, Palette.TextDim);
    /// <summary>
    /// Must stay above the button styles, which would otherwise capture null. Ui.Button treats 50
    /// as the largest size and lets long text shrink to 25.
    /// </summary>
    public static readonly TextStyle ButtonText = new(50, Palette.TextOnButton, FontStyle.Bold);
    public static readonly TextStyle NameText = new(34, Palette.TextMain, FontStyle.Bold);
    /// <summary>
    /// Lower right here and upper left for levels, so both fit on one icon without meeting in the
    /// middle.
    /// </summary>
    public static readonly TextStyle CountText = new(38, Palette.TextMain, FontStyle.Bold, TextAnchor.LowerRight);
    public static readonly TextStyle LevelText = new(30, Palette.TextMain, FontStyle.Bold, TextAnchor.UpperLeft);
    public static readonly TextStyle PriceText = new(46, Palette.TextMain, FontStyle.Bold, TextAnchor.MiddleLeft);
    public static readonly TextStyle ToastText = new(44, Palette.TextMain);

    // Surfaces.
    public static readonly PanelStyle Scrim = new(null, Palette.Scrim);
    public static readonly PanelStyle Dialog = new(StyleAtlas.Panel, Palette.Panel);
    /// <summary>
    /// Separate from Dialog because an image has a single tint; the rim sprite's clear centre lets
    /// a fill behind it show.
    /// </summary>
    public static readonly PanelStyle DialogRim = new(StyleAtlas.PanelRim, Palette.PanelEdge);
    public static readonly PanelStyle Header = new(StyleAtlas.Panel, Palette.Header);
    public static readonly PanelStyle Well = new(StyleAtlas.Panel, Palette.Well);
    public static readonly PanelStyle Toast = new(StyleAtlas.Pill, Palette.Toast);
    public static readonly PanelStyle PriceTag = new(StyleAtlas.Pill, Palette.Well);
    /// <summary>
    /// The track that Ui.Bar puts behind its fill.
    /// </summary>
    public static readonly PanelStyle BarTrack = new(StyleAtlas.Bar, Palette.BarTrack);
    /// <summary>A reward or card frame: the quality sprites carry their own colours, so no tint.</summary>
    public static readonly PanelStyle Frame = new(MainAtlas.Name + "|Quality_Normal", Color.white);

    // Buttons.
    public static readonly ButtonStyle ButtonYes = new(new PanelStyle(StyleAtlas.Button, Palette.ButtonYes), ButtonText, 360f, 140f);
    public static readonly ButtonStyle ButtonNo = new(new PanelStyle(StyleAtlas.Button, Palette.ButtonNo), ButtonText, 360f, 140f);
    public static readonly ButtonStyle ButtonBlue = new(new PanelStyle(StyleAtlas.Button, Palette.ButtonBlue), ButtonText, 360f, 140f);
    /// <summary>
    /// Wider than the other action buttons, at 400 instead of 360.
    /// </summary>
    public static readonly ButtonStyle ButtonAd = new(new PanelStyle(StyleAtlas.Button, Palette.ButtonAd), ButtonText, 400f, 140f);
    /// <summary>
    /// This sprite is painted in its final red and white, so the tint is plain white to leave it
    /// unchanged.
    /// </summary>
    public static readonly ButtonStyle ButtonClose = new(new PanelStyle(StyleAtlas.Close, Palette.TextOnButton), ButtonText, 110f, 110f);
}
