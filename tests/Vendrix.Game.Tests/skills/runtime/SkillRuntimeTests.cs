/*
 * Follows a unit's skill component from the choice of a skill through cast, tick and cooldown to
 * its removal from the manager. Tests load rows first, then create fighters that carry the ids,
 * and either call the component directly or step the engine so that the manager ticks it. Outcomes
 * are read from the running casts, the remaining cooldown, the owner's notifications and the
 * captured errors. Where only the order of ticks and removals matters, TimedCast takes the place
 * of a cast built from a row.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Basic;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Skills.Runtime;

/// <summary>Skill choice, reach queries, casting, cooldowns, passive triggers and the manager's clean-up.</summary>
public class SkillRuntimeTests : SkillFixture
{
    /// <summary>
    /// A non-empty passive text also sets IsPassive, so one argument controls both columns. The
    /// target and passive texts go in unchecked, which lets a test write a name that no enum member
    /// has.
    /// </summary>
    static string Row(int id, int priority = 1, float reach = 5f, float min = 0f, float cd = 1f, string target = "Enemy", string passive = "")
        => $$"""{"ID":{{id}},"Damage":10,"SkillRange":9,"Priority":{{priority}},"AttackDistance":{{reach}},"AttackDistanceMin":{{min}},"CD":{{cd}},"SkillTargetType":"{{target}}","AttackAniName":"attack","IsPassive":{{(passive.Length > 0 ? "true" : "false")}},"PassiveType":"{{passive}}"}""";

    // (rows, distance to the target, skill on cooldown or 0) -> chosen id
    public static TheoryData<string[], float, int, int> Choices => new()
    {
        { new[] { Row(1003, priority: 0) }, 1f, 0, 0 },
        { new[] { Row(1003), Row(1004) }, 1f, 0, 1003 },
        { new[] { Row(1003), Row(1004, priority: 2) }, 1f, 0, 1004 },
        { new[] { Row(1003), Row(1004, priority: 2) }, 1f, 1004, 1003 },
        { new[] { Row(1003, reach: 2f) }, 2f, 0, 0 },
        { new[] { Row(1003, reach: 2f) }, 1.99f, 0, 1003 },
        { new[] { Row(1003, min: 2f) }, 2f, 0, 1003 },
        { new[] { Row(1003, min: 2f) }, 1.99f, 0, 0 },
        { new[] { Row(1003, priority: 5, passive: "OnHit"), Row(1004) }, 1f, 0, 1004 },
    };

    /// <summary>
    /// A result of 0 means that no skill was chosen. The lower bound is inclusive and the upper one
    /// is not: with a reach of 2 a target at 2 gives 0 and one at 1.99 gives 1003, while with a
    /// minimum of 2 the results are the other way round.
    /// </summary>
    [Theory, MemberData(nameof(Choices))]
    public void Choice_takes_the_highest_priority_above_zero_in_strict_reach_and_the_earlier_on_ties(string[] rows, float distance, int cooling, int expected)
    {
        Rows(rows);
        // Ids are counted up from 1003 by position, so the rows of a case must be numbered without
        // gaps from there.
        var ids = string.Join(";", rows.Select((_, i) => (1003 + i).ToString()));
        var unit = Fighter("u", UnitType.Player, Vector3.zero, ids);
        // Both radii are 0.5: the edge-to-edge distance is the centre distance less 1.
        unit.currentTarget = Fighter("target", UnitType.Enemy, new Vector3(distance + 1f, 0f, 0f));
        Engine.Step();
        // Checks the set-up first, so that the cases at 2 and 1.99 really test the bounds of the
        // choice and not a misplaced target.
        Assert.Equal(distance, unit.DisForCurrentTarget, 4);
        if (cooling != 0) unit.skillComponent!.GetData(cooling)!.RunCD(1f);

        Assert.Equal(expected, unit.skillComponent!.ChooseSkill());
    }

    [Fact]
    public void Reach_queries_fall_back_to_the_shortest_reach_and_to_99999_without_attacks()
    {
        // Skill 1004 has priority 0, which keeps it from being chosen, yet its reach still counts
        // in these queries. Skill 1005 is passive and gives its owner no attack at all.
        Rows(Row(1003, reach: 2f), Row(1004, reach: 5f, priority: 0), Row(1005, passive: "OnHit"));
        var armed = Fighter("armed", UnitType.Player, Vector3.zero, "1003;1004");
        var unarmed = Fighter("unarmed", UnitType.Player, Vector3.zero, "1005");
        var runtime = armed.skillComponent!;

        Assert.Equal((2f, 5f), (runtime.MinAttackDis, runtime.GetMaxCanAttackNow()));
        // A distance of 4 is beyond the reach of 1003, so the answer rests on 1004 alone.
        Assert.True(runtime.HasSkillCanUseInThisDis(4f));
        runtime.GetData(1003)!.RunCD(1f);
        runtime.GetData(1004)!.RunCD(1f);
        // Nothing is ready now, so the answer drops from 5 to the shortest reach, 2, instead of to
        // 0 or 99999.
        Assert.Equal(2f, runtime.GetMaxCanAttackNow());
        Assert.False(runtime.HasSkillCanUseInThisDis(1f));
        Assert.Equal((99999f, 99999f), (unarmed.skillComponent!.MinAttackDis, unarmed.skillComponent.GetMaxCanAttackNow()));
    }

    [Fact]
    public void A_cast_tells_the_owner_a_skill_is_used_then_that_it_fights_and_starts_the_cooldown()
    {
        Rows(Row(1003, cd: 2f));
        var unit = Fighter("u", UnitType.Player, Vector3.zero, "1003");
        var foe = Fighter("foe", UnitType.Enemy, new Vector3(1f, 0f, 0f));
        var heard = new List<string>();
        // Both listeners write to one list, so its order shows which notification came first.
        unit.Notify.add(SkillComponent_Base.SkillUsedKey, () => heard.Add("used"));
        unit.Notify.add<Vendrix.Framework.FightState>(SkillComponent_Base.FightStateKey, s => heard.Add(s.ToString()));

        unit.skillComponent!.UseSkill(1003, foe, Vector3.zero, true, -1);

        Assert.Equal(new[] { "used", "Fight" }, heard);
        // No step has run since the cast, so the full 2 s are still left.
        Assert.Equal(2f, unit.skillComponent.GetData(1003)!.cdRunningTime);
        Assert.Single(unit.skillComponent.RunningEntityList);
        Assert.True(unit.IsAttack);
    }

    [Fact]
    public void A_units_first_cast_broadcasts_to_no_one_and_listeners_joining_after_hear_the_next_cast_once()
    {
        Rows(Row(1003, cd: 2f));
        var unit = Fighter("u", UnitType.Player, Vector3.zero, "1003");
        var foe = Fighter("foe", UnitType.Enemy, new Vector3(1f, 0f, 0f));

        unit.skillComponent!.UseSkill(1003, foe, Vector3.zero, true, -1);

        // The keys the first cast left hold no handler: listeners of either kind can join and hear the next cast once.
        var heard = new List<string>();
        unit.Notify.add(SkillComponent_Base.SkillUsedKey, () => heard.Add("used"));
        unit.Notify.add<Vendrix.Framework.FightState>(SkillComponent_Base.FightStateKey, s => heard.Add(s.ToString()));
        // Comes without a step in between, while the 2 s cooldown of the first cast is still
        // running: called directly, UseSkill does not turn a cooling skill away.
        unit.skillComponent.UseSkill(1003, foe, Vector3.zero, false, -1);
        Assert.Equal(new[] { "used", "Fight" }, heard);
    }

    [Fact]
    public void A_slowed_owner_counts_its_cooldown_in_its_own_time()
    {
        Rows(Row(1003, cd: 1f));
        var unit = Fighter("u", UnitType.Player, Vector3.zero, "1003");
        var data = unit.skillComponent!.GetData(1003)!;
        // Restarts the same 1 s cooldown under the given slow and counts the frames until the
        // skill is ready, so the two calls can be compared directly.
        int Frames(float slow)
        {
            unit.SpeedDownValue = slow;
            data.RunCD(1f);
            return FramesUntil(() => unit.skillComponent!.IsSkillReady(1003));
        }

        var normal = Frames(0f);
        // A slow of 0.5 halves the owner's clock, so about 50 frames become about 100; one frame
        // either way absorbs rounding.
        Assert.InRange(Frames(0.5f), 2 * normal - 1, 2 * normal + 1);
        Assert.True(data.cdRunningTime <= 0f);
    }

    [Fact]
    public void A_hit_fires_the_attackers_passives_before_the_targets_and_both_run_in_the_tick_of_the_hit()
    {
        // Rows 1004 and 1006 are attack classes marked passive here: they fire through the triggers like any passive.
        Rows(Melee(1003), Row(1004, passive: "OnAttack"), Row(1006, passive: "OnHit"));
        var attacker = Fighter("attacker", UnitType.Player, Vector3.zero, "1003;1004");
        var target = Fighter("target", UnitType.Enemy, new Vector3(1.5f, 0f, 0f), "1006");
        var order = new List<string>();
        attacker.Notify.add(SkillComponent_Base.SkillUsedKey, () => order.Add("attacker"));
        target.Notify.add(SkillComponent_Base.SkillUsedKey, () => order.Add("target"));
        attacker.skillComponent!.UseSkill(1003, target, Vector3.zero, true, -1);
        // The cast itself has already added "attacker"; clearing leaves only what the passives
        // report.
        order.Clear();

        // Stops at the first frame in which the target has lost hit points, so the checks below
        // see the state that the tick of the hit left behind.
        var frames = FramesUntil(() => Hp(target) < 1000f);

        Assert.True(frames > 0);
        Assert.Equal(new[] { "attacker", "target" }, order);
        var fired = attacker.skillComponent.GetRunningEntity(1004)!;
        // Leaving Waitting shows that the passive was not merely queued: its first part already
        // ran in the same frame.
        Assert.NotEqual(SkillPartState.Waitting, fired.skillNormalList[0].skillPartBases[0].partState);
        var struck = target.skillComponent!.GetRunningEntity(1006)!;
        Assert.NotEqual(SkillPartState.Waitting, struck.skillNormalList[0].skillPartBases[0].partState);
    }

    [Fact]
    public void Ids_without_a_row_or_class_and_rows_naming_no_member_are_left_out_and_logged_once()
    {
        // One cause for each id left out: 1004 names an unknown target type, 4242 has a row but no
        // class, 1007 has no row, and 1005 names an unknown trigger.
        Rows(Row(1003), Row(1004, target: "Enemies"), Row(4242), Row(1005, passive: "WhenHit"));
        var first = Fighter("a", UnitType.Player, Vector3.zero, "1003;1004;4242;1007;1005");
        var second = Fighter("b", UnitType.Player, Vector3.zero, "1003;1004;4242;1007;1005");

        Assert.Equal(new[] { 1003 }, first.skillComponent!.allSkillData.Select(d => d.SkillConfig.ID));
        Assert.Equal(new[] { 1003 }, second.skillComponent!.allSkillData.Select(d => d.SkillConfig.ID));
        // Two units carry the same ids, yet each bad id gives one error, not one for each unit.
        // The searched text contains a full-width colon, which must be kept.
        Assert.Equal(1, ErrorsContaining("ID：4242"));
        Assert.Equal(1, ErrorsContaining("ID：1007"));
        Assert.Equal(1, ErrorsContaining("ID：1004"));
        Assert.Equal(1, ErrorsContaining("ID：1005"));
        second.currentTarget = Fighter("foe", UnitType.Enemy, new Vector3(1f, 0f, 0f));
        Engine.Step();
        // The skill that remains must still be usable after its neighbours were left out.
        second.Attack();
        Assert.Single(second.skillComponent.RunningEntityList);
    }

    [Fact]
    public void Clearing_ends_every_running_skill_and_nothing_ticks_afterwards()
    {
        // A slow shot at a target 8 units away is still in flight when the manager is cleared.
        Rows(Ranged(1002, speed: 1f));
        var archer = Fighter("archer", UnitType.Player, Vector3.zero, "1002");
        var foe = Fighter("foe", UnitType.Enemy, new Vector3(8f, 0f, 0f));
        archer.skillComponent!.UseSkill(1002, foe, Vector3.zero, true, -1);
        // Waits until a group holds an effect, so that there is a live object whose switching-off
        // can be checked.
        FramesUntil(() => archer.skillComponent.RunningEntityList[0].skillNormalList.Count + archer.skillComponent.RunningEntityList[0].skillAniFinishList.Count > 0
            && archer.skillComponent.RunningEntityList[0].skillAniFinishList.Concat(archer.skillComponent.RunningEntityList[0].skillNormalList).Any(g => g.FxGo != null));
        var entity = archer.skillComponent.RunningEntityList[0];
        var shot = entity.skillNormalList[0].FxGo!;

        Manager.ClearData();
        // Read after the clearing and compared again five steps later: an unchanged value shows
        // that the component is no longer ticked.
        var cooldown = archer.skillComponent.GetData(1002)!.cdRunningTime;
        Engine.Step(5);

        Assert.True(entity.IsEnd);
        Assert.False(shot.activeSelf);
        Assert.Empty(Manager.skills);
        Assert.Equal(cooldown, archer.skillComponent.GetData(1002)!.cdRunningTime);
    }

    /// <summary>A cast that writes its name at each of its ticks and ends by itself at the last one.</summary>
    sealed class TimedCast : SkillEntityBase
    {
        readonly List<string> log;
        /// <summary>
        /// Must start at 1 or more, because Update lowers it before comparing it with 0; a start of
        /// 0 would go straight past the end.
        /// </summary>
        int ticksLeft;

        public TimedCast(List<string> log, string name, int ticks) : base(1)
        {
            this.log = log;
            Name = name;
            ticksLeft = ticks;
        }

        public string Name { get; }

        /// <summary>
        /// Logs before it counts down, so the tick in which the cast ends appears in the log too.
        /// </summary>
        public override void Update()
        {
            log.Add(Name);
            if (--ticksLeft == 0) EneityEnd();
        }
    }

    [Fact]
    public void Casts_leave_in_the_tick_they_end_and_the_others_keep_their_order()
    {
        Rows(Ranged(1002));
        var runtime = Fighter("u", UnitType.Player, Vector3.zero, "1002").skillComponent!;
        var log = new List<string>();
        // The list is filled by hand, without UseSkill, so that the lifetimes and the order are
        // exactly those given.
        runtime.runningEntityList.Clear();
        runtime.runningEntityList.AddRange(new[]
        {
            new TimedCast(log, "a", 3), new TimedCast(log, "b", 1), new TimedCast(log, "c", 2), new TimedCast(log, "d", 1),
        });

        // Each call is one tick. The first ticks a, b, c and d and drops b and d, the second ticks
        // a and c and drops c, and the third ticks a alone, which gives the log a b c d a c a.
        // Removing b must not make the loop pass over c.
        runtime.UpdateSkill();
        Assert.Equal(new[] { "a", "c" }, runtime.RunningEntityList.Select(e => ((TimedCast)e).Name));
        runtime.UpdateSkill();
        Assert.Equal(new[] { "a" }, runtime.RunningEntityList.Select(e => ((TimedCast)e).Name));
        runtime.UpdateSkill();

        Assert.Empty(runtime.RunningEntityList);
        Assert.Equal("a b c d a c a".Split(' '), log);
    }

    public static TheoryData<string> LifeEnds => new() { "died", "started again", "destroyed" };

    [Theory, MemberData(nameof(LifeEnds))]
    public void A_runtime_whose_life_is_over_ticks_its_casts_to_their_end_then_leaves(string end)
    {
        // At this speed the shot needs far longer than 20 frames to cover 8 units, so the cast is
        // under way when the owner's life ends.
        Rows(Ranged(1002, speed: 2f));
        var archer = Fighter("archer", UnitType.Player, Vector3.zero, "1002");
        var foe = Fighter("foe", UnitType.Enemy, new Vector3(8f, 0f, 0f), "1002");
        // The master component and the foe's component are controls: removing the finished one
        // must leave both registered.
        var master = Manager.GetMasterSkillCom();
        // Kept in a local because starting the archer again gives it a different component, while
        // the old one still has its cast to finish.
        var runtime = archer.skillComponent!;
        runtime.UseSkill(1002, foe, Vector3.zero, true, -1);
        var cast = runtime.RunningEntityList[0];
        Engine.Step(20);
        Assert.False(cast.IsEnd);

        switch (end)
        {
            case "died": archer.NewDie(); break;
            case "started again": archer.UnitStart(); break;
            default: Vendrix.Engine.Core.EngineObject.Destroy(archer.gameObject); break;
        }
        Engine.Step();

        // Its cast still plays out, ticked by the runtime that made it.
        Assert.Contains(runtime, Manager.skills);
        Assert.False(cast.IsEnd);
        Assert.True(FramesUntil(() => cast.IsEnd) > 0);
        // One more step gives the manager a tick in which to drop the component that has run out
        // of casts.
        Engine.Step();
        Assert.DoesNotContain(runtime, Manager.skills);
        Assert.Contains(master, Manager.skills);
        Assert.Contains(foe.skillComponent!, Manager.skills);
        // Only this case leaves the archer with a new component, which must stay registered when
        // the old one goes.
        if (end == "started again") Assert.Contains(archer.skillComponent!, Manager.skills);
    }

    [Fact]
    public void The_manager_ends_every_running_skill_when_it_goes()
    {
        Rows(Melee(1004));
        var unit = Fighter("u", UnitType.Player, Vector3.zero, "1004");
        var foe = Fighter("foe", UnitType.Enemy, new Vector3(1.5f, 0f, 0f));
        unit.skillComponent!.UseSkill(1004, foe, Vector3.zero, true, -1);
        var entity = unit.skillComponent.RunningEntityList[0];
        // After 2 s the cast must still be running, or its end below would prove nothing about the
        // manager.
        Engine.Step(100);
        Assert.False(entity.IsEnd);

        Vendrix.Engine.Core.EngineObject.Destroy(Manager.gameObject);
        // The checks wait for a step, so that the destruction has been carried out.
        Engine.Step();

        Assert.True(entity.IsEnd);
        // The static reference must be cleared too, since it would otherwise outlive the destroyed
        // manager.
        Assert.Null(SkillComponentManager.Ins);
    }
}
