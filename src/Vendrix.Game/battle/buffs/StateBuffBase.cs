namespace Vendrix.Battle;

/// <summary>A buff that only holds one of the unit's states in force while it lasts.</summary>
public abstract class StateBuffBase : BuffBase
{
    protected abstract UnitStateType Counter { get; }

    public override void BuffStart() => State(Counter)++;

    public override void BuffAction()
    {
    }

    public override void BuffEnd()
    {
        if (!EndBase()) return;
        State(Counter)--;
    }
}
