/*
 * Builds the starting-team window as a hidden tree, with its InitialTeam component already wired.
 * Build lays out the row and calls Tile once per recruit; Tile returns a node carrying its own
 * RecruitItem, whose fields point at that tile's parts. The window component receives the row's
 * transform, not the tiles, so the tiles are reached as the children of Grid. Names, prices, icons
 * and star counts are left for later code to fill in.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Panels;

namespace Vendrix.Assets.Templates.Cards;

/// <summary>
/// The starting-team picker: a dimmed screen, the title and a row of three recruit tiles (quality frame, head icon,
/// name, price, stars) that grows in, and the fight button under it.
/// </summary>
public static class InitialTeamTemplate
{
    public const string Path = "Prefab/UI/InitialTeam";
    public const int TitleText = 2001800;
    /// <summary>
    /// Sets both the number of tiles built and the width of the row. The three stars in Tile are a
    /// separate count.
    /// </summary>
    public const int Tiles = 3;
    const float TileWidth = 270f;
    const float TileHeight = 340f;

    /// <summary>
    /// Partly transparent, so the lower part of the icon still shows through behind the name.
    /// </summary>
    static readonly Color NameBack = new(0.06f, 0.07f, 0.12f, 0.8f);
    static readonly TextStyle NameStyle = new(38, Palette.TextMain, FontStyle.Bold, TextAnchor.MiddleCenter);
    static readonly TextStyle CostStyle = new(44, Palette.TextMain, FontStyle.Bold, TextAnchor.MiddleCenter);
    static readonly TextStyle StarStyle = new(44, Palette.TextGold, FontStyle.Bold, TextAnchor.MiddleCenter);

    [Template(Path)]
    public static GameObject Build()
    {
        // Three tiles and two gaps take 3 * 270 + 2 * 60 = 930, which fits the 1040 wide dialog.
        // Control and forced expansion are off, so the layout group only positions the tiles and
        // each keeps the size that Tile gave it.
        var grid = Ui.Node("Grid").At(0f, 40f).Size(TileWidth * Tiles + 60f * (Tiles - 1), TileHeight)
            .Add<HorizontalLayoutGroup>(h =>
            {
                h.spacing = 60f;
                h.childAlignment = TextAnchor.MiddleCenter;
                h.childControlWidth = h.childControlHeight = false;
                h.childForceExpandWidth = h.childForceExpandHeight = false;
            });
        for (var i = 0; i < Tiles; i++) grid.Child(Tile("Item" + i));
        var root = Ui.Root("InitialTeam")
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
            .Child(Ui.Panel("Panel", Styles.Dialog).Size(1040f, 800f).At(0f, 60f)
                .Child(Ui.Label("Title", Styles.TitleText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -70f).Size(900f, 90f))
                .Child(grid)
                .Child(Ui.Button("BtnClose", Styles.ButtonYes, "").Anchor(0.5f, 0f).At(0f, 100f)));
        // The title follows the language through its key, while the button's text is handed to the
        // view to set. Hidden comes last, so whoever opens the window has to show it.
        return root.With<InitialTeam>((view, n) =>
        {
            n.FindObject("Panel/Title").AddComponent<LanguageMono>().Key = TitleText;
            view.btnClose = n.FindObject("Panel/BtnClose");
            view.txtClose = n.Find<Text>("Panel/BtnClose/Txt");
            view.transGrid = n.Find<RectTransform>("Panel/Grid");
        }).Hidden().go;
    }

    static UiNode Tile(string name)
    {
        // Three 48 wide stars need 144 of the 150 width. With the layout centred, hiding some of
        // them keeps the rest in the middle.
        var stars = Ui.Node("Stars").Anchor(0.5f, 0f).At(0f, 104f).Size(150f, 48f)
            .Add<HorizontalLayoutGroup>(h =>
            {
                h.childAlignment = TextAnchor.MiddleCenter;
                h.childControlWidth = h.childControlHeight = false;
                h.childForceExpandWidth = h.childForceExpandHeight = false;
            });
        for (var i = 0; i < 3; i++) stars.Child(Ui.Label("Star" + i, StarStyle, "★").Size(48f, 48f));
        // Click fills the tile at the bottom of the stack and is the part meant to take taps. The
        // frame, icon, name bar and price tag above it turn raycasts off so that a tap on them
        // still reaches it. preserveAspect fits an icon of another shape into the 190 square
        // without stretching it.
        var tile = Ui.Node(name).Size(TileWidth, TileHeight)
            .Child(Ui.Panel("Click", Styles.Well).Stretch().Raycast(true))
            .Child(Ui.Panel("Quality", Styles.Frame).Stretch().Raycast(false))
            .Child(Ui.Node("Icon").Anchor(0.5f, 0.5f).At(0f, 62f).Size(190f, 190f).Add<Image>(i => { i.raycastTarget = false; i.preserveAspect = true; }))
            .Child(Ui.Panel("NameBar", new PanelStyle(null, NameBack)).Band(0.02f, 96f, 8f).Raycast(false))
            .Child(Ui.Label("Name", NameStyle).Band(0.02f, 96f, 8f))
            .Child(Ui.Panel("CostBack", Styles.PriceTag).Anchor(0f, 1f).Pivot(0f, 1f).At(8f, -8f).Size(80f, 60f).Raycast(false)
                .Child(Ui.Label("Cost", CostStyle).Stretch()))
            .Child(stars);
        // The paths are relative to this tile, so the same names can repeat in all the tiles
        // without clashing.
        return tile.With<RecruitItem>((item, n) =>
        {
            item.click = n.FindObject("Click");
            item.imgQuality = n.Find<Image>("Quality");
            item.imgIcon = n.Find<Image>("Icon");
            item.txtName = n.Find<Text>("Name");
            item.txtCost = n.Find<Text>("CostBack/Cost");
            item.gridStar = n.Find<RectTransform>("Stars");
        });
    }
}
