/*
 * Checks that actions posted to the queue wait for the next frame and then run on the thread that
 * steps the engine. One test posts from four threads and compares count, thread and order; the
 * other posts from inside a running action and lets another action throw.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Tests.Hosting;

public class MainThreadQueueTests
{
    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_main_thread_next_frame_in_order()
    {
        using var engine = TestEngine.Start();
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Value, int Thread)>();
        var posters = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                // Copied because the lambda would otherwise share the loop's i. The hundreds name
                // the poster: 207 is item 7 of thread 2, and i stays below 50, so the ranges don't
                // meet.
                var value = t * 100 + i;
                MainThreadQueue.Post(() => ran.Add((value, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        posters.ForEach(p => p.Start());
        posters.ForEach(p => p.Join());
        // The posters have finished by now, so an empty list shows that posting alone runs
        // nothing.
        Assert.Empty(ran);

        engine.Step();

        Assert.Equal(200, ran.Count);
        Assert.All(ran, r => Assert.Equal(mainThread, r.Thread));
        for (var t = 0; t < 4; t++)
        {
            // Order is checked per poster, since how the four threads interleave is up to the
            // scheduler.
            var mine = ran.Select(r => r.Value).Where(v => v / 100 == t).ToList();
            Assert.Equal(mine.OrderBy(v => v), mine);
        }
    }

    [Fact]
    public void What_an_action_posts_waits_a_frame_and_a_throwing_action_stops_no_other()
    {
        using var engine = TestEngine.Start();
        var journal = new List<string>();
        MainThreadQueue.Post(() =>
        {
            journal.Add("first");
            MainThreadQueue.Post(() => journal.Add("posted by first"));
        });
        MainThreadQueue.Post(() => throw new InvalidOperationException("broken completion"));
        MainThreadQueue.Post(() => journal.Add("third"));

        engine.Step();
        Assert.Equal(new[] { "first", "third" }, journal);
        // The exception ends up in the log instead of leaving Step, and the third action still
        // runs.
        Assert.True(Log.Contains("broken completion"));
        engine.Step();
        Assert.Equal(new[] { "first", "third", "posted by first" }, journal);
        Assert.Equal(0, engine.Context.Service<MainThreadQueue>().Count);
    }
}
