/*
 * Builds the run-event window, its three detail panels and the chest picture, each from its own
 * template method. Window fills its row through Item, while Normal and Operation start from the
 * shared Dialog and add their own children before binding. Chest lays out its own screen without a
 * title or close button. Views are bound by paths that repeat the node names, so a renamed node
 * needs its path changed too. The windows and panels are returned hidden; the chest picture is
 * not.
 */
using Vendrix.Assets.Art;
using Vendrix.Assets.Templates.Cards;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Panels;

namespace Vendrix.Assets.Templates.Stages;

/// <summary>
/// The run-event window (three choices side by side over a dimmed screen) and its detail panels: the plain event,
/// the unit chest with its chest effect, and the team-card operation with its scrolled card grid.
/// </summary>
public static class RunEventTemplates
{
    public const float ItemWidth = 320f;
    public const float ItemHeight = 700f;
    public const float OperationCell = 260f;
    public const float OperationCellHeight = 320f;

    static readonly TextStyle ItemTitle = new(40, Palette.TextGold, FontStyle.Bold, TextAnchor.MiddleCenter);
    static readonly TextStyle ItemDesc = new(30, Palette.TextMain, FontStyle.Normal, TextAnchor.UpperCenter);
    static readonly TextStyle HintText = new(40, Palette.TextMain, FontStyle.Normal, TextAnchor.MiddleCenter);

    [Template("Prefab/UI/" + WndEvent.Name)]
    public static GameObject Window()
    {
        // The width fits three items and the two gaps between them: 3 * 320 + 2 * 30 = 1020. The
        // 30 must match the layout's spacing below, and the 3 the loop's count.
        var grid = Ui.Node("goGrid").Size(3f * ItemWidth + 2f * 30f, ItemHeight)
            .Add<HorizontalLayoutGroup>(h =>
            {
                h.spacing = 30f;
                h.childAlignment = TextAnchor.MiddleCenter;
                h.childControlWidth = h.childControlHeight = false;
                h.childForceExpandWidth = h.childForceExpandHeight = false;
            });
        // The names run from Item0 to Item2, and the layout sets them from left to right in that
        // order.
        for (var i = 0; i < 3; i++) grid.Child(Item("Item" + i));
        // Only the grid is bound to the window's view; each item under it carries its own
        // EventItem with its parts already bound.
        return Ui.Root(WndEvent.Name)
            .Child(Ui.Panel("Mask", Styles.Scrim).Stretch())
            .Child(grid)
            .With<WndEventMono>((view, n) => view.goGrid = n.FindObject("goGrid"))
            .Hidden().go;
    }

    /// <summary>
    /// Makes one choice, complete with its EventItem, so the window has nothing more to look up
    /// inside it.
    /// </summary>
    static UiNode Item(string name)
    {
        // From the top: the badge in the corner, a title of up to two lines, the icon (it rises to 100 above the middle as the item
        // unfolds), the description, the enter button.
        var root = Ui.Node("goRoot").Stretch()
            .Child(Ui.Node("Lite").Anchor(0f, 1f).At(34f, -34f).Size(36f, 36f).Add<Image>(i => i.raycastTarget = false))
            .Child(Ui.Label("Title", ItemTitle).Anchor(0.5f, 1f).At(0f, -88f).Size(ItemWidth - 40f, 100f))
            .Child(Ui.Node("Event").At(0f, 25f).Size(130f, 130f).Add<Image>(i => { i.raycastTarget = false; i.preserveAspect = true; }))
            .Child(Ui.Label("Desc", ItemDesc).Anchor(0.5f, 0f).At(0f, 230f).Size(ItemWidth - 40f, 150f))
            .Child(Ui.Button("BtnEnter", Styles.ButtonYes).Anchor(0.5f, 0f).At(0f, 85f).Size(260f, 100f));
        // The sliced Image is on the item node and everything else is under goRoot, so the
        // contents can be hidden or moved while the frame stays.
        return Ui.Node(name).Size(ItemWidth, ItemHeight)
            .Add<Image>(i => i.type = Image.Type.Sliced)
            .Child(root)
            .With<EventItem>((item, n) =>
            {
                item.imgBackgroud = n.Find<Image>("");
                item.goRoot = n.FindObject("goRoot");
                item.imgEvent = n.Find<Image>("goRoot/Event");
                item.imgLite = n.Find<Image>("goRoot/Lite");
                item.txtTitle = n.Find<Text>("goRoot/Title");
                // A long title shrinks to fit its box of 280 by 100 instead of being cut off, but
                // not below size 26.
                item.txtTitle.resizeTextForBestFit = true;
                item.txtTitle.resizeTextMinSize = 26;
                item.txtDesc = n.Find<Text>("goRoot/Desc");
                // Kept as a GameObject, unlike the Button references in the dialogs; its label is
                // the Txt child of the button.
                item.btnEnter = n.FindObject("goRoot/BtnEnter");
                item.txtEnter = n.Find<Text>("goRoot/BtnEnter/Txt");
            });
    }

    /// <summary>A dimmed screen with a dialog of the given size, its rim, a title and the close button.</summary>
    static (UiNode Root, UiNode Dialog) Dialog(string name, float width, float height)
    {
        // The title is 240 narrower than the dialog, for example 660 in a dialog of 900, which
        // leaves 120 free on each side and keeps it clear of the close button in the corner.
        var dialog = Ui.Panel("Panel", Styles.Dialog).Size(width, height)
            .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
            .Child(Ui.Label("Title", Styles.TitleText).Anchor(0.5f, 1f).At(0f, -80f).Size(width - 240f, 90f))
            .Child(Ui.Button("BtnClose", Styles.ButtonClose).Anchor(1f, 1f).At(-70f, -70f));
        var root = Ui.Root(name)
            .Child(Ui.Panel("Mask", Styles.Scrim).Stretch())
            .Child(dialog);
        // Callers need both nodes: they add children to the dialog, which is already attached, and
        // bind the view on the root. The names Panel, Title and BtnClose are fixed here, and the
        // callers' paths rely on them.
        return (root, dialog);
    }

    [Template("Prefab/UI/Ed_Normal")]
    public static GameObject Normal()
    {
        var (root, dialog) = Dialog("Ed_Normal", 900f, 1000f);
        dialog.Child(Ui.Node("Event").At(0f, 120f).Size(260f, 260f).Add<Image>(i => { i.raycastTarget = false; i.preserveAspect = true; }))
            .Child(Ui.Label("Desc", HintText).At(0f, -140f).Size(780f, 200f))
            .Child(Ui.Button("BtnConfirm", Styles.ButtonYes).Anchor(0.5f, 0f).At(0f, 130f));
        // Binding comes after the dialog's extra children are added, because the paths reach those
        // as well as the title and close button made by Dialog.
        return root.With<Ed_Normal>((panel, n) =>
        {
            panel.btnClose = n.Find<Button>("Panel/BtnClose");
            panel.txtTitle = n.Find<Text>("Panel/Title");
            panel.txtDesc = n.Find<Text>("Panel/Desc");
            panel.imgEvent = n.Find<Image>("Panel/Event");
            panel.btnConfirm = n.Find<Button>("Panel/BtnConfirm");
            panel.txtConfirm = n.Find<Text>("Panel/BtnConfirm/Txt");
        }).Hidden().go;
    }

    [Template("Prefab/UI/Ed_UnitOperation")]
    public static GameObject Operation()
    {
        var (root, dialog) = Dialog("Ed_UnitOperation", 1000f, 1400f);
        // The height of 0 is only a start: the size fitter sets it from the grid's rows. Seven
        // cards make three rows, so the height becomes 3 * 320 + 2 * 30 + 40 of padding = 1060.
        var content = Ui.Node("Content").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(900f, 0f)
            .Add<GridLayoutGroup>(g =>
            {
                g.cellSize = new Vector2(OperationCell, OperationCellHeight);
                g.spacing = new Vector2(30f, 30f);
                g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
                // Three columns take 3 * 260 + 2 * 30 = 840 of the 900 width, and the upper-centre
                // alignment splits the remaining 60 between the sides.
                g.constraintCount = 3;
                g.childAlignment = TextAnchor.UpperCenter;
                g.padding = new RectOffset(0, 0, 20, 20);
            })
            .Add<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize);
        // The mask clips rows that reach beyond the viewport, so a content taller than the well
        // shows only its scrolled part.
        var viewport = Ui.Node("ViewPort").Stretch().Add<RectMask2D>().Child(content);
        dialog.Child(Ui.Label("Desc", HintText).Anchor(0.5f, 1f).At(0f, -190f).Size(880f, 100f))
            .Child(Ui.Panel("gridView", Styles.Well).Stretch(40f, 60f, 40f, 270f).Child(viewport));
        return root.With<Ed_UnitOperation>((panel, n) =>
        {
            panel.btnClose = n.Find<Button>("Panel/BtnClose");
            panel.txtTitle = n.Find<Text>("Panel/Title");
            panel.txtDesc = n.Find<Text>("Panel/Desc");
            // AddScroll is told which node scrolls, which one clips and which one moves; the three
            // paths must follow the nesting built above.
            panel.gridView = ArmyPanelTemplates.AddScroll(n, "Panel/gridView", "Panel/gridView/ViewPort", "Panel/gridView/ViewPort/Content", false);
            // Cards belong under this transform, where the grid places them and the fitter counts
            // them into the height.
            panel.Content = n.FindObject("Panel/gridView/ViewPort/Content").transform;
        }).Hidden().go;
    }

    [Template("Prefab/UI/Ed_UnitChest")]
    public static GameObject Chest()
    {
        // The effect node is added before the card grid, so the chest is drawn behind the cards.
        // The grid node is as wide as two cards with a gap of 40, and its height adds RowsHeight
        // to that of a card. BtnConfirm sits in the middle of the button row with BtnRefresh 220
        // to its left.
        var chestRoot = Ui.Node("ChestRoot").Stretch()
            .Child(Ui.Node("tranFx").At(0f, -150f).Size(400f, 400f))
            .Child(Ui.Node("tranGrid").Size(CardWidgetTemplates.CardWidth * 2f + 40f, CardWidgetTemplates.CardHeight + CardWidgetTemplates.RowsHeight))
            .Child(Ui.Node("Buttons").Anchor(0.5f, 0f).At(0f, 260f).Size(800f, 160f)
                .Child(Ui.Button("BtnRefresh", Styles.ButtonBlue).At(-220f, 0f))
                .Child(Ui.Button("BtnConfirm", Styles.ButtonYes)));
        return Ui.Root("Ed_UnitChest")
            .Child(Ui.Panel("Mask", Styles.Scrim).Stretch())
            .Child(chestRoot)
            .With<Ed_UnitChest>((panel, n) =>
            {
                panel.ChestRoot = n.FindObject("ChestRoot").transform;
                panel.tranFx = n.FindObject("ChestRoot/tranFx").transform;
                panel.tranGrid = n.FindObject("ChestRoot/tranGrid").transform;
                panel.btnRefresh = n.FindObject("ChestRoot/Buttons/BtnRefresh");
                panel.txtRefresh = n.Find<Text>("ChestRoot/Buttons/BtnRefresh/Txt");
                panel.btnConfirm = n.FindObject("ChestRoot/Buttons/BtnConfirm");
                panel.txtConfirm = n.Find<Text>("ChestRoot/Buttons/BtnConfirm/Txt");
            }).Hidden().go;
    }

    /// <summary>The opened chest the cards rise out of: a glow, the lid thrown back, the dark opening, the banded box.</summary>
    [Template(Ed_UnitChest.ChestTemplate)]
    public static GameObject ChestFx()
    {
        var wood = new Color(0.55f, 0.31f, 0.11f, 1f);
        var edge = new Color(0.29f, 0.16f, 0.05f, 1f);
        var metal = Palette.Gold;
        // A plank is an edge-coloured panel with a smaller fill inset by 8, so the edge shows as a
        // border: the lid of 300 by 110 gets a fill of 284 by 94. It returns the outer node, and
        // children added to that later, such as the bands, draw over both fill and border.
        UiNode Plank(string name, float x, float y, float w, float h, Color fill) =>
            Ui.Panel(name, new PanelStyle(StyleAtlas.Panel, edge)).At(x, y).Size(w, h).Raycast(false)
                .Child(Ui.Panel("Fill", new PanelStyle(StyleAtlas.Panel, fill)).Stretch(8f).Raycast(false));
        // The order of the children gives the depth. The lid spans y 65 to 175, the opening 20 to
        // 70 and the box -160 to 40, so the opening covers the lid's lowest 5 and the box hides
        // the opening's lower 20, leaving a dark strip from 40 to 70. No part takes pointer hits.
        return Ui.Node("Chest2_Open").Size(400f, 400f)
            .Child(Ui.Panel("Glow", new PanelStyle(StyleAtlas.Disc, new Color(1f, 0.85f, 0.45f, 0.35f))).At(0f, 40f).Size(420f, 420f).Raycast(false))
            .Child(Plank("Lid", 0f, 120f, 300f, 110f, wood)
                .Child(Ui.Panel("Band", new PanelStyle(StyleAtlas.Panel, metal)).Size(44f, 110f).Raycast(false)))
            .Child(Ui.Panel("Opening", new PanelStyle(StyleAtlas.Panel, edge)).At(0f, 45f).Size(320f, 50f).Raycast(false))
            .Child(Plank("Box", 0f, -60f, 340f, 200f, wood)
                .Child(Ui.Panel("Band", new PanelStyle(StyleAtlas.Panel, metal)).Size(50f, 200f).Raycast(false))
                .Child(Ui.Panel("Lock", new PanelStyle(StyleAtlas.Panel, Palette.GoldDeep)).At(0f, 40f).Size(70f, 70f).Raycast(false)))
            .go;
    }
}
