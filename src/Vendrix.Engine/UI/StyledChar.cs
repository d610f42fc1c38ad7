using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>One character of a label after rich-text parsing, with the style in force where it stands.</summary>
internal struct StyledChar
{
    public int Codepoint;
    public bool HasColor;
    public Color32 Color;
    /// <summary>Size in canvas units; 0 means the label's size.</summary>
    public float Size;
    public bool Bold;
    public bool Strike;
    public bool HasStrikeColor;
    public Color32 StrikeColor;
}
