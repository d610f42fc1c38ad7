namespace Vendrix.Battle;

/// <summary>The kinds of timed effect a unit can carry; the number is the first field of a buff spec entry.</summary>
public enum BuffType
{
    NONE = 0,
    Push = 1,
    SlowDown = 2,
    Freeze = 3,
    Unstoppable = 4,
    Numbness = 5,
    Recover = 6,
    Invincible = 7,
    Rage = 8,
    Tornado = 9,
    Poison = 10,
}
