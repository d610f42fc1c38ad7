using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Physics.Geometry;

/// <summary>
/// Where an object is, how it is turned and how large it is in the world, composed from the local values up the
/// hierarchy without building matrices (physics reads it for every collider every step). A rotated parent with a
/// non-uniform scale would skew its children; like the world scale of a transform, that skew is left out.
/// </summary>
internal readonly struct WorldPose
{
    public readonly Vector3 Position;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    /// <summary>Signed world scale along each local axis.</summary>
    public readonly Vector3 Scale;

    WorldPose(Vector3 position, Quaternion q, Vector3 scale)
    {
        Position = position;
        Scale = scale;
        var n = MathF.Sqrt(q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w);
        if (n > 1e-9f)
        {
            q.x /= n;
            q.y /= n;
            q.z /= n;
            q.w /= n;
        }
        else
        {
            q = Quaternion.identity;
        }
        float x2 = q.x * 2f, y2 = q.y * 2f, z2 = q.z * 2f;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
        float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        AxisX = new Vector3(1f - (yy + zz), xy + wz, xz - wy);
        AxisY = new Vector3(xy - wz, 1f - (xx + zz), yz + wx);
        AxisZ = new Vector3(xz + wy, yz - wx, 1f - (xx + yy));
    }

    public static WorldPose Of(Transform t)
    {
        var position = t.localPosition;
        var rotation = t.localRotation;
        var scale = t.localScale;
        for (var p = t.ParentUnchecked; p is not null; p = p.ParentUnchecked)
        {
            var ps = p.localScale;
            var pr = p.localRotation;
            position = p.localPosition + pr * Vector3.Scale(ps, position);
            rotation = pr * rotation;
            scale = Vector3.Scale(ps, scale);
        }
        return new WorldPose(position, rotation, scale);
    }

    public Vector3 AbsScale => new(MathF.Abs(Scale.x), MathF.Abs(Scale.y), MathF.Abs(Scale.z));

    /// <summary>A point given in the object's local space.</summary>
    public Vector3 Point(Vector3 local)
        => Position + AxisX * (local.x * Scale.x) + AxisY * (local.y * Scale.y) + AxisZ * (local.z * Scale.z);
}
