using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills.Model;

/// <summary>
/// Building blocks of the skill compositions: conditions, groups with their level, effects placed at a point, hit
/// areas and delays. Whatever is composed through a cast's entity is kept by it: a later cast of the same instance
/// gets the same objects back, each reset to the state its constructor gives. Ask for a part's condition before
/// the part, so both stand in the same order on every cast.
/// </summary>
public static class SkillCompose
{
    static readonly object[] NoArgs = Array.Empty<object>();

    /// <summary>A new always-open condition, kept by nothing.</summary>
    public static SkillPartConditionBase Always() => new(NoArgs);

    /// <summary>An always-open condition of the cast.</summary>
    public static SkillPartConditionBase Always(SkillEntityBase? e) => Reuse<SkillPartConditionBase>(e) ?? Keep(e, new SkillPartConditionBase(NoArgs));

    /// <summary>A new delay in engine time, for parts without a caster.</summary>
    public static SkillPartConditionBase After(float time) => new SkillPartCondition_Time(time, null, false);

    /// <summary>A delay of the cast: in the caster's time, in engine time without one.</summary>
    public static SkillPartConditionBase After(SkillEntityBase? e, float time, Unit? caster, bool ignoreDead = false)
    {
        var delay = Reuse<SkillPartCondition_Time>(e);
        if (delay == null) return Keep(e, new SkillPartCondition_Time(time, caster, ignoreDead));
        delay.Setup(time, caster, ignoreDead);
        return delay;
    }

    /// <summary>
    /// A group of the cast; a level below 0 leaves the group's level alone (passives keep 0). The group knows its
    /// entity at once, so the parts added to it compose through the same cast.
    /// </summary>
    public static SkillGroupBase Group(SkillEntityBase entity, Unit? unit, Unit? tarunit, int lv = -1, bool nextIsAniList = false)
    {
        var group = entity.Reuse<SkillGroupBase>();
        if (group == null) group = entity.Keep(new SkillGroupBase());
        else group.ResetForReuse();
        if (lv >= 0) group.SetLv(lv);
        group.Init(unit, tarunit, entity.ConfigData, nextIsAniList);
        group.belongEntity = entity;
        return group;
    }

    /// <summary>An effect placed at a point, not attached, that ends its group when its life ends.</summary>
    public static SkillPart_CreateFx Fx(SkillGroupBase group, string name, Vector3 at, float scale, float life, float delay,
        SkillPartConditionBase? condition = null)
    {
        var e = group.belongEntity;
        var c = condition ?? Always(e);
        var fx = SkillPart_CreateFx.Compose(e, group, c, true);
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
        var e = group.belongEntity;
        var area = SkillPart_AddCollider.Compose(e, group, Always(e));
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

    /// <summary>A list the cast fills and hands on; the same one on every cast of the instance.</summary>
    public static T Scratch<T>(SkillEntityBase e) where T : class, System.Collections.IList, new()
    {
        var list = e.Reuse<T>() ?? e.Keep(new T());
        list.Clear();
        return list;
    }

    /// <summary>What an earlier cast of <paramref name="e"/> composed at this point, when of that kind; none without an entity.</summary>
    public static T? Reuse<T>(SkillEntityBase? e) where T : class => e == null ? null : e.Reuse<T>();

    /// <summary>Hands a new object to the cast for its later casts; without an entity it is only used this once.</summary>
    public static T Keep<T>(SkillEntityBase? e, T made) where T : class => e == null ? made : e.Keep(made);
}
