using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A straight arrow that flies on through every unit in its line until its life ends.</summary>
public class Skill_1019 : BasicAttackSkill
{
    public const int ID = 1019;

    public Skill_1019(int id) : base(id)
    {
    }

    const float ShotDelay = 0.5f;

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Projectile(this, unit, tarunit, p: true, s: 1f, d: ShotDelay, m: FlyMode.Line, h: 9999, rowHitEffect: false, e: 1f, hideArrow: true);
    }
}
