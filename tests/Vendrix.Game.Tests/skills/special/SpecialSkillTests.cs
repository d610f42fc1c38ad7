/*
 * Plays single special skills against enemies at known positions and checks what each cast does to
 * HP, effects, sounds and unit flags. A typical test loads one skill row, builds a caster that
 * carries the skill's id, places enemies, starts the cast through the caster's skill runtime and
 * then steps frames with Run or Until. Times come from counting frames, so the expected ranges run
 * from the nominal time to a few frames past it. Until gives -1 when its condition is not met,
 * which falls outside those ranges and so fails the test.
 */
using Vendrix.Assets.Sounds;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Framework;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;
using Vendrix.Skills.Special;

namespace Vendrix.Game.Tests.Skills.Special;

/// <summary>The special skills cast by fighters through their skill runtime, on the stepped 0.02 s clock.</summary>
public class SpecialSkillTests : SpecialFixture
{
    /// <summary>
    /// Builds one skill row as a JSON object in text form, with fixed damage, attack distance and
    /// CD so that tests vary just what matters to them. The extra text goes in straight after the
    /// last value, so it has to start with a comma to keep the JSON valid. It is internal because
    /// the reuse tests build their rows with it too.
    /// </summary>
    internal static string Row(int id, float speed = 10f, string attack = "Fx_Explosion", string cast = "Fx_FireShell", string hit = "", float range = 3f,
        string extra = "")
        => $$"""{"ID":{{id}},"Damage":10,"SkillRange":{{range}},"Priority":1,"AttackDistance":10,"CD":1,"SkillTargetType":"Enemy","FlySpeed":{{speed}},"AttackAniName":"attack","SkillAttackObjName":"{{attack}}","SkillCastObjName":"{{cast}}","SkillHitEffectObjName":"{{hit}}"{{extra}}}""";

    /// <summary>
    /// The skill id goes to Fighter as text and has to match both the loaded row and the id later
    /// given to CastOf. A null position means the origin.
    /// </summary>
    Unit Caster(int id, Vector3? at = null, UnitType side = UnitType.Player) => Fighter("caster", side, at ?? Vector3.zero, id.ToString());

    /// <summary>
    /// The default of 1000 HP is what the tests compare with: below 1000 means struck, exactly 1000
    /// means untouched. Changing it breaks those checks.
    /// </summary>
    Unit Enemy(string name, Vector3 at, int hp = 1000) => Fighter(name, UnitType.Enemy, at, hp: hp);

    static List<float> Times(List<(float t, float hp)> log) => log.Select(x => x.t).ToList();

    /// <summary>Frames over <paramref name="seconds"/>, noting the time of every HP drop of the watched units.</summary>
    List<float> Drops(float seconds, params Unit[] watched)
    {
        var drops = new List<float>();
        var last = watched.Select(Hp).ToArray();
        for (var i = 1; i <= (int)Math.Round(seconds / Dt); i++)
        {
            Frame();
            for (var k = 0; k < watched.Length; k++)
            {
                var hp = Hp(watched[k]);
                if (hp < last[k]) drops.Add(i * Dt);
                last[k] = hp;
            }
        }
        return drops;
    }

    [Fact]
    public void Skill_2008_shows_its_impact_at_1_4_s_hurts_at_1_5_s_and_its_arrows_are_gone_at_2_5_s_from_ten_away()
    {
        Rows(Row(2008, 10f, "Fx_ArrowImpact", "Fx_RainArrow"));
        var caster = Caster(2008);
        var target = Enemy("t", new Vector3(0f, 0f, 10f));
        var cast = CastOf(caster, 2008, target);
        // -1 means not seen yet. Each time is set on the first frame that shows its event and then
        // kept, and one left at -1 fails its range check below.
        float impact = -1f, hurt = -1f, gone = -1f;
        // 150 frames of 0.02 s give 3 s, enough to cover the last expected event at 2.5 s.
        for (var i = 1; i <= 150 && gone < 0f; i++)
        {
            Frame();
            var running = GamePool.Ins!.RunningFxs;
            if (impact < 0f && running.Any(g => g.name.Contains("Fx_ArrowImpact"))) impact = i * Dt;
            if (hurt < 0f && Hp(target) < 1000f) hurt = i * Dt;
            // The first ten frames (0.2 s) are skipped, because a missing arrow there could mean
            // that none has appeared yet rather than that they are gone.
            if (i > 10 && !running.Any(g => g.name.Contains("Fx_RainArrow"))) gone = i * Dt;
        }

        // The slack is counted in frames: at 0.02 s a frame this accepts 1.4 to 1.46 s.
        Assert.InRange(impact, 1.4f, 1.4f + 3 * Dt);
        Assert.InRange(hurt, 1.5f, 1.5f + 4 * Dt);
        Assert.InRange(gone, 2.5f, 2.5f + 4 * Dt);
        Assert.NotNull(cast);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Skill_2008_lands_its_five_arrows_at_least_0_707_apart_unless_a_point_needed_twenty_draws(int seed)
    {
        // Seeding the engine's random source makes the draws of each case repeatable.
        Vendrix.Engine.Platform.EngineRandom.InitState(seed);
        var points = Skill_2008.LandingPoints(new Vector3(2f, 0f, 3f));

        Assert.Equal(5, points.Count);
        // The warning tells that a point used up its draws, so the spacing is not guaranteed and
        // the case ends with just the count checked.
        if (Log.Captured.Any(l => l.Text == Skill_2008.DrawWarning)) return;
        for (var i = 0; i < 5; i++)
        for (var j = i + 1; j < 5; j++)
            Assert.True(Vector3.Distance(points[i], points[j]) >= 0.707f);
        // Distance is measured on the ground plane from the centre (2, 3). Points must lie in a
        // ring from 0.1 to 1.8, with 0.001 of slack for rounding.
        Assert.All(points, p => Assert.InRange(new Vector2(p.x - 2f, p.z - 3f).magnitude, 0.099f, 1.801f));
    }

    [Fact]
    public void Skill_2009_bursts_at_the_first_enemy_in_its_line_and_not_at_the_target_behind_it()
    {
        // The blocker at 3 and the target at 8 are 5 apart, well past the range of 2, so a burst
        // at the blocker cannot explain a hit on the target.
        Rows(Row(2009, 10f, "Fx_ThunderBurst", "Fx_ThunderBall", range: 2f));
        var caster = Caster(2009);
        var blocker = Enemy("blocker", new Vector3(0f, 0f, 3f));
        var target = Enemy("target", new Vector3(0f, 0f, 8f));
        CastOf(caster, 2009, target);
        Run(2.5f);

        Assert.True(Hp(blocker) < 1000f);
        Assert.Equal(1000f, Hp(target));
    }

    [Fact]
    public void Skill_2009_at_distance_0_flies_a_hundredth_of_a_second_and_bursts_at_once()
    {
        Rows(Row(2009, 10f, "Fx_ThunderBurst", "Fx_ThunderBall"));
        var caster = Caster(2009);
        var target = Enemy("target", new Vector3(3f, 0f, 3f));
        var cast = CastOf(caster, 2009, target);
        // The target is moved onto the shot point after the cast has begun but before any frame
        // runs, so the flight distance is 0 when the ball leaves.
        target.transform.position = caster.shotPoint!.position;
        // The burst is recognised by a group whose first part is a SkillPart_CreateFxInheritPos.
        // Both group lists are searched, so it counts in whichever of the two it is held.
        var took = Until(() => cast.skillNormalList.Concat(cast.skillAniFinishList).Any(g => g.skillPartBases[0] is SkillPart_CreateFxInheritPos));

        Assert.InRange(took, 0.5f, 0.5f + 4 * Dt);
    }

    /// <summary>
    /// Skill id, and whether its burst hurts the current target alone (true) or everyone near it
    /// (false).
    /// </summary>
    public static TheoryData<int, bool> LobBursts => new() { { 2007, true }, { 2012, true }, { 2003, false } };

    [Theory, MemberData(nameof(LobBursts))]
    public void A_lob_burst_beside_three_enemies_hurts_only_the_current_target_or_all_three(int id, bool onlyTarget)
    {
        Rows(Row(id, 12f));
        var caster = Caster(id);
        var target = Enemy("target", new Vector3(0f, 0f, 6f));
        var left = Enemy("left", new Vector3(-0.5f, 0f, 6f));
        var right = Enemy("right", new Vector3(0.5f, 0f, 6f));
        // The single-target cases depend on the caster's current target, so it is set explicitly
        // before the cast.
        caster.currentTarget = target;
        CastOf(caster, id, target);
        Run(2.5f);

        Assert.True(Hp(target) < 1000f);
        // Comparing with the flag checks both directions: for 2003 the flag is false, so a
        // neighbour still at 1000 HP fails the test. The neighbours stand 0.5 from the target,
        // inside the row's range of 3, so distance does not spare them.
        Assert.Equal(onlyTarget, Hp(left) == 1000f);
        Assert.Equal(onlyTarget, Hp(right) == 1000f);
    }

    [Fact]
    public void Skill_2013_ramps_its_strikes_and_ends_beam_and_sound_when_the_target_steps_out_of_range()
    {
        Rows(Row(2013, 0f, "Fx_Beam", "", range: 6f));
        var caster = Caster(2013);
        // The large HP pool keeps the target alive through 2 s of growing strikes, so the cast is
        // ended by distance and not by a death.
        var target = Enemy("t", new Vector3(0f, 0f, 4f), hp: 100000);
        var cast = CastOf(caster, 2013, target);
        var drops = new List<float>();
        var last = Hp(target);
        for (var i = 1; i <= 100; i++)
        {
            Frame();
            // Records the size of each drop, not its time, so the first and last strikes can be
            // compared for the ramp.
            if (Hp(target) < last) drops.Add(last - Hp(target));
            last = Hp(target);
        }
        Assert.True(drops.Count >= 4);
        Assert.True(drops[^1] > drops[0] * 1.5f);
        // 9 away is outside the row's range of 6. The cast then has 0.6 s, or 30 frames, to notice
        // and clean up.
        target.transform.position = new Vector3(0f, 0f, 9f);
        Run(0.6f);

        Assert.True(cast.IsEnd);
        Assert.DoesNotContain(GamePool.Ins!.RunningFxs, g => g.name.Contains("Fx_Beam") || g.name.Contains("20019_"));
    }

    [Fact]
    public void Skill_2016_on_a_lone_target_strikes_once_logs_two_misses_and_is_done_at_0_6_s()
    {
        Rows(Row(2016, 0f, "Fx_ChainBolt", ""));
        var caster = Caster(2016);
        var target = Enemy("t", new Vector3(0f, 0f, 2f));
        var cast = CastOf(caster, 2016, target);
        var done = Until(() => cast.IsEnd, max: 100);

        // Each chain group starts a tick after the one before it ended.
        Assert.InRange(done, 0.6f, 0.6f + 8 * Dt);
        Assert.True(Hp(target) < 1000f);
        // After the first strike the chain looks for a next unit two more times, and each failed
        // search logs this message once.
        Assert.Equal(2, Log.Captured.Count(l => l.Text == SkillPart_LinkEffectBetweenTwoUnit.NotFound));
        Assert.True(cast.IsEnd);
    }

    [Theory]
    [InlineData(1f, 2)]
    [InlineData(0.3f, 1)]
    public void Skill_2016_chains_on_to_the_next_enemies_but_a_slowed_caster_ends_its_links_before_they_strike(float speed, int chainedHits)
    {
        Rows(Row(2016, 0f, "Fx_ChainBolt", ""));
        var caster = Caster(2016);
        var target = Enemy("t", new Vector3(0f, 0f, 2f));
        // The second enemy is 4 from the target and the third is 4 from the second but about 5.7
        // from the target, so the chain has an enemy within 4 at each step.
        var second = Enemy("second", new Vector3(0f, 0f, 6f));
        var third = Enemy("third", new Vector3(4f, 0f, 6f));
        // SpeedDownValue is the share of speed taken away: a speed of 0.3 gives 0.7, and full
        // speed gives 0.
        caster.SpeedDownValue = 1f - speed;
        CastOf(caster, 2016, target);
        Run(4f);

        var struck = new[] { second, third }.Count(u => Hp(u) < 1000f);
        Assert.Equal(speed < 1f ? 0 : chainedHits, struck);
        Assert.True(Hp(target) < 1000f);
    }

    [Fact]
    public void Skill_2004_strikes_a_lone_enemy_twice_with_two_bolts()
    {
        Rows(Row(2004, 0f, "Fx_Lightning", "", range: 12f));
        var caster = Caster(2004);
        var target = Enemy("t", new Vector3(0f, 0f, 5f));
        CastOf(caster, 2004, target);
        Run(0.45f);
        // Counted in the middle of the cast, while the bolt effects are still out of the pool.
        var bolts = GamePool.Ins!.RunningFxs.Count(g => g.name.Contains("Fx_Lightning"));
        Run(1.5f);
        var lone = 1000f - Hp(target);

        var pair = Enemy("pair", new Vector3(1f, 0f, 5f));
        CastOf(caster, 2004, target);
        Run(1.5f);

        Assert.Equal(2, bolts);
        Assert.True(lone > 0f);
        // A lone enemy takes both bolts, while two enemies take one each. If a bolt took 10, lone
        // would be 20, the pair would lose 10 and the target 20 + 10 = 30, which is lone * 1.5.
        Assert.Equal(lone / 2f, 1000f - Hp(pair));
        Assert.Equal(lone * 1.5f, 1000f - Hp(target));
    }

    [Fact]
    public void Skill_2005_dives_onto_the_furthest_enemy_hidden_from_searches_until_it_ends()
    {
        Rows(Row(2005, 14f, "Fx_Slam", "Fx_DiveTrail"));
        var caster = Caster(2005);
        var near = Enemy("near", new Vector3(0f, 0f, 3f));
        var far = Enemy("far", new Vector3(6f, 0f, 6f));
        var cast = CastOf(caster, 2005, near);

        // The cast is aimed at the near enemy, 3 away, but must pick the far one, about 8.5 away.
        // This and the hidden flag are checked before any frame runs, so both must be set by the
        // cast call itself.
        Assert.Same(far, cast.tarUnitList[0]);
        Assert.True(caster.unitProperty.HideSelected);
        Until(() => cast.IsEnd, max: 400);

        Assert.True(Vector3.Distance(caster.transform.position, far.transform.position) < 2.5f);
        Assert.False(caster.unitProperty.HideSelected);
        Assert.True(caster.baseCollider!.enabled);
    }

    [Fact]
    public void Skill_2005_with_no_enemy_alive_stands_still_and_ends()
    {
        Rows(Row(2005, 14f, "Fx_Slam", "Fx_DiveTrail"));
        var caster = Caster(2005);
        var cast = CastOf(caster, 2005, null);
        var took = Until(() => cast.IsEnd, max: 400);

        // Until gives -1 if the cast is still running after 400 frames, so a positive time proves
        // that it ended.
        Assert.True(took > 0f);
        Assert.Equal(Vector3.zero, caster.transform.position);
        Assert.False(caster.unitProperty.HideSelected);
    }

    [Fact]
    public void Skill_2015_broken_by_a_freeze_mid_recoil_turns_the_casters_ai_back_on()
    {
        Rows(Row(2015, 12f, "Fx_Explosion", "Fx_HomingOrb"));
        var caster = Caster(2015);
        caster.aiSystem = new AISystem(caster);
        // The AI has to be on before the cast; otherwise the check that it is off after 0.12 s
        // would not show that the skill turned it off.
        caster.aiSystem.EnableAI();
        var target = Enemy("t", new Vector3(0f, 0f, 6f));
        var cast = CastOf(caster, 2015, target);
        Run(0.12f);
        Assert.False(caster.aiSystem.enableAI);
        // The freeze is already on the caster when the break runs, so the AI must come back even
        // in that state.
        caster.UnitState[(int)UnitStateType.Freeze] = 1;
        cast.EneityBreak();

        Assert.True(caster.aiSystem.enableAI);
    }

    [Fact]
    public void Skill_2010_broken_before_half_a_second_never_starts_its_sound_and_a_whole_throw_stops_it_at_the_end()
    {
        SoundRecipes.Register();
        new GameObject("Audio").AddComponent<AudioManager>();
        GameModel.Instance.Fighting = true;
        Rows(Row(2010, 12f, "Fx_Boomerang", ""));
        var caster = Caster(2010);
        var target = Enemy("t", new Vector3(0f, 0f, 6f));
        // Counts sources that both loop and play, so one-shot sounds do not disturb the result.
        int Loops() => AudioManager.Instance!.usedSoundAudioSourceList.Count(s => s.loop && s.isPlaying);

        GameModel.Instance.Fighting = false;
        // With Fighting off, the battle sound call yields null, so the flag must be back on before
        // the casts; otherwise zero loops would prove nothing.
        Assert.Null(GameControl.Instance.PlaySoundBattleByName(Skill_2010.Sound, true));
        GameModel.Instance.Fighting = true;

        var broken = CastOf(caster, 2010, target);
        Run(0.2f);
        broken.EneityBreak();
        // Runs on to 1.2 s after the cast, well past the half second at which the sound would have
        // started.
        Run(1f);
        Assert.Equal(0, Loops());
        Until(() => broken.IsEnd, max: 200);

        var whole = CastOf(caster, 2010, target);
        Run(0.7f);
        Assert.Equal(1, Loops());
        Until(() => whole.IsEnd, max: 200);
        Assert.Equal(0, Loops());
    }

    [Fact]
    public void Skill_2017_whose_pincer_meets_nobody_comes_back_empty_and_ends()
    {
        Rows(Row(2017, 0f, "", ""));
        var caster = Caster(2017);
        var target = Enemy("t", new Vector3(0f, 0f, 5f), hp: 1000);
        // With its collider off the target can still be aimed at, but the pincer does not meet it.
        target.baseCollider!.enabled = false;
        var cast = CastOf(caster, 2017, target);
        var took = Until(() => cast.IsEnd, max: 200);

        // The parts add up to 1.05 + 0.35 + 0.25 = 1.65 s, so 1.55 to 1.85 s is accepted.
        Assert.InRange(took, 1.05f + 0.35f + 5f / 20f - 0.1f, 1.05f + 0.35f + 5f / 20f + 0.2f);
        Assert.Equal(new Vector3(0f, 0f, 5f), target.transform.position);
    }

    [Fact]
    public void Skill_2002_cast_twice_counts_eight_summons_in_the_limit()
    {
        Rows(Row(2002, 0f, "", ""));
        var caster = Caster(2002);
        var limit = new UnitComponent_SummonLimit(caster);
        caster.unitComponents.Add(limit);
        CastOf(caster, 2002, null);
        Run(1.6f);
        CastOf(caster, 2002, null);
        Run(1.6f);

        // Two casts of four summons make 8. The registry count below is 9 because the caster is a
        // player unit as well.
        Assert.Equal(8, limit.summonList.Count);
        Assert.Equal(9, Registry.GetSameTypeUnitList(UnitType.Player).Count);
    }

    [Fact]
    public void Skill_2014_splits_where_its_carrier_stops_and_the_middle_shard_flies_on_through_the_target()
    {
        Rows(Row(2014, 10f, "Fx_Arrow", "Fx_SplitArrow", "Fx_Hit"));
        var caster = Caster(2014);
        var target = Enemy("t", new Vector3(0f, 0f, 30f));
        var cast = CastOf(caster, 2014, target);
        Run(1.22f);
        var shards = GamePool.Ins!.RunningFxs.Where(g => g.name.Contains("Fx_SplitArrow")).ToList();

        Assert.Equal(5, shards.Count);
        // The carrier flew 0.7 s at 1.35 x its fly speed; its last pose is where the shards started.
        Assert.InRange(cast.InheritPos.z, 0.7f * 13.5f - 0.6f, 0.7f * 13.5f + 0.6f);
        Assert.All(shards, s => Assert.True(s.transform.position.z > cast.InheritPos.z));

        Rows(Row(2014, 10f, "Fx_Arrow", "Fx_SplitArrow", "Fx_Hit"));
        var near = Enemy("near", new Vector3(0f, 0f, 3f));
        var behind = Enemy("behind", new Vector3(0f, 0f, 6.5f));
        // The first cast is played out before the second, so its remaining shards do not mix with
        // those of the new cast.
        Until(() => cast.IsEnd, max: 200);
        CastOf(caster, 2014, near);
        Run(2f);

        Assert.True(Hp(near) < 1000f);
        Assert.True(Hp(behind) < 1000f);
    }

    [Fact]
    public void Skill_2006_turns_on_the_nearest_enemy_when_its_target_dies_and_stops_at_the_first_it_touches()
    {
        Rows(Row(2006, 12f, "Fx_ChargeHit", ""));
        var caster = Caster(2006);
        var target = Enemy("t", new Vector3(0f, 0f, 8f));
        var other = Enemy("other", new Vector3(6f, 0f, 0f));
        var cast = CastOf(caster, 2006, target);
        Run(0.1f);
        // Far more damage than its 1000 HP, so the target dies five frames into the charge and the
        // caster has to choose again.
        target.OnDamage(100000, null);
        Until(() => cast.IsEnd, max: 200);

        Assert.True(Hp(other) < 1000f);
        // The other enemy is removed so that the second half has just the two new ones, placed in
        // one line from where the caster stopped, with the blocker at 3 and the aimed target at 9.
        other.OnDamage(100000, null);
        Run(1.2f);

        var start = caster.transform.position;
        var far = Enemy("far", start + new Vector3(0f, 0f, -9f));
        var blocker = Enemy("blocker", start + new Vector3(0f, 0f, -3f));
        var again = CastOf(caster, 2006, far);
        Until(() => again.IsEnd, max: 200);

        Assert.True(Hp(blocker) < 1000f);
        Assert.Equal(1000f, Hp(far));
    }

    [Fact]
    public void Skill_2011_keeps_the_spot_chosen_at_the_dash_and_misses_a_target_that_walked_out_of_range()
    {
        Rows(Row(2011, 14f, "Fx_DashHit", "", range: 2f));
        var caster = Caster(2011);
        var target = Enemy("t", new Vector3(0f, 0f, 6f));
        var cast = CastOf(caster, 2011, target);
        // 27 frames in, the dash spot is already fixed, so moving the target now must not drag the
        // caster along.
        Run(0.54f);
        target.transform.position = new Vector3(0f, 0f, 12f);
        Until(() => cast.IsEnd, max: 200);

        // The caster stops short of the old spot at 6. That leaves it at least 6.5 from the target
        // at 12, beyond the row's range of 2.
        Assert.InRange(caster.transform.position.z, 4f, 5.5f);
        Assert.Equal(1000f, Hp(target));
    }

    [Fact]
    public void Skill_2001_leaps_slams_and_ends_3_seconds_after_the_cast()
    {
        Rows(Row(2001, 10f, "Fx_Slam", ""));
        var caster = Caster(2001);
        var target = Enemy("t", new Vector3(0f, 0f, 6f));
        var cast = CastOf(caster, 2001, target);
        var took = Until(() => cast.IsEnd, max: 300);

        // Accepts 3 to 3.08 s; the limit of 300 frames, or 6 s, leaves room for a late end to be
        // measured rather than cut off.
        Assert.InRange(took, 3f, 3f + 4 * Dt);
        Assert.True(Hp(target) < 1000f);
    }
}
