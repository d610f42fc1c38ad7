using Vendrix.Battle;

namespace Vendrix.Skills.Parts;

/// <summary>One strike on the group target after a delay in frame time; with no target it deals nothing and finishes.</summary>
public class SkillPart_MagicAttack : DelayedStrikePart
{
    public SkillPart_MagicAttack(SkillGroupBase _belongGroup, SkillPartConditionBase condition)
        : base(_belongGroup, condition, 0f, SkillDamageTarget.Enemy, new List<BuffData>())
    {
    }

    public SkillPart_MagicAttack(SkillGroupBase _belongGroup, SkillPartConditionBase condition, float delayTime, SkillDamageTarget target)
        : base(_belongGroup, condition, delayTime, target)
    {
    }

    public override void Start()
    {
        if (delayAttackTime <= 0f) StrikeAndEnd();
    }

    public override void Action()
    {
        if (RanOut(ref delayAttackTime, FrameTime)) StrikeAndEnd();
    }
}
