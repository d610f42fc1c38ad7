namespace Vendrix.Skills.Model;

/// <summary>A part waits for its condition, runs, then has ended; it never goes back.</summary>
public enum SkillPartState
{
    Waitting = 0,
    Running = 1,
    End = 2,
}
