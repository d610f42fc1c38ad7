/*
 * Builds the node trees for the bonus strips, the bonus shop and the items they list. A method
 * marked with Template assembles its tree first, then With attaches the panel or item component
 * and a callback fills that component's fields by looking children up by path. Node names are
 * therefore part of the wiring: renaming one without its path breaks the lookup. The three panels
 * share Tip and Bind, the two strips share Row, and the two icon tiles share IconItem.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Panels;

namespace Vendrix.Assets.Templates.Bonuses;

/// <summary>
/// The bonus strip of the fight scene (icons in a row, a cemetery button), the home page's strip over the map (no
/// cemetery button, a close button), the bonus shop, and their item widgets.
/// </summary>
public static class BonusPanelTemplates
{
    /// <summary>
    /// Leaves 12 px above and below a 100 px icon: (124 - 100) / 2.
    /// </summary>
    const float StripHeight = 124f;
    /// <summary>
    /// Sets both the height of a Row and the side of the fight strip's tile, so changing it moves
    /// the two together.
    /// </summary>
    const float StripIcon = 100f;
    /// <summary>
    /// Language keys handed to LanguageMono; the English words passed to the label and button
    /// builders are only their initial text.
    /// </summary>
    public const int FallenText = 2000038;
    public const int HomeTitleText = 2000037;

    /// <summary>
    /// The icon row runs from 14 to 14 + 510 = 524 of the 690 px width, which leaves 166 px for the
    /// 150 px cemetery button. Widening either one means taking the room from the other.
    /// </summary>
    [Template(BottomExtPanel.FightTemplate)]
    public static GameObject FightStrip()
    {
        // Under the chapter-day label, above the enemy side: the host places it at its anchor.
        var strip = Ui.Panel("BottomExtPanel", Styles.Well).Anchor(0.5f, 0.878f).Pivot(0.5f, 1f).Size(690f, StripHeight)
            // The fallen cards' button is wide enough for its caption in every language.
            .Child(Row("Content", 510f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(14f, 0f))
            .Child(Ui.Button("BtnCemetery", Styles.ButtonBlue, "Fallen").Size(150f, 100f).Anchor(1f, 0.5f).At(-83f, 0f))
            .Child(Tip());
        return strip.With<BottomExtPanel>((panel, n) =>
        {
            // The widgets sit directly under the strip here, so Bind gets no path prefix.
            Bind(panel, n, n.FindObject("BtnCemetery"));
            n.FindObject("BtnCemetery/Txt").AddComponent<LanguageMono>().Key = FallenText;
        });
    }

    [Template(BottomExtPanel.HomeTemplate)]
    public static GameObject HomeStrip()
    {
        // The scrim comes first so that the dialog panel, added after it, lies on top.
        var root = Ui.Root("BottomExtPanel3")
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch())
            .Child(Ui.Panel("Panel", Styles.Dialog).Anchor(0.5f, 0f).At(0f, 420f).Size(1040f, 300f)
                .Child(Ui.Label("Title", Styles.NameText, "Run bonuses").Anchor(0.5f, 1f).At(0f, -24f).Size(700f, 60f))
                .Child(Row("Content", 900f).Anchor(0.5f, 0f).At(0f, 50f))
                .Child(Ui.Button("CloseBtn", Styles.ButtonClose, "X").Anchor(1f, 1f).At(-50f, -50f))
                .Child(Tip()));
        return root.With<BottomExtPanel>((panel, n) =>
        {
            // The widgets are one level deeper than in the fight strip, hence the prefix: "Panel/"
            // + "Content" finds "Panel/Content". The null leaves this variant without a cemetery
            // button.
            Bind(panel, n, null, "Panel/");
            panel.CloseBtn = n.Find<Button>("Panel/CloseBtn");
            n.FindObject("Panel/Title").AddComponent<LanguageMono>().Key = HomeTitleText;
        }).Hidden();
    }

    [Template(BuyFetterPanel.Template)]
    public static GameObject Shop()
    {
        // Hangs from the top of the dialog and is as wide as a ShopItem. Four items of 190 px with
        // 24 px gaps take 4 * 190 + 3 * 24 = 832 of the 960 px; a fifth would need 1046.
        var list = Ui.Node("Content").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -250f).Size(900f, 960f);
        var layout = list.go.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 24f;
        // With size control and expansion off, items keep the size their own template gave them
        // and the gap stays at exactly the spacing.
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        layout.childAlignment = TextAnchor.UpperCenter;
        var root = Ui.Root("BuyFetterPanel")
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch())
            .Child(Ui.Panel("Panel", Styles.Dialog).Size(980f, 1360f)
                .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
                .Child(Ui.Label("TxtTitle", Styles.TitleText).Anchor(0.5f, 1f).At(0f, -90f).Size(800f, 90f))
                .Child(Ui.Label("TxtCanBuyCount", Styles.BodyText).Anchor(0.5f, 1f).At(0f, -180f).Size(800f, 60f))
                .Child(list)
                .Child(Ui.Button("CloseBtn", Styles.ButtonClose, "X").Anchor(1f, 1f).At(-60f, -60f))
                .Child(Tip()));
        return root.With<BuyFetterPanel>((panel, n) =>
        {
            Bind(panel, n, null, "Panel/");
            panel.TxtTitle = n.Find<Text>("Panel/TxtTitle");
            panel.TxtCanBuyCount = n.Find<Text>("Panel/TxtCanBuyCount");
            panel.CloseBtn = n.Find<Button>("Panel/CloseBtn");
        }).Hidden();
    }

    [Template(BonusPanelBase.ItemFolder + BottomExtPanel.FightItem)]
    public static GameObject FightItem() => IconItem("EventUIItem", StripIcon);

    [Template(BonusPanelBase.ItemFolder + BottomExtPanel.HomeItem)]
    public static GameObject HomeItem() => IconItem("EventUIItem2", 130f);

    /// <summary>
    /// The template key is the item folder joined to the panel's item name, so a change to either
    /// constant moves the key as well.
    /// </summary>
    [Template(BonusPanelBase.ItemFolder + BuyFetterPanel.Item)]
    public static GameObject ShopItem()
    {
        // The buy and sell buttons have the same size, anchor and offset, so they cover each other
        // and only one can be seen whole at a time.
        var item = Ui.Panel("EventUIItem3", Styles.Well).Size(900f, 190f)
            .Child(Ui.Panel("Frame", Styles.Header).Anchor(0f, 0.5f).At(25f, 0f).Size(150f, 150f).Raycast(false)
                .Child(Ui.Node("ImgIcon").Stretch(10f).Add<Image>(img => { img.preserveAspect = true; img.raycastTarget = false; })))
            .Child(Ui.Label("TxtDesc", Styles.CaptionText, "", TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(195f, 0f).Size(430f, 170f))
            .Child(Ui.Button("BtnBuy", Styles.ButtonYes).Size(230f, 120f).Anchor(1f, 0.5f).At(-25f, 0f)
                .Child(Ui.Label("TxtCost", Styles.ButtonText, "", TextAnchor.MiddleCenter).Stretch(10f)))
            .Child(Ui.Button("BtnSell", Styles.ButtonBlue).Size(230f, 120f).Anchor(1f, 0.5f).At(-25f, 0f)
                .Child(Ui.Label("TxtGet", Styles.ButtonText, "", TextAnchor.MiddleCenter).Stretch(10f, 2f, 10f, 52f))
                .Child(Ui.Label("TxtGetT", Styles.CaptionText, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -8f).Size(220f, 44f)));
        return item.With<EventUIItem>((view, n) =>
        {
            view.ImgIcon = n.Find<Image>("Frame/ImgIcon");
            view.TxtDesc = n.Find<Text>("TxtDesc");
            view.BtnBuy = n.Find<Button>("BtnBuy");
            view.BtnSell = n.Find<Button>("BtnSell");
            view.TxtCost = n.Find<Text>("BtnBuy/TxtCost");
            view.TxtGet = n.Find<Text>("BtnSell/TxtGet");
            view.TxtGetT = n.Find<Text>("BtnSell/TxtGetT");
            // Ui.Button makes a Txt caption of its own even when given no text. It is switched off
            // because TxtCost, TxtGet and TxtGetT do the captioning here.
            n.FindObject("BtnBuy/Txt").SetActive(false);
            n.FindObject("BtnSell/Txt").SetActive(false);
        });
    }

    /// <summary>
    /// The whole tile is the button: the icon ignores raycasts, so a tap on the picture reaches the
    /// panel image beneath it.
    /// </summary>
    static GameObject IconItem(string name, float size)
    {
        var item = Ui.Panel(name, Styles.Header).Size(size, size)
            .Child(Ui.Node("ImgIcon").Stretch(8f).Add<Image>(img => { img.preserveAspect = true; img.raycastTarget = false; }));
        var button = item.go.AddComponent<Button>();
        button.targetGraphic = item.go.GetComponent<Image>();
        return item.With<EventUIItem>((view, n) =>
        {
            // Only the click button and the icon are set here, while ShopItem sets the text, buy
            // and sell fields but not BtnClick. Code that handles an EventUIItem has to know which
            // template it came from.
            view.BtnClick = button;
            view.ImgIcon = n.Find<Image>("ImgIcon");
        });
    }

    /// <summary>
    /// Items keep their own size and pack from the left with 8 px gaps. In the 510 px fight row
    /// four 100 px icons take 4 * 100 + 3 * 8 = 424.
    /// </summary>
    static UiNode Row(string name, float width)
    {
        var row = Ui.Node(name).Size(width, StripIcon);
        var layout = row.go.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 8f;
        layout.childControlWidth = layout.childControlHeight = false;
        layout.childForceExpandWidth = layout.childForceExpandHeight = false;
        layout.childAlignment = TextAnchor.MiddleLeft;
        return row;
    }

    /// <summary>
    /// The pivot is at the bottom edge and the anchor at the parent's centre, so the tip rises from
    /// the middle. On the 124 px fight strip it reaches 170 - 62 = 108 px above the top edge.
    /// </summary>
    static UiNode Tip() =>
        Ui.Panel("Tips", Styles.Toast).Anchor(0.5f, 0.5f).Pivot(0.5f, 0f).Size(600f, 170f).Raycast(false)
            .Child(Ui.Label("TxtTip", Styles.CaptionText, "", TextAnchor.MiddleCenter).Stretch(24f));

    /// <summary>
    /// Fills the fields that the three panels have in common. The prefix must end in a slash, as it
    /// is joined to the names as it stands; the cemetery argument matters only when the panel is a
    /// BottomExtPanel.
    /// </summary>
    static void Bind(BonusPanelBase panel, UiNode n, GameObject? cemetery, string prefix = "")
    {
        panel.Content = n.Find<RectTransform>(prefix + "Content");
        panel.Tips = n.FindObject(prefix + "Tips");
        panel.TxtTip = n.Find<Text>(prefix + "Tips/TxtTip");
        if (panel is BottomExtPanel strip) strip.BtnCemetery = cemetery;
    }
}
