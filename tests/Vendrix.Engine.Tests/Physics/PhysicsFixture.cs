/*
 * Creates game objects with one collider each for the physics tests. The helpers share a pattern:
 * make the object, place it, add the collider, then set its size, so a collider is never created
 * at the origin and moved afterwards. Shape picks among them by name for tests that run over
 * several kinds.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;

namespace Vendrix.Engine.Tests.Physics;

/// <summary>Builds collider objects in the running test engine.</summary>
internal static class PhysicsFixture
{
    public static BoxCollider Box(Vector3 position, Vector3 size, string layer = "Default", string name = "box")
    {
        // The layer is looked up by name and set before the collider is added, so the collider is
        // created on the layer that queries filter by.
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    public static SphereCollider Sphere(Vector3 position, float radius, string layer = "Default", string name = "sphere")
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        return sphere;
    }

    /// <summary>
    /// Takes no layer, as Hex does not either, so the object keeps the one a new GameObject has.
    /// </summary>
    public static CapsuleCollider Capsule(Vector3 position, float radius, float height, string name = "capsule")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        return capsule;
    }

    public static HexPrismCollider Hex(Vector3 position, float radius, float height, string name = "hex")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var hex = go.AddComponent<HexPrismCollider>();
        hex.radius = radius;
        hex.height = height;
        return hex;
    }

    /// <summary>One collider of the kind named: "box" (2 x 2 x 2), "sphere" (r 1), "capsule" (r 0.5, h 2, upright), "hex" (r 1, h 1).</summary>
    public static Collider Shape(string kind, Vector3 position) => kind switch
    {
        "box" => Box(position, new Vector3(2, 2, 2)),
        "sphere" => Sphere(position, 1f),
        "capsule" => Capsule(position, 0.5f, 2f),
        "hex" => Hex(position, 1f, 1f),
        _ => throw new ArgumentException(kind),
    };
}
