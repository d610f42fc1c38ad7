/*
 * Builds its attack from BasicAttacks.Strike: the aim keeps turning for 0.3 s, up to the hit, in a
 * 0.8 s clock.
 */
using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A melee strike.</summary>
public class Skill_1006 : BasicAttackSkill
{
    public const int ID = 1006;

    public Skill_1006(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Strike(this, unit, tarunit, d: 0.3f, e: 0.8f, a: false, u: true, t: 0.3f);
    }
}
