/*
 * Checks strike parts, an end-of-group animation and breaking a running attack by stepping a small
 * fight between one caster and one target. Three of the tests build their cast through `Cast`,
 * which wraps a single part in a group and leaves the fighters in the shared fields, so those
 * fields may be read only after it has run. The break test fills the same fields itself and starts
 * its attack through `UseSkill`. Results are read from the target's HP, the end flags of group and
 * entity, and the animator's state.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Basic;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;

namespace Vendrix.Game.Tests.Skills.Parts;

/// <summary>The strike kinds' time bases and targets, the closing animation, and breaks against the break window.</summary>
public class StrikePartTests : SkillFixture
{
    /// <summary>
    /// `Cast` runs everything on row 1003, whose damage of 10 takes a target from 1000 HP to 990;
    /// the other two rows serve the break test.
    /// </summary>
    public StrikePartTests() => Rows(Melee(1003, damage: 10), Melee(1005, extra: ",\"SkillAttackObjName\":\"Fx_Pulse\""),
        Melee(1010, extra: ",\"SkillAttackObjName\":\"Fx_Whirl\""));

    Unit caster = null!;
    Unit target = null!;

    /// <summary>
    /// Each call replaces both fighters, so a second cast in one test meets a target at full HP.
    /// Without `withTarget` the target still stands on the field but the group isn't given it.
    /// </summary>
    SkillGroupBase Cast(Func<SkillGroupBase, SkillPartBase> part, bool withTarget = true)
    {
        caster = Fighter("caster", UnitType.Player, Vector3.zero);
        target = Fighter("target", UnitType.Enemy, new Vector3(1.5f, 0f, 0f));
        var entity = new SkillEntityBase(1003);
        var group = BasicAttacks.NewGroup(entity, caster, withTarget ? target : null);
        BasicAttacks.Finish(entity, group, new List<SkillPartBase> { part(group) });
        // Registered by hand, since this cast doesn't go through `UseSkill`.
        caster.skillComponent!.runningEntityList.Add(entity);
        return group;
    }

    // (kind, caster slowed) -> frames until the strike: unit time doubles when slowed, frame time does not
    public static TheoryData<string, bool, int> Delays => new()
    {
        { "target", false, 16 }, { "target", true, 31 },
        { "wait", false, 16 }, { "wait", true, 31 },
        { "magic", false, 16 }, { "magic", true, 16 },
    };

    [Theory, MemberData(nameof(Delays))]
    public void Each_strike_counts_its_delay_in_its_own_time_base(string kind, bool slowed, int frames)
    {
        Cast(g => kind switch
        {
            "target" => new SkillPart_TargetAttack(g, BasicAttacks.Always(), null, 0.3f, SkillDamageTarget.Enemy) { targetUnit = g.TarUnit },
            "wait" => new SkillPart_WaitTargetAttack(g, BasicAttacks.Always(), 0.3f, SkillDamageTarget.Enemy),
            _ => new SkillPart_MagicAttack(g, BasicAttacks.Always(), 0.3f, SkillDamageTarget.Enemy),
        });
        // Set before the first step, so the whole delay runs slowed: 15 frames become 30, and with
        // one more to strike 16 becomes 31.
        if (slowed) caster.SpeedDownValue = 0.5f;

        Assert.InRange(FramesUntil(() => Hp(target) < 1000f), frames, frames + 1);
    }

    [Fact]
    public void A_waiting_strike_waits_for_a_target_and_a_magic_strike_without_one_finishes_dealing_nothing()
    {
        var wait = Cast(g => new SkillPart_WaitTargetAttack(g, BasicAttacks.Always(), 0f, SkillDamageTarget.Enemy), withTarget: false);
        Engine.Step(20);
        Assert.False(wait.isEnd);
        // The delay is 0, so only the missing target held the strike back.
        wait.SetTarget(target);
        Engine.Step(2);
        Assert.Equal(990f, Hp(target));

        var magic = Cast(g => new SkillPart_MagicAttack(g, BasicAttacks.Always(), 0.1f, SkillDamageTarget.Enemy), withTarget: false);
        Engine.Step(20);
        Assert.True(magic.isEnd);
        Assert.Equal(1000f, Hp(target));
    }

    [Fact]
    public void The_closing_animation_plays_when_the_group_logic_ends()
    {
        var group = Cast(g => new SkillPart_PlayAniInTheEnd(g, BasicAttacks.Always(), "victory", false, 0.1f));
        var animator = caster.gameObject.AddComponent<Animator>();
        animator.controller = new AnimatorController("probe").AddState("idle", 1f).AddState("victory", 1f);
        // Resting in idle means that only the part can bring up "victory".
        animator.controller.defaultState = "idle";
        caster.animator = animator;
        Engine.Step(3);
        Assert.False(animator.GetCurrentAnimatorStateInfo(0).IsName("victory"));

        group.notify.broadcast(SkillGroupBase.LogicFinishKey);
        Engine.Step();

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("victory"));
    }

    // (id) -> whether a break stops it: 1005's window keeps it breakable, 1010's effect makes it unbreakable
    public static TheoryData<int, bool> Breaks => new() { { 1005, true }, { 1010, false } };

    [Theory, MemberData(nameof(Breaks))]
    public void A_break_stops_an_attack_with_an_effect_only_inside_its_break_window(int id, bool stops)
    {
        caster = Fighter("caster", UnitType.Player, Vector3.zero, id.ToString());
        target = Fighter("target", UnitType.Enemy, new Vector3(1.5f, 0f, 0f));
        caster.skillComponent!.UseSkill(id, target, Vector3.zero, true, -1);
        var entity = caster.skillComponent.GetRunningEntity(id)!;
        Engine.Step(18);
        // The effect must already be out, or the break would not test an attack that has one.
        Assert.NotNull(entity.skillNormalList[0].FxGo);

        caster.skillComponent.BreakSkill();

        Assert.Equal(stops, entity.IsEnd);
        Engine.Step();
        // Holds in both cases: the caster stops attacking even when the entity itself runs on.
        Assert.False(caster.IsAttack);
    }
}
