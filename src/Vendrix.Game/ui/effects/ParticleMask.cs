/*
 * Keeps particle effects inside a viewport by handing its world rectangle to their materials.
 * Start gathers the materials and subscribes Clip to the scroll event, then calls it once so the
 * first frame is clipped before any scrolling.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Effects;

/// <summary>Clips the particle effects under it to a list's viewport, again whenever the list scrolls.</summary>
public class ParticleMask : Behaviour
{
    public const string ClipRectProperty = "_ClipRect";
    public const string UseClipRectProperty = "_UseClipRect";

    public RectTransform? maskRect;
    public ScrollRect? scrollRect;
    public List<Material> materials = new();

    readonly Vector3[] corners = new Vector3[4];

    public override void Start()
    {
        if (scrollRect) scrollRect!.onValueChanged.AddListener(_ => Clip());
        // Gathered once, inactive effects included; an effect added later is clipped only if its
        // material joins the list.
        foreach (var effect in GetComponentsInChildren<ParticleEffect>(true))
        {
            var material = effect.sharedMaterial;
            if (material != null) materials.Add(effect.material);
        }
        Clip();
    }

    public void Clip()
    {
        if (!maskRect) return;
        maskRect!.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, giving minimum x and y, then maximum x and y.
        var clip = new Vector4(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
        foreach (var material in materials)
        {
            material.SetVector(ClipRectProperty, clip);
            material.SetFloat(UseClipRectProperty, 1f);
        }
    }
}
