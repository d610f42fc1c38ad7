using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Vendrix.Battle;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Time;
using Vendrix.Framework;

namespace Vendrix.Bench;

/// <summary>
/// What the unit benchmarks share: a headless engine at 60 frames a second with the scene timers on the stepped
/// clock, the shipped tables, a running battle mode (with its registry and skill manager), the pool and the scene
/// timers, both developer invincibility switches on; content units, and one measured run of frames.
/// </summary>
static class BenchBattle
{
    public const float FrameTime = 1f / 60f;

    const double WarmUpSeconds = 4.0;

    public static TestEngine Open()
    {
        Log.ToConsole = false;
        var engine = TestEngine.Start(new EngineOptions { FixedFrameDelta = FrameTime });
        // The scene timers (hit effects back to the pool after 1500 ms) run on the stepped clock, as a headless battle's do.
        DeviceClock.Use(new HostTimeClock());
        GameEntry.RegisterAssets();
        RefAIConfigList.Instance.Init();
        RefSkillConfigList.Instance.Init();
        RefMonsterList.Instance.Init();
        new GameObject("Battle").AddComponent<GameMode_Base>().battleState = BattleState.Running;
        var pool = new GameObject("GamePool");
        var stay = new GameObject("PoolObjStay");
        stay.transform.SetParent(pool.transform, false);
        pool.AddComponent<GamePool>().PoolObjStay = stay.transform;
        new GameObject("TimerSystem").AddComponent<TimerSystem>();
        GameConfig.Instance.我方无敌 = true;
        GameConfig.Instance.敌方无敌 = true;
        return engine;
    }

    public static void Close() => DeviceClock.Use(null);

    static List<MethodInfo>? resets;

    /// <summary>Every game singleton back to its first state, as between flow tests (each ResetForTests the game declares).</summary>
    public static void ResetGame()
    {
        foreach (var reset in resets ??= FindResets()) reset.Invoke(null, null);
    }

    static List<MethodInfo> FindResets()
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var assembly = typeof(GameEntry).Assembly;
        var done = new HashSet<Type>();
        var found = new List<MethodInfo>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            for (var t = type; t is not null && t.Assembly == assembly; t = t.BaseType)
            {
                if (t.ContainsGenericParameters || !done.Add(t)) continue;
                if (t.GetMethod("ResetForTests", flags, Type.EmptyTypes) is { } m) found.Add(m);
            }
        }
        return found;
    }

    /// <summary>The shipped monster rows but the bombers, which remove themselves at landing whatever the switches say.</summary>
    public static List<MonsterData> FightingRows()
        => RefMonsterList.Instance.refList.Where(r => !r.Skills.Split(';').Any(s => s is "1020" or "1021")).ToList();

    public static Unit Spawn(UnitType side, MonsterData row, Vector3 at, float yaw)
        => CommonFunction.SummonSpawnUnit(side, row.ID, 1, 1, at, yaw, true, 1f, null, false)
           ?? throw new InvalidOperationException("no model for monster " + row.ID);

    /// <summary>
    /// Runs <paramref name="round"/> (a frame, a whole battle) at least <paramref name="rounds"/> times and for at
    /// least a few seconds. Rounds alone are too short a warm-up: the runtime compiles hot code again, optimised, only
    /// once calls have settled for a while (otherwise most of what is measured next runs unoptimised code, several
    /// times slower).
    /// </summary>
    public static void WarmUp(Action round, int rounds)
    {
        var warming = Stopwatch.StartNew();
        for (var i = 0; i < rounds || warming.Elapsed.TotalSeconds < WarmUpSeconds; i++) round();
    }

    /// <summary>
    /// Runs <paramref name="round"/> (a whole battle) for the warm-up of <see cref="WarmUp"/>, then on until three
    /// rounds in a row leave the compiler at most <paramref name="settled"/> methods each to compile, at most
    /// <paramref name="maxRounds"/> rounds in all (one quiet round alone is often followed by busy ones). A battle keeps the compiler busy for many rounds (hot code is compiled again with what earlier
    /// calls taught it), and a measured battle still running the counting forms of hot methods is a third slower.
    /// </summary>
    public static void WarmUpUntilCompiled(Action round, int settled, int maxRounds)
    {
        var rounds = 0;
        WarmUp(() =>
        {
            round();
            rounds++;
        }, 1);
        const int quietInARow = 3;
        var quiet = 0;
        while (rounds < maxRounds && quiet < quietInARow)
        {
            var before = System.Runtime.JitInfo.GetCompiledMethodCount();
            round();
            rounds++;
            quiet = System.Runtime.JitInfo.GetCompiledMethodCount() - before <= settled ? quiet + 1 : 0;
        }
    }

    /// <summary>
    /// Warms up, then runs the measured frames as one stretch of <paramref name="budget"/>; wall-clock seconds and
    /// bytes allocated on this thread.
    /// </summary>
    public static (double Seconds, long Bytes) Measure(Action frame, int warmUpFrames, int measuredFrames, Action afterWarmUp, FrameBudget budget)
    {
        WarmUp(frame, warmUpFrames);
        afterWarmUp();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // A timestamp, not a stopwatch object: the measuring itself allocates nothing inside the window.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        budget.Begin();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < measuredFrames; i++) budget.Frame(frame);
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        budget.End();
        return (seconds, GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
    }

    public static void Print(string bench, string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{bench}.{figure}: {value:0.###}") + (unit.Length > 0 ? " " + unit : ""));
}
