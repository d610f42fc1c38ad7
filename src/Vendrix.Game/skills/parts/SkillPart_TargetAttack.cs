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
        => Setup(_belongGroup, condition);

    public SkillPart_TargetAttack(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Unit? tarU, float delayTime, SkillDamageTarget target)
        : base(_belongGroup, condition) => Setup(_belongGroup, condition, tarU, delayTime, target);

    /// <summary>The state of the first constructor (no buffs), for a reused cast.</summary>
    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition)
    {
        Clear(_belongGroup, condition);
        buffs = RowBuffs(null);
    }

    /// <summary>The state of the second constructor (the row's buffs by the buff rule), for a reused cast.</summary>
    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Unit? tarU, float delayTime, SkillDamageTarget target)
    {
        Clear(_belongGroup, condition);
        targetUnit = tarU;
        delayAttackTime = delayTime;
        damageTarget = target;
        buffs = SkillBuffsFor(target);
    }

    // Everything but the buff records, which the caller sets.
    void Clear(SkillGroupBase _belongGroup, SkillPartConditionBase condition)
    {
        Bind(_belongGroup, condition);
        targetUnit = null;
        delayAttackTime = 0f;
        damageTarget = SkillDamageTarget.Enemy;
        needAddBuff = true;
        needHitShake = false;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_TargetAttack Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, Unit? target, float delay, SkillDamageTarget kind)
    {
        var part = SkillCompose.Reuse<SkillPart_TargetAttack>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_TargetAttack(g, c, target, delay, kind));
        part.Setup(g, c, target, delay, kind);
        return part;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_TargetAttack Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c)
    {
        var part = SkillCompose.Reuse<SkillPart_TargetAttack>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_TargetAttack(g, c));
        part.Setup(g, c);
        return part;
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
        if (caster != null && CommonFunction.GetDisBetweenTwoUnit(target, caster, false) > row.SkillRange) return;
        if (!StrikeUnit(target, buffs) || !needHitShake) return;
        var camera = GameCamera.Instance;
        if (camera != null) camera.ShakeCamera(ShakePower, ShakeTime);
    }
}
