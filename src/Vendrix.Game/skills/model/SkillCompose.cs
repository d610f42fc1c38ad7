using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills.Model;

/// <summary>
/// Building blocks of the passive and master skill compositions: groups with their level, effects placed at a
/// point, hit areas and delays. Every cast builds new objects (these skills are cast seldom).
/// </summary>
public static class SkillCompose
{
    static readonly object[] NoArgs = Array.Empty<object>();

    public static SkillPartConditionBase Always() => new(NoArgs);

    /// <summary>A delay in engine time, for parts without a caster.</summary>
    public static SkillPartConditionBase After(float time) => new SkillPartCondition_Time(time, null, false);

    /// <summary>A group of the cast; a level below 0 leaves the group's level alone (passives keep 0).</summary>
    public static SkillGroupBase Group(SkillEntityBase entity, Unit? unit, Unit? tarunit, int lv = -1)
    {
        var group = new SkillGroupBase();
        if (lv >= 0) group.SetLv(lv);
        group.Init(unit, tarunit, entity.ConfigData, false);
        return group;
    }

    /// <summary>An effect placed at a point, not attached, that ends its group when its life ends.</summary>
    public static SkillPart_CreateFx Fx(SkillGroupBase group, string name, Vector3 at, float scale, float life, float delay,
        SkillPartConditionBase? condition = null)
    {
        var fx = new SkillPart_CreateFx(group, condition ?? Always(), true)
        {
            fxName = name,
            tarPos = at,
            goScale = new Vector3(scale, scale, scale),
            LiveTime = life,
            delayTime = delay,
        };
        group.skillPartBases.Add(fx);
        return fx;
    }

    /// <summary>A hit area on the group's effect.</summary>
    public static SkillPart_AddCollider Area(SkillGroupBase group, SkillDamageType type, int hits, int damage, float life = 999f,
        float delay = 0f, float interval = 0.1f)
    {
        var area = new SkillPart_AddCollider(group, Always())
        {
            damageType = type,
            hitTimes = hits,
            damage = damage,
            liveTime = life,
            delayTime = delay,
            itttime = interval,
        };
        group.skillPartBases.Add(area);
        return area;
    }

    public static T Add<T>(SkillGroupBase group, T part) where T : SkillPartBase
    {
        group.skillPartBases.Add(part);
        return part;
    }

    /// <summary>Starts the top groups together.</summary>
    public static void Start(SkillEntityBase entity, params SkillGroupBase[] groups) => entity.SetGroups(new List<SkillGroupBase>(groups));
}
