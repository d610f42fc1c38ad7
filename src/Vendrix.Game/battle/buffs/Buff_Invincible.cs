namespace Vendrix.Battle;

/// <summary>While it lasts the unit ignores hits and refuses control buffs.</summary>
public class Buff_Invincible : BuffBase
{
    public override void BuffStart() => State(UnitStateType.Invincible)++;

    public override void BuffAction()
    {
    }

    public override void BuffEnd()
    {
        if (!EndBase()) return;
        State(UnitStateType.Invincible)--;
    }
}
