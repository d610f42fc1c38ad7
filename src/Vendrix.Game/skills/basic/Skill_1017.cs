/*
 * Builds its attack from BasicAttacks.Strike: the aim keeps turning for 0.3 s, up to the hit, in a
 * 0.65 s clock.
 */
using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A melee strike.</summary>
public class Skill_1017 : BasicAttackSkill
{
    public const int ID = 1017;

    public Skill_1017(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Strike(this, unit, tarunit, d: 0.3f, e: 0.65f, a: false, u: true, t: 0.3f);
    }
}
