using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Scroll;

/// <summary>Keeps a child as wide as its parent is tall (a rotated strip that must fill the height).</summary>
public class SetChildHeight : Behaviour
{
    public RectTransform? child;
    public RectTransform? parent;

    // The layout pass reports size changes only after a rect's first measure: apply once when first run too.
    public override void Start() => OnRectSizeChanged();

    public override void OnRectSizeChanged()
    {
        if (child == null) return;
        var source = parent != null ? parent : transform as RectTransform;
        if (source == null) return;
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, source.rect.height);
    }
}
