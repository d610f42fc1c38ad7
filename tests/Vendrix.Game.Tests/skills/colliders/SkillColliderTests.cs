/*
 * Checks what a SkillCollider on a trigger sphere does to the fighters inside it, and how its
 * effects, buffs and pooled objects are handed back. Group makes a skill group with its entity and
 * Area makes the sphere. Arm then initialises the collider directly, while ArmingPart goes through
 * SkillPart_AddCollider, which needs group.FxGo set and group.Update called before it arms. Hits
 * arrive when the engine is stepped and are read from hit points, which start at 1000 unless a
 * test says otherwise. Groups made here are not run by the battle, so a test updates them itself
 * or registers a runtime.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Framework;
using Vendrix.Skills.Basic;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Skills.Colliders;

/// <summary>Hit areas on trigger spheres: filters, enter and stay hits, budgets, buffs, arming and hit effects.</summary>
public class SkillColliderTests : SkillFixture
{
    /// <summary>
    /// The rows differ in their buffs: 1003 gives one that slows by 0.3, 1004 gives none, and 1005
    /// gives a Tornado that pulls the unit to the hit area. Tests pick the row by the buff they
    /// need, so changing one here changes what several of them prove.
    /// </summary>
    public SkillColliderTests() => Rows(Melee(1003, buff: "2:5:0.3"), Melee(1004), Melee(1005, buff: "9:5:2"));

    SkillGroupBase Group(Unit? caster, int skill = 1003)
    {
        var group = new SkillGroupBase();
        group.Init(caster, null, RefSkillConfigList.Instance.Get(skill), false);
        // SetGroups ties the group to an entity, which a test can later reach as
        // group.belongEntity. The entity is not added to a running list here, so nothing but the
        // test moves the group forward.
        new SkillEntityBase(skill).SetGroups(new List<SkillGroupBase> { group });
        return group;
    }

    static GameObject Area(Vector3 at, float radius = 2f)
    {
        var go = new GameObject("area");
        go.transform.position = at;
        var sphere = go.AddComponent<SphereCollider>();
        // The sphere only reports overlaps and has no hit logic until a SkillCollider is added, so
        // a test may place fighters inside before or after arming.
        sphere.isTrigger = true;
        sphere.radius = radius;
        return go;
    }

    static SkillCollider Arm(GameObject area, SkillGroupBase group, SkillDamageTarget target, SkillDamageType type = SkillDamageType.Once,
        int hits = 999, int damage = 10, float interval = 0.1f, bool locked = false, string hit = "")
    {
        var c = area.AddComponent<SkillCollider>();
        // The collider is set up without a skill part, so delay, live time and the part's own buff
        // handling play no role. An empty hit name also switches off the last flag, and the 999
        // hits by default keep the budget from ending a test early.
        c.Init(group, type, target, hits, damage, interval, locked, hit, true, hit.Length > 0, 1f);
        return c;
    }

    // (target kind, caster side or None for no caster, victim side, lock on another unit) -> hit
    public static TheoryData<SkillDamageTarget, UnitType, UnitType, bool, bool> Filters => new()
    {
        { SkillDamageTarget.Enemy, UnitType.Player, UnitType.Enemy, false, true },
        { SkillDamageTarget.Enemy, UnitType.Player, UnitType.Player, false, false },
        { SkillDamageTarget.SameSide, UnitType.Player, UnitType.Player, false, true },
        { SkillDamageTarget.SameSide, UnitType.Player, UnitType.Enemy, false, false },
        { SkillDamageTarget.All, UnitType.Enemy, UnitType.Enemy, false, true },
        { SkillDamageTarget.PlayerAll, UnitType.Enemy, UnitType.Enemy, false, false },
        { SkillDamageTarget.PlayerAll, UnitType.None, UnitType.Enemy, false, false },
        { SkillDamageTarget.PlayerAll, UnitType.None, UnitType.Player, false, true },
        { SkillDamageTarget.ComputerAll, UnitType.None, UnitType.Enemy, false, true },
        { SkillDamageTarget.ComputerAll, UnitType.Enemy, UnitType.Player, false, false },
        { SkillDamageTarget.Enemy, UnitType.None, UnitType.Player, false, true },
        { SkillDamageTarget.Enemy, UnitType.Player, UnitType.Enemy, true, false },
    };

    /// <summary>
    /// PlayerAll and ComputerAll go by the victim's side alone: an Enemy caster with PlayerAll
    /// spares an Enemy victim, so it doesn't mean the caster's own side. Without a caster, Enemy
    /// still hurts a Player. The caster stands 20 units away, outside the radius of 2, so it can't
    /// be caught by its own area.
    /// </summary>
    [Theory, MemberData(nameof(Filters))]
    public void An_area_hurts_by_side_and_lock(SkillDamageTarget target, UnitType casterSide, UnitType victimSide, bool lockedOnOther, bool hit)
    {
        var caster = casterSide == UnitType.None ? null : Fighter("caster", casterSide, new Vector3(20f, 0f, 0f));
        var victim = Fighter("victim", victimSide, Vector3.zero);
        if (caster != null && lockedOnOther) caster.currentTarget = Fighter("other", victimSide, new Vector3(-20f, 0f, 0f));
        // The lock is on in every row, but it only matters where the caster has a currentTarget.
        // In the last row that target is another unit, so the victim is spared although its side
        // is allowed.
        Arm(Area(Vector3.zero), Group(caster), target, locked: true);

        Engine.Step();

        Assert.Equal(hit ? 990f : 1000f, Hp(victim));
    }

    [Fact]
    public void A_locked_area_of_a_caster_without_target_hits_as_unlocked()
    {
        var caster = Fighter("caster", UnitType.Player, new Vector3(20f, 0f, 0f));
        var a = Fighter("a", UnitType.Enemy, Vector3.zero);
        var b = Fighter("b", UnitType.Enemy, new Vector3(0.5f, 0f, 0f));
        // currentTarget is never set here. A lock with nothing to lock on must not turn into an
        // area that hits nobody, so both units lose 10.
        Arm(Area(Vector3.zero), Group(caster), SkillDamageTarget.Enemy, locked: true);

        Engine.Step();

        Assert.Equal((990f, 990f), (Hp(a), Hp(b)));
    }

    // (type, interval, seconds inside) -> hits; a stay area hits on entering and once per interval after
    public static TheoryData<SkillDamageType, float, float, int> Stays => new()
    {
        { SkillDamageType.Once, 0.5f, 1.1f, 1 },
        { SkillDamageType.Stay, 0.5f, 1.1f, 3 },
        { SkillDamageType.Stay, 0.5f, 0.45f, 1 },
    };

    /// <summary>
    /// With an interval of 0.5 s, 1.1 s inside gives hits on entering, at 0.5 s and at 1.0 s,
    /// leaving 970. At 0.45 s the first interval isn't over and only the entering hit counts,
    /// leaving 990.
    /// </summary>
    [Theory, MemberData(nameof(Stays))]
    public void Staying_units_are_hit_once_per_interval(SkillDamageType type, float interval, float seconds, int hits)
    {
        var victim = Fighter("victim", UnitType.Enemy, Vector3.zero);
        Arm(Area(Vector3.zero), Group(null), SkillDamageTarget.Enemy, type, interval: interval);

        Engine.StepSeconds(seconds);

        Assert.Equal(1000f - 10f * hits, Hp(victim));
    }

    [Fact]
    public void Leaving_and_coming_back_is_hit_again_and_restarts_the_interval()
    {
        var victim = Fighter("victim", UnitType.Enemy, Vector3.zero);
        Arm(Area(Vector3.zero), Group(null), SkillDamageTarget.Enemy, SkillDamageType.Stay, interval: 0.5f);
        Engine.StepSeconds(0.4f);
        victim.transform.position = new Vector3(10f, 0f, 0f);
        // The step while the unit is 10 units away is needed for the exit to be noticed. Without
        // it the move out and back would fall between two frames and look like an unbroken stay.
        Engine.Step();
        victim.transform.position = Vector3.zero;
        Engine.StepSeconds(0.4f);

        // Two entering hits make 980. The unit was inside for 0.8 s in all, so an interval carried
        // over from the first visit would have added a third hit at 0.5 s.
        Assert.Equal(980f, Hp(victim));
    }

    // (budget, units inside) -> hits dealt, group ended
    public static TheoryData<int, int, int, bool> Budgets => new()
    {
        { 0, 1, 1, true },
        { 1, 1, 1, true },
        { 1, 2, 1, true },
        { 999, 2, 2, false },
    };

    /// <summary>
    /// A budget of 0 still allows one hit and then ends the group, just as 1 does. With a budget of
    /// 1 and two units overlapping in the same step, the second must be refused even though its
    /// contact is already being reported.
    /// </summary>
    [Theory, MemberData(nameof(Budgets))]
    public void The_budget_ends_the_group_at_its_last_hit_and_a_spent_area_hits_nobody_else_in_that_step(int budget, int units, int hits, bool ended)
    {
        var victims = Enumerable.Range(0, units).Select(i => Fighter("v" + i, UnitType.Enemy, new Vector3(i * 0.3f, 0f, 0f))).ToList();
        var group = Group(null);
        var area = Area(Vector3.zero);
        group.FxGo = area;
        Arm(area, group, SkillDamageTarget.Enemy, hits: budget);

        Engine.Step();

        // This counts units that lost hit points, not hits. The two agree because the area is of
        // type Once and each unit enters a single time.
        Assert.Equal(hits, victims.Count(v => Hp(v) < 1000f));
        Assert.Equal(ended, group.isEnd);
    }

    [Fact]
    public void Buffs_follow_every_allowed_hit_even_a_refused_one_but_never_a_lethal_one()
    {
        var caster = Fighter("caster", UnitType.Player, new Vector3(20f, 0f, 0f));
        var guarded = Fighter("guarded", UnitType.Enemy, Vector3.zero);
        // The invincible unit takes no damage but must still receive the buff, so laying buffs
        // can't depend on hit points having gone down. The frail unit has 5 hit points against 10
        // damage, which makes its hit a lethal one.
        guarded.UnitState[(int)UnitStateType.Invincible] = 1;
        var frail = Fighter("frail", UnitType.Enemy, new Vector3(0.5f, 0f, 0f), hp: 5);
        var area = Arm(Area(Vector3.zero), Group(caster), SkillDamageTarget.Enemy);
        // Rage passes the buff gate of an invincible unit, so only the hit decides.
        area.AddBuff(BuffManager.Ins.GetBuffDatas(caster, null, "8:4:0.3"));

        Engine.Step();

        Assert.Equal(1000f, Hp(guarded));
        Assert.Single(guarded.buffSystem!.buffList);
        Assert.True(frail.Dead);
    }

    SkillPart_AddCollider ArmingPart(SkillGroupBase group, int damage = 10)
    {
        // The condition gets no arguments, so arming waits on nothing but the part's delay.
        // Callers may still change live time, delay, type or ignoreBuff on the returned part, as
        // long as they do it before the first group.Update. The part's buffs exist from
        // construction.
        var part = new SkillPart_AddCollider(group, new SkillPartConditionBase(Array.Empty<object>()))
        {
            damageType = SkillDamageType.Once,
            damage = damage,
            hitTimes = 999,
        };
        group.SetParts(new List<SkillPartBase> { part });
        return part;
    }

    [Fact]
    public void Arming_over_units_already_inside_hits_them_and_replaces_a_hit_collider_left_on_a_reused_effect()
    {
        var caster = Fighter("caster", UnitType.Player, new Vector3(20f, 0f, 0f));
        var inside = Fighter("inside", UnitType.Enemy, Vector3.zero);
        var area = Area(Vector3.zero);
        var old = Arm(area, Group(caster), SkillDamageTarget.Enemy, damage: 1, hits: 999);
        // Disabled before the first step, the old collider never lands its 1 damage, so the 975 at
        // the end comes from the new 25 alone. The three steps then let the sphere settle with the
        // unit inside, so that arming can't rely on a fresh entry.
        old.enabled = false;
        Engine.Step(3);
        var group = Group(caster, 1004);
        group.FxGo = area;
        var part = ArmingPart(group, damage: 25);

        group.Update();
        Engine.Step();

        Assert.Equal(975f, Hp(inside));
        Assert.Single(area.GetComponents<SkillCollider>());
        Assert.Same(part.skillCollider, area.GetComponent<SkillCollider>());
        Assert.Equal(25, part.skillCollider!.damage);
    }

    [Fact]
    public void A_collider_kept_on_an_effect_is_armed_again_with_nothing_of_its_last_use()
    {
        var caster = Fighter("caster", UnitType.Player, new Vector3(20f, 0f, 0f));
        var stayer = Fighter("stayer", UnitType.Enemy, Vector3.zero);
        var comer = Fighter("comer", UnitType.Enemy, new Vector3(10f, 0f, 0f));
        var area = Area(Vector3.zero);
        var before = Group(caster);
        before.FxGo = area;
        var first = ArmingPart(before, damage: 1);
        first.damageType = SkillDamageType.Stay;
        first.itttime = 0.5f;
        // The live time is only 0.05 s, yet the collider outlasts the 0.4 s below because live
        // time is counted in the group's own updates, and this group gets just one before the area
        // is given back.
        first.liveTime = 0.05f;
        before.Update();
        Engine.StepSeconds(0.4f);
        var hpBefore = Hp(stayer);
        // Runs the pool's give-back hook directly, so the same object can be armed again as if it
        // had been recycled and taken anew.
        PoolRecycleHooks.GivenBack(area);

        var after = Group(caster, 1004);
        after.FxGo = area;
        var second = ArmingPart(after, damage: 25);
        second.damageType = SkillDamageType.Stay;
        second.itttime = 0.5f;
        after.Update();
        // Stay time kept from the last use would reach 0.4 + 0.2 = 0.6 s here and cause an extra
        // hit at 0.5 s. Counted afresh, the stayer has only 0.3 s by the end and takes the 25
        // once.
        Engine.StepSeconds(0.2f);
        comer.transform.position = new Vector3(0.5f, 0f, 0f);
        Engine.StepSeconds(0.1f);
        // the first part's live time runs out now: the hit collider it armed is no longer its own
        for (var i = 0; i < 10; i++) before.Update();

        Assert.Same(second.skillCollider, area.GetComponent<SkillCollider>());
        Assert.Single(area.GetComponents<SkillCollider>());
        Assert.True(second.skillCollider!.enabled);
        // entering again at the arming, no stay hit carried over from the 0.4 s already counted
        Assert.Equal(hpBefore - 25f, Hp(stayer));
        Assert.Equal(975f, Hp(comer));
        // The earlier group used row 1003, which has a buff, and the new one uses 1004, which has
        // none. A buff on the newcomer would mean the collider kept its old list.
        Assert.Empty(comer.buffSystem!.buffList);
        Assert.False(before.isEnd);
        // The old part finds its collider gone and reports it once over the ten updates. It
        // neither disables the new collider nor ends its group.
        Assert.Equal(1, ErrorsContaining("skillCollider == null,请检查！"));
    }

    [Fact]
    public void A_hit_buff_given_again_after_the_first_one_ended_lasts_and_slows_as_the_first_did()
    {
        var caster = Fighter("caster", UnitType.Player, new Vector3(20f, 0f, 0f));
        var victim = Fighter("victim", UnitType.Enemy, Vector3.zero);
        (int frames, float slow) Hit()
        {
            var group = Group(caster);
            group.FxGo = Area(Vector3.zero);
            ArmingPart(group);
            group.Update();
            Engine.Step();
            Assert.Single(victim.buffSystem!.buffList);
            // The slow must be read before waiting for the buff to end, because it returns to 0
            // with it.
            var slow = victim.SpeedDownValue;
            var frames = FramesUntil(() => victim.buffSystem!.buffList.Count == 0, 1000);
            // Each call makes its own area at the victim's place, so the used one is switched off
            // and the engine stepped before the next round. The results are compared as a whole,
            // down to the same frame count.
            group.FxGo.SetActive(false);
            Engine.Step(2);
            return (frames, slow);
        }

        var first = Hit();
        var second = Hit();

        Assert.Equal(0.3f, first.slow, 3);
        Assert.Equal(first, second);
        Assert.Equal(0f, victim.SpeedDownValue);
    }

    [Fact]
    public void An_armed_area_lives_from_its_delay_to_its_live_time_in_frame_time()
    {
        var caster = Fighter("caster", UnitType.Player, new Vector3(20f, 0f, 0f));
        var group = Group(caster, 1004);
        var area = Area(new Vector3(0f, 0f, 50f));
        group.FxGo = area;
        var part = ArmingPart(group);
        part.delayTime = 0.1f;
        part.liveTime = 0.15f;
        var entity = group.belongEntity!;
        var runtime = new SkillComponent_Base(caster);
        // Here the runtime is registered with the manager, so frames move the group forward and
        // the delay and live time can be measured in frame time instead of in hand-made updates.
        runtime.runningEntityList.Add(entity);
        Manager.skills.Add(runtime);
        var armedAt = FramesUntil(() => part.completed);
        // Counting starts again after arming, so armedAt is added to get frames since the start.
        // Delay and live time add up to 0.1 + 0.15 = 0.25 s, and the upper bounds leave room for
        // whole frames.
        var disarmedAt = FramesUntil(() => !area.GetComponent<SphereCollider>()!.enabled) + armedAt;

        Assert.InRange(armedAt * Dt, 0.09f, 0.13f);
        Assert.InRange(disarmedAt * Dt, 0.24f, 0.29f);
    }

    [Fact]
    public void An_effect_without_a_collider_is_reported_once_and_the_skill_goes_on()
    {
        var caster = Fighter("caster", UnitType.Player, Vector3.zero);
        var group = Group(caster, 1004);
        group.FxGo = new GameObject("bare");
        var part = ArmingPart(group);

        // Five updates keep trying to arm an effect that has no collider. One error and a part
        // that never completes show that the failure neither floods the log nor ends the group.
        for (var i = 0; i < 5; i++) group.Update();

        Assert.Equal(1, ErrorsContaining("bare没有添加范围collider，请检查！"));
        Assert.False(part.completed);
        Assert.False(group.isEnd);
    }

    [Fact]
    public void A_hit_effect_shows_at_the_unit_for_1500_ms_of_wall_clock_even_at_speed_zero()
    {
        var victim = Fighter("victim", UnitType.Enemy, new Vector3(1f, 0f, 0f));
        Arm(Area(Vector3.zero), Group(null), SkillDamageTarget.Enemy, hit: "Fx_Hit");
        Engine.Step();
        var flash = GameObject.Find("Prefab_Fx_Hit")!;
        Assert.True(flash.activeSelf);
        Assert.Equal(victim.transform.position, flash.transform.position);

        // Scaled time stands still from here, so only the wall clock can take the effect back: it
        // is up at 1.4 s and gone at 1.6 s.
        Vendrix.Engine.Time.Time.timeScale = 0f;
        Engine.StepSeconds(1.4f);
        Assert.True(flash.activeSelf);
        Engine.StepSeconds(0.2f);
        Assert.False(flash.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hit_effects_shown_one_after_another_go_back_each_at_its_own_time_with_copies_made_ahead_or_not(bool ahead)
    {
        if (ahead) GamePool.Ins!.Prepare("Fx_Hit", GamePool.PoolType.Prefab, 2);
        SkillFx.ShowHitEffect("Fx_Hit", new Vector3(1f, 0f, 0f));
        // The newest effect is the last in RunningFxs, so it has to be picked up right after each
        // call.
        var first = GamePool.Ins!.RunningFxs[^1];
        Engine.StepSeconds(0.5f);
        SkillFx.ShowHitEffect("Fx_Hit", new Vector3(2f, 0f, 0f));
        var second = GamePool.Ins.RunningFxs[^1];
        Assert.NotSame(first, second);

        // The effects start at 0 and 0.5 s and last 1.5 s each. At 1.4 s both are up, at 1.6 s
        // only the second, and at 2.1 s neither, so one timer must not take back the other's copy.
        Engine.StepSeconds(0.9f);
        Assert.True(first.activeSelf && second.activeSelf);
        Engine.StepSeconds(0.2f);
        Assert.False(first.activeSelf);
        Assert.True(second.activeSelf);
        Engine.StepSeconds(0.5f);
        Assert.False(second.activeSelf);
    }

    [Fact]
    public void A_late_return_timer_leaves_an_effect_alone_that_was_taken_again_meanwhile()
    {
        var victim = Fighter("victim", UnitType.Enemy, new Vector3(1f, 0f, 0f));
        Arm(Area(Vector3.zero), Group(null), SkillDamageTarget.Enemy, hit: "Fx_Hit");
        Engine.Step();
        var flash = GameObject.Find("Prefab_Fx_Hit")!;
        // The effect goes back early while its 1500 ms timer is still pending. Taking it again
        // yields the same object, so the old timer comes due at a time when the effect belongs to
        // someone else.
        GamePool.Ins!.RecycleRunningFxs();
        var again = SkillFx.Take("Fx_Hit", true);
        Assert.Same(flash, again);

        Engine.StepSeconds(1.6f);

        Assert.True(again!.activeSelf);
        Assert.True(victim.unitProperty.curHp < 1000f);
    }

    [Fact]
    public void A_borrowed_effect_lent_out_again_is_returned_by_its_new_loan_only()
    {
        var fx = CommonFunction.BorrowEffect("Fx_Hit", new Vector3(1f, 0f, 0f), 500)!;
        GamePool.Ins!.RecycleRunningFxs();
        var again = CommonFunction.BorrowEffect("Fx_Hit", new Vector3(2f, 0f, 0f), 2000);
        Assert.Same(fx, again);
        Assert.Equal(2f, again!.transform.position.x);

        // 0.6 s is past the first loan's 500 ms but within the second's 2000 ms, so the effect
        // must stay. At 2.1 s the second loan is over and takes it back.
        Engine.StepSeconds(0.6f);
        Assert.True(again.activeSelf);
        Engine.StepSeconds(1.5f);
        Assert.False(again.activeSelf);
    }

    // (hit effect name) -> ring shown: the ring rides on the hit effect and never shows without one
    public static TheoryData<string, bool> Rings => new() { { "Fx_Hit", true }, { "", false } };

    [Theory, MemberData(nameof(Rings))]
    public void The_range_ring_shows_only_with_a_hit_effect(string hit, bool ring)
    {
        var victim = Fighter("victim", UnitType.Enemy, Vector3.zero);
        var area = Area(Vector3.zero);
        var c = area.AddComponent<SkillCollider>();
        // Both flags are on in both cases, unlike in Arm, so the hit effect's name is the only
        // difference. The damage lands either way.
        c.Init(Group(null), SkillDamageType.Once, SkillDamageTarget.Enemy, 999, 10, 0.1f, false, hit, true, true, 1f);

        Engine.Step();

        Assert.Equal(990f, Hp(victim));
        Assert.Equal(ring, victim.SkillRangeFx != null && victim.SkillRangeFx.activeSelf);
    }

    // (ignore buffs) -> buffs on the unit hit: the row's SkillBuff rides on the area unless it is told to leave them
    public static TheoryData<bool, int> RowBuffs => new() { { false, 1 }, { true, 0 } };

    [Theory, MemberData(nameof(RowBuffs))]
    public void An_armed_area_lays_the_rows_buffs_unless_it_ignores_them(bool ignore, int buffs)
    {
        var caster = Fighter("caster", UnitType.Player, new Vector3(20f, 0f, 0f));
        var victim = Fighter("victim", UnitType.Enemy, Vector3.zero);
        var group = Group(caster, 1003);
        group.FxGo = Area(Vector3.zero);
        var part = ArmingPart(group);
        // Set after the part was built and before it arms. Only the buffs are held back; the 10
        // damage still lands.
        part.ignoreBuff = ignore;

        group.Update();
        Engine.Step();

        Assert.Equal(990f, Hp(victim));
        Assert.Equal(buffs, victim.buffSystem!.buffList.Count);
    }

    /// <summary>
    /// A hit area's tornado records are its cast's own: after one cast armed area A and the next armed area B, a unit
    /// caught by A is pulled to A and one caught by B to B, whether A catches its unit after the new cast (A's collider
    /// still holds the old records) or before and A was retired since (the caught unit's buff still holds them).
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tornado_records_stay_with_their_cast_until_the_last_collider_and_buff_holding_them_are_done(bool oldAreaCatchesLater)
    {
        var caster = Fighter("caster", UnitType.Player, new Vector3(0f, 0f, -30f));
        // With the late catch, x waits 10 units away and is moved into A only after B has been
        // armed. Otherwise it starts inside, is caught at once, and A is given back before the
        // second cast.
        var x = Fighter("x", UnitType.Enemy, oldAreaCatchesLater ? new Vector3(-10f, 0f, 0f) : new Vector3(1.5f, 0f, 0f));
        var y = Fighter("y", UnitType.Enemy, new Vector3(21.5f, 0f, 0f));
        var a = Area(Vector3.zero);
        var b = Area(new Vector3(20f, 0f, 0f));
        var first = Group(caster, 1005);
        first.FxGo = a;
        var part = ArmingPart(first);
        var records = part.buffs;
        // The record is kept by reference, so the later checks can tell the very same object from
        // one that merely holds equal values.
        var old = records.Single();
        first.Update();
        Engine.Step();
        if (!oldAreaCatchesLater)
        {
            Assert.Same(old, x.buffSystem!.buffList.Single().buffData);
            PoolRecycleHooks.GivenBack(a);
        }

        var second = Group(caster, 1005);
        second.FxGo = b;
        // A second part on the same caster and row must build its own records; sharing them would
        // let B overwrite the effect that x is pulled to.
        part = new SkillPart_AddCollider(second, new SkillPartConditionBase(Array.Empty<object>()));
        part.damageType = SkillDamageType.Once;
        part.damage = 10;
        part.hitTimes = 999;
        second.SetParts(new List<SkillPartBase> { part });
        second.Update();
        Engine.Step();
        Assert.NotSame(old, part.buffs.Single());
        if (oldAreaCatchesLater)
        {
            x.transform.position = new Vector3(1.5f, 0f, 0f);
            Engine.Step();
        }
        Assert.Same(old, x.buffSystem!.buffList.Single().buffData);
        Engine.StepSeconds(0.5f);

        // x starts 1.5 from A and y 1.5 from B, so each must have come at least 0.3 closer to its
        // own area. Shared records would have drawn x towards 20 instead.
        Assert.InRange(x.transform.position.x, 0f, 1.2f);
        Assert.InRange(y.transform.position.x, 20f, 21.2f);
        Assert.Equal(a, old.attackGo);
    }

    /// <summary>
    /// A later cast's hit area starts from clean records of its own: no effect of an earlier cast in them, the giver
    /// its caster, and the earlier cast's caught unit still pulled by the earlier effect.
    /// </summary>
    [Fact]
    public void A_later_casts_tornado_records_are_new_and_clean_while_the_earlier_ones_keep_their_effect()
    {
        var caster = Fighter("caster", UnitType.Player, new Vector3(0f, 0f, -30f));
        var x = Fighter("x", UnitType.Enemy, new Vector3(1.5f, 0f, 0f));
        var a = Area(Vector3.zero);
        var group = Group(caster, 1005);
        group.FxGo = a;
        var part = ArmingPart(group);
        var old = part.buffs.Single();
        group.Update();
        Engine.Step();
        var pull = x.buffSystem!.buffList.Single();
        PoolRecycleHooks.GivenBack(a);
        // The buff is ended by hand and two frames are stepped, so neither the area nor a running
        // buff is still using the old record when the next part is built.
        pull.BuffEnd();
        Engine.Step(2);

        var again = new SkillPart_AddCollider(Group(caster, 1005), new SkillPartConditionBase(Array.Empty<object>()));
        // This part is never armed, so the record is seen as construction leaves it: the giver and
        // type are filled in, while attackGo is still null. The old record must go on pointing at
        // its own area.
        var fresh = again.buffs.Single();

        Assert.NotSame(old, fresh);
        Assert.Null(fresh.attackGo);
        Assert.Same(caster, fresh.fromUnit);
        Assert.Equal(BuffType.Tornado, fresh.buffType);
        Assert.Equal(a, old.attackGo);
    }
}
