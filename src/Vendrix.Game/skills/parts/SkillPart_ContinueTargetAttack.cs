using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Skills.Parts;

/// <summary>
/// A channelled strike: at start and then every interval of the caster's time, with a damage multiplier that
/// ramps from 1 to 11.67 over five seconds. It ends (and ends the group's logic) out of range or when either side dies.
/// </summary>
public class SkillPart_ContinueTargetAttack : SkillPartBase
{
    public Unit? targetUnit;
    public List<BuffData> buffs;
    public SkillDamageTarget damageTarget;
    public float ittTime;
    public float counter;
    public float power = 11.67f;
    public float timing;
    public Vector2 addTimeRange = new(0f, 5f);
    public float paramA;
    public float paramB;

    public SkillPart_ContinueTargetAttack(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Unit? tarU, float _itttime, SkillDamageTarget target)
        : base(_belongGroup, condition)
    {
        targetUnit = tarU;
        ittTime = _itttime;
        damageTarget = target;
        buffs = SkillBuffsFor(target);
        paramA = (power - 1f) / (addTimeRange.y - addTimeRange.x);
        paramB = power - addTimeRange.y * paramA;
    }

    public override void Start() => Strike();

    public override void Action()
    {
        var caster = Caster;
        if (caster == null || caster.Dead || targetUnit == null || targetUnit.Dead)
        {
            End();
            return;
        }
        var dt = UnitTime;
        counter += dt;
        timing += dt;
        if (counter <= ittTime) return;
        counter -= ittTime;
        Strike();
    }

    public override void End()
    {
        base.End();
        Broadcast(SkillGroupBase.LogicFinishKey);
    }

    /// <summary>The multiplier at a channelling time.</summary>
    public float Multiplier(float t) => Math.Clamp(paramA * t + paramB, 1f, power);

    void Strike()
    {
        var target = targetUnit;
        var caster = Caster;
        var row = belongGroup.skillConfigData;
        if (target == null || caster == null || row == null) return;
        if (CommonFunction.GetDisBetweenTwoUnit(target, caster, false) > row.SkillRange)
        {
            End();
            return;
        }
        var damage = Mathf.RoundToInt(Multiplier(timing) * GameControl.Instance.CalAttackValue(caster, row));
        target.OnDamage(damage, caster);
        LayBuffs(target, buffs);
        ShowHitEffect(target);
    }
}
