using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Battle;

/// <summary>
/// The training camp: two dummies of different units stand at the middle of the field on the enemy side and
/// everything fights with no end check, so the battle never ends by itself. The placement and level calls of the
/// other modes are not supported here.
/// </summary>
public class GameMode_TrainingCamp : GameMode_Base
{
    public const float DummyYaw = 90f;

    /// <summary>The dummies spawned, in order.</summary>
    public readonly List<Unit> Units = new();

    protected override void ModeAwake() => battleState = BattleState.Ready;

    protected override void ModeStart()
    {
    }

    /// <summary>A dummy, then a second of another unit.</summary>
    public override void StartRecordResume()
    {
        var first = SpawnUnit(0);
        SpawnUnit(first);
    }

    /// <summary>The units a dummy may be: a recruiting price above 0, and not the last dummy's unit.</summary>
    public static List<MonsterData> DummyRows(int lastId)
    {
        var rows = new List<MonsterData>();
        foreach (var row in RefMonsterList.Instance.refList)
            if (row.CastCoin > 0 && row.ID != lastId) rows.Add(row);
        return rows;
    }

    /// <summary>
    /// One dummy of a unit drawn from <see cref="DummyRows"/>: a star-1 card at the chapter's level, one unit at the
    /// origin facing 90 degrees. Gives the unit's id, or 0 with a log when there is none to draw.
    /// </summary>
    public int SpawnUnit(int lastId)
    {
        var rows = DummyRows(lastId);
        if (rows.Count == 0)
        {
            Log.Error("training camp: no unit row with a price above 0 and an id other than " + lastId + " to spawn");
            return 0;
        }
        var row = rows[RandomTool.Range(0, rows.Count)];
        var level = GameControl.Instance.LevelData;
        var card = new FightUnit(row.ID, 1, level == null ? 1 : level.Level, CardType.Monster);
        Units.AddRange(CommonFunction.PlaceUnit(0, card, new List<Vector3> { Vector3.zero }, UnitType.Enemy, DummyYaw, 1f));
        return row.ID;
    }

    public override void StartBattle()
    {
        battleState = BattleState.Running;
        var registry = RoomDataManager.Ins;
        if (!registry) return;
        foreach (var unit in registry!.GetAllUnitList()) CommonFunction.EnableUnit(unit);
    }

    /// <summary>The training camp never ends by itself.</summary>
    public override void EndCheck(bool forceWin)
    {
    }

    public override void SelectTroop(object item) => Unsupported(nameof(SelectTroop));

    public override void ClearData() => Unsupported(nameof(ClearData));

    public override void RestartLevel() => Unsupported(nameof(RestartLevel));

    public override void NextLevel() => Unsupported(nameof(NextLevel));

    public override void ErasingMode() => Unsupported(nameof(ErasingMode));

    public override void SetSpeed() => Unsupported(nameof(SetSpeed));

    public override void ShowChoosePanel() => Unsupported(nameof(ShowChoosePanel));

    public override void CloseChoosePanel(bool needClear) => Unsupported(nameof(CloseChoosePanel));

    static void Unsupported(string call) => Log.Error("训练营模式不支持 " + call);
}
