using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

/// <summary>What one camera draws this frame: where, how it clears, its matrices and its sorted commands.</summary>
public sealed class CameraPass
{
    internal CameraPass()
    {
    }

    public Camera Camera { get; internal set; } = null!;

    /// <summary>Null draws to the window.</summary>
    public RenderTexture? Target { get; internal set; }

    public CameraClearFlags ClearFlags { get; internal set; }
    public Color Background { get; internal set; }

    /// <summary>Viewport in pixels of the target, origin bottom-left.</summary>
    public Rect PixelRect { get; internal set; }

    public Matrix4x4 WorldToCamera { get; internal set; }
    public Matrix4x4 Projection { get; internal set; }

    /// <summary>The blur stand-in: a dim veil over what this camera drew.</summary>
    public bool Dimmed { get; internal set; }

    /// <summary>Opaque first (by queue, near to far), then transparent (by queue, sorting order, far to near).</summary>
    public IReadOnlyList<DrawCommand> Commands => Items;

    internal List<DrawCommand> Items { get; } = new();
}
