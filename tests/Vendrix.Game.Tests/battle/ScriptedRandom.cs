using Vendrix.Engine.Platform;

namespace Vendrix.Game.Tests.Battle;

/// <summary>
/// A random source that answers scripted fractions in order (0.5 once they run out) and counts every draw, so a
/// test sees a draw made where the rule makes none, or one missing.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    readonly Queue<double> _fractions = new();

    public int Draws { get; private set; }

    public static ScriptedRandom Install(params double[] fractions)
    {
        var source = new ScriptedRandom();
        foreach (var f in fractions) source._fractions.Enqueue(f);
        EngineRandom.UseSource(source);
        return source;
    }

    /// <summary>The fraction that makes an integer draw over <paramref name="span"/> values give index <paramref name="k"/>.</summary>
    public static double Index(int k, int span) => (k + 0.5) / span;

    public void Then(params double[] fractions)
    {
        foreach (var f in fractions) _fractions.Enqueue(f);
    }

    public uint NextUInt()
    {
        Draws++;
        if (Draws > 100_000) throw new InvalidOperationException("the code under test draws without end");
        var f = _fractions.Count > 0 ? _fractions.Dequeue() : 0.5;
        // The top 24 bits carry the fraction as the float draws read it; the low bits keep the integer draws'
        // rejection step from refusing a round value.
        return ((uint)Math.Round(Math.Clamp(f, 0, 1) * 16777215.0) << 8) | 0xFF;
    }
}
