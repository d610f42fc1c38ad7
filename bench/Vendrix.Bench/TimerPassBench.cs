/*
 * Measures what one update of the timer manager costs with 300 timers constantly firing and
 * re-arming. The first loop ticks the engine and calls OnUpdate; the second runs the same number
 * of engine ticks without that call. Subtracting the second time from the first leaves the share
 * of the timer pass.
 */
using System.Diagnostics;
using System.Globalization;
using Olvek.Timer;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Bench;

/// <summary>The pooled timers' pass: 300 live timers, each re-armed from its own callback when it fires.</summary>
public sealed class TimerPassBench
{
    public const string Name = "timer-pass";

    public static void Run()
    {
        Log.ToConsole = false;
        TimerManager.ResetForTests();
        var options = new EngineOptions { DataDir = Path.Combine(Path.GetTempPath(), "vendrix-bench-" + Guid.NewGuid().ToString("N")) };
        using var engine = EngineContext.Create(options, new HeadlessBackend());
        var timers = TimerManager.Instance;
        var fired = 0;
        // Each callback arms a new timer with the same delay, so the number of live timers holds
        // steady through the run.
        void Arm(float delay) => timers.Excute(delay, () =>
        {
            fired++;
            Arm(delay);
        });
        // Delays run from 0.05 to 0.34 seconds in 30 steps, ten timers to each, which spreads the
        // firings over many frames.
        for (var i = 0; i < 300; i++) Arm(0.05f + (i % 30) * 0.01f);

        const int passes = 20000;
        engine.Tick(1f / 60f);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < passes; i++)
        {
            engine.Tick(1f / 60f);
            timers.OnUpdate(1f / 60f);
        }
        clock.Stop();
        var frameOnly = Stopwatch.StartNew();
        for (var i = 0; i < passes; i++) engine.Tick(1f / 60f);
        frameOnly.Stop();

        // Milliseconds become microseconds per pass: a difference of 40 ms over 20000 passes gives
        // 2 us.
        var passUs = (clock.Elapsed - frameOnly.Elapsed).TotalMilliseconds * 1000 / passes;
        Print("timers_fired", fired, "callbacks");
        Print("pool_size", timers.Pool.Count, "timers");
        Print("pass_us", passUs, "us");
        try { Directory.Delete(options.DataDir, recursive: true); } catch (IOException) { }
    }

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
