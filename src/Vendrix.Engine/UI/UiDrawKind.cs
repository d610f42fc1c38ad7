/*
 * Tells whether a UiDrawCommand carries triangles or glyphs; Reset restores Mesh.
 */
namespace Vendrix.Engine.UI;

public enum UiDrawKind
{
    Mesh,
    Text,
}
