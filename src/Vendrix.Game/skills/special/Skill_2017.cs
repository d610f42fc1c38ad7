using Vendrix.Battle;
using Vendrix.Framework;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>A pincer thrown at the target 1.05 s into the cast that drags the first enemy it touches back to the caster.</summary>
public class Skill_2017 : SkillEntityBase
{
    public const int ID = 2017;
    public const float ShotTime = 1.05f;

    public Skill_2017(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        var flag = unit == null ? null : unit.GetComponentInChildren<ObjFlag>(true);
        var group = Specials.Group(this, unit, tarunit);
        Specials.Parts(group,
            Specials.PlayAni(this, group),
            Specials.Aim(group, false, 999f),
            new SkillPart_Hook(group, Specials.Always(), tarunit, ShotTime, flag == null ? null : flag.gameObject));
        Specials.Start(this, group);
    }
}
