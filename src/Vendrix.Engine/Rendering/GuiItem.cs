using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>One overlay box (no text) or label, in screen pixels from the bottom-left.</summary>
public readonly record struct GuiItem(Rect Rect, string? Text, float Size, Color Color);
