namespace Vendrix.Engine.Platform;

/// <summary>Hands out the given values in order, starting over at the end. For tests.</summary>
public sealed class ScriptedRandomSource : IRandomSource
{
    readonly uint[] _values;
    int _next;

    public ScriptedRandomSource(params uint[] values)
    {
        if (values.Length == 0) throw new ArgumentException("a scripted source needs at least one value", nameof(values));
        _values = values;
    }

    /// <summary>Values that make <see cref="EngineRandom.value"/> return these fractions (0 and 1 exactly included).</summary>
    public static ScriptedRandomSource FromFractions(params float[] fractions) =>
        new(Array.ConvertAll(fractions, f => (uint)MathF.Round(Math.Clamp(f, 0f, 1f) * EngineRandom.UnitSteps) << 8));

    /// <summary>How many values have been drawn.</summary>
    public int Draws { get; private set; }

    public uint NextUInt()
    {
        var v = _values[_next];
        _next = (_next + 1) % _values.Length;
        Draws++;
        return v;
    }
}
