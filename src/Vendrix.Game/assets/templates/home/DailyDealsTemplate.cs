/*
 * Builds the daily deals block for the shop page and binds it to WndItemDailyShop, with one offer
 * cell bound to WndItemDailyGoods2. Build works out the grid height from the number of offers,
 * then stacks header, grid and footer to get the block's height. Cell makes the single offer the
 * grid starts with, holding every state at once: price, free mark and bought cover. Both methods
 * look nodes up by path after joining them, so names and paths must stay in step.
 */
using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Common;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Home;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The shop page's daily deals block: its title and the time to the change, a two-column grid holding one offer
/// cell (the block clones it for every further offer), and the refresh button with its diamond price.
/// </summary>
public static class DailyDealsTemplate
{
    /// <summary>
    /// Passed to the price tag on the refresh button as the row it should show.
    /// </summary>
    public const int RefreshCostRow = 4;
    public const float Width = 1080f;
    public const float CellWidth = 480f;
    public const float CellHeight = 520f;
    const float HeaderHeight = 110f;
    const float FooterHeight = 170f;
    const float Spacing = 30f;

    /// <summary>The block, sized for <paramref name="offers"/> offers.</summary>
    public static UiNode Build(int offers)
    {
        // Rounds up to whole rows of two: 5 offers give 3 rows, 6 also give 3. Zero offers still
        // keep one row, as the pattern cell is there anyway.
        var rows = Math.Max(1, (offers + 1) / 2);
        // Gaps lie only between rows, so 3 rows take 3 x 520 + 2 x 30 = 1620.
        var gridHeight = rows * CellHeight + (rows - 1) * Spacing;
        // Two cells and their gap make 990, leaving 45 of the block's width at each side. The grid
        // hangs from the top, just under the header.
        var grid = Ui.Node("Grid").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -HeaderHeight).Size(2 * CellWidth + Spacing, gridHeight)
            .Add<GridLayoutGroup>(g =>
            {
                g.cellSize = new Vector2(CellWidth, CellHeight);
                g.spacing = new Vector2(Spacing, Spacing);
                g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
                g.constraintCount = 2;
                g.childAlignment = TextAnchor.UpperCenter;
            })
            .Child(Cell("Goods"));
        // Takes 20 to 150 of the 170 footer, which leaves 20 clear below the grid.
        var refresh = Ui.Button("BtnRefresh", Styles.ButtonBlue).Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(0f, 20f).Size(720f, 130f);
        // The built-in text is replaced by a left-hand label and a price tag on the right.
        refresh.go.transform.Find("Txt")!.gameObject.SetActive(false);
        refresh.Child(Ui.Label("TxtRefresh", Styles.ButtonText with { Size = 42 }, "", TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(40f, 0f).Size(400f, 100f))
               .Child(PriceTagTemplate.Node("Price", RefreshCostRow).Anchor(1f, 0.5f).Pivot(1f, 0.5f).At(-20f, 0f).Size(240f, 96f));
        // For 5 offers the height is 110 + 1620 + 170 = 1900.
        var block = Ui.Node("DailyShop").Size(Width, HeaderHeight + gridHeight + FooterHeight)
            .Child(Ui.Label("TxtTitle", Styles.TitleText with { Size = 54 }, "", TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).At(50f, 0f).Size(520f, HeaderHeight))
            .Child(Ui.Label("TxtCountdown", Styles.CaptionText, "", TextAnchor.MiddleRight).Anchor(1f, 1f).Pivot(1f, 1f).At(-50f, 0f).Size(440f, HeaderHeight))
            .Child(grid)
            .Child(refresh);
        // Done once the cell is in the grid, so its labels are covered along with the block's own,
        // hidden ones included.
        foreach (var text in block.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;
        return block.With<WndItemDailyShop>((shop, n) =>
        {
            shop.txtTitle = n.Find<Text>("TxtTitle");
            shop.txtCountdown = n.Find<Text>("TxtCountdown");
            // Kept as a transform, the parent under which the offer cells sit.
            shop.tranGrid = n.rect.Find("Grid");
            shop.btnRefresh = n.FindObject("BtnRefresh");
            shop.txtRefresh = n.Find<Text>("BtnRefresh/TxtRefresh");
        });
    }

    // The name and grade, the picture in its frame with the amount, the pieces bar, the price or free mark, and the bought cover.
    static UiNode Cell(string name)
    {
        // Down the cell, the frame ends 302 below the top, the bar spans 182 to 138 above the
        // bottom, and the price 114 to 22. In a height of 520 that leaves 36 between frame and bar
        // and 24 between bar and price.
        var frame = Ui.Panel("ImgQuality", Styles.Frame).Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -112f).Size(190f, 190f).Raycast(false)
            .Child(Ui.Icon("ImgIcon", MainAtlas.Name, "Icon_Gold", WndItemDailyGoods2.CardIconSize).Anchor(0.5f, 0.5f))
            // On a dark pill, so the amount reads over any picture (a gold coin under a gold amount).
            .Child(Ui.Panel("CountBack", new PanelStyle(StyleAtlas.Pill, Palette.Scrim)).Anchor(1f, 0f).Pivot(1f, 0f).At(-2f, 2f).Size(130f, 54f).Raycast(false)
                .Child(Ui.Label("TxtCount", Styles.CountText with { Align = TextAnchor.MiddleCenter }, "").Stretch(4f)));
        // The arrow and the pieces text ride on the bar, so hiding the bar hides them.
        var slider = Ui.Bar("Slider", 380f, 44f, MainAtlas.Name, "Progress_FillBlue").Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(10f, 138f)
            .Child(Ui.Icon("Arrow", MainAtlas.Name, "ArrowUp_Blue", 56f).Anchor(0f, 0.5f).At(-14f, 0f))
            .Child(Ui.Label("TxtFragment", Styles.NameText with { Size = 30 }, "", TextAnchor.MiddleCenter).Stretch());
        // Takes no raycasts, so a press on the price goes to the cell's own panel behind it.
        var buy = Ui.Panel("GoBuy", Styles.PriceTag).Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(0f, 22f).Size(280f, 92f).Raycast(false)
            .Child(Ui.Icon("ImgCost", MainAtlas.Name, "Icon_Gold", 66f).Anchor(0f, 0.5f).At(30f, 0f))
            .Child(Ui.Label("TxtCost", Styles.PriceText, "").Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(110f, 0f).Size(160f, 80f));
        // Shares the price's place and height, so the two overlap if both are shown. Neither is
        // hidden here.
        var free = Ui.Label("TxtFreeFlag", Styles.TitleText with { Size = 50, Color = Palette.TextGood }, "", TextAnchor.MiddleCenter)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(0f, 22f).Size(400f, 92f);
        // Stretched over the whole cell and added last, so it draws above everything else in it.
        // It starts hidden.
        var cover = Ui.Panel("GoPurchased", Styles.Scrim).Stretch().Raycast(false)
            .Child(Ui.Panel("Band", new PanelStyle(StyleAtlas.Pill, Palette.ButtonNo)).Anchor(0.5f, 0.5f).Size(360f, 100f).Raycast(false)
                .Child(Ui.Label("TxtPurchased", Styles.ButtonText with { Size = 44 }, "", TextAnchor.MiddleCenter).Stretch(10f)));
        var cell = Ui.Panel(name, Styles.Well).Size(CellWidth, CellHeight)
            .Child(Ui.Label("TxtName", Styles.NameText with { Size = 40 }, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -8f).Size(CellWidth - 30f, 56f))
            .Child(Ui.Label("TxtQuality", Styles.CaptionText with { Size = 30 }, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -62f).Size(CellWidth - 30f, 44f))
            .Child(frame)
            .Child(slider)
            .Child(buy)
            .Child(free)
            .Child(cover.Hidden());
        // The path runs through nodes made by Ui.Bar and starts at the cell, so the lookup has to
        // wait until the bar has been added.
        var fill = cell.FindObject("Slider/FillArea/Fill");
        // Sits on the fill and not on the bar, so the effect belongs to the filled part alone.
        var shine = fill.AddComponent<UIShiny>();
        return cell.With<WndItemDailyGoods2>((goods, n) =>
        {
            goods.txtName = n.Find<Text>("TxtName");
            goods.txtQuality = n.Find<Text>("TxtQuality");
            goods.ImgQuality = n.Find<Image>("ImgQuality");
            goods.ImgIcon = n.Find<Image>("ImgQuality/ImgIcon");
            goods.txtCount = n.Find<Text>("ImgQuality/CountBack/TxtCount");
            goods.sliderFragment = n.Find<Slider>("Slider");
            goods.imgArrow = n.Find<Image>("Slider/Arrow");
            goods.txtFragment = n.Find<Text>("Slider/TxtFragment");
            // Taken from the variable above, since the component was created here and needs no
            // lookup.
            goods.fxShiny = shine;
            goods.goBuy = n.FindObject("GoBuy");
            goods.imgCost = n.Find<Image>("GoBuy/ImgCost");
            goods.txtCost = n.Find<Text>("GoBuy/TxtCost");
            goods.TxtFreeFlag = n.Find<Text>("TxtFreeFlag");
            goods.goPurchased = n.FindObject("GoPurchased");
            goods.txtPurchased = n.Find<Text>("GoPurchased/Band/TxtPurchased");
        });
    }
}
