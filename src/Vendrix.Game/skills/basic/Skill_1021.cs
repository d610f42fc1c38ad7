using Vendrix.Battle;

namespace Vendrix.Skills.Basic;

/// <summary>A leaping bomber: it lands on the target's place, strikes, vanishes and explodes there.</summary>
public class Skill_1021 : BasicAttackSkill
{
    public const int ID = 1021;

    public Skill_1021(int id) : base(id)
    {
    }

    public override void InitSkill(Unit? unit, Unit? tarunit, int lv)
    {
        base.InitSkill(unit, tarunit, lv);
        BasicAttacks.Bomber(this, unit, tarunit, j: 0.6f, s: 1f, L: 0.3f, sameSide: false);
    }
}
