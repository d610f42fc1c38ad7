namespace Vendrix.Skills;

/// <summary>Which units a skill may hit.</summary>
public enum SkillDamageTarget
{
    Enemy = 0,
    SameSide = 1,
    All = 2,
    PlayerAll = 3,
    ComputerAll = 4,
}
