namespace Vendrix.Battle;

/// <summary>The side a unit fights on. <c>None</c> has no list in the registry.</summary>
public enum UnitType
{
    Player = 0,
    Enemy = 1,
    ThirdSide = 2,
    None = 3,
}
