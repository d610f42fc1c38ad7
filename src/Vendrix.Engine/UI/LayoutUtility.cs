using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>Reads the combined layout sizes of an object from all its layout elements.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => GetLayoutProperty(rect, e => e.minWidth, 0f);
    public static float GetMinHeight(RectTransform rect) => GetLayoutProperty(rect, e => e.minHeight, 0f);
    public static float GetFlexibleWidth(RectTransform rect) => GetLayoutProperty(rect, e => e.flexibleWidth, 0f);
    public static float GetFlexibleHeight(RectTransform rect) => GetLayoutProperty(rect, e => e.flexibleHeight, 0f);

    public static float GetPreferredWidth(RectTransform rect)
        => Math.Max(GetLayoutProperty(rect, e => e.minWidth, 0f), GetLayoutProperty(rect, e => e.preferredWidth, 0f));

    public static float GetPreferredHeight(RectTransform rect)
        => Math.Max(GetLayoutProperty(rect, e => e.minHeight, 0f), GetLayoutProperty(rect, e => e.preferredHeight, 0f));

    /// <summary>The value of the highest-priority element with an opinion (ties: the largest), else <paramref name="defaultValue"/>.</summary>
    public static float GetLayoutProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue)
    {
        if (rect == null) return 0f;
        var best = new Opinion(defaultValue);
        foreach (var c in rect.Owner.Components)
        {
            if (c is not ILayoutElement e || c.IsDestroyed) continue;
            if (c is Behaviour b && !b.EnabledUnchecked) continue;
            var value = property(e);
            if (value >= 0f || float.IsNaN(value)) best.Offer(value, e.layoutPriority);
        }
        return best.Value;
    }

    /// <summary>
    /// <see cref="GetMinSize"/>, <see cref="GetPreferredSize"/> and <see cref="GetFlexibleSize"/> along
    /// <paramref name="axis"/> in one look at the object's elements (the layout pass asks for all three of every
    /// child of every group, every frame).
    /// </summary>
    internal static void GetSizes(RectTransform rect, int axis, out float min, out float preferred, out float flexible)
    {
        ReadChild(rect, axis == 0, axis == 1, out var horizontal, out var vertical);
        var sizes = axis == 0 ? horizontal : vertical;
        min = sizes.Min;
        preferred = sizes.Preferred;
        flexible = sizes.Flexible;
    }

    /// <summary>Min, preferred and flexible size along one axis, as <see cref="GetSizes"/> gives them.</summary>
    internal readonly record struct AxisSizes(float Min, float Preferred, float Flexible);

    /// <summary>
    /// One look at the object's elements for everything a layout group reads of a child: whether it is left out
    /// of layout (<see cref="IgnoresLayout"/>, the result) and its sizes along the axes asked for (zero for the
    /// others).
    /// </summary>
    internal static bool ReadChild(RectTransform rect, bool horizontal, bool vertical, out AxisSizes x, out AxisSizes y)
    {
        var ignores = false;
        Opinion minX = new(0f), preferredX = new(0f), flexibleX = new(0f);
        Opinion minY = new(0f), preferredY = new(0f), flexibleY = new(0f);
        if (rect != null)
        {
            foreach (var c in rect.Owner.Components)
            {
                if (!c.IsLayoutElement || c.IsDestroyed) continue;
                var e = (ILayoutElement)c;
                if (c is Behaviour b && !b.EnabledUnchecked) continue;
                if (c is LayoutElement { ignoreLayout: true }) ignores = true;
                var priority = e.layoutPriority;
                if (horizontal)
                {
                    minX.Offer(e.minWidth, priority);
                    preferredX.Offer(e.preferredWidth, priority);
                    flexibleX.Offer(e.flexibleWidth, priority);
                }
                if (vertical)
                {
                    minY.Offer(e.minHeight, priority);
                    preferredY.Offer(e.preferredHeight, priority);
                    flexibleY.Offer(e.flexibleHeight, priority);
                }
            }
        }
        x = new AxisSizes(minX.Value, Math.Max(minX.Value, preferredX.Value), flexibleX.Value);
        y = new AxisSizes(minY.Value, Math.Max(minY.Value, preferredY.Value), flexibleY.Value);
        return ignores;
    }

    /// <summary>The winning value among the elements' opinions: the highest priority, ties going to the largest.</summary>
    struct Opinion(float defaultValue)
    {
        int _priority = int.MinValue;

        public float Value { get; private set; } = defaultValue;

        /// <summary>A negative value is no opinion.</summary>
        public void Offer(float value, int priority)
        {
            if (value < 0f) return;
            if (priority > _priority)
            {
                Value = value;
                _priority = priority;
            }
            else if (priority == _priority && value > Value)
            {
                Value = value;
            }
        }
    }

    internal static bool IgnoresLayout(RectTransform rect)
    {
        foreach (var c in rect.Owner.Components)
            if (c is LayoutElement { ignoreLayout: true } le && !le.IsDestroyed && le.EnabledUnchecked) return true;
        return false;
    }
}
