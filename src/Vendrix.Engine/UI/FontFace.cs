namespace Vendrix.Engine.UI;

/// <summary>One font file: its path, its glyph coverage and the metrics layout needs, scaled the way the rasterizer scales.</summary>
public sealed class FontFace
{
    readonly TrueTypeFile _file;

    internal FontFace(int index, string name, string path, byte[] data)
    {
        this.index = index;
        this.name = name;
        this.path = path;
        this.data = data;
        _file = new TrueTypeFile(data);
    }

    public int index { get; }
    public string name { get; }
    public string path { get; }

    /// <summary>The file's bytes, for the backend's rasterizer.</summary>
    public byte[] data { get; }

    public bool HasGlyph(int codepoint) => _file.GlyphIndex(codepoint) != 0;

    /// <summary>
    /// Sizes are em sizes (a 50 label has a 50-unit em). The rasterizer takes the ascender-to-descender height,
    /// which this gives for an em size.
    /// </summary>
    public float RasterSize(float emSize) => emSize * (_file.Ascender - _file.Descender) / Math.Max(1, _file.UnitsPerEm);

    float PerUnit(float emSize) => emSize / Math.Max(1, _file.UnitsPerEm);

    public float Advance(int codepoint, float emSize) => _file.Advance(_file.GlyphIndex(codepoint)) * PerUnit(emSize);

    public float Ascent(float emSize) => _file.Ascender * PerUnit(emSize);

    public float Descent(float emSize) => -_file.Descender * PerUnit(emSize);

    /// <summary>The ascent in pixels of glyphs rasterized at <paramref name="rasterSize"/> (where the rasterizer's glyph offsets start).</summary>
    public float RasterAscent(float rasterSize) => rasterSize * _file.Ascender / Math.Max(1, _file.Ascender - _file.Descender);

    public float LineHeight(float emSize) => (_file.Ascender - _file.Descender + _file.LineGap) * PerUnit(emSize);

    public override string ToString() => name;
}
