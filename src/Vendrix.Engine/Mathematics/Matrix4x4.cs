/*
 * Implements a 4x4 float transform with its translation in the fourth column. The indexers address
 * the sixteen fields as one column-major run, and the row, column, transpose, equality and hashing
 * code goes through them. TRS builds on Rotate, LookAt builds on TRS, and rotation and lossyScale
 * take such a matrix apart again using a shared convention for mirroring. Both determinant and
 * inverse rely on Cofactors, which works in double to limit rounding loss.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Newtonsoft.Json;

namespace Vendrix.Engine.Mathematics;

/// <summary>
/// A 4x4 matrix acting on column vectors (M * v). Fields are mRowColumn, stored column by column.
/// </summary>
[JsonObject(MemberSerialization.Fields)]
[StructLayout(LayoutKind.Sequential)]
public struct Matrix4x4 : IEquatable<Matrix4x4>, IFormattable
{
    /// <summary>
    /// Declaration order is part of the contract: the indexer steps through memory from m00, so
    /// index 4 must be m01 and index 12 must be m03. Reordering these fields or inserting another
    /// between them would make indexed access return the wrong elements.
    /// </summary>
    public float m00, m10, m20, m30;
    public float m01, m11, m21, m31;
    public float m02, m12, m22, m32;
    public float m03, m13, m23, m33;

    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x; m10 = column0.y; m20 = column0.z; m30 = column0.w;
        m01 = column1.x; m11 = column1.y; m21 = column1.z; m31 = column1.w;
        m02 = column2.x; m12 = column2.y; m22 = column2.z; m32 = column2.w;
        m03 = column3.x; m13 = column3.y; m23 = column3.z; m33 = column3.w;
    }

    /// <summary>
    /// The bottom-right element is 0 too, so this is not a usable affine transform; inverse returns
    /// it for singular input.
    /// </summary>
    public static Matrix4x4 zero => default;

    public static Matrix4x4 identity => new()
    {
        m00 = 1f,
        m11 = 1f,
        m22 = 1f,
        m33 = 1f,
    };

    /// <summary>Element by column-major index (row + column * 4).</summary>
    public float this[int index]
    {
        // The fields are laid out in index order (column by column), so an index is an offset from m00.
        readonly get
        {
            // The unsigned cast turns negative indexes into huge values, so one comparison covers
            // both ends. It must precede the Unsafe access, which does no bounds checking of its
            // own.
            if ((uint)index > 15) throw new IndexOutOfRangeException("Matrix4x4 index must be 0 to 15.");
            // AsRef drops the read-only qualifier so that Add can step in whole floats; nothing is
            // written through the reference.
            return Unsafe.Add(ref Unsafe.AsRef(in m00), index);
        }
        set
        {
            if ((uint)index > 15) throw new IndexOutOfRangeException("Matrix4x4 index must be 0 to 15.");
            Unsafe.Add(ref m00, index) = value;
        }
    }

    public float this[int row, int column]
    {
        readonly get => this[Index(row, column)];
        set => this[Index(row, column)] = value;
    }

    private static int Index(int row, int column)
    {
        // Row and column are checked separately because a bad pair can still form a valid flat
        // index: row 5, column 0 would give 5, which is m11.
        if ((uint)row > 3 || (uint)column > 3) throw new IndexOutOfRangeException("Matrix4x4 row and column must be 0 to 3.");
        // Row 1, column 3 gives 1 + 12 = 13, the index of m13.
        return row + column * 4;
    }

    public readonly Vector4 GetColumn(int index) =>
        new(this[0, index], this[1, index], this[2, index], this[3, index]);

    public readonly Vector4 GetRow(int index) =>
        new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);

    public void SetColumn(int index, Vector4 column)
    {
        this[0, index] = column.x;
        this[1, index] = column.y;
        this[2, index] = column.z;
        this[3, index] = column.w;
    }

    public void SetRow(int index, Vector4 row)
    {
        this[index, 0] = row.x;
        this[index, 1] = row.y;
        this[index, 2] = row.z;
        this[index, 3] = row.w;
    }

    /// <summary>
    /// Exact comparison, so a matrix multiplied by its own inverse may fail this through rounding.
    /// </summary>
    public readonly bool isIdentity => this == identity;

    public readonly Matrix4x4 transpose
    {
        get
        {
            Matrix4x4 t = default;
            for (int r = 0; r < 4; r++)
                for (int c = 0; c < 4; c++)
                    t[c, r] = this[r, c];
            return t;
        }
    }

    public readonly float determinant
    {
        get
        {
            Span<double> m = stackalloc double[16];
            for (int i = 0; i < 16; i++) m[i] = this[i];
            // Cofactors derives the determinant from the adjugate entries, so a scratch buffer is
            // needed even though its contents are dropped here.
            Span<double> inv = stackalloc double[16];
            return (float)Cofactors(m, inv);
        }
    }

    /// <summary>General inverse; a singular matrix gives the zero matrix.</summary>
    public readonly Matrix4x4 inverse
    {
        get
        {
            Span<double> m = stackalloc double[16];
            for (int i = 0; i < 16; i++) m[i] = this[i];
            Span<double> inv = stackalloc double[16];
            double det = Cofactors(m, inv);
            // The test is for exactly zero or NaN; a nearly singular matrix still goes through the
            // division and can give very large elements.
            if (det == 0.0 || double.IsNaN(det)) return zero;
            double s = 1.0 / det;
            Matrix4x4 result = default;
            // Adjugate divided by determinant, narrowed to float after the multiplication. For
            // Scale(2, 3, 4) the determinant is 24 and the first adjugate entry 12, giving 0.5.
            for (int i = 0; i < 16; i++) result[i] = (float)(inv[i] * s);
            return result;
        }
    }

    /// <summary>Rotation part of a TRS matrix (scale removed).</summary>
    public readonly Quaternion rotation
    {
        get
        {
            Vector3 x = new Vector3(m00, m10, m20).normalized;
            Vector3 y = new Vector3(m01, m11, m21).normalized;
            Vector3 z = new Vector3(m02, m12, m22).normalized;
            // A negative triple product means the columns form a mirrored basis, which no rotation
            // can represent. Flipping x restores a proper basis and matches the negative x that
            // lossyScale reports, so the two recombine: Scale(1, -1, 1) reads back as a half turn
            // about z with scale (-1, 1, 1).
            if (Vector3.Dot(Vector3.Cross(x, y), z) < 0f) x = -x;
            return Quaternion.FromBasis(x.x, x.y, x.z, y.x, y.y, y.z, z.x, z.y, z.z);
        }
    }

    /// <summary>Length of each basis column; a mirrored matrix reports a negative x.</summary>
    public readonly Vector3 lossyScale
    {
        get
        {
            Vector3 x = new(m00, m10, m20);
            Vector3 y = new(m01, m11, m21);
            Vector3 z = new(m02, m12, m22);
            float sx = x.magnitude;
            // The sign goes on x whichever axis was really mirrored, since the matrix alone cannot
            // tell them apart. Keep this in step with the flip in rotation.
            if (Vector3.Dot(Vector3.Cross(x, y), z) < 0f) sx = -sx;
            return new Vector3(sx, y.magnitude, z.magnitude);
        }
    }

    // Determinant and adjugate (column-major in and out) by cofactor expansion in double.
    private static double Cofactors(ReadOnlySpan<double> m, Span<double> inv)
    {
        // Entries are the signed 3x3 minors, already transposed, so scaling them by 1 /
        // determinant gives the inverse directly. Both spans need 16 elements and must not
        // overlap, because m is still read after inv has been partly written.
        inv[0] = m[5] * m[10] * m[15] - m[5] * m[11] * m[14] - m[9] * m[6] * m[15] + m[9] * m[7] * m[14] + m[13] * m[6] * m[11] - m[13] * m[7] * m[10];
        inv[4] = -m[4] * m[10] * m[15] + m[4] * m[11] * m[14] + m[8] * m[6] * m[15] - m[8] * m[7] * m[14] - m[12] * m[6] * m[11] + m[12] * m[7] * m[10];
        inv[8] = m[4] * m[9] * m[15] - m[4] * m[11] * m[13] - m[8] * m[5] * m[15] + m[8] * m[7] * m[13] + m[12] * m[5] * m[11] - m[12] * m[7] * m[9];
        inv[12] = -m[4] * m[9] * m[14] + m[4] * m[10] * m[13] + m[8] * m[5] * m[14] - m[8] * m[6] * m[13] - m[12] * m[5] * m[10] + m[12] * m[6] * m[9];
        inv[1] = -m[1] * m[10] * m[15] + m[1] * m[11] * m[14] + m[9] * m[2] * m[15] - m[9] * m[3] * m[14] - m[13] * m[2] * m[11] + m[13] * m[3] * m[10];
        inv[5] = m[0] * m[10] * m[15] - m[0] * m[11] * m[14] - m[8] * m[2] * m[15] + m[8] * m[3] * m[14] + m[12] * m[2] * m[11] - m[12] * m[3] * m[10];
        inv[9] = -m[0] * m[9] * m[15] + m[0] * m[11] * m[13] + m[8] * m[1] * m[15] - m[8] * m[3] * m[13] - m[12] * m[1] * m[11] + m[12] * m[3] * m[9];
        inv[13] = m[0] * m[9] * m[14] - m[0] * m[10] * m[13] - m[8] * m[1] * m[14] + m[8] * m[2] * m[13] + m[12] * m[1] * m[10] - m[12] * m[2] * m[9];
        inv[2] = m[1] * m[6] * m[15] - m[1] * m[7] * m[14] - m[5] * m[2] * m[15] + m[5] * m[3] * m[14] + m[13] * m[2] * m[7] - m[13] * m[3] * m[6];
        inv[6] = -m[0] * m[6] * m[15] + m[0] * m[7] * m[14] + m[4] * m[2] * m[15] - m[4] * m[3] * m[14] - m[12] * m[2] * m[7] + m[12] * m[3] * m[6];
        inv[10] = m[0] * m[5] * m[15] - m[0] * m[7] * m[13] - m[4] * m[1] * m[15] + m[4] * m[3] * m[13] + m[12] * m[1] * m[7] - m[12] * m[3] * m[5];
        inv[14] = -m[0] * m[5] * m[14] + m[0] * m[6] * m[13] + m[4] * m[1] * m[14] - m[4] * m[2] * m[13] - m[12] * m[1] * m[6] + m[12] * m[2] * m[5];
        inv[3] = -m[1] * m[6] * m[11] + m[1] * m[7] * m[10] + m[5] * m[2] * m[11] - m[5] * m[3] * m[10] - m[9] * m[2] * m[7] + m[9] * m[3] * m[6];
        inv[7] = m[0] * m[6] * m[11] - m[0] * m[7] * m[10] - m[4] * m[2] * m[11] + m[4] * m[3] * m[10] + m[8] * m[2] * m[7] - m[8] * m[3] * m[6];
        inv[11] = -m[0] * m[5] * m[11] + m[0] * m[7] * m[9] + m[4] * m[1] * m[11] - m[4] * m[3] * m[9] - m[8] * m[1] * m[7] + m[8] * m[3] * m[5];
        inv[15] = m[0] * m[5] * m[10] - m[0] * m[6] * m[9] - m[4] * m[1] * m[10] + m[4] * m[2] * m[9] + m[8] * m[1] * m[6] - m[8] * m[2] * m[5];
        // Row 0 of the adjugate times column 0 of the matrix equals the determinant, so the
        // entries above must be filled first.
        return m[0] * inv[0] + m[1] * inv[4] + m[2] * inv[8] + m[3] * inv[12];
    }

    /// <summary>Translation, then rotation, then scale: M * p = t + q * (s * p).</summary>
    public static Matrix4x4 TRS(Vector3 pos, Quaternion q, Vector3 s)
    {
        // Starts from the rotation, whose bottom row is already 0, 0, 0, 1.
        Matrix4x4 m = Rotate(q);
        // Scaling whole columns multiplies by the scale on the right, so it acts along the
        // object's own axes before rotation. Scaling rows instead would apply it after rotation
        // and shear turned objects.
        m.m00 *= s.x; m.m10 *= s.x; m.m20 *= s.x;
        m.m01 *= s.y; m.m11 *= s.y; m.m21 *= s.y;
        m.m02 *= s.z; m.m12 *= s.z; m.m22 *= s.z;
        // Written as given, so neither rotation nor scale affects the position.
        m.m03 = pos.x;
        m.m13 = pos.y;
        m.m23 = pos.z;
        return m;
    }

    public void SetTRS(Vector3 pos, Quaternion q, Vector3 s) => this = TRS(pos, q, s);

    public static Matrix4x4 Translate(Vector3 vector)
    {
        Matrix4x4 m = identity;
        m.m03 = vector.x;
        m.m13 = vector.y;
        m.m23 = vector.z;
        return m;
    }

    public static Matrix4x4 Scale(Vector3 vector)
    {
        Matrix4x4 m = default;
        m.m00 = vector.x;
        m.m11 = vector.y;
        m.m22 = vector.z;
        m.m33 = 1f;
        return m;
    }

    /// <summary>
    /// Expects a unit quaternion; it is not normalised here, and another length would distort the
    /// result instead of purely rotating.
    /// </summary>
    public static Matrix4x4 Rotate(Quaternion q)
    {
        double x = q.x, y = q.y, z = q.z, w = q.w;
        // Doubling one factor up front builds the 2 into the products below. For a quarter turn
        // about z, z and w are both √0.5, so zz and wz are 1; m00 becomes 0 and m10 becomes 1,
        // taking +X to +Y.
        double x2 = x * 2, y2 = y * 2, z2 = z * 2;
        double xx = x * x2, yy = y * y2, zz = z * z2;
        double xy = x * y2, xz = x * z2, yz = y * z2;
        double wx = w * x2, wy = w * y2, wz = w * z2;
        Matrix4x4 m = default;
        m.m00 = (float)(1.0 - (yy + zz)); m.m10 = (float)(xy + wz); m.m20 = (float)(xz - wy);
        m.m01 = (float)(xy - wz); m.m11 = (float)(1.0 - (xx + zz)); m.m21 = (float)(yz + wx);
        m.m02 = (float)(xz + wy); m.m12 = (float)(yz - wx); m.m22 = (float)(1.0 - (xx + yy));
        m.m33 = 1f;
        return m;
    }

    /// <summary>
    /// Perspective projection into clip space -1..1 on every axis, for a view space that looks down -Z
    /// (the camera flips the world's +Z forward into it). fov is vertical, in degrees.
    /// </summary>
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        // Multiplying by π / 360 halves the angle and converts it to radians in one step. A fov of
        // 90 gives tan 45° = 1, so f = 1.
        double f = 1.0 / Math.Tan(fov * (Math.PI / 360.0));
        // Negative for the usual zNear < zFar. The two must differ, since they divide the depth
        // terms.
        double depth = zNear - zFar;
        Matrix4x4 m = default;
        m.m00 = (float)(f / aspect);
        m.m11 = (float)f;
        m.m22 = (float)((zFar + zNear) / depth);
        m.m23 = (float)(2.0 * zFar * zNear / depth);
        // Makes clip w equal to -z, the distance in front of the viewer, so the later divide
        // shrinks far objects. With near 1 and far 3, m22 is -2 and m23 is -3: z = -1 gives -1 / 1
        // = -1 and z = -3 gives 3 / 3 = 1.
        m.m32 = -1f;
        return m;
    }

    /// <summary>Orthographic projection into clip space -1..1, view space looking down -Z.</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        Matrix4x4 m = identity;
        // Scale and offset together map each range to -1..1: left 0 and right 10 give m00 = 0.2
        // and m03 = -1, so 0 maps to -1 and 10 to 1. The limits of each pair must differ.
        m.m00 = 2f / (right - left);
        m.m11 = 2f / (top - bottom);
        // The minus sign turns the -Z view direction into growing depth, so z = -zNear lands on -1
        // and z = -zFar on 1.
        m.m22 = -2f / (zFar - zNear);
        m.m03 = -(right + left) / (right - left);
        m.m13 = -(top + bottom) / (top - bottom);
        m.m23 = -(zFar + zNear) / (zFar - zNear);
        return m;
    }

    /// <summary>Object-to-world matrix of an object at <paramref name="from"/> whose +Z faces <paramref name="to"/>.</summary>
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up) =>
        TRS(from, Quaternion.LookRotation(to - from, up), Vector3.one);

    /// <summary>
    /// Includes the projective divide, so it suits projection matrices. For an affine matrix w is 1
    /// and MultiplyPoint3x4 gives the same point with less work.
    /// </summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        float x = m00 * point.x + m01 * point.y + m02 * point.z + m03;
        float y = m10 * point.x + m11 * point.y + m12 * point.z + m13;
        float z = m20 * point.x + m21 * point.y + m22 * point.z + m23;
        float w = m30 * point.x + m31 * point.y + m32 * point.z + m33;
        return new Vector3(x, y, z) / w;
    }

    /// <summary>Affine transform of a point (no projective divide).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => new(
        m00 * point.x + m01 * point.y + m02 * point.z + m03,
        m10 * point.x + m11 * point.y + m12 * point.z + m13,
        m20 * point.x + m21 * point.y + m22 * point.z + m23);

    /// <summary>Transforms a direction: translation is ignored.</summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => new(
        m00 * vector.x + m01 * vector.y + m02 * vector.z,
        m10 * vector.x + m11 * vector.y + m12 * vector.z,
        m20 * vector.x + m21 * vector.y + m22 * vector.z);

    /// <summary>
    /// The right operand acts first: (a * b) * v equals a * (b * v) up to rounding, so a parent's
    /// matrix goes on the left of its child's.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
    {
        // Written out (row by column, terms summed left to right): the hot path of every world position.
        Matrix4x4 r;
        r.m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30;
        r.m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31;
        r.m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32;
        r.m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33;
        r.m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30;
        r.m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31;
        r.m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32;
        r.m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33;
        r.m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30;
        r.m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31;
        r.m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32;
        r.m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33;
        r.m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30;
        r.m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31;
        r.m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32;
        r.m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33;
        return r;
    }

    /// <summary>
    /// The caller's w decides the meaning: 1 includes the translation column and 0 ignores it. No
    /// divide is done, so projected results remain in clip space.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
        m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
        m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
        m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

    /// <summary>
    /// Exact, unlike the tolerant == on Color.
    /// </summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) => a.Equals(b);
    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !a.Equals(b);

    public readonly bool Equals(Matrix4x4 other)
    {
        for (int i = 0; i < 16; i++)
        {
            // float.Equals treats NaN as equal to NaN, so a matrix containing NaN still equals its
            // own copy.
            if (!this[i].Equals(other[i])) return false;
        }
        return true;
    }

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    public override readonly int GetHashCode()
    {
        var hash = new HashCode();
        // Covers the same sixteen elements that Equals compares; change the two together.
        for (int i = 0; i < 16; i++) hash.Add(this[i]);
        return hash.ToHashCode();
    }

    public override readonly string ToString() => ToString("F5", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format ??= "F5";
        formatProvider ??= CultureInfo.InvariantCulture;
        var lines = new string[4];
        for (int r = 0; r < 4; r++)
        {
            // Prints by row, the way a matrix is written, although storage runs by column.
            // Elements are separated by tabs, and the text ends with a newline.
            lines[r] = string.Join("\t", this[r, 0].ToString(format, formatProvider), this[r, 1].ToString(format, formatProvider),
                this[r, 2].ToString(format, formatProvider), this[r, 3].ToString(format, formatProvider));
        }
        return string.Join("\n", lines) + "\n";
    }
}
