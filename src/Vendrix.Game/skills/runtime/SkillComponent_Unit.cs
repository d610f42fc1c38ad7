namespace Vendrix.Skills;

/// <summary>A unit's skill runtime, minimal form: the reach answers the AI asks. The skill core fills it.</summary>
public class SkillComponent_Unit : SkillComponent_Base
{
    public const float NoReach = 99999f;

    internal float minAttackDis = NoReach;
    internal float maxAttackNow = NoReach;
    internal int readySkill;

    public SkillComponent_Unit(Battle.Unit? owner) : base(owner)
    {
    }

    public float MinAttackDis => minAttackDis;

    public int ChooseSkill() => readySkill;

    public bool HasSkillCanUseInThisDis(float dis) => readySkill != 0 && dis < maxAttackNow;

    public float GetMaxCanAttackNow() => maxAttackNow;
}
