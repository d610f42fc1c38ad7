/*
 * Orders the solid kinds; OverlapTests relies on this order to arrange pairs.
 */
namespace Vendrix.Engine.Physics.Geometry;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
    HexPrism,
}
