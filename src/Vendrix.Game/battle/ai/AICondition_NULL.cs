/*
 * Lets a table entry of type 0 stand without ever blocking its state.
 */
namespace Vendrix.Battle;

/// <summary>Always holds.</summary>
public class AICondition_NULL : AICondition_Base
{
    public AICondition_NULL(string param) : base(AIConditionType.NULL, param)
    {
    }

    public override bool CheckCondition(Unit unit) => true;
}
