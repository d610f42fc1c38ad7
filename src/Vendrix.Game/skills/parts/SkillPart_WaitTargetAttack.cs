using Vendrix.Battle;

namespace Vendrix.Skills.Parts;

/// <summary>One strike on whatever the group targets once the delay (caster's time) is over; waits while there is none.</summary>
public class SkillPart_WaitTargetAttack : SkillPartBase
{
    public float delayAttackTime;
    public List<BuffData> buffs;
    public SkillDamageTarget damageTarget;

    public SkillPart_WaitTargetAttack(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float delayTime, SkillDamageTarget target)
        : base(_belongGroup, condition)
    {
        buffs = null!;
        delayAttackTime = delayTime;
        damageTarget = target;
        buffs = SkillBuffsFor(target);
    }

    public override void Start()
    {
        if (belongGroup.TarUnit == null || delayAttackTime > 0f) return;
        Strike();
        End();
    }

    public override void Action()
    {
        if (belongGroup.TarUnit == null) return;
        if (delayAttackTime > 0f) delayAttackTime -= UnitTime;
        if (delayAttackTime > 0f) return;
        Strike();
        End();
    }

    void Strike()
    {
        var target = belongGroup.TarUnit;
        if (target != null) StrikeUnit(target, buffs);
    }
}
