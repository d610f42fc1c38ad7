/*
 * Builds its attack from BasicAttacks.Strike: the aim keeps turning for 0.45 s, up to the hit, in
 * a 1.3 s clock.
 */
using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A melee strike.</summary>
public class Skill_1009 : BasicAttackSkill
{
    public const int ID = 1009;

    public Skill_1009(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Strike(this, unit, tarunit, d: 0.45f, e: 1.3f, a: false, u: true, t: 0.45f);
    }
}
