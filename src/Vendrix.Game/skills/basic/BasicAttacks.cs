using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills.Basic;

/// <summary>
/// The four compositions of the basic attacks (strike, projectile, burst, leaping bomber). Each attack class
/// passes its own numbers; everything a unit kind varies comes from the skill row. A reused instance gets the
/// groups, parts and conditions of its last cast back, each reset to the state its constructor gives.
/// </summary>
public static class BasicAttacks
{
    public const string BomberBlast = "20017_2";

    static readonly object[] NoArgs = Array.Empty<object>();

    public static SkillPartConditionBase Always() => new(NoArgs);

    /// <summary>An always-open condition of the cast.</summary>
    public static SkillPartConditionBase Always(SkillEntityBase e) => e.Reuse<SkillPartConditionBase>() ?? e.Keep(new SkillPartConditionBase(NoArgs));

    /// <summary>A delay of the cast in the caster's time.</summary>
    public static SkillPartConditionBase After(SkillEntityBase e, float t, Unit? caster, bool ignoreDead = false)
    {
        var delay = e.Reuse<SkillPartCondition_Time>();
        if (delay == null) return e.Keep(new SkillPartCondition_Time(t, caster, ignoreDead));
        delay.Setup(t, caster, ignoreDead);
        return delay;
    }

    public static SkillGroupBase NewGroup(SkillEntityBase entity, Unit? unit, Unit? tarunit)
    {
        var group = entity.Reuse<SkillGroupBase>();
        if (group == null) group = entity.Keep(new SkillGroupBase());
        else group.ResetForReuse();
        group.Init(unit, tarunit, entity.ConfigData, false);
        return group;
    }

    public static void Finish(SkillEntityBase entity, SkillGroupBase group, List<SkillPartBase> parts)
    {
        group.SetParts(parts);
        var groups = Scratch<List<SkillGroupBase>>(entity);
        groups.Clear();
        groups.Add(group);
        entity.SetGroups(groups);
    }

    /// <summary>A list the cast fills and hands on; the same one on every cast of the instance.</summary>
    static T Scratch<T>(SkillEntityBase e) where T : class, System.Collections.IList, new()
    {
        var list = e.Reuse<T>() ?? e.Keep(new T());
        list.Clear();
        return list;
    }

    static SkillPart_TargetAttack Strike(SkillEntityBase e, SkillGroupBase g, SkillPartConditionBase c, Unit? tarunit, float d)
    {
        var part = e.Reuse<SkillPart_TargetAttack>();
        if (part == null) return e.Keep(new SkillPart_TargetAttack(g, c, tarunit, d, SkillDamageTarget.Enemy));
        part.Setup(g, c, tarunit, d, SkillDamageTarget.Enemy);
        return part;
    }

    // The first constructor with its fields set: the same strike, without the row's buffs.
    static SkillPart_TargetAttack PlainStrike(SkillEntityBase e, SkillGroupBase g, SkillPartConditionBase c, Unit? tarunit, float d)
    {
        var part = e.Reuse<SkillPart_TargetAttack>();
        if (part == null) part = e.Keep(new SkillPart_TargetAttack(g, c));
        else part.Setup(g, c);
        part.targetUnit = tarunit;
        part.damageTarget = SkillDamageTarget.Enemy;
        part.delayAttackTime = d;
        part.needAddBuff = false;
        return part;
    }

    public static SkillPart_PlayAni PlayAni(SkillEntityBase e, SkillGroupBase g)
    {
        var c = Always(e);
        var name = e.ConfigData!.AttackAniName;
        var part = e.Reuse<SkillPart_PlayAni>();
        if (part == null) return e.Keep(new SkillPart_PlayAni(g, c, name, true, 0.1f));
        part.Setup(g, c, name, true, 0.1f);
        return part;
    }

    public static SkillPart_EndAttackWithTime EndAttack(SkillEntityBase e, SkillGroupBase g, float time, bool endAll)
    {
        var c = Always(e);
        var part = e.Reuse<SkillPart_EndAttackWithTime>();
        if (part == null) return e.Keep(new SkillPart_EndAttackWithTime(g, c, time, endAll));
        part.Setup(g, c, time, endAll);
        return part;
    }

    public static SkillPart_AimUnit Aim(SkillEntityBase e, SkillGroupBase g, bool keepTurning, float time)
    {
        var c = Always(e);
        var part = e.Reuse<SkillPart_AimUnit>();
        if (part == null) return e.Keep(new SkillPart_AimUnit(g, c, keepTurning, time, false));
        part.Setup(g, c, keepTurning, time, false);
        return part;
    }

    public static SkillPart_CreateFx Effect(SkillEntityBase e, SkillGroupBase g, SkillPartConditionBase c, bool useTarPos)
    {
        var part = e.Reuse<SkillPart_CreateFx>();
        if (part == null) return e.Keep(new SkillPart_CreateFx(g, c, useTarPos));
        part.Setup(g, c, useTarPos);
        return part;
    }

    public static SkillPart_AddCollider Area(SkillEntityBase e, SkillGroupBase g, SkillPartConditionBase c)
    {
        var part = e.Reuse<SkillPart_AddCollider>();
        if (part == null) return e.Keep(new SkillPart_AddCollider(g, c));
        part.Setup(g, c);
        return part;
    }

    public static SkillPart_SetCanBreakTime BreakWindow(SkillEntityBase e, SkillGroupBase g, float time)
    {
        var c = Always(e);
        var part = e.Reuse<SkillPart_SetCanBreakTime>();
        if (part == null) return e.Keep(new SkillPart_SetCanBreakTime(g, c, time));
        part.Setup(g, c, time);
        return part;
    }

    public static List<SkillPartBase> Parts(SkillEntityBase e) => Scratch<List<SkillPartBase>>(e);

    /// <summary>The strike: one hit on the target after <paramref name="d"/> s, the attack clock and the aim.</summary>
    public static void Strike(SkillEntityBase entity, Unit? unit, Unit? tarunit, float d, float e, bool a, bool u, float t,
        float secondStrike = -1f, bool rowBuffs = true)
    {
        var group = NewGroup(entity, unit, tarunit);
        var parts = Parts(entity);
        parts.Add(rowBuffs ? Strike(entity, group, Always(entity), tarunit, d) : PlainStrike(entity, group, Always(entity), tarunit, d));
        if (secondStrike >= 0f) parts.Add(Strike(entity, group, Always(entity), tarunit, secondStrike));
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
        var parts = Parts(entity);

        var shot = Effect(entity, group, Always(entity), false);
        shot.UseShotPoint = p;
        shot.goScale = new Vector3(s, s, s);
        shot.fxOffsetPos = Vector3.zero;
        shot.deadBreak = true;
        shot.fxName = row.SkillAttackObjName;
        shot.LiveTime = 6f;
        shot.delayTime = d;
        parts.Add(shot);

        // The condition first: it comes before the flight in the composition, so a later cast finds both again.
        var fc = Always(entity);
        var flight = entity.Reuse<SkillPart_FlyFollow>();
        if (flight == null) flight = entity.Keep(new SkillPart_FlyFollow(group, fc, m, row.FlySpeed));
        else flight.Setup(group, fc, m, row.FlySpeed);
        parts.Add(flight);

        var area = Area(entity, group, Always(entity));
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
            var hc = After(entity, 0.5f, unit);
            var hide = entity.Reuse<SkillPart_DisableBodyWithTag>();
            if (hide == null) hide = entity.Keep(new SkillPart_DisableBodyWithTag(group, hc));
            else hide.Setup(group, hc);
            hide.TagName = "Arrow";
            hide.disableTime = 0.45f;
            hide.isDisable = true;
            parts.Add(hide);
        }
        parts.Add(Aim(entity, group, true, d));
        Finish(entity, group, parts);
    }

    /// <summary>The leaping bomber: invincible from the cast, it jumps onto the target's place, strikes, vanishes and explodes there.</summary>
    public static void Bomber(SkillEntityBase entity, Unit? unit, Unit? tarunit, float j, float s, float L, bool sameSide)
    {
        var group = NewGroup(entity, unit, tarunit);
        var parts = Parts(entity);
        // Read once, while the skill is built: the bomber lands there even if the target moves or dies.
        var p = tarunit != null ? tarunit.transform.position : group.tarPos;

        parts.Add(Aim(entity, group, false, 999f));

        var invincible = Scratch<List<BuffData>>(entity);
        invincible.Add(new BuffData { buffType = BuffType.Invincible, buffTime = -1f, buffIttTime = 999f });
        var bc = Always(entity);
        var guard = entity.Reuse<SkillPart_AddBuff>();
        if (guard == null) guard = entity.Keep(new SkillPart_AddBuff(group, bc, invincible));
        else guard.Setup(group, bc, invincible);
        parts.Add(guard);

        var jc = Always(entity);
        var jump = entity.Reuse<SkillPart_DoUnitJump>();
        if (jump == null) jump = entity.Keep(new SkillPart_DoUnitJump(group, jc));
        else jump.Setup(group, jc);
        jump.tarPos = p;
        jump.EndAll = false;
        jump.tweenerTime = j;
        jump.jumpHeight = 2f;
        parts.Add(jump);

        parts.Add(PlainStrike(entity, group, Always(entity), tarunit, j));

        var kc = After(entity, j, unit);
        var vanish = entity.Reuse<SkillPart_KillSelf>();
        if (vanish == null) vanish = entity.Keep(new SkillPart_KillSelf(group, kc, true));
        else vanish.Setup(group, kc, true);
        parts.Add(vanish);

        parts.Add(PlayAni(entity, group));

        var blast = Effect(entity, group, After(entity, j, unit, true), true);
        blast.deadBreak = false;
        blast.LiveTime = 1f;
        blast.fxName = BomberBlast;
        blast.addMainGoFxGo = true;
        blast.goScale = new Vector3(s, s, s);
        blast.tarPos = p;
        parts.Add(blast);

        var area = Area(entity, group, After(entity, j, unit, true));
        area.damageType = SkillDamageType.Stay;
        area.itttime = 999f;
        area.hitTimes = 999;
        area.liveTime = L;
        if (sameSide) area.damageTarget = SkillDamageTarget.SameSide;
        parts.Add(area);

        Finish(entity, group, parts);
    }
}
