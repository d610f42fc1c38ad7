using Vendrix.Battle;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Skills;

/// <summary>A skill runtime, minimal form: the walk clock the AI keeps and the cast entry. The skill core fills it.</summary>
public class SkillComponent_Base
{
    public Unit? belongUnit;
    public float unAttackAndWalkTime;

    public SkillComponent_Base(Unit? owner) => belongUnit = owner;

    /// <summary>An attack animation of a cast is still playing.</summary>
    public bool InAttackAni { get; internal set; }

    public virtual void UseSkill(int sid, Unit? tarU, Vector3 TarPos, bool runCD, int curLv)
    {
    }
}
