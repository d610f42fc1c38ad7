using System.Diagnostics;
using System.Globalization;
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using Vendrix.Skills.Basic;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Model;
using Vendrix.Skills.Parts;
using Vendrix.Skills.Runtime;

namespace Vendrix.Bench;

/// <summary>
/// The skill runtime under load: 12 against 12 content units (the shipped monster rows, so their basic attacks
/// and whatever else they list) in facing lines within reach, each attacking through its attack step every
/// frame, both developer invincibility switches on. No bomber is in the lines (they remove themselves).
/// </summary>
public static class SkillTickBench
{
    public const string Name = "skill-tick";

    const float FrameTime = 1f / 60f;
    const int WarmUpFrames = 1800;
    const int MeasuredFrames = 6000;
    const int PerSide = 12;

    public static void Run()
    {
        Log.ToConsole = false;
        using var engine = TestEngine.Start(new EngineOptions { FixedFrameDelta = FrameTime });
        // The scene timers (hit effects back to the pool after 1500 ms) run on the stepped clock, as a headless battle's do.
        DeviceClock.Use(new HostTimeClock());
        GameEntry.RegisterAssets();
        RefSkillConfigList.Instance.Init();
        RefMonsterList.Instance.Init();
        // The battle mode brings the registry and the skill manager along.
        var battle = new GameObject("Battle");
        battle.AddComponent<GameMode_Base>().battleState = BattleState.Running;
        var manager = SkillComponentManager.Ins!;
        var pool = new GameObject("GamePool");
        var stay = new GameObject("PoolObjStay");
        stay.transform.SetParent(pool.transform, false);
        pool.AddComponent<GamePool>().PoolObjStay = stay.transform;
        new GameObject("TimerSystem").AddComponent<TimerSystem>();
        GameConfig.Instance.我方无敌 = true;
        GameConfig.Instance.敌方无敌 = true;

        // Bombers remove themselves at landing: the lines keep to the other basic attacks.
        var rows = RefMonsterList.Instance.refList.Where(r => !r.Skills.Split(';').Any(s => s is "1020" or "1021")).ToList();
        var units = new List<Unit>();
        var casts = 0;
        for (var i = 0; i < PerSide; i++)
        {
            var x = (i - (PerSide - 1) * 0.5f) * 1.6f;
            var ally = Spawn(UnitType.Player, rows[i % rows.Count], new Vector3(x, 0f, -1f));
            var foe = Spawn(UnitType.Enemy, rows[(i + 6) % rows.Count], new Vector3(x, 0f, 1f));
            ally.currentTarget = foe;
            foe.currentTarget = ally;
            units.Add(ally);
            units.Add(foe);
        }
        Callback counted = () => casts++;
        foreach (var u in units) u.Notify.add(SkillComponent_Base.SkillUsedKey, counted);

        void Frame()
        {
            for (var i = 0; i < units.Count; i++) units[i].Attack();
            engine.Step();
        }

        for (var i = 0; i < WarmUpFrames; i++) Frame();
        casts = 0;
        long running = 0;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            Frame();
            for (var r = 0; r < manager.skills.Count; r++) running += manager.skills[r].runningEntityList.Count;
        }
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var seconds = clock.Elapsed.TotalSeconds;
        var simulated = MeasuredFrames * FrameTime;

        Print("units", units.Count, "units");
        Print("castsPerSecond", casts / simulated, "casts per simulated second");
        Print("runningInstances", (double)running / MeasuredFrames, "instances");
        Print("frameTime", seconds * 1e6 / MeasuredFrames, "us");
        Print("allocatedPerFrame", (double)bytes / MeasuredFrames, "bytes");
        Print("simulatedPerReal", simulated / seconds, "x");
        DeviceClock.Use(null);
    }

    static Unit Spawn(UnitType side, MonsterData row, Vector3 at)
        => CommonFunction.SummonSpawnUnit(side, row.ID, 1, 1, at, side == UnitType.Player ? 0f : 180f, true, 1f, null, false)
           ?? throw new InvalidOperationException("no model for monster " + row.ID);

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
