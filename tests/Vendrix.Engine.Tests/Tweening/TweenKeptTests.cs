using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Engine.Tests.Tweening;

/// <summary>
/// Moves, jumps, punches and value tweens kept by their owner and aimed again: each new use plays as a new tween made
/// then, and only for itself.
/// </summary>
public class TweenKeptTests
{
    public enum Kind
    {
        Move,
        Jump,
        PunchScale,
        PunchRotation,
        Float,
        Color,
    }

    public enum Before
    {
        MadeAhead,
        Finished,
        KilledThisFrame,
        KilledMidway,
    }

    static readonly Vector3 Punch = new(0.6f, 1.1f, 25f);

    // The value tweens move a position through getters and setters: x alone, or x, y and z as a colour's r, g and b.
    static Tween Play(Kind kind, Transform t, Tween? kept, Vector3 end, float duration, Action<int>? landed = null) => kind switch
    {
        Kind.Move => t.MoveTo(kept, end, duration),
        Kind.Jump => t.JumpTo(kept, end, 1.5f, 2, duration, landed),
        Kind.PunchScale => t.PunchScale(kept, Punch, duration, 6, 0.4f),
        Kind.PunchRotation => t.PunchRotation(kept, Punch, duration, 6, 0.4f),
        Kind.Float => Tween.To(kept, () => t.position.x, x => t.position = new Vector3(x, t.position.y, t.position.z), end.x, duration),
        _ => Tween.To(kept, () => AsColor(t.position), c => t.position = new Vector3(c.r, c.g, c.b), AsColor(end), duration),
    };

    static Tween Fresh(Kind kind, Transform t, Vector3 end, float duration, Action<int>? landed = null) => kind switch
    {
        Kind.Move => t.MoveTo(end, duration),
        Kind.Jump => t.JumpTo(end, 1.5f, 2, duration, landed),
        Kind.PunchScale => t.PunchScale(Punch, duration, 6, 0.4f),
        Kind.PunchRotation => t.PunchRotation(Punch, duration, 6, 0.4f),
        Kind.Float => Tween.To(() => t.position.x, x => t.position = new Vector3(x, t.position.y, t.position.z), end.x, duration),
        _ => Tween.To(() => AsColor(t.position), c => t.position = new Vector3(c.r, c.g, c.b), AsColor(end), duration),
    };

    static Tween KeptOf(Kind kind) => kind switch
    {
        Kind.Move => TransformTweens.KeptMove(),
        Kind.Jump => TransformTweens.KeptJump(),
        Kind.PunchScale or Kind.PunchRotation => TransformTweens.KeptPunch(),
        Kind.Float => Tween.KeptFloat(),
        _ => Tween.KeptColor(),
    };

    // A punch's last use punched the other channel, so a kept punch must take its new one.
    static Kind LastUseOf(Kind kind) => kind switch
    {
        Kind.PunchScale => Kind.PunchRotation,
        Kind.PunchRotation => Kind.PunchScale,
        _ => kind,
    };

    static Color AsColor(Vector3 v) => new(v.x, v.y, v.z, 1f);

    /// <summary>Everything of a transform a kept tween may write.</summary>
    static (Vector3 position, Vector3 scale, Vector3 angles) Pose(Transform t) => (t.position, t.localScale, t.localEulerAngles);

    /// <summary>Where a use from <paramref name="start"/> towards <paramref name="end"/> leaves the transform: punches settle back.</summary>
    static Vector3 EndOf(Kind kind, Vector3 start, Vector3 end) => kind switch
    {
        Kind.PunchScale or Kind.PunchRotation => start,
        Kind.Float => new Vector3(end.x, start.y, start.z),
        _ => end,
    };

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
        var kept = KeptOf(kind);
        if (before != Before.MadeAhead)
        {
            kept = Play(LastUseOf(kind), old, null, new Vector3(1f, 0f, 1f), 0.5f, _ => oldCalls++)
                .SetDelay(0.25f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InQuad).SetRelative().SetUpdate(true).SetId("old")
                .OnStart(() => oldCalls++).OnUpdate(() => oldCalls++).OnComplete(() => oldCalls++).OnKill(() => oldCalls++)
                .OnStepComplete(() => oldCalls++);
            engine.Step(before == Before.Finished ? 8 : 2);
            if (before != Before.Finished) kept.Kill();
            if (before == Before.KilledMidway) engine.Step();
        }
        Assert.False(kept.IsActive());
        var oldCallsBefore = oldCalls;
        var oldAt = Pose(old);
        reused.position = fresh.position = new Vector3(-1f, 0.5f, 2f);
        var end = new Vector3(3f, 0f, -1f);

        var again = Play(kind, reused, kept, end, 1f, _ => newLandings++).OnComplete(() => newCompletes++);
        Fresh(kind, fresh, end, 1f, _ => freshLandings++);

        Assert.Same(kept, again);
        Assert.Same(kind is Kind.Float or Kind.Color ? null : reused, again.Target);
        Assert.Null(again.Id);
        Assert.Equal(2, Tween.ActiveCount);
        for (var frame = 0; frame < 6; frame++)
        {
            engine.Step();
            Assert.Equal(Pose(fresh), Pose(reused));
            Assert.Equal(freshLandings, newLandings);
        }
        Assert.Equal(EndOf(kind, new Vector3(-1f, 0.5f, 2f), end), reused.position);
        Assert.Equal((Vector3.one, Vector3.zero), (reused.localScale, reused.localEulerAngles));
        Assert.Equal(1, newCompletes);
        Assert.Equal((oldCallsBefore, oldAt), (oldCalls, Pose(old)));
        Assert.False(again.IsActive());
    }

    /// <summary>A kept tween still playing, or one that is a step of a sequence, is left alone: the caller gets a new tween.</summary>
    public static TheoryData<Kind, bool> Busy()
    {
        var data = new TheoryData<Kind, bool>();
        foreach (var kind in Enum.GetValues<Kind>())
        {
            data.Add(kind, false);
            data.Add(kind, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Busy))]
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
        if (kind is not (Kind.Float or Kind.Color)) Assert.Same(busy, kept.Target);
        engine.Step();
        if (!inSequence) Assert.Equal(Pose(twin), Pose(busy));
        engine.Step(3);
        Assert.Equal(EndOf(kind, Vector3.zero, new Vector3(0f, 0f, 3f)), other.position);
        Assert.Equal((Vector3.one, Vector3.zero), (other.localScale, other.localEulerAngles));
        if (!inSequence) Assert.Equal(Pose(twin), Pose(busy));
    }

    /// <summary>Aimed again from another tween's completion, the kept tween waits for the next pass, as a new one made there would.</summary>
    public static TheoryData<Kind> Kinds() => new(Enum.GetValues<Kind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tween_aimed_again_during_the_pass_waits_for_the_next_one(Kind kind)
    {
        using var engine = TweenFixtures.Start();
        var reused = TweenFixtures.NewTransform("reused");
        var fresh = TweenFixtures.NewTransform("fresh");
        var kept = Fresh(kind, reused, Vector3.one, 0.25f);
        engine.Step(2);
        Assert.False(kept.IsActive());
        reused.position = fresh.position = Vector3.one;
        var end = new Vector3(4f, 0f, 4f);
        TweenFixtures.NewTransform("clock").MoveTo(Vector3.one, 0.5f).OnComplete(() =>
        {
            kept = Play(kind, reused, kept, end, 0.5f);
            Fresh(kind, fresh, end, 0.5f);
        });
        var at = Pose(reused);
        engine.Step(2);
        Assert.Equal(at, Pose(reused));
        for (var frame = 0; frame < 3; frame++)
        {
            engine.Step();
            Assert.Equal(Pose(fresh), Pose(reused));
        }
        Assert.Equal(EndOf(kind, Vector3.one, end), reused.position);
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
