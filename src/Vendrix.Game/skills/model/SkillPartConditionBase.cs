namespace Vendrix.Skills.Model;

/// <summary>The start gate of a part; the base always opens.</summary>
public class SkillPartConditionBase
{
    public SkillPartConditionBase(object[] args)
    {
    }

    public virtual bool CheckCondition() => true;

    public virtual void OnUpdate()
    {
    }
}
