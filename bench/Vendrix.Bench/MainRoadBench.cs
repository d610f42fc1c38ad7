/*
 * Plays the game unattended from boot to a battle result and prints what that took. Run boots it
 * on a new temporary folder and starts the road script, then ticks the engine until the script
 * records a win or a loss, gets stuck, or the frame limit is reached. The figures are printed
 * however the loop ended.
 */
using System.Diagnostics;
using System.Globalization;
using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Bench;

/// <summary>
/// The main road headless in this process, seeded, from the first boot on a fresh data folder to the first
/// battle's result, played by the road script: frames, game seconds, the process's peak memory, wall seconds.
/// </summary>
public sealed class MainRoadBench
{
    public const string Name = "main-road";
    public const int Seed = 2;
    /// <summary>
    /// At 1/60 s a frame this allows 1,000 game seconds.
    /// </summary>
    public const int MaxFrames = 60_000;
    const float Step = 1f / 60f;

    public static void Run()
    {
        Log.ToConsole = false;
        BootToMainBench.ResetGame();
        var dir = Path.Combine(Path.GetTempPath(), "vendrix-bench-road-" + Guid.NewGuid().ToString("N"));
        var clock = Stopwatch.StartNew();
        var frames = 0;
        string? stuck = null;
        using (var engine = EngineContext.Create(new EngineOptions { DataDir = dir, PersistentPrefs = true, Seed = Seed }, new HeadlessBackend()))
        {
            Vendrix.Framework.RandomTool.SeedCounters(Seed);
            GameEntry.Boot();
            var road = RoadRunner.Start(false);
            while (frames < MaxFrames && road.Stuck == null && !road.Script!.Reached.Contains(RoadSteps.Win) && !road.Script.Reached.Contains(RoadSteps.Lose))
            {
                engine.Tick(Step);
                frames++;
            }
            // The report is taken before the using block disposes the engine, and printed after
            // the clock stops.
            if (road.Stuck != null || frames >= MaxFrames) stuck = road.Report;
        }
        clock.Stop();
        // Runs once the engine is disposed; an IOException here leaves the folder behind but still
        // lets the figures print.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        if (stuck != null) Console.WriteLine("main-road: the road did not reach a result: " + stuck);
        Print("frames", frames, "frames");
        // Game time comes from the frame count, not the clock: 3,600 frames are 60 s however fast
        // they ran.
        Print("game_s", frames * Step, "s");
        Print("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), "MB");
        Print("wall_s", clock.Elapsed.TotalSeconds, "s");
    }

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
