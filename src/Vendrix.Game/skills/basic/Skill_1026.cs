/*
 * Builds its attack from BasicAttacks.Projectile: a full-scale shot leaves the shot point after
 * 0.55 s, within a 0.9 s attack clock.
 */
using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A homing projectile.</summary>
public class Skill_1026 : BasicAttackSkill
{
    public const int ID = 1026;

    public Skill_1026(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Projectile(this, unit, tarunit, p: true, s: 1f, d: 0.55f, m: FlyMode.FollowTarget, h: 1, rowHitEffect: true, e: 0.9f);
    }
}
