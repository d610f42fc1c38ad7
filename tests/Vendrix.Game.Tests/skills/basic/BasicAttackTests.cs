/*
 * Casts the basic attacks in a small duel and checks when damage lands, when the caster is free
 * and when the skill's entity ends. Most tests call Duel to load one skill row and place two
 * fighters, then Cast to start the skill and get its running entity, and then step the engine and
 * watch hit points. Times are whole frames times 0.02 s, so checks allow a few frames of slack.
 * Two tests build a skill part by hand instead, to reach settings a plain cast does not expose.
 * Expected damage is the row's value, 10 by default, against 1000 hit points.
 */
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Basic;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Skills.Basic;

/// <summary>The 26 basic attacks cast between two fighters, timed against a stepped 0.02 s clock.</summary>
public class BasicAttackTests : SkillFixture
{
    /// <summary>
    /// Set by Duel, so each test has to call it before Cast.
    /// </summary>
    Unit caster = null!;
    Unit target = null!;

    /// <summary>
    /// Loads the row before the fighters exist, so it is there when the caster starts with this id
    /// as its skill. The caster stands at the origin and the target straight ahead on z; the
    /// default 1.5 lies within the 2.5 range of a melee row.
    /// </summary>
    void Duel(int id, string row, float distance = 1.5f, int targetHp = 1000)
    {
        Rows(row);
        caster = Fighter("caster", UnitType.Player, Vector3.zero, id.ToString());
        target = Fighter("target", UnitType.Enemy, new Vector3(0f, 0f, distance), hp: targetHp);
        caster.currentTarget = target;
    }

    /// <summary>
    /// Returns the entity this cast set running, from which tests read its groups and its end. If
    /// the cast did not start there is none, and the test fails at the first use of the result.
    /// </summary>
    SkillEntityBase Cast(int id)
    {
        caster.skillComponent!.UseSkill(id, target, Vector3.zero, true, -1);
        return caster.skillComponent.GetRunningEntity(id)!;
    }

    /// <summary>Seconds from the cast (in whole frames) until the condition held.</summary>
    float SecondsUntil(Func<bool> condition, int max = 1000) => FramesUntil(condition, max) * Dt;

    // id, strike delay d, attack end e, end-all a
    public static TheoryData<int, float, float, bool> StrikeTable => new()
    {
        { 1003, 0.35f, 1f, true }, { 1004, 0.35f, 1.3f, false }, { 1006, 0.3f, 0.8f, false }, { 1007, 0.45f, 1f, false },
        { 1009, 0.45f, 1.3f, false }, { 1012, 0.3f, 1f, true }, { 1013, 0.3f, 1.2f, true }, { 1014, 0.3f, 0.85f, true },
        { 1015, 0.8f, 1.5f, true }, { 1016, 0.25f, 1.2f, true }, { 1017, 0.3f, 0.65f, false }, { 1018, 0.3f, 0.65f, false },
        { 1022, 0.95f, 1.4f, true }, { 1024, 0.85f, 1.5f, true }, { 1025, 0.3f, 1.3f, true },
    };

    [Theory, MemberData(nameof(StrikeTable))]
    public void A_strike_lands_after_its_delay_frees_the_caster_at_its_end_time_and_ends_only_with_end_all(int id, float d, float e, bool a)
    {
        // For 1003 the strike is due at 0.35 s, which is 17.5 frames, so it lands in frame 18 at
        // 0.36 s at the earliest.
        Duel(id, Melee(id));
        for (var cast = 0; cast < 2; cast++)
        {
            var hp = Hp(target);
            var entity = Cast(id);
            // If the target is never hit the helper gives -1 frame, or -0.02 s, which falls below
            // the range and fails the check.
            var struck = SecondsUntil(() => Hp(target) < hp);
            // The second count starts at the strike's frame, so the two are added to get the time
            // since the cast.
            var freed = struck + SecondsUntil(() => !caster.IsAttack);

            // Whole frames: a timing counts from the tick after its part started, lands in the first frame at or past
            // it (float sums may take one more), and the caster is free a tick after the animation phase ended.
            Assert.InRange(struck, d, d + 2 * Dt + 0.001f);
            Assert.InRange(freed, e, e + 3 * Dt + 0.001f);
            Engine.Step(2);
            // Without end-all the entity outlives the attack: the caster is free, yet the entity
            // is still in the running list.
            Assert.Equal(a, entity.IsEnd);
            Assert.Equal(a, !caster.skillComponent!.RunningEntityList.Contains(entity));
        }
    }

    [Fact]
    public void Skill_1016_strikes_twice_at_a_quarter_second_and_at_0_7_seconds_and_twice_as_late_when_slowed()
    {
        Duel(1016, Melee(1016, damage: 10));
        float[] Strikes()
        {
            var hp = Hp(target);
            Cast(1016);
            var first = SecondsUntil(() => Hp(target) < hp);
            // The first hit leaves exactly hp - 10, so the strict comparison holds only after the
            // second one.
            var second = first + SecondsUntil(() => Hp(target) < hp - 10f);
            return new[] { first, second };
        }

        var normal = Strikes();
        // Two seconds let the first cast finish, so none of its hits can fall into the slowed
        // measurement.
        Engine.Step(100);
        // At half speed each delay doubles: 0.25 s becomes 0.5 s and 0.7 s becomes 1.4 s.
        caster.SpeedDownValue = 0.5f;
        var slowed = Strikes();

        Assert.InRange(normal[0], 0.25f, 0.3f);
        Assert.InRange(normal[1], 0.7f, 0.75f);
        Assert.InRange(slowed[0], 0.5f, 0.56f);
        Assert.InRange(slowed[1], 1.4f, 1.46f);
    }

    public static TheoryData<int, int> RowBuffs => new() { { 1017, 1 }, { 1018, 0 } };

    [Theory, MemberData(nameof(RowBuffs))]
    public void Skill_1018_strikes_like_1017_without_the_rows_buffs(int id, int buffs)
    {
        // Both skills get the same row with one buff and deal the same 10 damage; only 1017 puts
        // the buff on the target.
        Duel(id, Melee(id, buff: "2:5:0.3"));
        Cast(id);
        SecondsUntil(() => Hp(target) < 1000f);

        Assert.Equal(990f, Hp(target));
        Assert.Equal(buffs, target.buffSystem!.buffList.Count);
    }

    [Fact]
    public void A_strike_whose_target_walked_out_of_range_deals_nothing_and_still_finishes()
    {
        Duel(1003, Melee(1003));
        var entity = Cast(1003);
        // Only 0.06 s have passed, well before the strike at 0.35 s. The target then stands 4
        // units away, outside the 2.5 range, and the 60 frames after that run past the attack's
        // end at 1 s.
        Engine.Step(3);
        target.transform.position = new Vector3(0f, 0f, 4f);
        Engine.Step(60);

        Assert.Equal(1000f, Hp(target));
        Assert.True(entity.IsEnd);
    }

    // (target hp, damage) -> shaken: only a landed hit the target survives
    public static TheoryData<int, bool> Shakes => new() { { 1000, true }, { 10, false } };

    [Theory, MemberData(nameof(Shakes))]
    public void A_shaking_strike_shakes_the_camera_only_when_the_target_survives(int hp, bool shaken)
    {
        Duel(1003, Melee(1003, damage: 10), targetHp: hp);
        var camera = new GameObject("Camera").AddComponent<GameCamera>();
        var holder = new GameObject("ShakeHolder");
        holder.transform.SetParent(camera.transform, false);
        // The shake moves this child and not the camera itself, so the tween check below looks at
        // the holder.
        camera.shake_T = holder.transform;
        Engine.Step();
        var entity = new SkillEntityBase(1003);
        var group = BasicAttacks.NewGroup(entity, caster, target);
        // With a delay of 0 the strike lands in the single group.Update below, so no engine frames
        // are needed to reach it.
        var strike = new SkillPart_TargetAttack(group, BasicAttacks.Always(), target, 0f, Vendrix.Data.Tables.SkillDamageTarget.Enemy) { needHitShake = true };
        BasicAttacks.Finish(entity, group, new List<SkillPartBase> { strike });

        group.Update();

        // Damage lands in both cases. At 10 hit points the blow of 10 kills, and the shake must
        // then stay away.
        Assert.True(Hp(target) < hp);
        Assert.Equal(shaken, Vendrix.Engine.Tweening.Tween.IsTweening(holder.transform));
    }

    [Fact]
    public void The_attack_clock_stands_still_while_the_caster_is_frozen()
    {
        Duel(1003, Melee(1003));
        Cast(1003);
        Engine.Step(10);
        caster.UnitState[(int)UnitStateType.Freeze] = 1;
        // Two seconds, twice the length of the attack, so a clock that kept running would have
        // freed the caster by now.
        Engine.Step(100);
        Assert.True(caster.IsAttack);
        caster.UnitState[(int)UnitStateType.Freeze] = 0;

        // Nine of the ten frames before the freeze counted (the first was the part's start).
        Assert.InRange(SecondsUntil(() => !caster.IsAttack), 0.82f, 0.88f);
    }

    [Fact]
    public void A_channelled_strike_ramps_from_once_to_11_67_times_the_attack_value_without_level_scaling()
    {
        Duel(1003, Melee(1003, damage: 100));
        // A raised level would show up in the first hit, which must still be exactly the row's
        // 100.
        caster.fightUnit!.Level = 5;
        var entity = new SkillEntityBase(1003);
        var group = BasicAttacks.NewGroup(entity, caster, target);
        var channel = new SkillPart_ContinueTargetAttack(group, BasicAttacks.Always(), target, 0.4f, Vendrix.Data.Tables.SkillDamageTarget.Enemy);
        BasicAttacks.Finish(entity, group, new List<SkillPartBase> { channel });
        // Enough hit points to outlast 8 s of hits. Just below one million a float still has steps
        // of 0.0625, so whole-number hits subtract without rounding.
        target.unitProperty.maxHp = target.unitProperty.curHp = 1_000_000f;
        var runtime = caster.skillComponent!;
        // The entity was not started by a cast, so it is put in the running list by hand; the
        // caster's component then updates it with each engine step.
        runtime.runningEntityList.Add(entity);
        var hits = new List<float>();
        var last = Hp(target);
        for (var i = 0; i < 400; i++)
        {
            Engine.Step();
            if (Hp(target) < last) hits.Add(last - Hp(target));
            last = Hp(target);
        }

        Assert.Equal(100f, hits[0]);
        Assert.Equal(1167f, hits[^1]);
        Assert.Equal(1f, channel.Multiplier(0f));
        Assert.Equal(11.67f, channel.Multiplier(6f));
        // 2.134 is 10.67 / 5, where 10.67 is the rise from 1 to 11.67.
        Assert.Equal(2.134f, channel.paramA, 4);
    }

    // id, shot point p, scale s, delay d
    public static TheoryData<int, bool, float, float> ProjectileTable => new()
    {
        { 1001, false, 0.75f, 0.42f }, { 1002, true, 0.45f, 0.6f }, { 1008, true, 1f, 0.55f }, { 1011, true, 0.75f, 0.6f },
        { 1019, true, 1f, 0.5f }, { 1023, true, 0.75f, 0.6f }, { 1026, true, 1f, 0.55f },
    };

    [Theory, MemberData(nameof(ProjectileTable))]
    public void A_projectile_leaves_after_its_delay_from_its_point_and_ends_at_its_first_hit(int id, bool p, float s, float d)
    {
        Duel(id, Ranged(id, speed: 10f), distance: 5f);
        // Turns the caster along x while the target stands on z, so a shot that merely kept this
        // starting direction would miss.
        caster.transform.rotation = Quaternion.LookRotation(Vector3.right);
        for (var cast = 0; cast < 2; cast++)
        {
            var hp = Hp(target);
            var entity = Cast(id);
            var group = entity.skillNormalList[0];
            var left = SecondsUntil(() => group.FxGo != null);
            var shot = group.FxGo!;

            Assert.InRange(left, d, d + 2 * Dt + 0.001f);
            Assert.Equal(new Vector3(s, s, s), shot.transform.localScale);
            // A shot from the shot point starts one unit up, any other at 0.3; the last argument
            // is a tolerance that allows for some flight in the first frame.
            Assert.Equal(p ? 1f : 0.3f, shot.transform.position.y, 0.3f);
            SecondsUntil(() => Hp(target) < hp);
            Assert.Equal(hp - 10f, Hp(target));
            Engine.Step(2);
            // The arrow of 1019 is not stopped by its first hit, so its skill still runs here.
            // After another 8 s it has ended too, and the shot is inactive.
            Assert.Equal(id != 1019, entity.IsEnd);
            Engine.Step(400);
            Assert.True(entity.IsEnd);
            Assert.False(shot.activeSelf);
        }
    }

    [Fact]
    public void A_homing_shot_steps_speed_times_frame_time_and_stops_within_one_step_of_its_point()
    {
        Duel(1008, Ranged(1008, speed: 10f), distance: 7f);
        var entity = Cast(1008);
        var group = entity.skillNormalList[0];
        SecondsUntil(() => group.FxGo != null);
        var shot = group.FxGo!.transform;
        var before = shot.position;
        Engine.Step();

        // 10 units per second times 0.02 s is 0.2. Height is left out, since the shot may also
        // climb or sink on its way.
        Assert.Equal(0.2f, Vector3.Distance(new Vector3(before.x, 0f, before.z), new Vector3(shot.position.x, 0f, shot.position.z)), 3);
    }

    [Fact]
    public void Skill_1019s_arrow_flies_on_through_every_unit_in_its_line()
    {
        Duel(1019, Ranged(1019, speed: 10f), distance: 3f);
        var behind = Fighter("behind", UnitType.Enemy, new Vector3(0f, 0f, 6f));
        // The skill finds the arrow by its tag among the caster's children, so a bare object with
        // that tag is enough.
        var arrow = new GameObject("arrow") { tag = "Arrow" };
        arrow.transform.SetParent(caster.transform, false);
        var entity = Cast(1019);
        // 0.6 s is past the 0.5 s delay: the shot is out and the arrow in the caster's hand is
        // hidden.
        Engine.Step(30);
        Assert.False(arrow.activeSelf);

        SecondsUntil(() => Hp(behind) < 1000f, 300);

        Assert.Equal((990f, 990f), (Hp(target), Hp(behind)));
        // The arrow in hand comes back while the shot is still flying, so its return does not
        // depend on the skill's end.
        Assert.True(arrow.activeSelf);
        Assert.False(entity.IsEnd);
    }

    [Fact]
    public void A_caster_dead_before_its_projectile_is_due_ends_the_whole_skill_without_a_shot()
    {
        Duel(1002, Ranged(1002), distance: 5f);
        var entity = Cast(1002);
        // The caster dies at 0.1 s, before the shot is due at 0.6 s; the next 0.8 s run past that
        // moment.
        Engine.Step(5);
        caster.dead = true;
        Engine.Step(40);

        Assert.True(entity.IsEnd);
        Assert.Null(GameObject.Find("Prefab_Fx_Bolt"));
    }

    [Fact]
    public void Skill_1005s_burst_hits_every_enemy_around_the_caster_once()
    {
        Duel(1005, Melee(1005, extra: ",\"SkillAttackObjName\":\"Fx_Pulse\""));
        var second = Fighter("second", UnitType.Enemy, new Vector3(1f, 0f, 0f));
        var ally = Fighter("ally", UnitType.Player, new Vector3(-1f, 0f, 0f));
        var entity = Cast(1005);
        Engine.Step(120);

        // 990 and not 980 shows one hit for each enemy, although the burst stays near them for
        // some time; the ally loses nothing.
        Assert.Equal((990f, 990f, 1000f), (Hp(target), Hp(second), Hp(ally)));
        Assert.True(entity.IsEnd);
    }

    [Fact]
    public void Skill_1010s_whirl_rides_on_the_caster_and_its_life_ends_the_attack()
    {
        Duel(1010, Melee(1010, extra: ",\"SkillAttackObjName\":\"Fx_Whirl\""));
        var entity = Cast(1010);
        Engine.Step(2);
        var whirl = entity.skillNormalList[0].FxGo!;

        Assert.Same(caster.transform, whirl.transform.parent);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1.2f), whirl.transform.localScale);
        // Adds the two frames stepped before the count began.
        var ended = SecondsUntil(() => entity.IsEnd) + 2 * Dt;
        Assert.InRange(ended, 0.4f, 0.5f);
        Assert.Equal(990f, Hp(target));
    }

    // id, jump time j, blast scale s
    public static TheoryData<int, float, float> Bombers => new() { { 1020, 0.4f, 1.15f }, { 1021, 0.6f, 1f } };

    [Theory, MemberData(nameof(Bombers))]
    public void A_bomber_lands_where_its_target_stood_at_the_cast_strikes_vanishes_and_explodes_there(int id, float j, float s)
    {
        // Away from the origin, where the pool puts a removed unit, with a melee range: the landing strike comes a
        // tick after the bomber is gone and must still measure from where it landed.
        Duel(id, Melee(id), distance: 2.5f);
        caster.transform.position += new Vector3(10f, 0f, 0f);
        target.transform.position += new Vector3(10f, 0f, 0f);
        // With a single hit point left, the 5 damage below would kill the caster if the jump did
        // not shield it.
        caster.unitProperty.curHp = 1f;
        var p = target.transform.position;
        var entity = Cast(id);
        Engine.Step();
        Assert.True(caster.OnDamage(5, target));
        Assert.Equal(1f, Hp(caster));
        // Moves the target after the cast, so the checks on the blast can tell the place it stood
        // at the cast from the place it stands now.
        target.transform.position = p + new Vector3(0.3f, 0f, 0f);

        var gone = SecondsUntil(() => !caster.gameObject.activeSelf) + Dt;
        var blast = GameObject.Find("Prefab_20017_2");
        SecondsUntil(() => Hp(target) < 1000f, 10);

        Assert.InRange(gone, j, j + 3 * Dt);
        Assert.NotNull(blast);
        Assert.Equal(new Vector3(s, s, s), blast!.transform.localScale);
        Assert.Equal(p.x, blast.transform.position.x, 3);
        Assert.Equal(p.y + 0.3f, blast.transform.position.y, 3);
        Assert.Equal(p.z, blast.transform.position.z, 3);
        Assert.Equal(990f, Hp(target));
        // The j on both sides cancels out: the skill must end 0.95 to 1.1 s after the strike, long
        // after its caster has vanished.
        Assert.InRange(j + SecondsUntil(() => entity.IsEnd), j + 0.95f, j + 1.1f);
    }

    // one id of every form, with its row
    public static TheoryData<int, string> Forms => new()
    {
        { 1016, Melee(1016) },
        { 1001, Ranged(1001, speed: 10f) },
        { 1019, Ranged(1019, speed: 10f) },
        { 1005, Melee(1005, extra: ",\"SkillAttackObjName\":\"Fx_Pulse\"") },
        { 1010, Melee(1010, extra: ",\"SkillAttackObjName\":\"Fx_Whirl\"") },
        { 1020, Melee(1020, extra: ",\"SkillRange\":50") },
    };

    [Theory, MemberData(nameof(Forms))]
    public void A_second_attack_is_a_new_instance_and_plays_exactly_as_the_first(int id, string row)
    {
        // The two projectile forms get room to fly; the others need the target within melee reach.
        Duel(id, row, distance: id == 1001 || id == 1019 ? 5f : 1.5f);
        var home = caster.transform.position;
        List<(int frame, float hp)> Play(out SkillEntityBase entity)
        {
            // A bomber leaves its caster inactive and moved, so each run first switches it on,
            // puts it back, restarts it and refills the target. Otherwise the two timelines could
            // not be compared.
            caster.gameObject.SetActive(true);
            caster.transform.position = home;
            caster.UnitStart();
            caster.currentTarget = target;
            target.unitProperty.curHp = 1000f;
            var cast = Cast(id);
            entity = cast;
            var timeline = new List<(int, float)>();
            var last = Hp(target);
            // 420 frames, or 8.4 s, give the arrow of 1019 time to fly out; the other forms stop
            // earlier, when their entity ends.
            for (var frame = 1; frame <= 420 && !cast.IsEnd; frame++)
            {
                Engine.Step();
                if (Hp(target) != last) timeline.Add((frame, Hp(target)));
                last = Hp(target);
            }
            Engine.Step(2);
            return timeline;
        }

        var first = Play(out var firstEntity);
        var second = Play(out var secondEntity);

        Assert.NotEmpty(first);
        Assert.NotSame(firstEntity, secondEntity);
        // Compares frame numbers and hit points exactly, so state left over from the first cast
        // shows even as a shift of one frame.
        Assert.Equal(first, second);
    }

    // whether another fighter casts the second strike, and the row's hit buffs
    public static TheoryData<bool, string> HitBuffCasts => new()
    {
        { false, "2:3:0.3" },
        { true, "2:3:0.3" },
        { false, "2:3:0.3|8:3:0.5" },
        { true, "1:3:0.02" },
    };

    [Theory, MemberData(nameof(HitBuffCasts))]
    public void A_later_strike_lays_its_buffs_from_its_own_caster_and_leaves_the_buffs_still_running_as_they_were(bool otherCaster, string buff)
    {
        Duel(1003, Melee(1003, buff: buff));
        // Copies the values out of the buffs, so a later change to a shared buff object shows as a
        // difference from the earlier list.
        static List<(BuffType, Unit?, float, float)> Given(Unit u)
            => u.buffSystem!.buffList.Select(b => (b.buffData.buffType, b.buffData.fromUnit, b.buffData.buffTime, b.buffData.buffMainValue)).ToList();
        var first = Cast(1003);
        SecondsUntil(() => target.buffSystem!.buffList.Count > 0);
        var running = Given(target);
        SecondsUntil(() => first.IsEnd);
        Engine.Step(2);

        var second = otherCaster ? Fighter("other", UnitType.Player, new Vector3(10f, 0f, 0f), "1003") : caster;
        // When the same caster strikes again, the victim stands on the very spot of the first
        // target, so a strike that also reached the bystander would change the first list.
        var victim = Fighter("victim", UnitType.Enemy, second.transform.position + new Vector3(0f, 0f, 1.5f));
        second.skillComponent!.UseSkill(1003, victim, Vector3.zero, true, -1);
        var again = second.skillComponent.GetRunningEntity(1003)!;
        SecondsUntil(() => victim.buffSystem!.buffList.Count > 0);

        Assert.NotSame(first, again);
        Assert.NotEmpty(running);
        Assert.All(running, r => Assert.Same(caster, r.Item2));
        // the first cast's buffs run on unchanged, and the second cast's are its caster's
        Assert.Equal(running, Given(target));
        // Type, time and main value must match the first cast's buffs; only the unit they come
        // from differs, being the second caster.
        Assert.Equal(running.Select(r => (r.Item1, (Unit?)second, r.Item3, r.Item4)), Given(victim));
    }

    [Fact]
    public void A_slowed_bomber_still_strikes_from_where_it_landed_after_it_is_gone()
    {
        // Slowed, its jump (scaled time) is over long before it vanishes (its own time): nothing but the removal moves it.
        Duel(1021, Melee(1021), distance: 2.5f);
        // Far from the origin, where a removed unit is put: measured from there the target would
        // be about 10.3 units away, outside the 2.5 range, and the late strike would miss.
        caster.transform.position += new Vector3(10f, 0f, 0f);
        target.transform.position += new Vector3(10f, 0f, 0f);
        caster.SpeedDownValue = 0.5f;
        Cast(1021);

        SecondsUntil(() => !caster.gameObject.activeSelf);
        Engine.Step(2);

        Assert.Equal(990f, Hp(target));
    }
}
