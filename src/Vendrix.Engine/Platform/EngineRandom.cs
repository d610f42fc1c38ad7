using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Platform;

/// <summary>
/// The one shared random generator. Seeded from the operating system's entropy at start; <see cref="InitState"/>
/// (and <c>--seed N</c>) makes it repeatable. Main thread only.
/// </summary>
public static class EngineRandom
{
    /// <summary>Fractions are 24-bit steps over this many intervals, so 0 and 1 are both reachable.</summary>
    internal const float UnitSteps = 16777215f;

    static readonly SeededRandomSource Generator = SeededRandomSource.FromEntropy();
    static IRandomSource _source = Generator;

    public static void InitState(int seed) => Generator.Seed(seed);

    /// <summary>The generator's position; setting a saved one back replays the same draws.</summary>
    public static RandomState state
    {
        get => Generator.State;
        set => Generator.State = value;
    }

    /// <summary>Draws from <paramref name="source"/> instead of the generator (tests); null puts the generator back.</summary>
    public static void UseSource(IRandomSource? source) => _source = source ?? Generator;

    /// <summary>Back to the generator, freshly seeded from entropy.</summary>
    public static void Reset()
    {
        _source = Generator;
        Generator.SeedFromEntropy();
    }

    /// <summary>A fraction in [0, 1], both ends included.</summary>
    public static float value => Unit();

    /// <summary>min ≤ result &lt; max, uniformly; min itself when max ≤ min.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        uint span = (uint)((long)maxExclusive - minInclusive);
        // Multiply-and-shift with rejection of the short last interval: no modulo bias.
        ulong m = (ulong)_source.NextUInt() * span;
        if ((uint)m < span)
        {
            uint threshold = unchecked(0u - span) % span;
            while ((uint)m < threshold) m = (ulong)_source.NextUInt() * span;
        }
        return (int)(minInclusive + (long)(m >> 32));
    }

    /// <summary>A value between min and max, both included (either order).</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        float u = Unit();
        if (u >= 1f) return maxInclusive;
        double r = minInclusive + ((double)maxInclusive - minInclusive) * u;
        double lo = Math.Min(minInclusive, maxInclusive), hi = Math.Max(minInclusive, maxInclusive);
        return (float)Math.Clamp(r, lo, hi);
    }

    /// <summary>A point in the disc of radius 1, uniform over its area.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            double angle = 2 * Math.PI * Unit();
            double radius = Math.Sqrt(Unit());
            float x = (float)(radius * Math.Cos(angle)), y = (float)(radius * Math.Sin(angle));
            // Rounding to float may push a rim point a hair outside.
            if ((double)x * x + (double)y * y > 1) (x, y) = (x * 0.9999999f, y * 0.9999999f);
            return new Vector2(x, y);
        }
    }

    /// <summary>A point on the sphere of radius 1, uniform over its surface.</summary>
    public static Vector3 onUnitSphere
    {
        get
        {
            var (x, y, z) = SpherePoint();
            return new Vector3((float)x, (float)y, (float)z);
        }
    }

    /// <summary>A point in the ball of radius 1, uniform over its volume.</summary>
    public static Vector3 insideUnitSphere
    {
        get
        {
            var (x, y, z) = SpherePoint();
            double radius = Math.Cbrt(Unit());
            float fx = (float)(x * radius), fy = (float)(y * radius), fz = (float)(z * radius);
            if ((double)fx * fx + (double)fy * fy + (double)fz * fz > 1) (fx, fy, fz) = (fx * 0.9999999f, fy * 0.9999999f, fz * 0.9999999f);
            return new Vector3(fx, fy, fz);
        }
    }

    /// <summary>A rotation uniform over all orientations.</summary>
    public static Quaternion rotation
    {
        get
        {
            double u1 = Unit(), a = 2 * Math.PI * Unit(), b = 2 * Math.PI * Unit();
            double s = Math.Sqrt(1 - u1), t = Math.Sqrt(u1);
            return new Quaternion((float)(s * Math.Sin(a)), (float)(s * Math.Cos(a)), (float)(t * Math.Sin(b)), (float)(t * Math.Cos(b)));
        }
    }

    static float Unit() => (_source.NextUInt() >> 8) / UnitSteps;

    static (double X, double Y, double Z) SpherePoint()
    {
        double z = 2.0 * Unit() - 1.0;
        double angle = 2 * Math.PI * Unit();
        double r = Math.Sqrt(Math.Max(0, 1 - z * z));
        return (r * Math.Cos(angle), r * Math.Sin(angle), z);
    }
}
