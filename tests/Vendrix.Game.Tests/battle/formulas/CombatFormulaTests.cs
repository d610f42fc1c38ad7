/*
 * Pins the arithmetic of combat: attack value, life steal, cooldown and reach, damage by type,
 * target search, ground distance and the hit-count ramp. Units are made by the fixture and given
 * just the stats a case needs, then the formulas are called directly on GameControl, GameModel,
 * FightTools or CommonFunction, with no skill cast. Many figures are chosen to sit on an edge,
 * such as a truncation, an inclusive bound or a float rounding, so a small change of operator or
 * precision shows up as a wrong number.
 */
using Vendrix.Battle;
using Vendrix.Data.Records;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Battle.Formulas;

public sealed class CombatFormulaTests : RegistryFixture
{
    static GameControl Hub => GameControl.Instance;

    /// <summary>
    /// Race 3 and class 7 are the keys that the multiplier tests match against. A crit of 0 leaves
    /// the property unset. Despite its name, the helper also makes the targets.
    /// </summary>
    Unit Attacker(UnitType side, float crit = 0f, float rate = 1f, int race = 3, int cls = 7)
    {
        var u = MakeUnit("A", side, Vector3.zero);
        u.SetMonsData(new MonsterData { ID = 1001, RaceInt = race, ClassInt = cls, Hp = 100 });
        u.unitProperty.rate = rate;
        if (crit != 0f) u.unitProperty.SetAdvancePropertyValue(UnitAdvancePropertyType.Crit, crit);
        return u;
    }

    /// <summary>
    /// A crit triples the value: 180 becomes 540. The draw is made only when there is a crit
    /// chance, and 0.26 misses a chance of 0.25. The skill card limit lies between 10000, which
    /// still takes the multipliers, and 10001, which gives the table damage even with a crit chance
    /// of 1.
    /// </summary>
    public static TheoryData<UnitType, int, float, double, int, int> AttackValues => new()
    {
        // side, skill id, crit chance, crit draw, expected damage, expected draws
        { UnitType.Player, 1, 0f, 0.0, 180, 0 },      // 1.2 (all) x 1.5 (race); 1.1 (other race) ignored
        { UnitType.Player, 1, 0.25f, 0.2499, 540, 1 },
        { UnitType.Player, 1, 0.25f, 0.26, 180, 1 },
        { UnitType.Enemy, 1, 0f, 0.0, 100, 0 },       // enemies ignore the run's multipliers
        { UnitType.Enemy, 1, 1f, 1.0, 300, 1 },       // but crit, and a chance of 1 always crits
        { UnitType.Player, 10000, 0f, 0.0, 180, 0 },
        { UnitType.Player, 10001, 1f, 0.0, 100, 0 },  // skill cards: table damage, no draw
    };

    [Theory]
    [MemberData(nameof(AttackValues))]
    public void Attack_value_takes_run_multipliers_for_players_and_crits_for_all(UnitType side, int skillId, float crit, double draw, int expected, int draws)
    {
        // Key 0 applies to any target of the formula, 3 matches the unit's race, and 4 matches
        // neither its race nor its class, so 1.2 x 1.5 = 1.8 remains.
        GameModel.Instance.MonsterAttackRates.AddRange(new[] { new Valuer(0, 1.2f), new Valuer(3, 1.5f), new Valuer(4, 1.1f) });
        var unit = Attacker(side, crit);
        var random = ScriptedRandom.Install(draw);

        Assert.Equal(expected, Hub.CalAttackValue(unit, new SkillConfigData { ID = skillId, Damage = 100 }));
        Assert.Equal(draws, random.Draws);
    }

    [Fact]
    public void Attack_value_multiplies_the_stat_rate_in_single_precision_and_truncates()
    {
        // 0.285f x 1000 is 284.99999 in double but 285 in float.
        var unit = Attacker(UnitType.Enemy, rate: 0.285f);
        Assert.Equal(285, Hub.CalAttackValue(unit, new SkillConfigData { ID = 1, Damage = 1000 }));
        // 1.37 x 10 = 13.7 gives 13; rounding would give 14.
        var odd = Attacker(UnitType.Enemy, rate: 1.37f);
        Assert.Equal(13, Hub.CalAttackValue(odd, new SkillConfigData { ID = 1, Damage = 10 }));
    }

    [Fact]
    public void Attack_rate_is_1_with_no_multipliers_and_matches_class_too()
    {
        var unit = Attacker(UnitType.Player);
        Assert.Equal(1f, GameModel.Instance.GetAttackRate(unit));
        // The unit has race 3 and class 7, so this key can only match through the class. Races and
        // classes share one key space in the list.
        GameModel.Instance.MonsterAttackRates.Add(new Valuer(7, 2f));
        Assert.Equal(2f, GameModel.Instance.GetAttackRate(unit));
    }

    /// <summary>
    /// Without the Suck property nothing is healed. At 0.5, 30 damage heals 15 (50 to 65), and 200
    /// would heal 100 but stops at the maximum of 100. The last call passes if a null unit is
    /// simply accepted.
    /// </summary>
    [Fact]
    public void Life_steal_heals_its_share_capped_at_the_maximum()
    {
        var unit = Attacker(UnitType.Player);
        unit.unitProperty.maxHp = 100f;
        unit.unitProperty.curHp = 50f;
        Hub.SuckBlood(unit, 30f);
        Assert.Equal(50f, unit.unitProperty.curHp);

        unit.unitProperty.SetAdvancePropertyValue(UnitAdvancePropertyType.Suck, 0.5f);
        Hub.SuckBlood(unit, 30f);
        Assert.Equal(65f, unit.unitProperty.curHp);
        Hub.SuckBlood(unit, 200f);
        Assert.Equal(100f, unit.unitProperty.curHp);
        Hub.SuckBlood(null, 30f);
    }

    /// <summary>
    /// The bonus is added to 1 and scales the cooldown: 10 x (1 - 0.2) = 8, while 1 - 1.5 is
    /// negative and gives 0. The last column is the cooldown alone; the expected reach is worked
    /// out in the test from the id.
    /// </summary>
    public static TheoryData<int, float, float, float, float, float> CooldownsAndReach => new()
    {
        // skill id, CD, CD bonus, reach, reach bonus -> cd, reach
        { 1, 10f, -0.2f, 3f, 1.5f, 8f },
        { 1, 10f, -1.5f, 3f, 1.5f, 0f },
        { 2000, 10f, 0f, 3f, 1.5f, 10f },
        { 2001, 10f, 0f, 3f, 1.5f, 10f },
    };

    [Theory]
    [MemberData(nameof(CooldownsAndReach))]
    public void Cooldown_is_never_negative_and_the_range_bonus_only_counts_up_to_id_2000(int id, float cd, float cdBonus, float reach, float reachBonus, float expectedCd)
    {
        var unit = Attacker(UnitType.Player);
        unit.unitProperty.SetAdvancePropertyValue(UnitAdvancePropertyType.CD, cdBonus);
        unit.unitProperty.SetAdvancePropertyValue(UnitAdvancePropertyType.AttackDistance, reachBonus);
        var skill = new SkillConfigData { ID = id, CD = cd, AttackDistance = reach };

        // Compared to four decimals because 1 - 0.2 is not exact in floating point.
        Assert.Equal(expectedCd, Hub.GetCD(unit, skill), 4);
        Assert.Equal(id <= 2000 ? reach + reachBonus : reach, Hub.GetAttackDistance(unit, skill));
        // A missing unit or skill gives 0 instead of throwing.
        Assert.Equal(0f, Hub.GetCD(null, skill));
        Assert.Equal(0f, Hub.GetAttackDistance(unit, null));
    }

    /// <summary>
    /// Shares are taken from the stats set in the test: self has 40 of 100 HP, the target 95 of
    /// 200. So 0.1 of the target's HP is 9.5, cut to 9. The negative row shows the cut goes towards
    /// zero: -7.8 gives -7, where a floor would give -8.
    /// </summary>
    public static TheoryData<DamageType, float, int> Damages => new()
    {
        { DamageType.Fixed, 12.9f, 12 },
        { DamageType.SelfHpPercent, 0.5f, 20 },
        { DamageType.TargetHpPercent, 0.1f, 9 },
        { DamageType.SelfMaxHpPercent, 0.5f, 50 },
        { DamageType.TargetMaxHpPercent, 0.1f, 20 },
        { DamageType.AttackPercent, 5f, 0 },
        { DamageType.Fixed, -7.8f, -7 },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damage_by_type_truncates_and_attack_percent_gives_nothing(DamageType type, float value, int expected)
    {
        var self = Attacker(UnitType.Player);
        self.unitProperty.curHp = 40f;
        self.unitProperty.maxHp = 100f;
        var target = Attacker(UnitType.Enemy);
        target.unitProperty.curHp = 95f;
        target.unitProperty.maxHp = 200f;
        Assert.Equal(expected, FightTools.GetDamage(type, self, target, value));
    }

    [Fact]
    public void Damage_of_a_share_with_no_unit_gives_0_and_logs_once()
    {
        // Clears earlier lines, so the single line counted at the end comes from these calls.
        // Fixed damage needs no unit and still gives its value.
        Log.ClearCapture();
        Assert.Equal(0, FightTools.GetDamage(DamageType.SelfMaxHpPercent, null, null, 0.5f));
        Assert.Equal(0, FightTools.GetDamage(DamageType.SelfMaxHpPercent, null, null, 0.5f));
        Assert.Equal(5, FightTools.GetDamage(DamageType.Fixed, null, null, 5f));
        Assert.Single(Log.Captured, l => l.Text.Contains("SelfMaxHpPercent"));
    }

    /// <summary>
    /// The three later units stand 3 away on the ground, so the search order alone decides between
    /// them. They are then removed one at a time, by hiding or by the ignore list, to reveal the
    /// next choice.
    /// </summary>
    [Fact]
    public void Current_target_is_strictly_inside_the_bound_earliest_on_ties_skipping_hidden_and_ignored()
    {
        var atFive = MakeUnit("AtFive", UnitType.Enemy, new Vector3(5, 0, 0));
        // The distance is exactly 5 and the bound is 5, so nothing is found; with a bound of 6 the
        // same unit is returned at the end.
        Assert.Null(FightTools.FindCurrentTarget(UnitType.Player, Vector3.zero, 5f, null));

        var tieA = MakeUnit("TieA", UnitType.Enemy, new Vector3(0, 0, 3));
        var tieB = MakeUnit("TieB", UnitType.Enemy, new Vector3(3, 0, 0));
        var third = MakeUnit("Third", UnitType.ThirdSide, new Vector3(0, 9, -3));
        // The search point is 40 up and the third unit 9 up; either height would put them out of
        // range if it counted.
        Assert.Same(tieA, FightTools.FindCurrentTarget(UnitType.Player, new Vector3(0, 40, 0), 5f, null));

        tieA.unitProperty.HideSelected = true;
        Assert.Same(tieB, FightTools.FindCurrentTarget(UnitType.Player, Vector3.zero, 5f, null));
        // Dead units are not filtered here, and a third-side unit counts (it comes after the enemies on a tie).
        tieB.dead = true;
        Assert.Same(tieB, FightTools.FindCurrentTarget(UnitType.Player, Vector3.zero, 5f, null));
        Assert.Same(third, FightTools.FindCurrentTarget(UnitType.Player, Vector3.zero, 5f, new List<Unit> { tieB }));
        Assert.Same(atFive, FightTools.FindCurrentTarget(UnitType.Player, Vector3.zero, 6f, new List<Unit> { tieB, third }));
    }

    /// <summary>
    /// On the ground the units are 3 and 4 apart, so the distance is 5. GetSqrt returns the square,
    /// 25, and must be compared with squared ranges. Passing true gives centre to centre; false
    /// takes off both radii, together 1 here.
    /// </summary>
    [Fact]
    public void Ground_distances_ignore_height_and_subtract_both_radii_unless_told()
    {
        var a = MakeUnit("A", UnitType.Player, new Vector3(0, 5, 0));
        var b = MakeUnit("B", UnitType.Enemy, new Vector3(3, 0, 4));
        Assert.Equal(25f, FightTools.GetSqrt(a.transform.position, b.transform.position));
        Assert.Equal(5f, CommonFunction.GetDisBetweenTwoUnit(a, b, true));
        Assert.Equal(4f, CommonFunction.GetDisBetweenTwoUnit(a, b, false));
    }

    /// <summary>
    /// The share steps up at 5 and at 10 hits: 8.5%, then 28.5%, then the full amount. 28.5% of 7
    /// is 1.995 and gives 1, so the result is truncated.
    /// </summary>
    [Theory]
    [InlineData(4, 1000, 85)]
    [InlineData(5, 1000, 285)]
    [InlineData(9, 1000, 285)]
    [InlineData(10, 1000, 1000)]
    [InlineData(5, 7, 1)]
    public void Damage_ramp_by_hit_count(int hits, int max, int expected)
        => Assert.Equal(expected, CommonFunction.HellDragonDamageGet(hits, max));
}
