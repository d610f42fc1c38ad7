/*
 * Builds the card window and the skill window from shared pieces, along with the large card and
 * skill widgets. Card and Skill each create a widget, pass it to Frame for the common panel,
 * append their value rows and description, and then wire the view: Common fills the shared fields
 * and RowLabels the row pairs. The widgets wire their own components before the windows look them
 * up. Node names, and in Common the child order of the panel, tie the building code to the wiring
 * code.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Home;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The card and skill windows over the menu (a dimmed screen, a framed panel with the quality banner, the large
/// card at the top left, the status block beside it, the value rows, the description and the upgrade button with
/// its gold price), and the two large card widgets they and the pages use.
/// </summary>
public static class CardDetailTemplates
{
    const float PanelWidth = 980f;
    const float RowHeight = 76f;
    /// <summary>
    /// Offset of the first row from the panel's top edge; row i starts at RowsTop - i * RowHeight,
    /// so row 2 is at -872.
    /// </summary>
    const float RowsTop = -720f;
    static readonly TextStyle RowTitle = new(40, Palette.TextDim, FontStyle.Normal, TextAnchor.MiddleLeft);
    static readonly TextStyle RowValue = new(42, Palette.TextMain, FontStyle.Bold, TextAnchor.MiddleRight);
    static readonly TextStyle StatusStyle = new(40, Palette.TextMain, FontStyle.Normal, TextAnchor.UpperLeft);
    static readonly TextStyle CardName = new(36, Palette.Ink, FontStyle.Bold, TextAnchor.MiddleCenter);
    static readonly TextStyle CardLevel = new(40, Palette.TextMain, FontStyle.Bold, TextAnchor.MiddleCenter);
    static readonly TextStyle Fragment = new(34, Palette.TextMain, FontStyle.Bold, TextAnchor.MiddleCenter);

    [Template("Prefab/UI/WndCardDetail")]
    public static GameObject Card()
    {
        // Each name becomes a node called Row plus the name, and the wiring below asks for the
        // same strings. A new row needs an entry here and a RowLabels line there.
        var rows = new[] { "Hp", "Damage", "Skill", "AtkSpd", "MoveSpd", "AtkRange", "UnitNum" };
        var panel = Frame(1620f, ItemCard("ItemCard").Anchor(0.5f, 1f).At(-240f, -200f));
        for (var i = 0; i < rows.Length; i++) panel.Child(Row(rows[i], i));
        // The description starts 20 units under the rows: -720 - 7 * 76 - 20 = -1272. The upgrade
        // button hangs from the panel's bottom edge, so an added row also calls for a taller
        // Frame.
        panel.Child(Desc(RowsTop - rows.Length * RowHeight - 20f));
        return Ui.Root("WndCardDetail")
          .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
          .Child(panel)
          .With<WndCardDetailMono>((view, n) =>
          {
              view.isScaleOpen = true;
              // The out arguments write straight into the view's fields. UpgradeFxs is passed as a
              // list that Common appends to, so the view must already have created it.
              Common(n, out view.txtTitle, out view.btnClose, out view.imgTopicQuality, out view.txtStatus, out view.txtDesc, out view.btnUpgrade, out view.txtUpgrade, out view.txtCost, view.UpgradeFxs);
              view.itemCard = n.Find<WndItemCard>("Panel/ItemCard");
              (view.txtTitle_Hp, view.txtValue_Hp) = RowLabels(n, "Hp");
              (view.txtTitle_Damage, view.txtValue_Damage) = RowLabels(n, "Damage");
              (view.txtTitle_Skill, view.txtValue_Skill) = RowLabels(n, "Skill");
              (view.txtTitle_AtkSpd, view.txtValue_AtkSpd) = RowLabels(n, "AtkSpd");
              (view.txtTitle_MoveSpd, view.txtValue_MoveSpd) = RowLabels(n, "MoveSpd");
              (view.txtTitle_AtkRange, view.txtValue_AtkRange) = RowLabels(n, "AtkRange");
              (view.txtTitle_UnitNum, view.txtValue_UnitNum) = RowLabels(n, "UnitNum");
          })
          .Hidden();
    }

    [Template("Prefab/UI/WndSkillDetail")]
    public static GameObject Skill()
    {
        var rows = new[] { "Damage", "Range", "CoolDown" };
        // The widget is built with its piece bar, so the bar fields of WndItemSkill are set in
        // this window.
        var panel = Frame(1320f, ItemSkill("ItemSkill", true).Anchor(0.5f, 1f).At(-240f, -220f));
        for (var i = 0; i < rows.Length; i++) panel.Child(Row(rows[i], i));
        // Three rows put the description at -720 - 228 - 20 = -968, which is why this frame can be
        // 300 units shorter than the unit card's.
        panel.Child(Desc(RowsTop - rows.Length * RowHeight - 20f));
        return Ui.Root("WndSkillDetail")
          .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
          .Child(panel)
          .With<WndSkillDetailMono>((view, n) =>
          {
              view.isScaleOpen = true;
              Common(n, out view.txtTitle, out view.btnClose, out view.imgTopicQuality, out view.txtStatus, out view.txtDesc, out view.btnUpgrade, out view.txtUpgrade, out view.txtCost, view.UpgradeFxs);
              view.itemSkill = n.Find<WndItemSkill>("Panel/ItemSkill");
              (view.txtTitle_Damage, view.txtValue_Damage) = RowLabels(n, "Damage");
              (view.txtTitle_Range, view.txtValue_Range) = RowLabels(n, "Range");
              (view.txtTitle_CoolDown, view.txtValue_CoolDown) = RowLabels(n, "CoolDown");
          })
          .Hidden();
    }

    // The panel both windows share: banner and title, close, the card, status, upgrade button and its effect.
    static UiNode Frame(float height, UiNode card)
    {
        var upgrade = Ui.Button("BtnUpgrade", Styles.ButtonYes).Anchor(0.5f, 0f).Pivot(0.5f, 0f).At(0f, 50f).Size(520f, 150f);
        var label = upgrade.go.transform.Find("Txt")!.GetComponent<RectTransform>()!;
        // The caption's anchors are narrowed to the left half of the button, leaving the right
        // half for the coin and the price. From the centre, the price starts at 90 and is 170
        // wide, so it ends at 260, the edge of the 520 wide button.
        label.anchorMin = new Vector2(0f, 0f);
        label.anchorMax = new Vector2(0.5f, 1f);
        upgrade.Child(Ui.Icon("Icon", MainAtlas.Name, "Icon_Gold", 70f).Anchor(0.5f, 0.5f).At(40f, 0f))
               .Child(Ui.Label("Cost", Styles.PriceText with { Color = Color.white }, "").Anchor(0.5f, 0.5f).Pivot(0f, 0.5f).At(90f, 0f).Size(170f, 90f));
        // The negative inset makes the glow reach 10 units past the card on each side.
        var fx = Ui.Panel("UpgradeFx", new PanelStyle(StyleAtlas.Panel, new Color(0.55f, 0.86f, 0.37f, 0.35f))).Stretch(-10f).Raycast(false)
            .Add<UIShiny>(s => s.playOnAwake = true);
        // Being the card's last child, the glow is drawn over its contents and moves with it.
        // Common later finds it there by name.
        card.Child(fx.Hidden());
        // Common fetches the card as child 4 of this panel: Rim 0, Topic 1, Title 2, BtnClose 3,
        // card 4. Adding or moving a child ahead of the card breaks that lookup. The order also
        // draws the title over the banner. Rows and description are appended by the callers after
        // the upgrade button, so they don't shift the index.
        return Ui.Panel("Panel", Styles.Dialog).Size(PanelWidth, height)
          .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
          .Child(Ui.Node("Topic").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -20f).Size(PanelWidth - 40f, 130f).Add<Image>(i => { i.raycastTarget = false; i.type = Image.Type.Sliced; }))
          .Child(Ui.Label("Title", Styles.TitleText with { Color = Palette.TextOnButton }, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -30f).Size(700f, 110f))
          .Child(Ui.Button("BtnClose", Styles.ButtonClose).Anchor(1f, 1f).At(-30f, -30f))
          .Child(card)
          .Child(Ui.Label("Status", StatusStyle, "").Anchor(0.5f, 1f).Pivot(0f, 1f).At(-40f, -200f).Size(500f, 400f))
          .Child(upgrade);
    }

    /// <summary>
    /// Reads the parts that Frame and Desc create, so it must run after the whole panel is attached
    /// to the window's root.
    /// </summary>
    static void Common(UiNode n, out Text? title, out GameObject? close, out Image? topic, out Text? status, out Text? desc,
        out GameObject? upgrade, out Text? upgradeLabel, out Text? cost, List<GameObject> fxs)
    {
        // Passing true includes inactive objects, so labels under hidden nodes are covered too.
        // Presses then go to the graphic behind a label, such as its button.
        foreach (var text in n.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;
        title = n.Find<Text>("Panel/Title");
        close = n.FindObject("Panel/BtnClose");
        topic = n.Find<Image>("Panel/Topic");
        status = n.Find<Text>("Panel/Status");
        desc = n.Find<Text>("Panel/Desc");
        upgrade = n.FindObject("Panel/BtnUpgrade");
        upgradeLabel = n.Find<Text>("Panel/BtnUpgrade/Txt");
        cost = n.Find<Text>("Panel/BtnUpgrade/Cost");
        // The card is named ItemCard in one window and ItemSkill in the other, so it is taken by
        // its position in Frame's child order.
        var card = n.go.transform.Find("Panel")!.GetChild(4);
        fxs.Add(card.Find("UpgradeFx")!.gameObject);
    }

    /// <summary>
    /// Even rows get the well background and odd ones a fully transparent panel, which gives a
    /// striped table. Each panel is 6 units shorter than the row step, leaving a gap. Title and
    /// value take 440 + 400 = 840, just the 900 wide row less its two 30 unit margins.
    /// </summary>
    static UiNode Row(string name, int index) =>
        Ui.Panel("Row" + name, index % 2 == 0 ? Styles.Well : new PanelStyle(null, new Color(0f, 0f, 0f, 0f)))
          .Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, RowsTop - index * RowHeight).Size(PanelWidth - 80f, RowHeight - 6f).Raycast(false)
          .Child(Ui.Label("Title", RowTitle, "").Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(30f, 0f).Size(440f, RowHeight))
          .Child(Ui.Label("Value", RowValue, "").Anchor(1f, 0.5f).Pivot(1f, 0.5f).At(-30f, 0f).Size(400f, RowHeight));

    /// <summary>
    /// The pair is title first, then value; the callers unpack it in that order.
    /// </summary>
    static (Text?, Text?) RowLabels(UiNode n, string name) =>
        (n.Find<Text>("Panel/Row" + name + "/Title"), n.Find<Text>("Panel/Row" + name + "/Value"));

    /// <summary>
    /// With the pivot on the top edge, y is where the text box begins, not its centre.
    /// </summary>
    static UiNode Desc(float y) =>
        Ui.Label("Desc", Styles.CaptionText, "", TextAnchor.UpperLeft).Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, y).Size(PanelWidth - 100f, 150f);

    /// <summary>The large unit card: frame in the quality's colour, head, name, level, battle cost and piece bar.</summary>
    public static UiNode ItemCard(string name)
    {
        // The card's root takes raycasts while its frame, icon, badges and labels do not, so a tap
        // on those reaches the root.
        var node = Ui.Panel(name, Styles.Well).Size(300f, 440f).Raycast(true);
        // A normal-quality frame is set at once, so the card has a sprite before its quality image
        // is assigned another.
        node.Child(Ui.Node("Quality").Stretch().Add<Image>(i => { i.raycastTarget = false; i.type = Image.Type.Sliced; i.sprite = Ui.Sprite(MainAtlas.Name, "Quality_Normal"); }))
            .Child(Ui.Node("Icon").Anchor(0.5f, 0.5f).At(0f, 20f).Size(270f, 300f).Add<Image>(i => { i.raycastTarget = false; i.preserveAspect = true; }))
            .Child(Ui.Panel("NameBar", new PanelStyle(null, new Color(1f, 1f, 1f, 0.55f))).Band(0.02f, 90f, 6f).Raycast(false))
            .Child(Ui.Label("Name", CardName).Band(0.02f, 90f, 8f))
            .Child(Ui.Panel("LvBack", new PanelStyle(StyleAtlas.Disc, new Color(0.06f, 0.07f, 0.12f, 0.85f))).Anchor(0f, 1f).At(44f, -44f).Size(76f, 76f).Raycast(false)
                .Child(Ui.Label("Lv", CardLevel, "", TextAnchor.MiddleCenter).Stretch()))
            .Child(Ui.Panel("CostBack", new PanelStyle(StyleAtlas.Disc, Palette.ButtonBlue)).Anchor(1f, 1f).At(-44f, -44f).Size(76f, 76f).Raycast(false)
                .Child(Ui.Label("Cost", CardLevel, "", TextAnchor.MiddleCenter).Stretch()))
            .Child(Ui.Node("SliderRoot").Anchor(0.5f, 0f).Pivot(0.5f, 1f).At(0f, -8f).Size(300f, 50f)
                .Child(Ui.Bar("Bar", 290f, 46f, MainAtlas.Name, "Progress_FillBlue"))
                .Child(Ui.Icon("Arrow", MainAtlas.Name, "ArrowUp_Blue", 44f).Anchor(0f, 0.5f).At(26f, 0f))
                .Child(Ui.Label("Fragment", Fragment, "", TextAnchor.MiddleCenter).Stretch()));
        // Done here as well as in Common because the widget can also be built outside these
        // windows.
        foreach (var text in node.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;
        return node.With<WndItemCard>((c, n) =>
        {
            c.imgQuality = n.Find<Image>("Quality");
            c.imgIcon = n.Find<Image>("Icon");
            c.txtName = n.Find<Text>("Name");
            c.txtLv = n.Find<Text>("LvBack/Lv");
            c.txtCost = n.Find<Text>("CostBack/Cost");
            c.sliderFragment = n.Find<Slider>("SliderRoot/Bar");
            c.imgArrow = n.Find<Image>("SliderRoot/Arrow");
            c.txtFragment = n.Find<Text>("SliderRoot/Fragment");
            // The shine goes on the bar's fill, a node that Ui.Bar creates, so this path depends
            // on the names used there.
            c.fxShiny = n.FindObject("SliderRoot/Bar/FillArea/Fill").AddComponent<UIShiny>();
        });
    }

    /// <summary>The skill card: quality frame, icon, name, level and, with <paramref name="bar"/>, the piece bar.</summary>
    public static UiNode ItemSkill(string name, bool bar)
    {
        // With bar set to false no SliderRoot is made, and the component's slider and fragment
        // fields are left unassigned. Code that uses such a card has to allow for that.
        var node = Ui.Panel(name, Styles.Well).Size(300f, 360f).Raycast(true);
        node.Child(Ui.Node("Quality").Stretch().Add<Image>(i => { i.raycastTarget = false; i.type = Image.Type.Sliced; }))
            .Child(Ui.Node("Icon").Anchor(0.5f, 0.5f).At(0f, 40f).Size(190f, 190f).Add<Image>(i => { i.raycastTarget = false; i.preserveAspect = true; }))
            .Child(Ui.Label("Name", Styles.NameText with { Size = 36 }, "", TextAnchor.MiddleCenter).Band(0.02f, 90f, 8f))
            .Child(Ui.Label("Lv", Styles.NameText with { Size = 40 }, "", TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).At(20f, -14f).Size(200f, 56f));
        if (bar)
        {
            // Both bars occupy the same place, the green one hidden, so swapping which is active
            // changes the colour without moving anything. The count label comes last and is drawn
            // over either.
            node.Child(Ui.Node("SliderRoot").Anchor(0.5f, 0f).Pivot(0.5f, 1f).At(0f, -8f).Size(300f, 50f)
                .Child(Ui.Bar("Bar", 290f, 46f, MainAtlas.Name, "Progress_FillBlue"))
                .Child(Ui.Bar("Bar2", 290f, 46f, MainAtlas.Name, "Progress_FillGreen").Hidden())
                .Child(Ui.Label("Fragment", Fragment, "", TextAnchor.MiddleCenter).Stretch()));
        }
        foreach (var text in node.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;
        return node.With<WndItemSkill>((c, n) =>
        {
            c.imgQuality = n.Find<Image>("Quality");
            c.imgIcon = n.Find<Image>("Icon");
            c.txtName = n.Find<Text>("Name");
            c.txtLv = n.Find<Text>("Lv");
            // The paths below exist just when the bar was built, so the wiring stops here without
            // it.
            if (!bar) return;
            c.sliderFragment = n.Find<Slider>("SliderRoot/Bar");
            // The second bar is kept as a game object, not as a Slider, unlike the first.
            c.sliderFragment2 = n.FindObject("SliderRoot/Bar2");
            c.txtFragment = n.Find<Text>("SliderRoot/Fragment");
        });
    }
}
