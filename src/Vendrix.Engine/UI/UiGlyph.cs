using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>One glyph to draw: where its baseline starts on screen, its face and pixel size, and its look.</summary>
public struct UiGlyph
{
    public int codepoint;
    /// <summary>Index of the face in <see cref="FontLibrary.Faces"/>; -1 when no face has the glyph (drawn as a box).</summary>
    public int face;
    public Vector2 baseline;
    public float pixelSize;
    public Color32 color;
    public bool bold;
}
