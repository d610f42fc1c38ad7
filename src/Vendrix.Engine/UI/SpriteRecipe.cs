using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>How to paint one sprite: its size in pixels, nine-slice border, pixels per unit and the painting code.</summary>
public sealed class SpriteRecipe
{
    public SpriteRecipe(int width, int height, Action<PixelCanvas> paint, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a sprite needs a positive size");
        this.width = width;
        this.height = height;
        this.paint = paint ?? throw new ArgumentNullException(nameof(paint));
        this.border = border;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public int width { get; }
    public int height { get; }
    public Vector4 border { get; }
    public float pixelsPerUnit { get; }
    public Action<PixelCanvas> paint { get; }
}
