/*
 * Checks the 4x4 matrix against independent sources: quaternion and vector arithmetic for
 * transforms, hand-worked points for projections, and a written-out sum for the product. One table
 * of position, Euler angles, scale and point drives both the forward and the inverse theory, so a
 * new row must suit both. In particular its scale must have no zero component, because such a
 * matrix cannot be inverted. Transforms are compared with a tolerance, and storage and product
 * entries exactly.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tests.Mathematics;

public class MatrixTests
{
    /// <summary>
    /// In the first row the point scales to (2,0,0), a yaw of 90 turns it to (0,0,-2), and the
    /// translation gives (1,2,1). The third row mirrors x, which makes the determinant negative.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> TrsCases => new()
    {
        // position, euler, scale, point
        { new Vector3(1, 2, 3), new Vector3(0, 90, 0), new Vector3(2, 2, 2), new Vector3(1, 0, 0) },
        { new Vector3(-5, 0, 7), new Vector3(30, 45, 60), new Vector3(1, 2, 3), new Vector3(0.5f, -1, 2) },
        { Vector3.zero, new Vector3(0, 0, 90), new Vector3(-1, 1, 1), new Vector3(1, 1, 1) },
        { new Vector3(0, 10, 0), Vector3.zero, new Vector3(0.5f, 0.5f, 0.5f), new Vector3(4, 4, 4) },
    };

    [Theory]
    [MemberData(nameof(TrsCases))]
    public void TRS_scales_then_rotates_then_translates(Vector3 position, Vector3 euler, Vector3 scale, Vector3 point)
    {
        Quaternion rotation = Quaternion.Euler(euler);
        Matrix4x4 m = Matrix4x4.TRS(position, rotation, scale);
        Vector3 expected = position + rotation * Vector3.Scale(scale, point);
        MathAssert.Near(expected, m.MultiplyPoint3x4(point));
        MathAssert.Near(expected, m.MultiplyPoint(point));
        // MultiplyVector treats its input as a direction, so the expected value leaves out the
        // position.
        MathAssert.Near(rotation * Vector3.Scale(scale, point), m.MultiplyVector(point));
        // The same matrix built from its parts.
        Matrix4x4 composed = Matrix4x4.Translate(position) * Matrix4x4.Rotate(rotation) * Matrix4x4.Scale(scale);
        // The rightmost factor acts first, so this product must be written in the reverse of the
        // order in which the steps apply.
        MathAssert.Near(expected, composed.MultiplyPoint3x4(point));
    }

    [Theory]
    [MemberData(nameof(TrsCases))]
    public void Inverse_round_trips_points_and_gives_identity(Vector3 position, Vector3 euler, Vector3 scale, Vector3 point)
    {
        Matrix4x4 m = Matrix4x4.TRS(position, Quaternion.Euler(euler), scale);
        Matrix4x4 inv = m.inverse;
        MathAssert.Near(point, inv.MultiplyPoint3x4(m.MultiplyPoint3x4(point)));
        Matrix4x4 product = m * inv;
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                MathAssert.Near(r == c ? 1f : 0f, product[r, c], 1e-5f);
        // Rotation has determinant 1 and translation adds nothing, so only the scales remain: 1 *
        // 2 * 3 = 6 for the second row and -1 for the mirrored one.
        MathAssert.Near(scale.x * scale.y * scale.z, m.determinant, 1e-4f);
    }

    [Fact]
    public void Singular_matrix_inverts_to_zero()
    {
        // A zero y scale makes the determinant 0. The result is the zero matrix rather than an
        // exception or NaN entries, so callers can recognise it.
        Assert.Equal(Matrix4x4.zero, Matrix4x4.Scale(new Vector3(1, 0, 1)).inverse);
    }

    [Fact]
    public void Storage_is_column_major()
    {
        Matrix4x4 m = Matrix4x4.Translate(new Vector3(7, 8, 9));
        Assert.Equal(7f, m.m03);
        // The flat index is row + 4 * column, so row 0 of column 3 is 12. The translation
        // therefore fills the last column, and transposing moves it to the bottom row.
        Assert.Equal(7f, m[12]);
        Assert.Equal(7f, m[0, 3]);
        Assert.Equal(new Vector4(7, 8, 9, 1), m.GetColumn(3));
        Assert.Equal(new Vector4(1, 0, 0, 7), m.GetRow(0));
        Assert.Equal(7f, m.transpose.m30);
    }

    /// <summary>Sixteen unrelated entries, so a term taken from the wrong row or column shows.</summary>
    static Matrix4x4 Scrambled(float seed)
    {
        Matrix4x4 m = default;
        for (int i = 0; i < 16; i++) m[i] = MathF.Sin(seed * (i + 1)) * (i + 2);
        return m;
    }

    [Fact]
    public void A_product_is_each_row_times_each_column_summed_from_the_left()
    {
        Matrix4x4 a = Scrambled(1.3f), b = Scrambled(-0.7f);
        Matrix4x4 p = a * b;
        // The comparison has no tolerance. Float addition depends on order, so adding the four
        // terms in another sequence could change the last bit and fail.
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.Equal(a[r, 0] * b[0, c] + a[r, 1] * b[1, c] + a[r, 2] * b[2, c] + a[r, 3] * b[3, c], p[r, c]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(16)]
    public void An_index_off_the_matrix_is_refused(int index)
    {
        Matrix4x4 m = Matrix4x4.identity;
        Assert.Throws<IndexOutOfRangeException>(() => m[index]);
        Assert.Throws<IndexOutOfRangeException>(() => m[index] = 1f);
        // The two-index form must check the row itself. Row 4 of column 0 would work out to flat
        // index 4, which is a valid entry, so a check on the flat index alone would let it
        // through.
        Assert.Throws<IndexOutOfRangeException>(() => m[index < 0 ? -1 : 4, 0]);
        // The refused write must leave the matrix as it was.
        Assert.Equal(Matrix4x4.identity, m);
    }

    [Fact]
    public void Rotation_and_scale_are_recovered_from_a_TRS_matrix()
    {
        Quaternion q = Quaternion.Euler(10, 20, 30);
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(1, 2, 3), q, new Vector3(2, 3, 4));
        MathAssert.SameRotation(q, m.rotation);
        MathAssert.Near(new Vector3(2, 3, 4), m.lossyScale);
    }

    [Fact]
    public void LookAt_places_an_object_facing_the_target()
    {
        Matrix4x4 m = Matrix4x4.LookAt(new Vector3(0, 0, -10), Vector3.zero, Vector3.up);
        MathAssert.Near(new Vector3(0, 0, -10), m.MultiplyPoint3x4(Vector3.zero));
        MathAssert.Near(Vector3.forward, m.MultiplyVector(Vector3.forward));
        // The object's own forward axis must turn to +x, where the target lies, while the earlier
        // case needs no turn at all.
        Matrix4x4 side = Matrix4x4.LookAt(Vector3.zero, new Vector3(5, 0, 0), Vector3.up);
        MathAssert.Near(Vector3.right, side.MultiplyVector(Vector3.forward));
    }

    [Fact]
    public void Perspective_maps_the_near_and_far_planes_to_minus_one_and_one()
    {
        Matrix4x4 p = Matrix4x4.Perspective(60f, 16f / 9f, 0.3f, 1000f);
        // The view looks along negative z, so points in front have a negative z. MultiplyPoint
        // also divides by w, without which the depth would not fall in -1 to 1.
        MathAssert.Near(-1f, p.MultiplyPoint(new Vector3(0, 0, -0.3f)).z, 1e-4f);
        MathAssert.Near(1f, p.MultiplyPoint(new Vector3(0, 0, -1000f)).z, 1e-3f);
        // The top edge of the 60 degree frustum at distance 1 is tan(30).
        MathAssert.Near(1f, p.MultiplyPoint(new Vector3(0, Mathf.Tan(30f * Mathf.Deg2Rad), -1f)).y, 1e-4f);
    }

    [Fact]
    public void Ortho_maps_the_box_to_the_unit_cube()
    {
        Matrix4x4 o = Matrix4x4.Ortho(-4, 4, -2, 2, 0.1f, 100f);
        // This is the right, top, near corner; the next line takes the opposite one, so the two
        // together fix the scale and offset of all three axes.
        MathAssert.Near(new Vector3(1, 1, -1), o.MultiplyPoint(new Vector3(4, 2, -0.1f)), 1e-4f);
        MathAssert.Near(new Vector3(-1, -1, 1), o.MultiplyPoint(new Vector3(-4, -2, -100f)), 1e-4f);
    }

    [Fact]
    public void Identity_is_identity()
    {
        Assert.True(Matrix4x4.identity.isIdentity);
        Assert.Equal(Matrix4x4.identity, Matrix4x4.TRS(Vector3.zero, Quaternion.identity, Vector3.one));
        Assert.Equal(new Vector4(1, 2, 3, 1), Matrix4x4.identity * new Vector4(1, 2, 3, 1));
    }
}
