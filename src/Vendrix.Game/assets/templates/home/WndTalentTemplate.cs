/*
 * Builds two windows that share one kind of cell: the full-screen talent page and the dialog that
 * shows a roll's result. Cell makes the tile and binds it to WndItemTalent; Page puts one in its
 * grid, and Result sets one at the top of its panel. The page's parts hang straight from the root,
 * while the dialog's sit under "Panel", so their binding paths differ. The dialog also has its own
 * canvas, so that it draws above the blocker that the roll puts up.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Home;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The talent page (title, levels learned, nine talent cells, the gold roll with its price and the ad roll, the cap
/// line, a detail bubble) and its result dialog (the learned talent's cell, close and re-roll).
/// </summary>
public static class WndTalentTemplate
{
    public const string PageName = "WndTalent";
    public const string ResultName = "WndTalentResult";
    public const float CellWidth = 280f;
    public const float CellHeight = 300f;

    [Template("Prefab/UI/" + PageName)]
    public static GameObject Page()
    {
        // Three columns with two gaps of 30 give 280 * 3 + 60 = 900, and three rows give 300 * 3 +
        // 60 = 960. Only one cell is placed here although there is room for nine; the view gets
        // the grid as gridTalent and finds the cell there.
        var grid = Ui.Node("Grid").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -470f).Size(CellWidth * 3f + 60f, CellHeight * 3f + 60f)
            .Add<GridLayoutGroup>(g =>
            {
                g.cellSize = new Vector2(CellWidth, CellHeight);
                g.spacing = new Vector2(30f, 30f);
                g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
                g.constraintCount = 3;
                g.childAlignment = TextAnchor.UpperCenter;
            })
            .Child(Cell("Talent"));
        var upgrade = Ui.Button("BtnUpgrade", Styles.ButtonYes).Anchor(0.5f, 0f).At(-220f, 200f).Size(400f, 150f);
        // The caption moves up by 28 to free the lower half of the button for the price row at
        // -34.
        upgrade.go.transform.Find("Txt")!.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, 28f);
        // The price starts at -36 and is 180 wide, so it ends at 144, inside the button's right
        // edge at 200.
        upgrade.Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Gold", 50f).Anchor(0.5f, 0.5f).At(-70f, -34f).Raycast(false))
               .Child(Ui.Label("Cost", Styles.PriceText with { Size = 40 }, "").Anchor(0.5f, 0.5f).Pivot(0f, 0.5f).At(-36f, -34f).Size(180f, 56f).Raycast(false));
        // The bubble lets taps through, so it does not block the cells it covers. It hangs beside
        // the grid, not in it, or the grid layout would place it as another cell.
        var detail = Ui.Panel("Detail", Styles.Toast).Size(360f, 160f).Raycast(false)
            .Child(Ui.Label("Txt", Styles.CaptionText with { Color = Palette.TextMain }, "", TextAnchor.MiddleCenter).Stretch(16f).Raycast(false));
        // Hidden until the view turns it on through goDetail.
        detail.go.SetActive(false);
        // The dock fills the screen and takes taps, so the menu behind the page cannot be reached.
        // In GridRoot the bubble is added after the grid so that it draws over the cells.
        return Ui.Root(PageName)
            .Child(Ui.Panel("Dock", new PanelStyle(null, Palette.Ink)).Stretch().Raycast(true))
            .Child(Ui.Label("Title", Styles.TitleText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -200f).Size(760f, 100f).Raycast(false))
            .Child(Ui.Button("BtnClose", Styles.ButtonClose).Anchor(1f, 1f).At(-80f, -200f))
            .Child(Ui.Label("Desc", Styles.BodyText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -300f).Size(900f, 70f).Raycast(false))
            .Child(Ui.Label("Status", Styles.NameText with { Size = 40, Color = Palette.TextGold }, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -390f).Size(900f, 60f).Raycast(false))
            .Child(Ui.Node("GridRoot").Stretch().Child(grid).Child(detail))
            .Child(Ui.Label("LockStatus", Styles.BodyText with { Color = Palette.TextGold }, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0f).At(0f, 380f).Size(900f, 70f).Raycast(false))
            .Child(upgrade)
            .Child(Ui.Button("BtnAdUpgrade", Styles.ButtonAd).Anchor(0.5f, 0f).At(220f, 200f).Size(400f, 150f))
            .With<WndTalentMono>((view, n) =>
            {
                view.txtTitle = n.Find<Text>("Title");
                view.txtDesc = n.Find<Text>("Desc");
                view.gridTalent = n.Find<RectTransform>("GridRoot/Grid");
                view.txtStatus = n.Find<Text>("Status");
                view.btnUpgrade = n.FindObject("BtnUpgrade");
                // This caption comes from Ui.Button, while "Cost" on the next line is the label
                // added above.
                view.txtUpgrade = n.Find<Text>("BtnUpgrade/Txt");
                view.txtCost = n.Find<Text>("BtnUpgrade/Cost");
                view.btnAdUpgrade = n.FindObject("BtnAdUpgrade");
                view.txtAdUpgrade = n.Find<Text>("BtnAdUpgrade/Txt");
                view.txtLockStatus = n.Find<Text>("LockStatus");
                view.goDock = n.FindObject("Dock");
                view.goDetail = n.FindObject("GridRoot/Detail");
                // The bubble's parent, stretched over the whole page, so a position worked out in
                // its space can be given to the bubble.
                view.transformPoint = n.Find<RectTransform>("GridRoot");
                view.txtDetail = n.Find<Text>("GridRoot/Detail/Txt");
                view.btnClose = n.FindObject("BtnClose");
            })
            .Hidden();
    }

    [Template("Prefab/UI/" + ResultName)]
    public static GameObject Result()
    {
        // The cell gets its own anchor and position here because no layout group places it as the
        // grid does on the page.
        var panel = Ui.Panel("Panel", Styles.Dialog).Size(860f, 760f)
            .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
            .Child(Cell("Talent").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -80f))
            .Child(Ui.Button("BtnClose", Styles.ButtonBlue).Anchor(0.5f, 0f).At(-200f, 80f))
            .Child(Ui.Button("BtnRetry", Styles.ButtonAd).Anchor(0.5f, 0f).At(200f, 80f).Size(360f, 140f));
        // Over the roll's blocker (order 380), which stays up until this closes.
        return Ui.Root(ResultName)
            .Add<Canvas>(c =>
            {
                // A nested canvas ignores its sorting order unless this is set. It also needs the
                // GraphicRaycaster added below, or its buttons would get no taps.
                c.overrideSorting = true;
                // Derived from the blocker's order so that the two move together: 380 gives 390.
                c.sortingOrder = WndTalent.BlockerOrder + 10;
            })
            .Add<GraphicRaycaster>()
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
            .Child(panel)
            .With<WndTalentResultMono>((view, n) =>
            {
                view.isScaleOpen = true;
                // The whole cell is bound as one component; its icon and labels were already bound
                // inside Cell.
                view.itemTalent = n.Find<WndItemTalent>("Panel/Talent");
                view.btnClose = n.FindObject("Panel/BtnClose");
                view.txtClose = n.Find<Text>("Panel/BtnClose/Txt");
                view.btnRetry = n.FindObject("Panel/BtnRetry");
                view.txtRetry = n.Find<Text>("Panel/BtnRetry/Txt");
            })
            .Hidden();
    }

    // A talent cell: the icon (the tap area), its level, name and description; the gold rim of the roulette's light.
    static UiNode Cell(string name)
    {
        // The rim reaches 10 units past the cell on each side; with gaps of 30, the rims of two
        // neighbours would still not touch.
        var mask = Ui.Panel("Mask", new PanelStyle(StyleAtlas.PanelRim, Palette.TextGold)).Stretch(-10f).Raycast(false);
        mask.go.SetActive(false);
        // Only the icon takes taps. A tap elsewhere on the cell passes through to what lies
        // behind, on the page the dock.
        return Ui.Panel(name, new PanelStyle(StyleAtlas.Button, Palette.PanelRaised)).Size(CellWidth, CellHeight).Raycast(false)
            .Child(Ui.Panel("Quality", Styles.Frame).Anchor(0.5f, 1f).At(0f, -80f).Size(120f, 120f).Raycast(false))
            .Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Star", 100f).Anchor(0.5f, 1f).At(0f, -80f).Raycast(true))
            .Child(Ui.Label("Lv", Styles.LevelText with { Size = 30, Align = TextAnchor.MiddleRight }, "").Anchor(1f, 1f).Pivot(1f, 1f).At(-14f, -10f).Size(120f, 40f).Raycast(false))
            .Child(Ui.Label("Name", Styles.NameText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0f).At(0f, 90f).Size(CellWidth - 20f, 46f).Raycast(false))
            .Child(Ui.Label("Desc", Styles.CaptionText with { Size = 26 }, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0f).At(0f, 34f).Size(CellWidth - 16f, 60f).Raycast(false))
            .Child(mask)
            .With<WndItemTalent>((cell, n) =>
            {
                // Paths start at the cell, so this binding works both in the page's grid and in
                // the result panel.
                cell.imgQuality = n.Find<Image>("Quality");
                cell.imgIcon = n.Find<Image>("Icon");
                cell.txtLv = n.Find<Text>("Lv");
                cell.txtName = n.Find<Text>("Name");
                cell.txtDesc = n.Find<Text>("Desc");
                cell.goMask = n.FindObject("Mask");
            });
    }
}
