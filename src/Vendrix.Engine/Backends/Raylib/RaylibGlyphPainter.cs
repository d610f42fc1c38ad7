using System.Numerics;
using Raylib_cs;
using Vendrix.Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// Draws glyphs of the bundled faces from one shared font cache, for canvases, world text and the debug overlay
/// alike, in a frame with y going down (the screen, or a text block's local frame).
/// </summary>
internal static class RaylibGlyphPainter
{
    public static readonly RaylibFontCache Fonts = new();

    public static int RasterSize(float pixelSize) => Math.Clamp((int)MathF.Round(pixelSize), 4, 256);

    /// <summary>Notes a glyph that a later <see cref="DrawGlyph"/> will draw; flush the cache in between.</summary>
    public static void Want(int face, float pixelSize, int codepoint) => Fonts.Want(face, RasterSize(pixelSize), codepoint);

    /// <summary>
    /// One glyph whose baseline starts at (<paramref name="x"/>, <paramref name="baselineY"/>), y down;
    /// <paramref name="pixelSize"/> is the face's ascender-to-descender height.
    /// </summary>
    public static void DrawGlyph(FontFace face, int codepoint, float pixelSize, float x, float baselineY, Color color, bool bold)
    {
        var size = RasterSize(pixelSize);
        if (!Fonts.TryGet(face.index, size, out var font)) return;
        var rec = Rl.GetGlyphAtlasRec(font, codepoint);
        if (rec.Width <= 0 || rec.Height <= 0) return;
        var info = Rl.GetGlyphInfo(font, codepoint);
        var scale = pixelSize / size;
        var ascent = face.RasterAscent(size);
        var dest = new Rectangle(x + info.OffsetX * scale, baselineY + (info.OffsetY - ascent) * scale, rec.Width * scale, rec.Height * scale);
        Rl.DrawTexturePro(font.Texture, rec, dest, Vector2.Zero, 0f, color);
        if (!bold) return;
        dest.X += Math.Max(1f, pixelSize * 0.035f);
        Rl.DrawTexturePro(font.Texture, rec, dest, Vector2.Zero, 0f, color);
    }

    /// <summary>A laid-out block with its top-left corner at (<paramref name="left"/>, <paramref name="top"/>).</summary>
    public static void Draw(TextRun run, float left, float top)
    {
        var faces = FontLibrary.Faces;
        var glyphs = run.Glyphs;
        foreach (var g in glyphs)
            if (g.Face >= 0 && g.Face < faces.Count) Want(g.Face, faces[g.Face].RasterSize(g.Em), g.Codepoint);
        Fonts.Flush();
        foreach (var g in glyphs)
        {
            if (g.Face < 0 || g.Face >= faces.Count) continue;
            var face = faces[g.Face];
            var color = new Color(g.Color.r, g.Color.g, g.Color.b, g.Color.a);
            DrawGlyph(face, g.Codepoint, face.RasterSize(g.Em), left + g.X, top + g.Baseline, color, g.Bold);
        }
    }
}
