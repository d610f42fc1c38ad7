/*
 * Checks when tweens run: under time scaling, pauses, delays and zero lengths, and in which order
 * within one update pass. Frames last a quarter of a second before scaling. The tests that use
 * callbacks or two tweens rest on the pass order: an earlier tween updates first, and one made
 * during a pass waits for the next.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(1f, false, 1f)]
    [InlineData(2f, false, 1f)]
    [InlineData(0f, true, 1f)]
    [InlineData(2f, true, 1f)]
    public void A_one_second_tween_after_four_quarter_second_frames(float timeScale, bool unscaled, float expected)
    {
        using var engine = TweenFixtures.Start();
        EngineTime.timeScale = timeScale;
        var t = TweenFixtures.NewTransform();
        t.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled);
        engine.Step(2);
        // At double speed each frame counts as half a second, so the tween must already be at its
        // end after two frames.
        if (timeScale == 2f && !unscaled) Assert.Equal(1f, t.localPosition.x);
        engine.Step(2);
        Assert.Equal(expected, t.localPosition.x, 5);
    }

    [Fact]
    public void A_paused_tween_resumes_from_where_it_stopped()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        var tween = t.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear);
        engine.Step(2);
        tween.Pause();
        // Two seconds pass while paused, longer than the tween itself, and none of it may count
        // towards its progress.
        engine.Step(8);
        Assert.Equal(0.5f, t.localPosition.x, 5);
        Assert.True(tween.IsActive());
        Assert.False(tween.IsPlaying());
        tween.Play();
        engine.Step();
        Assert.Equal(0.75f, t.localPosition.x, 5);
        engine.Step();
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Pausing_by_target_holds_a_tween_still_in_its_delay()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        t.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        engine.Step();
        Assert.Equal(1, Tween.Pause(t));
        engine.Step(10);
        Assert.Equal(1, Tween.Play(t));
        // One frame of the delay was used before the pause. The first of these three frames uses
        // up the rest, and the other two move x to 0.5.
        engine.Step(3);
        Assert.Equal(0.5f, t.localPosition.x, 5);
    }

    [Fact]
    public void A_zero_length_tween_completes_at_the_next_update_not_at_creation()
    {
        using var engine = TweenFixtures.Start();
        var source = new FakeVolume();
        var completed = false;
        source.FadeTo(0f, 0f).OnComplete(() => completed = true);
        // Creating the tween must neither write the value nor raise the callback, even with no
        // duration; both happen in the next Step.
        Assert.Equal(1f, source.volume);
        Assert.False(completed);
        engine.Step();
        Assert.Equal(0f, source.volume);
        Assert.True(completed);
    }

    [Fact]
    public void The_start_value_is_read_after_the_delay()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        t.LocalMoveXTo(0f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        engine.Step();
        t.localPosition = new Vector3(10f, 0f, 0f);
        // The first of these frames ends the delay, and the move then starts from 10, not from the
        // 0 it had at creation. Two frames later it is halfway to 0, at 5.
        engine.Step(3);
        Assert.Equal(5f, t.localPosition.x, 4);
    }

    [Fact]
    public void Two_tweens_on_one_value_both_run_and_the_later_one_writes_last()
    {
        using var engine = TweenFixtures.Start();
        var group = new GameObject("panel").AddComponent<FakeGroup>();
        group.FadeTo(0f, 0.5f).SetEase(Ease.Linear);
        engine.Step();
        var late = group.FadeTo(1f, 0.5f).SetEase(Ease.Linear);
        engine.Step();
        // In this pass the earlier fade writes its final 0 first. The later one then reads 0 as
        // its start and, halfway to 1, writes 0.5 over it.
        Assert.Equal(0.5f, group.alpha, 4);
        engine.Step(3);
        Assert.False(late.IsActive());
        Assert.Equal(1f, group.alpha);
    }

    [Fact]
    public void A_tween_made_in_a_callback_starts_at_the_next_pass()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        Tween? second = null;
        t.LocalMoveXTo(1f, 0.25f).OnComplete(() => second = t.LocalMoveYTo(1f, 1f).SetEase(Ease.Linear));
        engine.Step();
        Assert.NotNull(second);
        // The new tween exists but has no elapsed time, as the pass that created it does not
        // update it.
        Assert.Equal(0f, second!.Elapsed());
        engine.Step();
        Assert.Equal(0.25f, t.localPosition.y, 5);
    }

    [Fact]
    public void A_tween_killed_earlier_in_the_pass_does_not_write()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        Tween? victim = null;
        // The callback reads victim when it runs, so assigning it on the next line, before the
        // first Step, is early enough. The kill comes before the victim's turn in the same pass,
        // so y is never written.
        t.LocalMoveXTo(1f, 1f).OnUpdate(() => victim!.Kill());
        victim = t.LocalMoveYTo(1f, 1f);
        engine.Step();
        Assert.Equal(0f, t.localPosition.y);
        Assert.False(victim.IsActive());
    }

    [Fact]
    public void Delayed_calls_follow_their_time_base()
    {
        using var engine = TweenFixtures.Start();
        EngineTime.timeScale = 0f;
        bool scaledFired = false, unscaledFired = false;
        Tween.DelayedCall(0.5f, () => scaledFired = true);
        Tween.DelayedCall(0.5f, () => unscaledFired = true, unscaled: true);
        engine.Step(4);
        Assert.False(scaledFired);
        Assert.True(unscaledFired);
        // The second without scaled time added nothing to the scaled call, so it needs its full
        // half second from here, which is two frames.
        EngineTime.timeScale = 1f;
        engine.Step(2);
        Assert.True(scaledFired);
    }
}
