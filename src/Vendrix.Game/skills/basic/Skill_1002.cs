/*
 * Builds its attack from BasicAttacks.Projectile: a 0.45-scale shot leaves the shot point after
 * 0.6 s, within a 1 s attack clock.
 */
using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A straight projectile.</summary>
public class Skill_1002 : BasicAttackSkill
{
    public const int ID = 1002;

    public Skill_1002(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Projectile(this, unit, tarunit, p: true, s: 0.45f, d: 0.6f, m: FlyMode.Line, h: 1, rowHitEffect: true, e: 1f);
    }
}
