using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills;

/// <summary>
/// The four compositions of the basic attacks (strike, projectile, burst, leaping bomber). Each attack class
/// passes its own numbers; everything a unit kind varies comes from the skill row.
/// </summary>
public static class BasicAttacks
{
    static readonly object[] NoArgs = Array.Empty<object>();

    public static SkillPartConditionBase Always() => new(NoArgs);

    public static SkillPartConditionBase After(float t, Unit? caster, bool ignoreDead = false) => new SkillPartCondition_Time(t, caster, ignoreDead);

    public static SkillGroupBase NewGroup(SkillEntityBase entity, Unit? unit, Unit? tarunit)
    {
        var group = new SkillGroupBase();
        group.Init(unit, tarunit, entity.ConfigData, false);
        return group;
    }

    public static void Finish(SkillEntityBase entity, SkillGroupBase group, List<SkillPartBase> parts)
    {
        group.SetParts(parts);
        entity.SetGroups(new List<SkillGroupBase> { group });
    }

    /// <summary>The strike: one hit on the target after <paramref name="d"/> s, the attack clock and the aim.</summary>
    public static void Strike(SkillEntityBase entity, Unit? unit, Unit? tarunit, float d, float e, bool a, bool u, float t,
        float secondStrike = -1f, bool rowBuffs = true)
    {
        var group = NewGroup(entity, unit, tarunit);
        var parts = new List<SkillPartBase>();
        if (rowBuffs)
        {
            parts.Add(new SkillPart_TargetAttack(group, Always(), tarunit, d, SkillDamageTarget.Enemy));
        }
        else
        {
            parts.Add(new SkillPart_TargetAttack(group, Always())
            {
                targetUnit = tarunit,
                damageTarget = SkillDamageTarget.Enemy,
                delayAttackTime = d,
                needAddBuff = false,
            });
        }
        if (secondStrike >= 0f) parts.Add(new SkillPart_TargetAttack(group, Always(), tarunit, secondStrike, SkillDamageTarget.Enemy));
        parts.Add(new SkillPart_PlayAni(group, Always(), entity.ConfigData!.AttackAniName, true, 0.1f));
        parts.Add(new SkillPart_EndAttackWithTime(group, Always(), e, a));
        parts.Add(new SkillPart_AimUnit(group, Always(), u, t, false));
        Finish(entity, group, parts);
    }

    /// <summary>The projectile: an effect at the shot point after <paramref name="d"/> s that flies and hits through its collider.</summary>
    public static void Projectile(SkillEntityBase entity, Unit? unit, Unit? tarunit, bool p, float s, float d, FlyMode m, int h,
        bool rowHitEffect, float e, bool rangeRing = false, bool hideArrow = false)
    {
        var row = entity.ConfigData!;
        var group = NewGroup(entity, unit, tarunit);
        var attack = unit == null ? 0 : GameControl.Instance.CalAttackValue(unit, row);
        var parts = new List<SkillPartBase>
        {
            new SkillPart_CreateFx(group, Always(), false)
            {
                UseShotPoint = p,
                goScale = new Vector3(s, s, s),
                fxOffsetPos = Vector3.zero,
                deadBreak = true,
                fxName = row.SkillAttackObjName,
                LiveTime = 6f,
                delayTime = d,
            },
            new SkillPart_FlyFollow(group, Always(), m, row.FlySpeed),
            new SkillPart_AddCollider(group, Always())
            {
                damageType = SkillDamageType.Once,
                damage = attack,
                hitTimes = h,
                hitEffectRes = rowHitEffect ? row.SkillHitEffectObjName : "",
                SkillRangeFx = rangeRing,
                SkillRangeFxRadius = rangeRing ? 1f : 0f,
            },
            new SkillPart_PlayAni(group, Always(), row.AttackAniName, true, 0.1f),
            new SkillPart_EndAttackWithTime(group, Always(), e, false),
        };
        if (hideArrow)
        {
            parts.Add(new SkillPart_DisableBodyWithTag(group, After(0.5f, unit)) { TagName = "Arrow", disableTime = 0.45f, isDisable = true });
        }
        parts.Add(new SkillPart_AimUnit(group, Always(), true, d, false));
        Finish(entity, group, parts);
    }

    /// <summary>The leaping bomber: invincible from the cast, it jumps onto the target's place, strikes, vanishes and explodes there.</summary>
    public static void Bomber(SkillEntityBase entity, Unit? unit, Unit? tarunit, float j, float s, float L, bool sameSide)
    {
        var row = entity.ConfigData!;
        var group = NewGroup(entity, unit, tarunit);
        var invincible = new BuffData { buffType = BuffType.Invincible, buffTime = -1f, buffIttTime = 999f };
        var p = tarunit != null ? tarunit.transform.position : group.tarPos;
        var collider = new SkillPart_AddCollider(group, After(j, unit, true))
        {
            damageType = SkillDamageType.Stay,
            itttime = 999f,
            hitTimes = 999,
            liveTime = L,
        };
        if (sameSide) collider.damageTarget = SkillDamageTarget.SameSide;
        var parts = new List<SkillPartBase>
        {
            new SkillPart_AimUnit(group, Always(), false, 999f, false),
            new SkillPart_AddBuff(group, Always(), new List<BuffData> { invincible }),
            new SkillPart_DoUnitJump(group, Always()) { tarPos = p, EndAll = false, tweenerTime = j, jumpHeight = 2f },
            new SkillPart_TargetAttack(group, Always())
            {
                targetUnit = tarunit,
                damageTarget = SkillDamageTarget.Enemy,
                delayAttackTime = j,
                needAddBuff = false,
            },
            new SkillPart_KillSelf(group, After(j, unit), true),
            new SkillPart_PlayAni(group, Always(), row.AttackAniName, true, 0.1f),
            new SkillPart_CreateFx(group, After(j, unit, true), true)
            {
                deadBreak = false,
                LiveTime = 1f,
                fxName = BomberBlast,
                addMainGoFxGo = true,
                goScale = new Vector3(s, s, s),
                tarPos = p,
            },
            collider,
        };
        Finish(entity, group, parts);
    }

    public const string BomberBlast = "20017_2";
}
