using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills.Runtime;

/// <summary>A unit's skill runtime: skill choice by priority and reach, the reach queries and the passive triggers.</summary>
public class SkillComponent_Unit : SkillComponent_Base
{
    public const float NoReach = 99999f;

    float minAttackDis = NoReach;

    public SkillComponent_Unit(Unit? owner) : base(owner)
    {
    }

    /// <summary>The shortest reach among the active skills; 99999 without any.</summary>
    public float MinAttackDis => minAttackDis;

    public override void Init(int[] skillIDs)
    {
        base.Init(skillIDs);
        minAttackDis = NoReach;
        for (var i = 0; i < allSkillData.Count; i++)
        {
            var row = allSkillData[i].SkillConfig;
            if (row.IsPassive) continue;
            var reach = GameControl.Instance.GetAttackDistance(belongUnit, row);
            if (reach < minAttackDis) minAttackDis = reach;
        }
    }

    /// <summary>The ready active skill of highest priority (above 0) whose reach holds the current target; 0 for none.</summary>
    public int ChooseSkill()
    {
        var bestId = 0;
        var bestPriority = 0;
        if (belongUnit == null) return 0;
        var dis = belongUnit.DisForCurrentTarget;
        for (var i = 0; i < allSkillData.Count; i++)
        {
            var row = allSkillData[i].SkillConfig;
            if (row.IsPassive || !IsSkillReady(row.ID)) continue;
            if (!(GameControl.Instance.GetAttackDistance(belongUnit, row) > dis) || !(row.AttackDistanceMin <= dis)) continue;
            if (row.Priority <= bestPriority) continue;
            bestId = row.ID;
            bestPriority = row.Priority;
        }
        return bestId;
    }

    public bool HasSkillCanUseInThisDis(float dis)
    {
        for (var i = 0; i < allSkillData.Count; i++)
        {
            var row = allSkillData[i].SkillConfig;
            if (row.IsPassive || !IsSkillReady(row.ID)) continue;
            if (row.AttackDistanceMin <= dis && dis < GameControl.Instance.GetAttackDistance(belongUnit, row)) return true;
        }
        return false;
    }

    /// <summary>The longest reach among the ready active skills, never below the shortest reach of all of them.</summary>
    public float GetMaxCanAttackNow()
    {
        var best = 0f;
        for (var i = 0; i < allSkillData.Count; i++)
        {
            var row = allSkillData[i].SkillConfig;
            if (row.IsPassive || !IsSkillReady(row.ID)) continue;
            var reach = GameControl.Instance.GetAttackDistance(belongUnit, row);
            if (reach > best) best = reach;
        }
        return MathF.Max(best, minAttackDis);
    }

    /// <summary>Casts every ready passive of the trigger's kind, each starting its own cooldown.</summary>
    public void PassiveCheck(PassiveSkillType checkType, Unit? _tarU)
    {
        for (var i = 0; i < allSkillData.Count; i++)
        {
            var data = allSkillData[i];
            if (!data.SkillConfig.IsPassive || data.passiveType != checkType || !IsSkillReady(data.SkillConfig.ID)) continue;
            UseSkill(data.SkillConfig.ID, _tarU, Vector3.zero, true, -1);
        }
    }
}
