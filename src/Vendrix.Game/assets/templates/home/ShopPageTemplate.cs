/*
 * Builds the shop page in code and hands back its root node with a WndAdShopMono whose references
 * are already filled. Build works in a fixed order: it creates the page, title and scrolling list,
 * attaches the blocks, turns off raycasts on the texts, then adds the view and looks the parts up
 * by name. The private cell builders and the two Bind methods are pairs joined only by child
 * names, so a renamed node needs the matching path changed too. Block heights are set where the
 * blocks are made, and the list derives its scroll length from them.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;
using Vendrix.UI.Pager;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The shop page of the pager: its title, then one vertical list over the tab bar holding the diamond block (the
/// free-diamond cell), the daily deals, the chest shelf, the older chest block (hidden, its free chest the tutorial's chest step copies) and the gold block with its three packs.
/// The free-diamond cell holds the ad button and the countdown mask only, so cooling greys it and stops its clicks.
/// </summary>
public static class ShopPageTemplate
{
    /// <summary>
    /// Language key of the page title; it is public while the other two keys serve only the older
    /// chest cell below.
    /// </summary>
    public const int PageTitleText = 180001;
    const int OldChestTitleText = 2004;
    const int FreeButtonText = 2125;
    const float Width = 1080f;
    /// <summary>
    /// Used twice: as the header's height and as the top inset of the scroll area, so the list
    /// starts right where the header ends.
    /// </summary>
    const float TitleHeight = 170f;
    const float BlockTitleHeight = 110f;
    const float FreeCellHeight = 330f;
    const float GoldRowHeight = 520f;
    /// <summary>The offers the daily deals block is laid out for: one a row of the daily-shop table.</summary>
    const int OfferSlots = 4;

    /// <summary>
    /// Returns the view beside the node, so a caller can place the page and reach its parts without
    /// searching the hierarchy again.
    /// </summary>
    public static (UiNode Node, WndAdShopMono View) Build(string name)
    {
        var page = Ui.Panel(name, new PanelStyle(null, Palette.Ink)).Size(Ui.ReferenceResolution.x, Ui.ReferenceResolution.y);
        var title = Ui.Panel("Title", Styles.Header).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(Width, TitleHeight).Raycast(false)
            .Child(Ui.Label("Txt", Styles.TitleText, "", TextAnchor.MiddleCenter).Stretch());
        // The label is created with empty text; its wording comes from the language key on this
        // component.
        title.go.transform.Find("Txt")!.gameObject.AddComponent<LanguageMono>().Key = PageTitleText;

        var scroll = Ui.Node("Scroll").Stretch(0f, ScrollPanel.TabBarHeight, 0f, TitleHeight);
        // A clear backing, so a drag between the cells still moves the list.
        var viewport = Ui.Panel("ViewPort", new PanelStyle(null, Color.clear)).Stretch().Add<RectMask2D>();
        var content = Ui.Node("Content").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(Width, 0f);
        // Anchoring to both top corners with a zero sizeDelta makes the content as wide as the
        // viewport, in place of the fixed width given above. The height is left to the
        // ContentSizeFitter below.
        content.rect.anchorMin = new Vector2(0f, 1f);
        content.rect.anchorMax = new Vector2(1f, 1f);
        content.rect.sizeDelta = Vector2.zero;
        var list = content.go.AddComponent<VerticalLayoutGroup>();
        // The layout only positions the blocks and leaves their sizes alone, so a block must carry
        // its own width and height. One created with the wrong height would overlap its neighbour
        // or leave a gap.
        list.childControlWidth = list.childControlHeight = false;
        list.childForceExpandWidth = list.childForceExpandHeight = false;
        list.childAlignment = TextAnchor.UpperCenter;
        list.spacing = 20f;
        list.padding = new RectOffset(0, 0, 30, 60);
        // Sets the content height to the sum of the block heights, the spacing and the padding.
        // Without it the content would stay at height zero and the ScrollRect would have no range
        // to scroll.
        content.go.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        viewport.Child(content);
        scroll.Child(viewport);

        // Kept in a variable because the same node is passed to ChestShelfTemplates.Bind once the
        // page is assembled.
        var chestShelf = ChestShelfTemplates.Shelf(Width);
        // A height of zero means this block adds no height of its own to the list; the cell inside
        // keeps its full size.
        var oldChest = Ui.Node("WndItemChest").Size(Width, 0f).Child(Ui.Node("Root").Stretch().Child(OldFreeChestCell()));
        // Sibling order is display order: the vertical layout stacks these from top to bottom as
        // listed.
        content.Children(BlockTitle("TitleDiamond"), FreeDiamondCell(), DailyDealsTemplate.Build(OfferSlots), chestShelf, oldChest, GoldBlock());
        page.Children(title, scroll);
        // Runs after the whole tree is joined, and passes true so that texts under hidden nodes,
        // such as the countdown, are included. With the labels out of the raycast, a press on a
        // button's caption reaches the button graphic behind it. A text added after this loop
        // would not be covered.
        foreach (var text in page.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;

        var view = page.go.AddComponent<WndAdShopMono>();
        var rect = scroll.go.AddComponent<ScrollRect>();
        rect.horizontal = false;
        rect.vertical = true;
        rect.content = content.rect;
        rect.viewport = viewport.rect;
        view.Root = page.go;
        view.ScrollRect = rect;
        view.ViewPort = viewport.rect;
        view.Content = content.rect;
        // From here on the lookups depend on content already having its blocks as children; the
        // paths are relative to content, not to the page.
        view.txtTitleDiamond = Find<Text>(content, "TitleDiamond");
        view.chestDiamond = BindFreeCell(content.rect.Find("FreeDiamond")!.gameObject);
        view.dailyShop = content.rect.Find("DailyShop")!.GetComponent<WndItemDailyShop>();
        view.ChestPanel = ChestShelfTemplates.Bind(chestShelf);
        view.WndItemChest = oldChest.go.AddComponent<WndItemChest>();
        view.WndItemChest.goRootChest = oldChest.rect.Find("Root")!.gameObject;
        // The older chest goes through the same binder as the free-diamond cell, which works
        // because both were made by FreeCell and share its child names.
        view.WndItemChest.chestFreeMono = BindFreeCell(oldChest.rect.Find("Root/ChestFree")!.gameObject);
        var gold = (RectTransform)content.rect.Find("GoldPanel")!;
        view.GoldPanel = gold;
        view.txtTitleGold = gold.Find("TitleGold")!.GetComponent<Text>();
        // Gold1 to Gold3 are the names GoldBlock generates from its loop index plus one, so the
        // fields follow the packs from left to right.
        view.goldItem1 = BindGoldCell(gold.Find("Row/Gold1")!.gameObject);
        view.goldItem2 = BindGoldCell(gold.Find("Row/Gold2")!.gameObject);
        view.goldItem3 = BindGoldCell(gold.Find("Row/Gold3")!.gameObject);
        return (page, view);
    }

    /// <summary>
    /// Looks up a path below the node and takes the component there. The null-forgiving marks check
    /// nothing at run time, so a path that matches no child fails on this line, while a child
    /// lacking the component gives null to the caller.
    /// </summary>
    static T Find<T>(UiNode node, string path) where T : Component => node.rect.Find(path)!.GetComponent<T>()!;

    /// <summary>
    /// At 980 wide and centred by the list, the heading starts 50 units in from the page edge, with
    /// its text aligned left.
    /// </summary>
    static UiNode BlockTitle(string name) =>
        Ui.Label(name, Styles.TitleText with { Size = 54 }, "", TextAnchor.MiddleLeft).Size(Width - 100f, BlockTitleHeight);

    /// <summary>
    /// Adds no language keys, unlike the older chest cell, so its title and button texts stay empty
    /// until other code writes them through the bound view.
    /// </summary>
    static UiNode FreeDiamondCell() => FreeCell("FreeDiamond", MainAtlas.Name, "Icon_Diamond");

    // The older block's free chest, laid out as the free-diamond cell: "Chests" over a chest and a free button.
    static UiNode OldFreeChestCell()
    {
        var cell = FreeCell("ChestFree", ShopArt.Atlas, "Shop_Image_Chest_9");
        cell.go.transform.Find("TxtTitle")!.gameObject.AddComponent<LanguageMono>().Key = OldChestTitleText;
        // The Txt child is not created in FreeCell: Ui.Button supplies it as the button's caption.
        cell.go.transform.Find("BtnAd/Txt")!.gameObject.AddComponent<LanguageMono>().Key = FreeButtonText;
        return cell;
    }

    // Title, the prize and its amount, the views left, and the ad button under a countdown mask.
    static UiNode FreeCell(string name, string atlas, string icon)
    {
        var ad = Ui.Button("BtnAd", Styles.ButtonAd).Anchor(1f, 0.5f).Pivot(1f, 0.5f).At(-50f, -30f).Size(380f, 150f);
        // Has the same anchor, pivot, offset and size as the ad button, so it covers it exactly.
        // Move or resize the two together.
        var mask = Ui.Panel("CountDownMask", new PanelStyle(StyleAtlas.Button, new Color(0.05f, 0.06f, 0.1f, 0.96f))).Anchor(1f, 0.5f).Pivot(1f, 0.5f)
            .At(-50f, -30f).Size(380f, 150f).Raycast(false)
            .Child(Ui.Label("TxtCountDown", Styles.ButtonText with { Size = 44 }, "", TextAnchor.MiddleCenter).Stretch(10f));
        // The mask is added after the button because later siblings draw on top, and it starts
        // hidden, so a new cell shows the button as available.
        return Ui.Panel(name, Styles.Well).Size(Width - 80f, FreeCellHeight)
            .Child(Ui.Label("TxtTitle", Styles.NameText with { Size = 44 }, "", TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).At(40f, -24f).Size(560f, 70f))
            .Child(Ui.Icon("Icon", atlas, icon, 140f).Anchor(0f, 0.5f).At(130f, -30f))
            .Child(Ui.Label("TxtGet", Styles.NameText with { Size = 50 }, "", TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(260f, -30f).Size(200f, 80f))
            .Child(Ui.Label("TxtResidual", Styles.CaptionText, "", TextAnchor.MiddleRight).Anchor(1f, 1f).Pivot(1f, 1f).At(-50f, -24f).Size(420f, 70f))
            .Child(ad)
            .Child(mask.Hidden());
    }

    /// <summary>
    /// Expects a cell made by FreeCell and relies on its child names. The hidden countdown mask is
    /// found as well, since the lookup goes by path and not by active state.
    /// </summary>
    static WndItemTreasureChestMono BindFreeCell(GameObject cell)
    {
        var view = cell.AddComponent<WndItemTreasureChestMono>();
        var t = cell.transform;
        view.txtTitle = t.Find("TxtTitle")!.GetComponent<Text>();
        view.txtGet = t.Find("TxtGet")!.GetComponent<Text>();
        view.txtResidual = t.Find("TxtResidual")!.GetComponent<Text>();
        view.goBtnAdOpen = t.Find("BtnAd")!.gameObject;
        view.txtAdOpen = t.Find("BtnAd/Txt")!.GetComponent<Text>();
        view.goCountDownMask = t.Find("CountDownMask")!.gameObject;
        view.txtCountDown = t.Find("CountDownMask/TxtCountDown")!.GetComponent<Text>();
        return view;
    }

    static UiNode GoldBlock()
    {
        var row = Ui.Node("Row").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(Width - 80f, GoldRowHeight);
        // Gives x positions -340, 0 and 340. With cells 320 wide that leaves gaps of 20, and the
        // outer edges land at -500 and 500, exactly filling the 1000-wide row. A fourth pack would
        // need new numbers here.
        for (var i = 0; i < 3; i++) row.Child(GoldCell("Gold" + (i + 1)).At(-340f + i * 340f, 0f));
        // The height is 110 + 520 + 10 = 640. The title hangs from the top and the row stands on
        // the bottom, so the extra 10 becomes the gap between them.
        return Ui.Node("GoldPanel").Size(Width, BlockTitleHeight + GoldRowHeight + 10f)
            .Child(BlockTitle("TitleGold").Anchor(0.5f, 1f).Pivot(0.5f, 1f))
            .Child(row);
    }

    // A gold pile, its amount and name, and the diamond price on the buy button.
    static UiNode GoldCell(string name)
    {
        var buy = Ui.Button("BtnBuy", Styles.ButtonBlue).Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(0f, 24f).Size(270f, 110f);
        // Switches off the caption that Ui.Button creates, because the diamond icon and the price
        // take its place on the button.
        buy.go.transform.Find("Txt")!.gameObject.SetActive(false);
        buy.Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Diamond", 64f).Anchor(0f, 0.5f).At(50f, 0f))
           .Child(Ui.Label("TxtDiamond", Styles.PriceText with { Color = Color.white }, "").Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(120f, 0f).Size(140f, 80f));
        return Ui.Panel(name, Styles.Well).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(320f, GoldRowHeight - 10f)
            .Child(Ui.Label("TxtDesc", Styles.NameText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -20f).Size(300f, 90f))
            .Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Gold", 140f).Anchor(0.5f, 0.5f).At(0f, 50f))
            .Child(Ui.Label("TxtGold", Styles.PriceText with { Color = Palette.TextGold }, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0.5f).At(0f, -60f).Size(300f, 70f))
            .Child(buy);
    }

    /// <summary>
    /// Counterpart of GoldCell. The price is read from below BtnBuy, as it is a child of the button
    /// and not of the cell.
    /// </summary>
    static WndItemDiamond2GoldMono BindGoldCell(GameObject cell)
    {
        var view = cell.AddComponent<WndItemDiamond2GoldMono>();
        var t = cell.transform;
        view.txtDesc = t.Find("TxtDesc")!.GetComponent<Text>();
        view.txtGold = t.Find("TxtGold")!.GetComponent<Text>();
        view.txtDiamond = t.Find("BtnBuy/TxtDiamond")!.GetComponent<Text>();
        view.goBtn = t.Find("BtnBuy")!.gameObject;
        return view;
    }
}
