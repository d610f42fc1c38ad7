/*
 * Builds its attack from BasicAttacks.Strike: the hit comes late, at 0.95 s of a 1.4 s clock with
 * end-all set.
 */
using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A melee strike.</summary>
public class Skill_1022 : BasicAttackSkill
{
    public const int ID = 1022;

    public Skill_1022(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Strike(this, unit, tarunit, d: 0.95f, e: 1.4f, a: true, u: false, t: 999f);
    }
}
