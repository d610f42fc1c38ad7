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
using Vendrix.Skills.Runtime;

namespace Vendrix.Game.Tests.Battle;

/// <summary>
/// A small battlefield: the battle mode's object with the registry, the pool and the scene timers, a "Ground"
/// plane, and two monster rows (1: a three-member swordsman with the usual states and the 1.5-reach strike 1012, 2: a
/// single archer with the 10-reach shot 1002) whose model is a capsule with a body collider and a path agent. The AI
/// table is the shipped one's shape; the skill table is the shipped one.
/// </summary>
public abstract class BattlefieldFixture : RefDataFixture
{
    public const string ModelName = "AiTestUnit";

    protected readonly TestEngine Engine;
    protected readonly GameMode_Base Mode;
    protected readonly RoomDataManager Registry;
    protected readonly GamePool Pool;

    static BattlefieldFixture()
    {
        AssetCatalog.Scan(typeof(GameEntry).Assembly);
        AssetCatalog.RegisterTemplate("Model_L/" + ModelName, BuildModel);
    }

    protected BattlefieldFixture(string? aiRows = null, Func<GameObject, GameMode_Base>? addMode = null)
    {
        Engine = TestEngine.Start();
        Load(RefAIConfigList.Instance, aiRows ?? """
            [{"ID":1,"Priority":10,"ConditionConfig":"5"},
             {"ID":2,"Priority":30,"ConditionConfig":"3;5"},
             {"ID":3,"Priority":50,"ConditionConfig":"3;7"},
             {"ID":4,"Priority":40,"ConditionConfig":"3;4"},
             {"ID":5,"Priority":100,"ConditionConfig":"8"},
             {"ID":6,"Priority":60,"AIParam":"2006","ConditionConfig":"3;9:3"},
             {"ID":7,"Priority":55,"ConditionConfig":"3;10:3"}]
            """);
        Load(RefSkillConfigList.Instance, File.ReadAllText(Path.Combine(Resources.ContentRoot, "RefData", "SkillConfig.json")));
        Load(RefMonsterList.Instance, $$"""
            [{"ID":1,"ResName":"{{ModelName}}","AIConfig":"1,2,3,4,5","GroupNum":3,"NavRadius":0.5,"NavSpeed":2,"Hp":100,"Skills":"1012","FirstPlace":2,"SecondPlace":3},
             {"ID":2,"ResName":"{{ModelName}}","AIConfig":"2,3,4,5","GroupNum":1,"NavRadius":0.5,"NavSpeed":1,"Hp":100,"Skills":"1002","FirstPlace":1,"SecondPlace":2}]
            """);
        var modeObject = new GameObject("GameMode");
        Mode = addMode == null ? modeObject.AddComponent<GameMode_Base>() : addMode(modeObject);
        // The mode brings its registry when it wakes.
        Registry = RoomDataManager.Ins ?? modeObject.AddComponent<RoomDataManager>();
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
        => new(monsterId, 1, 1, CardType.Monster) { HPs = hps.Length == 0 ? new List<float> { 100f } : hps.ToList() };

    /// <summary>A unit of the monster at the point, facing +z, started unless asked otherwise.</summary>
    protected Unit Spawn(int monsterId, UnitType side, Vector3 at, bool start = true)
    {
        var placed = CommonFunction.PlaceUnit(0, Card(monsterId), new List<Vector3> { at }, side, 0f, 1f);
        Assert.True(placed.Count == 1, string.Join("\n", Log.Captured.Select(l => l.Text)));
        var unit = placed[0];
        if (!start) return unit;
        CommonFunction.EnableUnit(unit);
        return unit;
    }

    public override void Dispose()
    {
        Engine.Dispose();
        base.Dispose();
    }
}
