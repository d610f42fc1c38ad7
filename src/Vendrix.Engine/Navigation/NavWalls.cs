using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Physics.Geometry;

namespace Vendrix.Engine.Navigation;

/// <summary>The solid colliders on the layer "Wall" for one step, and pushing an agent's circle out of them.</summary>
internal sealed class NavWalls
{
    WorldShape[] _shapes = new WorldShape[16];
    int _count;

    public void Gather(List<Collider> colliders)
    {
        _count = 0;
        foreach (var c in colliders)
        {
            if (c.isTrigger || c.Owner.layer != LayerMask.WallLayer) continue;
            if (_count == _shapes.Length) Array.Resize(ref _shapes, _count * 2);
            _shapes[_count++] = c.ComputeShape();
        }
    }

    /// <summary>
    /// Moves <paramref name="p"/> (an agent's feet, having come from <paramref name="from"/>) so its circle clears
    /// every wall at its height: a move that would cross into a box stops at its face and slides along it, then
    /// any remaining overlap is pushed out.
    /// </summary>
    public Vector3 Resolve(Vector3 from, Vector3 p, float radius, float height)
    {
        for (var i = 0; i < _count; i++)
        {
            ref readonly var wall = ref _shapes[i];
            if (wall.Max.y < p.y || wall.Min.y > p.y + height) continue;
            if (wall.Kind is ShapeKind.Box) p = StopAtFace(wall, from, p, radius);
            var mid = new Vector3(p.x, p.y + height * 0.5f, p.z);
            if (wall.Max.x < p.x - radius || wall.Min.x > p.x + radius || wall.Max.z < p.z - radius || wall.Min.z > p.z + radius) continue;
            var q = ClosestPoints.OnShape(wall, mid);
            float dx = mid.x - q.x, dz = mid.z - q.z;
            var d2 = dx * dx + dz * dz;
            if (d2 >= radius * radius) continue;
            if (d2 > 1e-12f)
            {
                var d = MathF.Sqrt(d2);
                var push = (radius - d) / d;
                p.x += dx * push;
                p.z += dz * push;
            }
            else
            {
                p = PushOutOfInside(wall, p, mid, radius);
            }
        }
        return p;
    }

    /// <summary>
    /// The move from → p against the box grown by the radius on the ground plane: where it enters, the part
    /// across the face is dropped and the part along it kept.
    /// </summary>
    static Vector3 StopAtFace(in WorldShape wall, Vector3 from, Vector3 p, float radius)
    {
        var a = wall.ToLocal(from);
        var b = wall.ToLocal(p);
        var d = b - a;
        var clip = SlabClip.Start();
        clip.Clip(a.x, d.x, wall.Extents.x + radius, Vector3.right);
        clip.Clip(a.z, d.z, wall.Extents.z + radius, Vector3.forward);
        if (clip.Empty || clip.Enter < 0f || clip.Enter > 1f) return p;
        if (clip.Normal.x != 0f) b.x = clip.Normal.x * (wall.Extents.x + radius);
        else b.z = clip.Normal.z * (wall.Extents.z + radius);
        var w = wall.ToWorld(b);
        return new Vector3(w.x, p.y, w.z);
    }

    /// <summary>The feet stand inside the wall (a teleport or a big push): leave by the nearest side.</summary>
    static Vector3 PushOutOfInside(in WorldShape wall, Vector3 p, Vector3 mid, float radius)
    {
        if (wall.Kind is ShapeKind.Box)
        {
            var l = wall.ToLocal(mid);
            var e = wall.Extents;
            var overX = e.x - MathF.Abs(l.x);
            var overZ = e.z - MathF.Abs(l.z);
            if (overX < overZ) l.x = MathF.Sign(l.x == 0f ? 1f : l.x) * (e.x + radius);
            else l.z = MathF.Sign(l.z == 0f ? 1f : l.z) * (e.z + radius);
            var w = wall.ToWorld(l);
            return new Vector3(w.x, p.y, w.z);
        }
        var away = new Vector3(mid.x - wall.Center.x, 0f, mid.z - wall.Center.z);
        if (away.sqrMagnitude < 1e-12f) away = Vector3.right;
        var reach = (wall.Max - wall.Min).magnitude * 0.5f + radius;
        var target = new Vector3(wall.Center.x, p.y, wall.Center.z) + away.normalized * reach;
        return target;
    }
}
