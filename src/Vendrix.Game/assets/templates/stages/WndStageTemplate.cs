/*
 * Builds the stage map window and the smaller templates that go with it: floor, button, link, icon
 * and pick effect. Each method assembles a node tree and, where a view component needs them,
 * stores nodes in its fields directly or by path, so names and paths must change together.
 * Template names come mostly from WndStage and StageBtn, which keeps the registered paths in step
 * with those classes. The icons are registered in a loop at load time, because they come from a
 * list of names.
 */
using System.Runtime.CompilerServices;
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Map;

namespace Vendrix.Assets.Templates.Stages;

/// <summary>
/// The stage map window: a tall scroll of day floors over a dark trail, the links under the buttons, the position
/// flag; and its floor, button, link, icon and pick-effect templates.
/// </summary>
public static class WndStageTemplate
{
    public const float BottomPad = 420f;
    public const float TopPad = 520f;
    /// <summary>
    /// Fixes the content at 21 floor spacings plus 940 of padding (420 below, 520 above), however
    /// many floors are shown.
    /// </summary>
    public const int Days = 21;
    public const float IconSize = 200f;
    public const float ClickSize = 170f;
    public const float PieceWidth = 16f;
    public const float PieceHeight = 34f;

    /// <summary>The content's height: every floor of a 21-day graph with room below the start and above the boss.</summary>
    public static float ContentHeight => BottomPad + Days * WndStage.FloorSpacing + TopPad;

    static readonly TextStyle LabelStyle = new(46, Palette.TextMain, FontStyle.Bold, TextAnchor.MiddleCenter);
    static readonly Color Trail = new(0.16f, 0.13f, 0.11f, 1f);
    static readonly Color Ground = new(0.10f, 0.12f, 0.10f, 0.94f);
    static readonly Color LinkIdle = new(0.55f, 0.52f, 0.48f, 1f);

#pragma warning disable CA2255 // templates are process-wide builders, registered once when the game library loads
    /// <summary>
    /// The runtime runs this once, before other code of the module is used, so nothing has to call
    /// it.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void OnLoad()
    {
        foreach (var name in StageArt.Icons)
        {
            // The lambda captures this pass's name, so each registered path builds its own icon.
            var n = name;
            AssetCatalog.RegisterTemplate(StageBtn.IconFolder + n, () => Icon(n));
        }
    }

    [Template("Prefab/UI/WndStage")]
    public static GameObject Window()
    {
        var content = Ui.Node("Content").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, 0f).Size(Ui.ReferenceResolution.x, ContentHeight);
        // Replaces the centred anchor set above. Anchors at 0 and 1 with a zero sizeDelta.x make
        // the width follow the viewport, while equal vertical anchors make sizeDelta.y the full
        // height.
        content.rect.anchorMin = new Vector2(0f, 1f);
        content.rect.anchorMax = new Vector2(1f, 1f);
        content.rect.sizeDelta = new Vector2(0f, ContentHeight);
        // Later siblings draw over earlier ones: trail, then links, then floors. Both roots are
        // zero-sized points at the same height, one spacing above BottomPad, which leaves 20
        // spacings plus TopPad above them. Move them together, or links and buttons drift apart.
        content
            .Child(Ui.Panel("Trail", new PanelStyle(null, Trail)).Anchor(0.5f, 0.5f).Size(980f, ContentHeight - 200f).Raycast(false))
            .Child(Ui.Node("LineRoot").Anchor(0.5f, 0f).At(0f, BottomPad + WndStage.FloorSpacing).Size(0f, 0f))
            .Child(Ui.Node("ContentRoot").Anchor(0.5f, 0f).At(0f, BottomPad + WndStage.FloorSpacing).Size(0f, 0f)
                .Child(Ui.Icon("CurPosFlag", StageArt.Atlas, StageArt.Flag, 96f).Pivot(0.2f, 0f)));
        var viewport = Ui.Node("ViewPort").Stretch().Add<RectMask2D>().Child(content);
        var scroll = Ui.Node("ScrollView").Stretch().Child(viewport);
        var rect = scroll.go.AddComponent<ScrollRect>();
        rect.horizontal = false;
        rect.vertical = true;
        rect.content = content.rect;
        rect.viewport = viewport.rect;
        // The scroll takes drags anywhere on the screen, not only on the buttons.
        var back = scroll.go.AddComponent<Image>();
        back.color = Ground;
        return Ui.Root("WndStage")
            .Child(scroll)
            .With<WndStageMono>((view, n) =>
            {
                // These three are kept from the nodes built above, so only the deeper ones need a
                // path lookup.
                view.ScrollView = rect;
                view.ViewPort = viewport.rect;
                view.Content = content.rect;
                view.ContentRoot = n.rect.Find("ScrollView/ViewPort/Content/ContentRoot");
                view.LineRoot = n.rect.Find("ScrollView/ViewPort/Content/LineRoot");
                view.CurPosFlag = n.FindObject("ScrollView/ViewPort/Content/ContentRoot/CurPosFlag");
                view.Bgs.Add(back);
            })
            .Hidden();
    }

    [Template("Prefab/UI/" + WndStage.FloorTemplate)]
    public static GameObject Floor() =>
        Ui.Node(WndStage.FloorTemplate).Size(Ui.ReferenceResolution.x, WndStage.FloorSpacing).Add<StageFloor>();

    [Template("Prefab/UI/" + WndStage.ButtonTemplate)]
    public static GameObject Button()
    {
        var click = Ui.Node(StageBtn.ClickTarget).Size(ClickSize, ClickSize);
        var hit = click.go.AddComponent<Image>();
        // Invisible at alpha 0, yet the Image still receives raycasts, which a node without a
        // graphic would not.
        hit.color = new Color(1f, 1f, 1f, 0f);
        // LineRoot comes first so that whatever hangs under it draws behind the icon and label.
        // The click square sits inside ImgIcon, so moving or scaling the icon carries the click
        // area along.
        return Ui.Node(WndStage.ButtonTemplate).Size(IconSize, IconSize)
            .Child(Ui.Node("LineRoot").Size(0f, 0f))
            .Child(Ui.Node("ImgIcon").Size(IconSize, IconSize).Child(click))
            .Child(Ui.Label("Text_StageId", LabelStyle).Size(300f, 64f).At(0f, -62f))
            .With<StageBtn>((btn, n) =>
            {
                btn.LineRoot = n.rect.Find("LineRoot");
                btn.ImgIcon = n.FindObject("ImgIcon");
                btn.Text_StageId = n.Find<Text>("Text_StageId");
            });
    }

    [Template("Prefab/UI/" + StageBtn.LinkTemplate)]
    public static GameObject Line()
    {
        var node = Ui.Node(StageBtn.LinkTemplate).Size(0f, 0f);
        var line = node.go.AddComponent<LineMono>();
        // Makes all of a link's pieces up front, in order, so lines[i] is the node named "Piece" +
        // i and a link has MaxPieces of them to draw with.
        for (var i = 0; i < LineMono.MaxPieces; i++)
        {
            var piece = Tinted(Ui.Icon("Piece" + i, StageArt.Atlas, StageArt.Piece, PieceHeight).Size(PieceWidth, PieceHeight), LinkIdle);
            // Lets the sprite fill the 16 by 34 box instead of keeping its own proportions.
            piece.go.GetComponent<Image>()!.preserveAspect = false;
            node.Child(piece);
            line.lines.Add(piece.go);
        }
        return node.go;
    }

    /// <summary>
    /// The faint outer ring is 118 + 14 = 132 across and added first, so it shows as a halo 7 wide
    /// around the bright ring.
    /// </summary>
    [Template(WndStage.PickFxPath)]
    public static GameObject PickFx() =>
        Ui.Node("UI_StageFightFx").Size(IconSize, IconSize)
            .Child(Tinted(Ui.Icon("Outer", StyleAtlas.Name, StyleAtlas.Ring, RingSize + 14f), new Color(1f, 0.84f, 0.3f, 0.45f)).At(0f, BadgeRise))
            .Child(Tinted(Ui.Icon("Ring", StyleAtlas.Name, StyleAtlas.Ring, RingSize), new Color(1f, 0.9f, 0.4f, 1f)).At(0f, BadgeRise));

    // The ring hugs the badge, which sits a little above the button's middle to leave the label clear.
    const float RingSize = 118f;
    const float BadgeRise = 11f;

    /// <summary>
    /// Colours the node in place and returns it, so the call fits inside a Child chain; the node
    /// must already have an Image.
    /// </summary>
    static UiNode Tinted(UiNode icon, Color colour)
    {
        icon.go.GetComponent<Image>()!.color = colour;
        return icon;
    }

    /// <summary>One stage type's badge.</summary>
    public static GameObject Icon(string name) => Ui.Icon(name, StageArt.Atlas, name, IconSize);
}
