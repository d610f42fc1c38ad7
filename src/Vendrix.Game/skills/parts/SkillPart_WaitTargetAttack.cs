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
        Setup(_belongGroup, condition, delayTime, target);
    }

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float delayTime, SkillDamageTarget target)
    {
        Bind(_belongGroup, condition);
        delayAttackTime = delayTime;
        damageTarget = target;
        buffs = SkillBuffsFor(target);
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_WaitTargetAttack Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, float delay, SkillDamageTarget kind)
    {
        var part = SkillCompose.Reuse<SkillPart_WaitTargetAttack>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_WaitTargetAttack(g, c, delay, kind));
        part.Setup(g, c, delay, kind);
        return part;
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
