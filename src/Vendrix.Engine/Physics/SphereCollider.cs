using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics.Geometry;

namespace Vendrix.Engine.Physics;

/// <summary>A ball; its world radius is <see cref="radius"/> times the largest axis scale of its object.</summary>
public class SphereCollider : Collider
{
    [Cloned] float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set => _radius = MathF.Max(0f, value);
    }

    internal override void BuildShape(in WorldPose pose, out WorldShape shape)
    {
        var scale = pose.AbsScale;
        shape = new WorldShape
        {
            Kind = ShapeKind.Sphere,
            Center = pose.Point(center),
            Radius = _radius * MathF.Max(scale.x, MathF.Max(scale.y, scale.z)),
        };
    }
}
