namespace Vendrix.Battle;

/// <summary>
/// The arithmetic of one hit, step by step in the order a hit takes them (README.md beside this file walks one
/// through): the attack value with the run's multipliers and a crit, its scaling by level and star, a shield taking
/// it, the HP it takes and the attacker's life steal. Pure functions in single precision, operation for operation as
/// the game has always computed them, so a battle replays to the same bits; the methods that own each step (on the
/// hub, the run model, the unit, its components and the skill parts) gather the inputs and call these.
/// </summary>
public static class HitFormula
{
    /// <summary>The factor of a critical hit.</summary>
    public const float CritFactor = 3f;

    /// <summary>The growth per level above 1 of a card's stats and skill values.</summary>
    public const float LevelGrowth = 0.1f;

    /// <summary>The factor per star above 1.</summary>
    public const float StarFactor = 3f;

    /// <summary>Skill ids above this are skill cards: their table damage, no multiplier and no crit.</summary>
    public const int SkillCardIdsAbove = 10000;

    /// <summary>The product, in list order, of the run multipliers for every unit (type 0) or for the row's race or class.</summary>
    public static float RunRate(List<Valuer> rates, MonsterData? row)
    {
        var rate = 1f;
        for (var i = 0; i < rates.Count; i++)
        {
            var v = rates[i];
            if (v.type == 0 || (row != null && (v.type == row.RaceInt || v.type == row.ClassInt))) rate *= v.Value;
        }
        return rate;
    }

    /// <summary>A use's damage before level and star: the run rate times the stat rate times the damage, x3 on a crit, truncated.</summary>
    public static int AttackValue(int damage, float runRate, float statRate, bool crit)
    {
        var rate = runRate;
        rate *= statRate;
        return (int)(rate * damage * (crit ? CritFactor : 1f));
    }

    /// <summary>A value at a level and star: x(1 + rate) per level above 1, then x3 per star above 1.</summary>
    public static float Scaled(float value, int level, int star, float rate)
    {
        var v = value;
        var growth = 1f + rate;
        for (var i = 1; i < level; i++) v *= growth;
        for (var i = 1; i < star; i++) v *= StarFactor;
        return v;
    }

    /// <summary><see cref="Scaled(float,int,int,float)"/> of a table integer, floored.</summary>
    public static int Scaled(int value, int level, int star, float rate)
        => (int)MathF.Floor(Scaled((float)value, level, star, rate));

    /// <summary>What is left of a shield after it takes a hit whole; 0 once the hit breaks it.</summary>
    public static float ShieldAfterHit(float shield, int damage)
    {
        var left = shield - damage;
        return left <= 0f ? 0f : left;
    }

    /// <summary>
    /// Whether a unit refuses an HP change: every change once the battle is over, damage (1 and up) while it is
    /// invincible; a heal passes invincibility.
    /// </summary>
    public static bool RefusesHpChange(int damage, bool battleOver, bool invincible)
        => battleOver || (damage >= 1 && invincible);

    /// <summary>
    /// HP after taking <paramref name="damage"/> (negative heals): between 0 and the maximum, and at least 1 for a side
    /// the developer keeps alive.
    /// </summary>
    public static float HpAfterHit(float hp, float maxHp, int damage, bool keptAlive)
    {
        var left = Math.Clamp(hp - damage, 0f, maxHp);
        if (keptAlive && left <= 0f) left = 1f;
        return left;
    }

    /// <summary>The HP a change actually moved, lost or gained.</summary>
    public static float HpMoved(float before, float after) => Math.Abs(before - after);

    /// <summary>The attacker's HP after stealing its share of the HP the hit took, never above its maximum.</summary>
    public static float HpAfterSuck(float hp, float maxHp, float suck, float lost)
    {
        var healed = hp + suck * lost;
        return healed > maxHp ? maxHp : healed;
    }

    /// <summary>HP a value of this type stands for, before truncation: the value itself, or that share of a current or maximum HP.</summary>
    public static float ShareOf(DamageType type, float hp, float maxHp, float value) => type switch
    {
        DamageType.Fixed => value,
        DamageType.SelfHpPercent or DamageType.TargetHpPercent => hp * value,
        DamageType.SelfMaxHpPercent or DamageType.TargetMaxHpPercent => maxHp * value,
        _ => 0f,
    };
}
