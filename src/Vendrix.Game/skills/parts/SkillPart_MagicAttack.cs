using Vendrix.Battle;

namespace Vendrix.Skills.Parts;

/// <summary>One strike on the group target after a delay in frame time; with no target it deals nothing and finishes.</summary>
public class SkillPart_MagicAttack : SkillPartBase
{
    public float delayAttackTime;
    public List<BuffData> buffs;
    public SkillDamageTarget damageTarget;

    public SkillPart_MagicAttack(SkillGroupBase _belongGroup, SkillPartConditionBase condition) : base(_belongGroup, condition)
        => buffs = new List<BuffData>();

    public SkillPart_MagicAttack(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float delayTime, SkillDamageTarget target)
        : base(_belongGroup, condition)
    {
        buffs = null!;
        delayAttackTime = delayTime;
        damageTarget = target;
        buffs = SkillBuffsFor(target);
    }

    public override void Start()
    {
        if (delayAttackTime > 0f) return;
        Strike();
        End();
    }

    public override void Action()
    {
        if (!RanOut(ref delayAttackTime, FrameTime)) return;
        Strike();
        End();
    }

    void Strike()
    {
        var target = belongGroup.TarUnit;
        if (target != null) StrikeUnit(target, buffs);
    }
}
