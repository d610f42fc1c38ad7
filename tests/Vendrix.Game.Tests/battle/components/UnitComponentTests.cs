/*
 * Tests the components a unit gets from its table row, from building them to their effect in
 * battle. The constructor registers one row per case, with ids and parameters as lists split by
 * semicolons, and Spawn with such an id yields a unit that already carries the components. Tests
 * then hit, kill or step the unit, or broadcast on its Notify, and read hp, buffs, effects and the
 * components' own fields. The order of ids in a row matters, since a hit passes through the
 * components in that order and a shield can stop it for those behind.
 */
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Game.Tests.Battle.Units;

namespace Vendrix.Game.Tests.Battle.Components;

public sealed class UnitComponentTests : UnitFixture
{
    const int ShieldThenThunder = 903, ThunderThenShield = 904, Thunder = 905, Delayed = 906, Weapon = 907, Recovering = 908, Charging = 909;

    /// <summary>
    /// Each row gives id, hp, component ids and their parameters, where the parameter at a position
    /// belongs to the id at the same position. Shield and thunder appear in both orders with 10 as
    /// the shield's health.
    /// </summary>
    public UnitComponentTests() => Rows(
        Row(ShieldThenThunder, 100, "2;7", "10;0"),
        Row(ThunderThenShield, 100, "7;2", "0;10"),
        Row(Thunder, 1000, "7", "0"),
        Row(Delayed, 100, "4", "0"),
        Row(Weapon, 100, "1", ""),
        Row(Recovering, 100, "5", "0"),
        Row(Charging, 100, "6", "0"));

    /// <summary>
    /// Ids 1 to 7 map to one kind each. Unknown numbers such as 0, 8 and -1 are passed over, as is
    /// text that is no integer, without stopping the ids after them. In the last row the second id
    /// has no parameter and is built all the same.
    /// </summary>
    public static TheoryData<string, string, string> Factories => new()
    {
        { "1;2;3;4;5;6;7", "9;9;9;9;9;9;9", "WeaponEnable,ShieldMan,SummonLimit,DelayDeathCheck,UnFightStateRecoverHp,Charge,ThunderReflected" },
        { "0;8;-1", "0;0;0", "" },
        { "x;4", "0;0", "DelayDeathCheck" },
        { "4;2", "1", "DelayDeathCheck,ShieldMan" },
    };

    [Theory, MemberData(nameof(Factories))]
    public void The_factory_builds_one_kind_per_known_id_in_order(string ids, string @params, string kinds)
    {
        var unit = Spawn(UnitType.Enemy);
        var built = UnitComponentManager.Ins.GetComs(unit, ids.Split(';'), @params.Split(';'));
        Assert.Equal(kinds, string.Join(",", built.Select(c => c.GetType().Name.Replace("UnitComponent_", ""))));
    }

    [Theory, MemberData(nameof(Factories))]
    public void Each_unit_of_a_row_builds_components_of_its_own_from_the_cell_and_reports_its_bad_entries(string ids, string @params, string kinds)
    {
        BattleCells.ResetForTests();
        var row = Row(910, 100, ids, @params);
        Rows(row);
        var earlier = new List<UnitComponentBase>();
        for (var i = 0; i < 3; i++)
        {
            // Cleared for each unit, so the bad entry must be reported again at every spawn and
            // not just when the cell is first read.
            Log.ClearCapture();
            var unit = Spawn(UnitType.Enemy, row.ID, x: i * 3f);
            var built = unit.unitComponents;
            Assert.Equal(kinds, string.Join(",", built.Select(c => c.GetType().Name.Replace("UnitComponent_", ""))));
            // The message says that a unit component setting is not an integer. Unknown numbers do
            // not cause it.
            Assert.Equal(ids.Contains('x'), Log.Contains("单位组件配置不是整数"));
            // Components hold their unit and its shield health: none may serve an earlier unit.
            Assert.All(built, c => Assert.Same(unit, c.belongUnit));
            Assert.DoesNotContain(built, c => earlier.Contains(c));
            earlier.AddRange(built);
        }
        // The same row read again after its cells change builds from the new text.
        row.UnitComs = "4";
        // The row object is changed in place after three units were built from it, so anything
        // remembered about the old text must not be used for this spawn.
        row.UnitComsParam = "0";
        Assert.Equal("DelayDeathCheck", string.Join(",", Spawn(UnitType.Enemy, row.ID, x: 9f).unitComponents.Select(c => c.GetType().Name.Replace("UnitComponent_", ""))));
    }

    [Fact]
    public void A_cell_that_is_no_integer_is_logged_and_a_missing_parameter_is_empty_text()
    {
        var unit = Spawn(UnitType.Enemy);
        Log.ClearCapture();
        var built = UnitComponentManager.Ins.GetComs(unit, new[] { "four", "4" }, Array.Empty<string>());
        Assert.True(Log.Contains("four"));
        Assert.Equal("", Assert.Single(built).param);
    }

    [Theory]
    [InlineData(ShieldThenThunder, false)]
    [InlineData(ThunderThenShield, true)]
    public void A_shield_first_takes_every_hit_so_a_thunder_after_it_never_strikes_back(int monster, bool strikesBack)
    {
        var owner = Spawn(UnitType.Enemy, monster);
        // The attacker is 2 away, within the thunder's reach, so the order of the components alone
        // decides whether it is struck.
        var attacker = Spawn(UnitType.Player, Giant, x: 2f);

        owner.OnDamage(4, attacker);

        Assert.Equal(100f, owner.unitProperty.curHp);
        // The thunder costs the attacker 75 hp, 1000 to 925, and numbs it. The owner keeps its 100
        // hp in both orders, because the hit of 4 ends in the shield of 10 either way.
        Assert.Equal(strikesBack ? 925f : 1000f, attacker.unitProperty.curHp);
        Assert.Equal(strikesBack ? 1 : 0, attacker.buffSystem!.buffList.Count(b => b is Buff_Numbness));
    }

    [Fact]
    public void A_shield_absorbs_the_hit_that_breaks_it_whole_then_hits_reach_hp_without_life_steal()
    {
        var owner = Spawn(UnitType.Enemy, ShieldThenThunder);
        // At 6 away the attacker is out of the thunder's reach. That matters for the second hit,
        // which the broken shield no longer keeps from the thunder and which would otherwise
        // change the attacker's hp.
        var attacker = Spawn(UnitType.Player, x: 6f);
        attacker.unitProperty.curHp = 50f;
        attacker.unitProperty.SetAdvancePropertyValue(Vendrix.Data.Records.UnitAdvancePropertyType.Suck, 1f);
        var shield = (UnitComponent_ShieldMan)owner.unitComponents[0];
        Assert.Equal(10f, shield.shieldHealth);

        // The shield has 10 and the hit is 25, yet the 15 left over do not reach the owner's hp.
        owner.OnDamage(25, attacker);
        Assert.Equal(100f, owner.unitProperty.curHp);
        Assert.Equal(0f, shield.curShieldHealth);
        Assert.False(owner.Shield!.gameObject.activeSelf);
        Assert.Contains(Pool.Running, go => go.name == GamePool.KeyOf(UnitComponent_ShieldMan.DropFx, GamePool.PoolType.Prefab));

        owner.OnDamage(25, attacker);
        Assert.Equal(75f, owner.unitProperty.curHp);
        // The attacker is below full hp and has Suck at 1, so any life steal from either hit would
        // have raised this from 50.
        Assert.Equal(50f, attacker.unitProperty.curHp);
    }

    /// <summary>
    /// Row, effect, whether the unit is a summon, and how many copies must be waiting in the pool.
    /// The fourth case shows that effects of components the unit lacks are not made.
    /// </summary>
    public static TheoryData<int, string, bool, int> PreparedEffects => new()
    {
        { ShieldThenThunder, UnitComponent_ShieldMan.DropFx, false, 1 },
        { ShieldThenThunder, UnitComponent_ThunderReflected.Fx, false, 1 },
        { Thunder, UnitComponent_ThunderReflected.Fx, false, 1 },
        { Thunder, UnitComponent_ShieldMan.DropFx, false, 0 },
        { ShieldThenThunder, UnitComponent_ShieldMan.DropFx, true, 0 },
    };

    [Theory, MemberData(nameof(PreparedEffects))]
    public void A_placed_unit_has_the_effects_of_its_components_made_ahead_and_a_summon_does_not(int monster, string fx, bool summon, int ready)
    {
        // Set before Spawn, as the effects are made ahead while the unit is placed before the
        // battle.
        Mode.battleState = BattleState.Ready;
        Spawn(UnitType.Enemy, monster, summon: summon);
        Assert.Equal(ready, Pool.ReadyCount(GamePool.KeyOf(fx, GamePool.PoolType.Prefab)));
    }

    [Fact]
    public void Ten_living_summons_stop_the_summon_skill_until_one_dies()
    {
        var owner = Spawn(UnitType.Player);
        var limit = new UnitComponent_SummonLimit(owner);
        owner.unitComponents.Add(limit);
        for (var id = 1; id <= 10; id++) limit.SummonAdd(id);
        Log.ClearCapture();
        // Id 3 is already counted, so this logs the message about a summon added twice.
        limit.SummonAdd(3);

        Assert.True(Log.Contains("重复添加召唤物"));
        Assert.False(owner.UnitComsSkillCondition(UnitComponent_SummonLimit.SummonSkillId));
        Assert.True(owner.UnitComsSkillCondition(1001));
        // One death brings ten down to nine and frees the skill. Had the repeated id counted as an
        // eleventh, ten would remain and the skill would still be refused.
        limit.SummonDeath(4);
        Assert.True(owner.UnitComsSkillCondition(UnitComponent_SummonLimit.SummonSkillId));
    }

    /// <summary>
    /// The limit is strict: exactly 4 is out of reach and 3.9 is in. Distance runs between the
    /// units' positions, so the body of a giant attacker does not bring it closer.
    /// </summary>
    [Theory]
    [InlineData(4f, false)]
    [InlineData(3.9f, true)]
    public void Thunder_strikes_back_only_below_four_on_the_ground_whatever_the_radii(float distance, bool struck)
    {
        var owner = Spawn(UnitType.Enemy, Thunder);
        var attacker = Spawn(UnitType.Player, Giant, x: distance);

        owner.OnDamage(10, attacker);

        Assert.Equal(struck ? 925f : 1000f, attacker.unitProperty.curHp);
        Assert.Equal(struck, attacker.buffSystem!.buffList.Any(b => b is Buff_Numbness));
        Assert.Equal(struck, Pool.Running.Any(go => go.name == GamePool.KeyOf(UnitComponent_ThunderReflected.Fx, GamePool.PoolType.Prefab)));
    }

    [Fact]
    public void Two_thunder_units_that_cannot_die_strike_a_hit_back_once_and_not_again()
    {
        // The two switches make our side and the enemy side unable to die; hp still falls, as the
        // values below show.
        GameConfig.Instance.我方无敌 = true;
        GameConfig.Instance.敌方无敌 = true;
        var a = Spawn(UnitType.Player, Thunder);
        var b = Spawn(UnitType.Enemy, Thunder, x: 1f);

        // The hit takes 10 from b, whose thunder takes 75 from a. If that strike set off a's own
        // thunder, b would fall below 990 and the two could go on answering each other without
        // either dying to stop it.
        b.OnDamage(10, a);

        Assert.Equal(990f, b.unitProperty.curHp);
        Assert.Equal(925f, a.unitProperty.curHp);
    }

    [Fact]
    public void A_unit_with_the_death_delay_holds_its_sides_result_for_a_second()
    {
        // The player's side keeps a living unit, so the delayed enemy is the one whose death can
        // end the battle.
        Spawn(UnitType.Player, x: -3f);
        Spawn(UnitType.Enemy, Delayed).NewDie();
        // After 19 frames the check is still held back, and after 21 it has been made exactly
        // once.
        WallFrames(19);
        Assert.Equal(0, Mode.EndChecks);
        WallFrames(2);
        Assert.Equal(1, Mode.EndChecks);
    }

    [Fact]
    public void The_weapon_shows_while_the_unit_lives()
    {
        var unit = Spawn(UnitType.Player, Weapon);
        var weapon = CommonFunction.FindTransformInAllChildWithTag(unit.transform, UnitComponent_WeaponEnable.WeaponTag)!.gameObject;
        // Hidden by hand first, so the next call has to be what shows it.
        weapon.SetActive(false);
        unit.unitComponents[0].ComponentStart();
        Assert.True(weapon.activeSelf);
        unit.NewDie();
        Assert.False(weapon.activeSelf);
    }

    [Fact]
    public void Recovery_comes_after_five_seconds_out_of_fight_and_an_active_skill_restarts_the_clock()
    {
        // At 0.125 s a frame, 39 frames make 4.875 s and the 40th completes the 5 s exactly, with
        // no rounding.
        Engine.Dt = 0.125f;
        var unit = Spawn(UnitType.Player, Recovering);
        var recover = (UnitComponent_UnFightStateRecoverHp)unit.unitComponents[0];
        Frames(39);
        Assert.False(recover._hasUseSkill);
        Frames(1);
        Assert.True(recover._hasUseSkill);
        Assert.Equal(FightState.UnFight, recover.FightState);
        Frames(16);
        // Being told again that it is out of fight must not reset a unit that has already
        // recovered.
        unit.Notify.broadcast(UnitNotifyKeys.FightStateChanged, FightState.UnFight);
        Assert.True(recover._hasUseSkill);
        var running = new Running();
        unit.skillComponent!.runningEntityList.Add(running);
        Log.ClearCapture();
        unit.Notify.broadcast(UnitNotifyKeys.FightStateChanged, FightState.Fight);
        Assert.False(recover._hasUseSkill);
        Assert.Equal(1, running.Breaks);
        Assert.True(Log.Contains("111"));
        // The clock starts again from 0 at the change to Fight, so it takes the full 40 frames
        // once more.
        Frames(39);
        Assert.False(recover._hasUseSkill);
        Frames(1);
        Assert.True(recover._hasUseSkill);
    }

    [Fact]
    public void Charge_shows_a_step_each_second_and_resets_on_freeze_and_on_a_skill()
    {
        Engine.Dt = 0.125f;
        var unit = Spawn(UnitType.Player, Charging);
        var charge = (UnitComponent_Charge)unit.unitComponents[0];
        // 20 frames make 2.5 s, so two whole seconds have shown steps 1 and 2 and the third is
        // still to come.
        Frames(20);
        Assert.Equal(2, charge._curStep);
        Assert.True(charge._step1Fx!.activeSelf);
        Assert.True(charge._step2Fx!.activeSelf);
        Assert.False(charge._step3Fx!.activeSelf);

        // The reset happens within the broadcast, with no frame in between.
        unit.Notify.broadcast(UnitNotifyKeys.SkillUsed);
        Assert.Equal(0, charge._curStep);
        Assert.False(charge._step1Fx.activeSelf);

        // 5 s pass, yet step and clock both stop at 4, the step at which the thunder effect shows.
        Frames(40);
        Assert.Equal(4, charge._curStep);
        Assert.True(charge._thunderFx!.activeSelf);
        Assert.Equal(4f, charge.ChargeClock, 3);

        unit.UnitState[(int)UnitStateType.Freeze] = 1;
        // The freeze is noticed in the component's update, so unlike a used skill it needs a frame
        // to take effect.
        Frames(1);
        Assert.Equal(0f, charge.ChargeClock);
        Assert.False(charge._thunderFx.activeSelf);
    }

    /// <summary>
    /// A skill entity that counts how often it is broken and does nothing else.
    /// </summary>
    sealed class Running : Vendrix.Skills.Model.SkillEntityBase
    {
        public int Breaks;

        public Running() : base(UnitComponent_UnFightStateRecoverHp.RecoverSkillId)
        {
        }

        public override void EneityBreak() => Breaks++;
    }
}
