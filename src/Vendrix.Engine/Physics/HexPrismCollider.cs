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

    internal override void BuildShape(in Matrix4x4 m, out WorldShape shape)
    {
        Frame(m, out var x, out var y, out var z, out var scale);
        var r = _radius * MathF.Max(scale.x, scale.z);
        shape = new WorldShape
        {
            Kind = ShapeKind.HexPrism,
            Center = m.MultiplyPoint3x4(center),
            AxisX = x,
            AxisY = y,
            AxisZ = z,
            Radius = r,
            Extents = new Vector3(r, _height * 0.5f * scale.y, r),
        };
    }
}
