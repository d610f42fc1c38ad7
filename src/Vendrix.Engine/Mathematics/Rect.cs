/*
 * Describes a 2D rectangle by one corner and a size, with edge, centre and corner properties
 * computed from those four floats on demand. Width and height may be negative; xMin, yMin, xMax
 * and yMax sort the two sides, and Contains and Overlaps work from them. Position and centre
 * setters move the rectangle, while the edge setters resize it. Equality is exact on the stored
 * fields.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Vendrix.Engine.Mathematics;

/// <summary>An axis-aligned 2D rectangle from its minimum corner (x, y), +Y up.</summary>
[JsonObject(MemberSerialization.Fields)]
public struct Rect : IEquatable<Rect>, IFormattable
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.x, position.y, size.x, size.y)
    {
    }

    public Rect(Rect source)
        : this(source.x, source.y, source.width, source.height)
    {
    }

    public static Rect zero => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// The corners are not reordered: MinMaxRect(5, 0, 2, 1) stores x = 5 and width = -3, and xMin
    /// and xMax still read 2 and 5.
    /// </summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public void Set(float newX, float newY, float newWidth, float newHeight)
    {
        x = newX;
        y = newY;
        width = newWidth;
        height = newHeight;
    }

    /// <summary>
    /// Writing it shifts the whole rectangle, whereas writing min keeps the far corner in place and
    /// changes the size.
    /// </summary>
    public Vector2 position
    {
        readonly get => new(x, y);
        set
        {
            x = value.x;
            y = value.y;
        }
    }

    public Vector2 size
    {
        readonly get => new(width, height);
        set
        {
            width = value.x;
            height = value.y;
        }
    }

    /// <summary>Setting the centre moves the rectangle and keeps its size.</summary>
    public Vector2 center
    {
        readonly get => new(x + width / 2f, y + height / 2f);
        set
        {
            // Half the current size is taken off, so the size must already be final: assigning
            // size afterwards grows the rectangle from its corner and moves the centre.
            x = value.x - width / 2f;
            y = value.y - height / 2f;
        }
    }

    public Vector2 min
    {
        readonly get => new(xMin, yMin);
        set
        {
            // Goes through the edge setters, so the max corner stays fixed and the size absorbs
            // the change.
            xMin = value.x;
            yMin = value.y;
        }
    }

    public Vector2 max
    {
        readonly get => new(xMax, yMax);
        set
        {
            xMax = value.x;
            yMax = value.y;
        }
    }

    // Setting an edge moves only that edge; the opposite edge stays put.
    public float xMin
    {
        // With a negative width x is the right-hand side, so the smaller of the two ends is
        // returned.
        readonly get => Math.Min(x, x + width);
        set
        {
            // xMax is derived from x, so it has to be read before x changes. With x = 2 and width
            // = 3, setting xMin to 1 remembers 5 and gives width 4.
            float oldMax = xMax;
            x = value;
            width = oldMax - x;
        }
    }

    public float yMin
    {
        readonly get => Math.Min(y, y + height);
        set
        {
            // The far edge is saved first, since yMax would otherwise be computed from the new y.
            float oldMax = yMax;
            y = value;
            height = oldMax - y;
        }
    }

    public float xMax
    {
        readonly get => Math.Max(x, x + width);
        // With x = 2, setting 10 gives width 8. A value below x stores a negative width, and xMin
        // then reports that value.
        set => width = value - x;
    }

    public float yMax
    {
        readonly get => Math.Max(y, y + height);
        set => height = value - y;
    }

    /// <summary>Inside test including the minimum edges and excluding the maximum ones.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    /// <summary>
    /// z is ignored, so the test is made on the XY projection of the point.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.x, point.y));

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap. A
    /// zero-size rectangle lying strictly inside another does count, although Contains never
    /// accepts a point in it.
    /// </summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>
    /// Each axis is interpolated on its own from x to xMax: with x = 2 and width = 4, a coordinate
    /// of 0.25 gives 3.
    /// </summary>
    public static Vector2 NormalizedToPoint(Rect rectangle, Vector2 normalizedRectCoordinates) => new(
        Mathf.Lerp(rectangle.x, rectangle.xMax, normalizedRectCoordinates.x),
        Mathf.Lerp(rectangle.y, rectangle.yMax, normalizedRectCoordinates.y));

    /// <summary>
    /// Runs the same spans the other way, so with x = 2 and width = 4 the point 3 gives 0.25.
    /// </summary>
    public static Vector2 PointToNormalized(Rect rectangle, Vector2 point) => new(
        Mathf.InverseLerp(rectangle.x, rectangle.xMax, point.x),
        Mathf.InverseLerp(rectangle.y, rectangle.yMax, point.y));

    /// <summary>
    /// Exact, unlike == on the vector types, which allows a small tolerance.
    /// </summary>
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    /// <summary>
    /// Compares the stored fields and not the covered area, so a rectangle with a negative width
    /// differs from one with the same edges and a positive width.
    /// </summary>
    public readonly bool Equals(Rect other) =>
        x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Null arguments fall back to two decimals and the invariant culture, which keeps the output
    /// independent of the machine's regional settings.
    /// </summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format ??= "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"(x:{x.ToString(format, formatProvider)}, y:{y.ToString(format, formatProvider)}, width:{width.ToString(format, formatProvider)}, height:{height.ToString(format, formatProvider)})";
    }
}
