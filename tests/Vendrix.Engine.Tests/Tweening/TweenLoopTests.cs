/*
 * Checks the values a tween writes: where each loop type puts it, how integer, long and snapped
 * values are rounded, and how relative and from tweens find their ends. Each test steps an engine
 * by fixed frames, a quarter of a second unless Start is given another length, so the expected
 * values can be worked out by hand.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Engine.Tests.Tweening;

public class TweenLoopTests
{
    /// <summary>A linear 0 -> 1 move of one second per loop, read at a time (seconds) into it.</summary>
    public static TheoryData<LoopType, int, int, float, bool> Rows => new()
    {
        // loop type, loops, quarter-second frames, x, completed
        { LoopType.Restart, 2, 5, 0.25f, false },
        { LoopType.Yoyo, 2, 5, 0.75f, false },
        { LoopType.Incremental, 2, 5, 1.25f, false },
        { LoopType.Restart, 3, 12, 1f, true },
        { LoopType.Yoyo, 3, 12, 1f, true },
        { LoopType.Yoyo, 4, 16, 0f, true },
        { LoopType.Incremental, 3, 12, 3f, true },
    };

    /// <summary>
    /// Five frames are 1.25 s, a quarter into the second loop: Restart reads 0.25, Yoyo 0.75 on its
    /// way back, and Incremental 1 + 0.25. At the end, an even number of yoyo loops lands on the
    /// start value 0, and three incremental loops add up to 3.
    /// </summary>
    [Theory, MemberData(nameof(Rows))]
    public void Looping_moves_read_and_end_where_their_loop_type_puts_them(LoopType type, int loops, int frames, float x, bool completed)
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        var completions = 0;
        var tween = t.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);
        engine.Step(frames);
        Assert.Equal(x, t.localPosition.x, 5);
        Assert.Equal(completed ? 1 : 0, completions);
        Assert.Equal(!completed, tween.IsActive());
    }

    [Fact]
    public void Yoyo_plays_the_back_leg_as_the_forward_leg_reversed()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        t.LocalMoveXTo(1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        engine.Step(1);
        var forwardAtQuarter = t.localPosition.x;
        // Seven frames in total are 1.75 s, which mirrors 0.25 s, so InQuad gives 0.0625 both
        // times. Easing the back leg afresh would give 1 - 0.75 * 0.75 = 0.4375 instead.
        engine.Step(6);
        Assert.Equal(forwardAtQuarter, t.localPosition.x, 5);
    }

    [Fact]
    public void An_infinite_loop_never_completes_and_reports_each_loop()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        int completions = 0, steps = 0;
        var tween = t.LocalMoveXTo(1f, 0.5f).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completions++).OnStepComplete(() => steps++);
        // 200 frames are 50 s, which is 100 loops of half a second; the last frame lands on a
        // loop's end and that loop is counted too.
        engine.Step(200);
        Assert.True(tween.IsActive());
        Assert.Equal(0, completions);
        Assert.Equal(100, steps);
    }

    [Fact]
    public void An_integer_tween_rounds_half_to_even_and_ends_on_the_target()
    {
        using var engine = TweenFixtures.Start(0.125f);
        var value = 0;
        var written = new List<int>();
        Tween.To(() => value, v =>
        {
            value = v;
            written.Add(v);
        }, 4, 1f).SetEase(Ease.Linear);
        engine.Step(10);
        // The raw values are 0.5, 1, 1.5, 2, 2.5, 3, 3.5 and 4, so 0.5 goes to 0 and 2.5 to 2.
        // Eight frames finish the tween, and the two extra frames write nothing.
        Assert.Equal(new[] { 0, 1, 2, 2, 2, 3, 4, 4 }, written);
    }

    [Fact]
    public void A_long_tween_ends_exactly_on_a_large_target()
    {
        using var engine = TweenFixtures.Start();
        long value = 0;
        // The target is 2^53 + 1, which a double cannot hold, so the final write must not pass
        // through floating point.
        Tween.To(() => value, v => value = v, 9_007_199_254_740_993L, 1f);
        engine.Step(4);
        Assert.Equal(9_007_199_254_740_993L, value);
    }

    [Fact]
    public void Snapping_writes_whole_numbers_only()
    {
        using var engine = TweenFixtures.Start();
        var t = TweenFixtures.NewTransform();
        t.LocalMoveTo(new Vector3(2.6f, -1.3f, 0f), 1f, snapping: true).SetEase(Ease.Linear);
        for (var i = 0; i < 4; i++)
        {
            engine.Step();
            var p = t.localPosition;
            // Checked on each frame, since the values in between must be whole too: x goes 0.65,
            // 1.3, 1.95, 2.6 and is written as 1, 1, 2, 3.
            Assert.Equal(MathF.Round(p.x), p.x);
            Assert.Equal(MathF.Round(p.y), p.y);
        }
        Assert.Equal(new Vector3(3f, -1f, 0f), t.localPosition);
    }

    [Fact]
    public void Relative_and_from_tweens_work_out_their_ends_from_the_current_value()
    {
        using var engine = TweenFixtures.Start();
        var moved = TweenFixtures.NewTransform("moved");
        moved.localPosition = new Vector3(3f, 0f, 0f);
        moved.LocalMoveXTo(2f, 1f).SetRelative();
        var grown = TweenFixtures.NewTransform("grown");
        grown.ScaleTo(0f, 1f).From();
        // From writes its start value at once, before any frame, and then plays back to the scale
        // it found, which is one. The relative move ends at 3 + 2 = 5.
        Assert.Equal(Vector3.zero, grown.localScale);
        engine.Step(4);
        Assert.Equal(5f, moved.localPosition.x);
        Assert.Equal(Vector3.one, grown.localScale);
    }
}
