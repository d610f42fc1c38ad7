using Vendrix.Engine.UI;

namespace Vendrix.UI.Clicks;

/// <summary>A UI graphic that draws nothing but still takes taps: an invisible click area.</summary>
public class NoDrawingRayCast : Graphic
{
    protected internal override void OnPopulateMesh(UIMesh mesh) => mesh.Clear();
}
