/*
 * Assembles the whole canvas in code and returns its FightSceneUI with the references filled in.
 * Build makes the health canvas first, then the main canvas, and hangs buttons, bar, offers panel
 * and mask on it from back to front. TopButton and BuildOffers create their labels empty and hand
 * them to Keyed, which ties each one to a language id. The offers panel, unit button, indicator
 * and touch mask are all returned inactive, so whoever uses them must switch them on.
 */
using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Panels;

namespace Vendrix.Assets.Scenes;

/// <summary>The free-placement scene's fight scene UI: the mode's buttons, the offers panel and the unit bar.</summary>
internal static class FreeBattleUi
{
    /// <summary>
    /// Negative because the buttons are anchored to the top edge and y grows upwards.
    /// </summary>
    public const float TopRow = -170f;
    public const int BarColumns = 6;
    public const int OfferColumns = 5;
    public const float BarHeight = 460f;

    public static FightSceneUI Build()
    {
        var hpRoot = FightScene.HpCanvas();
        var ui = Placeholder.Canvas("FightSceneUI", FightScene.UiOrder);
        var root = ui.go.AddComponent<FightSceneUI>();
        root.canvas = ui.go.GetComponent<Canvas>();
        root.hpUIRoot = hpRoot.transform;
        root.StarUIRoot = Placeholder.Child(ui.go, "StarUIRoot").transform;
        Placeholder.Image(ui.go, "TopBar", Placeholder.EdgeBar, new Vector2(0f, 0.94f), Vector2.one);
        root.speedSetting = FightScene.SpeedDropdown(ui.go);

        // The four x positions are 260 apart and the buttons 240 wide, which leaves 20 between
        // neighbours and a row 1020 wide, even about the centre.
        root.startButton = TopButton(ui.go, "StartButton", Styles.ButtonYes, FreeBattleScene.StartText, -390f);
        root.clearButton = TopButton(ui.go, "ClearButton", Styles.ButtonNo, FreeBattleScene.ClearText, -130f);
        root.retryButton = TopButton(ui.go, "RetryButton", Styles.ButtonNo, FreeBattleScene.RetryText, 130f);
        root.eraseBtn = TopButton(ui.go, "EraseButton", Styles.ButtonBlue, FreeBattleScene.EraseText, 390f);
        // Both fields point at one object: eraseBtn is the button itself, eraseButton the Image on
        // it.
        root.eraseButton = root.eraseBtn.GetComponent<Image>();

        // Anchored along the whole bottom edge, so a width delta of 0 means exactly as wide as the
        // canvas, while the height is fixed by BarHeight.
        var bar = Ui.Panel("CharacterPanel", Styles.Header).Raycast(true);
        bar.rect.SetParent(ui.go.transform, false);
        bar.rect.anchorMin = new Vector2(0f, 0f);
        bar.rect.anchorMax = new Vector2(1f, 0f);
        bar.rect.pivot = new Vector2(0.5f, 0f);
        bar.rect.sizeDelta = new Vector2(0f, BarHeight);
        bar.rect.anchoredPosition = Vector2.zero;
        Grid(bar.go, BarColumns, TextAnchor.UpperLeft, 20f);
        root.characterPanel = bar.go;

        root.chooseUnitPanel = BuildOffers(ui.go, out var offers, out var done);
        root.chooseUnitPanel_root = offers;
        root.chooseUnitPanel_closeBtn = done;

        // The unit button is parented to the canvas, while the indicator is given no parent here.
        root.button = FreePlacementTemplates.UnitButton();
        root.button.transform.SetParent(ui.go.transform, false);
        root.button.SetActive(false);
        root.indicator = FreePlacementTemplates.Indicator();
        root.indicator.SetActive(false);

        // Alpha 0 draws nothing, yet the image still catches pointer input once active.
        // Placeholder.Image switches raycasts off, so they must be switched on again here, and the
        // mask is added last to lie over the other children.
        var mask = Placeholder.Image(ui.go, "UnTouchMask", Styles.Scrim.With(new Color(0f, 0f, 0f, 0f)), Vector2.zero, Vector2.one);
        mask.raycastTarget = true;
        mask.gameObject.SetActive(false);
        root.unTouchMask = mask.gameObject;
        return root;
    }

    static GameObject TopButton(GameObject ui, string name, ButtonStyle style, int textId, float x)
    {
        var button = Ui.Button(name, style, "").Size(240f, 110f);
        button.rect.SetParent(ui.transform, false);
        button.rect.anchorMin = button.rect.anchorMax = new Vector2(0.5f, 1f);
        button.rect.anchoredPosition = new Vector2(x, TopRow);
        Keyed(button.Find<Text>("Txt"), textId);
        return button.go;
    }

    /// <summary>The offers: a dialog with a title, five columns of offer buttons and the done button under them.</summary>
    static GameObject BuildOffers(GameObject ui, out GameObject offers, out GameObject done)
    {
        // Heights count from the panel's middle: the title covers 370 to 470, the offers -320 to
        // 360 and the done button -470 to -350, all within the panel's half height of 500.
        var panel = Ui.Panel("ChooseUnitPanel", Styles.Dialog).Size(960f, 1000f).At(0f, 120f).Raycast(true);
        panel.rect.SetParent(ui.transform, false);
        var title = Ui.Label("Title", Styles.TitleText, "", TextAnchor.MiddleCenter).Size(900f, 100f).At(0f, 420f);
        panel.Child(title);
        Keyed(title.go.GetComponent<Text>()!, FreeBattleScene.OffersText);
        var root = Ui.Node("Root").Size(900f, 680f).At(0f, 20f);
        panel.Child(root);
        Grid(root.go, OfferColumns, TextAnchor.MiddleCenter, 14f);
        var close = Ui.Button("BtnDone", Styles.ButtonYes, "").Size(320f, 120f).At(0f, -410f);
        panel.Child(close);
        Keyed(close.Find<Text>("Txt"), FreeBattleScene.DoneText);
        panel.go.SetActive(false);
        offers = root.go;
        done = close.go;
        return panel.go;
    }

    /// <summary>
    /// A full row needs the button widths plus gaps and padding: five columns with pad 14 add 4 *
    /// 14 + 2 * 14 = 84, six with pad 20 add 5 * 14 + 2 * 20 = 110.
    /// </summary>
    static void Grid(GameObject go, int columns, TextAnchor align, float pad)
    {
        var layout = go.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(FreePlacementTemplates.ButtonWidth, FreePlacementTemplates.ButtonHeight);
        layout.spacing = new Vector2(14f, 14f);
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = columns;
        layout.childAlignment = align;
        layout.padding = new RectOffset((int)pad, (int)pad, (int)pad, (int)pad);
    }

    /// <summary>
    /// The component sits on the text's own object and needs both the id and the text reference, as
    /// the label was created with an empty string.
    /// </summary>
    static void Keyed(Text text, int id)
    {
        var label = text.gameObject.AddComponent<LanguageMono>();
        label.Key = id;
        label.text = text;
    }
}
