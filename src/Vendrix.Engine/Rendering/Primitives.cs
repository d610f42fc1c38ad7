using Vendrix.Engine.Core;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// Makes an object showing a primitive. Colliders belong to physics: it installs <see cref="ColliderFactory"/>,
/// which adds the matching collider to each new primitive (remove it for "a primitive without collider").
/// </summary>
public static class Primitives
{
    /// <summary>Adds the collider matching the shape; null until physics installs it.</summary>
    public static Action<GameObject, PrimitiveKind>? ColliderFactory { get; set; }

    public static GameObject Create(PrimitiveKind kind, string? name = null, bool withCollider = true)
    {
        var go = new GameObject(name ?? kind.ToString());
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.primitive = kind;
        renderer.sharedMaterial = DefaultMaterials.Lit;
        if (withCollider) ColliderFactory?.Invoke(go, kind);
        return go;
    }
}
