namespace Vendrix.Battle;

/// <summary>Confuses every enemy on the field when the battle starts, for the row's seconds; later summons are spared.</summary>
public class GameEventConfuse : BaseGameEvent
{
    public override void Trigger()
    {
        base.Trigger();
        var registry = RoomDataManager.Ins;
        if (registry == null) return;
        foreach (var enemy in registry.GetSameTypeUnitList(UnitType.Enemy))
        {
            if (enemy) enemy.HandleConfuse(data.Value1);
        }
    }
}
