/*
 * Pins down the scalar math helpers: rounding, interpolation, angle wrapping, damping, clamping
 * and powers of two. Tables of rows feed the theories, and single facts cover the special cases.
 * Exact equality is used where the result must be a particular float, and MathAssert where
 * rounding error is expected. The damping tests are the only stateful ones, because a local
 * velocity is passed by reference from one call to the next.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tests.Mathematics;

public class MathfTests
{
    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. The values 2.4999998 and
    /// 2.5000002 are the floats on either side of 2.5 and must round normally.
    /// </summary>
    public static TheoryData<float, int> RoundCases => new()
    {
        { 0.5f, 0 },
        { 1.5f, 2 },
        { 2.5f, 2 },
        { 3.5f, 4 },
        { -0.5f, 0 },
        { -1.5f, -2 },
        { -2.5f, -2 },
        { 2.4999998f, 2 },
        { 2.5000002f, 3 },
        { 4.6f, 5 },
        { -4.6f, -5 },
    };

    [Theory]
    [MemberData(nameof(RoundCases))]
    public void RoundToInt_rounds_halves_to_even(float value, int expected)
    {
        Assert.Equal(expected, Mathf.RoundToInt(value));
        // The rows at -0.5 pass whether Round returns 0 or negative zero, since the two compare
        // equal.
        Assert.Equal((float)expected, Mathf.Round(value));
    }

    /// <summary>
    /// The negative row separates flooring from truncation: -1.2 floors to -2, while a plain cast
    /// to int would give -1.
    /// </summary>
    public static TheoryData<float, int, int> FloorCeilCases => new()
    {
        { 1.7f, 1, 2 },
        { -1.2f, -2, -1 },
        { 3f, 3, 3 },
        { -0f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(FloorCeilCases))]
    public void FloorToInt_and_CeilToInt_go_towards_the_infinities(float value, int floor, int ceil)
    {
        Assert.Equal(floor, Mathf.FloorToInt(value));
        Assert.Equal(ceil, Mathf.CeilToInt(value));
    }

    [Fact]
    public void Lerp_clamps_t_but_LerpUnclamped_does_not()
    {
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 1.5f));
        Assert.Equal(0f, Mathf.Lerp(0f, 10f, -1f));
        Assert.Equal(15f, Mathf.LerpUnclamped(0f, 10f, 1.5f));
        Assert.Equal(0.25f, Mathf.InverseLerp(10f, 20f, 12.5f));
        Assert.Equal(1f, Mathf.InverseLerp(10f, 20f, 30f));
        // Equal ends would divide zero by zero; the expected answer is 0, not NaN.
        Assert.Equal(0f, Mathf.InverseLerp(5f, 5f, 5f));
    }

    [Fact]
    public void Constants_are_single_precision_values()
    {
        Assert.Equal(3.1415927f, Mathf.PI);
        MathAssert.Near(1f, 180f * Mathf.Deg2Rad / Mathf.PI, 1e-6f);
        MathAssert.Near(57.29578f, Mathf.Rad2Deg, 1e-4f);
    }

    /// <summary>
    /// Repeat stays in one period of the length, so -1 with length 3 gives 2. PingPong has a period
    /// of twice the length and runs back in the second half: 4 gives 6 - 4 = 2, and 370 with length
    /// 360 gives 720 - 370 = 350.
    /// </summary>
    public static TheoryData<float, float, float, float> RepeatPingPongCases => new()
    {
        // t, length, repeat, pingpong
        { 0f, 3f, 0f, 0f },
        { 2f, 3f, 2f, 2f },
        { 4f, 3f, 1f, 2f },
        { 7f, 3f, 1f, 1f },
        { -1f, 3f, 2f, 1f },
        { 370f, 360f, 10f, 350f },
    };

    [Theory]
    [MemberData(nameof(RepeatPingPongCases))]
    public void Repeat_wraps_and_PingPong_bounces(float t, float length, float repeat, float pingPong)
    {
        MathAssert.Near(repeat, Mathf.Repeat(t, length), 1e-5f);
        MathAssert.Near(pingPong, Mathf.PingPong(t, length), 1e-5f);
    }

    /// <summary>
    /// A half turn reports +180 rather than -180, and whole turns drop out first: 540 - 0 reduces
    /// to 180, and 90 - 1080 reduces to 90.
    /// </summary>
    public static TheoryData<float, float, float> DeltaAngleCases => new()
    {
        { 10f, 350f, -20f },
        { 350f, 10f, 20f },
        { 0f, 180f, 180f },
        { 0f, 540f, 180f },
        { 1080f, 90f, 90f },
        { -90f, 270f, 0f },
    };

    [Theory]
    [MemberData(nameof(DeltaAngleCases))]
    public void DeltaAngle_is_the_shortest_signed_turn(float current, float target, float expected)
    {
        MathAssert.Near(expected, Mathf.DeltaAngle(current, target), 1e-4f);
    }

    [Fact]
    public void Angle_helpers_go_the_short_way_round()
    {
        // Halfway along the 20 degree turn from 350 is 360, which the remainder brings back to 0.
        MathAssert.Near(0f, Mathf.LerpAngle(350f, 10f, 0.5f) % 360f, 1e-4f);
        MathAssert.Near(355f, Mathf.MoveTowardsAngle(350f, 10f, 5f), 1e-4f);
        // The step of 30 exceeds the 20 degrees left, so the result is the target as given, 10,
        // and not 370.
        MathAssert.Near(10f, Mathf.MoveTowardsAngle(350f, 10f, 30f), 1e-4f);
    }

    [Fact]
    public void MoveTowards_stops_at_the_target()
    {
        Assert.Equal(3f, Mathf.MoveTowards(1f, 5f, 2f));
        Assert.Equal(5f, Mathf.MoveTowards(4f, 5f, 2f));
        Assert.Equal(-1f, Mathf.MoveTowards(1f, -5f, 2f));
    }

    [Fact]
    public void Approximately_scales_with_magnitude()
    {
        // The allowed difference grows with the operands: 0.5 is accepted at a million, while
        // 0.0001 is refused at 1.
        Assert.True(Mathf.Approximately(1f, 1f + 5e-7f));
        Assert.False(Mathf.Approximately(1f, 1.0001f));
        Assert.True(Mathf.Approximately(1e6f, 1e6f + 0.5f));
        Assert.True(Mathf.Approximately(0f, 0f));
        // Against zero there is no magnitude to scale by, so even 1e-30 counts as different.
        Assert.False(Mathf.Approximately(0f, 1e-30f));
    }

    public static TheoryData<float, float, float> SmoothDampCases => new()
    {
        // from, to, smoothTime
        { 0f, 10f, 0.2f },
        { 10f, -3f, 0.2f },
        { 0f, 1f, 0.05f },
        { 5f, 5.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(SmoothDampCases))]
    public void SmoothDamp_converges_without_overshoot(float from, float to, float smoothTime)
    {
        float velocity = 0f, current = from;
        // Multiplying by the direction lets one inequality catch overshoot both ways. Going from
        // 10 to -3 the sign is -1, so the product starts at 13 and may fall to 0 but not below.
        float sign = Math.Sign(to - from);
        bool reached = false;
        // 600 frames of 1/60 second make 10 seconds, ten times the longest smooth time in the
        // table. The velocity must survive between frames for the motion to be continuous.
        for (int frame = 0; frame < 600; frame++)
        {
            current = Mathf.SmoothDamp(current, to, ref velocity, smoothTime, Mathf.Infinity, 1f / 60f);
            Assert.True((to - current) * sign >= 0f, $"overshot to {current} at frame {frame}");
            if (Math.Abs(to - current) < 0.01f) reached = true;
        }
        Assert.True(reached);
        MathAssert.Near(to, current, 1e-3f);
    }

    [Fact]
    public void SmoothDamp_respects_the_speed_limit()
    {
        float velocity = 0f, current = 0f;
        for (int i = 0; i < 10; i++)
        {
            float before = current;
            current = Mathf.SmoothDamp(current, 100f, ref velocity, 0.2f, 5f, 0.1f);
            // A limit of 5 units per second over 0.1 second allows 0.5 per call, plus a small
            // margin for rounding.
            Assert.True(current - before <= 5f * 0.1f + 1e-4f, $"step {current - before}");
        }
    }

    [Fact]
    public void SmoothDamp_with_a_large_step_lands_on_the_target_and_stops()
    {
        float velocity = 0f;
        float result = Mathf.SmoothDamp(0f, 1f, ref velocity, 0.01f, Mathf.Infinity, 1f);
        Assert.True(result <= 1f);
        // The one-second step is 100 times the smooth time. Reusing the velocity left by the first
        // call shows whether a leftover speed would carry the value past 1.
        float again = Mathf.SmoothDamp(result, 1f, ref velocity, 0.01f, Mathf.Infinity, 1f);
        Assert.True(again <= 1f);
    }

    [Fact]
    public void SmoothStep_eases_between_the_ends()
    {
        Assert.Equal(0f, Mathf.SmoothStep(0f, 10f, -1f));
        Assert.Equal(10f, Mathf.SmoothStep(0f, 10f, 2f));
        MathAssert.Near(5f, Mathf.SmoothStep(0f, 10f, 0.5f), 1e-5f);
        // The curve is t * t * (3 - 2t), so at 0.25 it gives 0.0625 * 2.5 = 0.15625.
        MathAssert.Near(0.15625f, Mathf.SmoothStep(0f, 1f, 0.25f), 1e-5f);
    }

    [Fact]
    public void Clamp_Sign_and_MinMax()
    {
        Assert.Equal(3, Mathf.Clamp(7, -1, 3));
        Assert.Equal(-1f, Mathf.Clamp(-7f, -1f, 3f));
        Assert.Equal(1f, Mathf.Clamp01(1.2f));
        // Zero counts as positive here, unlike Math.Sign, which returns 0.
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(-1f, Mathf.Sign(-0.1f));
        Assert.Equal(-2f, Mathf.Min(3f, -2f, 5f));
        Assert.Equal(5, Mathf.Max(3, -2, 5));
        // An empty array yields 0 instead of throwing.
        Assert.Equal(0, Mathf.Max(Array.Empty<int>()));
    }

    /// <summary>
    /// Ties go to the larger power: 3 lies midway between 2 and 4 and gives 4, and 6 gives 8.
    /// Otherwise the nearer one wins, as with 5, which is 1 from 4 and 3 from 8. Zero is not a
    /// power, yet its closest is 1.
    /// </summary>
    public static TheoryData<int, bool, int> PowerOfTwoCases => new()
    {
        { 1, true, 1 },
        { 2, true, 2 },
        { 3, false, 4 },
        { 5, false, 4 },
        { 6, false, 8 },
        { 100, false, 128 },
        { 64, true, 64 },
        { 0, false, 1 },
    };

    [Theory]
    [MemberData(nameof(PowerOfTwoCases))]
    public void Power_of_two_helpers(int value, bool isPower, int closest)
    {
        Assert.Equal(isPower, Mathf.IsPowerOfTwo(value));
        Assert.Equal(closest, Mathf.ClosestPowerOfTwo(value));
    }

    [Fact]
    public void Transcendentals_follow_double_precision_then_cast()
    {
        // The expected side also starts from the float 1.1f, widened to double; the double literal
        // 1.1 is a different number and could give another result.
        Assert.Equal((float)Math.Pow(1.1f, 3.0f), Mathf.Pow(1.1f, 3f));
        Assert.Equal((float)Math.Sqrt(2.0f), Mathf.Sqrt(2f));
        Assert.Equal((float)Math.Sin(0.5f), Mathf.Sin(0.5f));
        // The last argument asks for agreement to three decimal places, not a tolerance of 3.
        Assert.Equal(90f, Mathf.Atan2(1f, 0f) * Mathf.Rad2Deg, 3);
        Assert.True(float.IsNaN(Mathf.Sqrt(-1f)));
    }
}
