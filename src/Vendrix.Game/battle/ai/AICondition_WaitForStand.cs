namespace Vendrix.Battle;

/// <summary>The battle's end has told the unit to stand.</summary>
public class AICondition_WaitForStand : AICondition_Base
{
    public AICondition_WaitForStand(string param) : base(AIConditionType.WaitForStand, param)
    {
    }

    public override bool CheckCondition(Unit unit) => unit.waitForStand;
}
