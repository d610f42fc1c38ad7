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
/// Before a fight the factory composes the basic attacks of the units to come, so their first casts only take. A cast
/// from an instance composed ahead must play exactly as one built at the cast, and composing ahead must leave no
/// mark on the world: no draw, no log line, no effect.
/// </summary>
public class SkillsComposedAheadTests : GameTestBase
{
    static string Melee(int id, string buff = "", float cd = 1f)
        => $$"""{"ID":{{id}},"Damage":10,"SkillRange":2.5,"Priority":1,"AttackDistance":1.5,"CD":{{cd}},"SkillBuff":"{{buff}}","SkillTargetType":"Enemy","AttackAniName":"attack","SkillAttackObjName":"Fx_Slam"}""";

    static string Ranged(int id, float cd = 1f)
        => $$"""{"ID":{{id}},"Damage":10,"SkillRange":2,"Priority":1,"AttackDistance":9,"CD":{{cd}},"SkillTargetType":"Enemy","FlySpeed":10,"AttackAniName":"attack","SkillAttackObjName":"Fx_Bolt","SkillHitEffectObjName":"Fx_Hit"}""";

    static string Passive(int id, string trigger)
        => $$"""{"ID":{{id}},"IsPassive":true,"PassiveType":"{{trigger}}","Damage":20,"SkillRange":3,"CD":1,"SkillTargetType":"Enemy","SkillCastObjName":"Fx_ClockMark","SkillAttackObjName":"Fx_Explosion"}""";

    // the id and its row: every form of basic attack, with hit buffs where the shipped rows have them, and the
    // passives that compose without their caster (the death burst, the burst on attack)
    public static TheoryData<int, string> FirstCasts => new()
    {
        { 103, Passive(103, "OnDeath") },
        { 106, Passive(106, "OnAttack") },
        { 1001, Ranged(1001) },
        { 1002, Ranged(1002) },
        { 1019, Ranged(1019, cd: 2f) },
        { 1003, Melee(1003) },
        { 1016, Melee(1016) },
        { 1017, Melee(1017, buff: "2:1.5:0.3") },
        { 1018, Melee(1018) },
        { 1005, Melee(1005) },
        { 1010, Melee(1010) },
        { 1020, Melee(1020, buff: "8:4:0.3") },
        { 1021, Melee(1021, buff: "5:1.5") },
    };

    [Theory, MemberData(nameof(FirstCasts))]
    public void A_first_cast_from_an_instance_composed_ahead_plays_exactly_as_one_built_at_the_cast(int id, string row)
    {
        List<string> ahead, built;
        using (var world = new World()) ahead = world.FirstCast(id, row, composeAhead: true);
        using (var world = new World()) built = world.FirstCast(id, row, composeAhead: false);

        Assert.NotEmpty(built);
        Assert.Equal(built, ahead);
    }

    // the id and its row: a shot, an arrow flying its whole life, a burst on the caster
    public static TheoryData<int, string> ArmedEffects => new()
    {
        { 1002, Ranged(1002) },
        { 1019, Ranged(1019, cd: 2f) },
        { 1005, Melee(1005) },
    };

    [Theory, MemberData(nameof(ArmedEffects))]
    public void A_cast_on_an_effect_made_ahead_arms_the_hit_collider_made_with_it_and_hits_as_one_added_at_the_arming(int id, string row)
    {
        List<string> ahead, added;
        using (var world = new World()) ahead = world.FirstCast(id, row, composeAhead: false, effectAhead: true);
        using (var world = new World()) added = world.FirstCast(id, row, composeAhead: false);

        Assert.Contains(added, line => !line.Contains(" 100000 at", StringComparison.Ordinal));
        Assert.Equal(added, ahead);
    }

    // a monster row's skill cell, the units that have it, and what waits in the factory after: id x count, and * for
    // instances composed ahead
    public static TheoryData<string, int, string> Cells => new()
    {
        { "1003", 1, "1003x2*" },
        { "1003", 6, "1003x12*" },
        { "1003;1019", 1, "1003x2* 1019x5*" },
        // a cooldown shorter than half a second counts as half a second
        { "1014", 1, "1014x3*" },
        // specials, passives and master skills compose by their caster: one instance a unit, composed by its first cast
        { "2001;101;10001;1003", 2, "101x2 1003x4* 2001x2 10001x2" },
        // bad entries, an id without a class, a row whose hit buffs do not read, no units
        { "1003;x;;999", 1, "1003x2*" },
        { "1017", 1, "1017x1" },
        { "1003", 0, "" },
        { "", 3, "" },
    };

    [Theory, MemberData(nameof(Cells))]
    public void Composing_ahead_makes_a_units_overlapping_casts_of_each_basic_attack_and_draws_logs_and_shows_nothing(string cell, int units, string waiting)
    {
        using var world = new World();
        world.Load(Melee(1003), Ranged(1019, cd: 2f), Melee(1014, cd: 0.25f), Melee(1017, buff: "2:x"), Melee(2001), Melee(101), Melee(10001));
        var draws = new CountingDraws();
        EngineRandom.UseSource(draws);
        Log.ClearCapture();

        SkillManager.Ins.PrepareFor(world, cell, units);

        int[] ids = { 1003, 1014, 1017, 1019, 2001, 101, 10001, 999 };
        var counts = string.Join(" ", ids.Where(i => SkillManager.Ins.Idle(i).Count > 0).OrderBy(i => i)
            .Select(i => i + "x" + SkillManager.Ins.Idle(i).Count + (SkillManager.Ins.Idle(i).All(e => e.Composition.Count > 0) ? "*" : "")));
        Assert.Equal(waiting, counts);
        Assert.Equal(0, draws.Count);
        Assert.Empty(Log.Captured);
        Assert.Equal("0@0,0,0/0", World.FxOut());
        Assert.All(ids.SelectMany(i => SkillManager.Ins.Idle(i)), e => Assert.True(e.skillNormalList.Count == 0 && e.tarUnitList.Count == 0));
    }

    // fights set up one after another (the fight, then how many units of "1003" it places; "take" is a cast that takes
    // an idle instance and keeps it), and the instances of 1003 idle after
    public static TheoryData<string, int> Fights => new()
    {
        { "A:1 A:1", 4 },
        { "A:1 B:1", 2 },
        { "A:1 B:3", 6 },
        { "A:3 B:1", 6 },
        { "A:1 take take take B:1", 2 },
        { "A:1 B:1 A:1", 2 },
    };

    [Theory, MemberData(nameof(Fights))]
    public void A_fight_set_up_after_another_counts_what_the_last_left_idle_so_instances_never_pile_up(string steps, int waiting)
    {
        using var world = new World();
        world.Load(Melee(1003));
        var fights = new Dictionary<string, object>();

        foreach (var step in steps.Split(' '))
        {
            if (step == "take")
            {
                SkillManager.Ins.GetEntity(1003);
                continue;
            }
            var (fight, units) = (step.Split(':')[0], int.Parse(step.Split(':')[1]));
            if (!fights.TryGetValue(fight, out var key)) fights[fight] = key = new object();
            SkillManager.Ins.PrepareFor(key, "1003", units);
        }

        Assert.Equal(waiting, SkillManager.Ins.Idle(1003).Count);
    }

    [Fact]
    public void A_hit_buff_text_that_does_not_read_still_complains_at_the_first_cast_and_not_before()
    {
        using var world = new World();
        world.Load(Melee(1017, buff: "2:x"));

        SkillManager.Ins.PrepareFor(world, "1017", 4);
        var before = Log.Captured.Count(l => l.Level == LogLevel.Error);
        world.CastOnce(1017);

        Assert.Equal(0, before);
        Assert.Equal(1, Log.Captured.Count(l => l.Level == LogLevel.Error && l.Text.Contains("2:x", StringComparison.Ordinal)));
    }

    sealed class CountingDraws : IRandomSource
    {
        public int Count;

        public uint NextUInt()
        {
            Count++;
            return 12345u;
        }
    }

    sealed class World : SpecialFixture
    {
        public void Load(params string[] rows) => Rows(rows);

        public static string FxOut() => RunningFx();

        /// <summary>The first cast of the skill, frame by frame: the target's HP, the caster's pose, the groups and the effects out.</summary>
        public List<string> FirstCast(int id, string row, bool composeAhead, bool effectAhead = false)
        {
            Rows(row);
            SkillCollider? ready = null;
            if (effectAhead)
            {
                GamePool.Ins!.Prepare(RefSkillConfigList.Instance.Get(id)!.SkillAttackObjName, GamePool.PoolType.Prefab, 1);
                ready = Assert.Single(GamePool.Ins.GetComponentsInChildren<SkillCollider>(true));
                // idle until a part arms it
                Assert.False(ready.enabled);
            }
            List<object>? composed = null;
            if (composeAhead)
            {
                SkillManager.Ins.PrepareFor(this, id.ToString(), 1);
                composed = SkillManager.Ins.Idle(id).First().Composition.ToList();
            }
            var caster = Fighter("caster", UnitType.Player, Vector3.zero, id.ToString());
            // the death burst's six, of a monster the fixture has
            caster.MonsterData!.ExtensionData = "6|6|6|6|6|6";
            var target = Fighter("target", UnitType.Enemy, new Vector3(0f, 0f, row.Contains("FlySpeed\":10", StringComparison.Ordinal) ? 5f : 1.5f), hp: 100000);
            caster.currentTarget = target;
            var cast = CastOf(caster, id, target);
            if (composed != null) Assert.Equal(composed, cast.Composition, ReferenceEqualityComparer.Instance);
            var timeline = new List<string>();
            var armed = new HashSet<SkillCollider>();
            for (var frame = 1; frame <= 400 && !cast.IsEnd; frame++)
            {
                Frame();
                foreach (var g in cast.skillNormalList.Concat(cast.skillAniFinishList))
                    if (g.FxGo != null)
                        foreach (var c in g.FxGo.GetComponents<SkillCollider>())
                            if (c.enabled) armed.Add(c);
                var p = caster.transform.position;
                var q = caster.transform.rotation;
                timeline.Add(frame + ": " + Hp(target) + " at " + p.x.ToString("R") + "," + p.y.ToString("R") + "," + p.z.ToString("R")
                    + " turn " + q.y.ToString("R") + " active " + caster.gameObject.activeSelf + " attacking " + caster.IsAttack
                    + " buffs " + Buffs(target) + " / " + Buffs(caster)
                    + " groups " + cast.skillNormalList.Count + "+" + cast.skillAniFinishList.Count + " fx " + RunningFx()
                    + " units " + Registry.GetAllUnitList().Count);
            }
            // the effect made ahead was the one armed, with the collider it was made with
            if (ready != null) Assert.Same(ready, Assert.Single(armed));
            return timeline;
        }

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
