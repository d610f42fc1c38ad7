using Vendrix.Battle;

namespace Vendrix.Skills;

/// <summary>A unit's skill runtime, least form until the skill core: no skill is ever chosen, no passive fires.</summary>
public class SkillComponent_Unit : SkillComponent_Base
{
    public SkillComponent_Unit(Unit owner) : base(owner)
    {
    }

    public const float NoReach = 99999f;

    internal float minAttackDis = NoReach;
    internal float maxAttackNow = NoReach;
    internal int readySkill;

    public float MinAttackDis => minAttackDis;

    public int ChooseSkill() => readySkill;

    public bool HasSkillCanUseInThisDis(float dis) => readySkill != 0 && dis < maxAttackNow;

    public float GetMaxCanAttackNow() => maxAttackNow;

    public void PassiveCheck(PassiveSkillType checkType, Unit? _tarU)
    {
    }
}
