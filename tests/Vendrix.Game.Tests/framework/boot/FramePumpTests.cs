/*
 * Checks the per-frame work of the boot object: the fixed order of its steps, and the queue that
 * brings actions from any thread to the main thread, one per frame. Tests boot to the menu, post
 * actions, and step the engine a known number of frames. They then compare a recorded list with
 * the expected order, so a skipped, doubled or early action shows up.
 */
using Olvek.Timer;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Framework.Boot;

public class FramePumpTests : BootFixture
{
    readonly List<string> steps = new();

    /// <summary>
    /// Joins before returning, so everything the work posted is already queued when the test takes
    /// its next step.
    /// </summary>
    static void RunOnThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        thread.Join();
    }

    /// <summary>
    /// Replaces the three steps with recorders. Call it after the boot, when the boot object exists
    /// and the boot frames can no longer add entries.
    /// </summary>
    void WatchPump()
    {
        var boot = BootObject;
        boot.pluginStep = () => steps.Add("plug-in");
        boot.hubStep = () => steps.Add("hub");
        boot.mapStep = () => steps.Add("map");
    }

    [Fact]
    public void Each_frame_runs_the_plug_in_tick_one_queued_action_the_timers_the_hub_and_the_map_in_that_order()
    {
        BootToMain();
        WatchPump();
        BootObject.Dispatch(() => steps.Add("action 1"));
        BootObject.Dispatch(() => steps.Add("action 2"));
        // Half a frame's delay falls due in the first step and is spent by the second, so "timers"
        // appears in the first list alone.
        TimerManager.Instance.Excute(EngineTime.deltaTime / 2f, () => steps.Add("timers"));

        Engine.Step();
        Assert.Equal(new[] { "plug-in", "action 1", "timers", "hub", "map" }, steps);

        steps.Clear();
        Engine.Step();
        Assert.Equal(new[] { "plug-in", "action 2", "hub", "map" }, steps);
    }

    [Fact]
    public void Three_posts_from_another_thread_run_in_three_consecutive_frames_in_order_on_the_main_thread()
    {
        BootToMain();
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(string Name, int Frame, int Thread)>();
        void Post(string name) => BootObject.Dispatch(() => ran.Add((name, EngineTime.frameCount, Environment.CurrentManagedThreadId)));
        var boot = BootObject;

        RunOnThread(() =>
        {
            boot.Dispatch(() => ran.Add(("a", EngineTime.frameCount, Environment.CurrentManagedThreadId)));
            boot.Dispatch(() =>
            {
                ran.Add(("b", EngineTime.frameCount, Environment.CurrentManagedThreadId));
                // Posted while b runs, so it queues behind c and gets the fourth frame.
                Post("posted by b");
            });
            boot.Dispatch(() => ran.Add(("c", EngineTime.frameCount, Environment.CurrentManagedThreadId)));
        });
        var first = EngineTime.frameCount + 1;
        Engine.Step(5);

        Assert.Equal(new[] { ("a", first), ("b", first + 1), ("c", first + 2), ("posted by b", first + 3) },
            ran.Select(r => (r.Name, r.Frame)));
        Assert.All(ran, r => Assert.Equal(mainThread, r.Thread));
    }

    [Fact]
    public void Posts_from_many_threads_each_run_once_one_per_frame_keeping_each_thread_s_order()
    {
        BootToMain();
        var boot = BootObject;
        var ran = new List<(int Thread, int Index)>();
        var posters = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                // A for loop shares one variable between its closures; without this copy, actions
                // run later would report a changed index.
                var index = i;
                boot.Dispatch(() => ran.Add((t, index)));
            }
        })).ToArray();
        foreach (var poster in posters) poster.Start();
        foreach (var poster in posters) poster.Join();

        Engine.Step(150);
        // 4 threads with 50 posts make 200. After 150 frames exactly 150 have run, and the
        // remaining 50 fit into the next 60.
        Assert.Equal(150, ran.Count);
        Engine.Step(60);

        Assert.Equal(200, ran.Count);
        // Order is promised within one poster; how the threads interleave is left open.
        foreach (var thread in ran.GroupBy(r => r.Thread))
            Assert.Equal(Enumerable.Range(0, 50), thread.Select(r => r.Index));
    }
}
