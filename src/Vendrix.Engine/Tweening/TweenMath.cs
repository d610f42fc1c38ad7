/*
 * Supplies the arithmetic behind the tweens that Tween.To makes: one stateless struct per value
 * type, each implementing the same static interface. A ValueTween names its struct as a type
 * argument, as in ValueTween<float, FloatMath>, so calls bind to that struct and no instance is
 * needed. The vector and colour structs run FloatMath.Lerp on each component, so a change to it
 * reaches them too. Rotations do not pass through here; they have their own tween class.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Tweening;

/// <summary>The arithmetic a value tween needs for one value type, resolved at compile time (no boxing, no virtual calls).</summary>
internal interface ITweenMath<T> where T : struct
{
    /// <summary>Unclamped, so overshooting eases overshoot; exact at 0 and 1.</summary>
    static abstract T Lerp(T a, T b, float t);
    static abstract T Add(T a, T b);
    static abstract T Subtract(T a, T b);
    static abstract T Times(T a, int times);
    /// <summary>
    /// Rounds to whole numbers where the type supports it; a type with nothing to round returns its
    /// value unchanged.
    /// </summary>
    static abstract T Snap(T value);
}

internal struct FloatMath : ITweenMath<float>
{
    /// <summary>
    /// The two end tests matter because a + (b - a) can miss b in float: from 1e8 to 1 the
    /// difference rounds to -1e8, and the sum would give 0 instead of 1. Other t are not limited,
    /// so 0 to 10 at t = 1.1 gives 11.
    /// </summary>
    public static float Lerp(float a, float b, float t) => t == 0f ? a : t == 1f ? b : a + (b - a) * t;
    public static float Add(float a, float b) => a + b;
    public static float Subtract(float a, float b) => a - b;
    public static float Times(float a, int times) => a * times;
    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    public static float Snap(float value) => MathF.Round(value);
}

internal struct DoubleMath : ITweenMath<double>
{
    /// <summary>
    /// The value is double but t stays float, so the steps between the ends are only as fine as a
    /// float progress.
    /// </summary>
    public static double Lerp(double a, double b, float t) => t == 0f ? a : t == 1f ? b : a + (b - a) * t;
    public static double Add(double a, double b) => a + b;
    public static double Subtract(double a, double b) => a - b;
    public static double Times(double a, int times) => a * times;
    public static double Snap(double value) => Math.Round(value);
}

/// <summary>Integers round the eased value half to even, so they end exactly on the target.</summary>
internal struct IntMath : ITweenMath<int>
{
    /// <summary>
    /// Widening b to double before subtracting keeps a far-apart pair from overflowing int. From 0
    /// to 5 at t = 0.5 the 2.5 rounds to 2; from 0 to 3 the 1.5 also rounds to 2.
    /// </summary>
    public static int Lerp(int a, int b, float t) => t == 0f ? a : t == 1f ? b : (int)Math.Round(a + ((double)b - a) * t);
    public static int Add(int a, int b) => a + b;
    public static int Subtract(int a, int b) => a - b;
    public static int Times(int a, int times) => a * times;
    public static int Snap(int value) => value;
}

internal struct LongMath : ITweenMath<long>
{
    /// <summary>
    /// Double holds whole numbers exactly only up to 2^53, so in-between values beyond that are
    /// approximate; the end tests return a and b untouched.
    /// </summary>
    public static long Lerp(long a, long b, float t) => t == 0f ? a : t == 1f ? b : (long)Math.Round(a + ((double)b - a) * t);
    public static long Add(long a, long b) => a + b;
    public static long Subtract(long a, long b) => a - b;
    public static long Times(long a, int times) => a * times;
    public static long Snap(long value) => value;
}

internal struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t)
        => new(FloatMath.Lerp(a.x, b.x, t), FloatMath.Lerp(a.y, b.y, t));
    public static Vector2 Add(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 Subtract(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 Times(Vector2 a, int times) => new(a.x * times, a.y * times);
    public static Vector2 Snap(Vector2 v) => new(MathF.Round(v.x), MathF.Round(v.y));
}

internal struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t)
        => new(FloatMath.Lerp(a.x, b.x, t), FloatMath.Lerp(a.y, b.y, t), FloatMath.Lerp(a.z, b.z, t));
    public static Vector3 Add(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 Subtract(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 Times(Vector3 a, int times) => new(a.x * times, a.y * times, a.z * times);
    public static Vector3 Snap(Vector3 v) => new(MathF.Round(v.x), MathF.Round(v.y), MathF.Round(v.z));
}

internal struct Vector4Math : ITweenMath<Vector4>
{
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t)
        => new(FloatMath.Lerp(a.x, b.x, t), FloatMath.Lerp(a.y, b.y, t), FloatMath.Lerp(a.z, b.z, t), FloatMath.Lerp(a.w, b.w, t));
    public static Vector4 Add(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static Vector4 Subtract(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static Vector4 Times(Vector4 a, int times) => new(a.x * times, a.y * times, a.z * times, a.w * times);
    /// <summary>
    /// Components round independently: (0.5, 1.5, 2.5, 3.5) becomes (0, 2, 2, 4).
    /// </summary>
    public static Vector4 Snap(Vector4 v) => new(MathF.Round(v.x), MathF.Round(v.y), MathF.Round(v.z), MathF.Round(v.w));
}

/// <summary>Colours interpolate per channel, unclamped; snapping does not apply to them.</summary>
internal struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color a, Color b, float t)
        => new(FloatMath.Lerp(a.r, b.r, t), FloatMath.Lerp(a.g, b.g, t), FloatMath.Lerp(a.b, b.b, t), FloatMath.Lerp(a.a, b.a, t));
    public static Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    /// <summary>
    /// Alpha is treated like the other channels, so the difference of two opaque colours has alpha
    /// 0.
    /// </summary>
    public static Color Subtract(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public static Color Times(Color a, int times) => new(a.r * times, a.g * times, a.b * times, a.a * times);
    public static Color Snap(Color value) => value;
}
