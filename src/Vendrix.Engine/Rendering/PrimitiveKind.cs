namespace Vendrix.Engine.Rendering;

/// <summary>The code-built meshes every shape in the game is made of (unit size, centred on the origin).</summary>
public enum PrimitiveKind
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    HexPrism,
    Plane,
    Quad,
}
