namespace Vendrix.Data.Tables;

/// <summary>Races and classes in one numbering; a bonus of a type applies to a unit whose race or class equals it.</summary>
public enum MonsterType
{
    None = 0,
    Skeleton = 1,
    Human = 2,
    Flying = 3,
    Beast = 4,
    Caster = 101,
    Warrior = 102,
    Shooter = 103,
    Assasin = 104,
}
