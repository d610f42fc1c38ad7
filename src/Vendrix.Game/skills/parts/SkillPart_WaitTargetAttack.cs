using Vendrix.Battle;

namespace Vendrix.Skills.Parts;

/// <summary>One strike on whatever the group targets once the delay (caster's time) is over; waits while there is none.</summary>
public class SkillPart_WaitTargetAttack : DelayedStrikePart
{
    public SkillPart_WaitTargetAttack(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float delayTime, SkillDamageTarget target)
        : base(_belongGroup, condition, delayTime, target)
    {
    }

    public override void Start()
    {
        if (belongGroup.TarUnit != null && delayAttackTime <= 0f) StrikeAndEnd();
    }

    public override void Action()
    {
        if (belongGroup.TarUnit == null) return;
        if (delayAttackTime > 0f) delayAttackTime -= UnitTime;
        if (delayAttackTime <= 0f) StrikeAndEnd();
    }
}
