namespace Vendrix.Skills.Model;

/// <summary>A passive skill: fired by a trigger, never chosen as an attack.</summary>
public class PassSkillEntityBase : SkillEntityBase
{
    public PassiveSkillType PassiveType;

    public PassSkillEntityBase(int id) : base(id)
    {
        isPassive = true;
        if (ConfigData != null) SkillEnumNames.TryPassiveType(ConfigData.PassiveType, out PassiveType);
    }
}
