using Vendrix.Battle;
using Vendrix.Engine.Mathematics;
using Vendrix.Skills.Model;

namespace Vendrix.Game.Tests.Skills.Special;

/// <summary>
/// A special skill's instance goes back to the factory when its cast ends and the next cast takes it again, with the
/// groups, parts and conditions it composed. Two identical worlds play the same casts, one with the reused instance
/// and one with a new one: frame by frame they must agree, even when the cast before was cut short while its delays,
/// tweens and wall-clock timers were still pending.
/// </summary>
public class SpecialReuseTests : GameTestBase
{
    const int MaxFrames = 250;
    const int EnemyHp = 100000;

    static readonly Vector3[] EnemyHomes = { new(0f, 0f, 6f), new(0f, 0f, 9f), new(4f, 0f, 6f) };

    static string Row(int id, float speed, string attack, string cast, string hit = "", float range = 3f)
        => SpecialSkillTests.Row(id, speed, attack, cast, hit, range);

    // id, its row, and when (s) the cast before the compared one is ended (0: it plays out)
    public static TheoryData<int, string, float> Casts => new()
    {
        { 2001, Row(2001, 10f, "Fx_Slam", ""), 0f },
        { 2001, Row(2001, 10f, "Fx_Slam", ""), 0.3f },
        { 2003, Row(2003, 12f, "Fx_Explosion", "Fx_FireShell"), 0f },
        { 2003, Row(2003, 12f, "Fx_Explosion", "Fx_FireShell"), 0.7f },
        { 2004, Row(2004, 0f, "Fx_Lightning", "", range: 12f), 0f },
        { 2005, Row(2005, 14f, "Fx_Slam", "Fx_DiveTrail"), 0f },
        { 2005, Row(2005, 14f, "Fx_Slam", "Fx_DiveTrail"), 0.9f },
        { 2006, Row(2006, 12f, "Fx_ChargeHit", ""), 0f },
        { 2007, Row(2007, 12f, "Fx_Explosion", "Fx_FireShell"), 0f },
        { 2008, Row(2008, 10f, "Fx_ArrowImpact", "Fx_RainArrow"), 0f },
        { 2008, Row(2008, 10f, "Fx_ArrowImpact", "Fx_RainArrow"), 0.8f },
        { 2009, Row(2009, 10f, "Fx_ThunderBurst", "Fx_ThunderBall"), 0f },
        { 2010, Row(2010, 12f, "Fx_Boomerang", ""), 0f },
        { 2010, Row(2010, 12f, "Fx_Boomerang", ""), 0.6f },
        { 2011, Row(2011, 14f, "Fx_DashHit", "", range: 2f), 0f },
        { 2011, Row(2011, 14f, "Fx_DashHit", "", range: 2f), 0.2f },
        { 2012, Row(2012, 12f, "Fx_Explosion", "Fx_FireShell"), 0f },
        { 2013, Row(2013, 0f, "Fx_Beam", "", range: 6f), 0f },
        { 2014, Row(2014, 10f, "Fx_Arrow", "Fx_SplitArrow", "Fx_Hit"), 0f },
        { 2015, Row(2015, 12f, "Fx_Explosion", "Fx_HomingOrb"), 0f },
        { 2016, Row(2016, 0f, "Fx_ChainBolt", ""), 0f },
        { 2017, Row(2017, 0f, "", ""), 0f },
    };

    [Theory, MemberData(nameof(Casts))]
    public void A_reused_special_casts_exactly_as_a_new_instance_would(int id, string row, float cutAt)
    {
        List<string> reused, fresh;
        using (var world = new World()) reused = world.Play(id, row, cutAt, reuse: true);
        using (var world = new World()) fresh = world.Play(id, row, cutAt, reuse: false);

        Assert.NotEmpty(fresh);
        Assert.Equal(fresh, reused);
    }

    sealed class World : SpecialFixture
    {
        Unit caster = null!;
        Unit[] enemies = null!;

        /// <summary>
        /// A cast played out, one cut short when asked, then the compared cast: with the instance the factory takes
        /// back, or with a new one. Its timeline is every frame's HP of the enemies, the caster's place, the cast's
        /// running groups and the effects out.
        /// </summary>
        public List<string> Play(int id, string row, float cutAt, bool reuse)
        {
            Rows(row);
            caster = Fighter("caster", UnitType.Player, Vector3.zero, id.ToString());
            enemies = EnemyHomes.Select((at, i) => Fighter("enemy" + i, UnitType.Enemy, at, hp: EnemyHp)).ToArray();
            var first = Cast(id, MaxFrames, out _);
            if (cutAt > 0f) Cast(id, (int)Math.Round(cutAt / Dt), out _);
            var composed = first.Composition.ToList();
            // Without reuse the ended instance is taken out of the factory, so the next cast makes a new one.
            if (!reuse) Assert.Same(first, SkillManager.Ins.GetEntity(id));
            var compared = Cast(id, MaxFrames, out var timeline);

            Assert.Equal(reuse, ReferenceEquals(first, compared));
            // a reused instance is built from the very objects of its first cast
            if (reuse && cutAt == 0f) Assert.Equal(composed, compared.Composition, ReferenceEqualityComparer.Instance);
            return timeline;
        }

        SkillEntityBase Cast(int id, int frames, out List<string> timeline)
        {
            Reset();
            var cast = CastOf(caster, id, enemies[0]);
            timeline = new List<string>();
            for (var frame = 1; frame <= frames && !cast.IsEnd; frame++)
            {
                Frame();
                var p = caster.transform.position;
                timeline.Add(frame + ": " + string.Join(",", enemies.Select(Hp)) + " at " + p.x.ToString("R") + "," + p.z.ToString("R")
                    + " groups " + cast.skillNormalList.Count + "+" + cast.skillAniFinishList.Count + " fx " + RunningFx());
            }
            if (cast.IsEnd) return cast;
            // Ended from outside; the runtime hands it back to the factory on its next tick.
            cast.EneityEnd();
            Frame();
            return cast;
        }

        void Reset()
        {
            caster.transform.position = Vector3.zero;
            caster.transform.rotation = Quaternion.identity;
            caster.currentTarget = enemies[0];
            for (var i = 0; i < enemies.Length; i++)
            {
                enemies[i].transform.position = EnemyHomes[i];
                enemies[i].transform.rotation = Quaternion.identity;
                enemies[i].unitProperty.curHp = EnemyHp;
            }
        }
    }
}
