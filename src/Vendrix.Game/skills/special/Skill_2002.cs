using Vendrix.Battle;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>
/// Four allies of monster 6 join the caster 1.5 s into the cast, counted by its summon limit. Nothing in the
/// group ends it: the cast stays until something ends it from outside.
/// </summary>
public class Skill_2002 : SkillEntityBase
{
    public const int ID = 2002;
    public const int SummonMonster = 6;
    public const string SummonEffect = "20001_1";

    public Skill_2002(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        var group = Specials.Group(this, unit, tarunit);
        Specials.Parts(group,
            Specials.PlayAni(this, group),
            Specials.EndAttack(group, 2.2f, false),
            Specials.Aim(group, false, 999f),
            new SkillPart_Summon(group, Specials.Always(), SummonMonster, 1.5f, 4, false, false, SummonEffect));
        Specials.Start(this, group);
    }
}
