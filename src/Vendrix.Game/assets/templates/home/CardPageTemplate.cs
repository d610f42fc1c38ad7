/*
 * Builds the card collection page and returns its root node together with the bound WndCardMono
 * view. Build lays a fixed title bar over a masked scroll area whose content stacks two grids with
 * a heading between them. Grid makes both grids, which start empty and take their height from the
 * tiles put in them; the content in turn takes its height from the grids, and that is what the
 * ScrollRect scrolls. The view is filled last, once the nodes it points to exist.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Home;
using Vendrix.UI.Pager;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The card collection page of the pager: the title bar with the sort button, then one vertical list over the tab
/// bar with the owned grid, the heading of the cards not owned and their grid, five tiles a row; the large
/// unit-card widget sits hidden under the page.
/// </summary>
public static class CardPageTemplate
{
    const float Width = 1080f;
    const float TitleHeight = 170f;
    public const float CellWidth = 192f;
    public const float CellHeight = 290f;
    /// <summary>
    /// Five tiles with four gaps of 14 take 5 x 192 + 56 = 1016 of the 1080 width, leaving 32 at
    /// each side; a wider tile or gap must keep within that.
    /// </summary>
    const int Columns = 5;

    public static (UiNode Node, WndCardMono View) Build(string name)
    {
        var page = Ui.Panel(name, new PanelStyle(null, Palette.Ink)).Size(Ui.ReferenceResolution.x, Ui.ReferenceResolution.y);
        var title = Ui.Panel("Title", Styles.Header).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(Width, TitleHeight).Raycast(false)
            .Child(Ui.Label("Txt", Styles.TitleText, "", TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(50f, 0f).Size(620f, 110f));
        var sort = Ui.Button("BtnSort", Styles.ButtonBlue).Anchor(1f, 0.5f).Pivot(1f, 0.5f).At(-40f, 0f).Size(300f, 110f);
        title.Child(sort);

        // Inset by the tab bar below and the title above, so the list scrolls between the two.
        var scroll = Ui.Node("Scroll").Stretch(0f, ScrollPanel.TabBarHeight, 0f, TitleHeight);
        var viewport = Ui.Node("ViewPort").Stretch().Add<RectMask2D>();
        var content = Ui.Node("Content").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(Width, 0f);
        // Replaces the centre anchor set just above: the content now spans the viewport's width,
        // and the zero sizeDelta makes the widths equal. The pivot stays at the top, so added
        // height grows downwards.
        content.rect.anchorMin = new Vector2(0f, 1f);
        content.rect.anchorMax = new Vector2(1f, 1f);
        content.rect.sizeDelta = Vector2.zero;
        var list = content.go.AddComponent<VerticalLayoutGroup>();
        // Children keep their own sizes, because each grid sets its own height through its fitter
        // and the heading has a fixed one.
        list.childControlWidth = list.childControlHeight = false;
        list.childForceExpandWidth = list.childForceExpandHeight = false;
        list.childAlignment = TextAnchor.UpperCenter;
        list.spacing = 10f;
        list.padding = new RectOffset(0, 0, 30, 60);
        content.go.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var heading = Ui.Label("TxtDeactive", Styles.TitleText with { Size = 54 }, "", TextAnchor.MiddleLeft).Size(Width - 100f, 110f);
        // The order here is the order down the page, as the layout group stacks children in
        // sequence.
        content.Children(Grid("GridActive"), heading, Grid("GridDeactive"));
        viewport.Child(content);
        scroll.Child(viewport);

        var itemCard = CardDetailTemplates.ItemCard("WndItemCard").Hidden();
        page.Children(title, scroll, itemCard);
        // Runs after the whole tree is joined, and true takes in inactive nodes, so the hidden
        // card's texts are covered too. Labels then let a press through to the button or list
        // behind them.
        foreach (var text in page.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;

        var view = page.go.AddComponent<WndCardMono>();
        var rect = scroll.go.AddComponent<ScrollRect>();
        rect.horizontal = false;
        rect.vertical = true;
        rect.content = content.rect;
        rect.viewport = viewport.rect;
        view.scrollRect = rect;
        view.ViewPort = viewport.rect;
        view.Content = content.rect;
        view.txtTitle = title.Find<Text>("Txt");
        view.btnSort = sort.go;
        view.txtSort = sort.Find<Text>("Txt");
        view.gridActive = content.rect.Find("GridActive");
        view.txtDeactive = heading.go.GetComponent<Text>();
        view.gridDeactive = content.rect.Find("GridDeactive");
        // Needs ItemCard to have put its WndItemCard on the node it returns, since children are
        // not searched.
        view.itemCard = itemCard.go.GetComponent<WndItemCard>();
        return (page, view);
    }

    /// <summary>
    /// The zero height is only a start; the fitter replaces it. Seven tiles make two rows: 2 x 290
    /// + 16 between them + 20 of padding = 616.
    /// </summary>
    static UiNode Grid(string name) =>
        Ui.Node(name).Size(Width, 0f)
          .Add<GridLayoutGroup>(g =>
          {
              g.cellSize = new Vector2(CellWidth, CellHeight);
              g.spacing = new Vector2(14f, 16f);
              g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
              g.constraintCount = Columns;
              g.childAlignment = TextAnchor.UpperCenter;
              g.padding = new RectOffset(0, 0, 10, 10);
          })
          .Add<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize);
}
