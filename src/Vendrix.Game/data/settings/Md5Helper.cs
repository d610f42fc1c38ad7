/*
 * Computes MD5 digests of text and lays JSON out for reading. Compress serves both uses:
 * GetFileStringMD5 runs it before hashing, so reindenting a file leaves its digest unchanged, and
 * Format runs it so that its layout starts without old line breaks. Format then works in two
 * passes, the first placing line breaks by looking at neighbouring characters, the second, Indent,
 * dropping blank lines and adding tabs. The JSON is not validated at any point.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vendrix.Data.Settings;

/// <summary>Digests and layout of JSON texts, whitespace outside strings aside.</summary>
public static class Md5Helper
{
    /// <summary>The text without whitespace outside string literals.</summary>
    public static string Compress(string json)
    {
        var sb = new StringBuilder(json.Length);
        bool inString = false;
        for (int i = 0; i < json.Length; i++)
        {
            char c = json[i];
            if (c == '"' && (i == 0 || json[i - 1] != '\\')) inString = !inString;
            if (inString || !char.IsWhiteSpace(c)) sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>The text compressed, then one element per line, indented with tabs by depth.</summary>
    public static string Format(string json)
    {
        var text = Compress(json);
        var sb = new StringBuilder(text.Length * 2);
        bool inString = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            char prev = i > 0 ? text[i - 1] : '\0';
            // The '\0' stands for "no neighbour" at either end, so the last bracket still gets its
            // line break.
            char next = i + 1 < text.Length ? text[i + 1] : '\0';
            if (c == '"' && prev != '\\') inString = !inString;
            if (inString)
            {
                sb.Append(c);
                continue;
            }
            switch (c)
            {
                case '{':
                    sb.Append(c);
                    // An empty object stays together as {}, because the closing case checks prev
                    // in the same way.
                    if (next != '}') sb.Append('\n');
                    break;
                case '[':
                    sb.Append(c);
                    if (next != ']') sb.Append('\n');
                    break;
                case '}':
                    // After another '}' the break has already been written. After '[1]' it has
                    // not, since the ']' case leaves the break before '}' to this line.
                    if (prev != '{' && prev != '}') sb.Append('\n');
                    sb.Append(c);
                    if (next != ',') sb.Append('\n');
                    break;
                case ']':
                    // For "}]" both brackets write a break; Indent later drops the blank line
                    // between them.
                    if (prev != '[' && prev != ']') sb.Append('\n');
                    sb.Append(c);
                    if (next != ',' && next != '}') sb.Append('\n');
                    break;
                case ',':
                    sb.Append(c).Append('\n');
                    break;
                case ':':
                    sb.Append(c).Append(' ');
                    break;
                default:
                    sb.Append(c);
                    break;
            }
        }
        return Indent(sb.ToString());
    }

    public static string GetStringMD5(string text)
    {
        // The digest depends on the UTF-8 bytes, so changing the encoding would change it for text
        // outside ASCII.
        var hash = MD5.HashData(Encoding.UTF8.GetBytes(text));
        return Convert.ToHexStringLower(hash);
    }

    /// <summary>The digest of a file's compressed JSON; empty when there is no such file. Not for paths taken from input.</summary>
    public static string GetFileStringMD5(string path)
    {
        if (!File.Exists(path)) return "";
        return GetStringMD5(Compress(File.ReadAllText(path, Encoding.UTF8)));
    }

    // Second pass: drop empty lines, indent by nesting depth; a line ending in '[' runs on into the next.
    static string Indent(string laidOut)
    {
        var sb = new StringBuilder(laidOut.Length + 64);
        int depth = 0;
        bool runOn = false;
        foreach (var raw in laidOut.Split('\n'))
        {
            var line = raw;
            if (line.Length == 0) continue;
            int closes = StructuralCount(line, '}', ']', leadingOnly: true);
            // Leading closers count against their own line, so a bracket aligns with the line that
            // opened it. Append throws on a negative count, hence the floor of 0 for text with
            // surplus closers.
            if (!runOn) sb.Append('\t', Math.Max(0, depth - closes));
            sb.Append(line);
            depth += StructuralCount(line, '{', '[', leadingOnly: false) - StructuralCount(line, '}', ']', leadingOnly: false);
            // {"a":[1,2]} therefore gives "a": [1, on one line at one tab, then 2 at two tabs and
            // ] back at one.
            runOn = line.EndsWith('[');
            if (!runOn) sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>
    /// Counts a and b outside string literals. With leadingOnly the count stops at the first other
    /// character, so "},": gives 1 and a line starting with a string gives 0.
    /// </summary>
    static int StructuralCount(string line, char a, char b, bool leadingOnly)
    {
        int count = 0;
        bool inString = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (c == '"' && (i == 0 || line[i - 1] != '\\')) inString = !inString;
            if (inString) continue;
            if (c == a || c == b) count++;
            else if (leadingOnly) break;
        }
        return count;
    }
}
