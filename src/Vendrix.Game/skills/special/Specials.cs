using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>The pieces the special skills compose from: conditions, groups and the parts most of them use.</summary>
internal static class Specials
{
    static readonly object[] NoArgs = Array.Empty<object>();

    public static SkillPartConditionBase Always() => new(NoArgs);

    /// <summary>A delay in the caster's time.</summary>
    public static SkillPartConditionBase After(float t, Unit? caster) => new SkillPartCondition_Time(t, caster, false);

    public static SkillGroupBase Group(SkillEntityBase entity, Unit? unit, Unit? target, bool nextIsAniList = false)
    {
        var group = new SkillGroupBase();
        group.Init(unit, target, entity.ConfigData, nextIsAniList);
        return group;
    }

    public static void Parts(SkillGroupBase group, params SkillPartBase[] parts) => group.SetParts(new List<SkillPartBase>(parts));

    public static int Attack(SkillEntityBase entity, Unit? unit)
        => unit == null || entity.ConfigData == null ? 0 : GameControl.Instance.CalAttackValue(unit, entity.ConfigData);

    public static SkillPart_PlayAni PlayAni(SkillEntityBase entity, SkillGroupBase g) => new(g, Always(), entity.ConfigData!.AttackAniName, true, 0.1f);

    public static SkillPart_PlayAni PlayAni(SkillGroupBase g, string name, bool cross, SkillPartConditionBase? when = null) => new(g, when ?? Always(), name, cross, 0.1f);

    public static SkillPart_EndAttackWithTime EndAttack(SkillGroupBase g, float time, bool endAll) => new(g, Always(), time, endAll);

    public static SkillPart_AimUnit Aim(SkillGroupBase g, bool keepTurning, float time, bool endAim = false) => new(g, Always(), keepTurning, time, endAim);

    /// <summary>An area hit of the row's damage target: once per unit, any number of units, for a live time.</summary>
    public static SkillPart_AddCollider Burst(SkillGroupBase g, int damage, float liveTime, float delay = 0f, bool locked = false)
        => new(g, Always()) { damageType = SkillDamageType.Once, damage = damage, hitTimes = 999, liveTime = liveTime, delayTime = delay, isLockedTarget = locked };

    /// <summary>The impact effect at the pose the flight left.</summary>
    public static SkillPart_CreateFxInheritPos Impact(SkillEntityBase entity, SkillGroupBase g, float scale, float live)
        => new(g, Always(), false)
        {
            goScale = new Vector3(scale, scale, scale),
            fxOffsetPos = Vector3.zero,
            fxName = entity.ConfigData!.SkillAttackObjName,
            LiveTime = live,
            delayTime = 0f,
        };

    public static void Start(SkillEntityBase entity, params SkillGroupBase[] first) => entity.SetGroups(new List<SkillGroupBase>(first));
}
