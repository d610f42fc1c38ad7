namespace Vendrix.Battle;

/// <summary>The indices of a unit's state counters; a state is in force while its counter is above 0.</summary>
public enum UnitStateType
{
    ForceMove = 0,
    SlowDown = 1,
    Freeze = 2,
    Unstoppable = 3,
    Numbness = 4,
    Invincible = 5,
    Rage = 6,
    Tornado = 7,
}
