using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Navigation;
using Vendrix.Engine.Physics;
using Vendrix.Framework;
using Vendrix.Game.Tests.Data;
using Vendrix.Game.Tests.Flows;
using Vendrix.Skills;

namespace Vendrix.Game.Tests.Battle;

/// <summary>
/// A small battlefield: the battle mode's object with the registry, the pool and the scene timers, a "Ground"
/// plane, and two monster rows (1: a three-member walker with the usual states, 2: a single unit) whose model
/// is a capsule with a body collider and a path agent. The AI table is the shipped one's shape.
/// </summary>
public abstract class BattleFixture : RefDataFixture
{
    public const string ModelName = "AiTestUnit";

    protected readonly TestEngine Engine;
    protected readonly GameMode_Base Mode;
    protected readonly RoomDataManager Registry;
    protected readonly GamePool Pool;

    static BattleFixture()
    {
        AssetCatalog.Scan(typeof(GameEntry).Assembly);
        AssetCatalog.RegisterTemplate("Model_L/" + ModelName, BuildModel);
    }

    protected BattleFixture(string? aiRows = null, Func<GameObject, GameMode_Base>? addMode = null)
    {
        Engine = TestEngine.Start();
        GameStatics.Reset();
        // The reset also dropped the table text source of the base fixture: point it at this fixture's texts again.
        RefDataLog.Printing = () => true;
        MgrRefData.TextSource = name => Texts.TryGetValue(name, out var text) ? text : null;
        Load(RefAIConfigList.Instance, aiRows ?? """
            [{"ID":1,"Priority":10,"ConditionConfig":"5"},
             {"ID":2,"Priority":30,"ConditionConfig":"3;5"},
             {"ID":3,"Priority":50,"ConditionConfig":"3;7"},
             {"ID":4,"Priority":40,"ConditionConfig":"3;4"},
             {"ID":5,"Priority":100,"ConditionConfig":"8"},
             {"ID":6,"Priority":60,"AIParam":"2006","ConditionConfig":"3;9:3"},
             {"ID":7,"Priority":55,"ConditionConfig":"3;10:3"}]
            """);
        Load(RefMonsterList.Instance, $$"""
            [{"ID":1,"ResName":"{{ModelName}}","AIConfig":"1,2,3,4,5","GroupNum":3,"NavRadius":0.5,"NavSpeed":2,"Hp":100,"FirstPlace":2,"SecondPlace":3},
             {"ID":2,"ResName":"{{ModelName}}","AIConfig":"2,3,4,5","GroupNum":1,"NavRadius":0.5,"NavSpeed":1,"Hp":100,"FirstPlace":1,"SecondPlace":2}]
            """);
        var modeObject = new GameObject("GameMode");
        Mode = addMode == null ? modeObject.AddComponent<GameMode_Base>() : addMode(modeObject);
        // The mode adds its registry when it wakes; a bare object gets one here.
        var registry = modeObject.GetComponent<RoomDataManager>();
        Registry = registry ? registry! : modeObject.AddComponent<RoomDataManager>();
        Pool = modeObject.AddComponent<GamePool>();
        modeObject.AddComponent<TimerSystem>();
        var ground = new GameObject("Ground") { layer = LayerMask.NameToLayer("Ground") };
        ground.AddComponent<BoxCollider>().size = new Vector3(100f, 0.1f, 100f);
        ground.transform.position = new Vector3(0f, -0.05f, 0f);
        Engine.Step();
    }

    static GameObject BuildModel()
    {
        var go = new GameObject(ModelName);
        go.AddComponent<CapsuleCollider>();
        var agent = go.AddComponent<NavAgent>();
        var unit = go.AddComponent<Unit>();
        unit.agent = agent;
        return go;
    }

    /// <summary>A card of the monster with full members.</summary>
    protected static FightUnit Card(int monsterId, params float[] hps)
        => new() { uid = monsterId * 100, Id = monsterId, Level = 1, HPs = hps.Length == 0 ? new List<float> { 100f } : hps.ToList() };

    /// <summary>A started unit of the monster at the point, facing +z, with a skill runtime the test steers.</summary>
    protected Unit Spawn(int monsterId, UnitType side, Vector3 at, bool start = true)
    {
        var placed = CommonFunction.PlaceUnit(0, Card(monsterId), new List<Vector3> { at }, side, 0f, 1f);
        Assert.True(placed.Count == 1, string.Join("\n", Log.Captured.Select(l => l.Text)));
        var unit = placed[0];
        if (!start) return unit;
        CommonFunction.EnableUnit(unit);
        unit.skillComponent = new SkillComponent_Unit(unit);
        return unit;
    }

    public override void Dispose()
    {
        GameStatics.Reset();
        Engine.Dispose();
        base.Dispose();
    }
}
