using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Framework;

/// <summary>
/// Stands in for the main camera's mobile blur: while enabled, the scene behind the interface is dimmed.
/// It sits on the main camera object, disabled, as the blur component does.
/// </summary>
public class BlurOverlay : Behaviour
{
    public float dim = 0.6f;

    public override void Awake() => EngineContext.Current.Service<StandInUiPainter>();
}
