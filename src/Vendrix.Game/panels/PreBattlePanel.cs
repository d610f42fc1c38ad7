/*
 * Keeps the pointer state that ties bag scrolling, card drags and the grid mode's dragged group
 * together. Init wires the events once, and OnOpen runs it before RefreshBag rebuilds the cells
 * from the run's bag. A drag starts in BagItem_OnBeginDrag, becomes a grid group when the pointer
 * leaves the bag, and turns back into a card if it returns; BagPanel_OnEndDrag clears the
 * selection. The group's place id links both sides: a negative id is the negated uid of a bag
 * card, any other is matched against the position of a placed unit.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.UI.Guide;

namespace Vendrix.Panels;

/// <summary>
/// The placement screen: the bag of monster cards below the grid (tap a card to place it, or drag it out onto the
/// field), the remove area and the start button. The grid mode drags groups in the scene and asks this panel where
/// a release landed, by a UI ray cast at the pointer.
/// </summary>
public class PreBattlePanel : Behaviour
{
    public const int StartText = 1023;
    public const float CardScale = 0.7f;
    public const float CellOffsetScale = 0.9f;
    public const float CellWidth = 200f;
    public const float CellHeight = 260f;

    public bool inited;
    /// <summary>
    /// Snapshot taken by RefreshBag; the index of a card here is also the index of its cell in
    /// bagCells.
    /// </summary>
    public List<FightUnit> units = new();
    public GameObject? goRemove;
    public GameObject? goRemoveTip;
    public CardItemMonster2? removeItem;
    public RectTransform? rectBottom;
    public ScrollRect? gridViewBag;
    public GameObject? bagCellTemplate;
    /// <summary>
    /// Preview card that follows the pointer while a placed unit is dragged over the bag.
    /// </summary>
    public CardItemMonster2? curbagItem;
    public GameObject? btnStartBattle;
    public GameObject? PreBattlePanelBottom;
    public Text? txtStartBattle;
    /// <summary>
    /// True only after OnPointerEnter found the dragged group's card, so OnPointerExit undoes
    /// nothing that was not shown.
    /// </summary>
    public bool MouseInRemoveArea;
    /// <summary>
    /// Height of the bag area before any screen offset; 0 means it has not been measured yet.
    /// </summary>
    public float heightBottom;
    public bool mouseInBagPanel;
    /// <summary>
    /// Raised when a drag begins on the bag or on a card, so that the click ending it does not
    /// place a card.
    /// </summary>
    public bool hasScroll;
    /// <summary>
    /// Card being dragged out of the bag; null while the bag is only scrolled or a placed unit is
    /// dragged.
    /// </summary>
    public CardItemMonster2? selectBagItem;
    /// <summary>
    /// Stays null until the preview is first shown, which also keeps Update idle until then.
    /// </summary>
    public RectTransform? curItem;
    public bool hasDrag;

    /// <summary>The bag cells shown, one per entry of <see cref="units"/>, reused between refreshes.</summary>
    public readonly List<CardItemMonster2> bagCells = new();

    /// <summary>
    /// Shared buffer of RaycastAtPointer: each call overwrites the result of the one before.
    /// </summary>
    readonly List<RaycastResult> hits = new();

    public void Init()
    {
        // A second pass would add the listeners and the bag handler again, and each click or hover
        // would then act twice.
        if (inited) return;
        inited = true;
        if (curbagItem)
        {
            curbagItem!.SetClickRaycast(false);
            curbagItem.gameObject.SetActive(false);
        }
        if (goRemoveTip) goRemoveTip!.SetActive(false);
        if (goRemove)
        {
            // An existing trigger is reused, so entries set up on the object beforehand stay in
            // place.
            var trigger = goRemove!.GetComponent<EventTrigger>();
            if (!trigger) trigger = goRemove.AddComponent<EventTrigger>();
            trigger!.Add(EventTriggerType.PointerEnter, _ => OnPointerEnter());
            trigger.Add(EventTriggerType.PointerExit, _ => OnPointerExit());
        }
        if (rectBottom)
        {
            // The bag area needs a graphic for the UI ray cast to hit its empty space; the one
            // added here serves only when none is present.
            if (!rectBottom!.GetComponent<Graphic>()) rectBottom.gameObject.AddComponent<NoDrawingRayCast>();
            var area = rectBottom.gameObject.AddComponent<BagScroll_EventHandler>();
            area.panel = this;
        }
        if (bagCellTemplate) bagCellTemplate!.SetActive(false);
        if (btnStartBattle)
        {
            var button = btnStartBattle!.GetComponent<Button>();
            if (button) button!.onClick.AddListener(Invoke_StartBattle);
        }
        if (txtStartBattle) txtStartBattle!.text = RefLanguageList.Instance.Get(StartText);
    }

    public void OnOpen()
    {
        Init();
        gameObject.SetActive(true);
        RefreshBag();
        if (GameConfig.Instance.战斗测试工具) WndUtil.OpenWnd("WndFightTest", transform);
    }

    public void OnClose() => gameObject.SetActive(false);

    /// <summary>The bag's monster cards in bag order, in a new list.</summary>
    public static List<FightUnit> GetBagMonsterUnit()
    {
        // The list is new but the cards in it are the bag's own objects, so a change to a card
        // shows in the bag too.
        var list = new List<FightUnit>();
        foreach (var card in FightData.Instance.UnitBag)
        {
            if (card.CardType == CardType.Monster) list.Add(card);
        }
        return list;
    }

    public void RefreshBag()
    {
        units = GetBagMonsterUnit();
        var content = gridViewBag ? gridViewBag!.content : null;
        if (bagCellTemplate && content)
        {
            for (var i = 0; i < units.Count; i++) OnGetItemByRowColumn_Bag(content!, i);
            // Surplus cells are hidden rather than destroyed. With 5 cells and 3 cards, cells 3
            // and 4 go dark and wait for the bag to grow.
            for (var i = units.Count; i < bagCells.Count; i++)
            {
                if (bagCells[i]) bagCells[i].gameObject.SetActive(false);
            }
            // At least one column is kept, so a content narrower than a cell, or not laid out yet,
            // cannot cause a division by zero. The rows are rounded up: a width of 650 gives 3
            // columns, 7 cards give (7 + 2) / 3 = 3 rows, and the content becomes 780 high.
            var columns = Math.Max(1, (int)(content!.rect.width / CellWidth));
            var rows = (units.Count + columns - 1) / columns;
            content.sizeDelta = new Vector2(content.sizeDelta.x, rows * CellHeight);
        }
        var host = RecruitPanel.Instance;
        if (host != null && host.BottomExtPanel) host.BottomExtPanel!.RefreshItems();
        if (PreBattlePanelBottom) PreBattlePanelBottom!.SetActive(units.Count > 0);
    }

    /// <summary>
    /// Fills the cell at this index, creating it first if needed. The column count must be worked
    /// out as in RefreshBag, or the cells would not fit the content height set there.
    /// </summary>
    void OnGetItemByRowColumn_Bag(RectTransform content, int index)
    {
        while (bagCells.Count <= index)
        {
            var go = Instantiate(bagCellTemplate!, content);
            var cell = go.GetComponent<CardItemMonster2>()!;
            // The handler sends the cell's drag events back to this panel, and it ignores a drag's
            // begin until both references are set.
            var handler = go.AddComponent<ItemUIHandler>();
            handler.panel = this;
            handler.cell = cell;
            bagCells.Add(cell);
        }
        var widget = bagCells[index];
        widget.gameObject.name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        widget.gameObject.SetActive(true);
        var columns = Math.Max(1, (int)(content.rect.width / CellWidth));
        var rect = widget.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = new Vector2(0f, 1f);
        // Cells hang from the top left corner and are placed by their centre. With 3 columns,
        // index 4 is column 1 of row 1, which gives x = 200 x 1.5 = 300 and y = -260 x 1.5 = -390.
        rect.anchoredPosition = new Vector2(CellWidth * (index % columns + 0.5f), -CellHeight * (index / columns + 0.5f));
        // Data and click action are set on each refresh, because a reused cell may now stand for
        // another card.
        widget.SetData(units[index], p => BagItemOnClick(p as CardItemMonster2), widget, null, CardScale);
        // Dragging a card out hides its root, so a reused cell has to be shown again here.
        if (widget.Root) widget.Root!.SetActive(true);
        if (widget.Offset) widget.Offset!.transform.localScale = new Vector3(CellOffsetScale, CellOffsetScale, CellOffsetScale);
        widget.AddItemUIHandler();
    }

    /// <summary>A tap places the card on the next free cell, unless it ends a drag or a scroll.</summary>
    public void BagItemOnClick(CardItemMonster2? item)
    {
        // The flags are used up by this one click; the next tap places a card again.
        if (hasDrag || hasScroll)
        {
            hasDrag = false;
            hasScroll = false;
            return;
        }
        var ui = FightSceneUI.Ins;
        if (item == null || item.Unit == null || ui == null) return;
        ui.AddUnit(item.Unit, FightSceneUI.GridFullTip, true);
        RefreshBag();
    }

    public void BagPanel_OnBeginDrag(PointerEventData? data)
    {
        hasScroll = true;
        if (data != null && gridViewBag) gridViewBag!.OnBeginDrag(data);
    }

    public void BagItem_OnBeginDrag(CardItemMonster2 cell, PointerEventData? data)
    {
        selectBagItem = cell;
        hasScroll = true;
        if (data != null && gridViewBag) gridViewBag!.OnBeginDrag(data);
    }

    public void BagPanel_OnDrag(PointerEventData? data)
    {
        // The list scrolls only while the pointer is over the bag; outside it the same drag moves
        // the grid group.
        if (mouseInBagPanel && data != null && gridViewBag) gridViewBag!.OnDrag(data);
    }

    /// <summary>
    /// Handles two drags. A card leaving the bag is hidden and becomes a grid group, unless one is
    /// already being dragged; a placed unit that had come over the bag loses its preview and is
    /// shown on the field again.
    /// </summary>
    public void BagPanel_OnPointerExit()
    {
        var mode = GameMode_GridBattle.Grid;
        if (selectBagItem)
        {
            mouseInBagPanel = false;
            if (selectBagItem!.Root) selectBagItem.Root!.SetActive(false);
            if (mode != null && !mode.currentGroup && selectBagItem.Unit != null) mode.CreateBagUnitGroup(selectBagItem.Unit);
            return;
        }
        if (!mouseInBagPanel) return;
        mouseInBagPanel = false;
        if (curbagItem) curbagItem!.gameObject.SetActive(false);
        if (mode != null && mode.currentGroup) mode.currentGroup!.SetUnitVisable(true);
    }

    public void BagPanel_OnPointerEnter()
    {
        // Set before the early returns, since plain scrolling without a group depends on it as
        // well.
        mouseInBagPanel = true;
        var mode = GameMode_GridBattle.Grid;
        if (mode == null || !mode.currentGroup) return;
        var group = mode.currentGroup!;
        var placeId = group.belongPlace ? group.belongPlace!.groupID : 0;
        // The group came from the bag, so returning cancels it and shows the card again. hasDrag
        // keeps the click at the end of this drag from placing the card.
        if (placeId < 0)
        {
            hasDrag = true;
            if (selectBagItem && selectBagItem!.Root) selectBagItem.Root!.SetActive(true);
            mode.CancelCurrentGroup();
            return;
        }
        group.SetUnitVisable(false);
        var card = FightData.Instance.Units.Find(u => u.Pos == placeId);
        if (card == null || !curbagItem) return;
        curbagItem!.SetData(card, null, null, null, CardScale);
        curbagItem.gameObject.SetActive(true);
        if (!curItem)
        {
            curItem = curbagItem.GetComponent<RectTransform>();
            if (curItem)
            {
                // Centred anchors and pivot make the position from GetMousePos count from the
                // parent's centre.
                curItem!.anchorMin = curItem.anchorMax = curItem.pivot = new Vector2(0.5f, 0.5f);
            }
            curbagItem.SetClickRaycast(false);
        }
    }

    /// <summary>
    /// Null data means that no pointer event ended the drag: the scroll view is not told, but the
    /// card is shown and the selection cleared all the same.
    /// </summary>
    public void BagPanel_OnEndDrag(PointerEventData? data)
    {
        if (data != null && gridViewBag) gridViewBag!.OnEndDrag(data);
        if (selectBagItem && selectBagItem!.Root) selectBagItem.Root!.SetActive(true);
        selectBagItem = null;
    }

    public override void Update()
    {
        if (!curItem || !curItem!.gameObject.activeSelf) return;
        var ui = FightSceneUI.Ins;
        if (ui != null) curItem.anchoredPosition = ui.GetMousePos();
    }

    /// <summary>A dragged group came over the remove area: its card shows in the tip.</summary>
    public void OnPointerEnter()
    {
        var mode = GameMode_GridBattle.Grid;
        if (mode == null || !mode.currentGroup) return;
        var group = mode.currentGroup!;
        var placeId = group.belongPlace ? group.belongPlace!.groupID : 0;
        // A place id of -42 looks up uid 42 among the bag cards, while 5 looks up the team unit at
        // position 5.
        var card = placeId < 0 ? units.Find(u => u.uid == -placeId) : FightData.Instance.Units.Find(u => u.Pos == placeId);
        if (card == null) return;
        if (removeItem) removeItem!.SetData(card, null, null, null, CardScale);
        if (goRemoveTip) goRemoveTip!.SetActive(true);
        group.SetUnitVisable(false);
        MouseInRemoveArea = true;
    }

    public void OnPointerExit()
    {
        if (!MouseInRemoveArea) return;
        if (goRemoveTip) goRemoveTip!.SetActive(false);
        MouseInRemoveArea = false;
        var mode = GameMode_GridBattle.Grid;
        if (mode != null && mode.currentGroup) mode.currentGroup!.SetUnitVisable(true);
    }

    public bool MouseUpOnRemoveArea()
    {
        // The hover flag answers first; the ray cast covers a release over the area that never
        // raised it.
        if (MouseInRemoveArea) return true;
        foreach (var hit in RaycastAtPointer())
        {
            if (hit.gameObject == goRemove && goRemove) return true;
        }
        return false;
    }

    /// <summary>Whether a release fell on the bag: on a bag card (its uid) or on empty bag space (0).</summary>
    public bool MouseUpOnBagArea(out int replaceUid)
    {
        replaceUid = 0;
        foreach (var hit in RaycastAtPointer())
        {
            var go = hit.gameObject;
            if (!go) continue;
            var widget = go!.GetComponentInParent<CardItemMonster2>();
            var isBag = rectBottom && go == rectBottom!.gameObject;
            // The first hit that is the bag area or a filled bag cell decides. Cards elsewhere,
            // such as the preview or the remove tip, are not in bagCells and are passed over.
            if (!isBag && (!widget || widget!.Unit == null || !bagCells.Contains(widget))) continue;
            if (!isBag) replaceUid = widget!.Unit!.uid;
            if (curbagItem) curbagItem!.gameObject.SetActive(false);
            var mode = GameMode_GridBattle.Grid;
            if (mode != null && mode.currentGroup) mode.currentGroup!.SetUnitVisable(true);
            return true;
        }
        return false;
    }

    /// <summary>The bag drag of that card ends without a pointer event.</summary>
    public void MouseUpOnInvalidArea(int uid)
    {
        // The uid check leaves the drag of any other card untouched.
        if (!selectBagItem || selectBagItem!.Unit == null || selectBagItem.Unit.uid != uid) return;
        BagPanel_OnEndDrag(null);
    }

    List<RaycastResult> RaycastAtPointer()
    {
        hits.Clear();
        var events = EventSystem.current;
        if (events == null) return hits;
        var p = Engine.Input.Input.mousePosition;
        hits.AddRange(events.RaycastAll(new Vector2(p.x, p.y)));
        return hits;
    }

    public override void OnRectSizeChanged()
    {
        if (!rectBottom) return;
        // Measured once, so that later offsets start from the base and do not add up: with a base
        // of 400, offsets of 50 and then 80 give 450 and 480, not 530.
        if (heightBottom == 0f) heightBottom = rectBottom!.rect.height;
        // The bag area is anchored to the bottom edge with a fixed height, so its height is its size.
        rectBottom!.sizeDelta = new Vector2(rectBottom.sizeDelta.x, heightBottom + UIAdapt.GetOffsetHeight());
    }

    /// <summary>Start: waits for the placement guide, then needs a team.</summary>
    public void Invoke_StartBattle()
    {
        if (!GuideManager.Instance.PassedLargeGuide(FightSceneUI.PlacementGuide)) return;
        if (FightData.Instance.Units.Count == 0)
        {
            WndHint.Instance.Show(FightSceneUI.EmptyTeamTip);
            return;
        }
        OnClose();
        var ui = FightSceneUI.Ins;
        if (ui != null) ui.StartBattle();
    }
}
