/*
 * Measures children along one axis, then places them along it, for a row or a column chosen by the
 * isVertical flag. CalcAlongAxis adds up the children's sizes and stores the totals in the base
 * class, and SetChildrenAlongAxis reads those totals back, so measuring an axis must come before
 * placing on it. Both work on the child list that the base class refills in its horizontal
 * calculation and read each child through GetChildSizes, which keeps the two passes in agreement.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>Lays children in a row or a column, splitting spare room by their flexible sizes.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childForceExpandWidth = true;
    public bool childForceExpandHeight = true;
    public bool childControlWidth = true;
    public bool childControlHeight = true;
    public bool childScaleWidth;
    public bool childScaleHeight;
    public bool reverseArrangement;

    /// <summary>
    /// Tells the base signature whether to hash the sizes a child reports or its present sizeDelta
    /// on this axis.
    /// </summary>
    internal override bool ControlsChildSize(int axis) => axis == 0 ? childControlWidth : childControlHeight;

    /// <summary>
    /// A setting left out of this hash could change without making the layout pass rerun the group.
    /// </summary>
    internal override void AddToSignature(ref HashCode hash)
    {
        base.AddToSignature(ref hash);
        hash.Add(spacing);
        hash.Add(childForceExpandWidth);
        hash.Add(childForceExpandHeight);
        hash.Add(childControlWidth);
        hash.Add(childControlHeight);
        hash.Add(childScaleWidth);
        hash.Add(childScaleHeight);
        hash.Add(reverseArrangement);
    }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        // True when the axis crosses the stacking direction: axis 0 of a column or axis 1 of a
        // row. Children then share the space instead of queuing for it.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (useScale)
            {
                var scale = child.localScale[axis];
                min *= scale;
                preferred *= scale;
                flexible *= scale;
            }
            if (alongOtherAxis)
            {
                // Across the stack the largest child decides. The totals start at the padding, so
                // a group without children reports just that.
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                // Spacing is added after each child, one more than there are gaps, and the surplus
                // one comes off below. Three children of 20 with spacing 5 and padding 10 give 10
                // + 75 - 5 = 80.
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        // Keeps preferred from falling below minimum, which the interpolation in
        // SetChildrenAlongAxis relies on.
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = rectTransform.rect.size[axis];
        var controlSize = axis == 0 ? childControlWidth : childControlHeight;
        var useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        var forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        var alignmentOnAxis = GetAlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        var count = children.Count;
        if (alongOtherAxis)
        {
            var innerSize = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (var i = 0; i < count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                var scale = useScale ? child.localScale[axis] : 1f;
                // A flexible child may fill the inner size, while others stop at preferred. With
                // 100 inside, minimum 20 and preferred 60, the result is 60, or 100 if flexible.
                var required = Math.Clamp(innerSize, min, flexible > 0f ? size : preferred);
                var start = GetStartOffset(axis, required * scale);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its own size and is aligned inside its cell: a 40 wide child
                    // in a cell of 100, centred, moves in by 30.
                    var offsetInCell = (required - child.sizeDelta[axis]) * alignmentOnAxis;
                    SetChildAlongAxis(child, axis, start + offsetInCell * scale);
                }
            }
            return;
        }
        var pos = (float)(axis == 0 ? padding.left : padding.top);
        var itemFlexibleMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0f)
        {
            // With nobody to take the surplus, the whole block shifts by the alignment. Padding is
            // subtracted because GetStartOffset adds it again. Otherwise the surplus is split per
            // flexible unit: 60 spare over a total of 3 gives 20 each.
            if (GetTotalFlexibleSize(axis) == 0f) pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            else itemFlexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        var minMaxLerp = 0f;
        // Equal totals would divide by zero. Between them, each child gets the same fraction of
        // its own range: totals of 100 and 200 in a size of 150 give 0.5.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minMaxLerp = Mathf.Clamp01((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)));
        for (var n = 0; n < count; n++)
        {
            // Reversing changes which child comes next, not the side from which positions are
            // counted.
            var child = children[reverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var scale = useScale ? child.localScale[axis] : 1f;
            var childSize = Mathf.Lerp(min, preferred, minMaxLerp) + flexible * itemFlexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                var offsetInCell = (childSize - child.sizeDelta[axis]) * alignmentOnAxis;
                SetChildAlongAxis(child, axis, pos + offsetInCell);
            }
            // The child is given its unscaled size, but takes up the scaled one, matching the
            // totals measured with scale.
            pos += childSize * scale + spacing;
        }
    }

    static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            // An uncontrolled child's current size serves as both minimum and preferred, so it is
            // neither squeezed nor stretched.
            min = child.sizeDelta[axis];
            preferred = min;
            flexible = 0f;
        }
        else
        {
            LayoutUtility.GetSizes(child, axis, out min, out preferred, out flexible);
        }
        // Raises flexibility to at least 1, so a child with none still gets a share and one asking
        // for 3 keeps 3.
        if (forceExpand) flexible = Math.Max(flexible, 1f);
    }
}
