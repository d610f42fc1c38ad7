using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// One recorded UI draw, in screen pixels (origin bottom-left): a textured triangle mesh or a run of glyphs,
/// with the clip rect of its masks. Colours already include canvas-group alpha. The window backend replays the
/// list; tests read it.
/// </summary>
public sealed class UiDrawCommand
{
    public UiDrawKind kind;
    public Graphic? graphic;
    /// <summary>Null draws with plain white.</summary>
    public Texture? texture;
    public readonly List<UIVertex> vertices = new();
    public readonly List<int> indices = new();
    public readonly List<UiGlyph> glyphs = new();
    public bool clipped;
    public Rect clip;
    /// <summary>Draw a greyscale copy of the texture (the grey flag or the grayscale effect).</summary>
    public bool grey;
    public int sortingOrder;

    internal void Reset()
    {
        kind = UiDrawKind.Mesh;
        graphic = null;
        texture = null;
        vertices.Clear();
        indices.Clear();
        glyphs.Clear();
        clipped = false;
        clip = default;
        grey = false;
        sortingOrder = 0;
    }
}
