/*
 * Pins the numeric behaviour of the float and integer vector types: interpolation, normalising,
 * division, equality, angles, projection, damping, conversions, text and JSON. The tests build
 * their own values and share only two case tables; the text test also changes the thread's culture
 * and puts it back. Vectors compared through Assert.Equal must match exactly, because their Equals
 * is exact, so it serves where the float result has no rounding. MathAssert.Near takes a tolerance
 * where square roots or trigonometry leave small errors.
 */
using Newtonsoft.Json;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tests.Mathematics;

public class VectorTests
{
    [Fact]
    public void Lerp_clamps_t_but_LerpUnclamped_does_not()
    {
        Vector3 a = Vector3.zero, b = new(10, 0, -10);
        // Clamping limits t to 0..1, so 1.5 acts as 1 and gives b, and -0.5 acts as 0 and gives a.
        // Unclamped, 1.5 runs past b: 0 + 10 * 1.5 = 15.
        Assert.Equal(b, Vector3.Lerp(a, b, 1.5f));
        Assert.Equal(a, Vector3.Lerp(a, b, -0.5f));
        Assert.Equal(new Vector3(15, 0, -15), Vector3.LerpUnclamped(a, b, 1.5f));
        Assert.Equal(new Vector2(10, 10), Vector2.Lerp(Vector2.zero, new Vector2(10, 10), 3f));
    }

    [Fact]
    public void Normalized_of_a_tiny_vector_is_zero()
    {
        // Lengths of 1e-6 and 5e-6 must fall under the cut-off; dividing by them would instead
        // give a unit vector pointing wherever rounding noise points. Above it, (3, 0, 4) has
        // length 5 and gives (0.6, 0, 0.8).
        Assert.Equal(Vector3.zero, new Vector3(1e-6f, 0, 0).normalized);
        Assert.Equal(Vector2.zero, new Vector2(0, 5e-6f).normalized);
        MathAssert.Near(new Vector3(0.6f, 0, 0.8f), new Vector3(3, 0, 4).normalized, 1e-6f);
        var v = new Vector3(0, 2, 0);
        // Normalize changes v in place, unlike the normalized property, which returns a result.
        v.Normalize();
        Assert.Equal(Vector3.up, v);
    }

    [Fact]
    public void Division_by_zero_gives_nan_and_does_not_throw()
    {
        // An average over no items is a zero sum divided by a count of zero, and callers get NaN
        // instead of an exception.
        Vector3 averageOfNothing = Vector3.zero / 0;
        Assert.True(float.IsNaN(averageOfNothing.x) && float.IsNaN(averageOfNothing.y) && float.IsNaN(averageOfNothing.z));
        // Plain float division of 1 by 0 gives infinity, so this pins that the vector operator
        // yields NaN for non-zero components as well.
        Vector3 nonZero = new Vector3(1, 2, 3) / 0f;
        Assert.True(float.IsNaN(nonZero.x));
        // A NaN point is never "more than 5 away", so a distance check on it stays false.
        Assert.False(Vector3.Distance(averageOfNothing, Vector3.zero) > 5f);
        Assert.True(float.IsNaN((Vector2.one / 0f).y));
    }

    [Fact]
    public void Equality_operator_is_approximate_and_Equals_is_exact()
    {
        var a = new Vector3(1, 2, 3);
        // Floats near 3 are about 2.4e-7 apart, so adding 5e-6 gives a different value: Equals
        // sees the change while == lets it pass. A difference of 1e-3 is beyond the tolerance of
        // ==.
        var b = new Vector3(1, 2, 3 + 5e-6f);
        Assert.True(a == b);
        Assert.False(a.Equals(b));
        Assert.True(a != new Vector3(1, 2, 3.001f));
        Assert.True(new Vector2(1, 1) == new Vector2(1, 1 + 5e-6f));
    }

    [Fact]
    public void Cross_and_Dot_follow_the_world_axes()
    {
        // These two products fix the handedness: up x forward is right. Swapping the operands, or
        // using the opposite convention, would flip the sign.
        Assert.Equal(Vector3.right, Vector3.Cross(Vector3.up, Vector3.forward));
        Assert.Equal(Vector3.forward, Vector3.Cross(Vector3.right, Vector3.up));
        // 1 * 4 + 2 * 5 + 3 * 6 = 32.
        Assert.Equal(32f, Vector3.Dot(new Vector3(1, 2, 3), new Vector3(4, 5, 6)));
    }

    /// <summary>
    /// Covers perpendicular, opposite, diagonal and parallel pairs. A zero vector has no direction
    /// and must give 0 instead of NaN, and the last row shows that length does not affect the
    /// angle.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> AngleCases => new()
    {
        { Vector3.forward, Vector3.right, 90f },
        { Vector3.forward, Vector3.back, 180f },
        { new Vector3(1, 1, 0), Vector3.right, 45f },
        { Vector3.zero, Vector3.right, 0f },
        { new Vector3(2, 0, 0), new Vector3(5, 0, 0), 0f },
    };

    [Theory]
    [MemberData(nameof(AngleCases))]
    public void Angle_is_unsigned_degrees(Vector3 from, Vector3 to, float expected)
    {
        MathAssert.Near(expected, Vector3.Angle(from, to), 1e-3f);
    }

    [Fact]
    public void SignedAngle_is_positive_counter_clockwise_in_2d_and_about_the_axis_in_3d()
    {
        MathAssert.Near(90f, Vector2.SignedAngle(Vector2.right, Vector2.up), 1e-3f);
        MathAssert.Near(-90f, Vector2.SignedAngle(Vector2.up, Vector2.right), 1e-3f);
        // Positive yaw turns forward to right, so that angle is positive about up.
        MathAssert.Near(90f, Vector3.SignedAngle(Vector3.forward, Vector3.right, Vector3.up), 1e-3f);
    }

    [Fact]
    public void MoveTowards_and_ClampMagnitude_limit_the_length()
    {
        // A step of 2 from 0 stops at 2, but from 9 only 1 unit is left, so the result is the
        // target itself and not 11.
        Assert.Equal(new Vector3(0, 0, 2), Vector3.MoveTowards(Vector3.zero, new Vector3(0, 0, 10), 2f));
        Assert.Equal(new Vector3(0, 0, 10), Vector3.MoveTowards(new Vector3(0, 0, 9), new Vector3(0, 0, 10), 2f));
        // (3, 4, 0) has length 5, so limiting it to 2 scales it by 2 / 5 = 0.4. The next vector is
        // about 1.41 long, under the limit, and must come back unchanged.
        MathAssert.Near(new Vector3(3, 4, 0) * 0.4f, Vector3.ClampMagnitude(new Vector3(3, 4, 0), 2f));
        Assert.Equal(new Vector3(1, 1, 0), Vector3.ClampMagnitude(new Vector3(1, 1, 0), 2f));
        Assert.Equal(new Vector2(2, 0), Vector2.MoveTowards(Vector2.zero, new Vector2(5, 0), 2f));
    }

    [Fact]
    public void Project_Reflect_and_Scale()
    {
        // The dot product 10 over the squared length 25 gives 0.4, and 0.4 * 5 = 2, so the length
        // of the axis cancels out. ProjectOnPlane keeps what Project removes. A zero axis would
        // divide by zero, so it has to give zero.
        Assert.Equal(new Vector3(2, 0, 0), Vector3.Project(new Vector3(2, 3, 4), new Vector3(5, 0, 0)));
        Assert.Equal(new Vector3(0, 3, 4), Vector3.ProjectOnPlane(new Vector3(2, 3, 4), Vector3.right));
        Assert.Equal(Vector3.zero, Vector3.Project(new Vector3(2, 3, 4), Vector3.zero));
        // v - 2 * dot(v, n) * n with a dot product of -1 adds 2 to y, turning -1 into 1.
        Assert.Equal(new Vector3(1, 1, 0), Vector3.Reflect(new Vector3(1, -1, 0), Vector3.up));
        Assert.Equal(new Vector3(2, 6, 12), Vector3.Scale(new Vector3(1, 2, 3), new Vector3(2, 3, 4)));
        Assert.Equal(new Vector3(1, -2, 3), Vector3.Min(new Vector3(1, 5, 3), new Vector3(4, -2, 6)));
    }

    [Fact]
    public void Vector3_SmoothDamp_converges_without_overshoot()
    {
        Vector3 current = Vector3.zero, target = new(3, -4, 12), velocity = Vector3.zero;
        float lastDistance = float.MaxValue;
        for (int i = 0; i < 300; i++)
        {
            // The velocity must be the same variable on each call, since SmoothDamp reads and
            // updates it through ref. 300 steps of 1/60 s make 5 s, or 25 smoothing times, which
            // is ample to come within 0.01 of a target 13 units away.
            current = Vector3.SmoothDamp(current, target, ref velocity, 0.2f, Mathf.Infinity, 1f / 60f);
            float d = Vector3.Distance(current, target);
            Assert.True(d <= lastDistance + 1e-5f);
            // The vector still to go has a positive dot product with the target while current is
            // short of it, and a negative one once it has passed. The small slack absorbs rounding
            // at rest.
            Assert.True(Vector3.Dot(target - current, target) >= -1e-4f, "did not pass the target");
            lastDistance = d;
        }
        Assert.True(lastDistance < 0.01f);
    }

    [Fact]
    public void Indexer_and_implicit_conversions()
    {
        var v = new Vector3(1, 2, 3);
        v[2] = 9;
        Assert.Equal(9f, v.z);
        Assert.Throws<IndexOutOfRangeException>(() => v[3]);
        // Narrowing to two components drops z without a cast, so the way back gives z = 0 and not
        // the 9 set above.
        Vector2 flat = v;
        Assert.Equal(new Vector2(1, 2), flat);
        Vector3 back = flat;
        Assert.Equal(new Vector3(1, 2, 0), back);
        Vector2 fromInt = new Vector2Int(3, 5);
        Assert.Equal(new Vector2(3, 5), fromInt);
    }

    [Fact]
    public void Text_uses_the_invariant_culture()
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        try
        {
            // German text uses a decimal comma, so culture-sensitive formatting would print 2,50
            // and fail here.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("(1.00, 2.50, -3.00)", new Vector3(1, 2.5f, -3).ToString());
            Assert.Equal("(1.50, 2.00)", new Vector2(1.5f, 2).ToString());
            Assert.Equal("(3, 5)", new Vector2Int(3, 5).ToString());
            Assert.Equal("(3, 5, -7)", new Vector3Int(3, 5, -7).ToString());
        }
        finally
        {
            // Restored even when an assertion throws, because the thread may go on to run other
            // tests.
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Json_sees_only_the_fields()
    {
        // Computed members such as normalized and magnitude must stay out of the text, so the
        // exact string is compared.
        Assert.Equal("{\"x\":1.0,\"y\":2.0,\"z\":3.0}", JsonConvert.SerializeObject(new Vector3(1, 2, 3)));
        Assert.Equal("{\"x\":3,\"y\":5}", JsonConvert.SerializeObject(new Vector2Int(3, 5)));
        Assert.Equal(new Vector3(1, 2, 3), JsonConvert.DeserializeObject<Vector3>("{\"x\":1,\"y\":2,\"z\":3}"));
    }

    /// <summary>
    /// Exact halves round to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -2.5 gives -2. Floor
    /// and ceil go by sign and not towards zero, so -2.5 floors to -3 and -0.6 ceils to 0.
    /// </summary>
    public static TheoryData<Vector2, Vector2Int, Vector2Int, Vector2Int> IntRoundingCases => new()
    {
        // value, round, floor, ceil
        { new Vector2(2.5f, -2.5f), new Vector2Int(2, -2), new Vector2Int(2, -3), new Vector2Int(3, -2) },
        { new Vector2(3.5f, 0.4f), new Vector2Int(4, 0), new Vector2Int(3, 0), new Vector2Int(4, 1) },
        { new Vector2(-0.6f, 7f), new Vector2Int(-1, 7), new Vector2Int(-1, 7), new Vector2Int(0, 7) },
    };

    [Theory]
    [MemberData(nameof(IntRoundingCases))]
    public void Integer_vectors_round_floor_and_ceil_per_component(Vector2 value, Vector2Int round, Vector2Int floor, Vector2Int ceil)
    {
        Assert.Equal(round, Vector2Int.RoundToInt(value));
        Assert.Equal(floor, Vector2Int.FloorToInt(value));
        Assert.Equal(ceil, Vector2Int.CeilToInt(value));
        // The z of 0.5 is another exact half and rounds to the even 0.
        Vector3Int r3 = Vector3Int.RoundToInt(new Vector3(value.x, value.y, 0.5f));
        Assert.Equal(new Vector3Int(round.x, round.y, 0), r3);
    }

    [Fact]
    public void Integer_vector_arithmetic()
    {
        var a = new Vector2Int(3, 4);
        Assert.Equal(5f, a.magnitude);
        Assert.Equal(25, a.sqrMagnitude);
        Assert.Equal(new Vector2Int(4, 5), a + Vector2Int.one);
        Assert.Equal(new Vector2Int(6, 8), a * 2);
        // Integer division drops the fraction: 5 / 2 is 2.
        Assert.Equal(new Vector2Int(1, 2), new Vector2Int(3, 5) / 2);
        Assert.Equal(5f, Vector2Int.Distance(Vector2Int.zero, a));
        Assert.Equal(new Vector3Int(0, 0, 1), Vector3Int.forward);
        Assert.Equal(2f, Vector3Int.Distance(Vector3Int.zero, new Vector3Int(0, 0, 2)));
        Vector3 widened = new Vector3Int(1, 2, 3);
        Assert.Equal(new Vector3(1, 2, 3), widened);
    }
}
