/*
 * Represents 3D rotations as four floats and builds them from Euler angles, an axis and angle, a
 * viewing direction or a pair of directions. Rotations are combined and applied to vectors with
 * the * operators, blended by Lerp, Slerp and RotateTowards, and read back through eulerAngles and
 * ToAngleAxis. Much of the maths assumes unit length, which the fields, the indexer and Set do not
 * enforce, so Normalize has to be called after raw writes. A quaternion and its negation describe
 * the same rotation, and the blending, Angle and ToAngleAxis code handles that explicitly.
 * Trigonometry and square roots run in double before the result is narrowed to float.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Vendrix.Engine.Mathematics;

/// <summary>
/// A rotation in the left-handed world. Angles are degrees; a positive angle about +Y turns +Z towards +X,
/// and Euler triples apply z, then x, then y.
/// </summary>
[JsonObject(MemberSerialization.Fields)]
public struct Quaternion : IEquatable<Quaternion>, IFormattable
{
    /// <summary>
    /// Tolerance on the dot product, not on an angle. A dot of 1 - 1e-6 corresponds to rotations
    /// about 0.16 degrees apart, so Angle reports anything closer as 0 and == treats it as equal.
    /// </summary>
    public const float kEpsilon = 1e-6f;

    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    /// <summary>
    /// Differs from default(Quaternion), whose components are all zero. Normalize turns that zero
    /// value into identity, while Inverse turns it into NaN.
    /// </summary>
    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new IndexOutOfRangeException("Quaternion index must be 0 to 3."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException("Quaternion index must be 0 to 3.");
            }
        }
    }

    /// <summary>Euler angles (z, then x, then y) read back with each component in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        readonly get => ToEuler(this);
        // The triple read back can differ from the one set, because ToEuler keeps x within 90
        // degrees of zero before wrapping. Setting (100, 0, 0) reads back as about (80, 180, 180),
        // which is the same rotation.
        set => this = Euler(value);
    }

    public readonly Quaternion normalized => Normalize(this);

    public void Normalize() => this = Normalize(this);

    public void Set(float newX, float newY, float newZ, float newW)
    {
        x = newX;
        y = newY;
        z = newZ;
        w = newW;
    }

    public void SetLookRotation(Vector3 view) => this = LookRotation(view);
    public void SetLookRotation(Vector3 view, Vector3 up) => this = LookRotation(view, up);
    public void SetFromToRotation(Vector3 fromDirection, Vector3 toDirection) => this = FromToRotation(fromDirection, toDirection);

    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        Quaternion q = Normalize(this);
        // Picking the sign with w >= 0 keeps the angle within 0 to 180. A 240 degree turn about +Y
        // has w = -0.5 and comes out as 120 degrees about -Y.
        if (q.w < 0f) q = new Quaternion(-q.x, -q.y, -q.z, -q.w);
        // s is the sine of half the angle, which is also the length of (x, y, z) in a unit
        // quaternion. Max guards the root against a w that rounding has pushed past 1.
        double s = Math.Sqrt(Math.Max(0.0, 1.0 - (double)q.w * q.w));
        angle = (float)(2.0 * Math.Acos(Math.Clamp((double)q.w, -1.0, 1.0)) * (180.0 / Math.PI));
        // Next to no rotation the axis is undefined and dividing by s would blow up, so +X is
        // returned as a usable unit axis.
        axis = s < 1e-6 ? Vector3.right : new Vector3((float)(q.x / s), (float)(q.y / s), (float)(q.z / s));
    }

    public static Quaternion Euler(float x, float y, float z)
    {
        // Converts degrees to radians and halves them in one factor, since a quaternion stores the
        // sine and cosine of half the angle. Euler(0, 90, 0) gives about (0, 0.7071, 0, 0.7071).
        const double half = Math.PI / 360.0;
        double sx = Math.Sin(x * half), cx = Math.Cos(x * half);
        double sy = Math.Sin(y * half), cy = Math.Cos(y * half);
        double sz = Math.Sin(z * half), cz = Math.Cos(z * half);
        // Product qy * qx * qz: z is applied first, then x, then y.
        return new Quaternion(
            (float)(cy * sx * cz + sy * cx * sz),
            (float)(sy * cx * cz - cy * sx * sz),
            (float)(cy * cx * sz - sy * sx * cz),
            (float)(cy * cx * cz + sy * sx * sz));
    }

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        double mag = Math.Sqrt((double)axis.x * axis.x + (double)axis.y * axis.y + (double)axis.z * axis.z);
        // An axis without a direction cannot define a turn, and the division by mag below needs a
        // non-zero length.
        if (mag < 1e-9) return identity;
        double half = angle * (Math.PI / 360.0);
        // Dividing by the axis length here lets callers pass an axis that is not normalised.
        double s = Math.Sin(half) / mag;
        return new Quaternion((float)(axis.x * s), (float)(axis.y * s), (float)(axis.z * s), (float)Math.Cos(half));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    /// <summary>
    /// Rotation whose +Z looks along <paramref name="forward"/> with +Y as close to <paramref name="upwards"/> as allowed.
    /// A zero forward gives identity; an up parallel to forward falls back to the shortest turn from +Z.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        double fx = forward.x, fy = forward.y, fz = forward.z;
        double fm = Math.Sqrt(fx * fx + fy * fy + fz * fz);
        // A forward this short has no reliable direction to divide out.
        if (fm < 1e-5) return identity;
        fx /= fm; fy /= fm; fz /= fm;

        // right = up x forward
        double rx = upwards.y * fz - upwards.z * fy;
        double ry = upwards.z * fx - upwards.x * fz;
        double rz = upwards.x * fy - upwards.y * fx;
        double rm = Math.Sqrt(rx * rx + ry * ry + rz * rz);
        // The cross product vanishes when upwards is parallel to forward, and also when upwards is
        // zero. Looking straight up with the default up vector lands here and gives a 90 degree
        // turn about -X.
        if (rm < 1e-6) return FromToRotation(Vector3.forward, new Vector3((float)fx, (float)fy, (float)fz));
        rx /= rm; ry /= rm; rz /= rm;

        // up = forward x right
        double ux = fy * rz - fz * ry;
        double uy = fz * rx - fx * rz;
        double uz = fx * ry - fy * rx;

        return FromBasis(rx, ry, rz, ux, uy, uz, fx, fy, fz);
    }

    /// <summary>Quaternion of the rotation matrix whose columns are the images of X, Y and Z.</summary>
    internal static Quaternion FromBasis(double m00, double m10, double m20, double m01, double m11, double m21, double m02, double m12, double m22)
    {
        // For a rotation matrix the trace equals 4w² - 1. The branches below use it and the
        // diagonal to find a component that is large enough to divide by, because the other three
        // are recovered by dividing by s, which is four times that component.
        double trace = m00 + m11 + m22;
        double qx, qy, qz, qw;
        if (trace > 0.0)
        {
            double s = Math.Sqrt(trace + 1.0) * 2.0;
            qw = 0.25 * s;
            qx = (m21 - m12) / s;
            qy = (m02 - m20) / s;
            qz = (m10 - m01) / s;
        }
        else if (m00 > m11 && m00 > m22)
        {
            // Here x is the largest of x, y and z, so it is taken from the diagonal and the others
            // from sums and differences of mirrored entries.
            double s = Math.Sqrt(1.0 + m00 - m11 - m22) * 2.0;
            qw = (m21 - m12) / s;
            qx = 0.25 * s;
            qy = (m01 + m10) / s;
            qz = (m02 + m20) / s;
        }
        else if (m11 > m22)
        {
            // A half turn about Y has the diagonal (-1, 1, -1) and trace -1, so it arrives here: s
            // is 4, qy is 1 and qw is 0.
            double s = Math.Sqrt(1.0 + m11 - m00 - m22) * 2.0;
            qw = (m02 - m20) / s;
            qx = (m01 + m10) / s;
            qy = 0.25 * s;
            qz = (m12 + m21) / s;
        }
        else
        {
            double s = Math.Sqrt(1.0 + m22 - m00 - m11) * 2.0;
            qw = (m10 - m01) / s;
            qx = (m02 + m20) / s;
            qy = (m12 + m21) / s;
            qz = 0.25 * s;
        }
        // Removes the rounding left over from the basis vectors, so the result has unit length
        // before narrowing to float.
        double n = Math.Sqrt(qx * qx + qy * qy + qz * qz + qw * qw);
        return new Quaternion((float)(qx / n), (float)(qy / n), (float)(qz / n), (float)(qw / n));
    }

    /// <summary>Shortest rotation taking one direction to another.</summary>
    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        Vector3 from = fromDirection.normalized;
        Vector3 to = toDirection.normalized;
        // Vector3.normalized returns exactly zero for vectors that are too short, so comparing
        // with 0 is enough to detect them.
        if (from.sqrMagnitude == 0f || to.sqrMagnitude == 0f) return identity;
        double d = (double)from.x * to.x + (double)from.y * to.y + (double)from.z * to.z;
        // Near opposite directions both the cross product and 1 + d approach zero, and normalising
        // them would amplify rounding, so the half turn is built separately.
        if (d < -0.999999)
        {
            // Opposite directions: any perpendicular axis will do.
            Vector3 axis = Vector3.Cross(Vector3.right, from);
            // When from lies along X the first cross product is zero, and +Y is then certain to be
            // perpendicular enough.
            if (axis.sqrMagnitude < 1e-6f) axis = Vector3.Cross(Vector3.up, from);
            return AngleAxis(180f, axis);
        }
        Vector3 c = Vector3.Cross(from, to);
        // The cross product has length sin(a) and this term is 1 + cos(a), whose ratio is tan(a /
        // 2). Normalising the four values therefore gives the half-angle quaternion without
        // trigonometry; at 90 degrees the lengths are 1 and 1, and n is the square root of 2.
        double qw = 1.0 + d;
        double n = Math.Sqrt((double)c.x * c.x + (double)c.y * c.y + (double)c.z * c.z + qw * qw);
        return new Quaternion((float)(c.x / n), (float)(c.y / n), (float)(c.z / n), (float)(qw / n));
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // Abs makes q and -q count as the same rotation, and Min keeps rounding from taking Acos
        // out of its domain. Both inputs are expected to be unit quaternions.
        float dot = Math.Min(Math.Abs(Dot(a, b)), 1f);
        return dot > 1f - kEpsilon ? 0f : (float)(Math.Acos(dot) * 2.0 * (180.0 / Math.PI));
    }

    public static Quaternion Inverse(Quaternion q)
    {
        // Dividing the conjugate by the squared length gives a true inverse for non-unit input as
        // well; for a unit quaternion only x, y and z change sign.
        float n = Dot(q, q);
        if (n == 0f) return new Quaternion(float.NaN, float.NaN, float.NaN, float.NaN);
        return new Quaternion(-q.x / n, -q.y / n, -q.z / n, q.w / n);
    }

    public static Quaternion Normalize(Quaternion q)
    {
        double n = Math.Sqrt((double)q.x * q.x + (double)q.y * q.y + (double)q.z * q.z + (double)q.w * q.w);
        if (n < Mathf.Epsilon) return identity;
        return new Quaternion((float)(q.x / n), (float)(q.y / n), (float)(q.z / n), (float)(q.w / n));
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Normalised linear blend along the shorter arc.</summary>
    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        // Negating b leaves its rotation unchanged but puts it on the same side as a, so the blend
        // takes the shorter way round.
        if (Dot(a, b) < 0f) b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        // A straight blend cuts inside the unit sphere, so the result is scaled back to unit
        // length. The turning speed is therefore not quite constant over t, unlike in
        // SlerpUnclamped.
        return Normalize(new Quaternion(
            a.x + (b.x - a.x) * t,
            a.y + (b.y - a.y) * t,
            a.z + (b.z - a.z) * t,
            a.w + (b.w - a.w) * t));
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        double dot = (double)a.x * b.x + (double)a.y * b.y + (double)a.z * b.z + (double)a.w * b.w;
        if (dot < 0.0)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
            dot = -dot;
        }
        // Close rotations, under about 3.6 degrees apart, make sin(theta) too small to divide by,
        // and there the linear blend is practically the same.
        if (dot > 0.9995) return LerpUnclamped(a, b, t);
        double theta = Math.Acos(Math.Min(dot, 1.0));
        double sin = Math.Sin(theta);
        // The weights move at constant angular speed. With theta at 60 degrees and t = 0.5 both
        // are sin 30 / sin 60, about 0.577.
        double wa = Math.Sin((1.0 - t) * theta) / sin;
        double wb = Math.Sin(t * theta) / sin;
        return Normalize(new Quaternion(
            (float)(a.x * wa + b.x * wb),
            (float)(a.y * wa + b.y * wb),
            (float)(a.z * wa + b.z * wb),
            (float)(a.w * wa + b.w * wb)));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        // Angle returns exactly 0 for nearly equal rotations; leaving here avoids dividing by it
        // and lands precisely on the target.
        if (angle == 0f) return to;
        // The step becomes a fraction of the remaining angle, so 30 degrees out of 90 gives t =
        // 1/3. Only the upper end is capped, which means a negative step turns away from the
        // target.
        return SlerpUnclamped(from, to, Math.Min(1f, maxDegreesDelta / angle));
    }

    private static Vector3 ToEuler(Quaternion q)
    {
        double x = q.x, y = q.y, z = q.z, w = q.w;
        double n = x * x + y * y + z * z + w * w;
        if (n == 0.0) return Vector3.zero;
        // Dividing by the squared length makes the matrix entries correct for quaternions that are
        // not of unit length.
        double s = 2.0 / n;
        // Rotation matrix entries needed for R = Ry * Rx * Rz.
        double m12 = s * (y * z - w * x);
        double m10 = s * (x * y + w * z);
        double m11 = 1.0 - s * (x * x + z * z);
        double m02 = s * (x * z + w * y);
        double m22 = 1.0 - s * (x * x + y * y);
        double ex, ey, ez;
        // In this rotation order m12 is -sin(x). Rounding can push it slightly past 1, where Asin
        // would return NaN.
        double sinX = Math.Clamp(-m12, -1.0, 1.0);
        ex = Math.Asin(sinX);
        if (Math.Abs(sinX) < 0.9999995)
        {
            // These entries are sin and cos of y, and below of z, all multiplied by cos(x). As x
            // lies within 90 degrees of zero that factor is positive and cancels in Atan2.
            ey = Math.Atan2(m02, m22);
            ez = Math.Atan2(m10, m11);
        }
        else
        {
            // Gimbal lock: y and z turn about the same axis; put it all in y.
            double m00 = 1.0 - s * (y * y + z * z);
            double m20 = s * (x * z - w * y);
            // With x at 90 degrees only the difference of y and z survives, so (90, 30, 10) reads
            // back as (90, 20, 0).
            ey = Math.Atan2(-m20, m00);
            ez = 0.0;
        }
        const double toDeg = 180.0 / Math.PI;
        return new Vector3(Wrap360(ex * toDeg), Wrap360(ey * toDeg), Wrap360(ez * toDeg));
    }

    /// <summary>
    /// The C# remainder keeps the sign of its left operand, so -30 stays -30 and needs 360 added to
    /// become 330. The final test also turns negative zero into plain zero.
    /// </summary>
    private static float Wrap360(double degrees)
    {
        double r = degrees % 360.0;
        if (r < 0.0) r += 360.0;
        float f = (float)r;
        // A tiny negative angle rounds up to 360 in float; read it back as 0.
        return f >= 360f || f == 0f ? 0f : f;
    }

    /// <summary>
    /// a * b applies b first and a second, and swapping the operands generally gives another
    /// rotation. The product is not renormalised, so long chains drift from unit length until
    /// Normalize is called.
    /// </summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v' = v + w*t + q.xyz x t, with t = 2 (q.xyz x v)
        float tx = 2f * (q.y * v.z - q.z * v.y);
        float ty = 2f * (q.z * v.x - q.x * v.z);
        float tz = 2f * (q.x * v.y - q.y * v.x);
        return new Vector3(
            v.x + q.w * tx + (q.y * tz - q.z * ty),
            v.y + q.w * ty + (q.z * tx - q.x * tz),
            v.z + q.w * tz + (q.x * ty - q.y * tx));
    }

    /// <summary>Approximate: true when the dot product exceeds 1 - 1e-6.</summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 1f - kEpsilon;
    /// <summary>
    /// q and -q compare as different here although Angle puts them 0 degrees apart. A NaN component
    /// makes == false and != true.
    /// </summary>
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    /// <summary>
    /// Exact comparison per component, where NaN equals NaN. GetHashCode follows this method rather
    /// than the tolerant ==, so hashed collections look up exact values.
    /// </summary>
    public readonly bool Equals(Quaternion other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => ToString("F5", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format ??= "F5";
        // A null provider means the invariant culture rather than the current one, so the decimal
        // separator stays a point on any machine.
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, {z.ToString(format, formatProvider)}, {w.ToString(format, formatProvider)})";
    }
}
