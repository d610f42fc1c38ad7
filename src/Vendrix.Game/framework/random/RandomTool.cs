using Vendrix.Engine.Platform;

namespace Vendrix.Framework;

/// <summary>
/// Draws from the shared generator and re-seeds it from a rolling counter after every draw, so a series of
/// draws from a given counter value always repeats; direct draws elsewhere continue from the last seed set here.
/// </summary>
public static class RandomTool
{
    static int _seed = EngineRandom.Range(1000, 2000);

    /// <summary>The rolling counter (tests and the developer tools set it to replay a series).</summary>
    internal static int Seed
    {
        get => _seed;
        set => _seed = value;
    }

    /// <summary>
    /// Fixes this counter and <see cref="CommonFunction.Range(int, int)"/>'s from a launch seed, so a seeded run
    /// repeats its draws however the process came to it.
    /// </summary>
    public static void SeedCounters(int seed)
    {
        var spread = (int)((uint)seed % 1000u);
        _seed = 1000 + spread;
        CommonFunction.RangeSeed = 2000 + spread;
    }

    /// <summary>A fresh counter, as at the first use in a process (tests).</summary>
    internal static void ResetForTests() => _seed = EngineRandom.Range(1000, 2000);

    /// <summary>min included, max excluded; min when max is not above min.</summary>
    public static int Range(int min, int max)
    {
        var value = EngineRandom.Range(min, max);
        Reseed();
        return value;
    }

    /// <summary>Both ends included.</summary>
    public static float Range(float min, float max)
    {
        var value = EngineRandom.Range(min, max);
        Reseed();
        return value;
    }

    /// <summary>
    /// An index drawn by weights: r from 1 to totalDivisor + 1 falls in entry i when it is above the weights
    /// before i and at most those plus weight i; no match gives 0.
    /// </summary>
    public static int ReturnResultIndex(float[] chanceArr, int totalDivisor)
    {
        var r = Range(0f, totalDivisor) + 1f;
        var below = 0f;
        for (var i = 0; i < chanceArr.Length; i++)
        {
            var upTo = below + chanceArr[i];
            if (below < r && r <= upTo) return i;
            below = upTo;
        }
        return 0;
    }

    static void Reseed() => EngineRandom.InitState(_seed = NextSeed(_seed));

    internal static int NextSeed(int seed)
    {
        seed++;
        return seed == int.MaxValue ? 1000 : seed;
    }
}
