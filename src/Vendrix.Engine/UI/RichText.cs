/*
 * Turns label markup into a flat list of characters that each carry their own style. Parse scans
 * the text once and hands each possible tag to TryTag, which updates the open colours, sizes,
 * strikes and the bold and italic counts, or refuses the tag so that it stays as text. Each
 * character then takes its style from what is open at that moment. Strip runs the same parse and
 * keeps just the characters.
 */
using System.Globalization;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// The label's markup: &lt;color=#RRGGBB[AA]&gt;...&lt;/color&gt; (nested; an unclosed one colours the rest),
/// &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt;, and &lt;s&gt; strikethrough, also as &lt;s color=#hex&gt; or &lt;s color=@hex&gt;.
/// A tag that is unknown, malformed or closes nothing stays in the text as written. U+00A0 becomes a space.
/// </summary>
internal static class RichText
{
    public static void Parse(string text, bool rich, List<StyledChar> output)
    {
        output.Clear();
        // Each kind of tag has its own stack or count, so different kinds may overlap: in
        // <b><color=red>x</b>y</color> the y is still red but no longer bold.
        var colors = new List<Color32>();
        var sizes = new List<float>();
        var strikes = new List<(bool HasColor, Color32 Color)>();
        var bold = 0;
        var italic = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (rich && ch == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // On refusal only the '<' is emitted and scanning goes on with the next character,
                // so in "<<b>x" the first '<' is text and the <b> still works.
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), colors, sizes, strikes, ref bold, ref italic))
                {
                    // The loop's own increment then steps past the '>'.
                    i = close;
                    continue;
                }
            }
            int cp = ch;
            // A surrogate pair becomes one code point and so one output entry; output indexes
            // therefore need not match text indexes.
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                i++;
            }
            // Dropping carriage returns leaves one line break for each "\r\n".
            if (cp == '\r') continue;
            // A Size of 0 means that no size tag is open.
            var sc = new StyledChar
            {
                Codepoint = FontLibrary.Normalize(cp),
                Bold = bold > 0,
                Size = sizes.Count > 0 ? sizes[^1] : 0f,
            };
            if (colors.Count > 0)
            {
                sc.HasColor = true;
                sc.Color = colors[^1];
            }
            if (strikes.Count > 0)
            {
                sc.Strike = true;
                // A strike without a colour takes that of the nearest open one that has it: in <s
                // color=#FF0000>a<s>b both letters are struck in red. If none has a colour,
                // HasStrikeColor stays unset.
                for (var s = strikes.Count - 1; s >= 0; s--)
                {
                    if (!strikes[s].HasColor) continue;
                    sc.HasStrikeColor = true;
                    sc.StrikeColor = strikes[s].Color;
                    break;
                }
            }
            output.Add(sc);
        }
    }

    /// <summary>Removes the recognised tags, as the label would show the text.</summary>
    public static string Strip(string text)
    {
        var chars = new List<StyledChar>();
        // Going through Parse keeps this in step with the label: unknown tags stay, while carriage
        // returns are dropped and code points normalised.
        Parse(text, true, chars);
        var sb = new System.Text.StringBuilder(chars.Count);
        foreach (var c in chars) sb.Append(char.ConvertFromUtf32(c.Codepoint));
        return sb.ToString();
    }

    /// <summary>
    /// Returns true only when the tag was applied; every refusal must leave the stacks and counts
    /// as they were, since the tag then shows as text.
    /// </summary>
    static bool TryTag(ReadOnlySpan<char> tag, List<Color32> colors, List<float> sizes, List<(bool, Color32)> strikes, ref int bold, ref int italic)
    {
        if (tag.Length == 0) return false;
        if (tag[0] == '/')
        {
            var name = tag[1..].Trim();
            if (Is(name, "color")) return Pop(colors);
            if (Is(name, "size")) return Pop(sizes);
            if (Is(name, "s")) return Pop(strikes);
            // Closes one level; at zero the first test fails, the count is left alone and the tag
            // stays as text.
            if (Is(name, "b")) return bold > 0 && bold-- > 0;
            if (Is(name, "i")) return italic > 0 && italic-- > 0;
            return false;
        }
        if (Is(tag, "b"))
        {
            bold++;
            return true;
        }
        if (Is(tag, "i"))
        {
            italic++;
            return true;
        }
        if (Is(tag, "s"))
        {
            strikes.Add((false, default));
            return true;
        }
        // The blank after the s is required, which keeps <size=...> from being taken for a strike.
        if (StartsWith(tag, "s ") || StartsWith(tag, "s\t"))
        {
            var rest = tag[2..].Trim();
            if (!StartsWith(rest, "color=")) return false;
            var value = Unquote(rest[6..]);
            // Both prefixes are read as the same hex digits, and the length test comes first so
            // that value[0] exists.
            if (value.Length < 2 || (value[0] != '#' && value[0] != '@') || !TryHex(value[1..], out var strikeColor)) return false;
            strikes.Add((true, strikeColor));
            return true;
        }
        if (StartsWith(tag, "color="))
        {
            var value = Unquote(tag[6..]);
            if (value.Length > 1 && value[0] == '#' && TryHex(value[1..], out var c))
            {
                colors.Add(c);
                return true;
            }
            // A '#' value with bad digits also gets here, matches no name and is refused.
            if (TryNamed(value, out var named))
            {
                colors.Add(named);
                return true;
            }
            return false;
        }
        if (StartsWith(tag, "size="))
        {
            var value = Unquote(tag[5..]);
            // The invariant culture makes "1.5" parse alike on every system. Both limits are
            // exclusive, so 0 and 1000 are refused, as is NaN, which fails each comparison.
            if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0f && size < 1000f)
            {
                sizes.Add(size);
                return true;
            }
            return false;
        }
        return false;
    }

    static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0) return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    static bool Is(ReadOnlySpan<char> span, string word) => span.Equals(word, StringComparison.OrdinalIgnoreCase);

    static bool StartsWith(ReadOnlySpan<char> span, string prefix) => span.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        // Strips only a matching pair; the length test keeps a lone quote from serving as both
        // ends.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) return value[1..^1];
        return value;
    }

    static bool TryHex(ReadOnlySpan<char> hex, out Color32 color)
    {
        color = default;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits get full alpha in the low byte: FF8000 becomes FF8000FF, which splits into
        // 255, 128, 0, 255.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    static bool TryNamed(ReadOnlySpan<char> name, out Color32 color)
    {
        color = name.ToString().ToLowerInvariant() switch
        {
            "red" => new Color32(255, 0, 0, 255),
            "green" => new Color32(0, 128, 0, 255),
            "lime" => new Color32(0, 255, 0, 255),
            "blue" => new Color32(0, 0, 255, 255),
            "white" => new Color32(255, 255, 255, 255),
            "black" => new Color32(0, 0, 0, 255),
            "yellow" => new Color32(255, 255, 0, 255),
            "orange" => new Color32(255, 165, 0, 255),
            "grey" or "gray" => new Color32(128, 128, 128, 255),
            "cyan" => new Color32(0, 255, 255, 255),
            "magenta" => new Color32(255, 0, 255, 255),
            "purple" => new Color32(128, 0, 128, 255),
            _ => default,
        };
        // Zero alpha marks an unknown name, so any colour added to the list needs a non-zero
        // alpha.
        return color.a != 0;
    }
}
