using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>World text in the bundled faces, with the labels' markup and per-glyph fallback (so CJK shows too).</summary>
internal sealed class RaylibTextRasterizer : ITextRasterizer
{
    readonly TextRun _run = new();

    public Mathematics.Vector2 Measure(string text, float fontSize, bool richText)
        => _run.Run(text, fontSize, richText, TextAnchor.UpperLeft, Color.white).Size;

    public void Draw(string text, Mathematics.Vector2 topLeft, float fontSize, Color color, bool richText)
        => RaylibGlyphPainter.Draw(_run.Run(text, fontSize, richText, TextAnchor.UpperLeft, color), topLeft.x, topLeft.y);
}
