using Vendrix.Battle;

namespace Vendrix.Skills.Parts;

/// <summary>One strike on the group target once a delay is over, with the row's hit buffs for the target kind.</summary>
public abstract class DelayedStrikePart : SkillPartBase
{
    public float delayAttackTime;
    public List<BuffData> buffs;
    public SkillDamageTarget damageTarget;

    /// <summary>With <paramref name="records"/> in place of the row's buffs when given.</summary>
    protected DelayedStrikePart(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float delayTime, SkillDamageTarget target,
        List<BuffData>? records = null) : base(_belongGroup, condition)
    {
        delayAttackTime = delayTime;
        damageTarget = target;
        buffs = records ?? SkillBuffsFor(target);
    }

    /// <summary>Strikes the group target, if there is one, and ends the part.</summary>
    protected void StrikeAndEnd()
    {
        var target = belongGroup.TarUnit;
        if (target != null) StrikeUnit(target, buffs);
        End();
    }
}
