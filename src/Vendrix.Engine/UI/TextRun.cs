using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// A string laid out with the labels' own layout (markup, per-glyph face fallback) but without a rect: for text
/// drawn outside canvases, world text and the debug overlay. Positions are from the block's top-left, y down.
/// </summary>
internal sealed class TextRun
{
    const float Unbounded = float.MaxValue / 4f;

    readonly List<StyledChar> _chars = new();
    readonly TextLayout _layout = new();
    (string Text, float LineHeight, bool Rich, TextAnchor Align, Color32 Color)? _last;

    public IReadOnlyList<TextLayout.PlacedGlyph> Glyphs => _layout.Glyphs;

    public Vector2 Size => new(_layout.Width, _layout.Height);

    /// <summary>
    /// Lays <paramref name="text"/> out so one line is <paramref name="lineHeight"/> pixels high; lines line up
    /// on the block's left, centre or right by the alignment's column. Repeating the last call is free.
    /// </summary>
    public TextRun Run(string text, float lineHeight, bool richText, TextAnchor alignment, Color32 color)
    {
        var key = (text, lineHeight, richText, alignment, color);
        if (_last == key) return this;
        _last = key;
        RichText.Parse(text, richText, _chars);
        var settings = new TextLayout.Settings
        {
            FontSize = EmFor(lineHeight),
            LineSpacing = 1f,
            Alignment = TextAnchor.UpperLeft,
            Width = Unbounded,
            Height = Unbounded,
            Color = color,
        };
        _layout.Run(_chars, settings);
        if ((int)alignment % 3 != 0 && _layout.LineCount > 1)
        {
            settings.Alignment = (TextAnchor)((int)alignment % 3);
            settings.Width = _layout.Width;
            _layout.Run(_chars, settings);
        }
        return this;
    }

    /// <summary>The em size whose line, in the primary face, is <paramref name="lineHeight"/> high.</summary>
    static float EmFor(float lineHeight)
    {
        var faces = FontLibrary.Faces;
        var perEm = faces.Count > 0 ? faces[0].LineHeight(1f) : 1.2f;
        return lineHeight / Math.Max(0.5f, perEm);
    }
}
