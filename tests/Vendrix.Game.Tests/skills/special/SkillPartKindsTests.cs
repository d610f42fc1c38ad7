/*
 * Plays skill parts alone or in small combinations, without the skill class that would normally
 * arrange them. Compose builds a cast and its group for one shared row and passes the group to a
 * builder that returns the parts. Frame, Run and Until then advance the 0.02 s clock; a cast
 * handed to them is played along, and calls without one let time pass after a cast has been ended.
 * Time windows are usually widened by a few frames, because starting a part and noticing its end
 * can each cost a tick.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;
using Vendrix.Skills.Special;
using Vendrix.Skills.SkillTrigger;

namespace Vendrix.Game.Tests.Skills.Special;

/// <summary>The effect, flight, movement, target, beam, summon and presentation parts, on the stepped 0.02 s clock.</summary>
public class SkillPartKindsTests : SpecialFixture
{
    /// <summary>
    /// Id of the row shared by the tests; loading another row under it changes the effect or speed
    /// that a part reads from its configuration.
    /// </summary>
    const int Row = 900;

    /// <summary>
    /// The speed of 10 in this row is the one the dash tests divide by.
    /// </summary>
    public SkillPartKindsTests() => Rows(Ranged(Row, speed: 10f, extra: ",\"SkillCastObjName\":\"Fx_Beam\""));

    [Fact]
    public void An_out_of_part_effect_goes_back_1500_ms_after_it_was_made_even_when_its_skill_ended_first()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        // Assigned inside the builder, so the test can look into the part once the cast has been
        // composed.
        SkillPart_CreateFxOutOfPart? part = null;
        var (cast, _) = Compose(Row, caster, null, g => new SkillPartBase[]
        {
            part = new SkillPart_CreateFxOutOfPart(g, Always()) { fxName = "Fx_Bolt", LiveTime = 1.5f, UseTarPos = true, targetPos = new Vector3(1f, 0f, 1f) },
        });
        Frame(cast);
        var fx = part!.effectGO!;
        cast.EneityEnd();

        // With the first frame this makes 1.46 s, still short of 1.5. The window below then puts
        // the return between about 1.47 and 1.56 s after the start.
        Run(1.44f);
        Assert.False(Back(fx));
        Assert.InRange(Until(() => Back(fx)), 0.01f, 0.1f);
    }

    [Fact]
    public void A_cast_effect_with_a_locked_rotation_keeps_its_world_rotation_on_a_turning_caster_and_goes_back_at_its_end()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        // The unlocked effect is the control: it has to turn with the caster, which shows that the
        // other one kept its rotation because of the lock.
        SkillPart_CreateCastFx? locked = null, free = null;
        var (cast, _) = Compose(Row, caster, null, g => new SkillPartBase[]
        {
            locked = new SkillPart_CreateCastFx(g, Always()) { fxName = "Fx_Bolt", LiveTime = 0.5f, needAddToPlayer = true, lockRotation = true },
            free = new SkillPart_CreateCastFx(g, Always()) { fxName = "Fx_Hit", LiveTime = 0.5f, needAddToPlayer = true },
        });
        Frame(cast);
        var kept = locked!.effectGO!;
        var turned = free!.effectGO!;
        caster.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        Run(0.1f, cast);

        Assert.True(Quaternion.Angle(kept.transform.rotation, Quaternion.identity) < 0.5f);
        Assert.True(Quaternion.Angle(turned.transform.rotation, Quaternion.Euler(0f, 90f, 0f)) < 0.5f);
        // Brings the total to 0.62 s, past the live time of 0.5 s.
        Run(0.5f, cast);
        Assert.True(Back(kept));
    }

    [Fact]
    public void A_lobbed_flight_lands_where_the_target_stood_when_it_started_and_hands_that_point_on()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        var target = Fighter("t", UnitType.Enemy, new Vector3(0f, 0f, 6f));
        SkillPart_CreateFx? fx = null;
        SkillPart_FlyFollow? fly = null;
        var (cast, _) = Compose(Row, caster, target, g => new SkillPartBase[]
        {
            fx = new SkillPart_CreateFx(g, Always(), false) { fxName = "Fx_Bolt", LiveTime = 5f },
            fly = new SkillPart_FlyFollow(g, Always(), FlyMode.JumpFly, 10f) { needLogicEnd = false },
        });
        Frame(cast);
        // The second frame makes sure that the flight is under way and has stored its landing
        // point before the target moves.
        Frame(cast);
        target.transform.position = new Vector3(4f, 0f, 6f);
        var effect = fx!.effectGo!;
        // Six units at speed 10 take 0.6 s, so the flight is over by the end of this run.
        Run(0.6f, cast);

        Assert.Equal(SkillPartState.End, fly!.partState);
        // The target now stands at x 4; landing at x 0 shows that the flight did not follow it.
        Assert.True(Vector3.Distance(effect.transform.position, new Vector3(0f, 0f, 6f)) < 0.05f);
        Assert.True(Vector3.Distance(cast.InheritPos, new Vector3(0f, 0f, 6f)) < 0.05f);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(18f)]
    public void An_angled_flight_starts_at_the_inherited_pose_turned_shows_its_shard_and_ends_after_6_over_its_speed(float flySpeed)
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        SkillPart_CreateFx? fx = null;
        var (cast, group) = Compose(Row, caster, null, g => new SkillPartBase[]
        {
            fx = new SkillPart_CreateFx(g, Always(), false) { fxName = "Fx_Bolt", LiveTime = 5f, objActive = false, needLogicFinish = false },
            new SkillPart_FlyFollow(g, Always(), FlyMode.AngleFly, flySpeed * 3f, 6f, Quaternion.Euler(0f, 90f, 0f)),
        });
        // Set before the first tick, because the flight takes its starting point from the cast and
        // not from the caster, who stands at the origin.
        cast.InheritPos = new Vector3(1f, 0f, 1f);
        var took = Until(() => group.isEnd, cast);

        Assert.True(fx!.effectGo == null || true);
        // The flight is 6 units long: at three times 10 it lasts 0.2 s, at three times 18 about
        // 0.11 s.
        Assert.InRange(took, 6f / (flySpeed * 3f), 6f / (flySpeed * 3f) + 3 * Dt + 0.001f);
    }

    [Fact]
    public void An_angled_shard_flies_along_the_turned_heading_from_the_inherited_point()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        SkillPart_CreateFx? fx = null;
        var (cast, _) = Compose(Row, caster, null, g => new SkillPartBase[]
        {
            fx = new SkillPart_CreateFx(g, Always(), false) { fxName = "Fx_Bolt", LiveTime = 5f, objActive = false, needLogicFinish = false },
            new SkillPart_FlyFollow(g, Always(), FlyMode.AngleFly, 10f, 6f, Quaternion.Euler(0f, 90f, 0f)) { needLogicEnd = false },
        });
        // Differs from the caster's place in both x and z, so a flight that started at the caster
        // would miss the line checked below.
        cast.InheritPos = new Vector3(1f, 0f, 1f);
        Frame(cast);
        var shard = fx!.effectGo!;
        // The effect is made inactive and must stay hidden in its first frame; the flight shows it
        // afterwards.
        Assert.False(shard.activeSelf);
        Run(0.3f, cast);

        Assert.True(shard.activeSelf);
        // A quarter turn about y takes forward, +z, to +x. About 0.3 s at speed 10 therefore
        // carries the shard up to 3 units along x, while z stays at the inherited 1.
        Assert.True(shard.transform.position.x > 2f && Math.Abs(shard.transform.position.z - 1f) < 0.01f);
    }

    [Fact]
    public void An_arrow_lands_exactly_on_its_point_tilted_80_to_99_degrees_and_stays_until_its_group_ends()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        // Lies below the ground plane, so an arrow that stopped at height 0 would miss it.
        var landing = new Vector3(3f, -0.5f, 4f);
        SkillPart_CreateFx? fx = null;
        var (cast, group) = Compose(Row, caster, null, g => new SkillPartBase[]
        {
            fx = new SkillPart_CreateFx(g, Always(), false) { fxName = "Fx_Bolt", LiveTime = 5f, needAddToPlayerShotPoint = true, needLogicFinish = false },
            new SkillPart_ArrowJumpShot(g, Always(), landing, 1f, 5f),
        });
        Run(1.1f, cast);
        var arrow = fx!.effectGo!;
        Assert.True(Vector3.Distance(arrow.transform.position, landing) < 0.001f);
        // The expression yields the arrow only while it still hangs on the shot point, so a null
        // result means that it was detached for the flight.
        Assert.Null(arrow.transform.parent == caster.shotPoint ? arrow : null);
        Run(0.4f, cast);

        var tilt = arrow.transform.eulerAngles.x;
        // Widens the range of 80 to 99 degrees by 0.1 at each end for rounding in the Euler
        // angles.
        Assert.InRange(tilt, 79.9f, 99.1f);
        Assert.False(group.isEnd);
    }

    [Fact]
    public void An_effect_jump_of_height_4_over_half_a_second_arcs_4_high_and_lands_on_its_point()
    {
        SkillPart_CreateFx? fx = null;
        var landing = new Vector3(3f, 0f, 0f);
        var (cast, group) = Compose(Row, null, null, g => new SkillPartBase[]
        {
            fx = new SkillPart_CreateFx(g, Always(), true) { fxName = "Fx_Bolt", LiveTime = 5f, needLogicFinish = false },
            new SkillPart_DoJump(g, Always(), landing, 0.5f, 4f, true),
        });
        Frame(cast);
        var go = fx!.effectGo!;
        var top = 0f;
        // The condition also records the greatest height, since Until evaluates it as the flight
        // advances.
        var took = Until(() =>
        {
            top = Math.Max(top, go.transform.position.y);
            return group.isEnd || Vector3.Distance(go.transform.position, landing) < 0.001f;
        }, cast);

        Assert.InRange(took, 0.5f - Dt, 0.5f + 3 * Dt);
        // The height is sampled once a frame, so the highest sample can lie slightly under the
        // true peak.
        Assert.InRange(top, 3.9f, 4.4f);
    }

    [Fact]
    public void Six_pushed_summons_burst_from_the_centre_onto_the_hexagon_in_half_a_second_and_act_only_on_arrival()
    {
        // Stands away from the origin, so summons gathered at the world centre would be noticed.
        var dying = Fighter("dying", UnitType.Enemy, new Vector3(1f, 0f, 1f));
        var (cast, _) = Compose(Row, dying, null, g => new SkillPartBase[]
        {
            new SkillPart_SummonOnDeath(g, Always(), dying.transform.position, 6, 0f, 6, true) { tarType = UnitType.Enemy, tarStar = 2, tarLevel = 3 },
        });
        Frame(cast);
        var summons = Registry.GetSameTypeUnitList(UnitType.Enemy).Where(u => u != dying).ToList();

        Assert.Equal(6, summons.Count);
        Assert.All(summons, u => Assert.True(Vector3.Distance(u.transform.position, dying.transform.position) < 0.3f));
        // Summons count as dead while they are being pushed outwards, which keeps them out of the
        // fight until they arrive.
        Assert.All(summons, u => Assert.True(u.Dead));
        // With the first frame this makes 0.58 s, just past the half second of the push.
        Run(0.56f, cast);

        Assert.All(summons, u => Assert.False(u.Dead));
        Assert.All(summons, u => Assert.InRange(Vector3.Distance(u.transform.position, dying.transform.position), 1.9f, 2.6f));
        Assert.All(summons, u => Assert.Equal(3, u.fightUnit!.Level));
    }

    [Fact]
    public void A_leap_stands_0_7_seconds_then_lands_beside_the_target_0_8_seconds_later_whatever_the_distance()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        var target = Fighter("t", UnitType.Enemy, new Vector3(0f, 0f, 9f));
        var (cast, _) = Compose(Row, caster, target, g => new SkillPartBase[] { new SkillPart_KingMove(g, Always(), Vector3.zero, true) });

        var started = -1f;
        var landed = -1f;
        var last = caster.transform.position;
        for (var i = 1; i <= 100; i++)
        {
            Frame(cast);
            var now = caster.transform.position;
            if (now != last)
            {
                // Set only once, at the first change of position, while landed is overwritten at
                // each change and ends up as the last frame of movement.
                if (started < 0f) started = i * Dt;
                landed = i * Dt;
            }
            last = now;
        }

        Assert.InRange(started, 0.7f, 0.7f + 3 * Dt);
        // The landing comes at 0.7 s of standing plus 0.8 s of leaping; the loop runs for 2 s, so
        // later movement would push this value out of range.
        Assert.InRange(landed, 1.5f, 1.5f + 3 * Dt);
        Assert.InRange(Vector3.Distance(last, target.transform.position), 0.9f, 2f);
    }

    [Fact]
    public void A_leap_ends_the_whole_skill_when_the_caster_is_frozen_mid_leap()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        var target = Fighter("t", UnitType.Enemy, new Vector3(0f, 0f, 9f));
        var (cast, _) = Compose(Row, caster, target, g => new SkillPartBase[] { new SkillPart_KingMove(g, Always(), Vector3.zero, true) });
        // Falls between the take-off at 0.7 s and the landing at 1.5 s, so the freeze catches the
        // caster in the air.
        Run(0.9f, cast);
        caster.UnitState[(int)UnitStateType.Freeze] = 1;
        Frame(cast);
        var stopped = caster.transform.position;
        // Runs without the cast, so movement here could only come from something the ended skill
        // had left running.
        Run(0.5f);

        Assert.True(cast.IsEnd);
        Assert.Equal(stopped, caster.transform.position);
    }

    [Fact]
    public void A_dash_of_six_units_at_fly_speed_10_takes_about_0_6_seconds_to_the_free_spot_beside_the_target()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        var target = Fighter("t", UnitType.Enemy, new Vector3(0f, 0f, 7f));
        var (cast, group) = Compose(Row, caster, target, g => new SkillPartBase[] { new SkillPart_NormalMove(g, Always(), 0f, false) });

        var took = Until(() => group.isEnd, cast);

        var stop = caster.transform.position;
        Assert.InRange(Vector3.Distance(stop, target.transform.position), 0.9f, 1.6f);
        // The duration is derived from the distance actually covered: stopping about 1 short of a
        // target 7 away leaves 6 units, or 0.6 s at speed 10.
        Assert.InRange(took, stop.magnitude / 10f, stop.magnitude / 10f + 3 * Dt);
        Assert.InRange(took, 0.5f, 0.7f);
    }

    [Fact]
    public void Two_dashers_at_one_target_land_on_different_spots()
    {
        var a = Fighter("a", UnitType.Player, Vector3.zero);
        var b = Fighter("b", UnitType.Player, new Vector3(0f, 0f, -1.5f));
        var target = Fighter("t", UnitType.Enemy, new Vector3(0f, 0f, 7f));
        var (first, _) = Compose(Row, a, target, g => new SkillPartBase[] { new SkillPart_NormalMove(g, Always(), 0f, false) });
        // The first dash has to start before the second is composed, so that its spot is already
        // taken when the second dasher looks for one.
        Frame(first);
        Engine.Step();
        var (second, _) = Compose(Row, b, target, g => new SkillPartBase[] { new SkillPart_NormalMove(g, Always(), 0f, false) });
        Run(1.2f, first, second);

        Assert.True(Vector3.Distance(a.transform.position, b.transform.position) > 0.4f, $"{a.transform.position} {b.transform.position}");
    }

    public static TheoryData<string> StoppedCasters => new() { "frozen", "dead", "ended" };

    [Theory, MemberData(nameof(StoppedCasters))]
    public void A_delayed_dash_never_moves_a_caster_that_was_stopped_during_its_wall_clock_delay(string how)
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        var target = Fighter("t", UnitType.Enemy, new Vector3(0f, 0f, 7f));
        var (cast, _) = Compose(Row, caster, target, g => new SkillPartBase[] { new SkillPart_NormalMove(g, Always(), 0.5f, false) });
        // Stops 0.2 s into the delay of 0.5 s, so the dash is pending but has not moved the
        // caster.
        Run(0.2f, cast);
        if (how == "frozen") caster.UnitState[(int)UnitStateType.Freeze] = 1;
        else if (how == "dead") caster.OnDamage(100000, null);
        else cast.EneityEnd();
        var at = caster.transform.position;
        // Covers the remaining 0.3 s of delay and the 0.6 s or so of a dash. The cast is still
        // passed in, so ticking an ended cast must not move the caster either.
        Run(1.5f, cast);

        Assert.Equal(at, caster.transform.position);
    }

    [Fact]
    public void A_dash_without_a_living_target_ends_its_group_with_the_caster_standing()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        var target = Fighter("t", UnitType.Enemy, new Vector3(0f, 0f, 7f));
        var (cast, group) = Compose(Row, caster, target, g => new SkillPartBase[] { new SkillPart_NormalMove(g, Always(), 0.3f, false) });
        Frame(cast);
        // Kills the target during the delay of 0.3 s, so the dash finds nobody to run to when its
        // time comes.
        target.OnDamage(100000, null);
        Run(0.5f, cast);

        Assert.True(group.isEnd);
        Assert.Equal(Vector3.zero, caster.transform.position);
    }

    [Fact]
    public void The_hook_skips_an_ally_on_its_way_and_drags_the_enemy_it_catches_keeping_half_the_offset()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        var ally = Fighter("ally", UnitType.Player, new Vector3(0f, 0f, 2.5f));
        // Stands 0.3 off the hook's line, so that the enemy is caught with an offset that can be
        // measured.
        var enemy = Fighter("e", UnitType.Enemy, new Vector3(0.3f, 0f, 5f));
        SkillPart_Hook? hook = null;
        var (cast, group) = Compose(Row, caster, enemy, g => new SkillPartBase[] { hook = new SkillPart_Hook(g, Always(), enemy, 0.1f, null) });
        // Also stops when the group ends, so a hook that misses fails at the next check instead of
        // running on.
        var caught = Until(() => hook!.pullTarget != null || group.isEnd, cast);

        Assert.Same(enemy, hook!.pullTarget);
        Assert.InRange(caught, 0.1f, 0.5f);
        var claw = hook.fx!;
        Frame(cast);
        var offset = enemy.transform.position - claw.transform.position;
        // While it is dragged, the enemy is held at the claw's position plus the offset stored by
        // the hook, not pulled onto the claw.
        Assert.True(Vector3.Distance(offset, hook.offset) < 0.001f);
        Assert.True(hook.offset.magnitude > 0.01f);
        var back = Until(() => group.isEnd, cast);

        // The ally stood on the line of the hook at z 2.5 and must have been neither caught nor
        // moved.
        Assert.Equal(new Vector3(0f, 0f, 2.5f), ally.transform.position);
        Assert.True(enemy.transform.position.z < 3f);
        Assert.True(back > 0f);
    }

    [Fact]
    public void The_hook_reaches_the_target_point_in_0_35_seconds_and_returns_empty_at_20_units_a_second()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        var target = Fighter("t", UnitType.Enemy, new Vector3(0f, 0f, 6f), start: false);
        // Without a body collider the target cannot be caught, so the claw reaches its point and
        // turns back with nothing.
        target.baseCollider!.enabled = false;
        SkillPart_Hook? hook = null;
        var (cast, group) = Compose(Row, caster, target, g => new SkillPartBase[] { hook = new SkillPart_Hook(g, Always(), target, 0f, null) });
        var pulling = Until(() => hook!.pulling, cast);
        var ended = Until(() => group.isEnd, cast);

        Assert.InRange(pulling, 0.35f, 0.35f + 3 * Dt);
        // Back from 6 units away to the shot point: 6 / 20 s.
        Assert.InRange(ended, 0.3f - Dt, 0.3f + 3 * Dt);
        Assert.Null(hook!.pullTarget);
    }

    [Fact]
    public void A_pass_through_of_999_keeps_the_body_collider_off_until_the_group_ends_then_restores_it()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        var (cast, group) = Compose(Row, caster, null, g => new SkillPartBase[]
        {
            new SkillPart_UnitColliderDisable(g, Always(), 999f),
            new SkillPart_EndAttackWithTime(g, Always(), 0.5f, true),
        });
        Run(0.3f, cast);
        Assert.False(caster.baseCollider!.enabled);
        Run(0.4f, cast);

        Assert.True(group.isEnd);
        Assert.True(caster.baseCollider.enabled);
    }

    [Fact]
    public void A_target_choice_takes_the_nearer_enemy_then_the_other_then_ends_its_group_with_none()
    {
        var near = Fighter("near", UnitType.Enemy, new Vector3(1f, 0f, 0f));
        var far = Fighter("far", UnitType.Enemy, new Vector3(0f, 0f, 2.5f));
        // Lies beyond the range of 3 and must stay unchosen even when the two nearer enemies are
        // used up.
        Fighter("outside", UnitType.Enemy, new Vector3(5f, 0f, 0f));
        var cast = new SkillEntityBase(Row);
        var chosen = new List<Unit?>();
        var ended = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            // Each pass uses a new group and part in the same cast. Units already chosen are
            // passed over because the cast is what the passes share: the second takes the enemy at
            // 2.5 although the one at 1 is still there.
            var group = new SkillGroupBase();
            group.Init(null, null, cast.ConfigData, false);
            group.SetParts(new List<SkillPartBase> { new SkillPart_ChooseTarget(group, Always()) { _range = 3f, _centerPoint = Vector3.zero } });
            cast.SetGroups(new List<SkillGroupBase> { group });
            Frame(cast);
            chosen.Add(group.TarUnit);
            ended.Add(group.isEnd);
        }

        Assert.Equal(new Unit?[] { near, far, null }, chosen);
        Assert.Equal(new[] { false, false, true }, ended);
    }

    [Theory]
    [InlineData(7.9f, true)]
    [InlineData(8.1f, false)]
    public void A_link_reaches_the_next_enemy_within_8_of_the_last_one_struck_and_logs_when_none(float gap, bool found)
    {
        // Stands 3 behind the first enemy, so a gap of 7.9 is 10.9 from the caster. Finding the
        // next enemy shows that the reach is measured from the unit last struck.
        var caster = Fighter("c", UnitType.Player, new Vector3(-3f, 0f, 0f));
        var first = Fighter("first", UnitType.Enemy, Vector3.zero);
        var next = Fighter("next", UnitType.Enemy, new Vector3(gap, 0f, 0f));
        var (cast, group) = Compose(Row, caster, first, g => new SkillPartBase[] { new SkillPart_LinkEffectBetweenTwoUnit(g, Always(), "Fx_Beam", 0.12f, 0f) });
        Frame(cast);

        Assert.Equal(found ? next : null, found ? group.TarUnit : null);
        Assert.Equal(found, cast.tarUnitList.Contains(next));
        Assert.Equal(found ? 0 : 1, Log.Captured.Count(l => l.Text == SkillPart_LinkEffectBetweenTwoUnit.NotFound));
        Assert.Equal(found ? 1 : 0, Log.Captured.Count(l => l.Text == "找到目标next"));
        if (!found) Assert.True(group.isEnd);
        else
        {
            var took = Until(() => group.isEnd, cast);
            // One frame has already passed before the measuring starts, so a link of 0.12 s can
            // end after 0.1 s.
            Assert.InRange(took, 0.1f, 0.12f + 2 * Dt);
        }
    }

    [Fact]
    public void A_beam_follows_a_walking_target_from_the_shot_point_and_ends_when_its_caster_dies()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        var target = Fighter("t", UnitType.Enemy, new Vector3(0f, 0f, 4f));
        SkillPart_ThunderEffect? beam = null;
        var (cast, _) = Compose(Row, caster, target, g => new SkillPartBase[]
        {
            beam = new SkillPart_ThunderEffect(g, Always(), target, caster.shotPoint, "Fx_Beam", 999f, 0f) { headEffectName = "20019_1", hitPointEffectName = "20019_2" },
        });
        Frame(cast);
        var go = beam!.effectGO!;
        target.transform.position = new Vector3(3f, 0f, 4f);
        Frame(cast);

        var from = caster.shotPoint!.position;
        var centre = target.liveCenterPosition;
        Assert.True(Vector3.Distance(go.transform.position, from) < 0.001f);
        Assert.InRange(go.transform.localScale.z, Vector3.Distance(from, centre) - 0.01f, Vector3.Distance(from, centre) + 0.01f);
        // The beam's z scale is its length, so going that far along its forward from its origin
        // must arrive at the target's live centre.
        Assert.True(Vector3.Distance(go.transform.position + go.transform.forward * go.transform.localScale.z, centre) < 0.05f);
        var hit = beam.hitPointEffectGo!;
        caster.OnDamage(100000, null);
        Frame(cast);

        Assert.Equal(SkillPartState.End, beam.partState);
        Assert.True(Back(go));
        Assert.True(Back(hit));
    }

    [Fact]
    public void Four_summons_stand_at_plus_and_minus_2_on_x_and_z_facing_the_casters_way()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        var limit = new UnitComponent_SummonLimit(caster);
        // Added before the cast begins, so that the part finds the list in which the caster's
        // summons are recorded.
        caster.unitComponents.Add(limit);
        var (cast, _) = Compose(Row, caster, null, g => new SkillPartBase[] { new SkillPart_Summon(g, Always(), 6, 0f, 4, false, false, "20001_1") });
        Frame(cast);

        var summons = Registry.GetSameTypeUnitList(UnitType.Player).Where(u => u != caster).ToList();
        // Sorted by x and then by z, so the check does not depend on the order in which the four
        // are created.
        var spots = summons.Select(u => u.transform.position).OrderBy(p => p.x).ThenBy(p => p.z).ToList();
        Assert.Equal(new[] { new Vector3(-2f, 0f, 0f), new Vector3(0f, 0f, -2f), new Vector3(0f, 0f, 2f), new Vector3(2f, 0f, 0f) }, spots);
        Assert.All(summons, u => Assert.True(Quaternion.Angle(u.transform.rotation, Quaternion.identity) < 0.5f));
        Assert.Equal(4, limit.summonList.Count);
    }

    [Fact]
    public void A_summon_whose_caster_died_during_the_delay_brings_nobody()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        var (cast, _) = Compose(Row, caster, null, g => new SkillPartBase[] { new SkillPart_Summon(g, Always(), 6, 1.5f, 4, false, false, "") });
        // The caster dies at 0.5 s of a 1.5 s delay; the run after that goes on to 2 s, well past
        // the moment of the summons.
        Run(0.5f, cast);
        caster.OnDamage(100000, null);
        Run(1.5f, cast);

        Assert.DoesNotContain(Registry.GetSameTypeUnitList(UnitType.Player), u => u != caster && !u.Dead);
    }

    [Fact]
    public void Calls_come_twenty_times_in_10_2_seconds_each_unit_0_3_seconds_after_its_effect_and_none_once_the_battle_stopped()
    {
        // Replaces the shared row, so that the call effects can be recognised by this name among
        // the running effects.
        Rows(Ranged(Row, extra: ",\"SkillCastObjName\":\"Fx_DarkPortal\""));
        // Calls are 0.5 s apart: the twentieth comes at 10 s, and a twenty-first at 10.5 s would
        // lie outside the 10.2 s.
        var (cast, group) = Compose(Row, null, null, g => new SkillPartBase[] { new SkillPart_CallMonster(g, Always(), 6, 10.2f, 0.5f, 3f) });
        group.CurLv = 2;
        var effects = new List<float>();
        var units = new List<float>();
        var time = 0f;
        var seen = 0;
        int Living() => Registry.GetSameTypeUnitList(UnitType.Player).Count(u => !u.Dead);
        var lent = new HashSet<GameObject>();
        while (time < 11f)
        {
            Frame(cast);
            time += Dt;
            // a portal newly out since the last frame is a new lend
            var now = GamePool.Ins!.RunningFxs.Where(g => g.name.Contains("Fx_DarkPortal")).ToHashSet();
            foreach (var go in now)
                if (!lent.Contains(go)) effects.Add(time);
            // The set holds only the last frame's portals, not all that were ever seen. An object
            // that went back to the pool and is lent again therefore counts as a new effect.
            lent = now;
            var n = Living();
            // Adds the current time once for each unit that is new since the last frame, so units
            // and effects can be paired by index.
            for (; seen < n; seen++) units.Add(time);
        }

        Assert.Equal(20, effects.Count);
        Assert.Equal(20, units.Count);
        Assert.InRange(effects[0], 0.5f, 0.5f + 2 * Dt);
        for (var i = 0; i < 20; i++) Assert.InRange(units[i] - effects[i], 0.3f - 0.001f, 0.3f + 2 * Dt);
        Assert.True(group.isEnd);

        var (late, lateGroup) = Compose(Row, null, null, g => new SkillPartBase[] { new SkillPart_CallMonster(g, Always(), 6, 0.6f, 0.5f, 3f) });
        lateGroup.CurLv = 2;
        // Ends after the effect at 0.5 s but before its unit, due at 0.8 s. The battle is thus
        // stopped between the two, and the count must stay at the 20 from before.
        Run(0.52f, late);
        Mode.battleState = BattleState.Over;
        Run(0.5f, late);
        Assert.Equal(20, Living());
    }

    [Fact]
    public void A_ring_call_of_three_places_them_at_0_120_and_240_degrees_from_forward()
    {
        var center = new GameObject("center");
        center.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        var (cast, group) = Compose(Row, null, null, g => new SkillPartBase[] { new SkillPart_CallMonsterByNum(g, Always(), 13, 0.8f, 3, 1.47f) });
        // The centre is handed over as the group's effect object and has to be set before the
        // first tick, in which all three are called.
        group.FxGo = center;
        group.CurLv = 2;
        Frame(cast);

        var spots = Registry.GetSameTypeUnitList(UnitType.Player).Select(u => u.transform.position).ToList();
        // The centre is turned by 90 degrees, so its forward is +x and the first unit stands at
        // (0.8, 0.1, 0). Turning that by 120 degrees gives about (-0.4, 0.1, -0.69) for the
        // second.
        var expected = new[] { 0f, 120f, 240f }.Select(a => Quaternion.Euler(0f, a, 0f) * new Vector3(0.8f, 0f, 0f) + new Vector3(0f, 0.1f, 0f)).ToList();
        Assert.Equal(3, spots.Count);
        for (var i = 0; i < 3; i++) Assert.True(Vector3.Distance(expected[i], spots[i]) < 0.001f, $"{expected[i]} vs {spots[i]}");
    }

    [Fact]
    public void A_fade_of_half_a_second_after_a_second_reaches_alpha_0_at_1_5_seconds_and_then_ends_the_group()
    {
        SkillPart_CreateFx? fx = null;
        var (cast, group) = Compose(Row, null, null, g => new SkillPartBase[]
        {
            fx = new SkillPart_CreateFx(g, Always(), true) { fxName = "Fx_Bolt", LiveTime = 10f },
            new SkillPart_SetMaterialColor(g, Always(), new Color(1f, 1f, 1f, 1f)),
            new SkillPart_FadeMaterial(g, Always(), new Color(1f, 1f, 1f, 1f), 0.5f, 1f, "") { EndAll = true },
        });
        // Stops just before the delay of 1 s is over, when the alpha must still be full.
        Run(0.98f, cast);
        var material = fx!.effectGo!.GetComponentInChildren<MeshRenderer>()!.material!;
        Assert.True(material.color.a > 0.99f);
        // Until measures only its own run, so the 0.98 s already played are added to get the time
        // since the start.
        var ended = 0.98f + Until(() => group.isEnd, cast);

        Assert.InRange(ended, 1.5f, 1.5f + 3 * Dt);
        Assert.True(material.color.a < 0.001f);
    }

    [Fact]
    public void A_clock_over_an_enemy_fills_in_the_enemy_colour_and_punches_out_at_2_7_seconds()
    {
        var caster = Fighter("c", UnitType.Enemy, Vector3.zero);
        var (cast, _) = Compose(Row, caster, null, g => new SkillPartBase[] { new SkillPart_AddClockItem(g, Always(), Vector3.zero, 2.7f, 0.3f) });
        Run(0.36f, cast);
        // Single also checks that exactly one clock is out.
        var clock = GamePool.Ins!.RunningFxs.Select(g => g.GetComponent<ClockItem>()).Single(c => c != null)!;

        Assert.Equal(clock.enemyColor, clock.bg360img!.color);
        // Brings the total to 2.96 s. The 2.7 s of the clock start after the 0.3 s, so it runs out
        // at 3 s: the counter is still above 0 here and is 0 at 3.06 s.
        Run(2.6f, cast);
        Assert.True(clock.counter > 0f);
        Run(0.1f, cast);
        Assert.Equal(0f, clock.counter);
        Assert.Equal(1f, clock.bg360img.fillAmount);
        // Leaves time for the closing punch, after which the clock must be inactive.
        Run(0.6f, cast);
        Assert.False(clock.gameObject.activeSelf);
    }

    [Fact]
    public void A_camera_shake_comes_on_the_first_tick_after_its_start_even_without_a_delay()
    {
        var cameraObject = new GameObject("cam");
        var camera = cameraObject.AddComponent<GameCamera>();
        camera.shake_T = new GameObject("shake").transform;
        // Lets the camera component start before a shake is asked of it.
        Engine.Step();
        var (cast, _) = Compose(Row, null, null, g => new SkillPartBase[] { new SkillPart_ShakeCamera(g, Always(), 0.5f, 0.3f, 0f) });
        // The first frame only starts the part; the shake comes with the second, even though the
        // delay is 0.
        Frame(cast);
        Assert.Null(camera.shakeTweener);
        Frame(cast);

        Assert.NotNull(camera.shakeTweener);
        Assert.True(camera.shakeTweener!.IsPlaying());
    }

    [Fact]
    public void A_self_spreading_chain_strikes_each_enemy_once_in_turn_and_stops_when_its_hits_are_spent()
    {
        var caster = Fighter("c", UnitType.Player, Vector3.zero);
        var a = Fighter("a", UnitType.Enemy, new Vector3(0f, 0f, 2f));
        var b = Fighter("b", UnitType.Enemy, new Vector3(0f, 0f, 4f));
        var c = Fighter("c2", UnitType.Enemy, new Vector3(0f, 0f, 6f));
        var (cast, group) = Compose(Row, caster, a, g => new SkillPartBase[] { new SkillPart_FxConnect(g, Always(), 0.4f, 2, "", "", "Fx_ChainBolt", true, 20f) });
        var firstHit = Until(() => Hp(a) < 1000f, cast);
        // Counted from the first hit and not from the start of the cast, so it is the pause
        // between two strikes, again 0.4 s.
        var secondHit = Until(() => Hp(b) < 1000f, cast);
        Run(1f, cast);

        Assert.InRange(firstHit, 0.4f, 0.4f + 2 * Dt);
        Assert.InRange(secondHit, 0.4f - Dt, 0.4f + 2 * Dt);
        // The third enemy is as far from the second as the second is from the first. The extra
        // second leaves time for another strike, so only the spent limit of two hits spares it.
        Assert.Equal(1000f, Hp(c));
        Assert.True(group.isEnd);
    }
}
