/*
 * Builds the chest result window as a hidden prefab with its WndChestRewardMono already bound.
 * Build prepares the single reward, the grid of ten and the two buttons as separate nodes, then
 * joins them under the root in drawing order. The With callback comes after those Child calls
 * because it finds the parts by path, and a path must match the node names and nesting used above
 * it. The single reward and the grid share the same screen area, and only the grid starts hidden.
 */
using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Common;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Home;
using Vendrix.UI.Dialogs;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The chest result window, placed hidden in the menu: a dimmed screen, the title, the opening effect's place,
/// the one reward large (or ten in two rows), and the buttons: open again with its price and the full price
/// struck through (or a key), and back.
/// </summary>
public static class WndChestRewardTemplate
{
    /// <summary>
    /// Serves as both the root node's name and the last part of the template path, keeping the two
    /// in step.
    /// </summary>
    public const string Name = "WndChestReward";
    const float CellScale = 1.5f;

    [Template("Prefab/UI/" + Name)]
    public static GameObject Build()
    {
        var single = RewardCellTemplate.Node("wndItem");
        // Scaling the node enlarges the shared reward cell with its contents, without a second
        // layout for the large version.
        single.rect.localScale = new Vector3(CellScale, CellScale, 1f);
        var items = Ui.Node("goRewardItems").At(0f, 80f).Size(1040f, 760f).Hidden();
        // Five cells a row, 208 units apart from -416 to 416, with the first five at y 200 and the
        // rest at -200. Item7, for example, has 7 % 5 = 2 and lands at x 0 in the lower row. More
        // than ten cells would overlap in that row.
        for (var i = 0; i < WndChestReward.TenCount; i++)
            items.Child(RewardCellTemplate.Node("Item" + i).At(-416f + (i % 5) * 208f, i < 5 ? 200f : -200f));
        // Must follow the loop above, since it scales just the children that exist at this point.
        foreach (Transform cell in items.go.transform) cell.localScale = new Vector3(0.8f, 0.8f, 1f);
        var open = Ui.Button("btnOpen", Styles.ButtonYes).At(-230f, 0f).Size(400f, 180f);
        var openLabel = (RectTransform)open.go.transform.Find("Txt")!;
        // Raises the bottom edge of the caption to 84, leaving the lower strip of the button for
        // the price or the key. The x value is kept.
        openLabel.offsetMin = openLabel.offsetMin with { y = 84f };
        // The cost and the struck price sit side by side in that strip, while the key lies between
        // them in the same space. The key therefore starts hidden, and whoever shows it should
        // hide the other two.
        open.Child(Ui.Node("goCost").Anchor(0.5f, 0f).At(50f, 46f).Size(200f, 60f)
                .Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Diamond", 48f).At(-70f, 0f))
                .Child(Ui.Label("txtCost", Styles.PriceText with { Color = Color.white, Size = 40 }, "").Pivot(0f, 0.5f).At(-40f, 0f).Size(140f, 60f)))
            .Child(Ui.Node("goOriginal").Anchor(0.5f, 0f).At(-110f, 46f).Size(120f, 60f)
                .Child(Ui.Label("txtOriginal", Styles.CaptionText, "", TextAnchor.MiddleCenter).Stretch()))
            .Child(Ui.Node("goKey").Anchor(0.5f, 0f).At(0f, 46f).Size(80f, 60f).Hidden()
                .Child(Ui.Icon("imageKey", MainAtlas.Name, "Icon_Key_1", 56f)));
        var back = Ui.Button("btnReturn", Styles.ButtonBlue).At(230f, 0f).Size(400f, 180f);
        // The scrim is the first child, so it draws behind the rest, and it takes raycasts so that
        // presses beside the buttons do not reach the menu underneath.
        return Ui.Root(Name)
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
            .Child(Ui.Label("TxtTitle", Styles.TitleText with { Size = 80 }, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0.5f).At(0f, 640f).Size(1000f, 120f))
            .Child(Ui.Node("transFx").At(0f, 120f).Size(400f, 400f))
            .Child(Ui.Node("goReward").Stretch()
                .Child(Ui.Node("goRewardItem").At(0f, 100f).Size(400f, 500f).Child(single))
                .Child(items))
            .Child(Ui.Node("goButton").At(0f, -560f).Size(900f, 190f).Child(open).Child(back))
            .With<WndChestRewardMono>((view, n) =>
            {
                view.isScaleOpen = true;
                view.transFx = n.FindObject("transFx").transform;
                view.TxtTitle = n.Find<Text>("TxtTitle");
                view.goReward = n.FindObject("goReward");
                view.goRewardItem = n.FindObject("goReward/goRewardItem");
                view.wndItem = n.Find<WndItemRewardMono>("goReward/goRewardItem/wndItem");
                view.goRewardItems = n.FindObject("goReward/goRewardItems");
                // Array index and name suffix match, so wndItems[0] is Item0 at the top left and
                // wndItems[9] is Item9 at the bottom right.
                var cells = new WndItemRewardMono?[WndChestReward.TenCount];
                for (var i = 0; i < cells.Length; i++) cells[i] = n.Find<WndItemRewardMono>("goReward/goRewardItems/Item" + i);
                view.wndItems = cells;
                view.goButton = n.FindObject("goButton");
                view.btnOpen = n.Find<Button>("goButton/btnOpen");
                view.txtOpen = n.Find<Text>("goButton/btnOpen/Txt");
                view.goCost = n.FindObject("goButton/btnOpen/goCost");
                view.txtCost = n.Find<Text>("goButton/btnOpen/goCost/txtCost");
                view.goOriginal = n.FindObject("goButton/btnOpen/goOriginal");
                view.txtOriginal = n.Find<Text>("goButton/btnOpen/goOriginal/txtOriginal");
                view.goKey = n.FindObject("goButton/btnOpen/goKey");
                view.imageKey = n.Find<Image>("goButton/btnOpen/goKey/imageKey");
                view.btnReturn = n.Find<Button>("goButton/btnReturn");
                view.txtReturn = n.Find<Text>("goButton/btnReturn/Txt");
                // Includes inactive nodes, because the ten-reward grid and the key are hidden by
                // now. The button images then receive presses made on their captions.
                foreach (var text in n.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;
            })
            .Hidden();
    }
}
