/*
 * Provides the 3D vector used for points, directions and velocities, with products, projections,
 * angles, interpolation and a damped follow. Static methods and operators return new values, while
 * Normalize, Set, the indexer setter and the instance Scale modify the variable itself. Plane and
 * Quaternion rely on the guarantee that normalising a very short vector gives exact zero instead
 * of NaN. As in Vector2, == accepts a small difference while Equals and GetHashCode are exact.
 * Implicit conversions link it to Vector2, adding z = 0 one way and dropping z the other.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Vendrix.Engine.Mathematics;

/// <summary>
/// A point or direction in the left-handed world: +X right, +Y up, +Z forward.
/// Fields are public so a field-based serializer writes {"x":..,"y":..,"z":..}.
/// </summary>
// Fields only: the derived properties (normalized, magnitude) must never reach JSON.
[JsonObject(MemberSerialization.Fields)]
public struct Vector3 : IEquatable<Vector3>, IFormattable
{
    /// <summary>
    /// Minimum length for a usable direction: Normalize returns zero for anything not longer than
    /// this.
    /// </summary>
    public const float kEpsilon = 1e-5f;
    /// <summary>
    /// Lower limit for the product of two lengths in Angle, below which the angle is reported as 0.
    /// </summary>
    public const float kEpsilonNormalSqrt = 1e-15f;

    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>
    /// Places a 2D point on the z = 0 plane, the same result as the conversion from Vector2.
    /// </summary>
    public Vector3(float x, float y)
    {
        this.x = x;
        this.y = y;
        z = 0f;
    }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);
    public static Vector3 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2.");
            }
        }
    }

    /// <summary>
    /// Float arithmetic overflows to infinity for very large components, whereas magnitude squares
    /// in double and stays finite.
    /// </summary>
    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly float magnitude => (float)Math.Sqrt((double)x * x + (double)y * y + (double)z * z);

    /// <summary>Unit vector in the same direction; zero for vectors too short to have one.</summary>
    public readonly Vector3 normalized => Normalize(this);

    public void Normalize() => this = Normalize(this);

    public void Set(float newX, float newY, float newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    public static Vector3 Normalize(Vector3 value)
    {
        float mag = value.magnitude;
        // The strict comparison also sends a NaN length to zero, so a vector with a NaN component
        // normalises to zero.
        return mag > kEpsilon ? value / mag : zero;
    }

    public static float Magnitude(Vector3 v) => v.magnitude;
    public static float SqrMagnitude(Vector3 v) => v.sqrMagnitude;

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>
    /// The result is perpendicular to both inputs and its length is the area they span, so parallel
    /// inputs give zero. Cross(right, up) is forward, and swapping the arguments flips the sign,
    /// which matters wherever a normal's side counts.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// The same t drives each component without a limit, so values outside 0 to 1 continue along
    /// the line beyond a or b.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 delta = target - current;
        float sqr = delta.sqrMagnitude;
        // A target within reach is returned exactly, so repeated calls do settle on it. Checking
        // the sign of the step before squaring lets a negative step move away from the target.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta)) return target;
        float dist = (float)Math.Sqrt(sqr);
        return current + delta * (maxDistanceDelta / dist);
    }

    /// <summary>Unsigned angle in degrees between two directions, 0 when either is degenerate.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        // Multiplying in double keeps the product of two squared lengths from overflowing or
        // vanishing before the root is taken.
        double denom = Math.Sqrt((double)from.sqrMagnitude * to.sqrMagnitude);
        if (denom < kEpsilonNormalSqrt) return 0f;
        // The clamp protects Acos from a cosine that rounding has pushed beyond 1, as happens with
        // nearly parallel vectors.
        double dot = Math.Clamp(Dot(from, to) / denom, -1.0, 1.0);
        return (float)(Math.Acos(dot) * (180.0 / Math.PI));
    }

    /// <summary>Angle from <paramref name="from"/> to <paramref name="to"/>, signed by the turn about <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        // Only the sign is used, so axis needs no particular length. From right to up about
        // forward the cross product is forward, giving +90; about back the same turn gives -90. A
        // result of zero counts as positive.
        float s = Dot(axis, Cross(from, to));
        return s < 0f ? -angle : angle;
    }

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float sqr = vector.sqrMagnitude;
        // The square root is taken only when the vector is too long. An infinite maxLength never
        // triggers this, which SmoothDamp relies on to run without a speed limit.
        if (sqr > maxLength * maxLength)
        {
            float mag = (float)Math.Sqrt(sqr);
            return vector * (maxLength / mag);
        }
        return vector;
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public void Scale(Vector3 scale)
    {
        x *= scale.x;
        y *= scale.y;
        z *= scale.z;
    }

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sqr = onNormal.sqrMagnitude;
        // float.Epsilon is the smallest positive float, so this catches just a squared length of
        // exactly zero and avoids dividing by it.
        if (sqr < float.Epsilon) return zero;
        // Dividing by the squared length lets onNormal have any length: (3, 4, 0) on (2, 0, 0)
        // gives 6 / 4 = 1.5 and so (3, 0, 0).
        return onNormal * (Dot(vector, onNormal) / sqr);
    }

    /// <summary>
    /// What remains after removing the part along the normal. A zero normal projects to zero, so
    /// the vector then comes back unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    /// <summary>
    /// Subtracts the part along inNormal twice, which reverses it and leaves the rest alone. This
    /// holds for a normal of unit length.
    /// </summary>
    public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal) =>
        inDirection - inNormal * (2f * Dot(inNormal, inDirection));

    public static Vector3 Min(Vector3 a, Vector3 b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y), Math.Max(a.z, b.z));

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, Mathf.Infinity, Mathf.DefaultDeltaTime());

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Mathf.DefaultDeltaTime());

    /// <summary>Critically damped spring towards target; the speed limit applies to the whole vector.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // The floor keeps omega finite when smoothTime is zero or negative.
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A rational approximation of e to the power of -x, which stays between 0 and 1 for x >=
        // 0, so large time steps remain stable. With smoothTime 1 and deltaTime 0.1, x is 0.2 and
        // exp about 0.819.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        // target is overwritten below when the speed limit applies, but the overshoot test still
        // needs the real goal.
        Vector3 originalTo = target;
        // Shortening the offset to maxSpeed * smoothTime limits the speed. The spring then pulls
        // towards a nearer goal on the same line.
        Vector3 change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        target = current - change;
        Vector3 temp = (currentVelocity + change * omega) * deltaTime;
        // temp was built from the old velocity, so it must be computed before this line. Moving
        // from 0 to 10 at rest with the values above, temp is -2, the new velocity about 3.28 and
        // the output about 0.17.
        currentVelocity = (currentVelocity - temp * omega) * exp;
        Vector3 output = target + (change + temp) * exp;
        // A positive dot product means the output has passed the goal as seen from the start. It
        // is then placed on the goal and stopped, so the motion does not swing back.
        if (Dot(originalTo - current, output - originalTo) > 0f)
        {
            output = originalTo;
            currentVelocity = zero;
        }
        return output;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>Division by zero gives NaN components (an empty average stays NaN) and never throws.</summary>
    public static Vector3 operator /(Vector3 a, float d) =>
        d == 0f ? new Vector3(float.NaN, float.NaN, float.NaN) : new Vector3(a.x / d, a.y / d, a.z / d);

    /// <summary>
    /// Follows float rules per component, so a zero divisor gives infinity or NaN in that component
    /// alone.
    /// </summary>
    public static Vector3 operator /(Vector3 a, Vector3 b) => new(a.x / b.x, a.y / b.y, a.z / b.z);

    /// <summary>Approximate: true when the difference's squared length is below 1e-10.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < 1e-10f;
    /// <summary>
    /// Defined as the negation, so vectors holding NaN are always unequal here, even to themselves,
    /// while Equals accepts matching NaN components.
    /// </summary>
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>
    /// These two conversions let Vector2.SmoothDamp pass its arguments here and take the result
    /// back.
    /// </summary>
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);
    /// <summary>
    /// Drops z without a cast at the call site, so a Vector3 passed where a Vector2 is expected
    /// silently loses its depth.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    /// <summary>
    /// Exact comparison that GetHashCode agrees with; the tolerant == could not be paired with a
    /// hash, since nearly equal vectors hash differently.
    /// </summary>
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// A null format means two decimals and a null provider the invariant culture, so small
    /// components such as 0.001 print as 0.00 unless a finer format is passed.
    /// </summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format ??= "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, {z.ToString(format, formatProvider)})";
    }
}
