using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Physics.Geometry;

/// <summary>Clips a ray against slabs (|dot(p, n)| ≤ h) one at a time; a convex solid is the meet of its slabs.</summary>
internal struct SlabClip
{
    public float Enter;
    public float Exit;
    public Vector3 Normal;
    public bool Empty;

    public static SlabClip Start() => new() { Enter = float.NegativeInfinity, Exit = float.PositiveInfinity };

    /// <param name="s">dot(origin, n)</param>
    /// <param name="v">dot(direction, n)</param>
    public void Clip(float s, float v, float h, Vector3 n)
    {
        if (Empty) return;
        if (MathF.Abs(v) < 1e-12f)
        {
            if (s < -h || s > h) Empty = true;
            return;
        }
        var inv = 1f / v;
        var t1 = (-h - s) * inv;
        var t2 = (h - s) * inv;
        float near, far;
        Vector3 normal;
        if (t1 <= t2)
        {
            near = t1;
            far = t2;
            normal = -n;
        }
        else
        {
            near = t2;
            far = t1;
            normal = n;
        }
        if (near > Enter)
        {
            Enter = near;
            Normal = normal;
        }
        if (far < Exit) Exit = far;
        if (Enter > Exit) Empty = true;
    }

    /// <summary>A hit from outside within reach; a ray starting inside the solid reports nothing.</summary>
    public readonly bool HitFromOutside(float maxT) => !Empty && Enter >= 0f && Enter <= maxT;
}
