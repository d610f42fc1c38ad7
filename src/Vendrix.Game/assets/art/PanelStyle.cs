using Vendrix.Engine.Mathematics;

namespace Vendrix.Assets.Art;

/// <summary>How a surface looks: a sprite of the style atlas (nine-sliced) tinted with a colour; no sprite is a flat fill.</summary>
public sealed record PanelStyle(string? Sprite, Color Color)
{
    public PanelStyle With(Color color) => this with { Color = color };
}
