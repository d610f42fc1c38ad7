/*
 * Checks how a sequence lays tweens, intervals and callbacks on one timeline and then drives them.
 * Each test starts an engine, builds a sequence by chained calls, steps frames and reads the
 * transforms, logs or states. With the usual quarter-second step, frame n ends at n * 0.25
 * seconds, which turns timeline positions into expected frame numbers. The later tests cover
 * looping, pausing, a destroyed target and the sequence's hold over its own steps.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Steps_start_joins_run_together_and_callbacks_fire_in_order_and_on_time()
    {
        using var engine = TweenFixtures.Start();
        var a = TweenFixtures.NewTransform("a");
        var b = TweenFixtures.NewTransform("b");
        var log = new List<string>();
        void Note(string what) => log.Add($"{what}@{EngineTime.frameCount}");
        // The timeline is: a and b from 0.25 to 0.75, the callback at 1, the delayed move from
        // 1.25 to 1.75, and the inserted callback at 0.5. Divided by 0.25 these give the logged
        // frames, for example 1.75 / 0.25 = 7 for "done". OnStart of the delayed move fires after
        // its delay, on frame 5 and not 4.
        new Sequence()
            .AppendInterval(0.25f)
            .Append(a.LocalMoveXTo(1f, 0.5f).OnStart(() => Note("a")).OnComplete(() => Note("a done")))
            .Join(b.ScaleTo(2f, 0.5f).OnStart(() => Note("b")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Note("callback"))
            .Append(a.LocalMoveYTo(1f, 0.5f).SetDelay(0.25f).OnStart(() => Note("a up")))
            .InsertCallback(0.5f, () => Note("inserted"))
            .OnStart(() => Note("sequence"))
            .OnComplete(() => Note("done"));
        engine.Step(8);
        Assert.Equal(new[] { "sequence@1", "a@1", "b@1", "inserted@2", "a done@3", "callback@4", "a up@5", "done@7" }, log);
        Assert.Equal(new Vector3(1f, 1f, 0f), a.localPosition);
        Assert.Equal(new Vector3(2f, 2f, 2f), b.localScale);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void A_step_reads_its_start_when_it_begins_even_when_one_frame_spans_both(float dt)
    {
        using var engine = TweenFixtures.Start(dt);
        // Lets the one-second case pass through whole, so that a single frame really spans both
        // steps.
        EngineTime.maximumDeltaTime = 1f;
        var t = TweenFixtures.NewTransform();
        new Sequence()
            .Append(t.LocalMoveXTo(2f, 0.5f))
            .Append(t.LocalMoveXTo(1f, 0.5f).SetRelative());
        engine.Step((int)(1f / dt) + 1);
        // The relative step adds 1 to the 2 left by the first step. Had it read its start when it
        // was built, it would have ended at 0 + 1 = 1.
        Assert.Equal(3f, t.localPosition.x);
    }

    [Fact]
    public void A_join_starts_with_the_last_inserted_tween_and_intervals_do_not_move_it()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        var starts = new List<int>();
        // The insert starts at 0.5 and ends at 0.75, and the interval then moves the sequence's
        // end to 1.25. The join still starts at 0.5 with the inserted tween, so both report frame
        // 2.
        new Sequence()
            .Append(t.LocalMoveXTo(1f, 0.25f))
            .Insert(0.5f, t.LocalMoveYTo(1f, 0.25f).OnStart(() => starts.Add(EngineTime.frameCount)))
            .AppendInterval(0.5f)
            .Join(t.LocalMoveZTo(1f, 0.25f).OnStart(() => starts.Add(EngineTime.frameCount)));
        engine.Step(6);
        Assert.Equal(new[] { 2, 2 }, starts);
    }

    [Fact]
    public void Prepending_an_interval_delays_every_step()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        // The move shifts from 0 to 0.5 on the timeline: x is still 0 after two frames and halfway
        // after the third.
        var sequence = new Sequence().Append(t.LocalMoveXTo(1f, 0.5f).SetEase(Ease.Linear)).PrependInterval(0.5f);
        engine.Step(2);
        Assert.Equal(0f, t.localPosition.x);
        engine.Step();
        Assert.Equal(0.5f, t.localPosition.x, 5);
        Assert.Equal(1f, sequence.Duration());
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_steps_and_fires_callbacks_each_loop()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        var calls = 0;
        var sequence = new Sequence()
            .AppendCallback(() => calls++)
            .Append(t.LocalMoveXTo(1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2);
        // Three frames make 0.75 seconds, which is 0.25 into the second loop. The move has gone
        // back to 0 and reached 0.5 again, and the callback at the loop's start has fired twice.
        engine.Step(3);
        Assert.Equal(0.5f, t.localPosition.x, 5);
        Assert.Equal(2, calls);
        engine.Step();
        Assert.Equal(1f, t.localPosition.x);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void A_yoyo_sequence_comes_back_to_its_start()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        new Sequence()
            .Append(t.LocalMoveXTo(1f, 0.5f))
            .Append(t.LocalMoveYTo(1f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);
        // One loop lasts a second, so four frames reach the far end and the next four play both
        // steps backwards.
        engine.Step(4);
        Assert.Equal(new Vector3(1f, 1f, 0f), t.localPosition);
        engine.Step(4);
        Assert.Equal(Vector3.zero, t.localPosition);
    }

    [Fact]
    public void A_paused_sequence_is_active_but_not_playing_and_holds_its_steps()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        var step = t.ScaleTo(1.05f, 0.5f).SetEase(Ease.Linear);
        var sequence = new Sequence().Append(step).Append(t.ScaleTo(1f, 0.5f));
        engine.Step();
        sequence.Pause();
        engine.Step(4);
        Assert.True(sequence.IsActive());
        Assert.False(sequence.IsPlaying());
        Assert.False(step.IsPlaying());
        // Halfway from 1 to 1.05, as reached on the one frame before the pause; the four paused
        // frames added nothing.
        Assert.Equal(1.025f, t.localScale.x, 5);
        sequence.Kill();
        Assert.False(step.IsActive());
    }

    [Fact]
    public void A_step_whose_target_is_destroyed_is_skipped_and_the_rest_plays()
    {
        using var engine = TweenFixtures.Start();
        var doomed = TweenFixtures.NewTransform("doomed");
        var other = TweenFixtures.NewTransform("other");
        var done = false;
        new Sequence()
            .Append(doomed.LocalMoveXTo(1f, 0.5f).OnUpdate(() => _ = doomed.localPosition))
            .Append(other.LocalMoveXTo(1f, 0.5f))
            .OnComplete(() => done = true);
        engine.Step();
        EngineObject.DestroyImmediate(doomed.gameObject);
        engine.Step(4);
        Assert.True(done);
        Assert.Equal(1f, other.localPosition.x);
        Assert.False(TweenFixtures.AnyExceptionLogged());
    }

    [Fact]
    public void Tweens_inside_a_sequence_cannot_be_reused_or_killed_alone()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        var step = t.LocalMoveXTo(1f, 0.5f);
        var first = new Sequence().Append(step);
        // The step already belongs to the first sequence, so this append adds nothing and the
        // second sequence keeps a duration of 0. The kill is ignored as well, and the step plays
        // to its end under its owner.
        var second = new Sequence().Append(step);
        step.Kill();
        Assert.True(step.IsActive());
        Assert.Equal(0f, second.Duration());
        engine.Step(2);
        Assert.Equal(1f, t.localPosition.x);
        Assert.False(first.IsActive());
    }
}
