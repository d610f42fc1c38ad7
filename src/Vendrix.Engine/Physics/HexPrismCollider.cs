using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics.Geometry;

namespace Vendrix.Engine.Physics;

/// <summary>
/// An upright hexagonal prism, for map cells that must be picked exactly up to their shared sides.
/// <see cref="radius"/> runs from the centre to a corner; corners lie on the local ±X axis, flat sides face ±Z.
/// </summary>
public class HexPrismCollider : Collider
{
    [Cloned] float _radius = 1f;
    [Cloned] float _height = 1f;

    public float radius
    {
        get => _radius;
        set => _radius = MathF.Max(0f, value);
    }

    public float height
    {
        get => _height;
        set => _height = MathF.Max(0f, value);
    }

    internal override void BuildShape(in WorldPose pose, out WorldShape shape)
    {
        var scale = pose.AbsScale;
        var r = _radius * MathF.Max(scale.x, scale.z);
        shape = new WorldShape
        {
            Kind = ShapeKind.HexPrism,
            Center = pose.Point(center),
            AxisX = pose.AxisX,
            AxisY = pose.AxisY,
            AxisZ = pose.AxisZ,
            Radius = r,
            Extents = new Vector3(r, _height * 0.5f * scale.y, r),
        };
    }
}
