using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// Lays out and draws text for world text. Coordinates are in a local 2D frame with x right and y down, in pixels
/// of the given font size; the caller has set up the transform that puts that frame into the world.
/// The window backend installs one; the UI's font code may replace it (fallback fonts, rich text).
/// </summary>
public interface ITextRasterizer
{
    /// <summary>Size of the text block at <paramref name="fontSize"/> pixels per line.</summary>
    Vector2 Measure(string text, float fontSize, bool richText);

    /// <summary>Draws the block with its top-left corner at <paramref name="topLeft"/>.</summary>
    void Draw(string text, Vector2 topLeft, float fontSize, Color color, bool richText);
}
