/*
 * Walks JSON text with a single forward position, letting codecs ask for the token they expect
 * instead of building a tree. Peek classifies the next token without consuming it, and the Read,
 * Expect and TryConsume methods move past it. Callers handle the brackets and commas of what they
 * read, while SkipValue does so for values nobody wants. After the top-level value, ExpectEnd must
 * be called to refuse trailing text. Errors are raised as exceptions made by Fail, which carry the
 * current position.
 */
using System.Globalization;
using System.Text;

namespace Vendrix.Engine.Storage;

/// <summary>
/// None stands for the end of the text, not for an unknown token; Peek throws on a character that
/// can start no token.
/// </summary>
internal enum JsonTokenKind { None, StartObject, EndObject, StartArray, EndArray, String, Number, True, False, Null }

/// <summary>A strict pull reader over JSON text (RFC 8259; a leading byte-order mark is allowed).</summary>
internal sealed class RecordJsonReader
{
    /// <summary>Deeper nesting than this is refused rather than risking the stack on hostile text.</summary>
    public const int MaxDepth = 64;

    readonly string _text;
    int _pos;
    /// <summary>
    /// Created at the first string that contains an escape, then reused for later ones.
    /// </summary>
    StringBuilder? _scratch;

    public RecordJsonReader(string text)
    {
        _text = text;
        // Starting at 1 keeps positions as indexes into the full text, mark included.
        if (_text.Length > 0 && _text[0] == '\uFEFF') _pos = 1;
    }

    /// <summary>
    /// After Peek this is the first character of the next token, which lets callers slice out the
    /// text of a value.
    /// </summary>
    public int Position => _pos;

    /// <summary>
    /// Judges by the first character alone, so t reports True even for "tru"; the method that
    /// consumes the token checks the rest.
    /// </summary>
    public JsonTokenKind Peek()
    {
        SkipWhitespace();
        if (_pos >= _text.Length) return JsonTokenKind.None;
        return _text[_pos] switch
        {
            '{' => JsonTokenKind.StartObject,
            '}' => JsonTokenKind.EndObject,
            '[' => JsonTokenKind.StartArray,
            ']' => JsonTokenKind.EndArray,
            '"' => JsonTokenKind.String,
            't' => JsonTokenKind.True,
            'f' => JsonTokenKind.False,
            'n' => JsonTokenKind.Null,
            '-' or (>= '0' and <= '9') => JsonTokenKind.Number,
            _ => throw Fail($"unexpected character '{_text[_pos]}'"),
        };
    }

    public void Expect(char c)
    {
        SkipWhitespace();
        if (_pos >= _text.Length) throw Fail($"text ends where '{c}' was expected");
        if (_text[_pos] != c) throw Fail($"expected '{c}' but found '{_text[_pos]}'");
        _pos++;
    }

    public bool TryConsume(char c)
    {
        SkipWhitespace();
        if (_pos < _text.Length && _text[_pos] == c)
        {
            _pos++;
            return true;
        }
        return false;
    }

    /// <summary>Reads a member name and its colon. The span is valid until the next read.</summary>
    public ReadOnlySpan<char> ReadPropertyName()
    {
        SkipWhitespace();
        if (_pos >= _text.Length || _text[_pos] != '"') throw Fail("expected a member name");
        var name = ReadStringSpan();
        Expect(':');
        return name;
    }

    public string ReadString()
    {
        SkipWhitespace();
        if (_pos >= _text.Length || _text[_pos] != '"') throw Fail("expected a string");
        return ReadStringSpan().ToString();
    }

    public bool ReadBool()
    {
        var kind = Peek();
        if (kind == JsonTokenKind.True) { Literal("true"); return true; }
        if (kind == JsonTokenKind.False) { Literal("false"); return false; }
        throw Fail("expected true or false");
    }

    /// <summary>
    /// Consumes nothing but whitespace when it returns false, so the caller can go on to read the
    /// actual value.
    /// </summary>
    public bool TryReadNull()
    {
        if (Peek() != JsonTokenKind.Null) return false;
        Literal("null");
        return true;
    }

    /// <summary>Reads a number token, checked against the JSON grammar, and returns its text.</summary>
    public ReadOnlySpan<char> ReadNumber()
    {
        SkipWhitespace();
        int start = _pos;
        if (_pos < _text.Length && _text[_pos] == '-') _pos++;
        if (_pos >= _text.Length) throw Fail("text ends inside a number");
        // A leading zero ends the integer part. For "01" the token is "0", and the 1 left behind
        // fails at the caller's next Expect or ExpectEnd.
        if (_text[_pos] == '0') _pos++;
        else if (_text[_pos] is >= '1' and <= '9') Digits();
        else throw Fail("expected a number");
        if (_pos < _text.Length && _text[_pos] == '.')
        {
            _pos++;
            if (!Digits()) throw Fail("expected digits after the decimal point");
        }
        if (_pos < _text.Length && _text[_pos] is 'e' or 'E')
        {
            _pos++;
            if (_pos < _text.Length && _text[_pos] is '+' or '-') _pos++;
            if (!Digits()) throw Fail("expected digits in the exponent");
        }
        return _text.AsSpan(start, _pos - start);
    }

    /// <summary>Skips one whole value of any kind.</summary>
    public void SkipValue(int depth)
    {
        // Checked before descending, so depth 64 is still accepted and 65 is refused. Callers
        // already inside a container pass their own level.
        if (depth > MaxDepth) throw Fail("nested too deeply");
        switch (Peek())
        {
            case JsonTokenKind.StartObject:
                _pos++;
                if (TryConsume('}')) return;
                do
                {
                    // The name is checked for syntax and dropped; duplicate names are not
                    // detected.
                    ReadPropertyName();
                    SkipValue(depth + 1);
                } while (TryConsume(','));
                Expect('}');
                return;
            case JsonTokenKind.StartArray:
                _pos++;
                if (TryConsume(']')) return;
                // A comma must be followed by another value: in "[1,]" the next SkipValue meets
                // the closing bracket and throws.
                do SkipValue(depth + 1); while (TryConsume(','));
                Expect(']');
                return;
            case JsonTokenKind.String: ReadStringSpan(); return;
            case JsonTokenKind.Number: ReadNumber(); return;
            case JsonTokenKind.True: Literal("true"); return;
            case JsonTokenKind.False: Literal("false"); return;
            case JsonTokenKind.Null: Literal("null"); return;
            case JsonTokenKind.None: throw Fail("text ends where a value was expected");
            default: throw Fail($"unexpected '{_text[_pos]}' where a value was expected");
        }
    }

    public void ExpectEnd()
    {
        SkipWhitespace();
        if (_pos < _text.Length) throw Fail("unexpected text after the top-level value");
    }

    /// <summary>
    /// Returns the exception rather than throwing it, so that call sites can write throw and the
    /// compiler sees the path end there.
    /// </summary>
    public JsonParseException Fail(string what) =>
        new(string.Create(CultureInfo.InvariantCulture, $"record JSON: {what} at position {_pos}"));

    bool Digits()
    {
        int start = _pos;
        while (_pos < _text.Length && _text[_pos] is >= '0' and <= '9') _pos++;
        return _pos > start;
    }

    void Literal(string word)
    {
        // Compares by code unit, and text that ends early counts as a mismatch. What follows the
        // word is not examined, so "nullx" leaves the x for the next check to refuse.
        if (string.CompareOrdinal(_text, _pos, word, 0, word.Length) != 0) throw Fail($"expected {word}");
        _pos += word.Length;
    }

    void SkipWhitespace()
    {
        while (_pos < _text.Length && _text[_pos] is ' ' or '\t' or '\n' or '\r') _pos++;
    }

    // Caller has checked the opening quote. Unescaped strings come back as a slice of the text, without copying.
    ReadOnlySpan<char> ReadStringSpan()
    {
        // Steps over the opening quote, so start is the first character of the content.
        int start = ++_pos;
        while (true)
        {
            if (_pos >= _text.Length) throw Fail("text ends inside a string");
            char c = _text[_pos];
            if (c == '"')
            {
                _pos++;
                // The position is already past the closing quote, hence the minus one; an empty
                // string gives an empty span.
                return _text.AsSpan(start, _pos - 1 - start);
            }
            if (c == '\\') break;
            if (c < ' ') throw Fail("control character inside a string");
            _pos++;
        }

        // Reached at the first backslash, with the position still on it. The plain part before it
        // is copied in one go, and the loop below continues from the backslash.
        var sb = _scratch ??= new StringBuilder();
        sb.Clear();
        sb.Append(_text, start, _pos - start);
        while (true)
        {
            if (_pos >= _text.Length) throw Fail("text ends inside a string");
            char c = _text[_pos++];
            if (c == '"') break;
            if (c < ' ') throw Fail("control character inside a string");
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }
            if (_pos >= _text.Length) throw Fail("text ends inside an escape");
            char e = _text[_pos++];
            switch (e)
            {
                case '"': sb.Append('"'); break;
                case '\\': sb.Append('\\'); break;
                case '/': sb.Append('/'); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    // Needs exactly four hex digits; the specifier allows neither signs nor
                    // spaces.
                    if (_pos + 4 > _text.Length
                        || !int.TryParse(_text.AsSpan(_pos, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int code))
                        throw Fail("bad \\u escape");
                    _pos += 4;
                    sb.Append((char)code);
                    break;
                default: throw Fail($"bad escape '\\{e}'");
            }
        }
        // ToString copies the characters, so reusing the scratch builder later cannot alter the
        // returned span.
        return sb.ToString().AsSpan();
    }
}
