using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>
/// The bundled font files (a Latin face, then a CJK face), loaded once per process from the Fonts folder beside
/// the executable. Glyphs fall back face by face; a code point no face has is drawn as a box and logged once.
/// </summary>
public static class FontLibrary
{
    /// <summary>File names in fallback order.</summary>
    public static readonly string[] BundledFiles = { "DejaVuSans.ttf", "DroidSansFallbackFull.ttf" };

    static readonly object Gate = new();
    static FontFace[]? _faces;

    /// <summary>Folder of the bundled fonts.</summary>
    public static string FontFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "Fonts");

    public static IReadOnlyList<FontFace> Faces
    {
        get
        {
            lock (Gate) return _faces ??= Load();
        }
    }

    /// <summary>The first face of <paramref name="font"/> that has the code point, or -1.</summary>
    public static int Resolve(int codepoint, Font? font)
    {
        var faces = Faces;
        var order = font == null ? Font.DefaultFaceOrder : font.FaceOrder;
        foreach (var i in order)
            if (i < faces.Count && faces[i].HasGlyph(codepoint)) return i;
        return -1;
    }

    /// <summary>Whether some face of the font can draw every character of <paramref name="text"/> (line breaks aside).</summary>
    public static bool Covers(string text, Font? font = null)
    {
        foreach (var cp in CodePoints(text))
            if (cp is not ('\n' or '\r' or '\t') && Resolve(Normalize(cp), font) < 0) return false;
        return true;
    }

    /// <summary>U+00A0 draws as a plain space.</summary>
    public static int Normalize(int codepoint) => codepoint == 0x00A0 ? ' ' : codepoint;

    internal static void ReportMissing(int codepoint)
        => Log.Once(LogLevel.Warning, "glyph:" + codepoint, $"missing glyph U+{codepoint:X4}: drawn as a box");

    public static IEnumerable<int> CodePoints(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                yield return char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            else
            {
                yield return text[i];
            }
        }
    }

    static FontFace[] Load()
    {
        var list = new List<FontFace>();
        foreach (var file in BundledFiles)
        {
            var path = Path.Combine(FontFolder, file);
            try
            {
                list.Add(new FontFace(list.Count, Path.GetFileNameWithoutExtension(file), path, File.ReadAllBytes(path)));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.Error($"font {file} unavailable ({ex.Message}); its glyphs draw as boxes");
            }
        }
        return list.ToArray();
    }
}
