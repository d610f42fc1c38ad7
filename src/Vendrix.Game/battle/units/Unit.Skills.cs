using Vendrix.Engine.Mathematics;
using Vendrix.Skills;

namespace Vendrix.Battle;

/// <summary>The battle unit's link to its skill runtime and its attack step, minimal form.</summary>
public partial class Unit
{
    public SkillComponent_Unit? skillComponent;
    public bool isAttack;

    public SkillComponent_Unit? SkillComponent => skillComponent;

    public bool IsAttack => isAttack || (skillComponent != null && skillComponent.InAttackAni);

    public bool CanMove => !dead && !IsAttack;

    /// <summary>The best ready skill in reach, cast on the living target.</summary>
    public void Attack()
    {
        if (Dead || IsAttack || skillComponent == null) return;
        var sid = skillComponent.ChooseSkill();
        var target = currentTarget;
        if (sid == 0 || !target || target!.Dead) return;
        skillComponent.UseSkill(sid, target, Vector3.zero, true, -1);
    }
}
