using Vendrix.Skills.Model;

namespace Vendrix.Skills.Basic;

/// <summary>
/// A basic attack: its composition is one of the four in <see cref="BasicAttacks"/>, fixed by the class and its
/// row; the caster and target only fill in values. So it can be composed ahead of a fight.
/// </summary>
public abstract class BasicAttackSkill : SkillEntityBase
{
    protected BasicAttackSkill(int id) : base(id)
    {
    }

    /// <summary>How long one cast stays out at most, in seconds: a strike or burst is over within about its attack time.</summary>
    protected virtual float LongestCast => 1f;

    // The caster casts again a cooldown later, so this many of its casts can be out at once.
    protected internal override int AheadPerCaster
    {
        get
        {
            var cd = ConfigData == null ? 0f : ConfigData.CD;
            return 1 + (int)MathF.Ceiling(LongestCast / MathF.Max(cd, MinCooldown));
        }
    }

    const float MinCooldown = 0.5f;
}
