/*
 * Paints shapes and text into a texture pixel by pixel, on the CPU. Each shape walks the pixels of
 * its bounding box, turns the distance from the pixel centre to the shape's edge into a coverage
 * of 0 to 1, and passes it to Blend. Blend drops pixels outside the texture, so shapes may hang
 * over its edges. Drawing mixes with what is already there, so the order of calls decides what
 * ends up on top.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>Simple anti-aliased shapes and a small block font, painted into a texture (y up, pixel centres at +0.5).</summary>
public sealed class PixelCanvas
{
    public PixelCanvas(Texture2D texture, string spriteName)
    {
        this.texture = texture;
        this.spriteName = spriteName;
    }

    public Texture2D texture { get; }
    public string spriteName { get; }
    public int width => texture.width;
    public int height => texture.height;

    public void Clear(Color32 color) => texture.Fill(color);

    /// <summary>Blends <paramref name="color"/> over the pixel with the given coverage (0..1).</summary>
    public void Blend(int x, int y, Color32 color, float coverage)
    {
        // The cast turns a negative coordinate into a huge unsigned number, so one comparison
        // rejects both ends of the range.
        if ((uint)x >= (uint)width || (uint)y >= (uint)height || coverage <= 0f) return;
        var a = color.a / 255f * Math.Min(1f, coverage);
        var dst = texture.GetPixel(x, y);
        var da = dst.a / 255f;
        var outA = a + da * (1f - a);
        // With nothing visible in either colour, Mix would divide by zero.
        if (outA <= 0f)
        {
            texture.SetPixel(x, y, default);
            return;
        }
        // Weights each colour by its alpha, then divides by the result's alpha, as the texture
        // stores colours not multiplied by alpha. Opaque white at half coverage over a clear pixel
        // stays white (255) with alpha 127.
        byte Mix(byte s, byte d) => (byte)Math.Clamp((s * a + d * da * (1f - a)) / outA, 0f, 255f);
        texture.SetPixel(x, y, new Color32(Mix(color.r, dst.r), Mix(color.g, dst.g), Mix(color.b, dst.b), (byte)Math.Clamp(outA * 255f, 0f, 255f)));
    }

    /// <summary>A filled rounded rectangle; corners of <paramref name="radius"/> pixels.</summary>
    public void RoundedRect(float x, float y, float w, float h, float radius, Color32 color)
    {
        // Capped at half the shorter side, so corners can't overlap: a 20 x 10 rect asked for
        // radius 8 gets 5 and round ends.
        radius = Math.Min(radius, Math.Min(w, h) * 0.5f);
        for (var py = (int)Math.Floor(y); py < (int)Math.Ceiling(y + h); py++)
            for (var px = (int)Math.Floor(x); px < (int)Math.Ceiling(x + w); px++)
            {
                var cx = px + 0.5f;
                var cy = py + 0.5f;
                // How far the pixel centre lies beyond the inner box that holds the corner
                // centres; zero within it, so only corner pixels have both parts.
                var qx = Math.Max(Math.Abs(cx - (x + w * 0.5f)) - (w * 0.5f - radius), 0f);
                var qy = Math.Max(Math.Abs(cy - (y + h * 0.5f)) - (h * 0.5f - radius), 0f);
                var dist = MathF.Sqrt(qx * qx + qy * qy) - radius;
                var inside = Math.Min(Math.Min(cx - x, x + w - cx), Math.Min(cy - y, y + h - cy));
                // The square case needs its own formula: at radius 0, dist is 0 all over the
                // inside, which would paint it at half coverage.
                var coverage = radius > 0f ? Math.Clamp(0.5f - dist, 0f, 1f) : Math.Clamp(inside + 0.5f, 0f, 1f);
                Blend(px, py, color, coverage);
            }
    }

    public void Circle(float cx, float cy, float radius, Color32 color)
    {
        for (var py = (int)Math.Floor(cy - radius); py <= (int)Math.Ceiling(cy + radius); py++)
            for (var px = (int)Math.Floor(cx - radius); px <= (int)Math.Ceiling(cx + radius); px++)
            {
                var dx = px + 0.5f - cx;
                var dy = py + 0.5f - cy;
                // The edge fades over one pixel: for radius 5, a centre at distance 4.5 is full, 5
                // is half and 5.5 is empty.
                Blend(px, py, color, Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f));
            }
    }

    public void Ring(float cx, float cy, float radius, float thickness, Color32 color)
    {
        for (var py = (int)Math.Floor(cy - radius); py <= (int)Math.Ceiling(cy + radius); py++)
            for (var px = (int)Math.Floor(cx - radius); px <= (int)Math.Ceiling(cx + radius); px++)
            {
                var dx = px + 0.5f - cx;
                var dy = py + 0.5f - cy;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // The lower of two coverages, inside the outer edge and outside the inner one, so
                // thickness grows inwards. Radius 10 and thickness 2 give full coverage at
                // distance 9 and half at 8 and 10.
                var coverage = Math.Min(Math.Clamp(radius - d + 0.5f, 0f, 1f), Math.Clamp(d - (radius - thickness) + 0.5f, 0f, 1f));
                Blend(px, py, color, coverage);
            }
    }

    /// <summary>Text in a 5 x 7 block font, <paramref name="scale"/> pixels per dot, centred on (cx, cy). Letters only upper case.</summary>
    public void Label(string text, float cx, float cy, int scale, Color32 color)
    {
        var upper = text.ToUpperInvariant();
        var advance = 6 * scale;
        // Each letter takes 5 dots plus 1 of gap, and the last gap is dropped: 3 letters at scale
        // 2 are 34 pixels wide.
        var totalWidth = upper.Length * advance - scale;
        var left = (int)Math.Round(cx - totalWidth * 0.5f);
        var bottom = (int)Math.Round(cy - 3.5f * scale);
        for (var i = 0; i < upper.Length; i++)
        {
            var rows = BlockFont.Rows(upper[i]);
            for (var row = 0; row < 7; row++)
                for (var col = 0; col < 5; col++)
                {
                    // Bit 4 is the leftmost dot and bit 0 the rightmost. Row 0 is the top of the
                    // letter, hence the 6 - row below, as y runs up.
                    if ((rows[row] & (1 << (4 - col))) == 0) continue;
                    for (var sy = 0; sy < scale; sy++)
                        for (var sx = 0; sx < scale; sx++)
                            Blend(left + i * advance + col * scale + sx, bottom + (6 - row) * scale + sy, color, 1f);
                }
        }
    }

    /// <summary>The largest dot size at which <paramref name="text"/> fits <paramref name="maxWidth"/> pixels (at least 1).</summary>
    public static int LabelScaleToFit(string text, float maxWidth, int maxScale = 4)
    {
        // Uses the same width sum as Label, so the two must change together. Five letters in 100
        // pixels need 116 at scale 4 and 87 at scale 3, so 3 is returned.
        for (var s = maxScale; s > 1; s--)
            if (text.Length * 6 * s - s <= maxWidth) return s;
        // Also the answer when the text is too wide even at this size, so the label may still
        // overrun maxWidth.
        return 1;
    }
}
