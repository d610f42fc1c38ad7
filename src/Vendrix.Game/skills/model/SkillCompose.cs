using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills.Model;

/// <summary>
/// Building blocks of the skill compositions: conditions, groups with their level, effects placed at a point, hit
/// areas and delays. Everything is made new for its cast and dies with it.
/// </summary>
public static class SkillCompose
{
    static readonly object[] NoArgs = Array.Empty<object>();

    /// <summary>An always-open condition.</summary>
    public static SkillPartConditionBase Always() => new(NoArgs);

    /// <summary>A new delay in engine time, for parts without a caster.</summary>
    public static SkillPartConditionBase After(float time) => new SkillPartCondition_Time(time, null, false);

    /// <summary>A delay in the caster's time, in engine time without one.</summary>
    public static SkillPartConditionBase After(float time, Unit? caster, bool ignoreDead = false)
        => new SkillPartCondition_Time(time, caster, ignoreDead);

    /// <summary>
    /// A group of the cast; a level below 0 leaves the group's level alone (passives keep 0). The group knows its
    /// entity at once, so the parts added to it compose through the same cast.
    /// </summary>
    public static SkillGroupBase Group(SkillEntityBase entity, Unit? unit, Unit? tarunit, int lv = -1, bool nextIsAniList = false)
    {
        var group = new SkillGroupBase();
        if (lv >= 0) group.SetLv(lv);
        group.Init(unit, tarunit, entity.ConfigData, nextIsAniList);
        group.belongEntity = entity;
        return group;
    }

    /// <summary>An effect placed at a point, not attached, that ends its group when its life ends.</summary>
    public static SkillPart_CreateFx Fx(SkillGroupBase group, string name, Vector3 at, float scale, float life, float delay,
        SkillPartConditionBase? condition = null)
    {
        var c = condition ?? Always();
        var fx = new SkillPart_CreateFx(group, c, true);
        fx.fxName = name;
        fx.tarPos = at;
        fx.goScale = new Vector3(scale, scale, scale);
        fx.LiveTime = life;
        fx.delayTime = delay;
        group.skillPartBases.Add(fx);
        return fx;
    }

    /// <summary>A hit area on the group's effect.</summary>
    public static SkillPart_AddCollider Area(SkillGroupBase group, SkillDamageType type, int hits, int damage, float life = 999f,
        float delay = 0f, float interval = 0.1f)
    {
        var area = new SkillPart_AddCollider(group, Always());
        area.damageType = type;
        area.hitTimes = hits;
        area.damage = damage;
        area.liveTime = life;
        area.delayTime = delay;
        area.itttime = interval;
        group.skillPartBases.Add(area);
        return area;
    }

    public static T Add<T>(SkillGroupBase group, T part) where T : SkillPartBase
    {
        group.skillPartBases.Add(part);
        return part;
    }

    /// <summary>Adds the parts to the group in order.</summary>
    public static void Parts(SkillGroupBase group, params ReadOnlySpan<SkillPartBase> parts)
    {
        for (var i = 0; i < parts.Length; i++) group.skillPartBases.Add(parts[i]);
    }

    /// <summary>Starts the top groups together.</summary>
    public static void Start(SkillEntityBase entity, params ReadOnlySpan<SkillGroupBase> groups) => entity.SetGroups(groups);

}
