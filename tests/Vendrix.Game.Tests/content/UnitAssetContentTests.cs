/*
 * Checks shipped tables and assets against the names the battle code looks up. The constructor
 * registers the game's assets and then starts a test engine, which Dispose stops before the base
 * clean-up. One shared ContentSet supplies both the monster ids that become theory cases and the
 * row each case inspects. The other tests load materials and effects by path, and judge the buff
 * cells by what parsing them writes to the log.
 */
using Newtonsoft.Json.Linq;
using Vendrix.Battle;
using Vendrix.Data.Settings;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Rendering;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Content;

/// <summary>What the battle unit asks of the shipped content: a model per monster, the materials, the effects, the buff cells.</summary>
public sealed class UnitAssetContentTests : GameTestBase
{
    /// <summary>
    /// Static because xUnit calls Monsters() before a test instance exists; lazy so that the tables
    /// are loaded once for all cases.
    /// </summary>
    static readonly Lazy<ContentSet> Shipped = new(() => ContentSet.Load(ContentSet.ShippedFolder));
    readonly TestEngine _engine;

    public UnitAssetContentTests()
    {
        GameEntry.RegisterAssets();
        _engine = TestEngine.Start();
    }

    public override void Dispose()
    {
        _engine.Dispose();
        base.Dispose();
    }

    public static TheoryData<string> Monsters()
    {
        var data = new TheoryData<string>();
        foreach (var row in Shipped.Value.Rows("Monster")) data.Add((string)row["ID"]!);
        return data;
    }

    [Theory, MemberData(nameof(Monsters))]
    public void Every_monster_has_a_model_with_the_parts_its_components_need(string id)
    {
        // Single also fails a monster ID that occurs twice, not only a missing one.
        var row = Shipped.Value.Rows("Monster").Single(r => (string)r["ID"]! == id);
        var template = Resources.Load<GameObject>("Model_L/" + (string)row["ResName"]!);
        Assert.NotNull(template);
        var unit = template!.GetComponent<Unit>();
        Assert.NotNull(unit);
        Assert.NotEmpty(unit!.meshRenderers);
        // The animator must drive the template's first child, so the order of children in a model
        // matters.
        Assert.Same(unit.animator!.model, template.transform.GetChild(0));
        Assert.All(new[] { unit.hpPoint, unit.shotPoint, unit.shotPoint2, unit.shotPoint3, unit.centerPointOfModel }, Assert.NotNull);
        Assert.NotNull(unit.agent);
        Assert.NotNull(unit.rvoController);
        Assert.NotNull(unit.baseCollider);
        foreach (var state in new[] { "idle", "death", "attack" }) Assert.True(unit.animator.controller!.HasState(state), state);

        // Component numbers are compared as whole entries: "1;6" asks for the weapon tag and the
        // charge effects, while "12" asks for neither 1 nor 2.
        var coms = ((string)row["UnitComs"]!).Split(';');
        if (coms.Contains("2")) Assert.NotNull(unit.Shield);
        if (coms.Contains("1")) Assert.NotNull(CommonFunction.FindTransformInAllChildWithTag(template.transform, UnitComponent_WeaponEnable.WeaponTag));
        if (coms.Contains("6"))
            foreach (var name in UnitComponent_Charge.FxNames) Assert.NotNull(CommonFunction.FindTransformInAllChild(template.transform, name));
    }

    [Fact]
    public void Every_unit_material_slot_resolves_and_the_effects_a_unit_borrows_exist()
    {
        var so = Resources.Load<ResourcesSO>(ResourcesSO.ResPath)!;
        foreach (var side in new[] { UnitType.Player, UnitType.Enemy })
            foreach (var look in Enum.GetValues<MaterialType>())
                Assert.NotNull(MeshAnimatorManager.GetMaterial("", side, look));
        Assert.All(so.EnemyHitMaterials.Concat(so.TeammateHitMaterials), path => Assert.NotNull(Resources.Load<Material>(path)));

        var effects = new[]
        {
            Unit.DeathFxSlowed, Unit.DeathFxPlayer, Unit.DeathFxOther, UnitComponent_ShieldMan.DropFx, UnitComponent_ThunderReflected.Fx,
        };
        // These names carry no folder, hence the prefix; the range and confuse resources below are
        // loaded by their constants unchanged.
        Assert.All(effects, fx => Assert.NotNull(Resources.Load<GameObject>("Prefab/" + fx)));
        Assert.NotNull(Resources.Load<GameObject>(Unit.SkillRangeRes));
        Assert.NotNull(Resources.Load<GameObject>(Unit.ConfuseRes));
    }

    [Fact]
    public void Every_buff_cell_of_the_skill_table_parses()
    {
        // A bad cell is noticed through the captured log, so errors left by setup must be cleared
        // first.
        Log.ClearCapture();
        foreach (var row in Shipped.Value.Rows("SkillConfig"))
            foreach (var cell in new[] { "SkillBuff", "SelfSkillBuff" })
                BuffManager.Ins.Parse(row[cell] is JValue v ? (string?)v : null);
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
    }
}
