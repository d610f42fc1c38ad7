/*
 * Follows a unit's death from NewDie through its callback, registry, end check, card, message bus
 * and kill count, and checks what is prepared in the pool when a unit is placed. The fixture's
 * Mode records end checks and the lock count, while Trace keeps the order of events across
 * callbacks. Battle state, table rows and card values have to be in place before the spawn that
 * reads them. Delays and effects run on wall-clock frames of 50 ms, which WallFrames advances
 * apart from the game speed.
 */
using Vendrix.Battle;
using Vendrix.Data.Records;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Battle.Units;

public sealed class UnitDeathTests : UnitFixture
{
    /// <summary>
    /// Slow-down outranks the side, so both slowed rows expect the same effect; without it only the
    /// player side has an effect of its own.
    /// </summary>
    public static TheoryData<UnitType, bool, string> DeathEffects => new()
    {
        { UnitType.Player, false, Unit.DeathFxPlayer },
        { UnitType.Enemy, false, Unit.DeathFxOther },
        { UnitType.ThirdSide, false, Unit.DeathFxOther },
        { UnitType.Player, true, Unit.DeathFxSlowed },
        { UnitType.Enemy, true, Unit.DeathFxSlowed },
    };

    [Theory, MemberData(nameof(DeathEffects))]
    public void The_death_effect_goes_by_slow_then_side_and_returns_after_two_wall_clock_seconds(UnitType side, bool slowed, string fx)
    {
        var unit = Spawn(side);
        if (slowed) unit.UnitState[(int)UnitStateType.SlowDown] = 1;
        // With game time stopped, only a timer on the wall clock can bring the effect back.
        EngineTime.timeScale = 0f;

        unit.NewDie();

        var key = GamePool.KeyOf(fx, GamePool.PoolType.Prefab);
        Assert.Contains(Pool.Running, go => go.name == key);
        // 39 frames are 1950 ms, just short of the two seconds; two more make 2050 ms, when the
        // effect must be back in the queue.
        WallFrames(39);
        Assert.Empty(Pool.Queued(key));
        WallFrames(2);
        Assert.Single(Pool.Queued(key));
    }

    /// <summary>
    /// Models are made ahead only where 103 stands as a whole entry in the skills, so 1030 does not
    /// count, and where the extension text has its six entries: three give none. A summon, or a
    /// spawn while the battle runs, prepares neither models nor the effect.
    /// </summary>
    public static TheoryData<UnitType, string, string, bool, BattleState, int, int> Prepared => new()
    {
        // side, skills, extension text, spawned as a summon, the battle's state at the spawn: death effects of the
        // side and models of the burst made ahead
        { UnitType.Player, "", "", false, BattleState.Ready, 1, 0 },
        { UnitType.Enemy, "1001;103", "902|902|902|902|902|902", false, BattleState.Ready, 1, 6 },
        { UnitType.Enemy, "103", "902|902|902", false, BattleState.Ready, 1, 0 },
        { UnitType.Enemy, "1030", "902|902|902|902|902|902", false, BattleState.Ready, 1, 0 },
        { UnitType.Enemy, "103", "77|1|1|1|1|1", false, BattleState.Ready, 1, 0 },
        { UnitType.Enemy, "103", "902|902|902|902|902|902", true, BattleState.Ready, 0, 0 },
        { UnitType.Enemy, "103", "902|902|902|902|902|902", false, BattleState.Running, 0, 0 },
    };

    [Theory, MemberData(nameof(Prepared))]
    public void A_unit_placed_before_the_fight_has_its_death_effect_and_its_burst_made_ahead_and_summons_and_late_spawns_do_not(
        UnitType side, string skills, string extension, bool summon, BattleState state, int effects, int models)
    {
        var row = Row(Soldier + 50, 100);
        row.Skills = skills;
        row.ExtensionData = extension;
        Rows(row);
        // Set before the spawn, because the spawn itself decides by this state whether to make
        // anything ahead.
        Mode.battleState = state;

        Spawn(side, row.ID, summon: summon);

        var fx = side == UnitType.Player ? Unit.DeathFxPlayer : Unit.DeathFxOther;
        Assert.Equal(effects, Pool.ReadyCount(GamePool.KeyOf(fx, GamePool.PoolType.Prefab)));
        Assert.Equal(models, Pool.ReadyCount(GamePool.KeyOf(SoldierModel, GamePool.PoolType.Model)));
    }

    [Fact]
    public void A_model_placed_again_from_the_pool_makes_no_more_copies_and_a_new_model_makes_its_own()
    {
        var row = Row(Soldier + 70, 100);
        row.Skills = "103";
        row.ExtensionData = "902|902|902|902|902|902";
        Rows(row);
        Mode.battleState = BattleState.Ready;
        var models = GamePool.KeyOf(SoldierModel, GamePool.PoolType.Model);
        var effects = GamePool.KeyOf(Unit.DeathFxOther, GamePool.PoolType.Prefab);

        var first = Spawn(UnitType.Enemy, row.ID);
        first.UnitDestroy(true);
        // The destroyed unit is taken up again by the next spawn only after this frame has passed.
        Frames(1);
        Assert.Same(first, Spawn(UnitType.Enemy, row.ID));
        Assert.Equal(6, Pool.ReadyCount(models));
        Assert.Equal(1, Pool.ReadyCount(effects));

        // Nothing idle is left, so this one comes from the copies made ahead: a model new to the pool's work.
        Spawn(UnitType.Enemy, row.ID, x: 3f);
        // One of the six copies became this unit, leaving five, and its own burst adds six more.
        Assert.Equal(5 + 6, Pool.ReadyCount(models));
        Assert.Equal(2, Pool.ReadyCount(effects));
    }

    /// <summary>
    /// Each mention of a skill counts, so naming 9901 twice doubles both numbers, while the x
    /// between them is passed over. An effect used as a strike is made twice and one used as a hit
    /// once, which is why 9902 gives 1.
    /// </summary>
    public static TheoryData<string, bool, int, int> PreparedSkillEffects => new()
    {
        // skills, spawned as a summon: copies made ahead of one effect (the cast's) and of another (a strike's, a hit's)
        { "9901", false, 1, 2 },
        { "9901;x;9901", false, 2, 4 },
        { "9902", false, 0, 1 },
        { "9999;", false, 0, 0 },
        { "9901", true, 0, 0 },
    };

    [Theory, MemberData(nameof(PreparedSkillEffects))]
    public void A_placed_unit_has_the_effects_its_skills_name_made_ahead_and_two_of_each_strike(string skills, bool summon, int casts, int strikes)
    {
        var table = Vendrix.Data.Tables.RefSkillConfigList.Instance.refList;
        // The table outlives a single case, so rows left by an earlier one are removed before they
        // are added again.
        table.RemoveAll(r => r.ID is 9901 or 9902);
        table.Add(new Vendrix.Data.Tables.SkillConfigData { ID = 9901, SkillCastObjName = Unit.DeathFxSlowed, SkillAttackObjName = Vendrix.Battle.UnitComponent_ShieldMan.DropFx, SkillHitEffectObjName = "NoSuchFx" });
        table.Add(new Vendrix.Data.Tables.SkillConfigData { ID = 9902, SkillHitEffectObjName = Vendrix.Battle.UnitComponent_ShieldMan.DropFx });
        var row = Row(Soldier + 60, 100);
        row.Skills = skills;
        Rows(row);
        Log.ClearCapture();
        Mode.battleState = BattleState.Ready;

        // Left unstarted to show that the copies are made at placement and do not wait for the
        // start.
        Spawn(UnitType.Enemy, row.ID, start: false, summon: summon);

        Assert.Equal(casts, Pool.ReadyCount(GamePool.KeyOf(Unit.DeathFxSlowed, GamePool.PoolType.Prefab)));
        Assert.Equal(strikes, Pool.ReadyCount(GamePool.KeyOf(Vendrix.Battle.UnitComponent_ShieldMan.DropFx, GamePool.PoolType.Prefab)));
        // An effect no template stands behind, and a skill entry that is no number, say nothing at set-up.
        Assert.False(Log.Contains("NoSuchFx"));
        Assert.False(Log.Contains("技能配置不是整数"));
    }

    [Fact]
    public void The_death_sequence_calls_back_then_leaves_the_registry_checks_the_end_then_reports_and_counts()
    {
        var player = Spawn(UnitType.Player, x: -3f);
        var enemy = Spawn(UnitType.Enemy);
        // Reads the registry from inside the callback: the dying enemy must still be counted
        // there, and be gone by the end check.
        enemy.RegisterOnDeathCallback(id => Trace.Add("callback " + (id == enemy.ID) + " enemies=" + Registered(UnitType.Enemy)));
        Messenger.AddListener(MessengerEvent.ON_UNIT_ENEMY_DIE,
            () => Trace.Add("bus pooled=" + !enemy.gameObject.activeSelf + " kills=" + GameModel.Instance.KillCount));

        enemy.NewDie();
        // A hit on the dead unit must add nothing to the trace and no second kill.
        enemy.OnDamage(5, player);

        // The bus event comes when the object is already inactive but the kill is not yet counted,
        // so a listener reading KillCount sees the number before this death.
        Assert.Equal(new[] { "callback True enemies=1", "EndCheck players=1 enemies=0", "bus pooled=True kills=0" }, Trace);
        Assert.Equal(1, GameModel.Instance.KillCount);
        Assert.Null(enemy.deathCallback);
        Assert.True(enemy.dead);
    }

    [Fact]
    public void A_death_delay_holds_the_end_check_for_the_longest_delay_on_the_wall_clock_even_at_game_speed_0()
    {
        Spawn(UnitType.Player, x: -3f);
        var enemy = Spawn(UnitType.Enemy);
        enemy.unitComponents.Add(new Delay(enemy, 0.5f));
        enemy.unitComponents.Add(new Delay(enemy, 1.2f));
        EngineTime.timeScale = 0f;

        enemy.NewDie();
        // Two delaying components still take a single lock for the unit.
        Assert.Equal(1, Mode.locknum);
        // 23 frames are 1150 ms and 25 are 1250 ms, on either side of the longer delay of 1.2 s.
        // Neither the shorter delay of 0.5 s nor the sum of 1.7 s would fit.
        WallFrames(23);
        Assert.Equal(0, Mode.EndChecks);
        WallFrames(2);
        Assert.Equal(1, Mode.EndChecks);
        Assert.Equal(0, Mode.locknum);
        // Two more seconds, to show that the shorter delay brings no late second check.
        WallFrames(40);
        Assert.Equal(1, Mode.EndChecks);
    }

    /// <summary>
    /// Death delays one after another and overlapping: each unlocks once, at its own time, and nothing fires again later.
    /// </summary>
    [Fact]
    public void Death_delays_in_turn_and_at_once_each_release_the_end_check_once_at_their_own_time()
    {
        Spawn(UnitType.Player, x: -3f);
        Unit Dying(float delay, float x)
        {
            var unit = Spawn(UnitType.Enemy, x: x);
            unit.unitComponents.Add(new Delay(unit, delay));
            return unit;
        }
        var first = Dying(0.5f, 0f);
        var second = Dying(1f, 2f);
        var third = Dying(0.5f, 4f);
        EngineTime.timeScale = 0f;
        var locks = new List<int>();
        // Notes the lock count after every single frame, so that a lock released a frame early or
        // late shows in the list.
        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                WallFrames(1);
                locks.Add(Mode.locknum);
            }
        }

        first.NewDie();
        Watch(12);
        // The second dies after frame 12, at 600 ms, and the third after frame 14, at 700 ms,
        // which gives the ends of 1600 and 1200 ms used below.
        second.NewDie();
        Watch(2);
        third.NewDie();
        Watch(60);

        // 50 ms a frame: the first lock ends at 500 ms (frame 10), the third at 1200 ms, the second at 1600 ms.
        var expected = Enumerable.Repeat(1, 9).Concat(Enumerable.Repeat(0, 3)).Concat(Enumerable.Repeat(1, 2))
            .Concat(Enumerable.Repeat(2, 9)).Concat(Enumerable.Repeat(1, 8)).Concat(Enumerable.Repeat(0, 43)).ToList();
        Assert.Equal(expected, locks);
        // Three locks end but only two checks run: the third unit's release leaves the second
        // one's lock held, so the check waits until the count is back at zero.
        Assert.Equal(2, Mode.EndChecks);
    }

    [Fact]
    public void A_revived_unit_is_registered_before_the_end_check_keeps_the_card_and_member_and_starts_fresh()
    {
        WithFightSceneUI();
        var card = new FightUnit(Soldier, 1, 1, CardType.Monster);
        card.SetAdvancePropertyValue(UnitAdvancePropertyType.Revive, 1f);
        card.SetAdvancePropertyValue(UnitAdvancePropertyType.MaxHp, 0.2f);
        // The member with index 1 starts from the second entry, 50, and not from full HP.
        card.HPs = new List<float> { 30f, 50f };
        card.savedHpByOver = true;
        FightData.Instance.Units.Add(card);
        var dying = SpawnCardMember(card, 1, 0f);
        Assert.Equal(50f, dying.unitProperty.curHp);

        dying.NewDie();

        // The one player counted is already the revived unit, so a side whose last unit revives is
        // not seen as empty by the end check.
        Assert.Equal(new[] { "EndCheck players=1 enemies=0" }, Trace);
        var revived = RoomDataManager.Ins!.unitDic[UnitType.Player].Single();
        Assert.NotSame(dying, revived);
        Assert.Same(card, revived.fightUnit);
        Assert.Equal(1, revived.groupIndex);
        // The 0.2 on the card raises 100 to 120, and the revived unit starts full instead of from
        // the saved 50.
        Assert.Equal(120f, revived.unitProperty.maxHp, 3);
        Assert.Equal(120f, revived.unitProperty.curHp, 3);
        Assert.Equal(1f, revived.unitProperty.GetAdvancePropertyValue(UnitAdvancePropertyType.Revive));
        Assert.False(revived.Dead);
        // The card stays on the team (its revived member lives on); its own properties are untouched.
        Assert.Contains(card, FightData.Instance.Units);
        // The death is still written to the member's entry on the card, although the member lives
        // on as a new unit.
        Assert.Equal(0f, card.HPs[1]);
        Assert.Equal(2, card.AdvancePropertys.Count);
    }

    [Fact]
    public void A_card_leaves_for_the_cemetery_with_its_last_living_unit_not_with_another_card_of_the_same_monster()
    {
        WithFightSceneUI();
        var a = new FightUnit(Soldier, 1, 1, CardType.Monster);
        var b = new FightUnit(Soldier, 1, 1, CardType.Monster);
        a.HPs = new List<float> { 100f, 100f, 100f };
        FightData.Instance.Units.AddRange(new[] { a, b });
        var members = new[] { SpawnCardMember(a, 0, 0f), SpawnCardMember(a, 1, 2f), SpawnCardMember(a, 2, 4f) };
        // A second card with the same monster id, so that a search by id instead of by the card
        // itself would be caught.
        SpawnCardMember(b, 0, 6f);

        members[0].NewDie();
        members[1].NewDie();
        // Each death zeroes its own member's entry; the card stays on the team while one entry is
        // above zero.
        Assert.Equal(new[] { 0f, 0f, 100f }, a.HPs);
        Assert.Contains(a, FightData.Instance.Units);

        members[2].NewDie();
        Assert.DoesNotContain(a, FightData.Instance.Units);
        Assert.Contains(a, FightData.Instance.UnitCemeterys);
        Assert.Contains(a, GameModel.Instance.ToCemeteryEveryDay);
        Assert.Contains(b, FightData.Instance.Units);
    }

    /// <summary>
    /// Side, fight scene UI present, summoned, event expected; an empty text means that neither
    /// event may be heard.
    /// </summary>
    public static TheoryData<UnitType, bool, bool, string> BusEvents => new()
    {
        { UnitType.Player, false, false, MessengerEvent.ON_UNIT_PLAYER_DIE },
        { UnitType.Enemy, false, false, MessengerEvent.ON_UNIT_ENEMY_DIE },
        { UnitType.ThirdSide, false, false, "" },
        { UnitType.Enemy, true, false, "" },
        { UnitType.Player, false, true, "" },
    };

    [Theory, MemberData(nameof(BusEvents))]
    public void Deaths_go_on_the_bus_only_without_the_fight_scene_ui_and_never_for_summons(UnitType side, bool fightUi, bool summon, string expected)
    {
        if (fightUi) WithFightSceneUI();
        var heard = new List<string>();
        Messenger.AddListener(MessengerEvent.ON_UNIT_PLAYER_DIE, () => heard.Add(MessengerEvent.ON_UNIT_PLAYER_DIE));
        Messenger.AddListener(MessengerEvent.ON_UNIT_ENEMY_DIE, () => heard.Add(MessengerEvent.ON_UNIT_ENEMY_DIE));

        Spawn(side, summon: summon).NewDie();

        Assert.Equal(expected == "" ? Array.Empty<string>() : new[] { expected }, heard);
    }

    [Fact]
    public void Summons_leave_cards_alone_but_a_summoned_enemy_still_counts_as_a_kill()
    {
        WithFightSceneUI();
        var summoned = Spawn(UnitType.Player, summon: true);
        var card = summoned.fightUnit!;
        // Put on the team by hand, so that a wrong removal of a summon's card would show.
        FightData.Instance.Units.Add(card);
        // Copied, since comparing the list with itself would hide a change made in place.
        var hps = card.HPs.ToArray();

        summoned.NewDie();
        Spawn(UnitType.Enemy, summon: true).NewDie();

        Assert.Equal(hps, card.HPs);
        Assert.Contains(card, FightData.Instance.Units);
        // Only the enemy adds to the count; the player's summon that died before it does not.
        Assert.Equal(1, GameModel.Instance.KillCount);
    }

    [Fact]
    public void A_summon_of_a_monster_without_a_row_spawns_nothing_and_says_so()
    {
        Log.ClearCapture();
        // The missing row ends in null and a log entry with the id, not in an exception, so
        // callers have to expect null.
        Assert.Null(CommonFunction.SummonSpawnUnit(UnitType.Enemy, 4242, 1, 1, default, 0f, true, 1f, null, false));
        Assert.True(Log.Contains("4242"));
        Assert.Equal(0, Registered(UnitType.Enemy));
    }

    [Fact]
    public void A_card_whose_monster_has_no_row_makes_no_unit_and_says_so()
    {
        // Init is called on an existing unit, so one is spawned and destroyed first; this also
        // takes it out of the registry. The log is cleared afterwards so that only what Init says
        // is checked.
        var unit = Spawn(UnitType.Player);
        unit.UnitDestroy(true);
        Log.ClearCapture();

        unit.Init(new FightUnit(4343, 1, 1, CardType.Monster), UnitType.Player, 1f, false, 0);

        Assert.True(Log.Contains("4343"));
        // The unit keeps its dead state and stays unregistered when Init finds no row, so nothing
        // half set up joins the fight.
        Assert.True(unit.Dead);
        Assert.Equal(0, Registered(UnitType.Player));
    }

    sealed class Delay : UnitComponentBase
    {
        readonly float _seconds;

        public Delay(Unit unit, float seconds) : base(unit) => _seconds = seconds;

        /// <summary>
        /// The seconds returned hold back the end check after the death; among several components
        /// the longest counts.
        /// </summary>
        public override float ComponentOnDeath() => _seconds;
    }
}
