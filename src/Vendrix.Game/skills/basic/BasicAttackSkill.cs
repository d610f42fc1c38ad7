using Vendrix.Skills.Model;

namespace Vendrix.Skills.Basic;

/// <summary>
/// A basic attack: its composition is one of the four in <see cref="BasicAttacks"/>, fixed by the class and its
/// row; the caster and target only fill in values.
/// </summary>
public abstract class BasicAttackSkill : SkillEntityBase
{
    protected BasicAttackSkill(int id) : base(id)
    {
    }

}
