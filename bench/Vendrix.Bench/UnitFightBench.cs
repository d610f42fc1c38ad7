using System.Diagnostics;
using System.Globalization;
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Time;
using Vendrix.Framework;

namespace Vendrix.Bench;

/// <summary>
/// Units fighting by themselves: 12 against 12 content units (the shipped monster rows with their AI, skills, buffs,
/// components and avoiding agents) start in two lines apart and walk, search and attack through their AI. Both
/// developer invincibility switches are on, so the fight never ends.
/// </summary>
public static class UnitFightBench
{
    public const string Name = "unit-fight";

    const float FrameTime = 1f / 60f;
    const int WarmUpFrames = 1800;
    const int MeasuredFrames = 6000;
    const int PerSide = 12;

    public static void Run()
    {
        Log.ToConsole = false;
        using var engine = TestEngine.Start(new EngineOptions { FixedFrameDelta = FrameTime });
        // Scene timers read the device clock: step it with the frames, so a headless fight keeps its own pace.
        var clock = new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        DeviceClock.Use(clock);
        GameEntry.RegisterAssets();
        RefAIConfigList.Instance.Init();
        RefSkillConfigList.Instance.Init();
        RefMonsterList.Instance.Init();
        var battle = new GameObject("Battle");
        battle.AddComponent<GameMode_Base>().battleState = BattleState.Running;
        new GameObject("GamePool").AddComponent<GamePool>();
        new GameObject("TimerSystem").AddComponent<TimerSystem>();
        var ground = new GameObject("Ground") { layer = LayerMask.NameToLayer("Ground") };
        ground.AddComponent<BoxCollider>().size = new Vector3(80f, 0.1f, 60f);
        ground.transform.position = new Vector3(0f, -0.05f, 0f);
        var area = new GameObject("WalkArea").AddComponent<WalkArea>();
        area.area = new Vector3(40f, 0f, 30f);
        GameConfig.Instance.我方无敌 = true;
        GameConfig.Instance.敌方无敌 = true;
        engine.Step();

        var rows = RefMonsterList.Instance.refList;
        var units = new List<Unit>();
        for (var i = 0; i < PerSide; i++)
        {
            var z = (i - (PerSide - 1) * 0.5f) * 1.8f;
            units.Add(Spawn(UnitType.Player, rows[i % rows.Count], new Vector3(9f, 0f, z), -90f));
            units.Add(Spawn(UnitType.Enemy, rows[(i + 6) % rows.Count], new Vector3(-9f, 0f, z), 90f));
        }
        var casts = 0;
        Callback counted = () => casts++;
        foreach (var u in units) u.Notify.add(UnitNotifyKeys.SkillUsed, counted);
        var lastStates = new AIState_Base?[units.Count];
        long stateChanges = 0;

        void Frame()
        {
            clock.Advance(TimeSpan.FromSeconds(FrameTime));
            engine.Step();
            GameControl.Instance.Update();
            for (var i = 0; i < units.Count; i++)
            {
                var state = units[i].AICurrentState;
                if (!ReferenceEquals(state, lastStates[i])) stateChanges++;
                lastStates[i] = state;
            }
        }

        for (var i = 0; i < WarmUpFrames; i++) Frame();
        casts = 0;
        stateChanges = 0;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++) Frame();
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var seconds = watch.Elapsed.TotalSeconds;
        var simulated = MeasuredFrames * FrameTime;

        Print("units", units.Count, "units");
        Print("castsPerSecond", casts / simulated, "casts per simulated second");
        Print("stateChangesPerSecond", stateChanges / simulated, "changes per simulated second");
        Print("frameTime", seconds * 1e6 / MeasuredFrames, "us");
        Print("allocatedPerFrame", (double)bytes / MeasuredFrames, "bytes");
        Print("simulatedPerReal", simulated / seconds, "x");
        DeviceClock.Use(null);
    }

    static Unit Spawn(UnitType side, MonsterData row, Vector3 at, float yaw)
    {
        var unit = CommonFunction.SummonSpawnUnit(side, row.ID, 1, 1, at, yaw, true, 1f, null, false);
        if (unit == null) throw new InvalidOperationException("no unit for monster " + row.ID);
        return unit;
    }

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
