using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// Makes the graphics of this object's canvas hit-testable. Switching it off (the game's click ban) leaves every
/// graphic's own ray-cast flag alone.
/// </summary>
public class GraphicRaycaster : Behaviour
{
    /// <summary>Back-facing graphics (turned away from the viewer) take no hits.</summary>
    public bool ignoreReversedGraphics = true;

    public Canvas? canvas => GetComponent<Canvas>();

    /// <summary>This caster's hits at a screen point, front first, appended to <paramref name="results"/>.</summary>
    public void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        var all = EngineContext.Current.Service<CanvasService>().RaycastAll(screenPoint);
        foreach (var hit in all)
            if (ReferenceEquals(hit.module, this)) results.Add(hit);
    }
}
