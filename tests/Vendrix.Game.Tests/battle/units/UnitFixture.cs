using Vendrix.Assets.Templates.Battle;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using Vendrix.Panels;

namespace Vendrix.Game.Tests.Battle.Units;

/// <summary>
/// A small battlefield: a battle mode that records its end checks, the pool, the scene timers on a manual wall clock,
/// and two test monsters with the real unit model. Units are spawned started unless asked otherwise.
/// </summary>
public abstract class UnitFixture : GameTestBase
{
    public const int Soldier = 901;
    public const int Giant = 902;
    public const string SoldierModel = "TestSoldier";

    protected readonly TestEngine Engine;
    protected readonly ManualClock Clock = new(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    protected readonly RecordingMode Mode;
    protected readonly GamePool Pool;
    protected readonly List<string> Trace = new();

    static UnitFixture() => AssetCatalog.RegisterTemplate(UnitModelTemplates.Folder + SoldierModel,
        () => UnitModelTemplates.Build(new UnitModelSpec(SoldierModel, "Human", "Warrior", 2.2f, 0.5f, Shield: true, Charge: true)));

    protected UnitFixture()
    {
        GameEntry.RegisterAssets();
        DeviceClock.Use(Clock);
        Engine = TestEngine.Start();
        Engine.Dt = 0.05f;
        Mode = new GameObject("Mode").AddComponent<RecordingMode>();
        Mode.Trace = Trace;
        Mode.battleState = BattleState.Running;
        var pool = new GameObject("GamePool");
        var stay = new GameObject("PoolObjStay");
        stay.transform.SetParent(pool.transform, false);
        Pool = pool.AddComponent<GamePool>();
        Pool.PoolObjStay = stay.transform;
        new GameObject("TimerSystem").AddComponent<TimerSystem>();
        Rows(Row(Soldier, 100), Row(Giant, 1000));
        Engine.Step();
    }

    public override void Dispose()
    {
        EngineRandom.UseSource(null);
        Engine.Dispose();
        DeviceClock.Use(null);
        base.Dispose();
    }

    protected static MonsterData Row(int id, int hp, string coms = "0", string comParams = "0") => new()
    {
        ID = id, ResName = SoldierModel, Hp = hp, NavSpeed = 3f, NavRadius = 0.5f, Height = 2.2f, GroupNum = 3,
        UnitComs = coms, UnitComsParam = comParams, UIModelScale = 1f, BattleModelScale = 1f, Skills = "",
    };

    protected static void Rows(params MonsterData[] rows)
    {
        var table = RefMonsterList.Instance.refList;
        foreach (var row in rows)
        {
            table.RemoveAll(r => r.ID == row.ID);
            table.Add(row);
        }
    }

    protected Unit Spawn(UnitType side, int monsterId = Soldier, int star = 1, float x = 0f, bool start = true, bool summon = false)
        => CommonFunction.SummonSpawnUnit(side, monsterId, star, 1, new Vector3(x, 0f, 0f), 0f, start, 1f, null, summon)!;

    /// <summary>A unit of a run card on the team (with the fight scene UI), member <paramref name="member"/>.</summary>
    protected Unit SpawnCardMember(FightUnit card, int member, float x)
    {
        var unit = CommonFunction.SpawnUnitModel(card.Id, new Vector3(x, 0f, 0f), 0f)!;
        unit.Init(card, UnitType.Player, 1f, false, member);
        CommonFunction.EnableUnit(unit);
        return unit;
    }

    protected FightSceneUI WithFightSceneUI() => new GameObject("FightSceneUI").AddComponent<FightSceneUI>();

    protected void Frames(int n) => Engine.Step(n);

    /// <summary>Frames with the wall clock moving by the frame time too (or alone, at game speed 0).</summary>
    protected void WallFrames(int n, int msPerFrame = 50)
    {
        for (var i = 0; i < n; i++)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(msPerFrame));
            Engine.Step();
        }
    }

    protected static int Registered(UnitType side) => RoomDataManager.Ins!.unitDic[side].Count;

    /// <summary>A battle mode whose end check only records that it ran, and what the registry held then.</summary>
    public sealed class RecordingMode : GameMode_Base
    {
        public List<string> Trace = new();
        public int EndChecks;

        public override void EndCheck(bool forceWin)
        {
            EndChecks++;
            var registry = RoomDataManager.Ins!;
            Trace.Add("EndCheck players=" + registry.unitDic[UnitType.Player].Count + " enemies=" + registry.unitDic[UnitType.Enemy].Count);
        }
    }
}
