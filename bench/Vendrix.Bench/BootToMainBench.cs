/*
 * Boots the game headless six times in one process, one cold and then five warm, and prints the
 * cold boot's frame count with the cold and the average warm milliseconds. BootOnce does each boot
 * on its own engine and data folder, after ResetGame has cleared the static state the previous
 * boot left behind. Code compiled by the first boot stays compiled, which is part of what sets
 * warm apart from cold.
 */
using System.Diagnostics;
using System.Globalization;
using Vendrix.Data.DevSwitches;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;

namespace Vendrix.Bench;

/// <summary>Start-up headless: from the start scene's request to the menu scene, with the shipped tables.</summary>
public sealed class BootToMainBench
{
    public const string Name = "boot-to-main";

    public static void Run()
    {
        Log.ToConsole = false;
        var cold = BootOnce(out var frames);
        var warm = new List<double>();
        for (var i = 0; i < 5; i++) warm.Add(BootOnce(out _));
        Print("frames", frames, "frames");
        Print("cold_ms", cold, "ms");
        Print("warm_ms", warm.Average(), "ms");
    }

    static double BootOnce(out int frames)
    {
        ResetGame();
        var options = new EngineOptions { DataDir = Path.Combine(Path.GetTempPath(), "vendrix-bench-" + Guid.NewGuid().ToString("N")) };
        using var engine = EngineContext.Create(options, new HeadlessBackend());
        // Started after the reset and the engine's creation, so the figure covers only
        // GameEntry.Boot and the ticks.
        var clock = Stopwatch.StartNew();
        GameEntry.Boot();
        frames = 0;
        // The scene is checked before each tick, and the wait ends after 100 ticks at the latest.
        while (SceneManager.GetActiveScene().name != "Main" && frames < 100)
        {
            engine.Tick(1f / 60f);
            frames++;
        }
        clock.Stop();
        try { Directory.Delete(options.DataDir, recursive: true); } catch (IOException) { }
        return clock.Elapsed.TotalMilliseconds;
    }

    internal static void ResetGame()
    {
        SingletonManager.ResetForTests();
        LoadingCanvas.ResetForTests();
        GameConfig.ResetForTests();
        MgrRefData.ResetForTests();
        Vendrix.Data.Links.RecordLinks.ResetForTests();
        Vendrix.Services.KestrovaPlugin.ResetForTests();
        AudioManager.ResetForTests();
        Olvek.Timer.TimerManager.ResetForTests();
    }

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
