using Vendrix.Battle;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Special;

/// <summary>A lob bursting where it lands, hurting every unit it covers.</summary>
public class Skill_2003 : Skill_Lob
{
    public const int ID = 2003;

    public Skill_2003(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        Lob(unit, tarunit, 1f, 0.55f, 1.2f, 0.1f, false);
    }
}
