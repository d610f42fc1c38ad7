/*
 * Provides 2D vector arithmetic, lengths, angles, interpolation and damped movement on a mutable
 * value type. Static methods and operators return new values, while Normalize, Set, the indexer
 * setter and the instance Scale change the variable they are called on. Lengths that are too small
 * are treated as having no direction, which yields zero rather than NaN in normalized and Angle.
 * Two notions of equality coexist: == is tolerant, whereas Equals and GetHashCode are exact.
 * SmoothDamp borrows the Vector3 implementation through the implicit conversions between the two
 * types.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Vendrix.Engine.Mathematics;

/// <summary>A 2D point or direction: +X right, +Y up.</summary>
[JsonObject(MemberSerialization.Fields)]
public struct Vector2 : IEquatable<Vector2>, IFormattable
{
    /// <summary>
    /// Length at or below which normalized gives up and returns zero.
    /// </summary>
    public const float kEpsilon = 1e-5f;
    /// <summary>
    /// Compared with the product of two lengths in Angle, not with a single length, which is why it
    /// is so much smaller than kEpsilon.
    /// </summary>
    public const float kEpsilonNormalSqrt = 1e-15f;

    public float x;
    public float y;

    public Vector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2 zero => new(0f, 0f);
    public static Vector2 one => new(1f, 1f);
    public static Vector2 up => new(0f, 1f);
    public static Vector2 down => new(0f, -1f);
    public static Vector2 left => new(-1f, 0f);
    public static Vector2 right => new(1f, 0f);
    /// <summary>
    /// Comparing this value with itself through == gives false, because infinity minus infinity is
    /// NaN; Equals gives true.
    /// </summary>
    public static Vector2 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);
    public static Vector2 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new IndexOutOfRangeException("Vector2 index must be 0 or 1."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                default: throw new IndexOutOfRangeException("Vector2 index must be 0 or 1.");
            }
        }
    }

    /// <summary>
    /// Computed in float, so it overflows to infinity for components beyond roughly 1.8e19. It
    /// avoids the square root and suits comparisons of lengths.
    /// </summary>
    public readonly float sqrMagnitude => x * x + y * y;
    /// <summary>
    /// Squares in double, so (1e20, 0) still has length 1e20 although its sqrMagnitude is infinite.
    /// </summary>
    public readonly float magnitude => (float)Math.Sqrt((double)x * x + (double)y * y);

    /// <summary>Unit vector in the same direction; zero for vectors too short to have one.</summary>
    public readonly Vector2 normalized
    {
        get
        {
            float mag = magnitude;
            return mag > kEpsilon ? this / mag : zero;
        }
    }

    public void Normalize() => this = normalized;

    public void Set(float newX, float newY)
    {
        x = newX;
        y = newY;
    }

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// t is not limited: 0 gives a, 2 overshoots b by the full distance, and at 1 rounding can
    /// leave the result a hair off b.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 delta = target - current;
        float sqr = delta.sqrMagnitude;
        // Returning target when it is within reach prevents overshoot, and the zero test prevents
        // a division by zero below. The sign is checked because squaring would hide it: a negative
        // step moves away from the target.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta)) return target;
        float dist = (float)Math.Sqrt(sqr);
        // From (0, 0) to (3, 4) with a step of 2, dist is 5 and the factor 0.4, giving (1.2, 1.6).
        return current + delta * (maxDistanceDelta / dist);
    }

    /// <summary>Unsigned angle in degrees, 0 when either vector is degenerate.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        // One square root of the product gives |from| * |to|. The cast comes first so the
        // multiplication itself happens in double.
        double denom = Math.Sqrt((double)from.sqrMagnitude * to.sqrMagnitude);
        if (denom < kEpsilonNormalSqrt) return 0f;
        // Rounding can leave the cosine just outside -1 to 1, where Acos would return NaN.
        double dot = Math.Clamp(Dot(from, to) / denom, -1.0, 1.0);
        return (float)(Math.Acos(dot) * (180.0 / Math.PI));
    }

    /// <summary>Angle in degrees, positive when turning counter-clockwise (from +X towards +Y).</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float angle = Angle(from, to);
        // The 2D cross product supplies the sign: from (1, 0) to (0, 1) it is 1, giving +90, and
        // the reverse gives -90. Zero, as for exactly opposite vectors, keeps the angle positive.
        return from.x * to.y - from.y * to.x < 0f ? -angle : angle;
    }

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        float sqr = vector.sqrMagnitude;
        // Comparing squares saves the root for vectors already short enough. It also drops the
        // sign of maxLength, which is expected to be zero or more.
        if (sqr > maxLength * maxLength)
        {
            float mag = (float)Math.Sqrt(sqr);
            return vector * (maxLength / mag);
        }
        return vector;
    }

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    public void Scale(Vector2 scale)
    {
        x *= scale.x;
        y *= scale.y;
    }

    /// <summary>
    /// inNormal must have unit length. (1, -1) against (0, 1) has a dot product of -1 and becomes
    /// (1, 1).
    /// </summary>
    public static Vector2 Reflect(Vector2 inDirection, Vector2 inNormal) =>
        inDirection - inNormal * (2f * Dot(inNormal, inDirection));

    /// <summary>
    /// Turns the vector 90 degrees counter-clockwise and keeps its length, so (1, 0) becomes (0,
    /// 1).
    /// </summary>
    public static Vector2 Perpendicular(Vector2 inDirection) => new(-inDirection.y, inDirection.x);

    public static Vector2 Min(Vector2 a, Vector2 b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));

    /// <summary>
    /// Runs without a speed limit and takes the time step from Mathf.DefaultDeltaTime. The caller
    /// must keep currentVelocity between calls, since it carries the motion from one step to the
    /// next.
    /// </summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, Mathf.Infinity, Mathf.DefaultDeltaTime());

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // A ref argument must match its type exactly, so the velocity travels through a Vector3
        // copy and is written back afterwards. All z values start at 0 and stay there, so the
        // speed limit acts on the 2D length.
        Vector3 v = currentVelocity;
        Vector3 result = Vector3.SmoothDamp(current, target, ref v, smoothTime, maxSpeed, deltaTime);
        currentVelocity = v;
        return result;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    /// <summary>Division by zero gives NaN components and never throws.</summary>
    public static Vector2 operator /(Vector2 a, float d) =>
        d == 0f ? new Vector2(float.NaN, float.NaN) : new Vector2(a.x / d, a.y / d);

    /// <summary>
    /// Plain float division per component: 1 / 0 gives infinity and 0 / 0 gives NaN, unlike the
    /// scalar operator, which makes both components NaN.
    /// </summary>
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);

    /// <summary>Approximate: true when the difference's squared length is below 1e-10.</summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).sqrMagnitude < 1e-10f;
    /// <summary>
    /// The tolerance makes equality non-transitive: points 0.8e-5 apart in a row are equal to their
    /// neighbours, but the first and third are not equal.
    /// </summary>
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Exact match per component, consistent with GetHashCode, so two vectors that are == can still
    /// be separate dictionary keys.
    /// </summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format ??= "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)})";
    }
}
