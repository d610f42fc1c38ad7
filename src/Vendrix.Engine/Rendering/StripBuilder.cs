/*
 * Builds camera-facing strip geometry from a path and wraps it as a draw command. A caller passes
 * the corners and colours from Build to Command, which tints the colours and stores both arrays in
 * the command; BoundsOf separately boxes the points. No state is kept here, but Command overwrites
 * the colour array it receives, so passing the same array twice would tint it twice.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>Turns a polyline into a flat strip that faces the camera, for lines and trails.</summary>
internal static class StripBuilder
{
    /// <summary>Corner pairs (left, right) per point; width and colour are lerped from start to end.</summary>
    public static (Vector3[] Corners, Color[] Colors) Build(IReadOnlyList<Vector3> points, DrawContext context,
        float startWidth, float endWidth, Color startColor, Color endColor, bool loop)
    {
        var n = points.Count;
        // A loop of 4 points gives 5 corner pairs, the last returning to point 0 to close the
        // strip.
        var count = loop && n > 2 ? n + 1 : n;
        var corners = new Vector3[count * 2];
        var colors = new Color[count];
        for (var k = 0; k < count; k++)
        {
            var i = k % n;
            var t = count > 1 ? (float)k / (count - 1) : 0f;
            var p = points[i];
            var prev = k > 0 ? points[(k - 1) % n] : loop && n > 2 ? points[n - 1] : p;
            var next = k + 1 < count ? points[(k + 1) % n] : p;
            var tangent = next - prev;
            if (tangent.sqrMagnitude < 1e-12f) tangent = Vector3.right;
            // Orthographic views share one direction for all points; perspective needs the
            // direction from each point to the camera.
            var view = context.Orthographic ? -context.CameraForward : context.CameraPosition - p;
            var side = Vector3.Cross(tangent, view);
            // A tangent along the view direction gives a near-zero cross product, which has no
            // usable direction to normalize, so fallbacks follow.
            if (side.sqrMagnitude < 1e-12f) side = Vector3.Cross(tangent, Vector3.up);
            if (side.sqrMagnitude < 1e-12f) side = Vector3.right;
            side = side.normalized * (0.5f * (startWidth + (endWidth - startWidth) * t));
            corners[2 * k] = p - side;
            corners[2 * k + 1] = p + side;
            colors[k] = Color.Lerp(startColor, endColor, t);
        }
        return (corners, colors);
    }

    public static Bounds BoundsOf(IReadOnlyList<Vector3> points, float width)
    {
        if (points.Count == 0) return new Bounds(Vector3.zero, Vector3.zero);
        var b = new Bounds(points[0], Vector3.zero);
        for (var i = 1; i < points.Count; i++) b.Encapsulate(points[i]);
        b.Expand(width);
        return b;
    }

    public static DrawCommand Command(Renderer source, Material m, Vector3[] corners, Color[] colors, Color tint, float depth, int sortingOrder)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            var c = colors[i];
            colors[i] = new Color(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a);
        }
        // After tinting, a single colour with alpha below 0.999 makes the whole strip transparent,
        // even when the material is opaque.
        var transparent = m.isTransparent;
        foreach (var c in colors) transparent |= c.a < 0.999f;
        return new DrawCommand
        {
            Kind = DrawCommandKind.Strip,
            Source = source,
            Material = m,
            Transform = Matrix4x4.identity,
            Color = tint,
            Transparent = transparent,
            Queue = m.renderQueue,
            SortingOrder = sortingOrder,
            Depth = depth,
            Strip = corners,
            StripColors = colors,
        };
    }
}
