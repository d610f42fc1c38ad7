/*
 * Checks that an effect prepared in GamePool before a cast behaves like one made during it, and
 * that an unreadable hit buff text logs a single error over two casts. The comparison plays the
 * same row in two worlds, one after the other, and compares the timelines that FirstCast returns
 * as text. World gets its units, casts and frame steps from SpecialFixture helpers. Rows have to
 * be loaded before units and casts are made, because both refer to a skill by its id.
 */
using Vendrix.Assets.Sounds;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Data.Tables;
using Vendrix.Engine.Platform;
using Vendrix.Framework;
using Vendrix.Skills.Colliders;
using Vendrix.Game.Tests.Skills.Special;
using Vendrix.Skills.Model;

namespace Vendrix.Game.Tests.Skills.Model;

/// <summary>
/// Effects made ahead in the fight's pool: a cast on one plays exactly as on a copy made at the cast. And a hit buff text that does not read complains once, at the first cast.
/// </summary>
public class PreparedEffectsTests : GameTestBase
{
    /// <summary>
    /// Only doubled braces interpolate here, so the single ones stay as JSON. The row has no
    /// FlySpeed, which makes FirstCast stand the target at 1.5 instead of 5.
    /// </summary>
    static string Melee(int id, string buff = "", float cd = 1f)
        => $$"""{"ID":{{id}},"Damage":10,"SkillRange":2.5,"Priority":1,"AttackDistance":1.5,"CD":{{cd}},"SkillBuff":"{{buff}}","SkillTargetType":"Enemy","AttackAniName":"attack","SkillAttackObjName":"Fx_Slam"}""";

    /// <summary>
    /// FirstCast searches this text for the FlySpeed of 10, so another speed or spelling would move
    /// the target to the melee distance.
    /// </summary>
    static string Ranged(int id, float cd = 1f)
        => $$"""{"ID":{{id}},"Damage":10,"SkillRange":2,"Priority":1,"AttackDistance":9,"CD":{{cd}},"SkillTargetType":"Enemy","FlySpeed":10,"AttackAniName":"attack","SkillAttackObjName":"Fx_Bolt","SkillHitEffectObjName":"Fx_Hit"}""";

    static string Passive(int id, string trigger)
        => $$"""{"ID":{{id}},"IsPassive":true,"PassiveType":"{{trigger}}","Damage":20,"SkillRange":3,"CD":1,"SkillTargetType":"Enemy","SkillCastObjName":"Fx_ClockMark","SkillAttackObjName":"Fx_Explosion"}""";

    // the id and its row: a shot, an arrow flying its whole life, a burst on the caster
    public static TheoryData<int, string> ArmedEffects => new()
    {
        { 1002, Ranged(1002) },
        { 1019, Ranged(1019, cd: 2f) },
        { 1005, Melee(1005) },
    };

    [Theory, MemberData(nameof(ArmedEffects))]
    public void A_cast_on_an_effect_made_ahead_arms_one_hit_collider_and_hits_as_on_a_copy_made_at_the_cast(int id, string row)
    {
        List<string> ahead, added;
        // Each world is disposed before the next one starts, as both reach the pool and the skill
        // table through static accessors.
        using (var world = new World()) ahead = world.FirstCast(id, row, effectAhead: true);
        using (var world = new World()) added = world.FirstCast(id, row);

        // Two timelines in which nothing was hit would also be equal, so at least one frame must
        // show HP other than the full 100000.
        Assert.Contains(added, line => !line.Contains(" 100000 at", StringComparison.Ordinal));
        Assert.Equal(added, ahead);
    }

    [Fact]
    public void A_hit_buff_text_that_does_not_read_complains_once_at_the_first_cast()
    {
        using var world = new World();
        world.Load(Melee(1017, buff: "2:x"));
        // Counted after the load and before any cast, so an error logged while loading the row
        // would show here.
        var before = Log.Captured.Count(l => l.Level == LogLevel.Error);

        world.CastOnce(1017);
        world.CastOnce(1017);

        Assert.Equal(0, before);
        Assert.Equal(1, Log.Captured.Count(l => l.Level == LogLevel.Error && l.Text.Contains("2:x", StringComparison.Ordinal)));
    }

    sealed class World : SpecialFixture
    {
        public void Load(params string[] rows) => Rows(rows);

        public static string FxOut() => RunningFx();

        /// <summary>The first cast of the skill, frame by frame: the target's HP, the caster's pose, the groups and the effects out.</summary>
        public List<string> FirstCast(int id, string row, bool effectAhead = false)
        {
            Rows(row);
            // The effect's name is looked up by skill id, so this has to follow Rows. It runs
            // before the cast, which then finds one copy waiting.
            if (effectAhead) GamePool.Ins!.Prepare(RefSkillConfigList.Instance.Get(id)!.SkillAttackObjName, GamePool.PoolType.Prefab, 1);
            var caster = Fighter("caster", UnitType.Player, Vector3.zero, id.ToString());
            // the death burst's six, of a monster the fixture has
            caster.MonsterData!.ExtensionData = "6|6|6|6|6|6";
            var target = Fighter("target", UnitType.Enemy, new Vector3(0f, 0f, row.Contains("FlySpeed\":10", StringComparison.Ordinal) ? 5f : 1.5f), hp: 100000);
            caster.currentTarget = target;
            var cast = CastOf(caster, id, target);
            var timeline = new List<string>();
            var armed = new HashSet<SkillCollider>();
            // The limit of 400 frames stops a cast that does not end from hanging the test.
            for (var frame = 1; frame <= 400 && !cast.IsEnd; frame++)
            {
                Frame();
                // A group moves to the second list once its animation is finished, while its
                // effect may still be out, so both are searched. The set counts a collider once
                // however many frames it stays enabled.
                foreach (var g in cast.skillNormalList.Concat(cast.skillAniFinishList))
                    if (g.FxGo != null)
                        foreach (var c in g.FxGo.GetComponents<SkillCollider>())
                            if (c.enabled) armed.Add(c);
                var p = caster.transform.position;
                var q = caster.transform.rotation;
                // The R format round-trips a float, so even the smallest difference in pose
                // between the two runs makes the lines differ.
                timeline.Add(frame + ": " + Hp(target) + " at " + p.x.ToString("R") + "," + p.y.ToString("R") + "," + p.z.ToString("R")
                    + " turn " + q.y.ToString("R") + " active " + caster.gameObject.activeSelf + " attacking " + caster.IsAttack
                    + " buffs " + Buffs(target) + " / " + Buffs(caster)
                    + " groups " + cast.skillNormalList.Count + "+" + cast.skillAniFinishList.Count + " fx " + RunningFx()
                    + " units " + Registry.GetAllUnitList().Count);
            }
            // one collider armed, on the one effect of the cast
            Assert.Single(armed);
            return timeline;
        }

        /// <summary>
        /// A missing buff system gives empty text and a buff without a giver prints none, so units
        /// without either can still be compared.
        /// </summary>
        static string Buffs(Unit u) => u.buffSystem == null ? "" : string.Join(",", u.buffSystem.buffList.Select(b =>
            b.buffData.buffType + " from " + (b.buffData.fromUnit == null ? "none" : b.buffData.fromUnit.name) + " " + b.buffData.buffTime.ToString("R")));

        public void CastOnce(int id)
        {
            var caster = Fighter("caster", UnitType.Player, Vector3.zero, id.ToString());
            var target = Fighter("target", UnitType.Enemy, new Vector3(0f, 0f, 1.5f));
            CastOf(caster, id, target);
            Frame();
        }
    }
}
