using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Adapt;

/// <summary>Anchors a panel to the safe area (or only its top edge), again whenever the safe area changes.</summary>
public class SetCanvasBounds : Behaviour
{
    public RectTransform? panel;
    public bool OnlyTopAnchor;
    public Rect lastSafeArea = new(0f, 0f, 0f, 0f);

    // The layout pass reports size changes only after a rect's first measure: apply once when first run too.
    public override void Start() => OnRectSizeChanged();

    public override void OnRectSizeChanged()
    {
        var safe = Screen.safeArea;
        if (safe == lastSafeArea) return;
        var target = panel != null ? panel : transform as RectTransform;
        if (target == null) return;
        float w = Screen.width, h = Screen.height;
        target.anchoredPosition = Vector2.zero;
        target.sizeDelta = Vector2.zero;
        if (!OnlyTopAnchor) target.anchorMin = new Vector2(safe.x / w, safe.y / h);
        target.anchorMax = new Vector2((safe.x + safe.width) / w, (safe.y + safe.height) / h);
        lastSafeArea = safe;
    }
}
