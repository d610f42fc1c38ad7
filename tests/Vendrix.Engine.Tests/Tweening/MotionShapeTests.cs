/*
 * Checks the paths that shakes, punches, jumps and rotations trace, not just where they end. Each
 * test starts a headless engine, makes its transforms and tweens, then steps frame by frame or to
 * a chosen moment and compares the pose. The shake, punch and jump tests use sixtieth-second
 * frames so that extremes between start and end are sampled closely. The rotation test needs only
 * the halfway and final poses, so it keeps the default quarter-second step.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;

namespace Vendrix.Engine.Tests.Tweening;

public class MotionShapeTests
{
    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_exactly_where_it_began()
    {
        using var engine = TweenFixtures.Start(1f / 60f);
        var t = TweenFixtures.NewTransform();
        var start = new Vector3(1f, 2f, 3f);
        t.localPosition = start;
        var tween = t.ShakePosition(1f, 0.5f, vibrato: 30, randomness: 45f);
        var largest = 0f;
        while (tween.IsActive())
        {
            engine.Step();
            largest = Math.Max(largest, (t.localPosition - start).magnitude);
        }
        // The lower bound proves that the shake moved at all, since a tween that did nothing would
        // also end at its start. The upper bound allows only for float rounding.
        Assert.InRange(largest, 0.05f, 0.5f + 1e-5f);
        Assert.Equal(start.x, t.localPosition.x);
        Assert.Equal(start.y, t.localPosition.y);
        Assert.Equal(start.z, t.localPosition.z);
    }

    [Fact]
    public void A_flat_shake_keeps_each_axis_within_its_strength_and_leaves_z_alone()
    {
        using var engine = TweenFixtures.Start(1f / 60f);
        var t = TweenFixtures.NewTransform();
        // The transform starts at the origin, so its local position is the shake offset itself.
        // With fadeOut off, nothing shrinks the offset towards the end, and the final check shows
        // that the tween still returns to zero.
        var tween = t.ShakePosition(0.5f, new Vector3(5f, 2f, 0f), vibrato: 10, randomness: 90f, fadeOut: false);
        while (tween.IsActive())
        {
            engine.Step();
            Assert.InRange(Math.Abs(t.localPosition.x), 0f, 5f + 1e-4f);
            Assert.InRange(Math.Abs(t.localPosition.y), 0f, 2f + 1e-4f);
            Assert.Equal(0f, t.localPosition.z);
        }
        Assert.Equal(Vector3.zero, t.localPosition);
    }

    [Fact]
    public void A_punch_swings_back_by_its_elasticity_and_settles_exactly()
    {
        using var engine = TweenFixtures.Start(1f / 60f);
        var stiff = TweenFixtures.NewTransform("stiff");
        var springy = TweenFixtures.NewTransform("springy");
        var overdone = TweenFixtures.NewTransform("overdone");
        stiff.PunchScale(0.5f, 0.5f, vibrato: 10, elasticity: 0f).SetEase(Ease.Linear);
        springy.PunchScale(0.5f, 0.5f, vibrato: 10, elasticity: 1f).SetEase(Ease.Linear);
        overdone.PunchScale(0.5f, 0.5f, vibrato: 10, elasticity: 5f).SetEase(Ease.Linear);
        float stiffLowest = 1f, springyLowest = 1f, highest = 1f;
        // Half a second is 30 frames of 1/60; the extra one covers rounding in the summed time, so
        // the punches have settled by the final checks.
        for (var i = 0; i < 31; i++)
        {
            engine.Step();
            stiffLowest = Math.Min(stiffLowest, stiff.localScale.x);
            springyLowest = Math.Min(springyLowest, springy.localScale.x);
            highest = Math.Max(highest, springy.localScale.x);
            // An elasticity of 5 must match 1 on every frame, so values above 1 add no further
            // swing.
            Assert.Equal(springy.localScale, overdone.localScale);
        }
        // With zero elasticity the scale never dips below its start of 1, while full elasticity
        // swings it to the other side.
        Assert.Equal(1f, stiffLowest);
        Assert.True(springyLowest < 0.8f, $"lowest {springyLowest}");
        Assert.True(highest > 1.2f, $"highest {highest}");
        Assert.Equal(Vector3.one, springy.localScale);
        Assert.Equal(1f, springy.localScale.x);
    }

    [Fact]
    public void A_jump_peaks_about_its_height_above_the_line_and_lands_exactly()
    {
        using var engine = TweenFixtures.Start(1f / 60f);
        var t = TweenFixtures.NewTransform();
        var landings = new List<int>();
        var end = new Vector3(4f, 1f, -2f);
        var tween = t.JumpTo(end, 2f, 3, 1.5f, landings.Add).SetEase(Ease.Linear);
        var highest = float.MinValue;
        while (tween.IsActive())
        {
            engine.Step();
            // The ease is linear and x runs from 0 to 4, so x / 4 is the progress, and times the
            // end height of 1 it is the straight line's y. At x = 2 the line is at 0.5, so a y of
            // 2.5 counts as a height of 2.
            var line = t.position.x / 4f;
            highest = Math.Max(highest, t.position.y - line * 1f);
        }
        Assert.InRange(highest, 1.9f, 2.0001f);
        Assert.Equal(end.x, t.position.x);
        Assert.Equal(end.y, t.position.y);
        Assert.Equal(end.z, t.position.z);
        Assert.Equal(new[] { 1, 2, 3 }, landings);
    }

    [Fact]
    public void Rotations_take_the_short_way_unless_told_to_turn_beyond_360()
    {
        using var engine = TweenFixtures.Start();
        var shortWay = TweenFixtures.NewTransform("short");
        var spin = TweenFixtures.NewTransform("spin");
        var look = TweenFixtures.NewTransform("look");
        shortWay.localEulerAngles = new Vector3(0f, 0f, 358.8f);
        shortWay.LocalRotateTo(new Vector3(0f, 0f, 1.2f), 1f).SetEase(Ease.Linear);
        spin.LocalRotateTo(new Vector3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        look.LookAtTween(new Vector3(5f, 0f, 0f), 1f);
        engine.Step(2);
        // Halfway along the 2.4 degrees from 358.8 to 1.2 lies 0, whereas the long way round would
        // be at 180. DeltaAngle makes 0 and 360 compare as equal.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, shortWay.localEulerAngles.z), 3);
        // A full turn ends facing the way it began, so only the halfway angle shows that the spin
        // happened.
        Assert.Equal(180f, spin.localEulerAngles.y, 3);
        engine.Step(2);
        Assert.True(Vector3.Distance(Vector3.right, look.forward) < 1e-4f);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, spin.localEulerAngles.y), 3);
    }
}
