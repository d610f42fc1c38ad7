namespace Vendrix.Engine.Rendering;

/// <summary>The code-built meshes every shape in the game is made of (see <see cref="PrimitiveMeshes"/> for sizes).</summary>
public enum PrimitiveKind
{
    /// <summary>1 x 1 x 1, centred.</summary>
    Cube,
    /// <summary>Diameter 1, centred.</summary>
    Sphere,
    /// <summary>Diameter 1, height 2, centred, along y.</summary>
    Cylinder,
    /// <summary>Diameter 1, height 2 including the caps, centred, along y.</summary>
    Capsule,
    /// <summary>Six sides, corner radius 0.5, height 1, centred, along y (map cells).</summary>
    HexPrism,
    /// <summary>10 x 10 in x and z, facing up.</summary>
    Plane,
    /// <summary>1 x 1 in x and y, facing -z (towards a camera at identity).</summary>
    Quad,
    /// <summary>A 1 x 1 box from z = 0 to z = 1, so the local z scale is its length.</summary>
    Beam,
}
