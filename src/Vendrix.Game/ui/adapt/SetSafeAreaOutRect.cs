using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Adapt;

/// <summary>Grows a top and a bottom bar into the unsafe areas, so their content keeps its own height.</summary>
public class SetSafeAreaOutRect : Behaviour
{
    public RectTransform? rectTop;
    public RectTransform? rectBottom;
    public Rect lastSafeArea = new(0f, 0f, 0f, 0f);
    public float heightTop;
    public float heightBottom;

    // The layout pass reports size changes only after a rect's first measure: apply once when first run too.
    public override void Start() => OnRectSizeChanged();

    public override void OnRectSizeChanged()
    {
        var safe = Screen.safeArea;
        if (safe == lastSafeArea) return;
        if (rectTop != null)
        {
            if (heightTop == 0f) heightTop = rectTop.rect.height;
            rectTop.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, heightTop + (Screen.height - (safe.y + safe.height)));
        }
        if (rectBottom != null)
        {
            if (heightBottom == 0f) heightBottom = rectBottom.rect.height;
            rectBottom.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, heightBottom + safe.y);
        }
        lastSafeArea = safe;
    }
}
