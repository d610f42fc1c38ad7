/*
 * Builds three UI trees in code: the deck screen, one deck slot and the card pop-up. Each builder
 * works in two steps: it chains named nodes with anchors and sizes, then a With callback receives
 * the screen's component and finds the nodes again by path to fill its fields. Node names and path
 * strings therefore have to change together. Panel leaves both card grids empty, and Slot and Pop
 * are templates of their own, registered under keys held by GoToWarCards and ClickCardPopPanel.
 */
using Vendrix.Framework;
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Panels;

namespace Vendrix.Assets.Templates.Cards;

/// <summary>
/// The go-to-war deck screen: the title and two rows of four deck slots, the owned cards in a scrolled grid below,
/// the sort toggle and the start button; plus the slot and the card pop-up.
/// </summary>
public static class DeckPanelTemplates
{
    /// <summary>
    /// These three numbers are text keys: Panel puts them into LanguageMono components, so the
    /// English strings passed to Ui.Label are only the starting text.
    /// </summary>
    public const int DeckText = 2000034;
    public const int CollectionText = 2000035;
    public const int CloneTipText = 2000036;
    public const float SlotWidth = 180f;
    public const float SlotHeight = 250f;
    /// <summary>
    /// The card's size after the deck's scale is applied. Slot sizes its Empty and Lock looks with
    /// these two, so they follow any change to the card size or to CardScale.
    /// </summary>
    public const float CardLookWidth = CardWidgetTemplates.CardWidth * GoToWarCardItem.CardScale;
    public const float CardLookHeight = CardWidgetTemplates.CardHeight * GoToWarCardItem.CardScale;
    const float PopButtonHeight = 96f;

    [Template(SelectGoToWarPanel.Template)]
    public static GameObject Panel()
    {
        // The width is four columns plus three gaps, 4 * 180 + 3 * 40 = 840. Two rows need 250 +
        // 50 + 250 = 550 of the 580 height. A change to the slot size carries over, but a new
        // spacing or column count means redoing the 120 and the 80 by hand.
        var slots = Ui.Node("GoToWarCards").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -110f).Size(4f * SlotWidth + 120f, 2f * SlotHeight + 80f)
            .Add<GridLayoutGroup>(g =>
            {
                g.cellSize = new Vector2(SlotWidth, SlotHeight);
                g.spacing = new Vector2(40f, 50f);
                g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
                g.constraintCount = 4;
                g.childAlignment = TextAnchor.UpperCenter;
            });
        // Five columns take 5 * 180 + 4 * 20 = 980 of the 1000 width. The fitter replaces the 1200
        // height with what the rows need: two rows give 20 + 240 + 30 + 240 + 40 = 570.
        var grid = Ui.Node("gridActive").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(1000f, 1200f)
            .Add<GridLayoutGroup>(g =>
            {
                g.cellSize = new Vector2(180f, 240f);
                g.spacing = new Vector2(20f, 30f);
                g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
                g.constraintCount = 5;
                g.childAlignment = TextAnchor.UpperCenter;
                g.padding = new RectOffset(0, 0, 20, 40);
            })
            .Add<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize);
        // The heading sits 50 above this node's top edge, so it shows over the first row without
        // taking room in the grid. The CanvasGroup lets the heading and the cards be faded or
        // blocked as one.
        var actives = Ui.Node("Actives").Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -900f).Size(1000f, 1200f).Add<CanvasGroup>()
            .Child(Ui.Label("GridTitle", Styles.NameText, "Collection", TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).At(10f, 50f).Size(500f, 50f))
            .Child(grid);
        // Title, slots and Actives are siblings placed by fixed offsets from the top. The Title
        // panel runs from -20 to -820 and so backs both slot rows, while Actives starts at -900.
        // That leaves 1300 of the 2200 height for the grid, where four rows take 60 + 4 * 240 + 3
        // * 30 = 1110.
        var content = Ui.Node("Content").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(1080f, 2200f)
            .Child(Ui.Panel("Title", Styles.Header).Anchor(0.5f, 1f).Pivot(0.5f, 1f).At(0f, -20f).Size(1020f, 800f)
                .Child(Ui.Label("Caption", Styles.TitleText, "Deck", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).At(0f, -60f).Size(800f, 90f)))
            .Child(slots)
            .Child(actives);
        // The cards scroll above the Level and Set off buttons, never under them.
        var view = Ui.Node("ScrollView").Stretch(0f, 290f, 0f, 170f)
            .Child(Ui.Node("Viewport").Stretch().Add<RectMask2D>().Child(content));
        var root = Ui.Root("SelectGoToWarPanel")
            .Child(Ui.Panel("Bg", Styles.Well.With(Palette.Ink)).Stretch().Raycast(true))
            .Child(view)
            .Child(Ui.Node("PreprareCardsRoot").Size(10f, 10f).Hidden())
            .Child(Ui.Node("CloneRoot").Stretch())
            .Child(Ui.Label("TxtCloneTip", Styles.BodyText, "Tap a deck card to swap it out", TextAnchor.MiddleCenter).Anchor(0.5f, 0.5f).At(0f, -330f).Size(900f, 80f))
            .Child(Ui.Node("BtnRoot").Anchor(0.5f, 0f).At(0f, 110f).Size(1080f, 160f)
                .Child(Ui.Button("BtnStart", Styles.ButtonYes, "Set off").At(180f, 0f))
                .Child(Ui.Button("BtnSort", Styles.ButtonBlue, "Level").At(-220f, 0f)));
        return root.With<SelectGoToWarPanel>((p, n) =>
        {
            // This comes first because the viewport and content fields below are read from the
            // scroll it returns.
            var scroll = ArmyPanelTemplates.AddScroll(n, "ScrollView", "ScrollView/Viewport", "ScrollView/Viewport/Content", false);
            p.scrollRect = scroll;
            p.viewPointTransform = scroll.viewport;
            p.contentTransform = scroll.content;
            p.Title = n.Find<RectTransform>("ScrollView/Viewport/Content/Title");
            p.GoToWarCards = n.FindObject("ScrollView/Viewport/Content/GoToWarCards").AddComponent<GoToWarCards>();
            p.Actives = n.Find<CanvasGroup>("ScrollView/Viewport/Content/Actives");
            p.gridActive = n.FindObject("ScrollView/Viewport/Content/Actives/gridActive").transform;
            p.PreprareCardsRoot = n.Find<RectTransform>("PreprareCardsRoot");
            p.CloneRoot = n.FindObject("CloneRoot").transform;
            p.TxtCloneTip = n.Find<Text>("TxtCloneTip");
            p.BtnRoot = n.FindObject("BtnRoot");
            p.BtnStart = n.Find<Image>("BtnRoot/BtnStart");
            p.btnSort = n.FindObject("BtnRoot/BtnSort");
            // The sort caption gets no LanguageMono, unlike the other texts here; its Text is
            // handed to the panel instead. The Txt child is made by Ui.Button.
            p.txtSort = n.Find<Text>("BtnRoot/BtnSort/Txt");
            // The start's caption follows the language like every table text.
            n.FindObject("BtnRoot/BtnStart/Txt").AddComponent<LanguageMono>().Key = SelectGoToWarPanel.StartText;
            n.FindObject("ScrollView/Viewport/Content/Title/Caption").AddComponent<LanguageMono>().Key = DeckText;
            n.FindObject("ScrollView/Viewport/Content/Actives/GridTitle").AddComponent<LanguageMono>().Key = CollectionText;
            n.FindObject("TxtCloneTip").AddComponent<LanguageMono>().Key = CloneTipText;
        }).go;
    }

    [Template(GoToWarCards.SlotTemplate)]
    public static GameObject Slot()
    {
        // The empty and locked looks stand where a slot's card stands.
        var node = Ui.Node("GoToWarCardItem").Size(SlotWidth, SlotHeight)
            .Child(Ui.Panel("Empty", Styles.Well).At(0f, GoToWarCardItem.CardY).Size(CardLookWidth, CardLookHeight)
                .Child(Ui.Label("Plus", Styles.TitleText.With(Palette.TextDim), "+", TextAnchor.MiddleCenter).Stretch()))
            .Child(Ui.Panel("Lock", Styles.Well.With(Palette.Ink)).At(0f, GoToWarCardItem.CardY).Size(CardLookWidth, CardLookHeight).Raycast(true)
                .Child(Ui.Label("LockTxt", Styles.CaptionText, "", TextAnchor.MiddleCenter).Stretch(8f)));
        // Empty and Lock cover the same rectangle and both leave here visible, so the slot's state
        // has to be set through these fields.
        return node.With<GoToWarCardItem>((slot, n) =>
        {
            slot.Empty = n.FindObject("Empty");
            slot.Lock = n.FindObject("Lock");
            slot.LockTxt = n.Find<Text>("Lock/LockTxt");
        }).go;
    }

    [Template(ClickCardPopPanel.Template)]
    public static GameObject Pop()
    {
        // Anchor and pivot are both at the bottom centre, so a larger FullHeight makes the box
        // grow upwards while the buttons keep their place. Use and Remove share one position, 18 +
        // 96 = 114, which leaves a gap of 8 above Info (10 + 96 = 106). Only one of those two can
        // be shown without covering the other.
        var bac = Ui.Panel("Bac", Styles.Dialog).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(300f, ClickCardPopPanel.FullHeight)
            // The pop-up stands behind its card: both buttons fit in the part below the card's face.
            .Child(Ui.Button("InfoBtn", Styles.ButtonBlue, "Info").Size(240f, PopButtonHeight).Anchor(0.5f, 0f).At(0f, 10f))
            .Child(Ui.Button("UseBtn", Styles.ButtonYes, "Use").Size(240f, PopButtonHeight).Anchor(0.5f, 0f).At(0f, 18f + PopButtonHeight))
            .Child(Ui.Button("RemoveBtn", Styles.ButtonNo, "Remove").Size(240f, PopButtonHeight).Anchor(0.5f, 0f).At(0f, 18f + PopButtonHeight));
        var root = Ui.Node("ClickCardPopPanel").Stretch().Child(bac);
        return root.With<ClickCardPopPanel>((p, n) =>
        {
            p.Bac = n.Find<RectTransform>("Bac");
            p.InfoBtn = n.FindObject("Bac/InfoBtn");
            p.UseBtn = n.FindObject("Bac/UseBtn");
            p.RemoveBtn = n.FindObject("Bac/RemoveBtn");
        }).go;
    }
}
