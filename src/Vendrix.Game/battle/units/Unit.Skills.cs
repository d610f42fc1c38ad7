using Vendrix.Skills;

namespace Vendrix.Battle;

/// <summary>The battle unit's link to its skill runtime and its attack step.</summary>
public partial class Unit
{
    public SkillComponent_Unit? skillComponent;
    public bool isAttack;

    public SkillComponent_Unit? SkillComponent => skillComponent;

    /// <summary>Attacking: the own flag, or a skill still in its animation phase.</summary>
    public bool IsAttack => isAttack || (skillComponent != null && skillComponent.InAttackAni);

    public bool CanMove => !dead && !IsAttack;

    /// <summary>The attack step: the best ready skill in reach, cast on the current target.</summary>
    public void Attack()
    {
        if (Dead || IsAttack || skillComponent == null) return;
        var sid = skillComponent.ChooseSkill();
        if (sid == 0 || currentTarget == null || currentTarget.Dead) return;
        skillComponent.UseSkill(sid, currentTarget, Engine.Mathematics.Vector3.zero, true, -1);
    }

    /// <summary>Whether every unit component allows the skill; no components, no objection.</summary>
    public bool UnitComsSkillCondition(int _skillid) => true;

    /// <summary>Shows the skill-range ring at the unit; the look issue draws it.</summary>
    public void PlaySkillHitRangeFx(float radius)
    {
    }
}
