using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Physics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Assets.Templates.Battle;

/// <summary>The objects of the landing-spot helpers: the unseen spot holder and the debug ring marker.</summary>
public static class LandingSpotTemplates
{
    static readonly Color MarkerColour = new(1f, 0.85f, 0.2f, 1f);

    /// <summary>A plain sphere body of radius 0.5 on "Default", scaled by its user; nothing to see.</summary>
    [Template("Prefab/EmptyCollider")]
    public static GameObject EmptyCollider()
    {
        var go = new GameObject("EmptyCollider");
        go.AddComponent<SphereCollider>().radius = 0.5f;
        return go;
    }

    [Template("Prefab/Sphere")]
    public static GameObject Sphere()
    {
        var go = Primitives.Create(PrimitiveKind.Sphere, "Sphere", withCollider: false);
        go.transform.localScale = Vector3.one * 0.2f;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard) { name = "Sphere", baseColor = MarkerColour };
        return go;
    }
}
