using Vendrix.Engine.UI;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// A backend that can draw and read render textures outside the frame's replay (the window). Headless backends
/// have no such device: one-off renders then wait for the frame's list, and reads fail.
/// </summary>
public interface IRenderDevice
{
    /// <summary>Draws one camera pass into its render texture now.</summary>
    void DrawNow(CameraPass pass);

    /// <summary>Copies the texture's picture into the destination (same size, bottom row first); false when it cannot.</summary>
    bool ReadPixels(RenderTexture source, Texture2D destination);
}
