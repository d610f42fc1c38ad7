namespace Vendrix.Engine.Rendering;

/// <summary>Where world text sits on its transform's origin, horizontally; it is always centred vertically.</summary>
public enum WorldTextAlignment
{
    Left,
    Center,
    Right,
}
