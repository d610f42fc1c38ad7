/*
 * Builds its attack from BasicAttacks.Strike: the hit comes at 0.3 s of a 1.2 s clock whose
 * end-all flag is set.
 */
using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A melee strike.</summary>
public class Skill_1013 : BasicAttackSkill
{
    public const int ID = 1013;

    public Skill_1013(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Strike(this, unit, tarunit, d: 0.3f, e: 1.2f, a: true, u: false, t: 999f);
    }
}
