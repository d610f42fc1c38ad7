/*
 * Builds the sign-in window and binds it at two levels. Day makes one tile and fills that tile's
 * WndItemDailyBonus; Build calls it once per day, hangs the tiles in a grid, and binds only the
 * window's own parts to WndDailyBonusMono. The window view is handed the grid rather than the
 * single tiles, so it has to reach them through goGrid. Nodes are found by path, so names and path
 * strings must change together.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Home;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The seven-day sign-in: the title, seven day tiles (four above, three below) and one button at the foot, receive
/// or close. The dimmed screen behind takes taps without closing anything.
/// </summary>
public static class WndDailyBonusTemplate
{
    /// <summary>
    /// Taken from the window class, so the prefab path and the root's name follow that constant.
    /// </summary>
    public const string Name = WndDailyBonus.Name;
    public const float DayWidth = 200f;
    public const float DayHeight = 290f;
    public const int ReceivedText = 2000900;

    [Template("Prefab/UI/" + Name)]
    public static GameObject Build()
    {
        // Four columns and three gaps of 20 give 200 * 4 + 60 = 860; two rows and one gap of 30
        // give 290 * 2 + 30 = 610. A change to the spacing below has to be carried into these
        // sums.
        var grid = Ui.Node("Grid").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -210f).Size(DayWidth * 4f + 60f, DayHeight * 2f + 30f)
            .Add<GridLayoutGroup>(g =>
            {
                g.cellSize = new Vector2(DayWidth, DayHeight);
                g.spacing = new Vector2(20f, 30f);
                g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
                g.constraintCount = 4;
                g.childAlignment = TextAnchor.UpperCenter;
            });
        // Tile names count from one: i = 0 makes "Day1". The grid's height has room for two rows
        // of four, so more than eight days would run past it.
        for (var i = 0; i < SignInRule.Days; i++) grid.Child(Day("Day" + (i + 1)));
        // The two foot buttons share one position. If both were active, BtnClose, added later,
        // would lie over BtnRecv, so the view should show one at a time.
        var panel = Ui.Panel("Panel", Styles.Dialog).Size(960f, 1060f)
            .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
            .Child(Ui.Label("Title", Styles.TitleText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -100f).Size(760f, 100f).Raycast(false))
            .Child(grid)
            .Child(Ui.Button("BtnRecv", Styles.ButtonYes).Anchor(0.5f, 0f).At(0f, 60f))
            .Child(Ui.Button("BtnClose", Styles.ButtonBlue).Anchor(0.5f, 0f).At(0f, 60f));
        return Ui.Root(Name)
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
            .Child(panel)
            .With<WndDailyBonusMono>((view, n) =>
            {
                view.isScaleOpen = true;
                view.txtTitle = n.Find<Text>("Panel/Title");
                view.goGrid = n.FindObject("Panel/Grid");
                view.btnRecv = n.FindObject("Panel/BtnRecv");
                view.txtRecv = n.Find<Text>("Panel/BtnRecv/Txt");
                view.btnClose = n.FindObject("Panel/BtnClose");
                view.txtClose = n.Find<Text>("Panel/BtnClose/Txt");
            })
            .Hidden();
    }

    // A day tile: its title, the reward's icon, name and amount; the gold rim of today, the veil of a claimed day.
    static UiNode Day(string name)
    {
        // The negative inset pushes the rim 8 units past the tile's edges, which still fits in the
        // 20-unit gap between columns.
        var today = Ui.Panel("Recv", new PanelStyle(StyleAtlas.PanelRim, Palette.TextGold)).Stretch(-8f).Raycast(false);
        today.go.SetActive(false);
        var claimed = Ui.Panel("Recved", Styles.Scrim).Stretch().Raycast(false)
            .Child(Ui.Label("Txt", Styles.NameText with { Color = Palette.TextGood }, "", TextAnchor.MiddleCenter).Stretch(6f).Raycast(false));
        // This word is set by text id through LanguageMono, so it has no field in
        // WndItemDailyBonus.
        claimed.go.transform.Find("Txt")!.gameObject.AddComponent<LanguageMono>().Key = ReceivedText;
        claimed.go.SetActive(false);
        // The rim and the veil are added last so that they draw over the icon and the labels.
        return Ui.Panel(name, new PanelStyle(StyleAtlas.Button, Palette.PanelRaised)).Size(DayWidth, DayHeight).Raycast(false)
            .Child(Ui.Label("Title", Styles.NameText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -30f).Size(DayWidth - 16f, 50f).Raycast(false))
            .Child(Ui.Panel("Quality", Styles.Frame).Anchor(0.5f, 0.5f).At(0f, 10f).Size(130f, 130f).Raycast(false))
            .Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Gold", 110f).Anchor(0.5f, 0.5f).At(0f, 10f).Raycast(false))
            .Child(Ui.Label("Item", Styles.CaptionText with { Size = 30 }, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0f).At(0f, 50f).Size(DayWidth - 16f, 44f).Raycast(false))
            .Child(Ui.Label("Item2", Styles.CountText with { Size = 28 }, "", TextAnchor.LowerRight).Anchor(0.5f, 0.5f).At(20f, -40f).Size(DayWidth - 60f, 40f).Raycast(false))
            .Child(today)
            .Child(claimed)
            .With<WndItemDailyBonus>((item, n) =>
            {
                // Paths start at the tile, not the window, so the same binding serves each day.
                item.txtTitle = n.Find<Text>("Title");
                item.imgQuality = n.Find<Image>("Quality");
                item.imgIcon = n.Find<Image>("Icon");
                item.txtItem = n.Find<Text>("Item");
                item.txtItem2 = n.Find<Text>("Item2");
                item.goRecv = n.FindObject("Recv");
                item.goRecved = n.FindObject("Recved");
            });
    }
}
