/*
 * Assembles the panel's whole UI tree in code and then wires it to the view components. Build
 * joins three full-screen siblings, the choice dialog, the shop and the result; Dialog gives the
 * first two their common frame, and Goods and PriceButton supply the shop's repeated pieces. Each
 * With callback adds a component and fills its fields by looking up nodes by path, relative to the
 * node it is called on. Node names and those paths must therefore change together, since the
 * compiler does not check them.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Map;

namespace Vendrix.Assets.Templates.Map;

/// <summary>
/// The random event panel: a dimmed screen with the choice dialog (and its result) or the shop dialog (with its
/// confirmation and the diamond exchange). The home page places the panel 300 units low, so the dialogs sit 300 high.
/// </summary>
public static class MapEventPanelTemplate
{
    /// <summary>
    /// Applied once to each dialog box; contents such as goods and buttons move with their parent
    /// and must not add it again.
    /// </summary>
    const float Lift = 300f;
    /// <summary>
    /// Three cells and two gaps of 24 take 948 units, which fits the 960 of the goods row; a wider
    /// cell needs a wider row and dialog.
    /// </summary>
    const float CellWidth = 300f;
    const float CellHeight = 600f;
    static readonly TextStyle ChoiceText = new(42, Palette.TextOnButton, FontStyle.Bold);
    static readonly TextStyle SmallText = new(30, Palette.TextDim);
    // A dark tag, so the price reads in white or in the short-balance red.
    static readonly ButtonStyle PriceStyle = new(Styles.PriceTag, Styles.ButtonText, 260f, 110f);

    /// <summary>
    /// The scrim is the first child, so it lies behind the dialogs, and it takes raycasts to keep
    /// presses from reaching the page below. The root comes back hidden, so whoever opens the panel
    /// has to show it.
    /// </summary>
    [Template(MapEventPanel.Template)]
    public static GameObject Build() =>
        Ui.Root("MapEventPanel")
          .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
          .Child(Choices())
          .Child(Shop())
          // Beside the choices, not under them: the choice dialog hides itself when its result opens.
          .Child(Result())
          .With<MapEventPanelMono>((view, n) =>
          {
              // The order fixes the indexes: Event1 is at 0 and Event2 at 1.
              view.EventPanels = new EventBase[] { n.Find<Event1>("Event1"), n.Find<Event2>("Event2") };
              // Linked here because Event1 and Result are siblings: the callback of either one
              // sees only paths below itself, while the root can reach both.
              n.Find<Event1>("Event1").ResultPanel = n.Find<Event1Result>("Result");
          })
          .Hidden();

    // Title, picture and description at the top of a dialog.
    static UiNode Dialog(string name, float height, float pictureSize) =>
        Ui.Panel(name, Styles.Dialog).Size(1000f, height).At(0f, Lift)
          .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
          .Child(Ui.Label("Title", Styles.TitleText).Anchor(0.5f, 1f).At(0f, -50f).Size(740f, 90f))
          .Child(Ui.Node("Picture").Anchor(0.5f, 1f).At(0f, -160f).Size(pictureSize, pictureSize)
              .Add<Image>(img => { img.preserveAspect = true; img.raycastTarget = false; }))
          .Child(Ui.Label("Desc", Styles.BodyText).Anchor(0.5f, 1f).At(0f, -180f - pictureSize).Size(880f, 190f));

    /// <summary>
    /// Fills the fields both dialogs inherit from EventBase. It expects a child named "Content"
    /// made by Dialog, and objEvent is that child and not the whole node, so the shop's Confirm and
    /// Exchange layers stay outside it.
    /// </summary>
    static void BindDialog(EventBase dialog, UiNode n)
    {
        dialog.objEvent = n.FindObject("Content");
        dialog.TitleTxt = n.Find<Text>("Content/Title");
        dialog.DescTxt = n.Find<Text>("Content/Desc");
        dialog.EventImg = n.Find<Image>("Content/Picture");
    }

    static UiNode Choices()
    {
        // The close button's positive offset from the top right corner makes it stick out over the
        // dialog's edge.
        var content = Dialog("Content", 1320f, 320f)
            .Child(Ui.Button("BtnClose", Styles.ButtonClose, "X").Anchor(1f, 1f).At(25f, 25f));
        // Buttons are placed from the bottom edge, 160 apart and 130 high, so 30 units remain
        // between them: Btn1 at 440, Btn2 at 280, Btn3 at 120.
        for (var i = 1; i <= 3; i++)
        {
            // The with expression makes a resized copy, so the shared blue style stays as it is
            // for other users.
            var button = Ui.Button("Btn" + i, Styles.ButtonBlue with { Width = 880f, Height = 130f }).Anchor(0.5f, 0f).At(0f, 440f - (i - 1) * 160f);
            // The button creates its own "Txt" label, which is restyled here; the caption itself
            // is left for Event1 to set through the bound fields.
            Ui.Apply(button.go.transform.Find("Txt")!.GetComponent<Text>()!, ChoiceText);
            // Child changes the node it is called on, so the returned value can be dropped here.
            content.Child(button);
        }
        return Ui.Node("Event1").Stretch()
            .Child(content)
            .With<Event1>((dialog, n) =>
            {
                BindDialog(dialog, n);
                dialog.BtnClose = n.FindObject("Content/BtnClose");
                dialog.Btn1 = n.FindObject("Content/Btn1");
                dialog.Btn2 = n.FindObject("Content/Btn2");
                dialog.Btn3 = n.FindObject("Content/Btn3");
                dialog.Btn1Img = n.Find<Image>("Content/Btn1");
                dialog.Btn2Img = n.Find<Image>("Content/Btn2");
                dialog.Btn3Img = n.Find<Image>("Content/Btn3");
                dialog.Btn1Txt = n.Find<Text>("Content/Btn1/Txt");
                dialog.Btn2Txt = n.Find<Text>("Content/Btn2/Txt");
                dialog.Btn3Txt = n.Find<Text>("Content/Btn3/Txt");
            });
    }

    /// <summary>
    /// Full-screen node with no scrim of its own, since the panel's "Bg" already dims the page.
    /// Btn2 and the node itself start hidden, and the binding relies on path lookups that also find
    /// hidden nodes. The item block is one object, ItemObj, so icon, name and caption can be shown
    /// or hidden together.
    /// </summary>
    static UiNode Result() =>
        Ui.Node("Result").Stretch()
          .Child(Ui.Panel("Panel", Styles.Dialog).Size(940f, 1080f).At(0f, Lift)
              .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
              .Child(Ui.Label("Title", Styles.TitleText).Anchor(0.5f, 1f).At(0f, -50f).Size(860f, 90f))
              .Child(Ui.Label("Desc", Styles.BodyText).Anchor(0.5f, 1f).At(0f, -160f).Size(840f, 260f))
              .Child(Ui.Node("Item").Anchor(0.5f, 1f).At(0f, -430f).Size(400f, 380f)
                  .Child(Ui.Label("Try", Styles.CaptionText).Anchor(0.5f, 1f).At(0f, 0f).Size(400f, 60f))
                  .Child(Ui.Panel("Quality", Styles.Frame).Anchor(0.5f, 1f).At(0f, -80f).Size(220f, 220f)
                      .Child(Ui.Node("Icon").Stretch(30f).Add<Image>(img => { img.preserveAspect = true; img.raycastTarget = false; }))
                      .Child(Ui.Icon("Type", "Equip_Atlas", "Type_Weapon", 60f).Anchor(0f, 1f).At(8f, -8f)))
                  .Child(Ui.Label("Name", Styles.NameText).Anchor(0.5f, 0f).At(0f, 0f).Size(400f, 60f)))
              .Child(Ui.Button("Btn", Styles.ButtonYes).Anchor(0.5f, 0f).At(0f, 70f))
              .Child(Ui.Button("Btn2", Styles.ButtonAd).Anchor(0.5f, 0f).At(0f, 230f).Hidden()))
          .With<Event1Result>((result, n) =>
          {
              result.TitleTxt = n.Find<Text>("Panel/Title");
              result.DescTxt = n.Find<Text>("Panel/Desc");
              result.ItemObj = n.FindObject("Panel/Item");
              result.QualityBg = n.Find<Image>("Panel/Item/Quality");
              result.ItemIcon = n.Find<Image>("Panel/Item/Quality/Icon");
              result.ItemType = n.Find<Image>("Panel/Item/Quality/Type");
              result.ItemNameTxt = n.Find<Text>("Panel/Item/Name");
              result.TryTxt = n.Find<Text>("Panel/Item/Try");
              result.Btn = n.FindObject("Panel/Btn");
              result.BtnTxt = n.Find<Text>("Panel/Btn/Txt");
              result.Btn2 = n.FindObject("Panel/Btn2");
              result.Btn2Txt = n.Find<Text>("Panel/Btn2/Txt");
          })
          .Hidden();

    static UiNode Shop()
    {
        // The layout group sets the cells' positions, so Goods gives them none. With child control
        // and forced expansion off, each cell keeps its own size and the three stay together in
        // the middle.
        var row = Ui.Node("Goods").Anchor(0.5f, 0f).At(0f, 60f).Size(960f, CellHeight)
            .Add<HorizontalLayoutGroup>(h =>
            {
                h.spacing = 24f;
                h.childAlignment = TextAnchor.MiddleCenter;
                h.childControlWidth = h.childControlHeight = false;
                h.childForceExpandWidth = h.childForceExpandHeight = false;
            })
            .Child(Goods("Btn1")).Child(Goods("Btn2")).Child(Goods("Btn3"));
        // Short enough to stay clear of the home page's top bar, the close button inside its corner.
        var content = Dialog("Content", 1320f, 220f)
            .Child(row)
            .Child(Ui.Button("BtnClose", Styles.ButtonClose, "X").Anchor(1f, 1f).At(-30f, -30f));
        // Reuses the goods cell, so the confirmation is filled through the same Event2Item
        // component as the cells in the row. It has its own scrim, which covers the shop dialog
        // and keeps its buttons from being pressed while the confirmation is open.
        var confirm = Ui.Node("Confirm").Stretch()
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
            .Child(Ui.Panel("Panel", Styles.Dialog).Size(520f, 820f).At(0f, Lift)
                .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
                .Child(Goods("Item").Anchor(0.5f, 0.5f).At(0f, -40f))
                .Child(Ui.Button("BtnClose", Styles.ButtonClose, "X").Anchor(1f, 1f).At(25f, 25f)))
            .Hidden();
        // Added after Confirm, so it lies above it if both are shown.
        var exchange = Ui.Node("Exchange").Stretch()
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
            .Child(Ui.Panel("Panel", Styles.Dialog).Size(860f, 700f).At(0f, Lift)
                .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
                .Child(Ui.Label("Title", Styles.TitleText).Anchor(0.5f, 1f).At(0f, -60f).Size(700f, 90f))
                .Child(Ui.Label("Desc", Styles.BodyText).Anchor(0.5f, 1f).At(0f, -170f).Size(760f, 250f))
                .Child(PriceButton("BtnExchange", "Icon_Diamond", Styles.ButtonYes).Anchor(0.5f, 0f).At(0f, 70f))
                .Child(Ui.Button("BtnClose", Styles.ButtonClose, "X").Anchor(1f, 1f).At(25f, 25f)))
            .Hidden();
        // Runs after both layers are complete; the cells were already bound by their own Goods
        // callbacks, so only the components are collected here.
        return Ui.Node("Event2").Stretch()
            .Child(content).Child(confirm).Child(exchange)
            .With<Event2>((dialog, n) =>
            {
                BindDialog(dialog, n);
                dialog.BtnClose = n.FindObject("Content/BtnClose");
                dialog.Btn1 = n.Find<Event2Item>("Content/Goods/Btn1");
                dialog.Btn2 = n.Find<Event2Item>("Content/Goods/Btn2");
                dialog.Btn3 = n.Find<Event2Item>("Content/Goods/Btn3");
                dialog.goConfirm = n.FindObject("Confirm");
                dialog.btnCloseConfirm = n.FindObject("Confirm/Panel/BtnClose");
                dialog.itemConfirm = n.Find<Event2Item>("Confirm/Panel/Item");
                dialog.goExchange = n.FindObject("Exchange");
                dialog.txtTitleExchange = n.Find<Text>("Exchange/Panel/Title");
                dialog.txtDescExchange = n.Find<Text>("Exchange/Panel/Desc");
                dialog.txtCostExchange = n.Find<Text>("Exchange/Panel/BtnExchange/Cost");
                dialog.goBtnExchange = n.FindObject("Exchange/Panel/BtnExchange");
                dialog.btnCloseExchange = n.FindObject("Exchange/Panel/BtnClose");
            });
    }

    /// <summary>A button showing a currency icon and a price instead of a text.</summary>
    static UiNode PriceButton(string name, string icon, ButtonStyle style)
    {
        // Icon and price are placed around the button's middle. The label's pivot is on its left
        // edge, so it starts at -20, just right of the 64 wide icon centred at -60, and ends at
        // 130, the edge of a 260 wide button.
        var button = Ui.Button(name, style)
            .Child(Ui.Icon("Currency", MainAtlas.Name, icon, 64f).Anchor(0.5f, 0.5f).At(-60f, 0f))
            .Child(Ui.Label("Cost", Styles.PriceText).Anchor(0.5f, 0.5f).Pivot(0f, 0.5f).At(-20f, 0f).Size(150f, 80f));
        // The built-in label is switched off and not removed, so a lookup of "Txt" on this button
        // still succeeds.
        button.go.transform.Find("Txt")!.gameObject.SetActive(false);
        return button;
    }

    /// <summary>One goods cell: the quality frame with icon, type and count, the name, the description, the price and the sold mask.</summary>
    static UiNode Goods(string name) =>
        Ui.Panel(name, Styles.Well).Size(CellWidth, CellHeight)
          .Child(Ui.Panel("Quality", Styles.Frame).Anchor(0.5f, 1f).Pivot(0.5f, 0.5f).At(0f, -125f).Size(200f, 200f)
              .Child(Ui.Node("Icon").Size(140f, 140f).Add<Image>(img => { img.preserveAspect = true; img.raycastTarget = false; }))
              .Child(Ui.Icon("Type", "Equip_Atlas", "Type_Weapon", 52f).Anchor(0f, 1f).At(8f, -8f))
              .Child(Ui.Label("Num", Styles.CountText).Anchor(1f, 0f).At(-10f, 4f).Size(180f, 50f)))
          .Child(Ui.Label("Name", Styles.NameText).Anchor(0.5f, 1f).At(0f, -240f).Size(CellWidth - 16f, 56f))
          .Child(Ui.Label("Desc", SmallText).Anchor(0.5f, 1f).At(0f, -300f).Size(CellWidth - 24f, 150f))
          .Child(PriceButton("BtnBuy", "Icon_Gold", PriceStyle).Anchor(0.5f, 0f).At(0f, 20f))
          .Child(Ui.Panel("Mask", Styles.Scrim).Stretch().Raycast(true).Hidden())
          .With<Event2Item>((cell, n) =>
          {
              cell.imgQuality = n.Find<Image>("Quality");
              cell.imgIcon = n.Find<Image>("Quality/Icon");
              cell.imgType = n.Find<Image>("Quality/Type");
              cell.txtNum = n.Find<Text>("Quality/Num");
              cell.txtName = n.Find<Text>("Name");
              cell.txtDesc = n.Find<Text>("Desc");
              cell.goBtn = n.FindObject("BtnBuy");
              cell.imgCost = n.Find<Image>("BtnBuy/Currency");
              cell.txtCost = n.Find<Text>("BtnBuy/Cost");
              cell.goMask = n.FindObject("Mask");
          });
}
