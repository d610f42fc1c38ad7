using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>
/// The pieces the special skills compose from: conditions, groups and the parts most of them use.
/// </summary>
internal static class Specials
{
    public static SkillPartConditionBase Always() => SkillCompose.Always();

    /// <summary>A delay in the caster's time.</summary>
    public static SkillPartConditionBase After(float t, Unit? caster) => SkillCompose.After(t, caster);

    public static SkillGroupBase Group(SkillEntityBase entity, Unit? unit, Unit? target, bool nextIsAniList = false)
        => SkillCompose.Group(entity, unit, target, -1, nextIsAniList);

    public static void Parts(SkillGroupBase group, params ReadOnlySpan<SkillPartBase> parts) => SkillCompose.Parts(group, parts);

    public static int Attack(SkillEntityBase entity, Unit? unit)
        => unit == null || entity.ConfigData == null ? 0 : GameControl.Instance.CalAttackValue(unit, entity.ConfigData);

    public static SkillPart_PlayAni PlayAni(SkillEntityBase entity, SkillGroupBase g) => BasicAttacks.PlayAni(entity, g);

    public static SkillPart_PlayAni PlayAni(SkillGroupBase g, string name, bool cross, SkillPartConditionBase? when = null)
    {
        return new SkillPart_PlayAni(g, when ?? Always(), name, cross, 0.1f);
    }

    public static SkillPart_EndAttackWithTime EndAttack(SkillGroupBase g, float time, bool endAll)
    {
        return new SkillPart_EndAttackWithTime(g, Always(), time, endAll);
    }

    public static SkillPart_AimUnit Aim(SkillGroupBase g, bool keepTurning, float time, bool endAim = false)
    {
        return new SkillPart_AimUnit(g, Always(), keepTurning, time, endAim);
    }

    /// <summary>A group effect part placed from the caster, behind an always-open condition.</summary>
    public static SkillPart_CreateFx Fx(SkillGroupBase g, bool useTarPos, SkillPartConditionBase? when = null)
    {
        return new SkillPart_CreateFx(g, when ?? Always(), useTarPos);
    }

    /// <summary>
    /// The group effect from the caster without an offset: its name, life and delay, its scale, from the shot point
    /// or the raised feet, riding on the caster when asked.
    /// </summary>
    public static SkillPart_CreateFx Fx(SkillGroupBase g, string name, float life, float delay, float scale, bool shotPoint, bool onCaster)
    {
        var fx = Fx(g, false);
        fx.fxName = name;
        fx.LiveTime = life;
        fx.delayTime = delay;
        fx.goScale = new Vector3(scale, scale, scale);
        fx.fxOffsetPos = Vector3.zero;
        fx.UseShotPoint = shotPoint;
        fx.needAddToPlayer = onCaster;
        return fx;
    }

    /// <summary>A hit area on the group's effect, behind an always-open condition.</summary>
    public static SkillPart_AddCollider Area(SkillGroupBase g)
    {
        return new SkillPart_AddCollider(g, Always());
    }

    /// <summary>An area hit of the row's damage target: once per unit, any number of units, for a live time.</summary>
    public static SkillPart_AddCollider Burst(SkillGroupBase g, int damage, float liveTime, float delay = 0f, bool locked = false)
    {
        var burst = Area(g);
        burst.damageType = SkillDamageType.Once;
        burst.damage = damage;
        burst.hitTimes = 999;
        burst.liveTime = liveTime;
        burst.delayTime = delay;
        burst.isLockedTarget = locked;
        return burst;
    }

    /// <summary>The impact effect at the pose the flight left.</summary>
    public static SkillPart_CreateFxInheritPos Impact(SkillEntityBase entity, SkillGroupBase g, float scale, float live)
    {
        var impact = new SkillPart_CreateFxInheritPos(g, Always(), false);
        impact.goScale = new Vector3(scale, scale, scale);
        impact.fxOffsetPos = Vector3.zero;
        impact.fxName = entity.ConfigData!.SkillAttackObjName;
        impact.LiveTime = live;
        impact.delayTime = 0f;
        return impact;
    }

    public static SkillPart_PlayAniInTheEnd IdleAtTheEnd(SkillGroupBase g, string name, bool cross)
    {
        return new SkillPart_PlayAniInTheEnd(g, Always(), name, cross, 0.1f);
    }

    public static void Start(SkillEntityBase entity, params ReadOnlySpan<SkillGroupBase> first) => SkillCompose.Start(entity, first);
}
