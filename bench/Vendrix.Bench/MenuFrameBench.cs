using System.Diagnostics;
using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Scenes;

namespace Vendrix.Bench;

/// <summary>
/// The real menu scene headless after boot: bytes allocated per frame once it has settled (the goal is none), and
/// frames per second.
/// </summary>
public static class MenuFrameBench
{
    public const string Name = "menu-frame";

    public static void Run()
    {
        Log.ToConsole = false;
        var dataDir = Path.Combine(Path.GetTempPath(), "vendrix-bench-menu-" + Guid.NewGuid().ToString("N"));
        using var engine = EngineContext.Create(new EngineOptions { DataDir = dataDir }, new HeadlessBackend());
        GameEntry.Boot();
        for (var i = 0; i < 600 && SceneManager.GetActiveScene().name != "Main"; i++) engine.Tick(1f / 60f);
        if (SceneManager.GetActiveScene().name != "Main") throw new InvalidOperationException("the menu scene never loaded");
        // Settle: fades, first layouts, caches that fill once; then long enough for the optimised compilation.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500) engine.Tick(1f / 60f);

        const int frames = 3000;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) engine.Tick(1f / 60f);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Print("bytes_per_frame", bytes / (double)frames, "B");
        Print("frames_per_second", frames / watch.Elapsed.TotalSeconds, "fps");
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
