/*
 * Exercises buffs on spawned units: the gate that refuses some of them, the counters, speed, looks
 * and hp they change while they run, and what their end undoes. Many tests go through Grant, which
 * puts the buffs in the unit's buffSystem at once; their effects come with the frames stepped
 * afterwards, so a test calls Frames before it reads an effect. UnitState holds counters rather
 * than flags, so two buffs of one kind can hold the same state together. The later tests call
 * BeginGrant, Give and End themselves to see which records the targets share and what gets logged.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;
using Vendrix.Game.Tests.Battle.Units;

namespace Vendrix.Game.Tests.Battle.Buffs;

public sealed class BuffSystemTests : UnitFixture
{
    /// <summary>
    /// Parses the text into records, builds one set of buffs for the target from them and adds
    /// these to its buffSystem, which has the last word on each. The giver goes into the records,
    /// while lv is handed over when the buffs are built. The target must have started, since its
    /// buffSystem is used without a null check.
    /// </summary>
    static void Grant(Unit target, string text, Unit? from = null, int lv = 1)
        => target.buffSystem!.Add(BuffManager.Ins.GetBuffEntitys(target, BuffManager.Ins.GetBuffDatas(from, target, text), null, lv));

    /// <summary>
    /// The raw counter: 0 means the state is off, and 2 means that two buffs hold it.
    /// </summary>
    static short State(Unit unit, UnitStateType s) => unit.UnitState[(int)s];

    /// <summary>
    /// Reads the colour from the first renderer's property block, where the tint is set, and not
    /// from its material.
    /// </summary>
    static Color Tint(Unit unit)
    {
        var block = new MaterialPropertyBlock();
        unit.meshRenderers[0].GetPropertyBlock(block);
        return block.GetColor(SingletonManager.ColorProp);
    }

    /// <summary>
    /// State the unit is already in, the buff offered, and whether it gets in. Unstoppable refuses
    /// slow, freeze, push and numbness; Invincible refuses a freeze but lets rage and poison
    /// through; Freeze refuses numbness but not a slow or a poison. The null row shows that
    /// numbness is accepted by a unit in no such state.
    /// </summary>
    public static TheoryData<UnitStateType?, string, bool> Gate => new()
    {
        { UnitStateType.Unstoppable, "2:1:0.3", false },
        { UnitStateType.Unstoppable, "3:1", false },
        { UnitStateType.Unstoppable, "1:1:0.1", false },
        { UnitStateType.Unstoppable, "5:1", false },
        { UnitStateType.Invincible, "3:1", false },
        { UnitStateType.Invincible, "8:1:0.5", true },
        { UnitStateType.Freeze, "5:1", false },
        { UnitStateType.Freeze, "2:1:0.3", true },
        { UnitStateType.Freeze, "10:1:1:0:5", true },
        { UnitStateType.Invincible, "10:1:1:0:5", true },
        { null, "5:1", true },
    };

    [Theory, MemberData(nameof(Gate))]
    public void The_gate_refuses_control_to_unstoppable_and_invincible_units_and_numbness_to_frozen_ones(UnitStateType? state, string text, bool accepted)
    {
        var unit = Spawn(UnitType.Enemy);
        // The counter is set by hand, so the gate is tested without a buff that would itself add
        // to buffList.
        if (state != null) unit.UnitState[(int)state.Value] = 1;
        Grant(unit, text);
        Assert.Equal(accepted ? 1 : 0, unit.buffSystem!.buffList.Count);
    }

    [Fact]
    public void Nothing_is_granted_once_the_battle_is_over()
    {
        var unit = Spawn(UnitType.Enemy);
        Mode.battleState = BattleState.Over;
        Grant(unit, "10:1:1:0:5|7");
        Assert.Empty(unit.buffSystem!.buffList);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_half_second_buff_at_frames_of_30_ms_acts_through_frame_16_and_ends_in_frame_17_on_engine_time(bool slowed)
    {
        // 16 frames make 0.48 s, short of the 0.5 s the buff lasts, and the 17th makes 0.51 s. The
        // slowed case must give the same count: if the buff ran on the unit's own halved time, it
        // would last about twice as many frames.
        Engine.Dt = 0.03f;
        var unit = Spawn(UnitType.Enemy);
        if (slowed) unit.SpeedDownValue = 0.5f;
        Grant(unit, "4:0.5");
        Frames(16);
        Assert.Equal(1, State(unit, UnitStateType.Unstoppable));
        Frames(1);
        Assert.Equal(0, State(unit, UnitStateType.Unstoppable));
        Assert.Empty(unit.buffSystem!.buffList);
    }

    [Fact]
    public void Slows_take_the_strongest_in_force_and_the_tint_goes_back_to_white_when_the_last_ends()
    {
        var unit = Spawn(UnitType.Enemy);
        // Slows of 0.3 for 3 s and 0.5 for 5 s overlap. The speed factor must be 0.5, from the
        // stronger one alone; adding them would leave 0.2 and multiplying them 0.35.
        Grant(unit, "2:3:0.3|2:5:0.5");
        Frames(1);
        Assert.Equal(0.5f, unit.SpeedChangeValue);
        Assert.Equal(SkinColor.SlowDown, Tint(unit));
        // By now the 3 s slow has ended and the 5 s one still runs, so the factor must not move.
        // The frame counts rest on the fixture's frame time, as this test sets none of its own.
        Frames(62);
        Assert.Single(unit.buffSystem!.buffList);
        Assert.Equal(0.5f, unit.SpeedChangeValue);
        Frames(40);
        Assert.Equal(1f, unit.SpeedChangeValue);
        Assert.Equal(3f, unit.MoveSpeed);
        Assert.Equal(Color.white, Tint(unit));
    }

    [Fact]
    public void Two_freezes_keep_the_ice_until_the_second_ends_but_the_first_end_brings_the_agent_back()
    {
        var unit = Spawn(UnitType.Player);
        // Both freezes start in the same frame, so the counter stands at 2 until the one of 1 s
        // ends.
        Grant(unit, "3:1|3:2");
        Frames(1);
        Assert.Equal("iceMaterial", unit.mainMaterial!.name);
        Assert.False(unit.agent!.enabled);
        Assert.Equal(0f, unit.animator!.speed);
        // One freeze is left. The agent is already enabled again by the first end, while the ice
        // material stays until the last freeze is gone.
        Frames(21);
        Assert.Equal(1, State(unit, UnitStateType.Freeze));
        Assert.True(unit.agent.enabled);
        Assert.Equal("iceMaterial", unit.mainMaterial!.name);
        Frames(20);
        Assert.Equal("allyMaterial", unit.mainMaterial!.name);
        Assert.Equal(1f, unit.animator.speed);
    }

    [Fact]
    public void Numbness_drops_the_ai_state_and_gives_move_back_as_it_was()
    {
        var unit = Spawn(UnitType.Enemy);
        // The AI gets a current state so that the later null check proves that the numbness
        // dropped it.
        unit.aiSystem = new AISystem(unit) { currentState = new Standing() };
        // Move is true beforehand, because the end of the numbness must restore the earlier value;
        // starting from false would not tell restoring from leaving it off.
        unit.SetBool("Move", true);
        Grant(unit, "5:0.5");
        Frames(1);
        Assert.False(unit.animator!.GetBool("Move"));
        Assert.False(unit.aiSystem.enableAI);
        Assert.Null(unit.aiSystem.currentState);
        Assert.False(unit.CanDoAI);
        Frames(10);
        Assert.True(unit.animator.GetBool("Move"));
        Assert.True(unit.aiSystem.enableAI);
        Assert.True(unit.CanDoAI);
    }

    [Fact]
    public void A_recover_heals_at_once_and_a_poison_first_hurts_one_interval_in_without_attacker()
    {
        // 0.125 is exact in binary, so 8 frames add up to exactly one interval of 1 s with no
        // rounding. The recover acts in frame 1 and again in frame 9, taking hp from 50 to 80 to
        // 110. The poison does nothing in frames 1 to 8 and takes its first 11 hp in frame 9.
        Engine.Dt = 0.125f;
        var healed = Spawn(UnitType.Player, star: 2);
        var poisoned = Spawn(UnitType.Enemy, x: 3f);
        healed.unitProperty.curHp = 50f;
        poisoned.unitProperty.curHp = 50f;
        Grant(healed, "6:3:1:0:10");
        Grant(poisoned, "10:3:1:0:10", from: healed, lv: 2);

        Frames(1);
        Assert.Equal(80f, healed.unitProperty.curHp);
        Frames(7);
        Assert.Equal(50f, poisoned.unitProperty.curHp);
        Assert.Equal(80f, healed.unitProperty.curHp);
        Frames(1);
        Assert.Equal(39f, poisoned.unitProperty.curHp);
        Assert.Equal(110f, healed.unitProperty.curHp);
    }

    [Fact]
    public void A_percent_recover_reads_its_giver()
    {
        var giver = Spawn(UnitType.Player, Giant);
        var owner = Spawn(UnitType.Player, x: 3f);
        // A tenth of the giver's 200 lifts the owner from 10 to 30. Reading the owner's own
        // current hp would add just 1.
        giver.unitProperty.curHp = 200f;
        owner.unitProperty.curHp = 10f;
        Grant(owner, "6:3:1:1:0.1", from: giver);
        Frames(1);
        Assert.Equal(30f, owner.unitProperty.curHp);
    }

    [Fact]
    public void EndAll_ends_each_buff_once_and_a_second_end_undoes_nothing()
    {
        var unit = Spawn(UnitType.Enemy);
        Grant(unit, "4:5|4:5|8:5:0.5");
        Frames(1);
        // A copy is needed, because EndAll empties buffList and the same buffs are ended again
        // below.
        var buffs = unit.buffSystem!.buffList.ToList();
        Assert.Equal(2, State(unit, UnitStateType.Unstoppable));

        unit.buffSystem.EndAll();
        // Ending twice must not lower a counter twice: the two unstoppable buffs would otherwise
        // take it from 2 past 0.
        foreach (var b in buffs) b.BuffEnd();

        Assert.All(buffs, b => Assert.True(b.IsEnd));
        Assert.Equal(0, State(unit, UnitStateType.Unstoppable));
        Assert.Equal(0, State(unit, UnitStateType.Rage));
        Assert.Empty(unit.buffSystem.buffList);
        Assert.All(unit.buffSystem.buffDict.Values, list => Assert.Empty(list));

        // A unit whose buffs were all ended must still take new ones and count them from 0.
        Grant(unit, "4:5");
        Frames(1);
        Assert.Equal(1, State(unit, UnitStateType.Unstoppable));
    }

    [Fact]
    public void A_buff_ended_before_it_started_lowers_no_counter()
    {
        var unit = Spawn(UnitType.Enemy);
        Grant(unit, "4:5");
        // No frame has run, so the buff has not yet raised its counter. If this end lowered it all
        // the same, the next buff would bring it from -1 to 0 and the unit would not be
        // unstoppable.
        unit.buffSystem!.buffList[0].BuffEnd();
        Grant(unit, "4:5");
        Frames(1);
        Assert.Equal(1, State(unit, UnitStateType.Unstoppable));
    }

    [Fact]
    public void A_buff_that_ends_another_mid_pass_makes_no_later_buff_miss_its_update()
    {
        var unit = Spawn(UnitType.Enemy);
        // A time of -1 keeps the three buffs from running out, so the victim can leave the list
        // through the ender alone.
        var data = new BuffData { buffType = BuffType.Unstoppable, buffTime = -1f };
        var victim = new Probe();
        var ender = new Ender(victim);
        var last = new Probe();
        // The order matters: the ender acts first and ends the victim behind it during the same
        // pass. A loop by index over a list that shrinks at that moment would step over the last
        // buff.
        foreach (var b in new BuffBase[] { ender, victim, last })
        {
            b.Bind(unit, data);
            unit.buffSystem!.Add(b);
        }

        Frames(1);

        Assert.Equal(0, victim.Actions);
        Assert.Equal(1, last.Actions);
        Assert.Equal(new BuffBase[] { ender, last }, unit.buffSystem!.buffList);
    }

    /// <summary>
    /// A grant's record is shared by the buffs it gives to every target, and no later grant ever takes it: a buff of
    /// the old grant still running keeps reading its own kind, time and giver.
    /// </summary>
    [Fact]
    public void A_grant_shares_its_record_among_its_targets_and_a_later_grant_never_takes_it()
    {
        var a = Spawn(UnitType.Enemy);
        var b = Spawn(UnitType.Enemy, x: 3f);
        var grant = BuffManager.Ins.BeginGrant(a, "4:-1");
        grant.Give(a, null, 1);
        grant.Give(b, null, 1);
        grant.End();
        var shared = a.buffSystem!.buffList[0].buffData;
        Assert.Same(shared, b.buffSystem!.buffList[0].buffData);

        // With this buff ended, the one on the second unit is the remaining user of the record,
        // and its time of -1 keeps it running when the next grant opens.
        a.buffSystem.buffList[0].BuffEnd();
        Frames(2);
        var again = BuffManager.Ins.BeginGrant(null, "2:1:0.5");

        Assert.DoesNotContain(shared, again.Records);
        Assert.Equal(BuffType.Unstoppable, shared.buffType);
        Assert.Same(a, shared.fromUnit);
        Assert.Same(shared, b.buffSystem.buffList[0].buffData);
    }

    // Two grants of the text open at once, from two units to two others.
    string TwoGrantsAtOnce(string spec)
    {
        BuffManager.ResetForTests();
        var from = new[] { Spawn(UnitType.Player, x: -3f), Spawn(UnitType.Player, x: -6f) };
        var to = new[] { Spawn(UnitType.Enemy, x: 3f), Spawn(UnitType.Enemy, x: 6f) };
        // ToList opens both grants here, before either gives anything; a lazy query would open new
        // ones each time it was walked. Both stay open across the Give calls, so a record or buff
        // shared between them would show up below as the wrong giver.
        var grants = from.Select(f => BuffManager.Ins.BeginGrant(f, spec)).ToList();
        for (var i = 0; i < 2; i++) grants[i].Give(to[i], null, 1);
        foreach (var g in grants) g.End();
        Frames(1);
        // Each container's list of a kind holds its own buffs of that kind, and only those.
        foreach (var t in to)
            foreach (var kind in Enum.GetValues<BuffType>().Skip(1))
                Assert.Equal(t.buffSystem!.buffList.Where(b => b.buffData.buffType == kind), t.buffSystem.GetTypeList(kind) ?? new List<BuffBase>());
        // One part per target, joined by " | ", with its buffs as class, kind/time/value, whether
        // the giver is the unit that opened this target's grant, and IsEnd.
        return string.Join(" | ", to.Select((t, i) => string.Join(";", t.buffSystem!.buffList.Select(b =>
            $"{b.GetType().Name} {b.buffData.buffType}/{b.buffData.buffTime}/{b.buffData.buffMainValue}/"
            + (ReferenceEquals(b.buffData.fromUnit, from[i]) ? "own" : "other") + "/" + b.IsEnd))));
    }

    [Theory]
    [InlineData("5:0.5", "Buff_Numbness Numbness/0.5/0/own/False | Buff_Numbness Numbness/0.5/0/own/False")]
    [InlineData("5:0.5|5:0.3", "Buff_Numbness Numbness/0.5/0/own/False;Buff_Numbness Numbness/0.3/0/own/False | Buff_Numbness Numbness/0.5/0/own/False;Buff_Numbness Numbness/0.3/0/own/False")]
    [InlineData("2:1:0.5|4:1", "Buff_SlowDown SlowDown/1/0.5/own/False;Buff_Unstoppable Unstoppable/1/0/own/False | Buff_SlowDown SlowDown/1/0.5/own/False;Buff_Unstoppable Unstoppable/1/0/own/False")]
    public void Grants_open_at_once_give_each_target_its_own_givers_buffs_and_share_nothing(string spec, string given)
        => Assert.Equal(given, TwoGrantsAtOnce(spec));

    [Fact]
    public void A_text_that_does_not_read_complains_at_its_first_grant_only()
    {
        // Cleared once before both grants, so the single line asserted below counts for the two
        // together.
        Log.ClearCapture();
        BuffManager.Ins.BeginGrant(null, "x:1|5:0.5").End();
        BuffManager.Ins.BeginGrant(null, "x:1|5:0.5").End();
        Assert.Single(Log.Captured, l => l.Text.Contains("x:1"));
    }

    [Fact]
    public void A_grant_to_a_unit_that_has_not_started_is_dropped_with_a_log()
    {
        // An unstarted unit has no buffSystem yet, so Give has nowhere to put the buff and must
        // neither throw nor create one.
        var placed = Spawn(UnitType.Enemy, start: false);
        Log.ClearCapture();
        var grant = BuffManager.Ins.BeginGrant(null, "5:0.5");
        grant.Give(placed, null, 1);
        grant.End();
        Assert.Null(placed.buffSystem);
        Assert.True(Log.Contains(placed.name));
    }

    /// <summary>
    /// An AI state that does nothing, there to make currentState non-null.
    /// </summary>
    sealed class Standing : AIState_Base
    {
        public Standing() : base(StateID.Stand)
        {
        }

        public override void OnUpdate(Unit u)
        {
        }
    }

    /// <summary>
    /// Counts its updates and changes nothing on the unit, so a missed update is seen directly.
    /// </summary>
    sealed class Probe : BuffBase
    {
        public int Actions;

        public override void BuffStart()
        {
        }

        public override void BuffAction() => Actions++;
    }

    /// <summary>
    /// Ends another buff from within its own update, which makes the list change while the buffs
    /// are being walked.
    /// </summary>
    sealed class Ender : BuffBase
    {
        readonly BuffBase _victim;

        public Ender(BuffBase victim) => _victim = victim;

        public override void BuffStart()
        {
        }

        public override void BuffAction() => _victim.BuffEnd();
    }
}
