namespace Vendrix.Data.Tables;

/// <summary>The target kind of a skill row, named by its <c>SkillTargetType</c> text.</summary>
public enum SkillDamageTarget
{
    Enemy = 0,
    SameSide = 1,
    All = 2,
    PlayerAll = 3,
    ComputerAll = 4,
}
