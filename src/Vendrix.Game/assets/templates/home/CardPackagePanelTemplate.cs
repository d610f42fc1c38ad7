/*
 * Builds the hidden card pack panel as a tree of UI nodes and wires it to its GetCardPackagePanel
 * view. Build makes the card row, the buy button and the bought mark first, joins them into the
 * dialog, then sets the dialog over a full-screen dimmer. Item makes the one pattern card, already
 * bound to its own CardPackageItem. The last step looks nodes up by path, so it must follow the
 * joining of the tree, and node names must match those paths.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Home;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The card pack panel over a dimmed screen: the card's name, a row of small cards (made from a hidden one), the
/// card's bar, and the gold price on the buy button, which the bought mark replaces.
/// </summary>
public static class CardPackagePanelTemplate
{
    /// <summary>
    /// Language key handed to the buy label's LanguageMono; the label itself is built with empty
    /// text.
    /// </summary>
    public const int BuyText = 2000500;
    public const float ItemSize = 150f;

    [Template(MgrMainUI.CardPackageTemplate)]
    public static GameObject Build()
    {
        // Five cards fit the 860 width: 5 x 150 plus 4 gaps of 14 is 806, while a sixth would need
        // 970. The extra 40 of height leaves 20 above and below a card.
        var items = Ui.Node("ItemRoot").Anchor(0.5f, 0.5f).At(0f, 150f).Size(860f, ItemSize + 40f)
            .Add<HorizontalLayoutGroup>(g =>
            {
                g.spacing = 14f;
                g.childAlignment = TextAnchor.MiddleCenter;
                // The layout only places the cards. It neither resizes them nor spreads spare
                // width between them, so a short row stays packed around the centre.
                g.childControlWidth = g.childControlHeight = false;
                g.childForceExpandWidth = g.childForceExpandHeight = false;
            })
            .Child(Item().Hidden());
        var buy = Ui.Button("BtnPurchase", Styles.ButtonYes).Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(0f, 60f).Size(460f, 140f);
        // The button's built-in text is switched off because the caption, coin and price below
        // take its place. This relies on Ui.Button making a child named Txt.
        buy.go.transform.Find("Txt")!.gameObject.SetActive(false);
        buy.Child(Ui.Label("TxtBuy", Styles.ButtonText with { Size = 46 }, "", TextAnchor.MiddleRight).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(20f, 0f).Size(180f, 100f).Raycast(false)
               .Add<LanguageMono>(l => l.Key = BuyText))
           .Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Gold", 72f).Anchor(0f, 0.5f).At(216f, 0f))
           .Child(Ui.Label("TxtCost", Styles.PriceText with { Size = 50, Color = Palette.TextOnButton }, "").Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(300f, 0f).Size(150f, 100f).Raycast(false));
        // Reaches from 70 to 190 above the panel's bottom, within the button's 60 to 200, so the
        // mark lands on the same spot.
        var bought = Ui.Panel("PurchasedFlag", new PanelStyle(StyleAtlas.Pill, Palette.ButtonNo)).Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(0f, 70f).Size(420f, 120f).Raycast(false)
            .Child(Ui.Label("Txt", Styles.ButtonText with { Size = 46 }, "", TextAnchor.MiddleCenter).Stretch(10f).Add<LanguageMono>(l => l.Key = WndItemDailyGoods2.PurchasedText))
            .Hidden();
        var panel = Ui.Panel("Panel", Styles.Dialog).Size(960f, 1000f)
            .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
            .Child(Ui.Label("TxtTitle", Styles.TitleText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -80f).Size(640f, 100f).Raycast(false))
            .Child(Ui.Button("BtnClose", Styles.ButtonClose).Anchor(1f, 1f).At(-70f, -70f))
            .Child(items)
            .Child(Ui.Label("TxtName", Styles.NameText with { Size = 40 }, "", TextAnchor.MiddleLeft).Anchor(0.5f, 0.5f).At(0f, -30f).Size(860f, 60f).Raycast(false))
            .Child(Ui.Node("SliderCardRoot").Anchor(0.5f, 0.5f).At(0f, -150f).Size(660f, 100f))
            .Child(buy)
            .Child(bought);
        return Ui.Root("GetCardPackagePanel")
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch())
            .Child(panel)
            .With<GetCardPackagePanel>((view, n) =>
            {
                // Paths start at the root node, hence the leading Panel; a node renamed or moved
                // above needs its path changed here too.
                view.txtTitle = n.Find<Text>("Panel/TxtTitle");
                view.txtName = n.Find<Text>("Panel/TxtName");
                view.BtnClose = n.FindObject("Panel/BtnClose");
                view.BtnPurchase = n.FindObject("Panel/BtnPurchase");
                view.txtCost = n.Find<Text>("Panel/BtnPurchase/TxtCost");
                view.PurchasedFlag = n.FindObject("Panel/PurchasedFlag");
                view.ItemRoot = (RectTransform)n.rect.Find("Panel/ItemRoot")!;
                view.SliderCardRoot = (RectTransform)n.rect.Find("Panel/SliderCardRoot")!;
                view.cardPref = n.Find<CardPackageItem>("Panel/ItemRoot/Item");
            })
            .Hidden();
    }

    // The frame that flies (the picture on it, both greyed once bought) and the count.
    static UiNode Item()
    {
        // The frame hangs inside the layout cell instead of being the cell: the row places only
        // Item, so Root can move without shifting its neighbours. The CanvasGroup sits here, which
        // leaves the count outside any fade applied to it.
        var root = Ui.Panel("Root", Styles.Frame).Anchor(0.5f, 0.5f).Size(ItemSize, ItemSize).Raycast(false).Add<CanvasGroup>()
            .Child(Ui.Icon("ImgIcon", MainAtlas.Name, "Icon_Gold", ItemSize - 16f).Anchor(0.5f, 0.5f));
        root.go.GetComponent<Image>()!.materialName = Graphic.GreyMaterialName;
        // The picture is an image of its own and does not take the frame's material, so it is set
        // on both.
        root.FindObject("ImgIcon").GetComponent<Image>()!.materialName = Graphic.GreyMaterialName;
        return Ui.Node("Item").Size(ItemSize, ItemSize)
            .Child(root)
            .Child(Ui.Label("TxtCount", Styles.CountText, "").Anchor(1f, 0f).Pivot(1f, 0f).At(-4f, 2f).Size(ItemSize, 50f))
            .With<CardPackageItem>((item, n) =>
            {
                item.Root = n.FindObject("Root");
                item.ImgIcon = n.Find<Image>("Root/ImgIcon");
                item.txtCount = n.Find<Text>("TxtCount");
            });
    }
}
