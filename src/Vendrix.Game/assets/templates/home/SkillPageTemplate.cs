/*
 * Builds the spell page and returns it with a WndSkillMono whose references are filled in. Build
 * makes the scrolling list first, then the selection marker and the equip panel as siblings of the
 * scroll area, so they draw over the list and are not clipped or moved by it. Slot and Grid supply
 * the repeated parts, and the skill card itself comes from CardDetailTemplates. Texts lose their
 * raycast after assembly, and the view is bound last, from the local nodes where possible and
 * otherwise by child name.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Home;
using Vendrix.UI.Pager;

namespace Vendrix.Assets.Templates.Home;

/// <summary>
/// The spell page of the pager: the title bar, then one vertical list over the tab bar with the three equip slots,
/// the owned heading with the sort button, the owned grid, the not-owned heading and grid (three skills a row,
/// each grid holding one hidden widget to copy); over the list the selection marker with its detail and use
/// buttons, and the equip-mode panel with its heading and the copy to drag.
/// </summary>
public static class SkillPageTemplate
{
    const float Width = 1080f;
    const float TitleHeight = 170f;
    /// <summary>
    /// Cell width and height are shared by the equip slots, the two grids and the marker, so a
    /// change here moves them together. Three columns must still fit in Width.
    /// </summary>
    const float CellWidth = 300f;
    const float CellHeight = 360f;
    /// <summary>
    /// Build's placement formula centres the row only for three slots; another count also needs a
    /// new offset there.
    /// </summary>
    public const int SlotCount = 3;

    public static (UiNode Node, WndSkillMono View) Build(string name)
    {
        var page = Ui.Panel(name, new PanelStyle(null, Palette.Ink)).Size(Ui.ReferenceResolution.x, Ui.ReferenceResolution.y);
        var title = Ui.Panel("Title", Styles.Header).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(Width, TitleHeight).Raycast(false)
            .Child(Ui.Label("Txt", Styles.TitleText, "", TextAnchor.MiddleCenter).Stretch());

        var scroll = Ui.Node("Scroll").Stretch(0f, ScrollPanel.TabBarHeight, 0f, TitleHeight);
        // The image has zero alpha: it shows nothing but gives pointer drags a target in the gaps
        // between cells. The mask clips rows that scroll past the viewport.
        var viewport = Ui.Node("ViewPort").Stretch().Add<RectMask2D>().Add<Image>(i => i.color = new Color(0f, 0f, 0f, 0f));
        var content = Ui.Node("Content").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(Width, 0f);
        // Replaces the fixed width with a stretch across the viewport; the zero sizeDelta adds no
        // margin, and the fitter below supplies the height.
        content.rect.anchorMin = new Vector2(0f, 1f);
        content.rect.anchorMax = new Vector2(1f, 1f);
        content.rect.sizeDelta = Vector2.zero;
        var list = content.go.AddComponent<VerticalLayoutGroup>();
        // Child sizes are left alone here, which lets each grid set its own height through its
        // fitter while this layout just stacks the results.
        list.childControlWidth = list.childControlHeight = false;
        list.childForceExpandWidth = list.childForceExpandHeight = false;
        list.childAlignment = TextAnchor.UpperCenter;
        list.spacing = 16f;
        list.padding = new RectOffset(0, 0, 30, 60);
        content.go.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var slots = Ui.Panel("Current", Styles.Well).Size(Width - 60f, CellHeight + 60f);
        // The step is 300 + 40 = 340, so the slots sit at -340, 0 and 340. They span 980 units
        // inside the 1020-wide panel.
        for (var i = 0; i < SlotCount; i++) slots.Child(Slot("Slot" + (i + 1)).Anchor(0.5f, 0.5f).At((i - 1) * (CellWidth + 40f), 0f));
        var activeHead = Ui.Node("TitleActive").Size(Width - 80f, 120f)
            .Child(Ui.Label("Txt", Styles.TitleText with { Size = 50 }, "", TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(10f, 0f).Size(600f, 100f))
            .Child(Ui.Button("BtnSort", Styles.ButtonBlue).Anchor(1f, 0.5f).Pivot(1f, 0.5f).At(0f, 0f).Size(300f, 110f));
        var deactiveHead = Ui.Node("TitleDeactive").Size(Width - 80f, 110f)
            .Child(Ui.Label("Txt", Styles.TitleText with { Size = 50 }, "", TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).At(10f, 0f).Size(900f, 100f));
        // The order sets the stacking from top to bottom, so each heading must come directly
        // before its grid.
        content.Children(slots, activeHead, Grid("GridActive"), deactiveHead, Grid("GridDeactive"));
        viewport.Child(content);
        scroll.Child(viewport);

        // Is 30 units larger than a cell in both directions, so the gold frame shows 15 units
        // around a cell-sized area. The frame is added first to lie behind the card. The buttons
        // hang from the bottom edge: their pivots are at the top, 12 units below it, with a gap of
        // 6 + 6 = 12 between them.
        var marker = Ui.Node("Selection").Size(CellWidth + 30f, CellHeight + 30f)
            .Child(Ui.Panel("Frame", new PanelStyle(StyleAtlas.Panel, Palette.TextGold)).Stretch().Raycast(false))
            .Child(CardDetailTemplates.ItemSkill("ItemSkill", false).Anchor(0.5f, 0.5f).Raycast(false))
            .Child(Ui.Button("BtnDetail", Styles.ButtonBlue).Anchor(0.5f, 0f).Pivot(1f, 1f).At(-6f, -12f).Size(160f, 96f))
            .Child(Ui.Button("BtnUse", Styles.ButtonYes).Anchor(0.5f, 0f).Pivot(0f, 1f).At(6f, -12f).Size(160f, 96f));
        var copy = CardDetailTemplates.ItemSkill("ItemSkill", false).Anchor(0.5f, 0.5f);
        // The drag component is given the card's own background image as its graphic. The node is
        // kept in a variable so the view can be bound to this exact card later.
        copy.go.AddComponent<WndItemDrag>().graphic = copy.go.GetComponent<Image>();
        var equip = Ui.Node("Selected").Anchor(0.5f, 0.5f).At(0f, -260f).Size(Width, 700f)
            .Child(Ui.Label("Txt", Styles.TitleText with { Size = 50 }, "", TextAnchor.MiddleCenter).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(900f, 100f))
            .Child(copy);
        // Marker and panel come after the scroll area so they draw above it, and both start
        // hidden.
        page.Children(title, scroll, marker.Hidden(), equip.Hidden());
        // The true argument matters here: the marker and the equip panel are already hidden, and
        // their texts would otherwise be skipped and could catch presses meant for the buttons.
        foreach (var text in page.go.GetComponentsInChildren<Text>(true)) text.raycastTarget = false;

        var view = page.go.AddComponent<WndSkillMono>();
        var rect = scroll.go.AddComponent<ScrollRect>();
        rect.horizontal = false;
        rect.vertical = true;
        rect.content = content.rect;
        rect.viewport = viewport.rect;
        view.scrollRect = rect;
        view.txtTitle = title.Find<Text>("Txt");
        // The view gets the container only; the individual slots are its children, and each
        // carries its own WndItemSlot.
        view.skillsGrid_Current = slots.rect;
        view.txtTitle_Active = activeHead.Find<Text>("Txt");
        view.btnSort = activeHead.FindObject("BtnSort");
        view.txtSort = activeHead.Find<Text>("BtnSort/Txt");
        view.skillsGrid_Active = content.rect.Find("GridActive");
        view.txtTitle_Deactive = deactiveHead.Find<Text>("Txt");
        view.skillsGrid_Deactive = content.rect.Find("GridDeactive");
        view.skillSelection = marker.rect;
        // The name ItemSkill is reused in the slots, the grids, the marker and the equip panel, so
        // the search has to start from the marker to get the right card.
        view.skillItemSelection = marker.Find<WndItemSkill>("ItemSkill");
        view.btnDetail = marker.FindObject("BtnDetail");
        view.txtDetail = marker.Find<Text>("BtnDetail/Txt");
        view.btnUse = marker.FindObject("BtnUse");
        view.txtUse = marker.Find<Text>("BtnUse/Txt");
        view.skillSelected = equip.rect;
        view.txtTitle_Selected = equip.Find<Text>("Txt");
        view.skillItemSelected = copy.go.GetComponent<WndItemSkill>();
        return (page, view);
    }

    /// <summary>
    /// An empty picture with a skill card over it. The card starts hidden, so a new slot reads as
    /// empty.
    /// </summary>
    static UiNode Slot(string name)
    {
        // Raycast stays on so the slot remains a pointer target over its whole area while the card
        // inside is hidden.
        var slot = Ui.Panel(name, Styles.Well.With(Palette.PanelRaised)).Size(CellWidth, CellHeight).Raycast(true)
            .Child(Ui.Icon("Empty", MainAtlas.Name, "Quality_Gray", 200f))
            .Child(CardDetailTemplates.ItemSkill("ItemSkill", false).Anchor(0.5f, 0.5f).Hidden());
        // Runs after the children are attached, which the two lookups need; the card is found
        // although it is hidden.
        return slot.With<WndItemSlot>((s, n) =>
        {
            s.imgSlot = n.Find<Image>("Empty");
            s.ItemSkill = n.Find<WndItemSkill>("ItemSkill");
        });
    }

    /// <summary>
    /// Three columns take 3 x 300 + 2 x 30 = 960 of the 1080 width and are centred. The fitter
    /// turns the row count into height: four visible cards make two rows, so 10 + 360 + 30 + 360 +
    /// 10 = 770. The outer list then moves whatever lies below.
    /// </summary>
    static UiNode Grid(string name) =>
        Ui.Node(name).Size(Width, 0f)
          .Add<GridLayoutGroup>(g =>
          {
              g.cellSize = new Vector2(CellWidth, CellHeight);
              g.spacing = new Vector2(30f, 30f);
              g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
              g.constraintCount = 3;
              g.childAlignment = TextAnchor.UpperCenter;
              g.padding = new RectOffset(0, 0, 10, 10);
          })
          .Add<ContentSizeFitter>(f => f.verticalFit = ContentSizeFitter.FitMode.PreferredSize)
          .Child(CardDetailTemplates.ItemSkill("ItemSkill", false));
}
