namespace Vendrix.Framework;

/// <summary>The argument of a unit's key 100: whether it is fighting.</summary>
public enum FightState
{
    Fight = 0,
    UnFight = 1,
}
