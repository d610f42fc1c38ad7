using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A leaping bomber: it lands on the target's place, strikes, vanishes and explodes there.</summary>
public class Skill_1020 : BasicAttackSkill
{
    public const int ID = 1020;

    public Skill_1020(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Bomber(this, unit, tarunit, j: 0.4f, s: 1.15f, L: 1f, sameSide: true);
    }
}
