using System.Diagnostics;
using System.Globalization;
using Vendrix.Assets.Scenes;
using Vendrix.DevTools.VirtualFight;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Time;
using Vendrix.Framework;

namespace Vendrix.Bench;

/// <summary>
/// The virtual fight headless for ten minutes of game time, from a develop boot: squads fight and are refilled by
/// themselves. After a minute's warm-up, prints the waves spawned, the heap's growth, the live objects at the end
/// beyond the warm-up minute's peak, and the simulated seconds per real second (headline).
/// Goals: heap growth at most 2048 KB, objects growth at most 50, at least 100x.
/// </summary>
public static class VirtualFightBench
{
    public const string Name = "virtual-fight";
    const float Dt = 1f / 60f;
    const int WarmUpFrames = 60 * 60;
    const int TotalFrames = 10 * 60 * 60;
    const int SampleEvery = 60;

    public static void Run()
    {
        Log.ToConsole = false;
        BootToMainBench.ResetGame();
        var options = new EngineOptions
        {
            DataDir = Path.Combine(Path.GetTempPath(), "vendrix-bench-" + Guid.NewGuid().ToString("N")),
            Develop = true,
            Seed = 7,
        };
        using (var engine = EngineContext.Create(options, new HeadlessBackend()))
        {
            DeviceClock.Use(new HostTimeClock());
            GameEntry.Boot();
            Until(engine, () => SceneManager.GetActiveScene().name == "Main");
            VirtualFightSwitch.Load();
            Until(engine, () => SceneManager.GetActiveScene().name == VirtualFightScene.Name);

            var warmPeak = 0;
            for (var frame = 0; frame < WarmUpFrames; frame++)
            {
                engine.Tick(Dt);
                if (frame % SampleEvery == 0) warmPeak = Math.Max(warmPeak, ChestOpenBench.ObjectsLoaded());
            }
            var warmHeap = GC.GetTotalMemory(true);
            var clock = Stopwatch.StartNew();
            for (var frame = WarmUpFrames; frame < TotalFrames; frame++) engine.Tick(Dt);
            clock.Stop();
            var endHeap = GC.GetTotalMemory(true);
            var fight = EngineObject.FindFirst<TestVirtualFight>();
            var waves = fight == null ? 0 : fight.spawnRoleCount + fight.spawnEnemyCount;
            var simulated = (TotalFrames - WarmUpFrames) * Dt;

            Print("waves", waves, "waves");
            Print("heapGrowthKb", (endHeap - warmHeap) / 1024.0, "KB");
            Print("objectsGrowth", ChestOpenBench.ObjectsLoaded() - warmPeak, "objects");
            Print("simulatedPerReal", simulated / clock.Elapsed.TotalSeconds, "x");
            DeviceClock.Use(null);
        }
        try { Directory.Delete(options.DataDir, recursive: true); } catch (IOException) { }
    }

    static void Until(EngineContext engine, Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > 3000) throw new InvalidOperationException(Name + ": gave up waiting");
            engine.Tick(Dt);
        }
    }

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
