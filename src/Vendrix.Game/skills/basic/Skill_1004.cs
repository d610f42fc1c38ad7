/*
 * Builds its attack from BasicAttacks.Strike: the hit comes at 0.35 s of a 1.3 s clock, without
 * continued turning.
 */
using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A melee strike.</summary>
public class Skill_1004 : BasicAttackSkill
{
    public const int ID = 1004;

    public Skill_1004(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Strike(this, unit, tarunit, d: 0.35f, e: 1.3f, a: false, u: false, t: 999f);
    }
}
