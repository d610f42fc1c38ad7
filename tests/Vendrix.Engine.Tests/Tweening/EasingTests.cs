/*
 * Checks the easing curves by calling Easing.Evaluate directly, and the default eases by watching
 * tweens move. The Halves table feeds one theory run per ease, and a separate test compares its
 * keys with the Ease enum, so an ease added without a row fails there. The mirror and overshoot
 * tests sample the curves between the ends. Only the last test starts an engine, since default
 * eases show in values after stepped time.
 */
using Vendrix.Engine.Tweening;

namespace Vendrix.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>Every ease with its value at one half, worked out by hand from the closed forms.</summary>
    public static TheoryData<Ease, float> Halves => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InSine, 0.29289322f },
        { Ease.OutSine, 0.70710678f },
        { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InQuart, 0.0625f },
        { Ease.OutQuart, 0.9375f },
        { Ease.InOutQuart, 0.5f },
        { Ease.InQuint, 0.03125f },
        { Ease.OutQuint, 0.96875f },
        { Ease.InOutQuint, 0.5f },
        { Ease.InExpo, 0.03125f },
        { Ease.OutExpo, 0.96875f },
        { Ease.InOutExpo, 0.5f },
        { Ease.InCirc, 0.1339746f },
        { Ease.OutCirc, 0.8660254f },
        { Ease.InOutCirc, 0.5f },
        { Ease.InBack, -0.0876975f },
        { Ease.OutBack, 1.0876975f },
        { Ease.InOutBack, 0.5f },
        { Ease.InElastic, -0.015625f },
        { Ease.OutElastic, 1.015625f },
        { Ease.InOutElastic, 0.5f },
        { Ease.InBounce, 0.234375f },
        { Ease.OutBounce, 0.765625f },
        { Ease.InOutBounce, 0.5f },
    };

    [Theory, MemberData(nameof(Halves))]
    public void Every_ease_is_exact_at_the_ends_and_on_its_known_value_at_one_half(Ease ease, float half)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 5);
    }

    [Fact]
    public void The_table_covers_every_ease()
    {
        var listed = Halves.Select(row => (Ease)row[0]).ToHashSet();
        Assert.Equal(Enum.GetValues<Ease>().ToHashSet(), listed);
    }

    /// <summary>
    /// Listed by hand: the coverage test reads Halves alone, so a new in-out ease must be added
    /// here too to get the mirror check.
    /// </summary>
    public static TheoryData<Ease> InOutEases => new()
    {
        Ease.InOutSine, Ease.InOutQuad, Ease.InOutCubic, Ease.InOutQuart, Ease.InOutQuint, Ease.InOutExpo,
        Ease.InOutCirc, Ease.InOutBack, Ease.InOutElastic, Ease.InOutBounce,
    };

    [Theory, MemberData(nameof(InOutEases))]
    public void In_out_eases_mirror_their_first_half_in_the_second(Ease ease)
    {
        // Mirroring means f(t) + f(1 - t) = 1: InOutQuad gives 0.08 at 0.2 and 0.92 at 0.8. Four
        // decimals leave room for float rounding.
        foreach (var t in new[] { 0.1f, 0.2f, 0.35f })
            Assert.Equal(1f, Easing.Evaluate(ease, t) + Easing.Evaluate(ease, 1f - t), 4);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Overshooting_eases_pass_one_inside_the_range(Ease ease)
    {
        // Samples 0.01 to 0.99, leaving out the ends because the curve is exactly 1 at t = 1.
        var peak = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(ease, i / 100f));
        Assert.True(peak > 1f, $"{ease} peaks at {peak}");
    }

    [Fact]
    public void New_tweens_ease_out_quad_and_sequences_run_linear()
    {
        using var engine = TweenFixtures.Start();
        float value = 0f, inner = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f);
        // The inner tween is set linear so that only the sequence's own ease could bend it: after
        // 0.5 of 1 second it reads 0.5, but an OutQuad sequence would put it at 0.75.
        new Sequence().Append(Tween.To(() => inner, v => inner = v, 1f, 1f).SetEase(Ease.Linear));
        Assert.Equal(Ease.OutQuad, Tween.DefaultEase);
        engine.Step(2);
        Assert.Equal(0.75f, value, 5);
        Assert.Equal(0.5f, inner, 5);
    }
}
