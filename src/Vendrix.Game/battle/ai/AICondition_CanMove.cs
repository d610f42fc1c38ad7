namespace Vendrix.Battle;

/// <summary>The unit is alive and not attacking.</summary>
public class AICondition_CanMove : AICondition_Base
{
    public AICondition_CanMove(string param) : base(AIConditionType.CanMove, param)
    {
    }

    public override bool CheckCondition(Unit unit) => unit.CanMove;
}
