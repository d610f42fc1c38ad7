using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using static Vendrix.Skills.Model.SkillCompose;

namespace Vendrix.Skills.Passives;

/// <summary>A clock counts down where the unit stood at the trigger, then an explosion there hits every valid unit once.</summary>
public class Skill_Passive_101 : PassSkillEntityBase
{
    public const int ID = 101;

    public Skill_Passive_101(int id) : base(id)
    {
    }

    // The base cast is skipped: a passive records no target, lays no self-buff and keeps level 0.
    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        if (unit == null || ConfigData == null) return;
        var row = ConfigData;
        var at = unit.transform.position;
        var damage = GameControl.Instance.CalAttackValue(unit, row);
        var clock = Group(this, unit, tarunit);
        var mark = Fx(clock, row.SkillCastObjName, at, 1.4f, 3f, 0f);
        mark.fxOffsetPos = new Vector3(0f, -1f, 0f);
        Add(clock, new SkillPart_AddClockItem(clock, Always(), at, 2.7f, 0.3f));
        var blast = Group(this, unit, tarunit);
        Fx(blast, row.SkillAttackObjName, at, 1.625f, 1f, 0f);
        Area(blast, SkillDamageType.Once, 999, damage, 0.15f);
        clock.SetNext(blast);
        Start(this, clock);
    }
}
