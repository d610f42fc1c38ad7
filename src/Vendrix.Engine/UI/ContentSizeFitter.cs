/*
 * Resizes the object's own rect, each axis separately, to the minimum or preferred size that
 * LayoutUtility reports. Both layout calls go through Fit, and AddToSignature hashes the same
 * modes and sizes without changing the rect.
 */
using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>Sizes its own rect to its content's minimum or preferred size (a scroll content, a text bubble).</summary>
public class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    public RectTransform rectTransform => (RectTransform)transform;

    public void SetLayoutHorizontal() => Fit(0);

    public void SetLayoutVertical() => Fit(1);

    void Fit(int axis)
    {
        var mode = axis == 0 ? horizontalFit : verticalFit;
        // An unconstrained axis keeps whatever size it already has.
        if (mode == FitMode.Unconstrained) return;
        var rt = rectTransform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }

    internal void AddToSignature(ref HashCode hash)
    {
        hash.Add(horizontalFit);
        hash.Add(verticalFit);
        var rt = rectTransform;
        for (var axis = 0; axis < 2; axis++)
        {
            var mode = axis == 0 ? horizontalFit : verticalFit;
            if (mode == FitMode.Unconstrained) continue;
            hash.Add(mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis));
            // The current size is hashed beside the wanted one, so a rect resized by other code
            // changes the hash even when its content did not.
            hash.Add(rt.rect.size[axis]);
        }
    }
}
