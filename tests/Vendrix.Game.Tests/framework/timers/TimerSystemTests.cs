/*
 * Exercises TimerSystem, a component that runs its timers from the engine's own frame and takes
 * delays in milliseconds. Two clocks are in play: timers added with false follow the device clock,
 * replaced here by a manual one, and those added with true follow scaled engine time. Frame moves
 * the manual clock and then steps the engine, so a pass sees the new time. The manual clock is
 * installed before the component is created, and Dispose withdraws it after the engine has ended.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Framework.Timers;

public class TimerSystemTests : GameTestBase
{
    readonly TestEngine engine;
    readonly ManualClock clock = new(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    readonly TimerSystem system;
    readonly List<string> fired = new();

    public TimerSystemTests()
    {
        TimerSystem.ResetForTests();
        DeviceClock.Use(clock);
        engine = TestEngine.Start();
        engine.Dt = 0.1f;
        system = new GameObject("Timers").AddComponent<TimerSystem>();
        engine.Step();
    }

    public override void Dispose()
    {
        engine.Dispose();
        DeviceClock.Use(null);
        TimerSystem.ResetForTests();
        base.Dispose();
    }

    /// <summary>One frame in which the device clock moves by <paramref name="ms"/>.</summary>
    void Frame(int ms = 100)
    {
        // The default 100 ms equals the engine's 0.1 s step, so both clocks advance together;
        // another value moves only the wall clock differently.
        clock.Advance(TimeSpan.FromMilliseconds(ms));
        engine.Step();
    }

    Callback Fire(string name) => () => fired.Add(name);

    [Fact]
    public void The_first_scheduler_is_the_instance_until_it_is_gone()
    {
        var second = new GameObject("More").AddComponent<TimerSystem>();
        Assert.Same(system, TimerSystem.Inst);

        // The second scheduler lives on, yet isn't promoted when the first goes: Inst stays null
        // until a newly created one claims it.
        EngineObject.Destroy(system.gameObject);
        engine.Step();
        Assert.Null(TimerSystem.Inst);

        var third = new GameObject("Next").AddComponent<TimerSystem>();
        Assert.Same(third, TimerSystem.Inst);
        Assert.NotSame(second, TimerSystem.Inst);
    }

    [Fact]
    public void A_wall_clock_timer_fires_at_the_first_pass_after_its_time_whatever_the_frame_rate_or_time_scale()
    {
        EngineTime.timeScale = 0f;
        system.AddTimer(1000, Fire("wall"), false);

        // One frame covers 999 ms, so a count of frames or engine time could not give this result.
        // One more millisecond reaches 1000 exactly, which is enough to fire.
        Frame(999);
        Assert.Empty(fired);
        clock.Advance(TimeSpan.FromMilliseconds(1));
        engine.Step();

        Assert.Equal(new[] { "wall" }, fired);
    }

    [Fact]
    public void A_scaled_timer_stands_still_at_time_scale_0_and_counts_scaled_time_otherwise()
    {
        var scaled = system.AddTimer(300, Fire("scaled"), true);
        EngineTime.timeScale = 0f;
        // The wall clock moves 3 s here, ten times the delay, and must not count.
        for (var i = 0; i < 30; i++) Frame();
        Assert.Empty(fired);

        EngineTime.timeScale = 1f;
        Frame();
        Frame();
        Assert.Empty(fired);
        // Two frames at scale 1 use 200 of the 300 ms; the third uses the rest and fires.
        Assert.Equal(100, scaled.surplusTime);
        Frame();

        Assert.Equal(new[] { "scaled" }, fired);
    }

    [Fact]
    public void The_interval_callback_comes_about_once_a_second_with_the_time_since_its_last_call()
    {
        var gaps = new List<int>();
        system.AddTimer(5000, Fire("done"), gaps.Add, false);

        // The interval has to exceed 1000 ms: at 1000 nothing is called, at 1100 the first call
        // comes. Counting restarts from that call, giving 1100, 2200 and 3300 within the 3500 ms
        // run, and the 5000 ms timer isn't due yet.
        for (var i = 0; i < 35; i++) Frame(100);

        Assert.Equal(new[] { 1100, 1100, 1100 }, gaps);
        Assert.Empty(fired);
    }

    [Fact]
    public void A_timer_removing_itself_in_its_callback_does_not_make_the_pass_skip_the_next_one()
    {
        // Set to null first so the callback can capture the variable; by the time it runs, the
        // assignment has been made.
        TimerSystem.TimerBase? toast = null;
        toast = system.AddTimer(100, () =>
        {
            fired.Add("toast");
            system.Remove(toast!);
        }, false);
        system.AddTimer(100, Fire("next"), false);

        Frame();

        Assert.Equal(new[] { "toast", "next" }, fired);
    }

    [Fact]
    public void Removing_an_earlier_timer_during_the_pass_does_not_skip_the_next_one()
    {
        // These two are added ahead of the running timer, so removing both moves the later entries
        // by two places, and a loop that corrects its position by only one would miss "second".
        var longOne = system.AddTimer(10000, Fire("long"), false);
        var other = system.AddTimer(10000, Fire("other"), false);
        system.AddTimer(100, () =>
        {
            fired.Add("first");
            system.Remove(longOne);
            system.Remove(other);
        }, false);
        system.AddTimer(100, Fire("second"), false);

        Frame();

        Assert.Equal(new[] { "first", "second" }, fired);
    }

    [Fact]
    public void A_throwing_timer_is_dropped_and_the_pass_goes_on()
    {
        system.AddTimer(100, () => throw new InvalidOperationException("bad"), false);
        system.AddTimer(100, Fire("after"), false);

        Frame();
        // A second pass would throw again if the bad timer were still held, and it is also the
        // pass that drops the completed "after".
        Frame();

        Assert.Equal(new[] { "after" }, fired);
        Assert.Empty(system.list);
    }

    [Fact]
    public void A_completed_timer_waits_for_the_next_pass_to_be_dropped()
    {
        var timer = system.AddTimer(100, Fire("done"), false);

        // Completion and removal take separate passes: the first calls back and sets isComplete,
        // the second removes the entry without calling it again.
        Frame();
        Assert.True(timer.isComplete);
        Assert.Contains(timer, system.list);
        Frame();

        Assert.Empty(system.list);
        Assert.Equal(new[] { "done" }, fired);
    }

    [Fact]
    public void RemoveAll_drops_every_timer_uncalled_and_RemoveAllModeList_ends_the_mode_timers()
    {
        var mode = system.AddModeTimer(100, Fire("mode"), true);
        system.AddTimer(100, Fire("plain"), false);

        // Ending a mode timer marks it complete without its callback, so the next frame yields
        // "plain" alone.
        system.RemoveAllModeList();
        Assert.True(mode.isComplete);
        Assert.Empty(system.ModeList);
        Frame();
        Assert.Equal(new[] { "plain" }, fired);

        system.AddTimer(100, Fire("dropped"), false);
        system.RemoveAll();
        Frame();
        Assert.Equal(new[] { "plain" }, fired);
        // Remove reports false for a timer that is no longer held.
        Assert.False(system.Remove(mode));
    }

    [Fact]
    public void An_object_bound_timer_ends_without_its_callback_once_its_object_is_gone()
    {
        var owner = new GameObject("Owner");
        system.AddTimer(new TimerSystem.Timer(owner, 200, Fire("bound")));
        system.AddTimer(new TimerSystem.Timer(200, Fire("free")));

        // The owner is destroyed before the pass in which both 200 ms timers are due; the unbound
        // one proves that the pass did run.
        EngineObject.DestroyImmediate(owner);
        Frame(300);

        Assert.Equal(new[] { "free" }, fired);
    }
}
