/*
 * Checks that Restart plays an ended tween or sequence again from the values it finds at that
 * moment, and refuses one that is still playing or belongs to a sequence. The tests end a tween,
 * change its target's value, restart it and compare the frames that follow with a new tween or
 * with worked numbers. A restart made during an update pass has its first update in the next pass.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Engine.Tests.Tweening;

public class TweenRestartTests
{
    /// <summary>
    /// The state a tween is in when it is restarted. KilledThisFrame restarts with no update pass
    /// since the kill, while KilledMidway lets one pass run in between.
    /// </summary>
    public enum Made
    {
        Finished,
        KilledThisFrame,
        KilledMidway,
    }

    /// <summary>A tween restarted plays exactly as a new one made at that moment: same values frame by frame, callbacks again.</summary>
    [Theory]
    [InlineData(Made.Finished)]
    [InlineData(Made.KilledThisFrame)]
    [InlineData(Made.KilledMidway)]
    public void A_restarted_tween_plays_like_a_new_one_made_then(Made how)
    {
        using var engine = TweenFixtures.Start();
        var reused = TweenFixtures.NewTransform("reused");
        var fresh = TweenFixtures.NewTransform("fresh");
        int starts = 0, completes = 0, kills = 0;
        var tween = reused.LocalMoveXTo(2f, 1f).OnStart(() => starts++).OnComplete(() => completes++).OnKill(() => kills++);
        engine.Step(how == Made.Finished ? 6 : 2);
        if (how != Made.Finished) tween.Kill();
        if (how == Made.KilledMidway) engine.Step();
        // Both transforms get a value neither tween started from, so a restart that kept its old
        // start value would differ from the new tween.
        reused.localPosition = fresh.localPosition = new Vector3(-1f, 0f, 0f);

        Assert.True(tween.Restart());
        fresh.LocalMoveXTo(2f, 1f);
        // The restarted tween must be counted once, even when no pass has run since it was killed.
        Assert.Equal(2, Tween.ActiveCount);
        for (var frame = 0; frame < 6; frame++)
        {
            engine.Step();
            Assert.Equal(fresh.localPosition.x, reused.localPosition.x);
        }
        Assert.Equal(2f, reused.localPosition.x);
        // A natural finish raises OnKill as well as OnComplete, so kills is 2 in each case, while
        // completes is 2 only if the first run finished.
        Assert.Equal((2, how == Made.Finished ? 2 : 1, 2), (starts, completes, kills));
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_tween_restarted_by_another_tweens_completion_waits_for_the_next_pass()
    {
        using var engine = TweenFixtures.Start();
        var a = TweenFixtures.NewTransform("a");
        var b = TweenFixtures.NewTransform("b");
        var second = b.LocalMoveXTo(1f, 0.5f).SetEase(Ease.Linear);
        engine.Step(3);
        b.localPosition = Vector3.zero;
        a.LocalMoveXTo(1f, 0.5f).OnComplete(() => second.Restart());
        engine.Step(2);
        // The first tween completes in this second frame and restarts the other, which has not
        // moved yet. One more frame covers 0.25 s of its 0.5 s, hence 0.5.
        Assert.Equal(0f, b.localPosition.x);
        engine.Step();
        Assert.Equal(0.5f, b.localPosition.x, 5);
    }

    [Fact]
    public void A_restarted_sequence_plays_its_steps_and_callbacks_again_from_the_values_it_finds()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        var calls = 0;
        var seq = new Sequence()
            .Append(t.ScaleTo(2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .Append(t.ScaleTo(1f, 0.5f).SetEase(Ease.Linear));
        engine.Step(5);
        Assert.Equal((1f, 1), (t.localScale.x, calls));

        t.localScale = new Vector3(3f, 3f, 3f);
        Assert.True(seq.Restart());
        engine.Step();
        // The first step now runs from 3 to 2, so it is at 2.5 halfway. The next frame ends it and
        // raises the callback a second time.
        Assert.Equal(2.5f, t.localScale.x, 5);
        engine.Step();
        Assert.Equal((2f, 2), (t.localScale.x, calls));
        engine.Step(2);
        Assert.Equal((1f, 2), (t.localScale.x, calls));
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Restart_leaves_a_playing_tween_and_a_step_of_a_sequence_alone()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        var playing = t.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear);
        var step = t.ScaleTo(2f, 1f);
        new Sequence().Append(step);
        engine.Step(2);
        Assert.False(playing.Restart());
        Assert.False(step.Restart());
        engine.Step();
        Assert.Equal(0.75f, t.localPosition.x, 5);
        // The move and the sequence make 2; the step is not counted on its own. The refused
        // restart also left the move's progress alone, at 0.75 after three frames.
        Assert.Equal(2, Tween.ActiveCount);
    }
}
