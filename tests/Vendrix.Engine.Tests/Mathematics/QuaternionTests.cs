/*
 * Fixes the rotation conventions: which way positive angles turn, the order in which Euler angles
 * apply, and how products compose. It then covers reading angles back, building rotations from
 * directions, and interpolating. Rotations are mostly compared through MathAssert.SameRotation,
 * because a quaternion and its negation describe the same turn and comparing components would
 * reject valid answers. Tables feed the theories, and the remaining tests each work on local
 * values.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tests.Mathematics;

public class QuaternionTests
{
    /// <summary>
    /// A positive yaw carries +z to +x and therefore +x to -z. The expected right vector is needed
    /// too, since forward alone would not reveal a roll.
    /// </summary>
    public static TheoryData<float, Vector3, Vector3> YawCases => new()
    {
        // yaw, expected forward, expected right
        { 90f, new Vector3(1, 0, 0), new Vector3(0, 0, -1) },
        { -90f, new Vector3(-1, 0, 0), new Vector3(0, 0, 1) },
        { 180f, new Vector3(0, 0, -1), new Vector3(-1, 0, 0) },
        { 0f, new Vector3(0, 0, 1), new Vector3(1, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(YawCases))]
    public void Yaw_turns_forward_towards_plus_x(float yaw, Vector3 forward, Vector3 right)
    {
        Quaternion q = Quaternion.Euler(0f, yaw, 0f);
        MathAssert.Near(forward, q * Vector3.forward);
        MathAssert.Near(right, q * Vector3.right);
        MathAssert.Near(Vector3.up, q * Vector3.up);
    }

    [Fact]
    public void Cross_of_up_and_forward_is_right()
    {
        Assert.Equal(Vector3.right, Vector3.Cross(Vector3.up, Vector3.forward));
    }

    [Fact]
    public void Rotating_x_about_up_by_90_gives_minus_z()
    {
        // What RotateAround(origin, up, 90) does to the point (1, 0, 0).
        MathAssert.Near(new Vector3(0, 0, -1), Quaternion.AngleAxis(90f, Vector3.up) * new Vector3(1, 0, 0));
    }

    [Fact]
    public void Positive_pitch_tips_forward_down_and_positive_roll_tips_right_up()
    {
        MathAssert.Near(new Vector3(0, -1, 0), Quaternion.Euler(90f, 0f, 0f) * Vector3.forward);
        MathAssert.Near(new Vector3(0, 1, 0), Quaternion.Euler(0f, 0f, 90f) * Vector3.right);
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        // The right factor acts first, so the 20 degree roll about z comes before the 30 degree
        // pitch and the 40 degree yaw. Euler takes the same angles in x, y, z order, which is not
        // the order of application.
        Quaternion expected = Quaternion.AngleAxis(40f, Vector3.up) * Quaternion.AngleAxis(30f, Vector3.right) * Quaternion.AngleAxis(20f, Vector3.forward);
        MathAssert.SameRotation(expected, Quaternion.Euler(30f, 40f, 20f));
    }

    [Fact]
    public void Negative_yaw_reads_back_in_0_to_360()
    {
        MathAssert.Near(270f, Quaternion.Euler(0f, -90f, 0f).eulerAngles.y, 1e-3f);
    }

    /// <summary>
    /// No row has a pitch of plus or minus 90, so the angles can be recovered one by one. Negative
    /// inputs gain a turn, as -30 becomes 330, and 720 drops to 0.
    /// </summary>
    public static TheoryData<Vector3, Vector3> EulerRoundTrips => new()
    {
        // input angles, expected read-back in [0, 360)
        { new Vector3(0, 0, 0), new Vector3(0, 0, 0) },
        { new Vector3(10, 20, 30), new Vector3(10, 20, 30) },
        { new Vector3(-30, -90, 0), new Vector3(330, 270, 0) },
        { new Vector3(45, 135, 270), new Vector3(45, 135, 270) },
        { new Vector3(0, 359, 0), new Vector3(0, 359, 0) },
        { new Vector3(0, 720, 0), new Vector3(0, 0, 0) },
        { new Vector3(80, 10, 5), new Vector3(80, 10, 5) },
        { new Vector3(300, 200, 100), new Vector3(300, 200, 100) },
        { new Vector3(0, -0.0001f, 0), new Vector3(0, 359.9999f, 0) },
    };

    [Theory]
    [MemberData(nameof(EulerRoundTrips))]
    public void Euler_round_trip_reads_back_normalised_angles(Vector3 input, Vector3 expected)
    {
        Vector3 back = Quaternion.Euler(input).eulerAngles;
        for (int i = 0; i < 3; i++)
        {
            Assert.InRange(back[i], 0f, 359.99999f);
            // Comparing modulo 360 accepts a read-back of 0 where 359.9999 is expected; a plain
            // difference would fail by almost a whole turn.
            MathAssert.SameAngle(expected[i], back[i], 2e-3f);
        }
        MathAssert.SameRotation(Quaternion.Euler(input), Quaternion.Euler(back));
    }

    [Fact]
    public void Euler_read_back_at_gimbal_lock_still_names_the_same_rotation()
    {
        Quaternion q = Quaternion.Euler(90f, 30f, 10f);
        // At a pitch of 90 the yaw and roll turn about the same line, so many angle triples name
        // one rotation. Only the rotation is compared, with a wider tolerance than the default.
        MathAssert.SameRotation(q, Quaternion.Euler(q.eulerAngles), 0.05f);
        q = Quaternion.Euler(-90f, 30f, 10f);
        MathAssert.SameRotation(q, Quaternion.Euler(q.eulerAngles), 0.05f);
    }

    /// <summary>
    /// The rows (0,1,0) and (0,-5,0) run along the up hint, where the cross product used to find a
    /// sideways axis vanishes. The last row uses a different hint.
    /// </summary>
    public static TheoryData<Vector3, Vector3> LookCases => new()
    {
        { new Vector3(1, 0, 0), Vector3.up },
        { new Vector3(-3, 0, 4), Vector3.up },
        { new Vector3(0, 0, -1), Vector3.up },
        { new Vector3(1, 2, 3), Vector3.up },
        { new Vector3(0, 1, 0), Vector3.up },
        { new Vector3(0, -5, 0), Vector3.up },
        { new Vector3(2, 0, 1), new Vector3(0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(LookCases))]
    public void LookRotation_points_forward_along_the_direction(Vector3 forward, Vector3 up)
    {
        Quaternion q = Quaternion.LookRotation(forward, up);
        // The table holds directions of various lengths, but a rotation keeps length, so the
        // expected vector is normalised.
        MathAssert.Near(forward.normalized, q * Vector3.forward);
        Vector3 newUp = q * Vector3.up;
        Assert.True(Vector3.Dot(newUp, forward) < 1e-4f, "up stays perpendicular to forward");
        // A hint parallel to the direction has no side to compare with, so the check is skipped
        // when the cross product is nearly zero.
        if (Vector3.Cross(up, forward).sqrMagnitude > 1e-6f)
        {
            Assert.True(Vector3.Dot(newUp, up) > 0f, "up stays on the same side as the hint");
        }
        // Round trip through Euler angles lands on the same rotation.
        MathAssert.SameRotation(q, Quaternion.Euler(q.eulerAngles));
    }

    [Fact]
    public void LookRotation_of_zero_is_identity()
    {
        // A zero vector has no heading, and the expected result is exactly the identity rather
        // than NaN.
        Assert.Equal(Quaternion.identity, Quaternion.LookRotation(Vector3.zero));
    }

    [Fact]
    public void LookRotation_of_a_direction_with_the_vertical_zeroed_is_a_pure_yaw()
    {
        Vector3 e = Quaternion.LookRotation(new Vector3(-1, 0, 0)).eulerAngles;
        MathAssert.Near(new Vector3(0, 270, 0), e, 1e-3f);
    }

    /// <summary>
    /// Up to down and right to left are half turns, where the cross product is zero and any
    /// perpendicular axis is valid. The last row differs only in length, so it must give no
    /// rotation.
    /// </summary>
    public static TheoryData<Vector3, Vector3> FromToCases => new()
    {
        { Vector3.forward, Vector3.right },
        { new Vector3(1, 2, 3), new Vector3(-2, 0.5f, 1) },
        { Vector3.up, Vector3.down },
        { Vector3.right, Vector3.left },
        { Vector3.forward, Vector3.forward * 3 },
    };

    [Theory]
    [MemberData(nameof(FromToCases))]
    public void FromToRotation_maps_one_direction_onto_the_other(Vector3 from, Vector3 to)
    {
        Quaternion q = Quaternion.FromToRotation(from, to);
        MathAssert.Near(to.normalized, (q * from).normalized);
        // Matching the angle between the inputs rules out extra twist about the target, which the
        // direction check alone would miss.
        MathAssert.Near(Vector3.Angle(from, to), Quaternion.Angle(Quaternion.identity, q), 0.01f);
    }

    [Fact]
    public void Product_applies_the_right_factor_first()
    {
        Quaternion yaw = Quaternion.Euler(0, 90, 0);
        Quaternion pitch = Quaternion.Euler(90, 0, 0);
        // Pitch first sends forward down; the yaw then leaves it down.
        MathAssert.Near(Vector3.down, (yaw * pitch) * Vector3.forward);
        // Yaw first sends forward to +x; pitching about x leaves it there.
        MathAssert.Near(Vector3.right, (pitch * yaw) * Vector3.forward);
    }

    [Fact]
    public void Inverse_undoes_the_rotation()
    {
        Quaternion q = Quaternion.Euler(12, 34, 56);
        Vector3 v = new(1, -2, 3);
        MathAssert.Near(v, Quaternion.Inverse(q) * (q * v));
        // This relies on the approximate quaternion equality, since the product carries rounding
        // error.
        Assert.True(q * Quaternion.Inverse(q) == Quaternion.identity);
    }

    [Fact]
    public void Slerp_and_Lerp_clamp_t_and_pass_through_the_middle()
    {
        Quaternion a = Quaternion.identity, b = Quaternion.Euler(0, 90, 0);
        MathAssert.SameRotation(Quaternion.Euler(0, 45, 0), Quaternion.Slerp(a, b, 0.5f));
        // At the midpoint a normalised linear blend agrees with the spherical one by symmetry, so
        // both can share the 45 degree answer; at other fractions they generally differ.
        MathAssert.SameRotation(Quaternion.Euler(0, 45, 0), Quaternion.Lerp(a, b, 0.5f));
        // Without clamping, a fraction of 2 would go on to 180 degrees instead of stopping at 90.
        MathAssert.SameRotation(b, Quaternion.Slerp(a, b, 2f));
        MathAssert.SameRotation(a, Quaternion.Lerp(a, b, -1f));
        MathAssert.SameRotation(Quaternion.Euler(0, 30, 0), Quaternion.SlerpUnclamped(a, b, 1f / 3f));
    }

    [Fact]
    public void Slerp_takes_the_short_way_for_a_negated_target()
    {
        Quaternion b = Quaternion.Euler(0, 90, 0);
        // Negating all four components keeps the rotation but puts it on the far side from the
        // identity. Blending without flipping the sign would go the 270 degree way round and reach
        // -135 at the middle, not 45.
        Quaternion negated = new(-b.x, -b.y, -b.z, -b.w);
        MathAssert.SameRotation(Quaternion.Euler(0, 45, 0), Quaternion.Slerp(Quaternion.identity, negated, 0.5f));
    }

    [Fact]
    public void RotateTowards_steps_by_at_most_the_limit()
    {
        Quaternion to = Quaternion.Euler(0, 90, 0);
        Quaternion step = Quaternion.RotateTowards(Quaternion.identity, to, 30f);
        MathAssert.Near(30f, Quaternion.Angle(Quaternion.identity, step), 0.01f);
        // The limit of 200 exceeds the 90 degrees available, so the step ends at the target
        // without passing it.
        MathAssert.SameRotation(to, Quaternion.RotateTowards(Quaternion.identity, to, 200f));
    }

    [Fact]
    public void Equality_is_approximate_and_Angle_ignores_sign()
    {
        Quaternion q = Quaternion.Euler(0, 10, 0);
        Quaternion nudged = Quaternion.Euler(0, 10.01f, 0);
        // Quaternions hold half angles, so their dot product is the cosine of half the difference.
        // For 0.01 degrees it is within about 4e-9 of 1, and for 1 degree it falls short by about
        // 4e-5; equality must separate the two.
        Assert.True(q == nudged);
        Assert.False(q == Quaternion.Euler(0, 11, 0));
        Assert.Equal(0f, Quaternion.Angle(q, new Quaternion(-q.x, -q.y, -q.z, -q.w)));
        MathAssert.Near(90f, Quaternion.Angle(Quaternion.identity, Quaternion.Euler(0, 90, 0)), 0.01f);
    }

    [Fact]
    public void AngleAxis_with_zero_axis_is_identity()
    {
        // A zero axis cannot be normalised, so the angle is ignored and the identity is expected.
        Assert.Equal(Quaternion.identity, Quaternion.AngleAxis(45f, Vector3.zero));
    }
}
