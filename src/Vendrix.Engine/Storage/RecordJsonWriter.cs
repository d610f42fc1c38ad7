/*
 * Collects JSON text in one StringBuilder and hands it over through ToString. It adds no commas or
 * brackets of its own and does not check structure, so callers must emit tokens in a valid order
 * through Raw.
 */
using System.Globalization;
using System.Text;

namespace Vendrix.Engine.Storage;

/// <summary>Compact JSON output: no spaces, strings escaped only where JSON requires it.</summary>
internal sealed class RecordJsonWriter
{
    readonly StringBuilder _sb = new(256);

    public void Raw(char c) => _sb.Append(c);
    public void Raw(string s) => _sb.Append(s);
    public void Raw(ReadOnlySpan<char> s) => _sb.Append(s);

    public void Number<T>(T value) where T : ISpanFormattable
    {
        // Formats on the stack to avoid a string per number; text longer than 40 characters takes
        // the ToString path.
        Span<char> buffer = stackalloc char[40];
        if (value.TryFormat(buffer, out int written, "R", CultureInfo.InvariantCulture)) _sb.Append(buffer[..written]);
        else _sb.Append(value.ToString("R", CultureInfo.InvariantCulture));
    }

    public void Integer<T>(T value) where T : ISpanFormattable
    {
        // The longest 64-bit values take 20 characters, sign included, so they fit.
        Span<char> buffer = stackalloc char[24];
        if (value.TryFormat(buffer, out int written, default, CultureInfo.InvariantCulture)) _sb.Append(buffer[..written]);
        else _sb.Append(value.ToString(null, CultureInfo.InvariantCulture));
    }

    public void String(string? value)
    {
        _sb.Append('"');
        if (value is not null) AppendEscaped(_sb, value);
        _sb.Append('"');
    }

    public override string ToString() => _sb.ToString();

    /// <summary>Escapes quotes, backslashes, control characters and lone surrogates (so they survive a UTF-8 store).</summary>
    public static void AppendEscaped(StringBuilder sb, string value)
    {
        // Start of the text not yet copied. For a"b, the quote at index 1 flushes a, writes the
        // escape and sets this to 2; the final append adds b.
        int runStart = 0;
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            bool escape = c < ' ' || c == '"' || c == '\\';
            if (!escape && char.IsSurrogate(c))
            {
                if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
                {
                    // A valid pair stays in the pending run; skipping its second half keeps that
                    // from being judged as a lone surrogate.
                    i++;
                    continue;
                }
                escape = true;
            }
            if (!escape) continue;
            sb.Append(value, runStart, i - runStart);
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default: sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
            }
            runStart = i + 1;
        }
        sb.Append(value, runStart, value.Length - runStart);
    }
}
