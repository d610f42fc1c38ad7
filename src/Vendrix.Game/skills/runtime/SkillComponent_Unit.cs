using Vendrix.Battle;

namespace Vendrix.Skills.Runtime;

/// <summary>A unit's skill runtime, least form until the skill core: no skill is ever chosen, no passive fires.</summary>
public class SkillComponent_Unit : SkillComponent_Base
{
    public SkillComponent_Unit(Unit owner) : base(owner)
    {
    }

    public int ChooseSkill() => 0;

    public void PassiveCheck(PassiveSkillType checkType, Unit? _tarU)
    {
    }
}
