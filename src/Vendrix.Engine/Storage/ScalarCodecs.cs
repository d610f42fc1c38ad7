/*
 * Converts single values (strings, booleans, integers, floats and enums) to and from JSON text for
 * records. Each codec writes a value, writes a fixed default literal, or reads one back. Readers
 * look at the next token's kind before consuming it, or leave that check to the reader, and a
 * mismatch throws through the reader's Fail. Enums delegate to the integer codec, which relies on
 * WholeNumber for exact parsing.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vendrix.Engine.Storage;

internal sealed class StringCodec : RecordCodec<string?>
{
    public override void Write(RecordJsonWriter w, string? value, int depth) => w.String(value);
    /// <summary>
    /// The default is an empty string, not null, although Read also accepts null.
    /// </summary>
    public override void WriteDefault(RecordJsonWriter w, int depth) => w.Raw("\"\"");

    public override string? Read(RecordJsonReader r, int depth)
    {
        if (r.Peek() == JsonTokenKind.String) return r.ReadString();
        if (r.TryReadNull()) return null;
        throw r.Fail("expected a string");
    }
}

internal sealed class BoolCodec : RecordCodec<bool>
{
    public override void Write(RecordJsonWriter w, bool value, int depth) => w.Raw(value ? "true" : "false");
    public override void WriteDefault(RecordJsonWriter w, int depth) => w.Raw("false");
    public override bool Read(RecordJsonReader r, int depth) => r.ReadBool();
}

internal sealed class IntegerCodec<T> : RecordCodec<T> where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
{
    public override void Write(RecordJsonWriter w, T value, int depth) => w.Integer(value);
    public override void WriteDefault(RecordJsonWriter w, int depth) => w.Raw('0');

    /// <summary>
    /// A quoted number is refused here. For a byte, "2.5e1" gives 25, while "256" and "2.5" both
    /// throw.
    /// </summary>
    public override T Read(RecordJsonReader r, int depth)
    {
        if (r.Peek() != JsonTokenKind.Number) throw r.Fail($"expected an integer for {typeof(T).Name}");
        var text = r.ReadNumber();
        // "3.0" or "1e3" still name a whole number; anything else is a mismatch, never a clamped or rounded value.
        if (WholeNumber.TryParse<T>(text, out var value)) return value;
        throw r.Fail($"{text.ToString()} is not a whole number that fits {typeof(T).Name}");
    }
}

internal sealed class FloatCodec<T> : RecordCodec<T> where T : struct, IBinaryFloatingPointIeee754<T>
{
    public override void Write(RecordJsonWriter w, T value, int depth)
    {
        // JSON has no literal for these; they travel as the strings the general library also uses.
        if (T.IsNaN(value)) w.Raw("\"NaN\"");
        else if (T.IsPositiveInfinity(value)) w.Raw("\"Infinity\"");
        else if (T.IsNegativeInfinity(value)) w.Raw("\"-Infinity\"");
        else w.Number(value);
    }

    public override void WriteDefault(RecordJsonWriter w, int depth) => w.Raw('0');

    public override T Read(RecordJsonReader r, int depth)
    {
        var kind = r.Peek();
        if (kind == JsonTokenKind.Number)
            return T.Parse(r.ReadNumber(), NumberStyles.Float, CultureInfo.InvariantCulture);
        // Just the three exact, case-sensitive names written above are accepted; any other string,
        // even "1.5", drops out of the switch to the failure below.
        if (kind == JsonTokenKind.String)
        {
            switch (r.ReadString())
            {
                case "NaN": return T.NaN;
                case "Infinity": return T.PositiveInfinity;
                case "-Infinity": return T.NegativeInfinity;
            }
        }
        throw r.Fail($"expected a number for {typeof(T).Name}");
    }
}

/// <summary>Enums travel as their numbers.</summary>
internal sealed class EnumCodec<TEnum, TUnderlying> : RecordCodec<TEnum>
    where TEnum : struct, Enum
    where TUnderlying : struct, IBinaryInteger<TUnderlying>, IMinMaxValue<TUnderlying>
{
    /// <summary>
    /// Does the range and whole-number checks for the underlying type.
    /// </summary>
    readonly IntegerCodec<TUnderlying> _number = new();

    /// <summary>
    /// Reinterprets the enum's bits without boxing, so TUnderlying must be the enum's real
    /// underlying type; the constraints don't enforce that.
    /// </summary>
    public override void Write(RecordJsonWriter w, TEnum value, int depth) =>
        _number.Write(w, Unsafe.As<TEnum, TUnderlying>(ref value), depth);

    public override void WriteDefault(RecordJsonWriter w, int depth) => w.Raw('0');

    public override TEnum Read(RecordJsonReader r, int depth)
    {
        // Checked before delegating so that the error names the enum rather than its integer type.
        if (r.Peek() != JsonTokenKind.Number) throw r.Fail($"expected a number for enum {typeof(TEnum).Name}");
        var number = _number.Read(r, depth);
        // No check against the declared members: any number that fits TUnderlying is returned,
        // which also lets flag combinations through.
        return Unsafe.As<TUnderlying, TEnum>(ref number);
    }
}
