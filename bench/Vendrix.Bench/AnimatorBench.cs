/*
 * Measures what 200 animated units cost per engine frame. Run times the engine while it is still
 * empty, then calls Populate and measures again with a local Drive function changing animator
 * parameters before each tick. The empty pass has to come first, because its bytes per frame are
 * subtracted from the second pass. Both passes go through Measure, so they share the same warm-up
 * and tick length.
 */
using System.Diagnostics;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Bench;

/// <summary>
/// 200 unit animators on a headless engine, walking, attacking on a trigger and blending, with their stand-in poses:
/// frames per second and bytes allocated per frame (goal 0; the empty-frame figure is the engine's own share).
/// </summary>
public static class AnimatorBench
{
    public const string Name = "animators";

    const int Units = 200;
    const int MeasuredFrames = 20_000;

    public static void Run()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "vendrix-bench-" + Guid.NewGuid().ToString("N"));
        Log.ToConsole = false;
        using (var engine = EngineContext.Create(new EngineOptions { DataDir = dataDir, Seed = 1 }, new HeadlessBackend()))
        {
            var (_, emptyBytes) = Measure(engine, 2_000, null);
            var animators = Populate();
            var frame = 0;
            void Drive()
            {
                frame++;
                for (var i = 0; i < animators.Length; i++)
                {
                    var a = animators[i];
                    // Adding i staggers the units: unit 0 toggles on frame 90 and unit 1 on frame
                    // 89, so two or three of the 200 toggle per frame instead of all at once.
                    if ((frame + i) % 90 == 0) a.SetBool("Move", !a.GetBool("Move"));
                    if ((frame + i) % 150 == 0) a.SetTrigger("Attack");
                    if ((frame + i) % 400 == 0) a.CrossFade("idle", 0.1f);
                }
            }
            var (seconds, bytes) = Measure(engine, MeasuredFrames, Drive);
            Console.WriteLine($"{Name}.animators: {animators.Length} animators");
            Console.WriteLine($"{Name}.empty_frame_bytes: {emptyBytes:F1} bytes/frame");
            // Clamped at zero because the empty pass may average more bytes than the loaded one.
            Console.WriteLine($"{Name}.bytes_per_frame: {Math.Max(0d, bytes - emptyBytes):F1} bytes/frame");
            Console.WriteLine($"{Name}.frame_time: {seconds / MeasuredFrames * 1e6:F2} us");
            Console.WriteLine($"{Name}.frames_per_second: {MeasuredFrames / seconds:F0} fps");
        }
        // Runs after the using block has disposed the engine; an IOException here leaves the
        // folder behind without failing the benchmark.
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }

    static Animator[] Populate()
    {
        var controller = new AnimatorController("BenchUnit")
            .AddState("idle", 1f)
            .AddState("run", 0.8f)
            .AddState("attack", 0.6f, loop: false)
            .AddBool("Move")
            .AddTrigger("Attack");
        controller.AddTransition("idle", "run").When("Move");
        controller.AddTransition("run", "idle").WhenNot("Move");
        controller.AddAnyStateTransition("attack", 0.05f).When("Attack");
        controller.AddTransition("attack", "idle").AfterExitTime(1f);
        var animators = new Animator[Units];
        for (var i = 0; i < Units; i++)
        {
            var root = new GameObject("unit " + i);
            new GameObject("model").transform.SetParent(root.transform, false);
            animators[i] = root.AddComponent<Animator>();
            // One controller serves all units, while parameters are set on each animator.
            animators[i].controller = controller;
        }
        return animators;
    }

    static (double Seconds, double BytesPerFrame) Measure(EngineContext engine, int frames, Action? drive)
    {
        // These 300 unmeasured frames also call drive, so Drive's frame counter stands at 300 when
        // measuring starts.
        for (var i = 0; i < 300; i++)
        {
            drive?.Invoke();
            engine.Tick(1f / 60f);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Counts this thread's allocations only.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            drive?.Invoke();
            engine.Tick(1f / 60f);
        }
        watch.Stop();
        return (watch.Elapsed.TotalSeconds, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
    }
}
