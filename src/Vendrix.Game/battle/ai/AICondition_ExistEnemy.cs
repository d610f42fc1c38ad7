/*
 * Looks for an enemy by counting the registered units of each side but the unit's own, whatever
 * their distance.
 */
namespace Vendrix.Battle;

/// <summary>Some unit of another side is registered.</summary>
public class AICondition_ExistEnemy : AICondition_Base
{
    public AICondition_ExistEnemy(string param) : base(AIConditionType.ExistEnemy, param)
    {
    }

    public override bool CheckCondition(Unit unit)
    {
        var registry = RoomDataManager.Ins;
        // Without a registry the condition simply fails.
        if (registry == null) return false;
        foreach (var side in RoomDataManager.KeyOrder)
        {
            if (side != unit.UnitType && registry.unitDic[side].Count > 0) return true;
        }
        return false;
    }
}
