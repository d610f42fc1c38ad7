namespace Vendrix.Battle;

/// <summary>The unit cannot be hurt while it holds.</summary>
public class Buff_Invincible : BuffBase
{
    public Buff_Invincible(Unit unit, BuffData data) : base(unit, data)
    {
    }

    public override void BuffStart() => belongUnit.UnitState[(int)UnitStateType.Invincible]++;

    protected override void Undo() => belongUnit.UnitState[(int)UnitStateType.Invincible]--;
}
