/*
 * Checks master skills 10002, 10005, 10007 and 10009 by their composed parts, their lifetime and
 * the health they take. Each casting test first loads rows through Master, which sets the shared
 * runtime field, then places its fighters and calls Cast. The returned entity is inspected at once
 * or stepped frame by frame until it ends. The volley's landing points are tested directly, with a
 * fixed random source and no cast.
 */
using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Skills;
using Vendrix.Skills.Master;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Skills.Master;

/// <summary>Master skills cast on the owner-less runtime at a ground point, against units placed by hand.</summary>
public class MasterSkillTests : SkillFixture
{
    SkillComponent_Base runtime = null!;

    static string Row(int id, int damage, string target = "ComputerAll", float range = 3f)
        => $$"""{"ID":{{id}},"Damage":{{damage}},"SkillRange":{{range}},"CD":10,"SkillTargetType":"{{target}}","FlySpeed":20,"SkillCastObjName":"Fx_VolleyArrow","SkillAttackObjName":"Fx_FrostNova"}""";

    /// <summary>
    /// Reads each id out of the row text: `{"ID":10002,"Damage":10...` is cut at the first comma,
    /// then at the colon, giving 10002. ID must therefore stay the first field of a row.
    /// </summary>
    void Master(params string[] rows)
    {
        Rows(rows);
        runtime = Manager.GetMasterSkillCom();
        runtime.Init(rows.Select(r => int.Parse(r.Split(',')[0].Split(':')[1])).ToArray());
    }

    SkillEntityBase Cast(int id, Vector3 at, int lv = 1)
    {
        runtime.UseSkill(id, null, at, false, lv);
        return runtime.GetRunningEntity(id)!;
    }

    [Fact]
    public void Skill_10002_hurts_only_with_its_three_blows_and_flies_thirty_arrows_in_three_waves()
    {
        Master(Row(10002, 10));
        var victim = Fighter("victim", UnitType.Enemy, new Vector3(0f, 0f, 0f));
        var entity = Cast(10002, Vector3.zero);

        // No frame has run yet, so this counts the groups as the cast composed them.
        var arrows = entity.skillNormalList.Where(g => g.skillPartBases.Any(p => p is SkillPart_ArrowJumpShot)).ToList();
        Assert.Equal(30, arrows.Count);
        var delays = arrows.Select(g => g.skillPartBases.OfType<SkillPart_CreateFx>().Single().delayTime).Distinct().ToArray();
        // Distinct keeps first-seen order, so these are the first two waves; the third is only
        // counted below.
        Assert.Equal(new[] { 0f, 0.175f }, delays.Take(2).Select(d => MathF.Round(d, 3)));
        Assert.Equal(3, delays.Length);

        FramesUntil(() => entity.IsEnd, 1000);
        // Three blows of 10 leave 970, so any damage from an arrow would break the equality.
        Assert.Equal(1000f - 3 * 10f, Hp(victim));
    }

    [Fact]
    public void The_volley_always_finds_thirty_spots_and_forces_the_twentieth_draw_when_crowded()
    {
        // Every draw now gives the same spot: the first is accepted, and the other 29 each run out
        // of tries and log once.
        EngineRandom.UseSource(new Constant());
        var spots = Skill_Master_10002.LandingPoints(new Vector3(1f, 0f, 2f));

        Assert.Equal(30, spots.Count);
        Assert.All(spots, p => Assert.Equal(-0.7f, p.y, 3));
        Assert.Equal(29, Vendrix.Engine.Core.Log.Captured.Count(l => l.Text.Contains("随机达到20次")));
    }

    /// <summary>
    /// Lifetime is 3 + 0.5 × level: 3.5 at level 1, 5 at level 4.
    /// </summary>
    public static TheoryData<int, float> Lives => new() { { 1, 3.5f }, { 4, 5f } };

    [Theory, MemberData(nameof(Lives))]
    public void Skill_10007_lasts_three_seconds_and_a_half_more_per_level(int lv, float seconds)
    {
        Master(Row(10007, -6, "PlayerAll", 5f));
        var entity = Cast(10007, Vector3.zero, lv);
        var frames = FramesUntil(() => entity.IsEnd, 1000);
        Assert.InRange(frames * Dt, seconds, seconds + 3 * Dt);
    }

    [Fact]
    public void Skill_10009_strikes_at_nought_half_and_one_second_each_on_a_unit_not_struck_before()
    {
        Master(Row(10009, 10, range: 4f));
        var victims = Enumerable.Range(0, 3).Select(i => Fighter("victim" + i, UnitType.Enemy, new Vector3(1f + i, 0f, 0f))).ToList();
        var hits = new List<float>();
        float Total() => victims.Sum(Hp);
        var hp = Total();
        Cast(10009, Vector3.zero);
        for (var frame = 1; frame <= 100; frame++)
        {
            Engine.Step();
            // Only a frame in which the total drops counts as a strike, so two units hit together
            // would record one time.
            if (Total() >= hp) continue;
            hits.Add(frame * Dt);
            hp = Total();
        }

        Assert.Equal(3, hits.Count);
        // Expected near 0.1, 0.6 and 1.1 seconds, with up to three frames of lateness.
        for (var i = 0; i < 3; i++) Assert.InRange(hits[i], 0.5f * i + 0.1f - 0.001f, 0.5f * i + 0.1f + 3 * Dt);
        Assert.All(victims, v => Assert.Equal(990f, Hp(v)));
    }

    [Fact]
    public void Master_damage_rises_with_the_card_level_the_cast_carries()
    {
        Master(Row(10005, 100));
        var victim = Fighter("victim", UnitType.Enemy, Vector3.zero, hp: 100000);
        var lost = new List<float>();
        // Both casts hit the same victim, so each loss is measured from its health just before
        // that cast.
        foreach (var lv in new[] { 1, 5 })
        {
            var hp = Hp(victim);
            var entity = Cast(10005, Vector3.zero, lv);
            FramesUntil(() => entity.IsEnd, 500);
            lost.Add(hp - Hp(victim));
        }

        Assert.True(lost[1] > lost[0], $"level 1 took {lost[0]}, level 5 {lost[1]}");
    }

    sealed class Constant : IRandomSource
    {
        public uint NextUInt() => 0x80000000u;
    }
}
