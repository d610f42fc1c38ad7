/*
 * Adds one collider to an object according to its primitive kind, with sizes in the object's local
 * space. Kinds without a case of their own get a BoxCollider with its default settings, so a new
 * kind that needs another shape needs a case here.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Engine.Physics;

/// <summary>The collider that matches each primitive mesh, added when a primitive is made with one.</summary>
public static class PrimitiveColliders
{
    public static void Add(GameObject go, PrimitiveKind kind)
    {
        switch (kind)
        {
            case PrimitiveKind.Sphere:
                go.AddComponent<SphereCollider>().radius = 0.5f;
                break;
            case PrimitiveKind.Capsule:
                {
                    var c = go.AddComponent<CapsuleCollider>();
                    c.radius = 0.5f;
                    c.height = 2f;
                    break;
                }
            // Cylinders get the same capsule as the capsule primitive, so their collider has
            // rounded ends rather than flat caps.
            case PrimitiveKind.Cylinder:
                {
                    var c = go.AddComponent<CapsuleCollider>();
                    c.radius = 0.5f;
                    c.height = 2f;
                    break;
                }
            case PrimitiveKind.HexPrism:
                {
                    var c = go.AddComponent<HexPrismCollider>();
                    // This is the distance to a corner; the flat sides lie nearer, at 0.5 * cos
                    // 30° = 0.433.
                    c.radius = 0.5f;
                    c.height = 1f;
                    break;
                }
            case PrimitiveKind.Plane:
                // Zero thickness makes the box a flat sheet in local XZ; the quad below is flat in
                // local XY instead.
                go.AddComponent<BoxCollider>().size = new Vector3(10f, 0f, 10f);
                break;
            case PrimitiveKind.Quad:
                go.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0f);
                break;
            case PrimitiveKind.Beam:
                {
                    var c = go.AddComponent<BoxCollider>();
                    // Only the centre moves, half a unit along local +Z; the size stays at the
                    // collider's default.
                    c.center = new Vector3(0f, 0f, 0.5f);
                    break;
                }
            default:
                go.AddComponent<BoxCollider>();
                break;
        }
    }
}
