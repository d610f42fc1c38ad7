using Vendrix.Engine.Core;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// An off-screen picture a camera can draw into and a UI raw image can show. The window backend creates the GPU
/// texture on first use and publishes its handle in <see cref="nativeTextureId"/>; headless it stays 0.
/// </summary>
public sealed class RenderTexture : EngineObject
{
    public RenderTexture(int width, int height, int depth = 16)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a render texture needs a positive size");
        this.width = width;
        this.height = height;
        this.depth = depth;
        SetNameUnchecked("");
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Depth buffer bits (0 for none); kept for callers, the backend always gives one.</summary>
    public int depth { get; }

    public int antiAliasing { get; set; } = 1;

    /// <summary>The backend's texture handle, 0 until the texture exists on the GPU.</summary>
    public uint nativeTextureId { get; internal set; }

    /// <summary>The backend's own object for this texture.</summary>
    internal object? Native { get; set; }

    /// <summary>Set by the backend when it frees the GPU side.</summary>
    internal Action<RenderTexture>? OnRelease { get; set; }

    public bool IsCreated() => nativeTextureId != 0;

    /// <summary>Frees the GPU side; it is made again when next drawn into.</summary>
    public void Release()
    {
        OnRelease?.Invoke(this);
        OnRelease = null;
        Native = null;
        nativeTextureId = 0;
    }
}
