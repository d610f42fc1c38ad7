namespace Vendrix.Data.Records;

/// <summary>The extra properties a run card can carry.</summary>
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
