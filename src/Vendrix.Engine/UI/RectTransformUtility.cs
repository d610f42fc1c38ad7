/*
 * Maps screen points onto rects and rects back to screen or local boxes. The hit test goes through
 * the local-point conversion, which goes through the world-point one, where a ray from the screen
 * is met with the rect's plane. When no camera is given, MappingOf looks for one on the canvases
 * above the rect. The class keeps no state, and the conversions return false with a zero point
 * when there is no answer.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Engine.UI;

/// <summary>
/// Conversions between screen points and rects. A null camera means "the way the rect's own canvas maps"
/// (pixels for overlay canvases, its camera otherwise).
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The screen point on the rect's plane, in the rect's local space (relative to its pivot).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = Vector2.zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world)) return false;
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.x, local.y);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        worldPoint = Vector3.zero;
        if (rect == null) return false;
        // The lookup may also give null, which selects the pixel mapping below.
        if (camera == null) camera = MappingOf(rect);
        Vector3 origin, direction;
        if (camera == null)
        {
            // Without a camera, screen pixels are world x and y, and the ray runs along +z from
            // far in front. For an unrotated rect at z = 0, t is 100000 and the hit is (x, y, 0).
            origin = new Vector3(screenPoint.x, screenPoint.y, -100000f);
            direction = Vector3.forward;
        }
        else
        {
            origin = camera.ScreenToWorldPoint(new Vector3(screenPoint.x, screenPoint.y, 0f));
            // The difference of two depths under the same pixel gives the ray's direction. It
            // needs no normalising, because t is measured in units of its length.
            direction = camera.ScreenToWorldPoint(new Vector3(screenPoint.x, screenPoint.y, 1f)) - origin;
        }
        var normal = rect.rotation * Vector3.forward;
        var denominator = Vector3.Dot(normal, direction);
        // A ray parallel to the plane has no single crossing point, and dividing by a value this
        // small would blow up t.
        if (Math.Abs(denominator) < 1e-8f) return false;
        var t = Vector3.Dot(normal, rect.position - origin) / denominator;
        worldPoint = origin + direction * t;
        return true;
    }

    /// <summary>
    /// The local point and rect.rect are both relative to the pivot, so they compare directly; a
    /// failed conversion counts as outside.
    /// </summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.rect.Contains(local);

    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        // There is no rect here to find a canvas from, so a null camera means plain pixels.
        if (camera == null) return new Vector2(worldPoint.x, worldPoint.y);
        var s = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(s.x, s.y);
    }

    /// <summary>The bounds of <paramref name="child"/>'s rect (and every rect below it) in <paramref name="root"/>'s local space.</summary>
    public static Bounds CalculateRelativeRectTransformBounds(Transform root, Transform child)
    {
        var rects = child.GetComponentsInChildren<RectTransform>();
        if (rects.Length == 0) return new Bounds(Vector3.zero, Vector3.zero);
        // Starting from reversed extremes lets the first corner set both min and max.
        var min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        var max = new Vector3(float.MinValue, float.MinValue, float.MinValue);
        var toLocal = root.worldToLocalMatrix;
        var corners = new Vector3[4];
        foreach (var rt in rects)
        {
            rt.GetWorldCorners(corners);
            foreach (var c in corners)
            {
                var p = toLocal.MultiplyPoint3x4(c);
                min = Vector3.Min(p, min);
                max = Vector3.Max(p, max);
            }
        }
        // Starts as a zero-size box at min and grows to reach max, which avoids working out centre
        // and size by hand.
        var bounds = new Bounds(min, Vector3.zero);
        bounds.Encapsulate(max);
        return bounds;
    }

    public static Bounds CalculateRelativeRectTransformBounds(Transform transform) => CalculateRelativeRectTransformBounds(transform, transform);

    /// <summary>The rect's screen box snapped to whole pixels.</summary>
    public static Rect PixelAdjustRect(RectTransform rect, Canvas? canvas)
    {
        var box = CanvasService.Current.ScreenRect(rect, canvas == null ? MappingOf(rect) : canvas.MappingCamera, default);
        // Each edge is rounded by itself, so the size can change: 10.4 to 20.6 becomes 10 to 21,
        // width 11 instead of 10.2.
        return Rect.MinMaxRect(MathF.Round(box.xMin), MathF.Round(box.yMin), MathF.Round(box.xMax), MathF.Round(box.yMax));
    }

    internal static Camera? MappingOf(RectTransform rect)
    {
        // Walks from the rect itself to the root, and the nearest live, enabled canvas decides,
        // even if its mapping camera is null. Null is also the result when no canvas is found.
        for (var t = (Transform?)rect; t is not null; t = t.ParentUnchecked)
            foreach (var c in t.Owner.Components)
                if (c is Canvas canvas && !c.IsDestroyed && canvas.EnabledUnchecked) return canvas.MappingCamera;
        return null;
    }
}
