namespace Vendrix.Battle;

/// <summary>One guard of an AI state. Built with the entry's parameter text, which only some kinds read.</summary>
public abstract class AICondition_Base
{
    public AIConditionType type;

    protected AICondition_Base(AIConditionType type, string param) => this.type = type;

    public abstract bool CheckCondition(Unit unit);
}
