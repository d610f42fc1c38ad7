/*
 * Drives skill entities, groups and parts by hand to pin down on which tick each starts, acts and
 * ends. Tick raises a counter and updates the entity, and Probe parts note that counter in their
 * callbacks, so a test can compare exact tick numbers. Events such as LogicFinishKey are broadcast
 * through a group's notify, either by the test or by a probe as it ends. The later tests use
 * fixture units to cover breaking a skill, delays, value scaling, auto cast, entity creation and
 * self buffs.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Basic;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Skills.Model;

/// <summary>The instance, group and part ticks driven by hand, with probe parts that record the tick they act in.</summary>
public class SkillTickTests : SkillFixture
{
    /// <summary>
    /// Raised before each update, so the first update is tick 1.
    /// </summary>
    int tick;

    /// <summary>Records its start and actions; ends after a number of actions, or raises an event then.</summary>
    sealed class Probe : SkillPartBase
    {
        readonly SkillTickTests owner;
        /// <summary>
        /// Stays at -1 until Start runs, which tells a part that never started from one started on
        /// any real tick.
        /// </summary>
        public int Started = -1;
        public readonly List<int> Acted = new();
        /// <summary>
        /// Compared with the number of actions, which is at least 1 by then, so -1 means the probe
        /// does not end itself.
        /// </summary>
        public int EndAfter = -1;
        public ushort? RaiseAtEnd;
        public int Ends;
        /// <summary>
        /// Holds the group's isEnd as read at the beginning of the latest End, before the base
        /// class or the raised event can change it.
        /// </summary>
        public bool GroupEndedWhenEnding;

        public Probe(SkillTickTests owner, SkillGroupBase group, SkillPartConditionBase? condition = null)
            : base(group, condition ?? new SkillPartConditionBase(Array.Empty<object>())) => this.owner = owner;

        public override void Start() => Started = owner.tick;

        /// <summary>
        /// The tick is recorded before the check, so the action that ends the probe is counted too:
        /// with EndAfter = 1, Acted holds one tick.
        /// </summary>
        public override void Action()
        {
            Acted.Add(owner.tick);
            if (Acted.Count == EndAfter) End();
        }

        /// <summary>
        /// The event goes out after base.End, so the group handles it when this part has already
        /// been ended. Ends is raised on entry, so a second call caused by that event would show in
        /// the count.
        /// </summary>
        public override void End()
        {
            Ends++;
            GroupEndedWhenEnding = belongGroup.isEnd;
            base.End();
            if (RaiseAtEnd is { } key) belongGroup.notify.broadcast(key);
        }
    }

    SkillEntityBase Entity(params SkillGroupBase[] groups)
    {
        var entity = new SkillEntityBase(1);
        entity.SetGroups(groups.ToList());
        return entity;
    }

    /// <summary>
    /// These groups have no caster or target; tests that need a unit call Init themselves.
    /// </summary>
    static SkillGroupBase Group(bool nextIsAniList = false)
    {
        var g = new SkillGroupBase();
        g.Init(null, null, null, nextIsAniList);
        return g;
    }

    void Tick(SkillEntityBase entity, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            tick++;
            entity.Update();
        }
    }

    /// <summary>
    /// Over three ticks the probe starts on 1 and acts on 2 and 3, so a part's start and its first
    /// action do not share a tick.
    /// </summary>
    [Fact]
    public void A_part_starts_on_one_tick_and_first_acts_on_the_next()
    {
        var g = Group();
        var p = new Probe(this, g);
        g.SetParts(new List<SkillPartBase> { p });
        var e = Entity(g);

        Tick(e, 3);

        Assert.Equal(1, p.Started);
        Assert.Equal(new[] { 2, 3 }, p.Acted);
    }

    /// <summary>
    /// The group ends during tick 1, but the entity notices only in its next update, so IsEnd turns
    /// true on tick 2.
    /// </summary>
    [Fact]
    public void A_group_without_parts_ends_on_its_first_tick_and_the_instance_a_tick_later()
    {
        var g = Group();
        var e = Entity(g);

        Tick(e);
        Assert.True(g.isEnd && g.isAniFinish);
        Assert.False(e.IsEnd);
        Tick(e);
        Assert.True(e.IsEnd);
    }

    // The follow-up waits a tick to be moved; queued on the animation list it waits one more.
    public static TheoryData<bool, int> Chains => new() { { false, 2 }, { true, 1 } };

    /// <summary>
    /// The ender starts on tick 1, then acts and ends on tick 2. The follower starts on tick 3 when
    /// nextIsAniList is true and on tick 4 when it is false, well within the six ticks run.
    /// </summary>
    [Theory, MemberData(nameof(Chains))]
    public void A_follow_up_first_ticks_after_its_group_ended(bool nextIsAniList, int ticksLater)
    {
        var first = Group(nextIsAniList);
        var ender = new Probe(this, first) { EndAfter = 1 };
        first.SetParts(new List<SkillPartBase> { ender });
        var next = Group();
        var follower = new Probe(this, next);
        next.SetParts(new List<SkillPartBase> { follower });
        first.SetNext(next);
        var e = Entity(first);

        Tick(e, 6);

        var endedOn = ender.Acted[0];
        Assert.Equal(endedOn + ticksLater, follower.Started);
        // Only the first group was handed to the entity, so the follow-up must be given its owner
        // when it is taken over.
        Assert.Same(e, next.belongEntity);
    }

    /// <summary>
    /// The broadcast alone does not change IsAttacking; the next update moves the group to
    /// skillAniFinishList and clears it. The entity stays alive because the probe has not ended.
    /// </summary>
    [Fact]
    public void The_caster_counts_as_attacking_until_its_group_leaves_the_animation_list()
    {
        var g = Group();
        var p = new Probe(this, g);
        g.SetParts(new List<SkillPartBase> { p });
        var e = Entity(g);

        Tick(e, 2);
        Assert.True(e.IsAttacking);
        g.notify.broadcast(SkillGroupBase.AniFinishKey);
        Assert.True(e.IsAttacking);
        Tick(e);
        Assert.False(e.IsAttacking);
        Assert.Contains(g, e.skillAniFinishList);
        Assert.False(e.IsEnd);
    }

    /// <summary>
    /// When p is ended it raises the same event again, inside the first broadcast. As isEnd is
    /// already set by then, the nested call ends nothing a second time and both probes count one
    /// End.
    /// </summary>
    [Fact]
    public void Logic_finish_marks_the_group_ended_before_ending_parts_that_raise_it_again()
    {
        var g = Group();
        var p = new Probe(this, g) { RaiseAtEnd = SkillGroupBase.LogicFinishKey };
        var q = new Probe(this, g);
        g.SetParts(new List<SkillPartBase> { p, q });
        Entity(g);

        g.notify.broadcast(SkillGroupBase.LogicFinishKey);

        Assert.Equal((1, 1), (p.Ends, q.Ends));
        Assert.True(p.GroupEndedWhenEnding);
        Assert.True(g.isAniFinish);
    }

    /// <summary>
    /// Both probes start on tick 1. On tick 2 p acts, ends and raises the event, which ends q
    /// before its turn in the list, so q has one End and no actions. The entity follows on tick 3.
    /// </summary>
    [Fact]
    public void A_part_raising_the_logic_end_in_a_tick_ends_the_group_in_that_tick_and_later_parts_are_skipped()
    {
        var g = Group();
        var p = new Probe(this, g) { EndAfter = 1, RaiseAtEnd = SkillGroupBase.LogicFinishKey };
        var q = new Probe(this, g);
        g.SetParts(new List<SkillPartBase> { p, q });
        var e = Entity(g);

        Tick(e, 3);

        Assert.True(g.isEnd && g.isAniFinish);
        Assert.Empty(q.Acted);
        Assert.Equal((1, SkillPartState.End), (q.Ends, q.partState));
        Assert.True(e.IsEnd);
    }

    public static TheoryData<bool, bool> Breaks => new() { { true, true }, { false, false } };

    [Theory, MemberData(nameof(Breaks))]
    public void Break_ends_a_breakable_skill_at_once_and_keeps_an_unbreakable_one_without_its_aim_and_animation(bool breakable, bool endsAtOnce)
    {
        var caster = Fighter("caster", UnitType.Player, Vector3.zero);
        var g = new SkillGroupBase();
        g.Init(caster, null, null, false);
        var always = new SkillPartConditionBase(Array.Empty<object>());
        var aim = new SkillPart_AimUnit(g, always, true, 5f, false);
        var ani = new SkillPart_PlayAni(g, always, "attack", true, 0.1f);
        var logic = new Probe(this, g);
        g.SetParts(new List<SkillPartBase> { aim, ani, logic });
        var e = Entity(g);
        Tick(e);
        // An effect object on the group is what makes the skill unbreakable in this test; without
        // one, the break ends everything.
        if (!breakable) g.FxGo = new Vendrix.Engine.Core.GameObject("fx");

        e.EneityBreak();

        // Aim and caster animation never finish by themselves: only the rest of the group tells a break from an end.
        Assert.Equal(endsAtOnce, e.IsEnd);
        Assert.Equal(endsAtOnce ? 1 : 0, logic.Ends);
        Assert.Equal(endsAtOnce ? SkillPartState.End : SkillPartState.Running, logic.partState);
        // The entity stops counting as attacking in both cases by the next update, even when the
        // logic part is still running.
        Tick(e);
        Assert.False(e.IsAttacking);
    }

    public static TheoryData<bool, bool> DeadDelays => new() { { false, false }, { true, true } };

    /// <summary>
    /// The unit is dead before the first update, so a bound delay gains no time at all. The ten
    /// steps have to cover the 0.1 delay for the case that ignores death.
    /// </summary>
    [Theory, MemberData(nameof(DeadDelays))]
    public void A_delay_bound_to_a_dead_unit_freezes_unless_it_ignores_death(bool ignoreDead, bool runsOut)
    {
        var unit = Fighter("bound", UnitType.Player, Vector3.zero);
        var delay = new SkillPartCondition_Time(0.1f, unit, ignoreDead);
        unit.dead = true;

        for (var i = 0; i < 10; i++)
        {
            Engine.Step();
            delay.OnUpdate();
        }

        Assert.Equal(runsOut, delay.CheckCondition());
    }

    [Fact]
    public void A_delay_counts_the_units_own_slowed_time()
    {
        var unit = Fighter("slow", UnitType.Player, Vector3.zero);
        int Frames(float slow)
        {
            unit.SpeedDownValue = slow;
            var delay = new SkillPartCondition_Time(0.3f, unit, false);
            var frames = 0;
            for (; !delay.CheckCondition(); frames++)
            {
                Engine.Step();
                delay.OnUpdate();
            }
            return frames;
        }

        // At a slowdown of 0.5 the delay takes twice the frames. Both counts are whole frames, so
        // one either way is allowed: 18 normal frames would accept 35 to 37.
        var normal = Frames(0f);
        Assert.InRange(Frames(0.5f), 2 * normal - 1, 2 * normal + 1);
    }

    /// <summary>
    /// The probe is given no unit itself, so level 3 and star 2 can reach GetValue only through the
    /// caster set on its group. The result must be exactly 363 for a base of 100.
    /// </summary>
    [Fact]
    public void Values_scale_by_the_caster_cards_level_and_star_in_single_precision()
    {
        var caster = Fighter("caster", UnitType.Player, Vector3.zero, level: 3, star: 2);
        var g = new SkillGroupBase();
        g.Init(caster, null, null, false);
        Entity(g);

        Assert.Equal(363, new Probe(this, g).GetValue(100));
    }

    public static TheoryData<int, string, float, bool> AutoUse => new()
    {
        { 10007, "PlayerAll", 1000f, false },
        { 10007, "PlayerAll", 999f, true },
        { 10006, "PlayerAll", 700f, true },
        { 10006, "PlayerAll", 701f, false },
        { 10005, "PlayerAll", 1000f, true },
        { 10007, "ComputerAll", 1000f, true },
    };

    /// <summary>
    /// With PlayerAll, 10007 is held back at 1000 HP and allowed at 999, while 10006 is allowed up
    /// to and including 700. Neither 10005 nor a ComputerAll target is held back at 1000.
    /// </summary>
    [Theory, MemberData(nameof(AutoUse))]
    public void Auto_cast_of_heals_waits_for_missing_hp(int id, string target, float hp, bool expected)
    {
        var unit = Fighter("u", UnitType.Player, Vector3.zero);
        unit.unitProperty.curHp = hp;
        var row = new SkillConfigData { ID = id, SkillTargetType = target };

        Assert.Equal(expected, row.CanAutoUse(unit));
    }

    [Fact]
    public void An_id_without_a_class_is_logged_and_makes_nothing()
    {
        Assert.Null(SkillManager.Ins.GetEntity(4242));
        Assert.Equal(1, ErrorsContaining("未找到对应技能实体，ID：4242"));
        Assert.IsType<Skill_1016>(SkillManager.Ins.GetEntity(1016));
    }

    public static TheoryData<string, int> SelfBuffs => new() { { "Enemy", 1 }, { "SameSide", 0 } };

    /// <summary>
    /// The row carries one self buff in both cases and only the target type differs, so the count
    /// of 1 or 0 comes from that alone.
    /// </summary>
    [Theory, MemberData(nameof(SelfBuffs))]
    public void A_cast_lays_the_self_buffs_on_the_caster_unless_it_targets_its_own_side(string target, int buffs)
    {
        Rows($$"""{"ID":1003,"SelfSkillBuff":"8:4:0.3","SkillTargetType":"{{target}}","AttackAniName":"attack"}""");
        var caster = Fighter("caster", UnitType.Player, Vector3.zero);

        new Skill_1003(1003).InitSkill(caster, null, 2);

        Assert.Equal(buffs, caster.buffSystem!.buffList.Count);
    }
}
