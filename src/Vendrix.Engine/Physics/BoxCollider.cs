/*
 * Supplies the box form of a collider: BuildShape combines the local centre and size with the
 * object's pose into a new world-space shape on each call.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics.Geometry;

namespace Vendrix.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="Collider.center"/>, turned and scaled with its object.</summary>
public class BoxCollider : Collider
{
    [Cloned] Vector3 _size = Vector3.one;

    public Vector3 size
    {
        get => _size;
        set => _size = value;
    }

    internal override void BuildShape(in WorldPose pose, out WorldShape shape)
    {
        // Extents are half sizes, and a negative size counts as positive: -2 at scale 3 gives 3.
        var scale = pose.AbsScale;
        shape = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = pose.Point(center),
            AxisX = pose.AxisX,
            AxisY = pose.AxisY,
            AxisZ = pose.AxisZ,
            Extents = new Vector3(MathF.Abs(_size.x) * scale.x, MathF.Abs(_size.y) * scale.y, MathF.Abs(_size.z) * scale.z) * 0.5f,
        };
    }
}
