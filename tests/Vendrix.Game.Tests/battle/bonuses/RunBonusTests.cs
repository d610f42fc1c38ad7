/*
 * Follows run bonuses from being gained, through the phases of a stage, to their removal. Gaining
 * puts a live bonus into Items and its id into the stored GameEventList, but the effect waits for
 * OnStageToEnterBattle. Card bonuses then write properties onto team cards, while attack bonuses
 * put multipliers into GameModel, which OnEndBattle takes out again. Refresh rebuilds Items from
 * the stored ids, so the tests check the live and the stored list separately. ResetForTests drops
 * the singletons to show what was really saved.
 */
using Vendrix.Battle;
using Vendrix.Data.Records;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Game.Tests.Battle.Bonuses;

public sealed class RunBonusTests : BonusFixture
{
    // kind, amount, target, property, expected on the human caster, expected on the skeleton warrior
    public static TheoryData<GameEventType, int, int, UnitAdvancePropertyType, float, float> CardKinds => new()
    {
        { GameEventType.GameEventRevive, 20, 0, UnitAdvancePropertyType.Revive, 0.2f, 0.2f },
        { GameEventType.GameEventSuck, 30, 2, UnitAdvancePropertyType.Suck, 0.3f, 0f },
        { GameEventType.GameEventCrit, 10, 102, UnitAdvancePropertyType.Crit, 0f, 0.1f },
        { GameEventType.GameEventAddAttackDistance, 3, 0, UnitAdvancePropertyType.AttackDistance, 3f, 3f },
        { GameEventType.GameEventCDReduce, 25, 101, UnitAdvancePropertyType.CD, -0.25f, 0f },
        { GameEventType.GameEventAddMaxHp, 40, 1, UnitAdvancePropertyType.MaxHp, 0f, 0.4f },
    };

    /// <summary>
    /// Most amounts are percentages, so 20 becomes 0.2; attack distance is taken as it is, and the
    /// cooldown cut turns negative, 25 giving -0.25. Target 0 means every card, 1 and 2 match the
    /// race and 101 and 102 the class, so a card that is not meant reads 0.
    /// </summary>
    [Theory, MemberData(nameof(CardKinds))]
    public void Card_bonuses_write_their_property_onto_the_targeted_team_cards_at_placement_only(
        GameEventType kind, int amount, int target, UnitAdvancePropertyType property, float caster, float warrior)
    {
        // A twin of the caster that would match the same targets, but it stands in the enemy list.
        // It shows that only team cards are written to.
        var enemy = new FightUnit(HumanCaster, 1, 1, CardType.Monster);
        FightData.Instance.Enemies.Add(enemy);
        Gain(Row(1, kind, amount, target));
        // Gaining alone must leave the cards untouched.
        Assert.Empty(Caster.AdvancePropertys);

        Bonuses.OnStageToEnterBattle();

        Assert.Equal(caster, Prop(Caster, property), 5);
        Assert.Equal(warrior, Prop(Warrior, property), 5);
        Assert.Empty(enemy.AdvancePropertys);
    }

    [Theory]
    [InlineData(10, 20, 0.2f)]
    [InlineData(20, 10, 0.1f)]
    public void Two_crit_bonuses_do_not_add_up_the_later_one_wins(int first, int second, float expected)
    {
        // The property is overwritten, not summed or kept at its highest: 10 then 20 gives 0.2,
        // and 20 then 10 gives 0.1.
        Gain(Row(1, GameEventType.GameEventCrit, first), Row(2, GameEventType.GameEventCrit, second));
        Bonuses.OnStageToEnterBattle();
        Assert.Equal(expected, Prop(Caster, UnitAdvancePropertyType.Crit), 5);
        Assert.Single(Caster.AdvancePropertys);
    }

    // target of the 10% bonus, monster id, expected rate with a 20% all-units bonus after it
    [Theory]
    [InlineData(0, HumanCaster, 1.32f)]
    [InlineData(2, HumanCaster, 1.32f)]
    [InlineData(2, SkeletonWarrior, 1.2f)]
    [InlineData(102, SkeletonWarrior, 1.32f)]
    [InlineData(102, HumanCaster, 1.2f)]
    public void Attack_bonuses_multiply_for_the_units_they_target(int target, int monster, float expected)
    {
        // The second bonus is for all units, so every case has at least 1.2; where the first one
        // matches too, the rate is 1.1 times 1.2, or 1.32. Adding the percentages would give 1.3.
        Gain(Row(1, GameEventType.GameEventAddAttack, 10, target), Row(2, GameEventType.GameEventAddAttack, 20));
        var unit = MakeUnit("u", UnitType.Player, Vector3.zero, monster);
        unit.SetMonsData(RefMonsterList.Instance.Get(monster)!);

        Bonuses.OnStageToEnterBattle();
        Assert.Equal(expected, GameModel.Instance.GetAttackRate(unit), 4);

        // Entering again without an exit keeps one multiplier per bonus.
        Bonuses.OnStageToEnterBattle();
        Assert.Equal(2, GameModel.Instance.MonsterAttackRates.Count);
        Bonuses.OnEndBattle();
        // With the multipliers withdrawn the rate falls back to a neutral 1.
        Assert.Equal(1f, GameModel.Instance.GetAttackRate(unit));
    }

    [Fact]
    public void The_next_placement_wipes_the_properties_and_multipliers_of_bonuses_gone_since()
    {
        // The removal groups differ, so ClearByGroup(2) below takes the crit bonus and leaves the
        // attack bonus in place.
        Gain(Row(1, GameEventType.GameEventCrit, 10), Row(2, GameEventType.GameEventAddAttack, 50, removal: 1));
        Bonuses.OnStageToEnterBattle();
        Bonuses.OnEndBattle();
        // Card values stay after the battle; only the multiplier is withdrawn.
        Assert.Equal(0.1f, Prop(Caster, UnitAdvancePropertyType.Crit), 5);
        Assert.Empty(GameModel.Instance.MonsterAttackRates);

        Bonuses.ClearByGroup(2);
        // A leftover that belongs to no bonus. The next placement must empty the list before the
        // bonuses enter; otherwise this 9 would stand beside the 1.5.
        GameModel.Instance.MonsterAttackRates.Add(new Valuer(0, 9f));
        Bonuses.OnStageToEnterBattle();

        Assert.Equal(0f, Prop(Caster, UnitAdvancePropertyType.Crit));
        Assert.Empty(Caster.AdvancePropertys);
        var rate = Assert.Single(GameModel.Instance.MonsterAttackRates);
        Assert.Equal(1.5f, rate.Value, 5);
    }

    [Fact]
    public void A_gold_bonus_of_50_turns_35_into_52_once_entered_and_not_right_after_a_refresh()
    {
        Gain(Row(1, GameEventType.GameEventAddGold, 50));
        // A new list for each call, because AddGameEventReward changes RewardParam in the rewards
        // it is given.
        List<RewardData> Rewards() => new()
        {
            new RewardData { ID = 1, RewardType = (int)RewardType.Gold, RewardParam = "35" },
            new RewardData { ID = 2, RewardType = (int)RewardType.Diamond, RewardParam = "35" },
        };

        var before = Rewards();
        // The bonus is gained but has not been entered yet, so the gold stays at 35.
        Bonuses.AddGameEventReward(before);
        Assert.Equal("35", before[0].RewardParam);

        Bonuses.OnStageToEnterBattle();
        var entered = Rewards();
        Bonuses.AddGameEventReward(entered);
        // 35 plus 50% is 52.5 and the half is dropped; the diamonds keep their 35 because the
        // bonus touches gold only.
        Assert.Equal(new[] { "52", "35" }, entered.Select(r => r.RewardParam));
        Assert.Equal("<color=#[00ff00]> +50%", Bonuses.Items[0].GetTip());

        // Refresh replaces the live bonuses with new ones that have not been entered, so the gold
        // bonus rests until the next placement.
        Bonuses.Refresh();
        var refreshed = Rewards();
        Bonuses.AddGameEventReward(refreshed);
        Assert.Equal("35", refreshed[0].RewardParam);
    }

    [Fact]
    public void Confusion_hits_the_enemies_present_at_the_start_and_no_player_or_later_summon()
    {
        Gain(Row(1, GameEventType.GameEventConfuse, 3));
        var enemy = MakeUnit("enemy", UnitType.Enemy, Vector3.zero);
        var player = MakeUnit("player", UnitType.Player, Vector3.zero);
        Bonuses.OnStageToEnterBattle();
        Assert.False(enemy.confusing);

        Bonuses.OnStartBattle();
        // Made after OnStartBattle on purpose: the hook goes through the enemies present at that
        // moment, and nothing confuses those who come later.
        var summon = MakeUnit("summon", UnitType.Enemy, Vector3.zero);

        Assert.True(enemy.confusing);
        Assert.Equal(3f, enemy.confuseTime);
        Assert.False(player.confusing);
        Assert.False(summon.confusing);
    }

    [Fact]
    public void A_stage_runs_each_hook_in_its_phase()
    {
        Gain(Row(1, GameEventType.GameEventAddAttack, 10), Row(2, GameEventType.GameEventConfuse, 2),
            Row(3, GameEventType.GameEventAddHealth, 0), Row(4, GameEventType.GameEventAddGold, 100));
        var enemy = MakeUnit("enemy", UnitType.Enemy, Vector3.zero);
        // Health is lowered first so that healing can show, and the checks below pin it to
        // OnBattleToStage, not to the end of the battle.
        Caster.HPs[0] = 50f;
        var rewards = new List<RewardData> { new() { RewardType = (int)RewardType.Gold, RewardParam = "10" } };

        Bonuses.OnStageToEnterBattle();
        Assert.Single(GameModel.Instance.MonsterAttackRates);
        Assert.False(enemy.confusing);

        Bonuses.OnStartBattle();
        Assert.True(enemy.confusing);
        Assert.Equal(50f, Caster.HPs[0]);

        Bonuses.OnEndBattle();
        Assert.Empty(GameModel.Instance.MonsterAttackRates);
        Assert.Equal(50f, Caster.HPs[0]);

        Bonuses.OnBattleToStage();
        // The card gains 10 although its bonus row has an amount of 0, so the gain is not the
        // row's amount alone.
        Assert.Equal(60f, Caster.HPs[0]);

        // The gold bonus still works after the battle is over: 10 plus 100% is 20.
        Bonuses.AddGameEventReward(rewards);
        Assert.Equal("20", rewards[0].RewardParam);
    }

    [Fact]
    public void Gains_are_stored_in_order_and_ClearByGroup_then_Refresh_brings_them_back()
    {
        Gain(Row(1, GameEventType.GameEventCrit, 10, removal: 2), Row(2, GameEventType.GameEventSuck, 5, removal: 1),
            Row(3, GameEventType.GameEventRevive, 5, removal: 2));
        // The same id may be gained twice; it gets a second live bonus and a second place in the
        // stored list.
        Bonuses.AddItem(1);
        Assert.Equal(new[] { 1, 2, 3, 1 }, FightData.Instance.GameEventList);

        // Takes the live bonuses of removal group 2, both copies of id 1 and id 3, but leaves the
        // stored ids alone. That is why Refresh can bring them back in their old order.
        Bonuses.ClearByGroup(2);
        Assert.Equal(new[] { 2 }, Bonuses.Items.Select(b => b.Data.ID));
        Assert.Equal(new[] { 1, 2, 3, 1 }, FightData.Instance.GameEventList);

        Bonuses.Refresh();
        Assert.Equal(new[] { 1, 2, 3, 1 }, Bonuses.Items.Select(b => b.Data.ID));
        Assert.IsType<GameEventCrit>(Bonuses.Items[0]);
        Assert.IsType<GameEventSuck>(Bonuses.Items[1]);
    }

    [Fact]
    public void The_gained_ids_survive_a_reload_of_the_run_record()
    {
        Gain(Row(1, GameEventType.GameEventCrit, 10), Row(2, GameEventType.GameEventAddMaxHp, 5));
        // Both singletons are dropped, so the ids Refresh finds can come only from the saved
        // record.
        FightData.ResetForTests();
        GameEventManager.ResetForTests();
        Bonuses.Refresh();
        Assert.Equal(new[] { 1, 2 }, Bonuses.Items.Select(b => b.Data.ID));
    }

    [Fact]
    public void A_gained_bonus_waits_for_the_next_placement()
    {
        Table(Row(1, GameEventType.GameEventCrit, 10));
        Bonuses.OnStageToEnterBattle();
        // The placement has already passed, so the bonus is live but not entered, and the card has
        // no property until the next one.
        Bonuses.AddItem(1);
        Assert.Empty(Caster.AdvancePropertys);
        Assert.False(Bonuses.Items[0].AddedListener);
        Bonuses.OnStageToEnterBattle();
        Assert.Equal(0.1f, Prop(Caster, UnitAdvancePropertyType.Crit), 5);
    }

    [Fact]
    public void Removing_one_of_two_equal_bonuses_ends_it_and_drops_the_id_at_its_place()
    {
        Gain(Row(1, GameEventType.GameEventAddAttack, 10), Row(2, GameEventType.GameEventCrit, 10));
        Bonuses.AddItem(1);
        Bonuses.OnStageToEnterBattle();
        // The later of the two bonuses with id 1; the live list is 1, 2, 1.
        var second = Bonuses.Items[2];
        Assert.Equal(2, GameModel.Instance.MonsterAttackRates.Count);

        Assert.True(Bonuses.RemoveItem(second));

        Assert.False(second.AddedListener);
        Assert.Single(GameModel.Instance.MonsterAttackRates);
        // The two multipliers have equal values, so only identity shows that the first bonus kept
        // its own.
        Assert.Same(GameModel.Instance.MonsterAttackRates[0], ((GameEventAddAttack)Bonuses.Items[0]).valuer);
        // Dropping the first id 1 instead of the last would leave 2, 1. The reset that follows
        // shows that the shorter list was saved too.
        Assert.Equal(new[] { 1, 2 }, FightData.Instance.GameEventList);
        FightData.ResetForTests();
        Assert.Equal(new[] { 1, 2 }, FightData.Instance.GameEventList);
        // A bonus that is no longer in the list gives false and changes nothing.
        Assert.False(Bonuses.RemoveItem(second));
    }

    [Fact]
    public void Enter_and_exit_happen_at_most_once_each_way()
    {
        Gain(Row(1, GameEventType.GameEventCrit, 10));
        var bonus = Bonuses.Items[0];
        // An exit before any enter must do nothing, and the repeated calls below must leave the
        // flag as it is.
        bonus.OnExit();
        Assert.False(bonus.AddedListener);
        bonus.OnEnter();
        bonus.OnEnter();
        Assert.True(bonus.AddedListener);
        bonus.OnExit();
        bonus.OnExit();
        Assert.False(bonus.AddedListener);
    }

    [Fact]
    public void Stored_ids_without_a_row_or_of_no_kind_are_skipped_with_a_log_line()
    {
        Table(Row(1, GameEventType.GameEventCrit, 10), Row(2, GameEventType.None, 10), Row(3, (GameEventType)99, 1));
        // The ids go straight into the stored list, because AddItem does not store an id without a
        // row, as the last lines show.
        FightData.Instance.GameEventList.AddRange(new[] { 1, 777, 2, 3, 1 });

        Bonuses.Refresh();

        // Bad ids are skipped one by one and stay in the stored list; both copies of id 1 around
        // them are built.
        Assert.Equal(new[] { 1, 1 }, Bonuses.Items.Select(b => b.Data.ID));
        var lines = Log.Captured.Select(l => l.Text).ToList();
        Assert.Contains(lines, l => l.Contains("run bonus 777") && l.Contains("no GameEventConfig row"));
        Assert.Contains(lines, l => l.Contains("run bonus 2 has kind 0"));
        Assert.Contains(lines, l => l.Contains("run bonus 3 has kind 99"));

        Bonuses.AddItem(777);
        Assert.Equal(new[] { 1, 777, 2, 3, 1 }, FightData.Instance.GameEventList);
    }

    [Fact]
    public void Clear_ends_every_bonus_and_empties_the_stored_list()
    {
        Gain(Row(1, GameEventType.GameEventAddAttack, 10), Row(2, GameEventType.GameEventCrit, 10));
        Bonuses.OnStageToEnterBattle();
        // A copy, because Clear empties Items and the bonuses must still be asked whether they
        // have ended.
        var bonuses = Bonuses.Items.ToList();
        Bonuses.Clear();
        Assert.All(bonuses, b => Assert.False(b.AddedListener));
        Assert.Empty(Bonuses.Items);
        Assert.Empty(GameModel.Instance.MonsterAttackRates);
        FightData.ResetForTests();
        Assert.Empty(FightData.Instance.GameEventList);
    }

    /// <summary>
    /// Copies are counted: "1,2,2" asks for two of bonus 2 while the run holds one, so one more is
    /// added and the held 1 is not repeated. Spaces are accepted, a part that is no number is
    /// logged and skipped, and an empty text asks for nothing without a complaint.
    /// </summary>
    [Theory]
    [InlineData("2, 1,x,2", new int[0], new[] { 2, 1, 2 }, 1)]
    [InlineData("1,2,2", new[] { 2, 1 }, new[] { 2, 1, 2 }, 0)]
    [InlineData("", new[] { 1 }, new[] { 1 }, 0)]
    public void Developer_bonuses_join_the_run_unless_it_holds_them_already(string asked, int[] held, int[] after, int badParts)
    {
        Table(Row(1, GameEventType.GameEventCrit, 10), Row(2, GameEventType.GameEventSuck, 10));
        foreach (var id in held) Bonuses.AddItem(id);
        // Cleared before Parse runs, so that only complaints about this text are counted.
        Log.ClearCapture();

        Vendrix.DevTools.DevBonus.Gain(Vendrix.DevTools.DevBonus.Parse(asked));

        Assert.Equal(after, FightData.Instance.GameEventList);
        Assert.Equal(badParts, Log.Captured.Count(l => l.Text.Contains("is no bonus id")));
    }
}
