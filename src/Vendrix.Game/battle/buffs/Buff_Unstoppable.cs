namespace Vendrix.Battle;

/// <summary>While it lasts the unit refuses new slow, freeze, push and numbness buffs.</summary>
public class Buff_Unstoppable : BuffBase
{
    public override void BuffStart() => State(UnitStateType.Unstoppable)++;

    public override void BuffAction()
    {
    }

    public override void BuffEnd()
    {
        if (!EndBase()) return;
        State(UnitStateType.Unstoppable)--;
    }
}
