/*
 * Models an infinite plane as a normal and an offset along it, for side tests, point distances,
 * projection and ray hits. The constructors normalise the normal, and GetDistanceToPoint supplies
 * the signed value that GetSide, SameSide and ClosestPointOnPlane build on. Both fields are
 * public, so code that writes them directly must keep the normal at unit length or those distances
 * come out scaled.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Vendrix.Engine.Mathematics;

/// <summary>The plane Dot(normal, p) + distance = 0, with a unit normal.</summary>
[JsonObject(MemberSerialization.Fields)]
public struct Plane : IFormattable
{
    public Vector3 normal;
    public float distance;

    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        // The offset below is computed from the stored unit normal, so this assignment has to come
        // first.
        normal = inNormal.normalized;
        distance = -Vector3.Dot(normal, inPoint);
    }

    public Plane(Vector3 inNormal, float d)
    {
        normal = inNormal.normalized;
        // d is kept as given, so it must belong to the unit normal: (0, 2, 0) with d = -4 becomes
        // the plane y = 4.
        distance = d;
    }

    /// <summary>Plane through three points, normal along Cross(b - a, c - a).</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        // Points on one line give a zero cross product, hence a zero normal that describes no
        // plane.
        normal = Vector3.Cross(b - a, c - a).normalized;
        distance = -Vector3.Dot(normal, a);
    }

    public readonly Plane flipped => new(-normal, -distance);

    public void Flip()
    {
        normal = -normal;
        distance = -distance;
    }

    public void SetNormalAndPosition(Vector3 inNormal, Vector3 inPoint) => this = new Plane(inNormal, inPoint);

    public void Set3Points(Vector3 a, Vector3 b, Vector3 c) => this = new Plane(a, b, c);

    public void Translate(Vector3 translation) => distance += Vector3.Dot(normal, translation);

    /// <summary>Signed distance: positive on the side the normal points to.</summary>
    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + distance;

    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public readonly bool SameSide(Vector3 a, Vector3 b)
    {
        float da = GetDistanceToPoint(a), db = GetDistanceToPoint(b);
        // A point exactly on the plane is grouped with the negative side, in line with GetSide.
        return (da > 0f && db > 0f) || (da <= 0f && db <= 0f);
    }

    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - normal * GetDistanceToPoint(point);

    /// <summary>
    /// Distance along the ray to the plane. False when parallel (enter 0) or when the plane lies behind
    /// the origin (enter negative).
    /// </summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        float vdot = Vector3.Dot(ray.direction, normal);
        float ndot = -Vector3.Dot(ray.origin, normal) - distance;
        if (Mathf.Approximately(vdot, 0f))
        {
            enter = 0f;
            return false;
        }
        // For the plane y = 2 (normal +Y, distance -2), a ray from (0, 5, 0) along -Y has vdot -1
        // and ndot -3, so enter is 3.
        enter = ndot / vdot;
        return enter > 0f;
    }

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        format ??= "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"(normal:{normal.ToString(format, formatProvider)}, distance:{distance.ToString(format, formatProvider)})";
    }
}
