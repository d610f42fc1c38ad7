using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The shop's chest shelf (a row of cells under its title), one chest cell (the chest, its gold, the price plate
/// along the bottom), and the chest models: a shut chest per chest number and the wooden one thrown open.
/// </summary>
public static class ChestShelfTemplates
{
    public const int ShelfTitleText = 2000601;
    public const float CellWidth = 460f;
    public const float CellHeight = 620f;
    const float TitleHeight = 110f;

    /// <summary>The shelf node of the shop page's list, its cells in a centred row.</summary>
    public static UiNode Shelf(float width)
    {
        var row = Ui.Node("Content").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(width - 80f, CellHeight);
        var layout = row.go.AddComponent<HorizontalLayoutGroup>();
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.spacing = 40f;
        var title = Ui.Label("TitleChest", Styles.TitleText with { Size = 54 }, "", TextAnchor.MiddleLeft)
            .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(width - 100f, TitleHeight);
        title.go.AddComponent<LanguageMono>().Key = ShelfTitleText;
        return Ui.Node("ChestPanel").Size(width, TitleHeight + CellHeight + 10f).Child(title).Child(row);
    }

    public static ChestPanel Bind(UiNode shelf)
    {
        var panel = shelf.go.AddComponent<ChestPanel>();
        panel.ContentRoot = shelf.rect.Find("Content");
        return panel;
    }

    [Template(ChestPanel.ItemTemplate)]
    public static GameObject Item()
    {
        var plate = Ui.Panel("Plate", new PanelStyle(StyleAtlas.Button, Palette.ButtonBlue)).Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(0f, 24f).Size(380f, 100f).Raycast(false);
        return Ui.Panel("ChestItem", Styles.Well).Size(CellWidth, CellHeight)
            .Child(Ui.Node("ChestRoot").Anchor(0.5f, 1f).At(0f, -190f).Size(300f, 300f))
            .Child(Ui.Node("Coin").Anchor(0.5f, 1f).At(0f, -390f).Size(300f, 70f)
                .Child(Ui.Icon("CoinIcon", MainAtlas.Name, "Icon_Gold", 64f).At(-70f, 0f))
                .Child(Ui.Label("RewardCoin", Styles.PriceText with { Color = Palette.TextGold }, "").Pivot(0f, 0.5f).At(-30f, 0f).Size(200f, 70f)))
            .Child(plate)
            // The price sits over the plate; the guide's free label is larger and further right.
            .Child(Ui.Label("Cost", Styles.PriceText with { Color = Color.white }, "", TextAnchor.MiddleCenter).Anchor(1f, 0.5f).Pivot(1f, 0.5f)
                .At(ChestItem.PriceAt.x, ChestItem.PriceAt.y).Size(200f, 70f))
            .Child(Ui.Icon("ImgCost", MainAtlas.Name, "Icon_Diamond", 60f).Anchor(1f, 0.5f).At(-100f, ChestItem.PriceAt.y))
            .With<ChestItem>((item, n) =>
            {
                item.Btn = n.go;
                item.ChestRoot = n.FindObject("ChestRoot");
                item.RewardCoin = n.Find<Text>("Coin/RewardCoin");
                item.Cost = n.Find<Text>("Cost");
                item.ImgCost = n.Find<Image>("ImgCost");
                foreach (var text in n.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;
            }).go;
    }

    [Template(ChestModel.Path + "1")]
    public static GameObject Wooden() => Model("Chest1", "Shop_Image_Chest_9");

    [Template(ChestModel.Path + "2")]
    public static GameObject Golden() => Model("Chest2", "Shop_Image_Chest_6");

    /// <summary>The wooden chest thrown open (the golden one's open form is the run chest's).</summary>
    [Template(ChestModel.Path + "1_Open")]
    public static GameObject WoodenOpen() => Model("Chest1_Open", "Shop_Image_Chest_9_Open", 400f);

    static GameObject Model(string name, string sprite, float size = 300f)
    {
        var node = Ui.Icon(name, ShopArt.Atlas, sprite, size).Raycast(false);
        return node.go;
    }
}
