namespace Vendrix.Skills;

/// <summary>One running cast of a skill, least form until the skill core: it can be ended or broken.</summary>
public abstract class SkillEntityBase
{
    public int ID;

    public virtual void EneityEnd()
    {
    }

    public virtual void EneityBreak()
    {
    }
}
