/*
 * Builds its attack from BasicAttacks.Strike: the hit comes at 0.3 s of a 0.85 s clock whose
 * end-all flag is set.
 */
using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A melee strike.</summary>
public class Skill_1014 : BasicAttackSkill
{
    public const int ID = 1014;

    public Skill_1014(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Strike(this, unit, tarunit, d: 0.3f, e: 0.85f, a: true, u: false, t: 999f);
    }
}
