using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills.Basic;

/// <summary>
/// The four compositions of the basic attacks (strike, projectile, burst, leaping bomber). Each attack class
/// passes its own numbers; everything a unit kind varies comes from the skill row.
/// </summary>
public static class BasicAttacks
{
    public const string BomberBlast = "20017_2";

    /// <summary>How long a shot flies at most after it leaves the shot point.</summary>
    public const float ProjectileLife = 6f;

    public static SkillPartConditionBase Always() => SkillCompose.Always();

    /// <summary>A delay in the caster's time.</summary>
    public static SkillPartConditionBase After(float t, Unit? caster, bool ignoreDead = false) => SkillCompose.After(t, caster, ignoreDead);

    public static SkillGroupBase NewGroup(SkillEntityBase entity, Unit? unit, Unit? tarunit) => SkillCompose.Group(entity, unit, tarunit);

    public static void Finish(SkillEntityBase entity, SkillGroupBase group, List<SkillPartBase> parts)
    {
        group.SetParts(parts);
        SkillCompose.Start(entity, group);
    }

    static SkillPart_TargetAttack Strike(SkillEntityBase e, SkillGroupBase g, SkillPartConditionBase c, Unit? tarunit, float d)
        => new SkillPart_TargetAttack(g, c, tarunit, d, SkillDamageTarget.Enemy);

    // The first constructor with its fields set: the same strike, without the row's buffs.
    static SkillPart_TargetAttack PlainStrike(SkillEntityBase e, SkillGroupBase g, SkillPartConditionBase c, Unit? tarunit, float d)
    {
        var part = new SkillPart_TargetAttack(g, c);
        part.targetUnit = tarunit;
        part.damageTarget = SkillDamageTarget.Enemy;
        part.delayAttackTime = d;
        part.needAddBuff = false;
        return part;
    }

    public static SkillPart_PlayAni PlayAni(SkillEntityBase e, SkillGroupBase g)
        => new SkillPart_PlayAni(g, Always(), e.ConfigData!.AttackAniName, true, 0.1f);

    public static SkillPart_EndAttackWithTime EndAttack(SkillEntityBase e, SkillGroupBase g, float time, bool endAll)
        => new SkillPart_EndAttackWithTime(g, Always(), time, endAll);

    public static SkillPart_AimUnit Aim(SkillEntityBase e, SkillGroupBase g, bool keepTurning, float time)
        => new SkillPart_AimUnit(g, Always(), keepTurning, time, false);

    public static SkillPart_CreateFx Effect(SkillEntityBase e, SkillGroupBase g, SkillPartConditionBase c, bool useTarPos)
        => new SkillPart_CreateFx(g, c, useTarPos);

    public static SkillPart_AddCollider Area(SkillEntityBase e, SkillGroupBase g, SkillPartConditionBase c) => new SkillPart_AddCollider(g, c);

    public static SkillPart_SetCanBreakTime BreakWindow(SkillEntityBase e, SkillGroupBase g, float time)
        => new SkillPart_SetCanBreakTime(g, Always(), time);

    /// <summary>The strike: one hit on the target after <paramref name="d"/> s, the attack clock and the aim.</summary>
    public static void Strike(SkillEntityBase entity, Unit? unit, Unit? tarunit, float d, float e, bool a, bool u, float t,
        float secondStrike = -1f, bool rowBuffs = true)
    {
        var group = NewGroup(entity, unit, tarunit);
        var parts = new List<SkillPartBase>();
        parts.Add(rowBuffs ? Strike(entity, group, Always(), tarunit, d) : PlainStrike(entity, group, Always(), tarunit, d));
        if (secondStrike >= 0f) parts.Add(Strike(entity, group, Always(), tarunit, secondStrike));
        parts.Add(PlayAni(entity, group));
        parts.Add(EndAttack(entity, group, e, a));
        parts.Add(Aim(entity, group, u, t));
        Finish(entity, group, parts);
    }

    /// <summary>The projectile: an effect at the shot point after <paramref name="d"/> s that flies and hits through its collider.</summary>
    public static void Projectile(SkillEntityBase entity, Unit? unit, Unit? tarunit, bool p, float s, float d, FlyMode m, int h,
        bool rowHitEffect, float e, bool rangeRing = false, bool hideArrow = false)
    {
        var row = entity.ConfigData!;
        var group = NewGroup(entity, unit, tarunit);
        var parts = new List<SkillPartBase>();

        var shot = Effect(entity, group, Always(), false);
        shot.UseShotPoint = p;
        shot.goScale = new Vector3(s, s, s);
        shot.fxOffsetPos = Vector3.zero;
        shot.deadBreak = true;
        shot.fxName = row.SkillAttackObjName;
        shot.LiveTime = ProjectileLife;
        shot.delayTime = d;
        parts.Add(shot);

        parts.Add(new SkillPart_FlyFollow(group, Always(), m, row.FlySpeed));

        var area = Area(entity, group, Always());
        area.damageType = SkillDamageType.Once;
        area.damage = unit == null ? 0 : GameControl.Instance.CalAttackValue(unit, row);
        area.hitTimes = h;
        if (rowHitEffect) area.hitEffectRes = row.SkillHitEffectObjName;
        if (rangeRing)
        {
            area.SkillRangeFx = true;
            area.SkillRangeFxRadius = 1f;
        }
        parts.Add(area);

        parts.Add(PlayAni(entity, group));
        parts.Add(EndAttack(entity, group, e, false));
        if (hideArrow)
        {
            var hide = new SkillPart_DisableBodyWithTag(group, After(0.5f, unit));
            hide.TagName = "Arrow";
            hide.disableTime = 0.45f;
            hide.isDisable = true;
            parts.Add(hide);
        }
        parts.Add(Aim(entity, group, true, d));
        Finish(entity, group, parts);
    }

    // The bomber's invincibility from the cast on: no giver, lasting, its group ends it.
    static readonly BuffSpecEntry BomberShield = new() { Type = BuffType.Invincible, Time = -1f, Interval = 999f };

    /// <summary>The leaping bomber: invincible from the cast, it jumps onto the target's place, strikes, vanishes and explodes there.</summary>
    public static void Bomber(SkillEntityBase entity, Unit? unit, Unit? tarunit, float j, float s, float L, bool sameSide)
    {
        var group = NewGroup(entity, unit, tarunit);
        var parts = new List<SkillPartBase>();
        // Read once, while the skill is built: the bomber lands there even if the target moves or dies.
        var p = tarunit != null ? tarunit.transform.position : group.tarPos;

        parts.Add(Aim(entity, group, false, 999f));

        var invincible = new List<BuffData> { BomberShield.NewRecord(null) };
        parts.Add(new SkillPart_AddBuff(group, Always(), invincible));

        var jump = new SkillPart_DoUnitJump(group, Always());
        jump.tarPos = p;
        jump.EndAll = false;
        jump.tweenerTime = j;
        jump.jumpHeight = 2f;
        parts.Add(jump);

        parts.Add(PlainStrike(entity, group, Always(), tarunit, j));

        parts.Add(new SkillPart_KillSelf(group, After(j, unit), true));

        parts.Add(PlayAni(entity, group));

        var blast = Effect(entity, group, After(j, unit, true), true);
        blast.deadBreak = false;
        blast.LiveTime = 1f;
        blast.fxName = BomberBlast;
        blast.addMainGoFxGo = true;
        blast.goScale = new Vector3(s, s, s);
        blast.tarPos = p;
        parts.Add(blast);

        var area = Area(entity, group, After(j, unit, true));
        area.damageType = SkillDamageType.Stay;
        area.itttime = 999f;
        area.hitTimes = 999;
        area.liveTime = L;
        if (sameSide) area.damageTarget = SkillDamageTarget.SameSide;
        parts.Add(area);

        Finish(entity, group, parts);
    }
}
