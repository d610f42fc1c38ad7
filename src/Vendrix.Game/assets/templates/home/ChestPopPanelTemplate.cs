/*
 * Builds the hidden chest pop-up and binds its nodes to the ChestPopPanel view. Build joins a row
 * of three card slots, a separate "may hold" slot, the totals and the buy button into one dialog
 * over a full-screen dimmer, and Slot makes all four slots from the same pattern. Several
 * positions and widths come from constants on ChestPopPanel, so the view and this layout have to
 * agree on them. Binding goes by node path and runs after the tree is joined.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Home;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The chest pop-up over a dimmed screen: the chest's name and picture with its gold, the gold and card totals,
/// the cards it holds by quality in a row of slots (the best card's slot in the row, or a "may hold" slot beside
/// a narrower row), and the buy button with the diamond price.
/// </summary>
public static class ChestPopPanelTemplate
{
    /// <summary>
    /// Language key for the caption that only the "may hold" slot is given.
    /// </summary>
    public const int MayHoldText = 2000600;
    const float PanelWidth = 980f;
    /// <summary>
    /// Centres the row at its wide width; the narrow row keeps this same left edge.
    /// </summary>
    const float Left = (PanelWidth - ChestPopPanel.WideContain) * 0.5f;
    const float SlotHeight = 230f;

    [Template(WndAdShop.ChestPopTemplate)]
    public static GameObject Build()
    {
        // Anchor and pivot are both at the top left, so changing the row's width moves only its
        // right edge and frees room there for the "may hold" slot.
        var contain = Ui.Node("ContainRoot").Anchor(0f, 1f).Pivot(0f, 1f).At(Left, -700f).Size(ChestPopPanel.WideContain, SlotHeight);
        var row = contain.go.AddComponent<HorizontalLayoutGroup>();
        // Slots share the row's width, so the 290 that Slot sets gives way here. With three shown,
        // the width less two gaps of 16 is split among them; a hidden slot drops out and the
        // others widen.
        row.childControlWidth = true;
        row.childForceExpandWidth = true;
        // Height is left to the slots, which already have SlotHeight.
        row.childControlHeight = false;
        row.childForceExpandHeight = false;
        row.spacing = 16f;
        contain.Children(Slot("ContainCard1", "TxtCardNum1", "TxtCardNumDesc1"), Slot("ContainCard2", "TxtCardNum2", "TxtCardNumDesc2"),
            Slot("ContainCard3", "TxtCardNum3", "TxtCardNumDesc3"));
        // Starts one 16 gap after the narrow row and ends where the wide row would: Left +
        // NarrowContain + 16 plus this width comes to Left + WideContain. It is a child of the
        // panel and not of the row, so the layout group does not move it, and it overlaps the row
        // when that is wide.
        var maybe = Slot("MaybeContainRoot", "MaybeTxtCardNum3", "MaybeTxtCardNumDesc3", MayHoldText)
            .Anchor(0f, 1f).Pivot(0f, 1f).At(Left + ChestPopPanel.NarrowContain + 16f, -700f).Size(ChestPopPanel.WideContain - ChestPopPanel.NarrowContain - 16f, SlotHeight);
        var buy = Ui.Button("Btn", Styles.ButtonYes).Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(0f, 50f).Size(440f, 140f);
        // The built-in text gives way to the price and diamond added next; the lookup relies on
        // Ui.Button making a child named Txt.
        buy.go.transform.Find("Txt")!.gameObject.SetActive(false);
        // The price position comes from the view's CostAt, and the diamond below uses the same y,
        // so both stay on one line if it changes.
        buy.Child(Ui.Label("TxtCost", Styles.PriceText with { Color = Color.white, Size = 54 }, "", TextAnchor.MiddleCenter)
                .At(ChestPopPanel.CostAt.x, ChestPopPanel.CostAt.y).Size(260f, 90f))
           .Child(Ui.Icon("ImgCost", MainAtlas.Name, "Icon_Diamond", 70f).At(90f, ChestPopPanel.CostAt.y));
        var close = Ui.Button("CloseBtn", Styles.ButtonClose).Anchor(1f, 1f).At(-60f, -60f).Size(90f, 90f);
        // The pairs are placed by hand from the centre of the strip: each number is pivoted at its
        // left edge and starts 40 to the right of its icon's position, so longer figures grow away
        // from the icon.
        var totals = Ui.Node("Totals").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -540f).Size(800f, 70f)
            .Child(Ui.Icon("GoldIcon", MainAtlas.Name, "Icon_Gold", 60f).At(-300f, 0f))
            .Child(Ui.Label("RewardCoinNumber", Styles.PriceText with { Color = Palette.TextGold }, "").Pivot(0f, 0.5f).At(-260f, 0f).Size(220f, 70f))
            .Child(Ui.Icon("CardIcon", MainAtlas.Name, "Icon_Cards", 60f).At(60f, 0f))
            .Child(Ui.Label("RewardCardNumber", Styles.PriceText, "").Pivot(0f, 0.5f).At(100f, 0f).Size(220f, 70f));
        // Slots end 930 below the top (700 + 230), and the button's top is 1050 below it (1240 -
        // 50 - 140), which leaves 120 between them. A taller slot eats into that gap.
        var panel = Ui.Panel("Panel", Styles.Dialog).Size(PanelWidth, 1240f)
            .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
            .Child(Ui.Label("TxtChestName", Styles.TitleText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -40f).Size(760f, 90f))
            .Child(Ui.Node("ChestRoot").Anchor(0.5f, 1f).At(0f, -320f).Size(300f, 300f))
            .Child(Ui.Icon("CoinIcon", MainAtlas.Name, "Icon_Gold", 56f).Anchor(0.5f, 1f).At(200f, -420f))
            .Child(Ui.Label("RewardCoinNum", Styles.PriceText with { Color = Palette.TextGold }, "", TextAnchor.MiddleLeft).Anchor(0.5f, 1f).Pivot(0f, 0.5f).At(236f, -420f).Size(200f, 70f))
            .Child(totals)
            .Child(Ui.Label("TxtChangeDesc", Styles.BodyText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -615f).Size(860f, 70f))
            .Child(contain)
            .Child(maybe)
            .Child(buy)
            .Child(close);
        // The dimmer takes raycasts, so presses beside the dialog do not reach the page under it.
        return Ui.Root("ChestPopPanel")
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
            .Child(panel)
            .With<ChestPopPanel>((pop, n) =>
            {
                pop.TxtChestName = n.Find<Text>("Panel/TxtChestName");
                pop.ChestRoot = n.FindObject("Panel/ChestRoot");
                // Two gold labels have nearly the same name: this one stands beside the chest
                // picture, while RewardCoinNumber belongs to the totals strip.
                pop.RewardCoinNum = n.Find<Text>("Panel/RewardCoinNum");
                pop.RewardCoinNumber = n.Find<Text>("Panel/Totals/RewardCoinNumber");
                pop.RewardCardNumber = n.Find<Text>("Panel/Totals/RewardCardNumber");
                pop.TxtChangeDesc = n.Find<Text>("Panel/TxtChangeDesc");
                pop.ContainRoot = (RectTransform)n.FindObject("Panel/ContainRoot").transform;
                pop.ContainCard1 = n.FindObject("Panel/ContainRoot/ContainCard1");
                pop.TxtCardNum1 = n.Find<Text>("Panel/ContainRoot/ContainCard1/TxtCardNum1");
                pop.TxtCardNumDesc1 = n.Find<Text>("Panel/ContainRoot/ContainCard1/TxtCardNumDesc1");
                pop.ContainCard2 = n.FindObject("Panel/ContainRoot/ContainCard2");
                pop.TxtCardNum2 = n.Find<Text>("Panel/ContainRoot/ContainCard2/TxtCardNum2");
                pop.TxtCardNumDesc2 = n.Find<Text>("Panel/ContainRoot/ContainCard2/TxtCardNumDesc2");
                pop.ContainCard3 = n.FindObject("Panel/ContainRoot/ContainCard3");
                pop.TxtCardNum3 = n.Find<Text>("Panel/ContainRoot/ContainCard3/TxtCardNum3");
                pop.TxtCardNumDesc3 = n.Find<Text>("Panel/ContainRoot/ContainCard3/TxtCardNumDesc3");
                // Found directly under Panel, unlike the three slots in ContainRoot.
                pop.MaybeContainRoot = n.FindObject("Panel/MaybeContainRoot");
                pop.MaybeTxtCardNum3 = n.Find<Text>("Panel/MaybeContainRoot/MaybeTxtCardNum3");
                pop.MaybeTxtCardNumDesc3 = n.Find<Text>("Panel/MaybeContainRoot/MaybeTxtCardNumDesc3");
                pop.TxtCost = n.Find<Text>("Panel/Btn/TxtCost");
                pop.ImgCost = n.Find<Image>("Panel/Btn/ImgCost");
                pop.Btn = n.FindObject("Panel/Btn");
                pop.CloseBtn = n.FindObject("Panel/CloseBtn");
                // Includes inactive labels. With the texts out of the way, a press on the price
                // reaches the button behind it.
                foreach (var text in n.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;
            })
            .Hidden().go;
    }

    // A card slot: the count in large figures over what it is; a "may hold" slot says so above them.
    static UiNode Slot(string name, string number, string desc, int captionId = 0)
    {
        // The number and description nodes take their names from the caller, and the binding paths
        // in Build repeat those names, so both must change together.
        var slot = Ui.Panel(name, Styles.Well).Size(290f, SlotHeight).Raycast(false)
            .Child(Ui.Icon("Card", MainAtlas.Name, "Icon_Cards", 70f).Anchor(0.5f, 1f).At(-50f, -60f))
            .Child(Ui.Label(number, Styles.TitleText with { Size = 56 }, "0", TextAnchor.MiddleLeft).Anchor(0.5f, 1f).Pivot(0f, 0.5f).At(-5f, -60f).Size(120f, 80f))
            .Child(Ui.Label(desc, Styles.NameText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(0f, 16f).Size(270f, 90f));
        // Zero means no caption, which is what the three slots in the row use.
        if (captionId == 0) return slot;
        // Anchored to the slot's top edge with its pivot at the bottom, so the caption stands
        // outside the slot, from 4 to 48 above it.
        var caption = Ui.Label("Caption", Styles.CaptionText with { Size = 30 }, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).Pivot(0.5f, 0f).At(0f, 4f).Size(290f, 44f);
        caption.go.AddComponent<LanguageMono>().Key = captionId;
        return slot.Child(caption);
    }
}
