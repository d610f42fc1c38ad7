using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Passives;

/// <summary>A burst at the unit that hits every valid unit once, a tenth of a second later.</summary>
public class Skill_Passive_102 : PassSkillEntityBase
{
    public const int ID = 102;

    public Skill_Passive_102(int id) : base(id)
    {
    }

    // The base cast is skipped: a passive records no target, lays no self-buff and keeps level 0.
    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        if (unit == null || ConfigData == null) return;
        var row = ConfigData;
        var at = unit.transform.position;
        var group = Group(this, unit, tarunit);
        Fx(group, row.SkillCastObjName, at, 1.5f, 1.5f, 0f);
        Area(group, SkillDamageType.Once, 999, GameControl.Instance.CalAttackValue(unit, row), 0.15f, 0.1f);
        Start(this, group);
    }
}
