using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Rendering;

public enum DrawCommandKind
{
    Mesh,
    Rect,
    Text,
}

/// <summary>
/// One recorded draw: a primitive mesh in world space, or a rectangle or text in screen pixels
/// (origin bottom-left, +y up). The window backend replays the list; tests read it.
/// </summary>
public readonly struct DrawCommand
{
    public DrawCommandKind Kind { get; init; }
    public PrimitiveKind Primitive { get; init; }
    public Matrix4x4 Transform { get; init; }
    public Color Color { get; init; }
    public Rect Rect { get; init; }
    public string? Text { get; init; }
    public float Size { get; init; }
}
