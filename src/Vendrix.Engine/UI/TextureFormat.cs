namespace Vendrix.Engine.UI;

/// <summary>How a texture's pixels are kept: with alpha, or opaque colour only (alpha always 255).</summary>
public enum TextureFormat
{
    RGBA32 = 0,
    RGB24 = 1,
}
