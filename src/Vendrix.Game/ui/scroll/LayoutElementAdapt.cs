using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.UI.Adapt;

namespace Vendrix.UI.Scroll;

/// <summary>A layout spacer as tall as the bottom safe-area inset, keeping content above the system's bottom area.</summary>
public class LayoutElementAdapt : Behaviour
{
    LayoutElement? layoutElement;

    // The layout pass reports size changes only after a rect's first measure: apply once when first run too.
    public override void Start() => OnRectSizeChanged();

    public override void OnRectSizeChanged()
    {
        if (layoutElement == null) layoutElement = GetComponent<LayoutElement>();
        if (layoutElement == null) return;
        layoutElement.preferredHeight = UIAdapt.GetOffsetHeight();
    }
}
