using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Framework;

namespace Vendrix.DevTools.UnitShow;

/// <summary>
/// A small grid battle without the grid mode: the player's 4 x 3 cells with the team's cards standing on them as
/// grid groups, the enemy's cards in formation on mirrored cells facing them, ground to walk on and a walk area.
/// The player's side lies towards +x and faces -x; the enemy's lies towards -x.
/// </summary>
public sealed class UnitFightField
{
    public const float CellSpacing = 3f;
    public const float FrontGap = 3f;
    public const float EnemyYaw = 90f;

    public readonly List<SinglePlace> Cells = new();
    public readonly List<FightUnit> Team = new();
    public readonly List<UnitGroup_Grid> Groups = new();
    public readonly List<Unit> Enemies = new();
    public readonly GameMode_Base Mode;

    UnitFightField(GameMode_Base mode) => Mode = mode;

    /// <summary>
    /// The world point of a cell: rows go back from the front (row 0 nearest the enemy), columns across. The enemy's
    /// cells mirror the player's across x = 0.
    /// </summary>
    public static Vector3 CellPosition(int x, int y, UnitType side)
    {
        var depth = FrontGap + y * CellSpacing;
        return new Vector3(side == UnitType.Player ? depth : -depth, 0f, (x - 1.5f) * CellSpacing);
    }

    /// <summary>
    /// Lays out the field under <paramref name="parent"/> and places both sides' cards, parked. The scene's pool
    /// must be open already (it opens the frame after it is made); a battle mode is made when there is none.
    /// </summary>
    public static UnitFightField Build(Transform parent, IReadOnlyList<FightUnit> team, IReadOnlyList<FightUnit> enemies)
    {
        var mode = GameMode_Base.Ins;
        if (mode == null) mode = new GameObject("GameMode").AddComponent<GameMode_Base>();
        var field = new UnitFightField(mode!);
        field.LayGround(parent);
        field.LayCells(parent);
        foreach (var card in team) field.PlaceTeamCard(card);
        var enemyCells = EnemyCells();
        foreach (var card in enemies) field.PlaceEnemyCard(card, enemyCells);
        return field;
    }

    void LayGround(Transform parent)
    {
        var ground = new GameObject("FieldGround") { layer = LayerMask.NameToLayer("Ground") };
        ground.transform.SetParent(parent, false);
        ground.AddComponent<BoxCollider>().size = new Vector3(80f, 0.1f, 60f);
        ground.transform.localPosition = new Vector3(0f, -0.05f, 0f);
        var area = new GameObject("WalkArea").AddComponent<WalkArea>();
        area.transform.SetParent(parent, false);
        area.center = Vector3.zero;
        area.area = new Vector3(2f * (FrontGap + SinglePlace.GridY * CellSpacing), 0f, (SinglePlace.GridX + 1) * CellSpacing);
    }

    void LayCells(Transform parent)
    {
        var template = Resources.Load<GameObject>("Prefab/CubePlace");
        if (template == null) return;
        for (var y = 0; y < SinglePlace.GridY; y++)
        {
            for (var x = 0; x < SinglePlace.GridX; x++)
            {
                var go = EngineObject.Instantiate(template, CellPosition(x, y, UnitType.Player), Quaternion.identity);
                go.transform.SetParent(parent, true);
                var cell = go.GetComponent<SinglePlace>()!;
                cell.Init(x, y);
                cell.groupID = y * SinglePlace.GridX + x + 1;
                Cells.Add(cell);
            }
        }
    }

    void PlaceTeamCard(FightUnit card)
    {
        var row = RefMonsterList.Instance.Get(card.Id);
        if (row == null)
        {
            CommonFunction.LogNoMonsterRow(card);
            return;
        }
        var cell = AutoPlacement.NextFreePlayerPlace(Cells, row, Team);
        if (cell == null) return;
        card.Pos = cell.groupID;
        Team.Add(card);
        var group = new GameObject("group").AddComponent<UnitGroup_Grid>();
        group.transform.SetParent(Mode.transform, false);
        group.Create(cell, card, false, -1);
        Groups.Add(group);
    }

    /// <summary>The enemy's cells as (column, row), free ones only; taken ones leave the list.</summary>
    static List<Vector2Int> EnemyCells()
    {
        var cells = new List<Vector2Int>();
        for (var y = 0; y < SinglePlace.GridY; y++)
            for (var x = 0; x < SinglePlace.GridX; x++) cells.Add(new Vector2Int(x, y));
        return cells;
    }

    void PlaceEnemyCard(FightUnit card, List<Vector2Int> freeCells)
    {
        var row = RefMonsterList.Instance.Get(card.Id);
        if (row == null || freeCells.Count == 0)
        {
            if (row == null) CommonFunction.LogNoMonsterRow(card);
            return;
        }
        freeCells.Sort((a, b) => AutoPlacement.Compare(a.y, SinglePlace.GetPriority(a.x, a.y), b.y, SinglePlace.GetPriority(b.x, b.y), row));
        var cell = freeCells[0];
        freeCells.RemoveAt(0);
        var centre = CellPosition(cell.x, cell.y, UnitType.Enemy);
        var positions = new List<Vector3>();
        foreach (var offset in CommonFunction.GetUnitGroupPos(row.GroupNum, row.NavRadius)) positions.Add(centre + offset);
        Enemies.AddRange(CommonFunction.PlaceUnit(RoomDataManager.GroupIDNow, card, positions, UnitType.Enemy, EnemyYaw, 1f));
    }

    /// <summary>The battle starts: the mode runs, the time limit starts and every placed unit is enabled.</summary>
    public void StartBattle()
    {
        Mode.battleState = BattleState.Running;
        GameControl.Instance.StartDaoJiShi();
        var registry = RoomDataManager.Ins;
        if (registry == null) return;
        foreach (var unit in registry.GetAllUnitList())
        {
            if (unit) CommonFunction.EnableUnit(unit);
        }
    }

    /// <summary>Living units of a side.</summary>
    public static int Living(UnitType side)
    {
        var registry = RoomDataManager.Ins;
        if (registry == null) return 0;
        var count = 0;
        foreach (var unit in registry.unitDic[side])
        {
            if (unit && !unit.Dead) count++;
        }
        return count;
    }
}
