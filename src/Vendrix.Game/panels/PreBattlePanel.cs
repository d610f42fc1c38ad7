using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using EngineInput = Vendrix.Engine.Input.Input;

namespace Vendrix.Panels;

/// <summary>
/// The placement panel, least form: the start button, the remove (sell) area and the bag area with one item per
/// bag card. A bag card is tapped onto the next free cell or dragged out onto the field; only this start button
/// starts a battle.
/// </summary>
public class PreBattlePanel : Behaviour
{
    public Button? startButton;
    public RectTransform? removeArea;
    public RectTransform? bagArea;
    public RectTransform? bagContent;
    public GameObject? bagItemTemplate;

    public readonly List<(int uid, RectTransform rect)> bagItems = new();

    int pressedUid;
    bool draggedOut;

    public override void Awake()
    {
        if (startButton) startButton!.onClick.AddListener(OnStart);
        if (bagItemTemplate) bagItemTemplate!.SetActive(false);
    }

    public void OnOpen()
    {
        gameObject.SetActive(true);
        Refresh();
    }

    public void Close() => gameObject.SetActive(false);

    /// <summary>Rebuilds the bag items from the run's bag.</summary>
    public void Refresh()
    {
        foreach (var item in bagItems)
        {
            if (item.rect) Destroy(item.rect.gameObject);
        }
        bagItems.Clear();
        if (!bagItemTemplate || !bagContent) return;
        var bag = FightData.Instance.UnitBag;
        for (var i = 0; i < bag.Count; i++)
        {
            var card = bag[i];
            var go = Instantiate(bagItemTemplate!, bagContent);
            go.SetActive(true);
            var rect = go.GetComponent<RectTransform>()!;
            rect.anchoredPosition = new Vector2(-420f + 140f * (i % 7), 0f);
            var label = go.GetComponentInChildren<Text>();
            var row = RefMonsterList.Instance.Get(card.Id);
            if (label) label!.text = (row == null ? card.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) : row.LocalName) + "\n" + new string('*', card.Star);
            bagItems.Add((card.uid, rect));
        }
    }

    public bool MouseUpOnRemoveArea() => Over(removeArea);

    public bool MouseUpOnBagArea(out int uid)
    {
        uid = 0;
        if (!Over(bagArea)) return false;
        foreach (var item in bagItems)
        {
            if (Over(item.rect))
            {
                uid = item.uid;
                break;
            }
        }
        return true;
    }

    /// <summary>The drag of that bag card is over: its item stays in the bag.</summary>
    public void EndDrag(int uid)
    {
        if (pressedUid == uid) pressedUid = 0;
        draggedOut = false;
    }

    public override void Update()
    {
        var mode = GameMode_GridBattle.Grid;
        if (mode == null || mode.battleState != BattleState.Ready) return;
        if (EngineInput.GetMouseButtonDown(0) && MouseUpOnBagArea(out var uid) && uid != 0)
        {
            pressedUid = uid;
            draggedOut = false;
        }
        if (pressedUid == 0) return;
        if (EngineInput.GetMouseButton(0))
        {
            var inBag = Over(bagArea);
            if (!draggedOut && !inBag && mode.currentGroup == null && !mode.InTweenState)
            {
                var card = FightData.Instance.UnitBag.Find(u => u.uid == pressedUid);
                if (card != null)
                {
                    mode.CreateBagUnitGroup(card);
                    draggedOut = true;
                }
            }
            else if (draggedOut && inBag && mode.currentGroup)
            {
                mode.CancelCurrentGroup();
                draggedOut = false;
            }
            return;
        }
        // Released: a tap without a drag puts the card on the next free cell.
        if (!draggedOut) TapOut(pressedUid);
        pressedUid = 0;
        draggedOut = false;
    }

    void TapOut(int uid)
    {
        var mode = GameMode_GridBattle.Grid;
        var card = FightData.Instance.UnitBag.Find(u => u.uid == uid);
        if (mode == null || card == null) return;
        var row = RefMonsterList.Instance.Get(card.Id);
        var cell = row == null ? null : mode.GetAutoNextPlace(row);
        if (cell == null) return;
        FightData.Instance.BagToTeam(uid, cell.groupID, null);
        var placed = FightData.Instance.Units.Find(u => u.uid == uid);
        if (placed != null) mode.RefreshUnitGrid(placed, cell.groupID);
        Refresh();
    }

    void OnStart()
    {
        var ui = FightSceneUI.Ins;
        if (ui != null) ui.StartBattle();
    }

    static bool Over(RectTransform? rect)
    {
        if (!rect || !rect!.gameObject.activeInHierarchy) return false;
        var p = EngineInput.mousePosition;
        return RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(p.x, p.y), null);
    }
}
