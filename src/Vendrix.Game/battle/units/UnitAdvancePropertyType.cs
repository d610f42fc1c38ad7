namespace Vendrix.Battle;

/// <summary>The run-bonus properties a card carries into its battle units.</summary>
public enum UnitAdvancePropertyType
{
    MaxHp = 0,
    Crit = 1,
    Confuse = 2,
    CD = 3,
    AttackDistance = 4,
    Revive = 5,
    Suck = 6,
}
