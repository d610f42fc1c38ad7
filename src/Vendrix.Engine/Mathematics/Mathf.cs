/*
 * Provides stateless float and int helpers for rounding, clamping, interpolation, angles,
 * smoothing and powers of two. The angle functions build on Repeat, which brings a difference into
 * one turn before the shorter direction is chosen. The SmoothDamp overloads end in the
 * six-argument one, and the shorter forms obtain their time step from the replaceable
 * DefaultDeltaTime delegate, the class's one piece of shared mutable state. Spring velocity lives
 * with the caller, in the ref argument.
 */
namespace Vendrix.Engine.Mathematics;

/// <summary>
/// Scalar helpers in single precision. Transcendentals compute in double and cast back so results
/// do not drift with the platform's float intrinsics.
/// </summary>
public static class Mathf
{
    public const float PI = 3.1415927f;
    public const float Deg2Rad = PI / 180f;
    public const float Rad2Deg = 180f / PI;
    /// <summary>
    /// The smallest positive float, not a rounding tolerance; use Approximately to compare computed
    /// values.
    /// </summary>
    public const float Epsilon = float.Epsilon;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;

    /// <summary>Frame delta used by SmoothDamp overloads that take no explicit delta; the time service replaces it.</summary>
    internal static Func<float> DefaultDeltaTime = () => 1f / 60f;

    public static float Sin(float f) => (float)Math.Sin(f);
    public static float Cos(float f) => (float)Math.Cos(f);
    public static float Tan(float f) => (float)Math.Tan(f);
    /// <summary>
    /// Inputs outside the domain return NaN instead of throwing, as with Asin(2) or Sqrt(-1).
    /// </summary>
    public static float Asin(float f) => (float)Math.Asin(f);
    public static float Acos(float f) => (float)Math.Acos(f);
    public static float Atan(float f) => (float)Math.Atan(f);
    public static float Atan2(float y, float x) => (float)Math.Atan2(y, x);
    public static float Sqrt(float f) => (float)Math.Sqrt(f);
    public static float Pow(float f, float p) => (float)Math.Pow(f, p);
    public static float Exp(float power) => (float)Math.Exp(power);
    public static float Log(float f) => (float)Math.Log(f);
    public static float Log(float f, float p) => (float)Math.Log(f, p);
    public static float Log10(float f) => (float)Math.Log10(f);

    public static float Abs(float f) => Math.Abs(f);
    /// <summary>
    /// Math.Abs throws OverflowException for int.MinValue, which has no positive counterpart.
    /// </summary>
    public static int Abs(int value) => Math.Abs(value);

    /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    /// <summary>
    /// When the comparison fails b is returned, so a NaN in a yields b, whereas Math.Min would
    /// return NaN.
    /// </summary>
    public static float Min(float a, float b) => a < b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;

    public static float Min(params float[] values)
    {
        // An empty list gives 0 instead of throwing, and so do the other array overloads.
        if (values.Length == 0) return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
        return m;
    }

    public static int Min(params int[] values)
    {
        if (values.Length == 0) return 0;
        int m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
        return m;
    }

    public static float Max(params float[] values)
    {
        if (values.Length == 0) return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
        return m;
    }

    public static int Max(params int[] values)
    {
        if (values.Length == 0) return 0;
        int m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
        return m;
    }

    // Nearest integer rounds halves to even, like Math.Round's default.
    public static float Round(float f) => (float)Math.Round(f);
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int RoundToInt(float f) => (int)Math.Round(f);
    public static float Floor(float f) => (float)Math.Floor(f);
    /// <summary>
    /// Rounds towards negative infinity, so -1.5 gives -2 where a plain cast would give -1.
    /// </summary>
    public static int FloorToInt(float f) => (int)Math.Floor(f);
    public static float Ceil(float f) => (float)Math.Ceiling(f);
    public static int CeilToInt(float f) => (int)Math.Ceiling(f);

    /// <summary>
    /// Does not throw when min exceeds max, unlike Math.Clamp, because the lower test simply wins
    /// first. NaN fails both tests and is returned unchanged.
    /// </summary>
    public static float Clamp(float value, float min, float max)
    {
        if (value < min) return min;
        if (value > max) return max;
        return value;
    }

    public static int Clamp(int value, int min, int max)
    {
        if (value < min) return min;
        if (value > max) return max;
        return value;
    }

    public static float Clamp01(float value)
    {
        if (value < 0f) return 0f;
        if (value > 1f) return 1f;
        return value;
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    public static float InverseLerp(float a, float b, float value)
    {
        // An empty range would divide by zero. Reversed ranges work: InverseLerp(10, 0, 4) is -6 /
        // -10 = 0.6.
        if (a == b) return 0f;
        return Clamp01((value - a) / (b - a));
    }

    public static float LerpAngle(float a, float b, float t)
    {
        // Takes the shorter way round: from 350 to 10 the delta is 20, so t = 0.5 gives 360. The
        // result is not wrapped.
        float delta = Repeat(b - a, 360f);
        if (delta > 180f) delta -= 360f;
        return a + delta * Clamp01(t);
    }

    /// <summary>
    /// The tolerance scales with the larger magnitude, so 1000 allows about 0.001. The tiny floor
    /// lets 0 match 0, which a strict comparison with a zero tolerance would reject.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), Epsilon * 8f);

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        // Returning the target exactly prevents stepping past it. A negative maxDelta fails this
        // test and moves away from the target.
        if (Math.Abs(target - current) <= maxDelta) return target;
        return current + Sign(target - current) * maxDelta;
    }

    /// <summary>Shortest signed difference from current to target in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        if (delta > 180f) delta -= 360f;
        return delta;
    }

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta) return target;
        // Aims at the equivalent of target nearest to current: 350 towards 10 with step 5 heads
        // for 370 and gives 355.
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Wraps t into [0, length).</summary>
    public static float Repeat(float t, float length) => Clamp(t - Floor(t / length) * length, 0f, length);

    public static float PingPong(float t, float length)
    {
        // Folds a double-length cycle into a triangle wave: length 3 and t = 4 give 3 - |4 - 3| =
        // 2.
        t = Repeat(t, length * 2f);
        return length - Math.Abs(t - length);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The curve 3t² - 2t³ has zero slope at both ends; t = 0.25 becomes 0.15625.
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, Infinity, DefaultDeltaTime());

    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, DefaultDeltaTime());

    /// <summary>Critically damped spring towards target; never overshoots it.</summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // The lower bound keeps omega finite when smoothTime is zero or negative.
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Rational approximation of e^-x, which stays between 0 and 1 for any non-negative time
        // step.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float originalTo = target;
        float maxChange = maxSpeed * smoothTime;
        // Limiting the remaining distance is what enforces maxSpeed. The target is then shifted to
        // match, so the real one is kept in originalTo for the overshoot check.
        change = Clamp(change, -maxChange, maxChange);
        target = current - change;
        float temp = (currentVelocity + omega * change) * deltaTime;
        // The caller must pass the same velocity variable on successive calls. From 0 to 10 with
        // smoothTime 1 and step 0.1, it becomes about 3.28 and the output about 0.17.
        currentVelocity = (currentVelocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the output has reached or crossed the real target from the side it started on;
        // it then snaps there and velocity becomes 0. The deltaTime test avoids 0 / 0.
        if (originalTo - current > 0f == output > originalTo)
        {
            output = originalTo;
            currentVelocity = deltaTime > 0f ? (output - originalTo) / deltaTime : 0f;
        }
        return output;
    }

    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // Re-expresses the target within half a turn of current, so 350 to 10 is smoothed as 350
        // to 370.
        target = current + DeltaAngle(current, target);
        return SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, deltaTime);
    }

    /// <summary>
    /// Clearing the lowest set bit leaves nothing for a power of two: 8 &amp; 7 is 0, but 6 &amp; 5
    /// is 4. The sign test excludes 0 and int.MinValue.
    /// </summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    public static int NextPowerOfTwo(int value)
    {
        if (value <= 1) return 1;
        // Decrementing first keeps exact powers unchanged. The shifts then fill every bit below
        // the highest: 5 becomes 4, then 7, then 8. Input must not exceed 2^30, the largest power
        // an int holds.
        value--;
        value |= value >> 1;
        value |= value >> 2;
        value |= value >> 4;
        value |= value >> 8;
        value |= value >> 16;
        return value + 1;
    }

    public static int ClosestPowerOfTwo(int value)
    {
        if (value <= 1) return 1;
        int next = NextPowerOfTwo(value);
        int prev = next >> 1;
        // Ties go up: 6 lies 2 from both 4 and 8 and gives 8, while 5 gives 4.
        return value - prev < next - value ? prev : next;
    }
}
