using System.Numerics;
using System.Security.Cryptography;

namespace Vendrix.Engine.Platform;

/// <summary>
/// xoshiro128** seeded through SplitMix64. The mixer matters: the game reseeds with consecutive integers before
/// single draws, and a seed that reached the state unmixed would make those first draws visibly patterned.
/// </summary>
public sealed class SeededRandomSource : IRandomSource
{
    uint _s0, _s1, _s2, _s3;

    public SeededRandomSource(int seed) => Seed(seed);

    SeededRandomSource() { }

    public static SeededRandomSource FromEntropy()
    {
        var source = new SeededRandomSource();
        source.SeedFromEntropy();
        return source;
    }

    public void Seed(int seed)
    {
        ulong mix = unchecked((ulong)(long)seed);
        ulong a = SplitMix64(ref mix), b = SplitMix64(ref mix);
        SetState((uint)(a >> 32), (uint)a, (uint)(b >> 32), (uint)b);
    }

    public void SeedFromEntropy()
    {
        Span<byte> bytes = stackalloc byte[16];
        RandomNumberGenerator.Fill(bytes);
        SetState(BitConverter.ToUInt32(bytes), BitConverter.ToUInt32(bytes[4..]), BitConverter.ToUInt32(bytes[8..]), BitConverter.ToUInt32(bytes[12..]));
    }

    public RandomState State
    {
        get => new(_s0, _s1, _s2, _s3);
        set => SetState(value.S0, value.S1, value.S2, value.S3);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    void SetState(uint s0, uint s1, uint s2, uint s3)
    {
        // All zeros is the one state the generator never leaves.
        if ((s0 | s1 | s2 | s3) == 0) s0 = 0x9E3779B9;
        (_s0, _s1, _s2, _s3) = (s0, s1, s2, s3);
    }

    static ulong SplitMix64(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
