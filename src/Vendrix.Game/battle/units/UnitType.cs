namespace Vendrix.Battle;

/// <summary>A unit's side.</summary>
public enum UnitType
{
    Player = 0,
    Enemy = 1,
    ThirdSide = 2,
    None = 3,
}
