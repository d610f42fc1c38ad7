/*
 * Holds layout sizes as plain public fields and hands them to the layout code through
 * ILayoutElement, with no calculation of its own.
 */
using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>Overrides the layout sizes of its object (-1: no opinion), or takes it out of its parent's layout.</summary>
public class LayoutElement : Behaviour, ILayoutElement
{
    public bool ignoreLayout;
    public float minWidth = -1f;
    public float minHeight = -1f;
    public float preferredWidth = -1f;
    public float preferredHeight = -1f;
    public float flexibleWidth = -1f;
    public float flexibleHeight = -1f;
    /// <summary>
    /// Higher than the 0 of images and layout groups, so these values win by default.
    /// </summary>
    public int layoutPriority = 1;

    /// <summary>
    /// Fields cannot implement interface properties, so each is forwarded explicitly and read
    /// afresh.
    /// </summary>
    float ILayoutElement.minWidth => minWidth;
    float ILayoutElement.minHeight => minHeight;
    float ILayoutElement.preferredWidth => preferredWidth;
    float ILayoutElement.preferredHeight => preferredHeight;
    float ILayoutElement.flexibleWidth => flexibleWidth;
    float ILayoutElement.flexibleHeight => flexibleHeight;
    int ILayoutElement.layoutPriority => layoutPriority;

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
}
