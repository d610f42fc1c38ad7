using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.DevTools.UnitShow;

/// <summary>
/// Two small armies of content units fight by themselves: the team's cards stand in formation on the grid's cells,
/// the enemy's on mirrored cells facing them; after a moment every unit starts and its AI walks, searches and
/// attacks until one side is gone, when the survivors stand.
/// </summary>
public sealed class UnitFightShow : UnitShowBase
{
    public const float StartAfter = 1.5f;

    static readonly (int Id, int Star)[] TeamCards = { (1, 1), (3, 1), (8, 2), (4, 1), (10, 1) };
    static readonly (int Id, int Star)[] EnemyCards = { (2, 1), (7, 1), (13, 1), (6, 2), (15, 1) };

    UnitFightField? _field;
    float _clock;
    bool _started;
    bool _over;

    public override void Start()
    {
        var midLine = transform.Find("ShowMidLine");
        if (midLine)
        {
            midLine!.localPosition = new Vector3(0f, 0.01f, 0f);
            midLine.localRotation = Quaternion.Euler(0f, 90f, 0f);
        }
        LookFrom(new Vector3(34f, 30f, 0f), new Vector3(-4f, 0f, 0f), 50f);
        _field = UnitFightField.Build(transform, Cards(TeamCards), Cards(EnemyCards));
        foreach (var cell in _field.Cells) cell.ShowTile(cell.GroupBase != null);
    }

    static List<FightUnit> Cards((int Id, int Star)[] cards)
    {
        var list = new List<FightUnit>();
        foreach (var (id, star) in cards) list.Add(new FightUnit(id, star, 1, CardType.Monster));
        return list;
    }

    public override void Update()
    {
        if (_field == null || _over) return;
        _clock += EngineTime.deltaTime;
        if (!_started)
        {
            if (_clock < StartAfter) return;
            _started = true;
            foreach (var cell in _field.Cells) cell.ShowTile(false);
            _field.StartBattle();
            return;
        }
        var players = UnitFightField.Living(UnitType.Player);
        var enemies = UnitFightField.Living(UnitType.Enemy);
        if (players > 0 && enemies > 0) return;
        _over = true;
        var registry = RoomDataManager.Ins;
        if (registry != null)
        {
            foreach (var unit in registry.GetAllUnitList()) unit.waitForStand = true;
        }
        Caption(new Vector3(0f, 0f, 1.6f), players > 0 ? "victory" : "defeat", players > 0 ? UnitLooks.Silver : new Color(1f, 0.82f, 0.82f, 1f));
    }
}
