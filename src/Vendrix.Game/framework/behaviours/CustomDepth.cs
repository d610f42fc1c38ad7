using Vendrix.Engine.Core;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>
/// Puts its object at sorting order <see cref="order"/>: a UI panel through an overriding canvas (with a ray caster
/// so it stays clickable), anything else through the sorting order of its renderers.
/// </summary>
public sealed class CustomDepth : Behaviour
{
    public int order;
    public bool isUIPanel = true;
    public bool panelHasButtom = true;
    /// <summary>A request: the next frame refreshes the order and clears it.</summary>
    public bool Excute;

    public override void Start() => OnRefresh();

    public override void Update()
    {
        if (!Excute) return;
        Excute = false;
        OnRefresh();
    }

    public void OnRefresh()
    {
        if (isUIPanel)
        {
            var canvas = GetComponent<Canvas>();
            if (!canvas) canvas = gameObject.AddComponent<Canvas>();
            canvas!.overrideSorting = true;
            canvas.sortingOrder = order;
            if (!GetComponent<GraphicRaycaster>()) gameObject.AddComponent<GraphicRaycaster>();
            return;
        }
        foreach (var renderer in GetComponentsInChildren<Renderer>()) renderer.sortingOrder = order;
    }

    /// <summary>Takes the override away at once, so the panel drops back to its parent canvas's order this frame.</summary>
    public void RemoveDepth()
    {
        DestroyImmediate(GetComponent<GraphicRaycaster>());
        DestroyImmediate(GetComponent<Canvas>());
        DestroyImmediate(this);
    }
}
