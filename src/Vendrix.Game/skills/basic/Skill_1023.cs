/*
 * Builds its attack from BasicAttacks.Projectile: a 0.75-scale shot leaves the shot point after
 * 0.6 s, within a 1.2 s attack clock.
 */
using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A straight projectile.</summary>
public class Skill_1023 : BasicAttackSkill
{
    public const int ID = 1023;

    public Skill_1023(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Projectile(this, unit, tarunit, p: true, s: 0.75f, d: 0.6f, m: FlyMode.Line, h: 1, rowHitEffect: true, e: 1.2f);
    }
}
