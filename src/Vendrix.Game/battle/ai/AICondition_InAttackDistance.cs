namespace Vendrix.Battle;

/// <summary>
/// A living target closer than the shortest reach of the unit's skills, or an attack animation still playing
/// (which keeps the unit attacking even after the target stepped out of reach).
/// </summary>
public class AICondition_InAttackDistance : AICondition_Base
{
    public bool result;

    public AICondition_InAttackDistance(string param) : base(AIConditionType.InAttackDistance, param)
    {
    }

    public override bool CheckCondition(Unit unit)
    {
        var runtime = unit.skillComponent;
        result = AIState_Base.HasLivingTarget(unit) && runtime != null
            && (runtime.InAttackAni || unit.DisForCurrentTarget < runtime.MinAttackDis);
        return result;
    }
}
