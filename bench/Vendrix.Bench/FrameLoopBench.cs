/*
 * Measures what a frame costs while thousands of small behaviours and routines run. Run builds the
 * scene, steps it 600 frames unmeasured, then steps one block of 20,000 frames and derives bytes
 * per frame and frames per second from it. Busy and Looping do next to nothing per call, so the
 * figures mostly reflect the engine's own work.
 */
using System.Collections;
using System.Diagnostics;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Time;

namespace Vendrix.Bench;

/// <summary>Headless frames per second with 2,000 active behaviours and 200 running routines (half waiting a frame, half on scaled seconds).</summary>
public static class FrameLoopBench
{
    public const string Name = "frame-loop";

    sealed class Busy : Behaviour
    {
        public int Count;
        public override void Update() => Count++;
        /// <summary>
        /// Takes back what Update added, so Count ends each frame where it began.
        /// </summary>
        public override void LateUpdate() => Count--;
    }

    sealed class Looping : Behaviour
    {
        // A wait object can be yielded again, so a steady routine allocates nothing per frame.
        static readonly SecondsWait Pause = Wait.Seconds(0.05f);
        public int Count;

        public IEnumerator Spin()
        {
            while (true)
            {
                Count++;
                yield return null;
            }
        }

        public IEnumerator Tick()
        {
            while (true)
            {
                Count++;
                yield return Pause;
            }
        }
    }

    public static void Run()
    {
        using var engine = TestEngine.Start();
        for (var i = 0; i < 2000; i++)
        {
            var parent = new GameObject("b" + i);
            // Every fourth object gets a child, 500 in all; the children carry no Busy, so 2,000
            // stay active.
            if (i % 4 == 0) new GameObject("c" + i).transform.SetParent(parent.transform);
            parent.AddComponent<Busy>();
        }
        for (var i = 0; i < 200; i++)
        {
            var l = new GameObject("r" + i).AddComponent<Looping>();
            l.StartRoutine(i % 2 == 0 ? l.Spin() : l.Tick());
        }
        engine.Step(600);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        const int frames = 20_000;
        // Counts this thread's allocations only. The Stopwatch created next is included, but its
        // few dozen bytes over 20,000 frames print as 0.0.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        engine.Step(frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        Console.WriteLine($"{Name}.bytes_per_frame: {allocated / (double)frames:F1} B");
        Console.WriteLine($"{Name}.peak_memory: {peak:F0} MB");
        Console.WriteLine($"{Name}.frames_per_second: {frames / watch.Elapsed.TotalSeconds:F0} fps");
    }
}
