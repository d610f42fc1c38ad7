using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Engine.Tests.Tweening;

/// <summary>Moves and jumps kept by their owner and aimed again: each new use plays as a new tween made then, and only for itself.</summary>
public class TweenKeptTests
{
    public enum Kind
    {
        Move,
        Jump,
    }

    public enum Before
    {
        MadeAhead,
        Finished,
        KilledThisFrame,
        KilledMidway,
    }

    static Tween Play(Kind kind, Transform t, Tween? kept, Vector3 end, float duration, Action<int>? landed = null)
        => kind == Kind.Move ? t.MoveTo(kept, end, duration) : t.JumpTo(kept, end, 1.5f, 2, duration, landed);

    static Tween Fresh(Kind kind, Transform t, Vector3 end, float duration, Action<int>? landed = null)
        => kind == Kind.Move ? t.MoveTo(end, duration) : t.JumpTo(end, 1.5f, 2, duration, landed);

    public static TheoryData<Kind, Before> Uses()
    {
        var data = new TheoryData<Kind, Before>();
        foreach (var kind in Enum.GetValues<Kind>())
        foreach (var before in Enum.GetValues<Before>())
            data.Add(kind, before);
        return data;
    }

    /// <summary>
    /// The last use had a delay, loops, another ease, a relative end, another target and callbacks of its own; aimed
    /// again at another transform, the kept tween must move it exactly as a new tween made at that moment moves its
    /// twin, frame by frame, fire only its new callbacks, and be the very object that was kept.
    /// </summary>
    [Theory]
    [MemberData(nameof(Uses))]
    public void A_kept_tween_aimed_again_plays_as_a_new_one_and_only_for_its_new_use(Kind kind, Before before)
    {
        using var engine = TweenFixtures.Start();
        var old = TweenFixtures.NewTransform("old");
        var reused = TweenFixtures.NewTransform("reused");
        var fresh = TweenFixtures.NewTransform("fresh");
        int oldCalls = 0, newCompletes = 0, newLandings = 0, freshLandings = 0;
        var kept = kind == Kind.Move ? TransformTweens.KeptMove() : TransformTweens.KeptJump();
        if (before != Before.MadeAhead)
        {
            kept = Play(kind, old, null, new Vector3(1f, 0f, 1f), 0.5f, _ => oldCalls++)
                .SetDelay(0.25f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InQuad).SetRelative().SetUpdate(true).SetId("old")
                .OnStart(() => oldCalls++).OnUpdate(() => oldCalls++).OnComplete(() => oldCalls++).OnKill(() => oldCalls++)
                .OnStepComplete(() => oldCalls++);
            engine.Step(before == Before.Finished ? 8 : 2);
            if (before != Before.Finished) kept.Kill();
            if (before == Before.KilledMidway) engine.Step();
        }
        Assert.False(kept.IsActive());
        var oldCallsBefore = oldCalls;
        var oldAt = old.position;
        reused.position = fresh.position = new Vector3(-1f, 0.5f, 2f);
        var end = new Vector3(3f, 0f, -1f);

        var again = Play(kind, reused, kept, end, 1f, _ => newLandings++).OnComplete(() => newCompletes++);
        Fresh(kind, fresh, end, 1f, _ => freshLandings++);

        Assert.Same(kept, again);
        Assert.Same(reused, again.Target);
        Assert.Null(again.Id);
        Assert.Equal(2, Tween.ActiveCount);
        for (var frame = 0; frame < 6; frame++)
        {
            engine.Step();
            Assert.Equal(fresh.position, reused.position);
            Assert.Equal(freshLandings, newLandings);
        }
        Assert.Equal(end, reused.position);
        Assert.Equal(1, newCompletes);
        Assert.Equal((oldCallsBefore, oldAt), (oldCalls, old.position));
        Assert.False(again.IsActive());
    }

    /// <summary>A kept tween still playing, or one that is a step of a sequence, is left alone: the caller gets a new tween.</summary>
    [Theory]
    [InlineData(Kind.Move, false)]
    [InlineData(Kind.Move, true)]
    [InlineData(Kind.Jump, false)]
    [InlineData(Kind.Jump, true)]
    public void A_kept_tween_still_in_use_is_left_alone_and_a_new_one_is_made(Kind kind, bool inSequence)
    {
        using var engine = TweenFixtures.Start();
        var busy = TweenFixtures.NewTransform("busy");
        var twin = TweenFixtures.NewTransform("twin");
        var other = TweenFixtures.NewTransform("other");
        var kept = Fresh(kind, busy, new Vector3(2f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Fresh(kind, twin, new Vector3(2f, 0f, 0f), 1f).SetEase(Ease.Linear);
        if (inSequence) new Sequence().Append(kept);
        else engine.Step();

        var made = Play(kind, other, kept, new Vector3(0f, 0f, 3f), 0.5f);

        Assert.NotSame(kept, made);
        Assert.Same(busy, kept.Target);
        engine.Step(4);
        Assert.Equal(new Vector3(0f, 0f, 3f), other.position);
        if (!inSequence) Assert.Equal(twin.position, busy.position);
    }

    /// <summary>Aimed again from another tween's completion, the kept tween waits for the next pass, as a new one made there would.</summary>
    [Theory]
    [InlineData(Kind.Move)]
    [InlineData(Kind.Jump)]
    public void A_tween_aimed_again_during_the_pass_waits_for_the_next_one(Kind kind)
    {
        using var engine = TweenFixtures.Start();
        var reused = TweenFixtures.NewTransform("reused");
        var fresh = TweenFixtures.NewTransform("fresh");
        var kept = Fresh(kind, reused, Vector3.one, 0.25f);
        fresh.position = Vector3.one;
        engine.Step(2);
        Assert.False(kept.IsActive());
        var end = new Vector3(4f, 0f, 4f);
        TweenFixtures.NewTransform("clock").MoveTo(Vector3.one, 0.5f).OnComplete(() =>
        {
            kept = Play(kind, reused, kept, end, 0.5f);
            Fresh(kind, fresh, end, 0.5f);
        });
        var at = reused.position;
        engine.Step(2);
        Assert.Equal(at, reused.position);
        for (var frame = 0; frame < 3; frame++)
        {
            engine.Step();
            Assert.Equal(fresh.position, reused.position);
        }
        Assert.Equal(end, reused.position);
    }

    public static TheoryData<string> Options() => new() { "plain", "relative", "from", "snapped", "incremental", "yoyo" };

    static Tween Shape(Tween tween, string option) => option switch
    {
        "relative" => tween.SetRelative(),
        "from" => tween.From(),
        "snapped" => tween.SetSnapping(),
        "incremental" => tween.SetLoops(3, LoopType.Incremental),
        "yoyo" => tween.SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutBack),
        _ => tween,
    };

    /// <summary>The world move and jump write the transform themselves: they must move it as the getter/setter tweens of the same value do.</summary>
    [Theory]
    [MemberData(nameof(Options))]
    public void Transform_moves_and_jumps_match_value_tweens_of_the_same_position(string option)
    {
        using var engine = TweenFixtures.Start(0.1f);
        var move = TweenFixtures.NewTransform("move");
        var moveTwin = TweenFixtures.NewTransform("moveTwin");
        var jump = TweenFixtures.NewTransform("jump");
        var jumpTwin = TweenFixtures.NewTransform("jumpTwin");
        foreach (var t in new[] { move, moveTwin, jump, jumpTwin }) t.position = new Vector3(0.3f, 1.2f, -0.7f);
        var end = new Vector3(2.6f, -1.3f, 0.45f);
        var landed = new List<int>();
        var twinLanded = new List<int>();
        Shape(move.MoveTo(end, 1f), option);
        Shape(Tween.To(() => moveTwin.position, v => moveTwin.position = v, end, 1f), option);
        if (option != "from")
        {
            Shape(jump.JumpTo(end, 0.8f, 3, 1f, landed.Add), option);
            Shape(jumpTwin.LocalJumpTo(end, 0.8f, 3, 1f, twinLanded.Add), option);
        }
        for (var frame = 0; frame < 35; frame++)
        {
            engine.Step();
            Assert.Equal(moveTwin.position, move.position);
            Assert.Equal(jumpTwin.position, jump.position);
            Assert.Equal(twinLanded, landed);
        }
        Assert.Equal(0, Tween.ActiveCount);
    }

    /// <summary>
    /// Shakes draw their points from the tween service's generator when they start: a kept shake aimed again must draw
    /// and play exactly what a new shake made then does (two runs of one seed), over a last use of the same or another
    /// number of points.
    /// </summary>
    [Theory]
    [InlineData(Before.MadeAhead, 0)]
    [InlineData(Before.Finished, 30)]
    [InlineData(Before.KilledMidway, 30)]
    [InlineData(Before.Finished, 12)]
    public void A_kept_shake_aimed_again_shakes_as_a_new_shake_made_then(Before before, int lastVibrato)
    {
        string Shakes(bool keep)
        {
            using var engine = TweenFixtures.Start(0.05f);
            var t = TweenFixtures.NewTransform();
            var kept = TransformTweens.KeptShake();
            if (before != Before.MadeAhead)
            {
                kept = t.ShakePosition(0.6f, 3f, lastVibrato, 90f, true, false).SetDelay(0.1f).OnComplete(() => t.localScale = Vector3.zero);
                engine.Step(before == Before.Finished ? 20 : 5);
                kept.Kill();
            }
            t.localPosition = Vector3.zero;
            t.localScale = Vector3.one;
            var shake = keep ? t.ShakePosition(kept, 0.6f, 1f, 30, 45f, false, true) : t.ShakePosition(0.6f, 1f, 30, 45f, false, true);
            Assert.Equal(keep, ReferenceEquals(kept, shake));
            var trace = new System.Text.StringBuilder();
            for (var frame = 0; frame < 14; frame++)
            {
                engine.Step();
                var p = t.localPosition;
                trace.Append(p.x.ToString("R")).Append(',').Append(p.y.ToString("R")).Append(',').Append(p.z.ToString("R")).Append(';');
            }
            Assert.Equal(Vector3.zero, t.localPosition);
            Assert.Equal(Vector3.one, t.localScale);
            return trace.ToString();
        }

        Assert.Equal(Shakes(false), Shakes(true));
    }
}
