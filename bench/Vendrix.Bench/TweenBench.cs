/*
 * Measures the frame time and allocation of a headless engine carrying a fixed load of endless
 * tweens. Run first measures the engine empty, then calls Populate and measures again, and
 * subtracts the empty figure from the bytes per frame. Measure does its own warm-up before each
 * reading. The frame time and frames per second are not reduced this way, so they include the
 * engine's own work.
 */
using System.Diagnostics;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Bench;

/// <summary>
/// 200 tweens of every common kind running forever on a headless engine: frames per second and bytes allocated per
/// frame (the tweens should add none once running; the empty-frame figure is the engine's own share).
/// </summary>
public static class TweenBench
{
    public const string Name = "tweens";

    const int TweenCount = 200;
    const int WarmupFrames = 300;
    const int MeasuredFrames = 20_000;

    public static void Run()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "vendrix-bench-" + Guid.NewGuid().ToString("N"));
        Log.ToConsole = false;
        using (var engine = EngineContext.Create(new EngineOptions { DataDir = dataDir, Seed = 1 }, new HeadlessBackend()))
        {
            // The empty reading has to come before Populate, because those tweens loop forever and
            // would be counted in it.
            var (_, emptyBytes) = Measure(engine, 2_000);
            var running = Populate();
            var (seconds, bytes) = Measure(engine, MeasuredFrames);
            Console.WriteLine($"{Name}.running: {running} tweens");
            Console.WriteLine($"{Name}.empty_frame_bytes: {emptyBytes:F1} bytes/frame");
            // Clamped at zero, since noise can make the loaded run allocate slightly less per
            // frame than the empty one.
            Console.WriteLine($"{Name}.bytes_per_frame: {Math.Max(0d, bytes - emptyBytes):F1} bytes/frame");
            Console.WriteLine($"{Name}.frame_time: {seconds / MeasuredFrames * 1e6:F2} us");
            Console.WriteLine($"{Name}.frames_per_second: {MeasuredFrames / seconds:F0} fps");
        }
        // Runs after the using block, when the engine has been disposed; a folder that cannot be
        // deleted for an IOException is left behind without failing the benchmark.
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Each pass starts seven separate tweens and one sequence, so 200 / 8 = 25 units make up the
    /// 200. The returned figure is the tween system's own count, not the constant.
    /// </summary>
    static int Populate()
    {
        for (var i = 0; i < TweenCount / 8; i++)
        {
            var go = new GameObject("unit " + i);
            var t = go.transform;
            var group = go.AddComponent<BenchGroup>();
            t.MoveTo(new Vector3(i, 0f, 3f), 1f).SetLoops(-1, LoopType.Yoyo);
            t.ScaleTo(1.2f, 0.7f).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.Yoyo);
            t.LocalRotateTo(new Vector3(0f, 0f, 1.2f), 0.1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
            group.FadeTo(0f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
            t.ShakePosition(0.3f, 0.3f, 30, 45f).SetLoops(-1);
            t.JumpTo(new Vector3(i, 0f, -3f), 2f, 2, 1.2f).SetLoops(-1, LoopType.Yoyo);
            // Declared inside the loop, so each unit's closures share a counter of their own,
            // written by both the number tween and the sequence callback.
            var counter = 0;
            Tween.To(() => counter, v => counter = v, 1000, 2f).SetLoops(-1, LoopType.Restart);
            var child = new GameObject("model " + i).transform;
            // The sequence scales a child, so it does not fight the elastic scale tween on the
            // parent.
            child.SetParent(t, false);
            new Sequence()
                .Append(child.ScaleTo(1.05f, 0.05f))
                .Append(child.ScaleTo(1f, 0.05f))
                .AppendInterval(0.2f)
                .AppendCallback(() => counter++)
                .SetLoops(-1);
        }
        return Tween.ActiveCount;
    }

    /// <summary>
    /// Seconds covers the whole measured run while the bytes are already per frame, so callers
    /// divide only the first. Warm-up frames and the forced collection fall outside both readings,
    /// and only allocations on the calling thread count.
    /// </summary>
    static (double Seconds, double BytesPerFrame) Measure(EngineContext engine, int frames)
    {
        for (var i = 0; i < WarmupFrames; i++) engine.Tick(1f / 60f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) engine.Tick(1f / 60f);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (watch.Elapsed.TotalSeconds, allocated / (double)frames);
    }

    /// <summary>
    /// Gives the fade tween a plain alpha value to write, starting at 1 and fading to 0 and back.
    /// </summary>
    sealed class BenchGroup : Component, IAlphaTarget
    {
        public float alpha { get; set; } = 1f;
    }
}
