using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Vendrix.Engine.Storage;

/// <summary>
/// Integer members for the general library, read exactly from the number's own text. The library parses a number
/// with a fraction or exponent as a double first, so "9007199254740993.0" would reach a long as ...992; this finds the
/// token in the source text and reads it through <see cref="WholeNumber"/> instead.
/// </summary>
internal sealed class WholeNumberConverter : JsonConverter
{
    readonly string _text;
    int[]? _lineStarts;

    public WholeNumberConverter(string text) => _text = text;

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        return type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(sbyte)
            || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(byte);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var nullable = Nullable.GetUnderlyingType(objectType);
        var type = nullable ?? objectType;
        string text;
        switch (reader.TokenType)
        {
            case JsonToken.Null when nullable != null: return null;
            case JsonToken.Integer: text = Convert.ToString(reader.Value, CultureInfo.InvariantCulture) ?? ""; break;
            case JsonToken.Float: text = RawToken(reader); break;
            // Reading is tolerant: a number written as a string reads as the number.
            case JsonToken.String: text = ((string?)reader.Value ?? "").Trim(); break;
            default: throw new JsonSerializationException($"expected an integer for {type.Name}, found {reader.TokenType}");
        }
        var value = Read(type, text);
        return value ?? throw new JsonSerializationException($"{text} is not a whole number that fits {type.Name}");
    }

    static object? Read(Type type, string text)
    {
        var span = text.AsSpan();
        if (type == typeof(int)) return WholeNumber.TryParse<int>(span, out var i) ? i : null;
        if (type == typeof(long)) return WholeNumber.TryParse<long>(span, out var l) ? l : null;
        if (type == typeof(short)) return WholeNumber.TryParse<short>(span, out var s) ? s : null;
        if (type == typeof(sbyte)) return WholeNumber.TryParse<sbyte>(span, out var sb) ? sb : null;
        if (type == typeof(uint)) return WholeNumber.TryParse<uint>(span, out var ui) ? ui : null;
        if (type == typeof(ulong)) return WholeNumber.TryParse<ulong>(span, out var ul) ? ul : null;
        if (type == typeof(ushort)) return WholeNumber.TryParse<ushort>(span, out var us) ? us : null;
        return WholeNumber.TryParse<byte>(span, out var b) ? b : null;
    }

    /// <summary>The number token just read, from the source text: the reader stands right after it.</summary>
    string RawToken(JsonReader reader)
    {
        if (reader is not IJsonLineInfo info || !info.HasLineInfo())
            return Convert.ToString(reader.Value, CultureInfo.InvariantCulture) ?? "";
        _lineStarts ??= LineStarts(_text);
        int line = Math.Clamp(info.LineNumber - 1, 0, _lineStarts.Length - 1);
        int end = Math.Min(_lineStarts[line] + info.LinePosition, _text.Length);
        int start = end;
        while (start > 0 && IsNumberChar(_text[start - 1])) start--;
        return _text.Substring(start, end - start);
    }

    static bool IsNumberChar(char c) => char.IsAsciiDigit(c) || c is '.' or 'e' or 'E' or '+' or '-';

    /// <summary>Where each line begins, counting line breaks as the library does ("\r\n" is one).</summary>
    static int[] LineStarts(string text)
    {
        var starts = new List<int> { 0 };
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\r')
            {
                if (i + 1 < text.Length && text[i + 1] == '\n') i++;
                starts.Add(i + 1);
            }
            else if (text[i] == '\n') starts.Add(i + 1);
        }
        return starts.ToArray();
    }
}
