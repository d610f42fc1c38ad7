/*
 * Drives Unit.OnDamage and Unit.CalculateDamage on spawned units and reads back HP, life steal,
 * hit feedback, confusion and target distance. OnDamage decides whether a hit counts and whether
 * the unit died, while CalculateDamage changes the HP and returns how much really changed; a
 * component such as Absorber can take that second step over. The expected numbers rest on units
 * that spawn with 100 HP. States and HP are set straight on the spawned unit, so each set-up has
 * to follow the spawn.
 */
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Records;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Game.Tests.Battle.Units;

public sealed class UnitDamageTests : UnitFixture
{
    public static TheoryData<string, int> Refusals => new()
    {
        { "zero", 0 },
        { "dead", 30 },
        { "invincible", 30 },
        { "invincible heal", -30 },
        { "placed, not started", 30 },
    };

    /// <summary>
    /// True from OnDamage stands for a refusal as well as a kill, so the return alone proves
    /// little; the unchanged HP and the two missing tweeners show that nothing happened.
    /// </summary>
    [Theory, MemberData(nameof(Refusals))]
    public void A_refused_hit_returns_true_and_changes_nothing_not_even_the_feedback(string why, int damage)
    {
        // The text of the row selects the set-up, so renaming a row means changing these
        // comparisons too.
        var unit = Spawn(UnitType.Enemy, start: why != "placed, not started");
        // Half of the 100 HP leaves room for a heal of 30 to show as clearly as a hit of 30.
        unit.unitProperty.curHp = 50f;
        if (why == "dead") unit.dead = true;
        // The prefix catches both invincible rows: through OnDamage even a heal is refused,
        // whereas CalculateDamage lets it pass.
        if (why.StartsWith("invincible")) unit.UnitState[(int)UnitStateType.Invincible] = 1;

        Assert.True(unit.OnDamage(damage, null));

        Assert.Equal(50f, unit.unitProperty.curHp);
        Assert.Null(unit.hitScaleTweener);
        Assert.Null(unit.shaderColorTweener);
    }

    [Fact]
    public void Life_steal_is_on_the_hp_actually_lost_not_on_the_damage_asked()
    {
        var target = Spawn(UnitType.Enemy);
        var attacker = Spawn(UnitType.Player, x: 2f);
        target.unitProperty.curHp = 20f;
        attacker.unitProperty.curHp = 50f;
        // A tenth of the 20 HP lost is 2, so 50 becomes 52; a tenth of the 30 asked would make it
        // 53.
        attacker.unitProperty.SetAdvancePropertyValue(UnitAdvancePropertyType.Suck, 0.1f);

        // The var pattern matches whatever comes, so this checks the return itself: 30 asked of 20
        // HP gives 20. The call also empties the HP, hence the reset before the real hit.
        Assert.Equal(20f, target.CalculateDamage(30) is var lost ? lost : 0f);
        target.unitProperty.curHp = 20f;
        Assert.True(target.OnDamage(30, attacker));

        Assert.Equal(52f, attacker.unitProperty.curHp, 3);
    }

    [Fact]
    public void A_hit_that_lands_punches_and_flashes_but_a_slowed_unit_only_punches()
    {
        var plain = Spawn(UnitType.Enemy);
        var slowed = Spawn(UnitType.Enemy, x: 3f);
        slowed.UnitState[(int)UnitStateType.SlowDown] = 1;

        // False means that the hit landed and the unit lives on.
        Assert.False(plain.OnDamage(5, null));
        Assert.False(slowed.OnDamage(5, null));

        Assert.NotNull(plain.shaderColorTweener);
        Assert.NotNull(plain.hitScaleTweener);
        Assert.Null(slowed.shaderColorTweener);
        Assert.NotNull(slowed.hitScaleTweener);
    }

    [Fact]
    public void A_component_that_takes_the_hit_over_leaves_hp_and_life_steal_to_itself_yet_the_unit_dies_in_that_call()
    {
        var target = Spawn(UnitType.Enemy);
        var attacker = Spawn(UnitType.Player, x: 2f);
        attacker.unitProperty.curHp = 10f;
        attacker.unitProperty.SetAdvancePropertyValue(UnitAdvancePropertyType.Suck, 1f);
        var seen = new List<int>();
        target.unitComponents.Insert(0, new Absorber(target, seen, 0));
        target.unitComponents.Add(new Absorber(target, seen, 1));

        Assert.False(target.OnDamage(7, attacker));
        Assert.Equal(100f, target.unitProperty.curHp);
        // The first component that takes over ends the round, so index 1 is not told. With Suck at
        // 1, a life steal on the 7 asked would have lifted the attacker from 10 to 17.
        Assert.Equal(new[] { 0 }, seen);
        Assert.Equal(10f, attacker.unitProperty.curHp);

        ((Absorber)target.unitComponents[0]).Lethal = true;
        Assert.True(target.OnDamage(7, attacker));
        Assert.True(target.dead);
        Assert.Equal(10f, attacker.unitProperty.curHp);
    }

    [Fact]
    public void Hp_changes_stop_when_the_battle_is_over_and_damage_stops_while_invincible_but_heals_pass()
    {
        var unit = Spawn(UnitType.Player);
        unit.unitProperty.curHp = 40f;
        unit.UnitState[(int)UnitStateType.Invincible] = 1;
        Assert.Equal(0f, unit.CalculateDamage(10));
        // The return is the size of the change without its sign; the heal of 500 below gives 35,
        // the room left between 65 and 100.
        Assert.Equal(25f, unit.CalculateDamage(-25));
        Assert.Equal(65f, unit.unitProperty.curHp);
        Assert.Equal(35f, unit.CalculateDamage(-500));

        Mode.battleState = BattleState.Over;
        Assert.Equal(0f, unit.CalculateDamage(-10));
        // Lifted so that the next zero can come only from the battle being over.
        unit.UnitState[(int)UnitStateType.Invincible] = 0;
        Assert.Equal(0f, unit.CalculateDamage(10));
        Assert.Equal(100f, unit.unitProperty.curHp);
    }

    /// <summary>
    /// Side hit, switch for our side, switch for the other side, HP left after a hit of 250 on 100
    /// HP. The third side is covered by neither switch.
    /// </summary>
    public static TheoryData<UnitType, bool, bool, float> DeveloperInvincibility => new()
    {
        { UnitType.Player, true, false, 1f },
        { UnitType.Player, false, true, 0f },
        { UnitType.Enemy, false, true, 1f },
        { UnitType.Enemy, true, false, 0f },
        { UnitType.ThirdSide, true, true, 0f },
    };

    [Theory, MemberData(nameof(DeveloperInvincibility))]
    public void The_developer_switches_keep_their_side_at_one_hp(UnitType side, bool ours, bool theirs, float left)
    {
        GameConfig.Instance.我方无敌 = ours;
        GameConfig.Instance.敌方无敌 = theirs;
        var unit = Spawn(side);

        var killed = unit.OnDamage(250, null);

        Assert.Equal(left, unit.unitProperty.curHp);
        Assert.Equal(left == 0f, killed);
    }

    [Fact]
    public void A_new_confusion_restarts_the_clock_with_its_own_time()
    {
        var unit = Spawn(UnitType.Enemy);
        Engine.Dt = 0.1f;
        unit.HandleConfuse(3f);
        // Two seconds into the first confusion a second one starts. After 29 more frames 4.9 s
        // have passed since the first and 2.9 s since the second, so it still holds; two frames
        // later it is over. Added times would have lasted until 6 s.
        Frames(20);
        unit.HandleConfuse(3f);
        Frames(29);
        Assert.True(unit.confusing);
        Assert.NotNull(unit.confuseFx);
        Frames(2);
        Assert.False(unit.confusing);
        Assert.Null(unit.confuseFx);
    }

    [Fact]
    public void The_target_distance_is_edge_to_edge_and_9999_without_a_living_target()
    {
        var unit = Spawn(UnitType.Player);
        var enemy = Spawn(UnitType.Enemy, x: 4f);
        unit.currentTarget = enemy;
        Frames(1);
        // Centres 4 apart give 3, so the two radii take up 1. At 0.5 apart the result stops at 0
        // instead of going negative.
        Assert.Equal(3f, unit.DisForCurrentTarget, 3);

        enemy.transform.position = new Vector3(0.5f, 0f, 0f);
        Frames(1);
        Assert.Equal(0f, unit.DisForCurrentTarget);

        enemy.NewDie();
        Frames(1);
        Assert.Equal(Unit.NoTargetDistance, unit.DisForCurrentTarget);
    }

    /// <summary>Takes every hit over; when lethal it empties the unit's HP itself.</summary>
    sealed class Absorber : UnitComponentBase
    {
        readonly List<int> _seen;
        readonly int _index;
        public bool Lethal;

        public Absorber(Unit unit, List<int> seen, int index) : base(unit)
        {
            _seen = seen;
            _index = index;
        }

        public override bool TakeOverDamageCalculate => true;

        public override void ComponentOnHit(int damage, Unit? from)
        {
            _seen.Add(_index);
            // Far more than the HP a unit has here, so it is emptied inside the hit callback,
            // before OnDamage returns.
            if (Lethal) belongUnit.CalculateDamage(9999);
        }
    }
}
