using System.Diagnostics;
using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Scenes;
using Vendrix.Home;

namespace Vendrix.Bench;

/// <summary>
/// Forty currency fly-ins at once on the real home page, headless: bytes allocated per frame over the frames that
/// start nothing (no icon begins a leg or arrives in them; the goal is none), and the median frame time while the
/// forty fly. The frames where icons begin their second leg or arrive (a tween, a callback, a sound each) are
/// counted apart, as <c>event_frames</c> and <c>bytes_per_event_frame</c>.
/// </summary>
public static class RewardFlightBench
{
    public const string Name = "reward-flight";
    public const int Flights = 40;
    const int WarmRounds = 3;
    const int Rounds = 12;
    const int MaxFramesPerRound = 600;

    static readonly string[] Effects =
        { HomeFlights.GoldFlying, HomeFlights.DiamondFlying, HomeFlights.EnergyFlying, HomeFlights.ExpFlying };

    static int arrived;
    static readonly Action Arrive = () => arrived++;
    static readonly List<RewardGoodsAnimMono> flying = new();

    public static void Run()
    {
        Log.ToConsole = false;
        var dataDir = Path.Combine(Path.GetTempPath(), "vendrix-bench-flight-" + Guid.NewGuid().ToString("N"));
        using var engine = EngineContext.Create(new EngineOptions { DataDir = dataDir }, new HeadlessBackend());
        GameEntry.Boot();
        for (var i = 0; i < 600 && !(SceneManager.GetActiveScene().name == "Main" && HomeFlights.HomeShowing()); i++) engine.Tick(1f / 60f);
        if (!HomeFlights.HomeShowing()) throw new InvalidOperationException("the home page never showed");
        // Settle: fades, first layouts, caches that fill once.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500) engine.Tick(1f / 60f);
        // Rounds run unmeasured first, so the flight code is compiled at its optimised tier.
        for (var i = 0; i < WarmRounds; i++) Round(engine, null, null, null);

        var times = new List<double>();
        var frameBytes = new List<long>();
        var eventBytes = new List<long>();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        for (var i = 0; i < Rounds; i++) Round(engine, times, frameBytes, eventBytes);

        var quiet = frameBytes.Count;
        Print("flights", Flights, "count");
        Print("icons", Flights * Vendrix.Assets.Templates.Home.FlyingTemplates.IconCount, "count");
        Print("frames", quiet, "count");
        Print("allocating_frames", frameBytes.Count(b => b > 0), "count");
        Print("bytes_per_frame", quiet == 0 ? 0 : frameBytes.Sum() / (double)quiet, "B");
        Print("event_frames", eventBytes.Count, "count");
        Print("bytes_per_event_frame", eventBytes.Count == 0 ? 0 : eventBytes.Sum() / (double)eventBytes.Count, "B");
        times.Sort();
        Print("median_ms", times.Count == 0 ? double.NaN : times[times.Count / 2], "ms");
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    // Starts the forty, then runs frames until every one has arrived. The frame after the start is the one that
    // starts them (their first layout and draw); the bytes are counted over the frames after it, those where an icon
    // begins a leg or arrives apart from the others.
    static void Round(EngineContext engine, List<double>? times, List<long>? frameBytes, List<long>? eventBytes)
    {
        var root = MgrMainUI.Ins;
        if (root == null) throw new InvalidOperationException("no menu root");
        var source = root.transform.position;
        arrived = 0;
        var started = 0;
        flying.Clear();
        for (var i = 0; i < Flights; i++)
        {
            var effect = HomeFlights.FlyCurrency(Effects[i % Effects.Length], source, Arrive);
            if (effect == null) continue;
            started++;
            var anim = effect.GetComponent<RewardGoodsAnimMono>();
            if (anim) flying.Add(anim!);
        }
        if (started != Flights) throw new InvalidOperationException($"only {started} of {Flights} flights started");
        var watch = new Stopwatch();
        for (var frame = 0; arrived < Flights; frame++)
        {
            if (frame == MaxFramesPerRound) throw new InvalidOperationException("the flights never all arrived");
            var legs = Legs();
            var before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            engine.Tick(1f / 60f);
            watch.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            times?.Add(watch.Elapsed.TotalMilliseconds);
            if (frame == 0) continue;
            if (Legs() == legs) frameBytes?.Add(bytes);
            else eventBytes?.Add(bytes);
        }
        // The last effects go in the arrival frame; a few more frames let the page settle.
        for (var i = 0; i < 10; i++) engine.Tick(1f / 60f);
    }

    // The legs begun and arrivals so far over every icon, and the effects still there: a frame that changes either
    // starts a leg, lands an icon or ends a flight.
    static (int Legs, int Effects) Legs()
    {
        var legs = 0;
        var effects = 0;
        for (var f = 0; f < flying.Count; f++)
        {
            var mono = flying[f];
            if (!mono) continue;
            effects++;
            var anims = mono.Anims;
            for (var i = 0; i < anims.Count; i++) legs += anims[i].Leg;
        }
        return (legs, effects);
    }

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
