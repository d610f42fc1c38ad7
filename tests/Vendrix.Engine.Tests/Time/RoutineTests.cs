/*
 * Checks routines, delayed calls by name, named timers and the engine clock by stepping a test
 * engine a set number of frames or seconds. The Runner and Stopper behaviours supply iterators
 * that record what they did in Events or count resumes in Ticks, and the tests compare those
 * records after stepping. A routine's first segment runs inside the call that starts it, so tests
 * can expect an entry before any step. Frame numbers come from the static EngineTime, which is why
 * some tests measure relative to a starting frame.
 */
using System.Collections;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Time;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Engine.Tests.Time;

public class RoutineTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one steps its own engine and
    /// disposes it afterwards.
    /// </summary>
    readonly TestEngine _engine = TestEngine.Start();

    public void Dispose() => _engine.Dispose();

    public sealed class Runner : Behaviour
    {
        public readonly List<string> Events = new();
        public int Ticks;

        /// <summary>
        /// Never ends by itself. Ticks rises only after a resume, so it equals the number of frames
        /// survived, not counting the start call.
        /// </summary>
        public IEnumerator CountFrames()
        {
            Events.Add("first");
            while (true)
            {
                yield return null;
                Ticks++;
            }
        }

        public IEnumerator WaitScaled(float seconds)
        {
            yield return Wait.Seconds(seconds);
            Events.Add("scaled done");
        }

        public IEnumerator WaitReal(float seconds)
        {
            yield return Wait.RealSeconds(seconds);
            Events.Add("real done");
        }

        /// <summary>
        /// Yielding another iterator makes the outer routine wait until that one has finished.
        /// </summary>
        public IEnumerator Nested()
        {
            yield return Inner();
            Events.Add("outer");
        }

        IEnumerator Inner()
        {
            Events.Add("inner start");
            yield return null;
            Events.Add("inner end");
        }

        public IEnumerator AtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            Events.Add("eof " + EngineTime.frameCount);
        }

        /// <summary>
        /// Adds an entry in each frame the behaviour is active, so tests that compare Events
        /// exactly filter out or clear the "late" lines.
        /// </summary>
        public override void LateUpdate() => Events.Add("late " + EngineTime.frameCount);

        public void Later() => Events.Add("later");
    }

    Runner NewRunner() => new GameObject("runner").AddComponent<Runner>();

    [Fact]
    public void The_first_segment_runs_inside_the_start_call()
    {
        var r = NewRunner();
        r.StartRoutine(r.CountFrames());
        Assert.Equal(new[] { "first" }, r.Events);
        _engine.Step(3);
        Assert.Equal(3, r.Ticks);
    }

    /// <summary>
    /// The wait is 0.5 scaled seconds, so scale times stepped time decides: 0.5 * 0.9 = 0.45 is too
    /// short, 0.5 * 1.05 = 0.525 and 2 * 0.26 = 0.52 are enough, and at scale 0 no time passes.
    /// </summary>
    public static TheoryData<float, float, bool> ScaledWaits => new()
    {
        // time scale, seconds stepped, done?
        { 0f, 5f, false },
        { 0.5f, 0.9f, false },
        { 0.5f, 1.05f, true },
        { 1f, 0.5f, true },
        { 2f, 0.26f, true },
    };

    [Theory, MemberData(nameof(ScaledWaits))]
    public void A_wait_on_scaled_seconds_follows_the_time_scale(float scale, float stepped, bool done)
    {
        var r = NewRunner();
        EngineTime.timeScale = scale;
        r.StartRoutine(r.WaitScaled(0.5f));
        _engine.StepSeconds(stepped);
        Assert.Equal(done, r.Events.Contains("scaled done"));
    }

    [Fact]
    public void Real_seconds_and_frame_waits_keep_going_at_time_scale_zero()
    {
        var r = NewRunner();
        EngineTime.timeScale = 0f;
        r.StartRoutine(r.WaitReal(0.5f));
        r.StartRoutine(r.CountFrames());
        _engine.StepSeconds(0.55f);
        Assert.Contains("real done", r.Events);
        // More than 30 resumes in 0.55 seconds only works while the engine steps frames shorter
        // than about 18 ms.
        Assert.True(r.Ticks > 30);
    }

    [Fact]
    public void A_routine_ends_with_its_objects_deactivation_or_destruction_but_not_with_disabling()
    {
        var r = NewRunner();
        r.StartRoutine(r.CountFrames());
        // Disabling the component leaves the routine running, so both steps still count.
        r.enabled = false;
        _engine.Step(2);
        Assert.Equal(2, r.Ticks);
        // Switching off and straight on again, with no step between, is already enough to end the
        // routine; activation does not bring it back.
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        _engine.Step(2);
        Assert.Equal(2, r.Ticks);

        var other = NewRunner();
        other.StartRoutine(other.CountFrames());
        EngineObject.Destroy(other.gameObject);
        _engine.Step(3);
        // One resume is allowed because destruction may take effect only after the routine has had
        // its turn in that frame.
        Assert.True(other.Ticks <= 1);
    }

    // The same routines, one after another, started with a handle or run without one (whose runners are reused, or
    // were made ahead by a behaviour whose object is gone before they run).
    static List<string> RunInTurn(TestEngine engine, bool unheld, int prepared = 0)
    {
        if (prepared > 0)
        {
            var preparer = new GameObject("preparer").AddComponent<Runner>();
            preparer.PrepareRoutines(prepared);
            EngineObject.Destroy(preparer.gameObject);
            // The step lets the destruction complete, so the prepared runners outlive the
            // behaviour that made them.
            engine.Step();
        }
        var trace = new List<string>();
        // Both runs share one engine and the second starts at a later frame, so recorded frames
        // are made relative to this one to be comparable.
        var start = EngineTime.frameCount;
        var a = new GameObject("a").AddComponent<Runner>();
        var b = new GameObject("b").AddComponent<Runner>();
        void Run(Runner r, IEnumerator body)
        {
            if (unheld) r.RunRoutine(body);
            else r.StartRoutine(body);
        }
        // Records a snapshot of one runner: name, relative frame, events without the "late" lines,
        // and ticks. With start at 50, "eof 57" becomes "eof 7".
        void Note(Runner r) => trace.Add(r.name + " " + (EngineTime.frameCount - start) + ": "
            + string.Join(",", r.Events.Where(e => !e.StartsWith("late")).Select(e => e.StartsWith("eof ") ? "eof " + (int.Parse(e[4..]) - start) : e))
            + " ticks " + r.Ticks);
        Run(a, a.Nested());
        engine.Step(2);
        Note(a);
        Run(a, a.WaitScaled(0.1f));
        Run(b, b.CountFrames());
        engine.StepSeconds(0.2f);
        Note(a);
        Note(b);
        // b's routine ends with its object; the next runs on a and must not still belong to b.
        b.gameObject.SetActive(false);
        engine.Step();
        Run(a, a.AtEndOfFrame());
        Run(a, a.CountFrames());
        engine.Step(3);
        // Reactivating b must not revive its old counter, nor may b's state affect the routines
        // now running on a; the last two notes would show either.
        b.gameObject.SetActive(true);
        engine.Step(2);
        Note(a);
        Note(b);
        return trace;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Routines_run_without_a_handle_one_after_another_run_as_started_routines_do(int prepared)
    {
        var held = RunInTurn(_engine, unheld: false);
        // The lists are compared entry by entry, so any difference in order, frame or tick count
        // between the two ways of starting fails.
        Assert.Equal(held, RunInTurn(_engine, unheld: true, prepared));
    }

    public sealed class Stopper : Behaviour
    {
        public readonly List<string> Events = new();
        public Behaviour? Other;

        /// <summary>
        /// Resumes in the end-of-frame pass, stops the other behaviour's routine while that one is
        /// still due in the same pass, then starts a new routine from within it.
        /// </summary>
        public IEnumerator StopOtherThenRun()
        {
            yield return Wait.EndOfFrame;
            Other!.StopAllRoutines();
            RunRoutine(Later());
        }

        public IEnumerator Later()
        {
            Events.Add("later first " + EngineTime.frameCount);
            yield return Wait.EndOfFrame;
            Events.Add("later end " + EngineTime.frameCount);
        }

        public IEnumerator WaitEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            Events.Add("other end " + EngineTime.frameCount);
        }
    }

    [Fact]
    public void A_routine_run_while_end_of_frame_routines_resume_waits_for_the_next_end_of_frame_even_on_a_freed_runner()
    {
        var first = new GameObject("first").AddComponent<Stopper>();
        var second = new GameObject("second").AddComponent<Stopper>();
        first.Other = second;
        // Started before second's routine so that it resumes first and can stop the other before
        // its turn comes.
        first.StartRoutine(first.StopOtherThenRun());
        // Stopped while the same pass is resuming: its runner is free, and must not carry the new routine in this pass.
        second.RunRoutine(second.WaitEndOfFrame());
        var frame = EngineTime.frameCount;
        _engine.Step(2);
        // Later's first segment runs at once in frame + 1, but its own end-of-frame wait must last
        // until frame + 2. Resuming in the pass already under way would give frame + 1 twice.
        Assert.Equal(new[] { "later first " + (frame + 1), "later end " + (frame + 2) }, first.Events);
        Assert.Empty(second.Events);
    }

    [Fact]
    public void Starting_on_an_inactive_object_logs_and_returns_null()
    {
        var r = NewRunner();
        r.gameObject.SetActive(false);
        // The refusal is a null result and a log line, not an exception, so callers that keep the
        // handle must expect null.
        Assert.Null(r.StartRoutine(r.CountFrames()));
        Assert.True(Log.Contains("routine"));
    }

    [Fact]
    public void Stopping_by_name_stops_only_that_routine()
    {
        var r = NewRunner();
        r.StartRoutine("CountFrames");
        // The extra argument is handed to the method found by name, here as the seconds to wait.
        r.StartRoutine("WaitScaled", 0.1f);
        // Stopped before the first step, so Ticks stays 0 even though the first segment has
        // already run.
        r.StopRoutine("CountFrames");
        _engine.StepSeconds(0.2f);
        Assert.Equal(0, r.Ticks);
        Assert.Contains("scaled done", r.Events);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_continues()
    {
        var r = NewRunner();
        r.StartRoutine(r.Nested());
        Assert.Equal(new[] { "inner start" }, r.Events);
        _engine.Step();
        // One step covers both the end of the inner routine and the continuation of the outer; no
        // additional frame is spent on returning.
        Assert.Equal(new[] { "inner start", "inner end", "outer" }, r.Events.Where(e => !e.StartsWith("late")));
    }

    [Fact]
    public void An_end_of_frame_wait_resumes_after_late_update_of_the_same_frame()
    {
        var r = NewRunner();
        // Brings the frame count to 1 so that the next step is frame 2; the "late 1" entry is
        // cleared before the comparison.
        _engine.Step();
        r.Events.Clear();
        // Starts the routine during the Update phase of frame 2, ahead of LateUpdate, so that the
        // wait could wrongly resume too early if the order were broken.
        _engine.Context.AddStep(FramePhase.Update, 100, () =>
        {
            if (EngineTime.frameCount == 2) r.StartRoutine(r.AtEndOfFrame());
        }, "probe");
        _engine.Step();
        Assert.Equal(new[] { "late 2", "eof 2" }, r.Events);
    }

    [Fact]
    public void Delayed_calls_run_while_inactive_and_cancel_by_name()
    {
        var r = NewRunner();
        // Two calls under the same name are both kept: the second neither replaces nor merges with
        // the first, hence two "later" entries.
        r.InvokeNamed(nameof(Runner.Later), 0.1f);
        r.InvokeNamed(nameof(Runner.Later), 0.1f);
        r.gameObject.SetActive(false);
        _engine.StepSeconds(0.15f);
        Assert.Equal(2, r.Events.Count(e => e == "later"));

        r.InvokeNamed(nameof(Runner.Later), 0.1f);
        r.InvokeNamed(nameof(Runner.Later), 0.2f);
        Assert.True(r.IsInvoking(nameof(Runner.Later)));
        // Cancels both pending calls. Stepping 0.3 seconds passes both delays, so an unchanged
        // count of 2 shows that neither ran.
        r.CancelNamed(nameof(Runner.Later));
        _engine.StepSeconds(0.3f);
        Assert.Equal(2, r.Events.Count(e => e == "later"));
    }

    [Fact]
    public void A_looping_named_timer_completes_three_times_in_three_and_a_half_seconds_and_survives_a_scene_load()
    {
        var count = 0;
        NamedTimers.Create("ShopTicker", 1f, loop: true, scaled: true, () => count++);
        Engine.Scenes.SceneRegistry.Register("Empty", 99, () => { });
        // Loaded after the timer was created, so the count proves that changing scenes does not
        // remove it. It fires at 1, 2 and 3 seconds, and the extra half second keeps the check
        // clear of rounding.
        Engine.Scenes.SceneManager.LoadScene("Empty");
        _engine.StepSeconds(3.5f);
        Assert.Equal(3, count);
    }

    [Fact]
    public void A_paused_timer_does_not_count_and_a_timer_may_delete_itself()
    {
        var fired = 0;
        // Declared before Create because the callback refers to the timer that Create has yet to
        // return.
        NamedTimer? self = null;
        self = NamedTimers.Create("once", 0.5f, loop: true, scaled: false, () =>
        {
            fired++;
            self!.Delete();
        }, startPaused: true);
        _engine.StepSeconds(1f);
        Assert.Equal(0, fired);
        self.Paused = false;
        // Two seconds would fit four firings at 0.5 seconds each; a single one shows that Delete
        // inside the callback ends the loop.
        _engine.StepSeconds(2f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_long_stall_is_capped_for_scaled_time_only()
    {
        _engine.Dt = 2f;
        _engine.Step();
        Assert.Equal(2f, EngineTime.unscaledDeltaTime);
        // The two-second frame is cut to a third of a second for scaled time, while unscaled time
        // reports it in full. The final 5 is the number of decimal places compared.
        Assert.Equal(1f / 3f, EngineTime.deltaTime, 5);
    }
}
