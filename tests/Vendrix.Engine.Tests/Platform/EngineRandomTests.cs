/*
 * Checks the static random generator: its exact results at the ends of a range, its replay from a
 * seed or saved state, and how evenly it spreads. The generator is shared, so the constructor
 * seeds it before each test and Dispose resets it. Edge cases swap in a ScriptedRandomSource that
 * hands out chosen raw values, while the statistical tests use the seeded generator. Their seeds
 * are fixed, so a given generator passes or fails them the same way on each run.
 */
using Vendrix.Engine.Platform;

namespace Vendrix.Engine.Tests.Platform;

public class EngineRandomTests : IDisposable
{
    public EngineRandomTests() => EngineRandom.InitState(12345);

    /// <summary>
    /// Several tests leave a scripted source installed, so this reset is what keeps it from
    /// reaching the next test.
    /// </summary>
    public void Dispose() => EngineRandom.Reset();

    /// <summary>
    /// The pair int.MaxValue, int.MinValue guards against computing the width in 32 bits, where max
    /// - min wraps around to 1 and looks like a valid range.
    /// </summary>
    public static TheoryData<int, int> EmptyRanges => new() { { 5, 5 }, { 5, 3 }, { -3, -3 }, { -5, -10 }, { int.MaxValue, int.MinValue }, { 0, 0 } };

    [Theory, MemberData(nameof(EmptyRanges))]
    public void Range_with_max_not_above_min_returns_min_without_drawing(int min, int max)
    {
        var script = new ScriptedRandomSource(123456789u);
        EngineRandom.UseSource(script);
        Assert.Equal(min, EngineRandom.Range(min, max));
        // An empty range must leave the sequence where it was, so the script may not have been
        // asked for a value.
        Assert.Equal(0, script.Draws);
    }

    /// <summary>
    /// From int.MinValue to int.MaxValue the width is 4294967295, which does not fit in an int; the
    /// short ranges at either extreme test the offset from min.
    /// </summary>
    public static TheoryData<int, int> Ranges => new()
    {
        { 0, 10 }, { 1, 101 }, { 0, 1 }, { -5, -2 }, { -1, 1 }, { -10, 10 }, { 1000, 1003 },
        { int.MinValue, int.MaxValue }, { int.MinValue, int.MinValue + 2 }, { int.MaxValue - 2, int.MaxValue },
    };

    [Theory, MemberData(nameof(Ranges))]
    public void Range_stays_in_min_inclusive_max_exclusive_and_reaches_both_ends(int min, int max)
    {
        int lowest = int.MaxValue, highest = int.MinValue;
        for (int i = 0; i < 20_000; i++)
        {
            int r = EngineRandom.Range(min, max);
            Assert.InRange(r, min, max - 1);
            lowest = Math.Min(lowest, r);
            highest = Math.Max(highest, r);
        }
        // The width is taken as a long because it can overflow an int. The ends are checked just
        // for widths up to 100, where 20,000 draws are practically certain to hit both; in a huge
        // range they would almost surely be missed.
        if ((long)max - min <= 100)
        {
            Assert.Equal(min, lowest);
            Assert.Equal(max - 1, highest);
        }
    }

    [Fact]
    public void Range_of_the_extreme_bit_patterns_lands_on_the_ends()
    {
        // 0 itself falls in the rejected sliver below the first whole interval; 1 is the smallest accepted value.
        EngineRandom.UseSource(new ScriptedRandomSource(1u, uint.MaxValue));
        Assert.Equal(0, EngineRandom.Range(0, 10));
        Assert.Equal(9, EngineRandom.Range(0, 10));
        // The script holds two values but four are drawn, so it starts over: this call gets 1
        // again and the next gets uint.MaxValue.
        Assert.Equal(-7, EngineRandom.Range(-7, -2));
        Assert.Equal(-3, EngineRandom.Range(-7, -2));
    }

    /// <summary>
    /// Reversed bounds are valid for floats: 5 to 3 gives 5 at fraction 0 and 3 at fraction 1. The
    /// pair -1e30 and 1e-30 catches min + (max - min) * t, which rounds to 0 at t = 1 instead of
    /// returning max.
    /// </summary>
    public static TheoryData<float, float> FloatRanges => new()
    {
        { 0f, 1f }, { -3.5f, 7.25f }, { 0.1f, 0.3f }, { -1e30f, 1e-30f }, { 5f, 3f }, { 2f, 2f }, { -0.5f, 0.5f },
    };

    [Theory, MemberData(nameof(FloatRanges))]
    public void Float_range_returns_exactly_min_and_exactly_max_at_the_ends(float min, float max)
    {
        EngineRandom.UseSource(ScriptedRandomSource.FromFractions(0f, 1f, 0.5f));
        Assert.Equal(min, EngineRandom.Range(min, max));
        Assert.Equal(max, EngineRandom.Range(min, max));
        Assert.InRange(EngineRandom.Range(min, max), Math.Min(min, max), Math.Max(min, max));
    }

    [Fact]
    public void Value_reaches_exactly_0_and_exactly_1()
    {
        // The third value has just its low eight bits set and must still give 0, so those bits do
        // not reach the float.
        EngineRandom.UseSource(new ScriptedRandomSource(0u, uint.MaxValue, 0xFFu));
        Assert.Equal(0f, EngineRandom.value);
        Assert.Equal(1f, EngineRandom.value);
        Assert.Equal(0f, EngineRandom.value);
    }

    [Fact]
    public void Seeded_values_stay_within_0_and_1()
    {
        for (int i = 0; i < 20_000; i++) Assert.InRange(EngineRandom.value, 0f, 1f);
        for (int i = 0; i < 20_000; i++) Assert.InRange(EngineRandom.Range(-2f, 3f), -2f, 3f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_the_state_replays_it()
    {
        EngineRandom.InitState(42);
        var first = Draw(50);
        EngineRandom.InitState(42);
        Assert.Equal(first, Draw(50));

        EngineRandom.InitState(43);
        Assert.NotEqual(first, Draw(50));
        // Seed -42 must differ from 42, so the sign has to take part in the seeding.
        EngineRandom.InitState(-42);
        Assert.NotEqual(first, Draw(50));

        // The saved state must be a snapshot: the draws that follow move the generator on, and
        // restoring it has to replay the same twenty values.
        var saved = EngineRandom.state;
        var next = Draw(20);
        EngineRandom.Range(0, 5);
        EngineRandom.state = saved;
        Assert.Equal(next, Draw(20));
    }

    [Fact]
    public void A_scripted_source_is_used_until_it_is_removed_and_seeding_does_not_disturb_it()
    {
        EngineRandom.InitState(7);
        var expected = Draw(5);
        EngineRandom.InitState(7);
        EngineRandom.UseSource(new ScriptedRandomSource(uint.MaxValue));
        // Seeding while a script is installed must not displace it; the 9 below still comes from
        // the scripted uint.MaxValue.
        EngineRandom.InitState(99);
        Assert.Equal(9, EngineRandom.Range(0, 10));
        EngineRandom.UseSource(null);
        EngineRandom.InitState(7);
        Assert.Equal(expected, Draw(5));
    }

    // Chi-square with 9 degrees of freedom: 21.67 is the p = 0.01 bound.
    const double ChiSquare9At1Percent = 21.666;

    [Fact]
    public void First_draws_after_consecutive_seeds_are_uniform_over_0_to_9()
    {
        var counts = new int[10];
        // 10,000 seeds over ten values give an expected count of 1,000 each. Reseeding before each
        // draw tests the seeding step rather than the run of the sequence.
        for (int seed = 1000; seed <= 10999; seed++)
        {
            EngineRandom.InitState(seed);
            counts[EngineRandom.Range(0, 10)]++;
        }
        Assert.True(ChiSquare(counts) < ChiSquare9At1Percent, string.Join(",", counts));
    }

    [Fact]
    public void First_draws_after_consecutive_seeds_are_uniform_over_1_to_100()
    {
        var counts = new int[10];
        for (int seed = 1000; seed <= 10999; seed++)
        {
            EngineRandom.InitState(seed);
            // Folds 1 to 100 into ten equal buckets: 1 to 10 go to bucket 0, 11 to 20 to bucket 1,
            // and 91 to 100 to bucket 9.
            counts[(EngineRandom.Range(1, 101) - 1) / 10]++;
        }
        Assert.True(ChiSquare(counts) < ChiSquare9At1Percent, string.Join(",", counts));
    }

    [Fact]
    public void First_draws_are_uniform_in_every_window_of_consecutive_seeds_on_average()
    {
        // One window passes or fails by luck one time in a hundred; the mean over fifty windows says more.
        double total = 0;
        for (int w = 0; w < 50; w++)
        {
            var counts = new int[10];
            // The windows adjoin without gaps, from seed -200,000 for w = 0 up to 299,999 for w =
            // 49, so negative seeds are covered too.
            for (int seed = w * 10_000 - 200_000; seed < w * 10_000 - 190_000; seed++)
            {
                EngineRandom.InitState(seed);
                counts[EngineRandom.Range(0, 10)]++;
            }
            total += ChiSquare(counts);
        }
        // Chi-square with 9 degrees of freedom has mean 9 and variance 18. The mean of fifty has a
        // standard deviation of 0.6, so the bounds lie more than three deviations away on either
        // side.
        Assert.InRange(total / 50, 7.0, 11.0);
    }

    [Fact]
    public void First_draws_do_not_follow_the_seed()
    {
        // A weak seeding makes seed n and n+1 give equal or neighbouring first draws far more often than 1 in 10.
        int repeats = 0;
        EngineRandom.InitState(1000);
        int previous = EngineRandom.Range(0, 10);
        for (int seed = 1001; seed <= 10999; seed++)
        {
            EngineRandom.InitState(seed);
            int r = EngineRandom.Range(0, 10);
            if (r == previous) repeats++;
            previous = r;
        }
        // Of 9,999 comparisons about 1,000 should repeat by chance, with a standard deviation near
        // 30, so the margin of 150 is about five deviations.
        Assert.InRange(repeats, 850, 1150);
    }

    [Fact]
    public void Points_stay_within_their_circle_and_sphere_and_rotations_are_unit()
    {
        for (int i = 0; i < 20_000; i++)
        {
            // The inside checks have no tolerance, so a magnitude even slightly above 1 fails; the
            // surface points and rotations may be off by rounding.
            Assert.True(EngineRandom.insideUnitCircle.magnitude <= 1f);
            Assert.True(EngineRandom.insideUnitSphere.magnitude <= 1f);
            Assert.InRange(EngineRandom.onUnitSphere.magnitude, 0.9999f, 1.0001f);
            var q = EngineRandom.rotation;
            Assert.InRange(q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w, 0.9999f, 1.0001f);
        }
    }

    [Fact]
    public void Rim_points_from_the_extreme_draws_stay_inside()
    {
        foreach (var angle in new[] { 0f, 0.125f, 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 0.875f, 1f })
        {
            // The angle moves in eighths of the range while the other fractions are 1, which puts
            // the point on the rim, where rounding could push the magnitude past 1.
            EngineRandom.UseSource(ScriptedRandomSource.FromFractions(angle, 1f, 1f));
            Assert.True(EngineRandom.insideUnitCircle.magnitude <= 1f, "angle " + angle);
            EngineRandom.UseSource(ScriptedRandomSource.FromFractions(angle, angle, 1f));
            Assert.True(EngineRandom.insideUnitSphere.magnitude <= 1f, "angle " + angle);
        }
    }

    [Fact]
    public void Circle_points_cover_the_disc_evenly_by_area()
    {
        int inner = 0;
        const int n = 40_000;
        for (int i = 0; i < n; i++)
            if (EngineRandom.insideUnitCircle.magnitude < Math.Sqrt(0.5)) inner++;
        // Half the area lies within radius sqrt(1/2).
        Assert.InRange(inner, n / 2 - 600, n / 2 + 600);
    }

    /// <summary>
    /// Draws advance the shared generator. The wide range makes it very unlikely that two different
    /// sequences agree by accident.
    /// </summary>
    static int[] Draw(int n)
    {
        var values = new int[n];
        for (int i = 0; i < n; i++) values[i] = EngineRandom.Range(0, 1_000_000);
        return values;
    }

    /// <summary>
    /// Sums (count - expected)² / expected over the buckets. With 1,000 expected, one bucket at
    /// 1,010 and one at 990 add 0.1 each, giving 0.2.
    /// </summary>
    static double ChiSquare(int[] counts)
    {
        double expected = counts.Sum() / (double)counts.Length;
        return counts.Sum(c => (c - expected) * (c - expected) / expected);
    }
}
