/*
 * Adds polygons, lines, glows and gradient rectangles to a PixelCanvas, working out for each pixel
 * how much of it the shape covers and passing that share to Blend. Polygon counts sample points
 * that Inside accepts, while the others measure the distance from the pixel's centre, at +0.5, to
 * the shape. Coordinates are in canvas pixels with y growing upwards, as the gradient's
 * bottom-to-top order shows. Nothing is kept between calls, so the order in which a painter calls
 * these decides what lies on top.
 */
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Art;

/// <summary>The few shapes the toolkit's canvas lacks: filled polygons, thick lines, soft glows and gradients.</summary>
public static class Shapes
{
    /// <summary>
    /// Counted per axis: a pixel takes 16 samples, so polygon coverage moves in steps of 1/16.
    /// </summary>
    const int Samples = 4;

    /// <summary>A filled polygon (any winding, may be concave), anti-aliased by 4 x 4 sampling.</summary>
    public static void Polygon(PixelCanvas canvas, Color32 color, params Vector2[] points)
    {
        // Fewer than three points enclose no area, so nothing is drawn.
        if (points.Length < 3) return;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = Math.Min(minX, p.x);
            minY = Math.Min(minY, p.y);
            maxX = Math.Max(maxX, p.x);
            maxY = Math.Max(maxY, p.y);
        }
        for (var py = (int)Math.Floor(minY); py <= (int)Math.Ceiling(maxY); py++)
            for (var px = (int)Math.Floor(minX); px <= (int)Math.Ceiling(maxX); px++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                        if (Inside(points, px + (sx + 0.5f) / Samples, py + (sy + 0.5f) / Samples)) hits++;
                // The share of samples inside is the coverage: 8 hits of 16 blend the colour at
                // 0.5.
                if (hits > 0) canvas.Blend(px, py, color, hits / (float)(Samples * Samples));
            }
    }

    /// <summary>A line of the given thickness with round ends.</summary>
    public static void Line(PixelCanvas canvas, Vector2 a, Vector2 b, float thickness, Color32 color)
    {
        var r = thickness * 0.5f;
        // The box grows by the radius plus one pixel, leaving room for the round ends and the soft
        // edge.
        var minX = (int)Math.Floor(Math.Min(a.x, b.x) - r - 1);
        var maxX = (int)Math.Ceiling(Math.Max(a.x, b.x) + r + 1);
        var minY = (int)Math.Floor(Math.Min(a.y, b.y) - r - 1);
        var maxY = (int)Math.Ceiling(Math.Max(a.y, b.y) + r + 1);
        var ab = b - a;
        // The floor keeps the division below from being by zero when both ends coincide; the line
        // then becomes a round dot.
        var len2 = Math.Max(ab.sqrMagnitude, 1e-6f);
        for (var py = minY; py <= maxY; py++)
            for (var px = minX; px <= maxX; px++)
            {
                var p = new Vector2(px + 0.5f, py + 0.5f);
                // Position of the nearest point along the segment, 0 at a and 1 at b. The clamp is
                // what makes the ends round, since pixels beyond an end measure to that end point.
                var t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
                var d = (p - (a + ab * t)).magnitude;
                // Coverage falls from 1 to 0 over one pixel around the edge. With thickness 10, r
                // is 5: a distance of 4.5 gives 1, 5 gives 0.5 and 5.5 gives 0.
                canvas.Blend(px, py, color, Math.Clamp(r - d + 0.5f, 0f, 1f));
            }
    }

    /// <summary>A radial glow: full at the centre, fading to nothing at the radius.</summary>
    public static void Glow(PixelCanvas canvas, float cx, float cy, float radius, Color32 color, float power = 1.6f)
    {
        for (var py = 0; py < canvas.height; py++)
            for (var px = 0; px < canvas.width; px++)
            {
                var dx = px + 0.5f - cx;
                var dy = py + 0.5f - cy;
                var d = MathF.Sqrt(dx * dx + dy * dy) / radius;
                if (d >= 1f) continue;
                // A higher power fades faster: halfway out, the default 1.6 gives about 0.33,
                // where 1 would give 0.5.
                canvas.Blend(px, py, color, MathF.Pow(1f - d, power));
            }
    }

    /// <summary>A vertical two-colour gradient over a rounded rectangle, bottom colour first.</summary>
    public static void GradientRect(PixelCanvas canvas, float x, float y, float w, float h, float radius, Color32 bottom, Color32 top)
    {
        // A radius above half the shorter side would make the corners overlap, so it is capped
        // there, which yields a pill.
        radius = Math.Min(radius, Math.Min(w, h) * 0.5f);
        for (var py = (int)Math.Floor(y); py < (int)Math.Ceiling(y + h); py++)
        {
            var t = Math.Clamp((py + 0.5f - y) / h, 0f, 1f);
            var c = new Color32(Lerp(bottom.r, top.r, t), Lerp(bottom.g, top.g, t), Lerp(bottom.b, top.b, t), Lerp(bottom.a, top.a, t));
            for (var px = (int)Math.Floor(x); px < (int)Math.Ceiling(x + w); px++)
            {
                // How far the pixel lies past the inner rectangle that joins the corner centres, 0
                // within it. For width 128 and radius 22 that starts 42 from the middle.
                var qx = Math.Max(Math.Abs(px + 0.5f - (x + w * 0.5f)) - (w * 0.5f - radius), 0f);
                var qy = Math.Max(Math.Abs(py + 0.5f - (y + h * 0.5f)) - (h * 0.5f - radius), 0f);
                var dist = MathF.Sqrt(qx * qx + qy * qy) - radius;
                canvas.Blend(px, py, c, Math.Clamp(0.5f - dist, 0f, 1f));
            }
        }
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest byte. The difference is taken as int, so a
    /// falling channel works too: 200 to 100 at 0.25 gives 175.
    /// </summary>
    static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(a + (b - a) * t + 0.5f, 0f, 255f);

    /// <summary>
    /// Even-odd test: each edge crossed to the right of the point flips the result, so winding does
    /// not matter and doubly covered areas of a self-crossing outline count as outside.
    /// </summary>
    static bool Inside(Vector2[] poly, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var pi = poly[i];
            var pj = poly[j];
            // The first comparison is false for a horizontal edge, which keeps the division from
            // being by zero. It also counts a vertex shared by two edges only once when the
            // outline passes through its height.
            if ((pi.y > y) != (pj.y > y) && x < (pj.x - pi.x) * (y - pi.y) / (pj.y - pi.y) + pi.x) inside = !inside;
        }
        return inside;
    }

    public static Vector2 P(float x, float y) => new(x, y);
}
