/*
 * Moves unit groups between the player's cells, the bag and the sell area while the battle is
 * Ready. A press takes the group of the cell under the pointer, LateUpdate carries it, and the
 * release sends it to a cell, a sale, the bag or back home. currentGroup is the group in hand and
 * InTweenState blocks input during a flight; Land resets both. The cards' positions are kept apart
 * from the scene objects, so a drop has to update both. Rebuilding a cell destroys its group and
 * creates a new one from the card.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Panels;
using EngineInput = Vendrix.Engine.Input.Input;

namespace Vendrix.Battle;

// Placement: picking groups up, dropping them on cells, the bag or the sell area, and rebuilding cells.
public partial class GameMode_GridBattle
{
    public const string DropFxFall = "20023_2";
    public const string DropFxLand = "20023_1";
    public const float DropFxHeight = 3f;
    public const float DropFxFallTime = 0.5f;
    /// <summary>
    /// Milliseconds for the timer, whereas DropFxFallTime is in seconds for the tween.
    /// </summary>
    public const int DropFxLandMs = 500;

    /// <summary>The pointer placement reads; tests put a scripted one here.</summary>
    public IPlacementPointer pointer = new PlacementPointer();

    /// <summary>
    /// Press, carry and release run in this order, so a click that starts and ends within one frame
    /// is still picked up and dropped. During a flight nothing here runs, which keeps the pointer
    /// from overwriting the tween's position.
    /// </summary>
    public override void LateUpdate()
    {
        if (battleState != BattleState.Ready || InTweenState) return;
        if (EngineInput.GetMouseButtonDown(0)) MouseDown();
        if (currentGroup) currentGroup!.transform.position = getMouseWorldPosition();
        if (EngineInput.GetMouseButtonUp(0)) MouseUp();
    }

    public Vector3 getMouseWorldPosition() => pointer.GroundPoint();

    /// <summary>
    /// The cell keeps its link to the group while it is in hand; MouseUp needs the group's
    /// belongPlace to know where it came from.
    /// </summary>
    public void MouseDown()
    {
        if (pointer.OverUi() || battleState == BattleState.Running) return;
        var cell = pointer.PlaceHit();
        if (!cell || !cell!.GroupBase) return;
        currentGroup = cell.GroupBase;
        currentGroup!.GatherUnits();
        var badge = Badge(currentGroup);
        if (badge) badge!.ShowNameRoot();
    }

    public void RemoveSelectionUnit() => MouseUp();

    public void MouseUp()
    {
        var group = currentGroup;
        if (!group) return;
        var origin = group!.belongPlace;
        // The sign tells the source: above 0 is a grid cell's id, below 0 is minus the uid of a
        // bag card on the staging cell, and 0 is no cell. A bag card with uid 7 arrives as -7.
        var originId = origin ? origin!.groupID : 0;
        var target = pointer.PlaceHit();
        var ui = FightSceneUI.Ins;
        if (target)
        {
            DropOnCell(group, origin, originId, target!);
            // Read after the drop has begun: an occupied cell still holds its earlier group here,
            // because the arriving one takes the cell in Land.
            var badge = Badge(target!.GroupBase);
            if (badge) badge!.PlayNameRoot();
        }
        else if (ui != null && pointer.OverRemoveArea())
        {
            // The scene group goes first; originId was read before, so the card can still be found
            // for the sale.
            CancelCurrentGroup();
            if (originId < 0) ui.SellBagUnit(-originId);
            else ui.SellUnit(originId);
        }
        else if (ui != null && pointer.OverBagArea(out var bagUid))
        {
            CancelCurrentGroup();
            if (originId > 0)
            {
                // The team card leaves for the bag before the bag card under the pointer takes its
                // cell. A bagUid of 0 means there is no card to swap in.
                ui.MoveTeamToBag(originId, bagUid);
                if (bagUid != 0) ui.MoveBagToTeam(bagUid, originId);
                // Looked up after the moves, so it finds the card that now owns the cell. With
                // none, the null card makes RefreshUnitGrid just empty the cell.
                var card = FightData.Instance.Units.Find(u => u.Pos == originId);
                RefreshUnitGrid(card, originId);
            }
        }
        else if (originId < 0)
        {
            CancelCurrentGroup();
            if (ui != null) ui.ReturnToBag(-originId);
        }
        else
        {
            group.SetUnitVisable(true);
            // The cell never gave the group up, so landing with a null target leaves the link as
            // it was.
            Fly(group, origin!.transform.position, Distance(group.transform.position, origin.transform.position), () => Land(group, null));
        }
        // Cancelling empties the hand, so this reaches a group that has just started a flight.
        if (currentGroup)
        {
            var badge = Badge(currentGroup);
            if (badge) badge!.PlayNameRoot();
        }
    }

    /// <summary>
    /// Empty cell: the group moves in. Occupied cell: a grid group swaps with the standing one,
    /// while a bag card sends the standing card to the bag. The card data changes at once; the cell
    /// links follow when the flights land.
    /// </summary>
    void DropOnCell(UnitGroupBase group, SinglePlace? origin, int originId, SinglePlace target)
    {
        var standing = target.GroupBase;
        var targetId = target.groupID;
        if (!standing)
        {
            if (origin) origin!.GroupBase = null;
            Fly(group, target.transform.position, Distance(group.transform.position, target.transform.position), () => Land(group, target));
            if (originId < 0)
            {
                var ui = FightSceneUI.Ins;
                if (ui != null) ui.MoveBagToTeam(-originId, targetId);
            }
            else
            {
                FightData.Instance.ExchangePos(originId, targetId);
            }
            return;
        }
        standing!.GatherUnits();
        // Taken from the origin cell, since the carried group is at the pointer. Both groups of a
        // swap use this one duration, so they land together: neighbouring cells 5 apart take 0.05
        // s.
        var originPos = origin ? origin!.transform.position : group.transform.position;
        var duration = Distance(target.transform.position, originPos);
        Fly(group, target.transform.position, duration, () => Land(group, target));
        // Dropped on its own cell: it only flies back, and no card changes.
        if (standing == group) return;
        if (originId < 0)
        {
            DestroyGroup(standing);
            var ui = FightSceneUI.Ins;
            if (ui != null)
            {
                // The standing card has to leave the cell before the bag card is given the same
                // id.
                ui.MoveTeamToBag(targetId, -originId);
                ui.MoveBagToTeam(-originId, targetId);
            }
            return;
        }
        // This flight does not touch InTweenState; the carried group's Land ends the blocked phase
        // for both.
        standing.transform.MoveTo(originPos, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (origin) origin!.GroupBase = standing;
            if (standing) standing.SeparateUnits();
        });
        FightData.Instance.ExchangePos(originId, targetId);
    }

    /// <summary>Seconds a flight over that distance takes.</summary>
    public static float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to) / GridFlySpeed;

    /// <summary>
    /// Blocks placement input until the callback clears the flag, so a landed callback has to end
    /// in Land.
    /// </summary>
    void Fly(UnitGroupBase group, Vector3 to, float duration, Action landed)
    {
        InTweenState = true;
        group.transform.MoveTo(to, duration).SetEase(Ease.Linear).OnComplete(landed);
    }

    /// <summary>
    /// A group or cell destroyed during the flight is skipped, but the hand and the flag are reset
    /// regardless, or placement would stay blocked.
    /// </summary>
    void Land(UnitGroupBase group, SinglePlace? target)
    {
        if (target && group) target!.GroupBase = group;
        if (group) group.SeparateUnits();
        currentGroup = null;
        InTweenState = false;
    }

    /// <summary>
    /// Destroys the group in hand and returns the id of its cell, read beforehand, or 0 without
    /// one. Cards are left to the caller.
    /// </summary>
    public int CancelCurrentGroup()
    {
        var group = currentGroup;
        var origin = group && group!.belongPlace ? group.belongPlace!.groupID : 0;
        if (group) DestroyGroup(group!);
        currentGroup = null;
        return origin;
    }

    /// <summary>
    /// Puts a bag card's group straight in hand, without a press on a cell. It needs a cell to
    /// belong to, so one inactive staging cell is made on first use and reused, kept out of
    /// placeList so that searches of the grid don't find it.
    /// </summary>
    public void CreateBagUnitGroup(FightUnit unit)
    {
        if (!currentPlace)
        {
            var pool = GamePool.Ins;
            var go = pool ? pool!.GetGO(CellTemplate, false, GamePool.PoolType.Prefab) : null;
            if (go == null) return;
            go.transform.SetParent(gridRoot, false);
            go.transform.localScale = new Vector3(GridSize, GridSize, GridSize);
            go.transform.localPosition = Vector3.zero;
            go.SetActive(false);
            currentPlace = go.GetComponent<SinglePlace>();
            if (!currentPlace) return;
            currentPlace!.Init(0, 0);
        }
        currentPlace!.groupID = -unit.uid;
        var group = CreateUnitGroup(currentPlace, unit);
        if (!group) return;
        currentGroup = group;
        group!.GatherUnits();
    }

    public UnitGroupBase? CreateUnitGroup(SinglePlace sp, FightUnit unit)
    {
        var go = new GameObject("group");
        // Groups hang under the mode, not the grid root, which is why GridEnable has to switch
        // them separately.
        go.transform.SetParent(transform, false);
        go.transform.localScale = Vector3.one;
        var group = go.AddComponent<UnitGroup_Grid>();
        group.Create(sp, unit, false, -1);
        return group;
    }

    public SinglePlace? GetAutoNextPlace(MonsterData mData)
    {
        // Lets callers ask for a place before ModeStart has built the grid.
        if (placeList.Count == 0) SpawnGird();
        return AutoPlacement.NextFreePlayerPlace(placeList, mData, FightData.Instance.Units);
    }

    /// <summary>Rebuilds one cell: its group goes and, with a card, a new one lands with the drop effect.</summary>
    public void RefreshUnitGrid(FightUnit? unit, int groupId)
    {
        // A card's own Pos wins; groupId matters only when a cell is to be emptied.
        var id = unit != null ? unit.Pos : groupId;
        if (unit == null && groupId == -1) return;
        var place = placeList.Find(p => p.groupID == id);
        if (!place) return;
        if (place!.GroupBase) DestroyGroup(place.GroupBase!);
        place.GroupBase = null;
        if (unit == null) return;
        var pool = GamePool.Ins;
        var fall = pool ? pool!.GetGO(DropFxFall, true, GamePool.PoolType.Prefab) : null;
        if (fall == null)
        {
            CreateUnitGroup(place, unit);
            return;
        }
        fall.transform.SetParent(place.transform, false);
        fall.transform.localScale = Vector3.one * 0.5f;
        fall.transform.position = place.transform.position + new Vector3(0f, DropFxHeight, 0f);
        fall.transform.MoveTo(place.transform.position, DropFxFallTime).OnComplete(() =>
        {
            if (pool) pool!.RecycleGO(fall.name, fall.transform, false);
            var land = pool ? pool!.GetGO(DropFxLand, true, GamePool.PoolType.Prefab) : null;
            if (land != null)
            {
                land.transform.SetParent(place.transform, false);
                land.transform.localScale = Vector3.one * 0.5f;
                land.transform.localPosition = Vector3.zero;
                var timers = TimerSystem.Inst;
                if (timers) timers!.AddTimer(DropFxLandMs, () => { if (land && pool) pool!.RecycleGO(land.name, land.transform, false); }, false);
            }
            // The group appears only when the falling effect lands, 0.5 s later, so the cell may
            // be gone by then.
            if (place) CreateUnitGroup(place, unit);
        });
    }

    /// <summary>Every cell with a group whose id is not listed loses it.</summary>
    public void RefreshUnitGrid(List<int> placeIds)
    {
        // The list names the cells to keep. Only scene groups are removed; the cards stay as they
        // are.
        foreach (var place in placeList)
        {
            if (placeIds.Contains(place.groupID) || !place.GroupBase) continue;
            DestroyGroup(place.GroupBase!);
            place.GroupBase = null;
        }
    }

    public void ChangeGroupStar(int groupId, int star)
    {
        foreach (var group in groups)
        {
            if (!group || group.GroupID != groupId) continue;
            group.Star = star;
            var badge = Badge(group);
            if (badge) badge!.UpdateStarUI(star);
        }
    }

    static StarShowMono2? Badge(UnitGroupBase? group)
        => group && group!.starMono ? group.starMono as StarShowMono2 : null;

    /// <summary>A group's badge, its units (back to their pool, off the registry) and its object go.</summary>
    void DestroyGroup(UnitGroupBase group)
    {
        var badge = Badge(group);
        if (badge) badge!.Destory();
        group.starMono = null;
        foreach (var unit in group.groups)
        {
            if (unit) unit.UnitDestroy(true);
        }
        group.groups.Clear();
        // Cleared only if the cell still points to this group, so a cell already taken by another
        // keeps its new one.
        if (group.belongPlace && group.belongPlace!.GroupBase == group) group.belongPlace.GroupBase = null;
        Destroy(group.gameObject);
    }
}
