using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Adapt;

/// <summary>Makes its canvas match the screen's height on tablet-shaped screens and its width otherwise.</summary>
public class SetCanvasMatch : Behaviour
{
    CanvasScaler? scaler;

    // The layout pass reports size changes only after a rect's first measure: apply once when first run too.
    public override void Start() => OnRectSizeChanged();

    public override void OnRectSizeChanged()
    {
        if (scaler == null) scaler = GetComponent<CanvasScaler>();
        if (scaler == null) return;
        scaler.matchWidthOrHeight = UIAdapt.isPad ? 1f : 0f;
    }
}
