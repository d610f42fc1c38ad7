/*
 * Strikes its own stored unit, not the group's target: from Start when there is no delay,
 * otherwise from Action when RanOut reports the delay over. Both call Strike and then End, so the
 * part finishes even when Strike gives up for want of a target, a row or range.
 */
using Vendrix.Battle;
using Vendrix.Framework;

namespace Vendrix.Skills.Parts;

/// <summary>One strike on a fixed unit after a delay in the caster's time; out of the row's range it deals nothing.</summary>
public class SkillPart_TargetAttack : SkillPartBase
{
    public const float ShakePower = 0.3f;
    public const float ShakeTime = 0.3f;

    public Unit? targetUnit;
    public float delayAttackTime;
    public List<BuffData> buffs = null!;
    public SkillDamageTarget damageTarget;
    public bool needAddBuff = true;
    public bool needHitShake;

    public SkillPart_TargetAttack(SkillGroupBase _belongGroup, SkillPartConditionBase condition) : base(_belongGroup, condition)
    {
        buffs = RowBuffs(null);
    }

    public SkillPart_TargetAttack(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Unit? tarU, float delayTime, SkillDamageTarget target)
        : base(_belongGroup, condition)
    {
        targetUnit = tarU;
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
        if (!RanOut(ref delayAttackTime, UnitTime)) return;
        Strike();
        End();
    }

    void Strike()
    {
        var target = targetUnit;
        var row = belongGroup.skillConfigData;
        if (target == null || row == null) return;
        var caster = Caster;
        // Only a distance beyond the range stops the strike: with a range of 5, a unit at 5 is
        // struck and one at 5.1 is not. Without a caster the range is not checked.
        if (caster != null && CommonFunction.GetDisBetweenTwoUnit(target, caster, false) > row.SkillRange) return;
        // The camera shakes only when StrikeUnit returns true.
        if (!StrikeUnit(target, buffs) || !needHitShake) return;
        var camera = GameCamera.Instance;
        if (camera != null) camera.ShakeCamera(ShakePower, ShakeTime);
    }
}
