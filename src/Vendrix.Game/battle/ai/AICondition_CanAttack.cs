namespace Vendrix.Battle;

/// <summary>A living target that some ready skill of the unit reaches at its distance.</summary>
public class AICondition_CanAttack : AICondition_Base
{
    public AICondition_CanAttack(string param) : base(AIConditionType.CanAttack, param)
    {
    }

    public override bool CheckCondition(Unit unit)
    {
        var runtime = unit.skillComponent;
        return AIState_Base.HasLivingTarget(unit) && runtime != null && runtime.HasSkillCanUseInThisDis(unit.DisForCurrentTarget);
    }
}
