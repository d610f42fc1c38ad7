namespace Vendrix.Battle;

/// <summary>A living target beyond the longest reach the unit's ready skills have now.</summary>
public class AICondition_OutOfAttackDistance : AICondition_Base
{
    public AICondition_OutOfAttackDistance(string param) : base(AIConditionType.OutOfAttackDistance, param)
    {
    }

    public override bool CheckCondition(Unit unit)
    {
        var runtime = unit.skillComponent;
        return AIState_Base.HasLivingTarget(unit) && runtime != null && unit.DisForCurrentTarget > runtime.GetMaxCanAttackNow();
    }
}
