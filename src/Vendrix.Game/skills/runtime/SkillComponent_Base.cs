using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills;

/// <summary>A skill runtime, least form until the skill core: it keeps its owner and casts nothing.</summary>
public class SkillComponent_Base
{
    public Unit? belongUnit;
    public float unAttackAndWalkTime;
    public readonly List<SkillEntityBase> runningEntityList = new();

    public SkillComponent_Base(Unit? owner) => belongUnit = owner;

    public virtual void Init(int[] skillIDs)
    {
    }

    public bool InAttackAni { get; internal set; }

    public virtual void UseSkill(int sid, Unit? tarU, Vector3 TarPos, bool runCD, int curLv)
    {
    }

    /// <summary>The last running instance of that skill, or none.</summary>
    public SkillEntityBase? GetRunningEntity(int skillId)
    {
        for (var i = runningEntityList.Count - 1; i >= 0; i--)
            if (runningEntityList[i].ID == skillId) return runningEntityList[i];
        return null;
    }

    public void BreakSkill()
    {
        foreach (var e in runningEntityList.ToArray()) e.EneityBreak();
    }
}
