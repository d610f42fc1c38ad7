using Vendrix.Battle;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>A lob bursting where it lands, hurting only the caster's current target.</summary>
public class Skill_2012 : Skill_Lob
{
    public const int ID = 2012;

    public Skill_2012(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        Lob(unit, tarunit, 0.2f, 0.6f, 1f, 0f, true);
    }
}
