using System.Diagnostics;
using System.Globalization;
using KQPlugin;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Services;

namespace Vendrix.Bench;

/// <summary>
/// The plug-in layer's per-frame tick after start-up, headless: bytes it allocates a frame with every queue empty
/// (the goal is none, also over the simulated ad library once its units are loaded), the cost of queueing one analytics event with 999 waiting (goal 20 us), and the tick's cost
/// while the four send queues drain into analytics.log (goal 50 us).
/// </summary>
public static class PluginTickBench
{
    public const string Name = "plugin-tick";

    const float Frame = 1f / 60f;

    public static void Run()
    {
        Log.ToConsole = false;
        var dataDir = Path.Combine(Path.GetTempPath(), "vendrix-bench-plugin-" + Guid.NewGuid().ToString("N"));
        using (var engine = EngineContext.Create(new EngineOptions { DataDir = dataDir }, new HeadlessBackend()))
        {
            KestrovaPlugin.InitPlugins();
            KestrovaPlugin.InitGA();
            // Past the service's answer and its one-time remote configuration and push steps.
            for (var i = 0; i < 120; i++) Tick(engine);

            Print("idleAllocatedPerFrame", IdleBytesPerFrame(engine), "B");
            Print("enqueueMedian", EnqueueMedian(), "us");
            Print("tickMedian", DrainTickMedian(engine), "us");

            // The same tick over the simulated ad library, once it has started, loaded both units and the design
            // events of that have gone out.
            AdLibrary.UseSimulated();
            KestrovaPlugin.Ads!.Init(null);
            for (var i = 0; i < 60 * 30 || (Queued() > 0 && i < 60 * 900); i++) Tick(engine);
            Print("idleAllocatedPerFrameSimulatedAds", IdleBytesPerFrame(engine), "B");
        }
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    static void Tick(EngineContext engine)
    {
        engine.Tick(Frame);
        KestrovaPlugin.Update();
    }

    static double IdleBytesPerFrame(EngineContext engine)
    {
        const int frames = 3000;
        long bytes = 0;
        for (var i = 0; i < frames; i++)
        {
            engine.Tick(Frame);
            var before = GC.GetAllocatedBytesForCurrentThread();
            KestrovaPlugin.Update();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes / (double)frames;
    }

    static double EnqueueMedian()
    {
        var parameters = new[] { new EventParameter("placement", "VideoTest"), new EventParameter("count", 3L) };
        var samples = new List<double>();
        for (var round = 0; round < 300; round++)
        {
            FireBaseDimension.ResetForTests();
            for (var i = 0; i < 999; i++) FireBaseDimension.LogEvent("ADS_V:VideoTest", parameters);
            var start = Stopwatch.GetTimestamp();
            FireBaseDimension.LogEvent("ADS_V:VideoTest", parameters);
            samples.Add(Microseconds(start));
        }
        FireBaseDimension.ResetForTests();
        return Median(samples);
    }

    static double DrainTickMedian(EngineContext engine)
    {
        var parameters = new[] { new EventParameter("placement", "VideoTest") };
        for (var i = 0; i < 600; i++)
        {
            FireBaseDimension.LogEvent("ADS_V:VideoTest", parameters);
            KestrovaPlugin.GA!.LogEvent("design:" + i);
            KestrovaPlugin.AF!.LogEvent("af_event", new Dictionary<string, string> { ["n"] = "1" });
            KQAdjust.LogEvent(new KQAdjust.AdjustEvent("adjust_event"));
        }
        // Only the ticks that sent something: the others only compare times.
        var samples = new List<double>();
        for (var frame = 0; frame < 3600; frame++)
        {
            engine.Tick(Frame);
            var queued = Queued();
            var start = Stopwatch.GetTimestamp();
            KestrovaPlugin.Update();
            var took = Microseconds(start);
            if (Queued() < queued) samples.Add(took);
        }
        Print("drainTicks", samples.Count, "ticks");
        return Median(samples);
    }

    /// <summary>Raw timestamps: a time span would round to 0.1 us.</summary>
    static double Microseconds(long start) => (Stopwatch.GetTimestamp() - start) * 1e6 / Stopwatch.Frequency;

    static int Queued() => FireBaseDimension.QueuedCount + KestrovaPlugin.GA!.QueuedCount + KestrovaPlugin.AF!.QueuedCount + KQAdjust.QueuedCount;

    static double Median(List<double> samples)
    {
        samples.Sort();
        return samples[samples.Count / 2];
    }

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.####} {unit}"));
}
