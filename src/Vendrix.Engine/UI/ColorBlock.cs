/*
 * Groups the tints for a control's states with a multiplier and a fade time. As a mutable struct
 * it copies its fields on assignment, so editing a copy leaves the source unchanged.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>Tints of a control's target graphic per state.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;
    public float colorMultiplier;
    public float fadeDuration;

    /// <summary>
    /// Builds a new value on every read, whereas default(ColorBlock) would leave the multiplier at
    /// 0.
    /// </summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = new Color(1f, 1f, 1f, 1f),
        highlightedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        selectedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };
}
