/*
 * Turns a UI control into an axis-aligned screen rectangle and compares such rectangles, with a
 * margin of half a unit by default so that rounding at a shared edge does not decide the answer.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Game.Tests.UI.Labels;

/// <summary>Screen rectangles of overlay-canvas controls (their world space is the screen's).</summary>
internal static class ScreenBoxes
{
    public static Rect Of(Transform t)
    {
        var corners = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        // The extremes start inverted so the first corner replaces all four.
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var c in corners)
        {
            xMin = Math.Min(xMin, c.x);
            yMin = Math.Min(yMin, c.y);
            xMax = Math.Max(xMax, c.x);
            yMax = Math.Max(yMax, c.y);
        }
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    /// <summary>
    /// The shared strip must be wider than the margin on both axes. Spans 0..100 and 99.5..200
    /// share exactly 0.5 and do not overlap.
    /// </summary>
    public static bool Overlap(Rect a, Rect b, float margin = 0.5f)
        => Math.Min(a.xMax, b.xMax) - Math.Max(a.xMin, b.xMin) > margin && Math.Min(a.yMax, b.yMax) - Math.Max(a.yMin, b.yMin) > margin;

    public static bool Inside(Rect inner, Rect outer, float margin = 0.5f)
        => inner.xMin >= outer.xMin - margin && inner.xMax <= outer.xMax + margin && inner.yMin >= outer.yMin - margin && inner.yMax <= outer.yMax + margin;
}
