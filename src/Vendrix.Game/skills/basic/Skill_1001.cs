/*
 * Builds its attack from BasicAttacks.Projectile with UseShotPoint off: a 0.75-scale shot starts
 * after 0.42 s, follows the target and carries a range ring.
 */
using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A homing projectile.</summary>
public class Skill_1001 : BasicAttackSkill
{
    public const int ID = 1001;

    public Skill_1001(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Projectile(this, unit, tarunit, p: false, s: 0.75f, d: 0.42f, m: FlyMode.FollowTarget, h: 1, rowHitEffect: true, e: 1f, rangeRing: true);
    }
}
