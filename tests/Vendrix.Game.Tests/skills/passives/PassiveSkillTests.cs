/*
 * Fires passives by calling PassiveCheck on the owner's skill component, steps the engine, and
 * then reads hit points, unit counts, buffs and logs. Each test loads its skill row through
 * Passive and Rows before it creates the fighter that carries the id. The constructor adds monster
 * 77 and its model template, which the summoning test needs.
 */
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Skills.Master;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Skills.Passives;

/// <summary>Passives fired through their owner's trigger check, against victims placed by hand.</summary>
public class PassiveSkillTests : SkillFixture
{
    const string SummonedId = "77";

    public PassiveSkillTests()
    {
        // Saved before the property is replaced: the lambda below calls this delegate for the
        // other tables, and reading the property inside it would make it call itself without end.
        var rows = Vendrix.Data.Tables.MgrRefData.TextSource;
        Vendrix.Data.Tables.MgrRefData.TextSource = name => name == "Monster"
            ? """[{"ID":77,"Hp":50,"NavRadius":0.4,"Skills":"","ResName":"Imp"}]"""
            : rows(name);
        // Comes after the swap, because a list read from the old source would not hold monster 77.
        RefMonsterList.Instance.Init();
        // The key ends in the row's ResName, Imp, and the body radius repeats the row's NavRadius
        // of 0.4.
        AssetCatalog.RegisterTemplate("Model_L/Imp", () =>
        {
            var go = new GameObject("Imp");
            var body = go.AddComponent<CapsuleCollider>();
            body.radius = 0.4f;
            go.AddComponent<Unit>().baseCollider = body;
            return go;
        });
    }

    /// <summary>
    /// The extra text is spliced in just before the closing brace, so it must begin with a comma.
    /// </summary>
    static string Passive(int id, string trigger, int damage = 20, float cd = 5f, string extra = "")
        => $$"""{"ID":{{id}},"IsPassive":true,"PassiveType":"{{trigger}}","Damage":{{damage}},"SkillRange":2,"CD":{{cd}},"SkillTargetType":"Enemy","SkillCastObjName":"Fx_ClockMark","SkillAttackObjName":"Fx_Explosion"{{extra}}}""";

    [Fact]
    public void Skill_101_explodes_where_the_unit_stood_at_the_trigger_even_after_it_moved()
    {
        Rows(Passive(101, "OnDeath"));
        var owner = Fighter("owner", UnitType.Enemy, Vector3.zero, "101");
        var there = Fighter("there", UnitType.Player, new Vector3(0.5f, 0f, 0f));
        var away = Fighter("away", UnitType.Player, new Vector3(20.5f, 0f, 0f));

        owner.skillComponent!.PassiveCheck(PassiveSkillType.OnDeath, null);
        // Moving after the trigger separates the two candidate centres: one victim stands 0.5 from
        // the old place, the other 0.5 from the new one, both within the range of 2.
        owner.transform.position = new Vector3(20f, 0f, 0f);
        var frames = FramesUntil(() => Hp(there) < 1000f, 400);

        // At 0.02 s a frame, a delay of 3 s is 150 frames; the window leaves about five frames for
        // the hit to follow.
        Assert.InRange(frames * Dt, 2.99f, 3.1f);
        Assert.Equal(980f, Hp(there));
        Engine.Step(50);
        Assert.Equal(1000f, Hp(away));
        Assert.Equal(980f, Hp(there));
    }

    /// <summary>
    /// The number of entries must be exactly six: three or seven summon nobody.
    /// </summary>
    public static TheoryData<string, int> Extensions => new()
    {
        { SummonedId + "|1|2|3|4|5", 6 },
        { SummonedId + "|1|2", 0 },
        { SummonedId + "|1|2|3|4|5|6", 0 },
        // Empty entries still count; only the first names the monster.
        { SummonedId + "|||||", 6 },
        { "|" + SummonedId + "|2|3|4|5", 0 },
        { "", 0 },
    };

    [Theory, MemberData(nameof(Extensions))]
    public void Skill_103_summons_six_of_the_first_entry_only_when_the_text_has_six_entries(string extension, int summoned)
    {
        Rows(Passive(103, "OnDeath", damage: 0));
        // Created without starting, so that the extension text is in place when UnitStart runs.
        var owner = Fighter("owner", UnitType.Enemy, Vector3.zero, "103", start: false);
        owner.MonsterData!.ExtensionData = extension;
        owner.UnitStart();
        // The owner is already in this count, so the difference afterwards is the summons alone.
        var before = Registry.GetSameTypeUnitList(UnitType.Enemy).Count;

        owner.skillComponent!.PassiveCheck(PassiveSkillType.OnDeath, null);
        Engine.Step(10);

        var enemies = Registry.GetSameTypeUnitList(UnitType.Enemy);
        Assert.Equal(before + summoned, enemies.Count);
        Assert.All(enemies.Where(u => u != owner), u => Assert.Equal(77, u.MonsterData!.ID));
    }

    [Fact]
    public void Skill_106_on_a_dead_unit_ends_without_effect_or_hit()
    {
        Rows(Passive(106, "OnAttack"));
        var owner = Fighter("owner", UnitType.Enemy, Vector3.zero, "106");
        var near = Fighter("near", UnitType.Player, new Vector3(0.5f, 0f, 0f));
        // Only the flag is set, so the owner is dead without any damage having been dealt.
        owner.dead = true;

        owner.skillComponent!.PassiveCheck(PassiveSkillType.OnAttack, null);
        Engine.Step(20);

        Assert.Equal(1000f, Hp(near));
        Assert.Empty(owner.skillComponent.RunningEntityList);
    }

    [Fact]
    public void A_passive_fires_once_per_cooldown_and_a_cooling_trigger_is_skipped()
    {
        Rows(Passive(102, "OnHit", damage: 10, cd: 5f, extra: ",\"SkillCastObjName\":\"Fx_ThornBurst\""));
        var owner = Fighter("owner", UnitType.Enemy, Vector3.zero, "102");
        var near = Fighter("near", UnitType.Player, new Vector3(0.5f, 0f, 0f));

        owner.skillComponent!.PassiveCheck(PassiveSkillType.OnHit, near);
        // The row listens to OnHit, so this trigger must not fire it.
        owner.skillComponent.PassiveCheck(PassiveSkillType.OnDeath, near);
        Engine.Step(20);
        owner.skillComponent.PassiveCheck(PassiveSkillType.OnHit, near);
        Engine.Step(20);

        Assert.Equal(990f, Hp(near));
        // These 250 frames are 5 s, and with the 40 before them 5.8 s have passed since the first
        // firing, more than the cooldown.
        Engine.Step(250);
        owner.skillComponent.PassiveCheck(PassiveSkillType.OnHit, near);
        Engine.Step(20);
        Assert.Equal(980f, Hp(near));
    }

    [Fact]
    public void A_spawn_passive_buff_lands_once_the_unit_has_started_and_is_dropped_with_a_log_without_a_container()
    {
        Rows(Passive(105, "OnSpawn", damage: 0, cd: 1f, extra: ",\"SkillBuff\":\"8:4:0.3\""));
        var owner = Fighter("owner", UnitType.Enemy, Vector3.zero, "105");
        Engine.Step();
        Assert.Single(owner.buffSystem!.buffList);

        var early = Fighter("early", UnitType.Enemy, Vector3.zero, "105");
        // Two seconds outlast the 1 s cooldown of the spawn firing; without them the next check
        // would be skipped and nothing logged.
        Engine.Step(100);
        early.buffSystem = null;
        early.skillComponent!.PassiveCheck(PassiveSkillType.OnSpawn, null);
        Engine.Step();
        Assert.Contains(Vendrix.Engine.Core.Log.Captured, l => l.Text.Contains("buffs of skill 105 dropped", StringComparison.Ordinal));
    }
}
