/*
 * Checks the ways a tween can end early or be held: through its own handle, by target, by id, by
 * the destruction of its object, or by a throwing callback. Each test starts its own engine,
 * builds tweens on fresh objects and moves time on with Step, a quarter of a second per frame.
 * Tweens advance inside Step, while Kill and Complete take effect at once, so some results are
 * asserted before the next frame.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Engine.Tests.Tweening;

public class TweenKillTests
{
    /// <summary>
    /// Two frames bring the linear move to 0.5. A plain kill leaves x there and raises OnKill
    /// alone; a completing kill jumps to 1 and raises OnComplete and OnKill once each.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0, 1)]
    [InlineData(true, 1f, 1, 1)]
    public void Kill_keeps_or_completes_the_value(bool complete, float x, int completions, int kills)
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        int completed = 0, killed = 0;
        var tween = t.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++).OnKill(() => killed++);
        engine.Step(2);
        tween.Kill(complete);
        engine.Step(4);
        Assert.Equal(x, t.localPosition.x, 5);
        Assert.Equal(completions, completed);
        Assert.Equal(kills, killed);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Kill_with_completion_works_on_a_tween_still_in_its_delay_and_on_an_endless_one()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        int delayedDone = 0, endlessDone = 0;
        var delayed = t.LocalMoveXTo(2f, 1f).SetDelay(5f).OnComplete(() => delayedDone++);
        var endless = t.ScaleTo(3f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => endlessDone++);
        engine.Step(5);
        // After 1.25 s the first tween is still inside its 5 s delay, yet completing it writes 2.
        // The endless yoyo is a quarter into its back leg, which ends at the starting scale of
        // one.
        delayed.Kill(complete: true);
        endless.Kill(complete: true);
        Assert.Equal(2f, t.localPosition.x);
        Assert.Equal(1, delayedDone);
        Assert.Equal(Vector3.one, t.localScale);
        Assert.Equal(1, endlessDone);
        // Further frames must not raise either completion again.
        engine.Step(2);
        Assert.Equal((1, 1), (delayedDone, endlessDone));
    }

    [Fact]
    public void Kill_by_target_spares_the_other_target_on_the_same_object()
    {
        using var engine = TweenFixtures.Start();
        var go = new GameObject("icon");
        var group = go.AddComponent<FakeGroup>();
        var move = go.transform.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear);
        var fade = group.FadeTo(0f, 1f).SetEase(Ease.Linear);
        engine.Step();
        // The transform and the group are separate targets although they share a game object, so
        // the count is 1 and the fade goes on to reach 0 at the fourth frame.
        Assert.Equal(1, Tween.Kill(go.transform));
        engine.Step(3);
        Assert.False(move.IsActive());
        Assert.Equal(0.25f, go.transform.localPosition.x, 5);
        Assert.Equal(0f, group.alpha, 5);
        Assert.False(fade.IsActive());
    }

    [Fact]
    public void Pausing_a_transform_leaves_its_group_fade_running()
    {
        using var engine = TweenFixtures.Start();
        var go = new GameObject("icon");
        var group = go.AddComponent<FakeGroup>();
        go.transform.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear);
        group.FadeTo(0f, 1f).SetEase(Ease.Linear);
        engine.Step();
        go.transform.PauseTweens();
        engine.Step(2);
        Assert.Equal(0.25f, go.transform.localPosition.x, 5);
        Assert.Equal(0.25f, group.alpha, 5);
        // A paused tween still counts as tweening unless onlyPlaying is asked for.
        Assert.True(go.transform.IsTweening());
        Assert.False(go.transform.IsTweening(onlyPlaying: true));
    }

    [Fact]
    public void Kill_by_id_and_complete_by_target()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        var done = 0;
        t.LocalMoveXTo(1f, 1f).SetId("walk").OnComplete(() => done++);
        t.LocalMoveYTo(1f, 1f).OnComplete(() => done++);
        // No frame has run yet. The kill removes the x move without completing it, so Complete
        // finds just the y move and x stays 0.
        Assert.Equal(1, Tween.Kill("walk"));
        Assert.Equal(1, Tween.Complete(t));
        Assert.Equal(1, done);
        Assert.Equal(new Vector3(0f, 1f, 0f), t.localPosition);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tween_quietly_and_the_others_run_on()
    {
        using var engine = TweenFixtures.Start();
        var doomed = new GameObject("doomed");
        var deferred = new GameObject("deferred");
        var survivor = TweenFixtures.NewTransform("survivor");
        var callbacks = 0;
        // The update callback reads the transform, so running it after the destruction could show
        // up as a logged exception.
        doomed.transform.LocalMoveXTo(1f, 1f).OnComplete(() => callbacks++).OnKill(() => callbacks++).OnUpdate(() => _ = doomed.transform.position);
        deferred.transform.ScaleTo(2f, 1f).OnComplete(() => callbacks++).OnKill(() => callbacks++);
        survivor.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear);
        engine.Step();
        EngineObject.DestroyImmediate(doomed);
        EngineObject.Destroy(deferred);
        engine.Step(4);
        // Losing the target ends a tween without OnComplete or OnKill, whereas an explicit Kill
        // does raise OnKill.
        Assert.Equal(0, callbacks);
        Assert.False(TweenFixtures.AnyExceptionLogged());
        Assert.Equal(1f, survivor.localPosition.x);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_only_its_tween_dies()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        var bad = t.LocalMoveXTo(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var good = t.LocalMoveYTo(1f, 1f);
        // The exception must not escape Step: it is logged and ends the x tween, while the y tween
        // goes on to its target.
        engine.Step();
        Assert.False(bad.IsActive());
        Assert.True(good.IsActive());
        Assert.True(Log.Contains("boom"));
        engine.Step(4);
        Assert.Equal(1f, t.localPosition.y);
    }

    [Fact]
    public void A_getter_tween_on_an_inactive_object_runs_to_the_end()
    {
        using var engine = TweenFixtures.Start();
        var go = new GameObject("pooled");
        go.transform.LocalMoveXTo(1f, 0.5f);
        // Deactivated before the first frame, so the tween's whole half second passes while the
        // object is inactive.
        go.SetActive(false);
        engine.Step(2);
        Assert.Equal(1f, go.transform.localPosition.x);
    }
}
