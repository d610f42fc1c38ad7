using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A melee attack of two strikes, 0.25 s and 0.7 s into the attack.</summary>
public class Skill_1016 : BasicAttackSkill
{
    public const int ID = 1016;

    public Skill_1016(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Strike(this, unit, tarunit, d: 0.25f, e: 1.2f, a: true, u: false, t: 999f, secondStrike: 0.7f);
    }
}
