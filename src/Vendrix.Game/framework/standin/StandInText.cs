using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Framework;

/// <summary>
/// A line of screen text, standing in for a UI label until the UI toolkit's labels are in. <see cref="anchor"/>
/// is the normalised point of its top edge's centre (or its top-left corner when not centred).
/// </summary>
public class StandInText : Behaviour
{
    public string text = "";
    public Color color = Color.white;
    public Vector2 anchor = new(0.5f, 0.5f);

    /// <summary>Pixels at the reference height of 960; scaled with the window.</summary>
    public float size = 24f;

    public bool centered = true;
    public int sortingOrder;

    public override void Awake() => EngineContext.Current.Service<StandInUiPainter>();
}
