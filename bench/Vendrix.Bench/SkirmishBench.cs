using System.Diagnostics;
using System.Globalization;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Bench;

/// <summary>
/// A headless 12-against-12 skirmish: navigation with avoidance and walls, a body and a reach trigger on every unit,
/// strikes with knock-backs, deaths that re-enable triggers. Prints simulated seconds per real second and the bytes
/// allocated per frame once the fight has settled into its rhythm.
/// </summary>
public static class SkirmishBench
{
    public const string Name = "skirmish";

    const float FrameTime = 1f / 60f;
    const int WarmUpFrames = 3600;
    const int MeasuredFrames = 12000;

    public static void Run()
    {
        using var engine = TestEngine.Start();
        engine.Dt = FrameTime;
        var field = SkirmishField.Build(12);
        // 200 tweens running for the whole fight: banners bobbing over the field, looping back and forth.
        for (var i = 0; i < 200; i++)
        {
            var banner = new GameObject("banner" + i).transform;
            banner.position = new Vector3(i % 20 - 10, 3f, i / 20 - 5);
            banner.LocalMoveTo(banner.localPosition + Vector3.up, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
        }

        engine.Step(WarmUpFrames);
        var world = engine.Context.Service<PhysicsWorld>();
        long pairs = 0;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var clock = new Stopwatch();
        var gcBefore = GC.CollectionCount(0);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            engine.Step();
            pairs += world.TriggerPairCount;
        }
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var collections = GC.CollectionCount(0) - gcBefore;

        var simulated = MeasuredFrames * FrameTime;
        var enters = 0;
        var deaths = 0;
        foreach (var u in field.Units)
        {
            enters += u.Enters;
            deaths += u.Deaths;
        }
        Print("units", field.Units.Count, "agents");
        Print("tweens", engine.Context.Service<TweenService>().Tweens.Count, "tweens");
        Print("colliders", world.Colliders.Count, "colliders");
        Print("triggerPairs", (double)pairs / MeasuredFrames, "pairs per frame");
        Print("triggerEnters", enters, "enters");
        Print("deaths", deaths, "deaths");
        Print("gen0Collections", collections, "collections");
        Print("frameTime", clock.Elapsed.TotalMilliseconds * 1000.0 / MeasuredFrames, "us");
        Print("allocatedPerFrame", (double)bytes / MeasuredFrames, "bytes");
        Print("simulatedPerReal", simulated / clock.Elapsed.TotalSeconds, "x");
    }

    static void Print(string figure, double value, string unit)
        => Console.WriteLine($"{Name}.{figure}: {value.ToString("0.###", CultureInfo.InvariantCulture)} {unit}");
}
