using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics.Geometry;

namespace Vendrix.Engine.Physics;

/// <summary>
/// A capsule of total <see cref="height"/> (end balls included) along the local axis <see cref="direction"/>
/// (0 = X, 1 = Y, 2 = Z). A height below twice the radius makes it a ball.
/// </summary>
public class CapsuleCollider : Collider
{
    [Cloned] float _radius = 0.5f;
    [Cloned] float _height = 2f;
    [Cloned] int _direction = 1;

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

    public int direction
    {
        get => _direction;
        set => _direction = value is >= 0 and <= 2 ? value : throw new ArgumentOutOfRangeException(nameof(value), "0 = X, 1 = Y, 2 = Z");
    }

    internal override void BuildShape(in WorldPose pose, out WorldShape shape)
    {
        var scale = pose.AbsScale;
        var (axis, along, across) = _direction switch
        {
            0 => (pose.AxisX, scale.x, MathF.Max(scale.y, scale.z)),
            1 => (pose.AxisY, scale.y, MathF.Max(scale.x, scale.z)),
            _ => (pose.AxisZ, scale.z, MathF.Max(scale.x, scale.y)),
        };
        var r = _radius * across;
        var half = MathF.Max(0f, _height * 0.5f * along - r);
        var c = pose.Point(center);
        shape = new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = c,
            P0 = c - axis * half,
            P1 = c + axis * half,
            Radius = r,
        };
    }
}
