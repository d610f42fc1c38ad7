using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime;
using Vendrix.Battle;
using Vendrix.DevTools;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Framework;
using Vendrix.Panels;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Bench;

/// <summary>
/// A whole grid battle through the real game headless: deck "-1" (12 on the grid) against 12 enemy cards on day 4
/// (a 50 s limit), from the develop entry through placement and the start to the end routine's result. Run with the
/// same seed, the game reset between. The first battles warm the runtime up, until three battles in a row leave the
/// compiler almost nothing more to compile (it takes a dozen battles or more: hot code is compiled again and again
/// as calls teach the runtime more); the next twenty are measured, and every one must agree with the first. The
/// budgets are those a player feels, from the fight's start to its result: bytes, collector pause and full
/// collections per battle, and the 99th percentile frame, over all measured frames and as the median of the
/// battles' own. Speed is the median of the battles, so a few battles slowed by other work on the machine move it
/// little; beside it, the speed by the main thread's processor time leaves out the time the thread waited for a core.
/// </summary>
public static class BattleBench
{
    public const string Name = "battle";

    const int Seed = 20260101;
    const int Day = 4;
    const float FrameTime = 1f / 60f;
    const float AllocationFrom = 3f;
    const int MaxFrames = 60 * 120;
    const int MeasuredBattlesByDefault = 20;
    const int SettledCompiles = 20;
    const int MaxWarmUpBattles = 30;

    /// <summary>
    /// BENCH_BATTLES sets how many battles are measured: a run under an instruction counter is slow, and one with one
    /// battle and one with three, taken one from the other, leave two battles' instructions alone.
    /// </summary>
    static readonly int MeasuredBattles =
        int.TryParse(Environment.GetEnvironmentVariable("BENCH_BATTLES"), out var battles) && battles > 0 ? battles : MeasuredBattlesByDefault;

    /// <summary>
    /// BENCH_FIGHT=0 presses start and plays no frame of the fight: the same count with and without it leaves the
    /// instructions of the fights' frames alone, apart from the reset, boot, placement and start around them.
    /// </summary>
    static readonly bool Fights = Environment.GetEnvironmentVariable("BENCH_FIGHT") != "0";

    sealed record Outcome(int Units, float EndTime, bool Victory, double AllocatedPerFrame, double Simulated, double Seconds, double CpuSeconds);

    public static void Run()
    {
        Log.ToConsole = false;
        Outcome? first = null;
        var same = true;
        var warmUpBattles = 0;
        BenchBattle.WarmUpUntilCompiled(() =>
        {
            var outcome = Fight(null);
            first ??= outcome;
            same &= Agree(first, outcome);
            warmUpBattles++;
        }, SettledCompiles, MaxWarmUpBattles);
        var compiledBefore = JitInfo.GetCompiledMethodCount();
        var budget = new FrameBudget(MaxFrames * MeasuredBattles);
        var last = first!;
        double allocatedPerFrame = 0;
        var speeds = new List<double>();
        var perCpu = new List<double>();
        for (var i = 0; i < MeasuredBattles; i++)
        {
            last = Fight(budget);
            same &= Agree(first!, last);
            speeds.Add(last.Simulated / last.Seconds);
            if (last.CpuSeconds > 0) perCpu.Add(last.Simulated / last.CpuSeconds);
            allocatedPerFrame += last.AllocatedPerFrame / MeasuredBattles;
        }
        var compiled = JitInfo.GetCompiledMethodCount() - compiledBefore;
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        Print("units", last.Units, "");
        Print("endTime", last.EndTime, "s");
        Print("winner", last.Victory ? 1 : 2, "");
        Print("sameResult", same ? 1 : 0, "");
        Print("allocatedPerFrame", allocatedPerFrame, "bytes");
        Print("peakMemory", peak, "MB");
        budget.Print(Name);
        Print("warmUpBattles", warmUpBattles, "");
        Print("compiledPerBattle", (double)compiled / MeasuredBattles, "methods");
        Print("battles", MeasuredBattles, "");
        Print("simulatedPerCpu", FrameBudget.Median(perCpu), "x");
        Print("simulatedPerRealBest", speeds.Max(), "x");
        Print("simulatedPerReal", FrameBudget.Median(speeds), "x");
    }

    static bool Agree(Outcome a, Outcome b) => a.Victory == b.Victory && a.EndTime == b.EndTime;

    /// <summary>One battle; with a budget, its fight is one measured stretch of it.</summary>
    static Outcome Fight(FrameBudget? budget)
    {
        BenchBattle.ResetGame();
        using var engine = TestEngine.Start(new EngineOptions { Seed = Seed, Develop = true, FixedFrameDelta = FrameTime });
        RandomTool.SeedCounters(Seed);
        GameEntry.Boot();
        Until(engine, () => Engine.Scenes.SceneManager.GetActiveScene().name == "Main");
        var rows = Data.Tables.RefMonsterList.Instance.refList;
        var enemies = new List<FightUnit>();
        for (var i = 0; i < 12; i++) enemies.Add(new FightUnit(rows[(i * 5 + 3) % rows.Count].ID, 1 + i % 2, 1, CardType.Monster));
        Vendrix.Panels.FightSceneUI.DevelopEnemies = enemies;
        DevBattle.Enter("-1", Day);
        Until(engine, () => GameMode_GridBattle.Grid != null && GameModel.Instance.Fighting && GameMode_GridBattle.Grid.groups.Count > 0);
        var mode = GameMode_GridBattle.Grid!;
        var ui = FightSceneUI.Ins!;
        if (budget != null)
        {
            // What boot and placement left behind is not the fight's to collect.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            budget.Begin();
        }
        ui.StartBattle();
        var units = RoomDataManager.Ins!.GetAllUnitList().Count;
        var start = EngineTime.time;
        // One delegate for the whole fight: a method group made per frame would allocate in the measured window.
        Action step = () => engine.Step();
        var cpuBefore = ThreadClock.Seconds();
        var watch = Stopwatch.StartNew();
        long allocated = 0;
        var measuredFrames = 0;
        var measuring = false;
        long before = 0;
        for (var frame = 0; Fights && frame < MaxFrames && ui.lastVictory == null; frame++)
        {
            var counting = mode.battleState == BattleState.Running && EngineTime.time - start >= AllocationFrom;
            if (counting && !measuring)
            {
                measuring = true;
                before = GC.GetAllocatedBytesForCurrentThread();
            }
            if (!counting && measuring)
            {
                measuring = false;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            if (budget != null) budget.Frame(step);
            else engine.Step();
            if (measuring) measuredFrames++;
        }
        if (measuring) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        watch.Stop();
        var cpuSeconds = ThreadClock.Seconds() - cpuBefore;
        if (budget != null) budget.End();
        var simulated = EngineTime.time - start;
        return new Outcome(units, mode.lastBattleTime, ui.lastVictory == true,
            measuredFrames == 0 ? 0 : (double)allocated / measuredFrames, simulated, watch.Elapsed.TotalSeconds, cpuSeconds);
    }

    static void Until(TestEngine engine, Func<bool> condition)
    {
        if (!engine.StepUntil(condition, 6000)) throw new InvalidOperationException("the battle benchmark got stuck before the fight");
    }

    static void Print(string figure, double value, string unit)
        => Console.WriteLine(Name + "." + figure + ": " + value.ToString("0.###", CultureInfo.InvariantCulture) + (unit.Length > 0 ? " " + unit : ""));
}
