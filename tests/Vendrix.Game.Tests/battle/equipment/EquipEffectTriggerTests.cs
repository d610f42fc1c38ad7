/*
 * Checks the gate that decides when an equipment effect fires and what a firing effect leaves
 * behind. Triggers are built directly, then driven either through IsFired for the gate alone, or
 * through Check, which first matches the attack's weapon, then runs the gate, then changes the
 * damage rate or appends a SkillEffect. Random draws come from a script, so chance cases are exact
 * and the number of draws can be asserted too. The engine must be running while a test works, so
 * it starts with the test object and stops in Dispose.
 */
using Vendrix.Battle;
using Vendrix.Data.Skills;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Game.Tests.Battle.Equipment;

public sealed class EquipEffectTriggerTests : GameTestBase
{
    readonly TestEngine engine = TestEngine.Start();

    /// <summary>
    /// The test's own engine is stopped before the base class cleans up; keep this order, as the
    /// engine was started on top of the base set-up.
    /// </summary>
    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The defaults describe a trigger that fires on each check: interval -1 sets no spacing,
    /// probability 100 cannot miss and limit 0 sets no cap. A test therefore names only the setting
    /// it is about.
    /// </summary>
    static EquipEffectTrigger Trigger(EquipEffectType kind, EquipType slot = EquipType.Ring, int interval = -1, int probability = 100,
        float value = 10f, int limit = 0, float duration = 2f) =>
        new(new EquipEffectData { Id = 1, Type = (int)kind }, slot)
        {
            Interval = interval, Probability = probability, Value = value, ValueLimit = limit, Duration = duration,
        };

    /// <summary>
    /// Check numbers start at 1, so the result reads like the interval: an interval of 3 gives 3,
    /// 6, 9.
    /// </summary>
    static List<int> FiredChecks(EquipEffectTrigger trigger, int checks)
    {
        var fired = new List<int>();
        for (var i = 1; i <= checks; i++)
            if (trigger.IsFired()) fired.Add(i);
        return fired;
    }

    /// <summary>
    /// The limit is a cap on the summed value, not on the number of firings: 30 at 10 per firing
    /// allows three, and 30 at 15 allows two, which is why interval 2 stops after check 4. Only -1
    /// means "no interval"; 0 and -2 never fire.
    /// </summary>
    public static TheoryData<int, int, float, int, int[]> Gates => new()
    {
        // interval, probability, value, limit -> the checks that fire out of ten
        { 3, 100, 10f, 0, new[] { 3, 6, 9 } },
        { -1, 100, 10f, 30, new[] { 1, 2, 3 } },
        { -1, 100, 10f, 0, Enumerable.Range(1, 10).ToArray() },
        { 0, 100, 10f, 0, Array.Empty<int>() },
        { -2, 100, 10f, 0, Array.Empty<int>() },
        { 2, 100, 15f, 30, new[] { 2, 4 } },
        { -1, 0, 10f, 0, Array.Empty<int>() },
    };

    /// <summary>
    /// CheckCount must reach 10 even in rows that stop early or never fire, because the interval is
    /// measured on checks made, not on firings.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gates))]
    public void The_gate_counts_every_check_and_fires_on_its_interval_until_the_limit(int interval, int probability, float value, int limit, int[] fired)
    {
        var trigger = Trigger(EquipEffectType.ProbDamageMultipler, interval: interval, probability: probability, value: value, limit: limit);
        Assert.Equal(fired, FiredChecks(trigger, 10));
        Assert.Equal(10, trigger.CheckCount);
        Assert.Equal(fired.Length, trigger.TriggerCount);
    }

    [Fact]
    public void The_chance_is_drawn_from_one_to_a_hundred_and_fires_up_to_the_probability()
    {
        // 0.495 of 100 values is 50; 0.505 is 51.
        var random = ScriptedRandom.Install(0.495, 0.5, 0.505, 0.5);
        var trigger = Trigger(EquipEffectType.ProbDamageMultipler, probability: 50);
        Assert.True(trigger.IsFired());
        Assert.False(trigger.IsFired());
        Assert.Equal((2, 1), (trigger.CheckCount, trigger.TriggerCount));
        // Only a lower bound is asserted, so the test does not depend on how many further draws a
        // check makes.
        Assert.True(random.Draws >= 2);
    }

    /// <summary>
    /// Dot and ProbStun are bound to the weapon only when worn in a weapon slot: a SubWeapon Dot
    /// ignores a Weapon attack, while the same Dot on a Ring answers it. ProbDamageVampire is not
    /// bound, even from a SubWeapon.
    /// </summary>
    [Theory]
    [InlineData(EquipEffectType.Dot, EquipType.SubWeapon, EquipType.Weapon, false)]
    [InlineData(EquipEffectType.ProbStun, EquipType.Weapon, EquipType.SubWeapon, false)]
    [InlineData(EquipEffectType.Dot, EquipType.SubWeapon, EquipType.SubWeapon, true)]
    [InlineData(EquipEffectType.Dot, EquipType.Ring, EquipType.Weapon, true)]
    [InlineData(EquipEffectType.ProbDamageVampire, EquipType.SubWeapon, EquipType.Weapon, true)]
    public void A_weapon_bound_effect_answers_only_its_own_weapon_and_is_not_even_counted_for_others(EquipEffectType kind, EquipType slot, EquipType attack, bool fires)
    {
        var random = ScriptedRandom.Install();
        var trigger = Trigger(kind, slot);
        var rate = 1f;
        var effects = new List<SkillEffect>();
        trigger.Check(attack, ref rate, effects);
        Assert.Equal(fires ? 1 : 0, effects.Count);
        Assert.Equal(fires ? 1 : 0, trigger.CheckCount);
        // A refused attack must not use up a draw either, or it would shift the random sequence
        // for whatever comes next.
        if (!fires) Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void Each_kind_writes_its_record_field_by_field()
    {
        var rate = 1f;
        var effects = new List<SkillEffect>();
        // The multiplier acts through the ref rate alone and adds no record, so the list stays
        // empty for the indexes used below.
        Trigger(EquipEffectType.ProbDamageMultipler, value: 1.5f).Check(EquipType.Weapon, ref rate, effects);
        Assert.Equal(1.5f, rate);
        Assert.Empty(effects);

        Trigger(EquipEffectType.ProbDamageVampire, value: 20f).Check(EquipType.Weapon, ref rate, effects);
        Trigger(EquipEffectType.Dot, EquipType.Weapon, value: 30f, duration: 4f).Check(EquipType.Weapon, ref rate, effects);
        // Armor is not a weapon slot, so this stun answers a Weapon attack. Its value stays at the
        // default 10, yet the record below holds 1: a stun takes only its duration from the
        // trigger.
        Trigger(EquipEffectType.ProbStun, EquipType.Armor, duration: 1.5f).Check(EquipType.Weapon, ref rate, effects);
        // Chain leaves no trace here: four calls give three records and the rate stays at 1.5.
        Trigger(EquipEffectType.Chain).Check(EquipType.Weapon, ref rate, effects);
        Assert.Equal(1.5f, rate);
        Assert.Equal(3, effects.Count);
        // An untouched record supplies the defaults, so the asserts can show which fields an
        // effect leaves alone without fixing those defaults here.
        var fresh = new SkillEffect();

        var vampire = effects[0];
        Assert.Equal((SkillEffect.BuffTargetType.Atker, SkillEffectType.RecoverHP, DamageType.SelfMaxHpPercent), (vampire.buffTarget, vampire.effectType, vampire.damageType));
        // The expected value repeats the float product instead of writing 0.2f, since the tuples
        // are compared exactly.
        Assert.Equal((-1f, 0.001f, 20f * 0.01f, 100f), (vampire.effectInterval, vampire.effectTime, vampire.effectValue, vampire.buffProbability));
        Assert.Equal((fresh.skillId, fresh.FxName, fresh.SuperpositionMax), (vampire.skillId, vampire.FxName, vampire.SuperpositionMax));

        var dot = effects[1];
        Assert.Equal(("69", SkillEffect.BuffTargetType.Beattacker, 100f, DamageType.AttackPercent, SkillEffectType.Dot), (dot.skillId, dot.buffTarget, dot.buffProbability, dot.damageType, dot.effectType));
        Assert.Equal((30f * 0.01f, 0.25f, 4f, "109042"), (dot.effectValue, dot.effectInterval, dot.effectTime, dot.FxName));

        var stun = effects[2];
        Assert.Equal(("52", SkillEffect.BuffTargetType.Beattacker, 100f, SkillEffectType.Stun), (stun.skillId, stun.buffTarget, stun.buffProbability, stun.effectType));
        Assert.Equal((1f, 0.25f, 1.5f, 0, "109041"), (stun.effectValue, stun.effectInterval, stun.effectTime, stun.SuperpositionMax, stun.FxName));
        Assert.Equal(fresh.damageType, stun.damageType);
    }

    [Fact]
    public void Only_the_kill_kinds_act_on_death_and_an_unknown_kind_is_logged_and_does_nothing()
    {
        // Going through the whole enum means a newly added kind that acts on death fails here
        // until it is listed. Enum.GetValues sorts by number, so the expected order is the numeric
        // one.
        var onDeath = Enum.GetValues<EquipEffectType>().Where(k => Trigger(k).IsEffectiveOnDeath());
        Assert.Equal(new[] { EquipEffectType.KillAndLiftHpPercent, EquipEffectType.KillAndLiftAttackPercent }, onDeath);

        var unknown = new EquipEffectTrigger(new EquipEffectData { Id = 77, Type = 99 }, EquipType.Ring) { Interval = -1, Probability = 100, Value = 3f };
        // The log line is already there before the first Check, so the kind is examined when the
        // trigger is built.
        Assert.True(Log.Contains("equipment effect 77 has an unknown kind 99"));
        var rate = 1f;
        var effects = new List<SkillEffect>();
        unknown.Check(EquipType.Weapon, ref rate, effects);
        // The gate still runs for an unknown kind: the firing is counted although rate and list
        // are unchanged.
        Assert.Equal((1f, 0, 1), (rate, effects.Count, unknown.TriggerCount));
    }
}
