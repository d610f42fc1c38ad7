/*
 * Builds its attack from BasicAttacks.Strike: the hit comes late, at 0.8 s of a 1.5 s clock with
 * end-all set.
 */
using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A melee strike.</summary>
public class Skill_1015 : BasicAttackSkill
{
    public const int ID = 1015;

    public Skill_1015(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Strike(this, unit, tarunit, d: 0.8f, e: 1.5f, a: true, u: false, t: 999f);
    }
}
