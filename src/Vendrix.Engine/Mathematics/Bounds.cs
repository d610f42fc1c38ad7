/*
 * Keeps an axis-aligned box as a centre and half-size, and derives size, min and max from those
 * two fields on demand. Corner edits and both Encapsulate overloads go through SetMinMax, which
 * rewrites both fields together. The queries rebuild the two corners first and then work axis by
 * axis. They expect non-negative extents, which callers preserve by not moving min past max and
 * not shrinking past zero.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Vendrix.Engine.Mathematics;

/// <summary>An axis-aligned box stored as centre and half-size.</summary>
[JsonObject(MemberSerialization.Fields)]
public struct Bounds : IEquatable<Bounds>, IFormattable
{
    /// <summary>
    /// Json.NET serialises these two fields and not the derived properties, so renaming either one
    /// changes the saved form.
    /// </summary>
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    public Vector3 min
    {
        readonly get => center - extents;
        // The current max is read before any field changes, so the opposite corner stays put: a
        // 0..2 axis with min set to 1 becomes centre 1.5, extent 0.5.
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center + extents;
        set => SetMinMax(min, value);
    }

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        // Extents must be set first because the centre is built from them: corners 2 and 6 give
        // extent 2, then centre 4.
        extents = (max - min) * 0.5f;
        center = min + extents;
    }

    /// <summary>Inside test; points on the faces count as inside.</summary>
    public readonly bool Contains(Vector3 point)
    {
        Vector3 lo = min, hi = max;
        return point.x >= lo.x && point.x <= hi.x
            && point.y >= lo.y && point.y <= hi.y
            && point.z >= lo.z && point.z <= hi.z;
    }

    /// <summary>Grows the box to include the point.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds bounds)
    {
        Encapsulate(bounds.center - bounds.extents);
        Encapsulate(bounds.center + bounds.extents);
    }

    /// <summary>Grows every side by half the amount (the size grows by the amount).</summary>
    public void Expand(float amount)
    {
        // A negative amount shrinks the box; an amount of minus the size leaves that axis flat.
        float half = amount * 0.5f;
        extents += new Vector3(half, half, half);
    }

    public void Expand(Vector3 amount) => extents += amount * 0.5f;

    /// <summary>
    /// Boxes overlap when their intervals overlap on all three axes; touching faces count.
    /// </summary>
    public readonly bool Intersects(Bounds bounds)
    {
        Vector3 aMin = min, aMax = max, bMin = bounds.min, bMax = bounds.max;
        return aMin.x <= bMax.x && aMax.x >= bMin.x
            && aMin.y <= bMax.y && aMax.y >= bMin.y
            && aMin.z <= bMax.z && aMax.z >= bMin.z;
    }

    /// <summary>The point of the box nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public readonly Vector3 ClosestPoint(Vector3 point)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so this needs non-negative
        // extents.
        Vector3 lo = min, hi = max;
        return new Vector3(
            Math.Clamp(point.x, lo.x, hi.x),
            Math.Clamp(point.y, lo.y, hi.y),
            Math.Clamp(point.z, lo.z, hi.z));
    }

    public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).sqrMagnitude;

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>Slab test. The distance is where the ray enters the box, 0 when it starts inside.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0f;
        // Starting at 0 rejects boxes wholly behind the origin, whose exit parameter is negative.
        double tMin = 0.0, tMax = double.PositiveInfinity;
        Vector3 lo = min, hi = max, o = ray.origin, d = ray.direction;
        for (int axis = 0; axis < 3; axis++)
        {
            double origin = o[axis], dir = d[axis];
            // A ray parallel to this slab never crosses its planes, so it misses unless it already
            // lies between them; this also avoids dividing by almost zero.
            if (Math.Abs(dir) < 1e-12)
            {
                if (origin < lo[axis] || origin > hi[axis]) return false;
                continue;
            }
            double t1 = (lo[axis] - origin) / dir;
            double t2 = (hi[axis] - origin) / dir;
            // A negative direction reaches the high plane first, so the pair is reordered into
            // entry and exit.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = Math.Max(tMin, t1);
            tMax = Math.Min(tMax, t2);
            // The ray left one slab before entering another. For a -1..1 box, origin (-3,0,0) and
            // direction (1,0,0), x gives 2..4 and the distance is 2, in multiples of the direction
            // vector.
            if (tMin > tMax) return false;
        }
        distance = (float)tMin;
        return true;
    }

    public static bool operator ==(Bounds a, Bounds b) => a.center == b.center && a.extents == b.extents;
    public static bool operator !=(Bounds a, Bounds b) => !(a == b);

    public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);
    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(center, extents);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        $"Center: {center.ToString(format, formatProvider)}, Extents: {extents.ToString(format, formatProvider)}";
}
