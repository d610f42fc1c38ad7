/*
 * Resolves a model's renderers and animator once at start, then shares a single material, looked
 * up by the object's name, among those renderers.
 */
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Rendering;

namespace Vendrix.Battle;

/// <summary>A display-only model: its renderers take the ally material when it first runs.</summary>
public class SimpleUnit : Behaviour
{
    public Renderer[] meshRenderers = Array.Empty<Renderer>();
    public Animator? animator;
    public Material? mainMaterial;

    public override void Start()
    {
        // Renderers assigned beforehand are kept; the search, inactive children included, runs
        // just when the array is empty.
        if (meshRenderers.Length == 0) meshRenderers = GetComponentsInChildren<MeshRenderer>(true);
        if (!animator) animator = GetComponentInChildren<Animator>(true);
        mainMaterial = MeshAnimatorManager.GetMaterial(gameObject.name + "_" + nameof(MaterialType.Normal), UnitType.Player, MaterialType.Normal);
        foreach (var r in meshRenderers)
            if (r) r.sharedMaterial = mainMaterial;
    }
}
