using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Framework;

/// <summary>
/// A flat screen rectangle between normalised anchors, standing in for a UI image until the UI toolkit's
/// canvases are in. Drawn by <see cref="StandInUiPainter"/> in <see cref="sortingOrder"/>.
/// </summary>
public class StandInImage : Behaviour
{
    public Color color = Color.white;
    public Vector2 anchorMin = Vector2.zero;
    public Vector2 anchorMax = Vector2.one;
    public int sortingOrder;

    public override void Awake() => EngineContext.Current.Service<StandInUiPainter>();
}
