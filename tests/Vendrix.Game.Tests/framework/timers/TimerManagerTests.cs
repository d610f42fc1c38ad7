/*
 * Exercises TimerManager by running its pass by hand: Frame steps the engine, then hands the
 * scaled delta time to OnUpdate. The manager is a static singleton, so the constructor resets it
 * before taking Instance and Dispose resets it again once the engine is gone. Callbacks made by
 * Fire append a name to the shared list, which makes the list's order the firing order. Alive and
 * Pool show where the timer objects stand between passes.
 */
using Olvek.Timer;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Game.Tests.Framework.Timers;

public class TimerManagerTests : GameTestBase
{
    readonly TestEngine engine;
    readonly TimerManager timers;
    readonly List<string> fired = new();

    public TimerManagerTests()
    {
        TimerManager.ResetForTests();
        engine = TestEngine.Start();
        engine.Dt = 0.1f;
        timers = TimerManager.Instance;
    }

    public override void Dispose()
    {
        engine.Dispose();
        TimerManager.ResetForTests();
        base.Dispose();
    }

    /// <summary>One frame with the manager's pass run from it, as the boot object's pump does.</summary>
    void Frame()
    {
        engine.Step();
        timers.OnUpdate(EngineTime.deltaTime);
    }

    Action Fire(string name) => () => fired.Add(name);

    [Fact]
    public void A_zero_delay_runs_the_callback_before_Excute_returns_minus_one_and_leaves_Alive_as_it_was()
    {
        // A live timer is started first so that the comparison of Alive below isn't between two
        // empty lists.
        timers.Excute(5f, Fire("long"));
        // Copied, because Alive itself goes on changing with later calls.
        var alive = timers.Alive.ToArray();

        var id = timers.Excute(0f, Fire("now"));

        Assert.Equal(-1, id);
        Assert.Equal(new[] { "now" }, fired);
        Assert.Equal(alive, timers.Alive);
        Assert.Single(timers.Pool);
    }

    [Fact]
    public void Ids_run_up_to_100001_and_then_start_again_at_1()
    {
        long last = 0;
        // The counter starts fresh after the reset, so the 100001st call returns 100001 and the
        // one after it wraps to 1, skipping 0.
        for (var i = 0; i < 100001; i++) last = timers.ID_ADD();

        Assert.Equal(100001, last);
        Assert.Equal(1, timers.ID_ADD());
    }

    [Fact]
    public void Timers_fire_when_their_time_is_reached_and_the_rest_count_that_frame()
    {
        // 0.25 has an exact binary form, so two frames make exactly 0.5 and show that a timer
        // fires when its time is met, not only when it is passed.
        engine.Dt = 0.25f;
        timers.Excute(0.5f, Fire("a"));
        timers.Excute(0.5f, Fire("b"));
        timers.Excute(1f, Fire("c"));

        Frame();
        Assert.Empty(fired);
        Frame();

        Assert.Equal(new[] { "a", "b" }, fired);
        var third = Assert.Single(timers.Alive);
        // The 1 s timer counted 0.25 twice, although two others left Alive during the second
        // frame.
        Assert.Equal(0.5f, third._timing, 4);
        Assert.Equal(2, timers.Pool.Count);
    }

    [Fact]
    public void A_stopped_timer_never_runs_and_a_second_stop_does_nothing()
    {
        var id = timers.Excute(0.1f, Fire("stopped"));
        timers.Excute(0.1f, Fire("other"));

        timers.Stop(id);
        // The id is no longer live here; the call must neither throw nor take the other timer with
        // it.
        timers.Stop(id);
        Frame();

        Assert.Equal(new[] { "other" }, fired);
    }

    [Fact]
    public void A_timer_started_in_a_callback_is_live_at_once_and_counts_the_same_frame()
    {
        timers.Excute(0.1f, () =>
        {
            fired.Add("first");
            timers.Excute(0.15f, Fire("second"));
        });

        Frame();
        Assert.Equal(new[] { "first" }, fired);
        // _timing holds elapsed time: the new 0.15 s timer already reads 0.1 from the frame that
        // started it, where remaining time would read 0.05. The next frame brings it to 0.2 and it
        // fires.
        Assert.Equal(0.1f, Assert.Single(timers.Alive)._timing, 4);

        Frame();
        Assert.Equal(new[] { "first", "second" }, fired);
    }

    public static TheoryData<string, string[]> RemovalsDuringAPass => new()
    {
        // Which timer the first one's callback stops; every other due timer still fires in the same pass.
        { "none", new[] { "first", "second", "third" } },
        { "third", new[] { "first", "second" } },
        { "earlier", new[] { "first", "second", "third" } },
    };

    [Theory, MemberData(nameof(RemovalsDuringAPass))]
    public void A_removal_during_the_pass_never_skips_the_next_timer(string stop, string[] expected)
    {
        var earlier = timers.Excute(10f, Fire("earlier"));
        // Declared ahead of the callback, which captures the variable and so sees the id assigned
        // further down.
        long third = 0;
        timers.Excute(0.1f, () =>
        {
            fired.Add("first");
            if (stop == "third") timers.Stop(third);
            if (stop == "earlier") timers.Stop(earlier);
        });
        timers.Excute(0.1f, Fire("second"));
        third = timers.Excute(0.1f, Fire("third"));

        Frame();

        Assert.Equal(expected, fired);
        // The 10 s timer is what stays alive, unless the callback stopped it.
        Assert.Equal(stop == "earlier" ? 0 : 1, timers.Alive.Count);
    }

    [Fact]
    public void At_time_scale_0_scaled_timers_wait_and_unscaled_ones_fire()
    {
        // OnUpdate is handed 0 in these frames, so the unscaled timer must take its time from
        // somewhere other than that argument.
        EngineTime.timeScale = 0f;
        timers.Excute(0.1f, Fire("scaled"));
        timers.ExcuteUnscaleTime(0.1f, Fire("unscaled"));

        for (var i = 0; i < 20; i++) Frame();

        Assert.Equal(new[] { "unscaled" }, fired);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_its_timer_still_goes_back_to_the_pool()
    {
        Log.ClearCapture();
        timers.Excute(0.1f, () => throw new InvalidOperationException("bad"));
        timers.Excute(0.1f, Fire("after"));

        Frame();

        Assert.Equal(new[] { "after" }, fired);
        Assert.Empty(timers.Alive);
        // Both timers end up pooled, the throwing one included; a lost one would leave a count of
        // 1.
        Assert.Equal(2, timers.Pool.Count);
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Error && l.Text.StartsWith("error : System.InvalidOperationException: bad"));
    }

    [Fact]
    public void Idle_timers_are_reused_first_in_first_out()
    {
        timers.Excute(0.1f, null);
        timers.Excute(0.1f, null);
        Frame();
        // The snapshot keeps the release order; the next start must take the front entry and leave
        // the second.
        var pooled = timers.Pool.ToArray();

        timers.Excute(1f, null);

        Assert.Same(pooled[0], Assert.Single(timers.Alive));
        Assert.Same(pooled[1], Assert.Single(timers.Pool));
    }

    [Fact]
    public void More_than_300_live_timers_warn_on_each_start_but_all_start()
    {
        Log.ClearCapture();
        // Starts 301 and 302 are the ones that take the live count past 300, hence two messages;
        // reaching 300 itself logs nothing.
        for (var i = 0; i < 302; i++) timers.Excute(5f, null);

        Assert.Equal(302, timers.Alive.Count);
        Assert.Equal(2, Log.Captured.Count(l => l.Level == LogLevel.Error && l.Text == "警报！！！Timer已经超过300"));
    }
}
