using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// Places the active children of its object (those not ignoring layout). Sizes are gathered bottom-up per axis,
/// then set top-down; inactive children are skipped. The layout pass reruns a group only when something it reads
/// changed, so a child moved by code (a tween) stays where it was put until then.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    public RectOffset padding;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    internal readonly List<RectTransform> RectChildren = new();
    readonly float[] _totalMin = new float[2];
    readonly float[] _totalPreferred = new float[2];
    readonly float[] _totalFlexible = new float[2];

    public RectTransform rectTransform => (RectTransform)transform;

    protected List<RectTransform> rectChildren => RectChildren;

    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        foreach (var child in transform.Children)
        {
            if (child is not RectTransform rt || rt.IsDestroyed || !rt.Owner.ActiveSelfUnchecked) continue;
            if (LayoutUtility.IgnoresLayout(rt)) continue;
            RectChildren.Add(rt);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public virtual float minWidth => _totalMin[0];
    public virtual float preferredWidth => _totalPreferred[0];
    public virtual float flexibleWidth => _totalFlexible[0];
    public virtual float minHeight => _totalMin[1];
    public virtual float preferredHeight => _totalPreferred[1];
    public virtual float flexibleHeight => _totalFlexible[1];
    public virtual int layoutPriority => 0;

    protected float GetTotalMinSize(int axis) => _totalMin[axis];
    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];
    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    /// <summary>0 start, 0.5 centre, 1 end; on the vertical axis "start" is the top.</summary>
    protected float GetAlignmentOnAxis(int axis)
        => axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        var available = rectTransform.rect.size[axis];
        var surplus = available - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Puts a child at <paramref name="pos"/> from the top-left of this rect (y measured down), keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos)
        => SetChildAlongAxis(rect, axis, pos, rect.sizeDelta[axis]);

    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size)
    {
        var anchorMin = rect.anchorMin;
        var anchorMax = rect.anchorMax;
        // Children of a layout are anchored to the top-left corner, so positions count from there.
        anchorMin[axis] = axis == 0 ? 0f : 1f;
        anchorMax[axis] = anchorMin[axis];
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        var sizeDelta = rect.sizeDelta;
        sizeDelta[axis] = size;
        rect.sizeDelta = sizeDelta;
        var position = rect.anchoredPosition;
        position[axis] = axis == 0 ? pos + size * rect.pivot[axis] : -pos - size * (1f - rect.pivot[axis]);
        rect.anchoredPosition = position;
    }

    /// <summary>What the layout pass compares to decide whether this group must run again.</summary>
    internal virtual void AddToSignature(ref HashCode hash)
    {
        hash.Add(padding);
        hash.Add(childAlignment);
        var size = rectTransform.rect.size;
        hash.Add(size.x);
        hash.Add(size.y);
        foreach (var child in transform.Children)
        {
            if (child is not RectTransform rt || rt.IsDestroyed) continue;
            hash.Add(rt.GetInstanceID());
            hash.Add(rt.Owner.ActiveSelfUnchecked);
            if (!rt.Owner.ActiveSelfUnchecked) continue;
            bool controlsX = ControlsChildSize(0), controlsY = ControlsChildSize(1);
            // One look at the child's elements for all it says, added in the order the reads always went.
            var ignores = LayoutUtility.ReadChild(rt, controlsX, controlsY, out var x, out var y);
            hash.Add(ignores);
            var pivot = rt.pivot;
            hash.Add(pivot.x);
            hash.Add(pivot.y);
            for (var axis = 0; axis < 2; axis++)
            {
                if (axis == 0 ? controlsX : controlsY)
                {
                    var sizes = axis == 0 ? x : y;
                    hash.Add(sizes.Min);
                    hash.Add(sizes.Preferred);
                    hash.Add(sizes.Flexible);
                }
                else
                {
                    hash.Add(rt.sizeDelta[axis]);
                }
            }
        }
    }

    internal virtual bool ControlsChildSize(int axis) => false;
}
