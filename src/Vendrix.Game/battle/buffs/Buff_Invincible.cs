namespace Vendrix.Battle;

/// <summary>While it lasts the unit ignores hits and refuses control buffs.</summary>
public class Buff_Invincible : StateBuffBase
{
    protected override UnitStateType Counter => UnitStateType.Invincible;
}
