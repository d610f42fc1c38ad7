using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Rendering;

/// <summary>
/// An off-screen picture a camera can draw into and a UI raw image can show (it is a UI texture). The window
/// backend creates the GPU texture on first use and publishes its handle in <see cref="nativeTextureId"/>;
/// headless it stays 0 and nothing is drawn.
/// </summary>
public sealed class RenderTexture : Texture
{
    readonly int _width;
    readonly int _height;

    public RenderTexture(int width, int height, int depth = 16)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a render texture needs a positive size");
        _width = width;
        _height = height;
        this.depth = depth;
        SetNameUnchecked("");
    }

    public override int width => _width;
    public override int height => _height;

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

    /// <summary>
    /// Copies the picture into a texture of the same size (an RGB24 texture keeps alpha at 255) and applies it.
    /// False, with a log line, where there is no GPU (headless) or nothing was drawn into this texture yet.
    /// </summary>
    public bool ReadPixels(Texture2D destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.width != width || destination.height != height)
            throw new ArgumentException($"a {width}x{height} render texture reads into a texture of its own size, not {destination.width}x{destination.height}", nameof(destination));
        if (EngineContext.Current.Backend is not IRenderDevice device)
        {
            Log.Warning($"render texture read needs a window: {width}x{height} not read");
            return false;
        }
        if (!device.ReadPixels(this, destination))
        {
            Log.Warning($"render texture read failed: {width}x{height} has no picture yet");
            return false;
        }
        destination.Apply();
        return true;
    }

    /// <summary>Frees the GPU side; it is made again when next drawn into.</summary>
    public void Release()
    {
        OnRelease?.Invoke(this);
        OnRelease = null;
        Native = null;
        nativeTextureId = 0;
    }
}
