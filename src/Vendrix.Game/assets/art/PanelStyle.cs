using Vendrix.Engine.Mathematics;

namespace Vendrix.Assets.Art;

/// <summary>
/// How a surface looks: a sprite (nine-sliced) tinted with a colour; no sprite is a flat fill. The sprite is a name
/// of the style atlas, or "atlas|sprite".
/// </summary>
public sealed record PanelStyle(string? Sprite, Color Color)
{
    public PanelStyle With(Color color) => this with { Color = color };
}
