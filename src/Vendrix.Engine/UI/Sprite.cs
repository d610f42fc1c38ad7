using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// A named area of a texture, with a nine-slice border (left, bottom, right, top in pixels) and its pixels per
/// world unit. UI images draw it at <c>size x referencePixelsPerUnit / pixelsPerUnit</c> canvas units.
/// </summary>
public sealed class Sprite : EngineObject
{
    public Sprite(string name, Texture texture, Rect rect, Vector4 border, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        SetNameUnchecked(name);
        this.texture = texture;
        this.rect = rect;
        this.border = border;
        this.pixelsPerUnit = pixelsPerUnit <= 0f ? 100f : pixelsPerUnit;
        this.pivot = pivot ?? new Vector2(rect.width * 0.5f, rect.height * 0.5f);
    }

    public Texture texture { get; }
    public Rect rect { get; }
    public Rect textureRect => rect;
    public Vector4 border { get; }
    public float pixelsPerUnit { get; }

    /// <summary>In pixels from the rect's lower-left corner.</summary>
    public Vector2 pivot { get; }

    /// <summary>The atlas the sprite came from, when it came from one.</summary>
    public string? atlasName { get; internal set; }

    /// <summary>The sprite's uv rect on its texture: (xMin, yMin, xMax, yMax).</summary>
    public Vector4 outerUV => new(rect.xMin / texture.width, rect.yMin / texture.height, rect.xMax / texture.width, rect.yMax / texture.height);

    /// <summary>The uv rect inside the border.</summary>
    public Vector4 innerUV => new((rect.xMin + border.x) / texture.width, (rect.yMin + border.y) / texture.height,
        (rect.xMax - border.z) / texture.width, (rect.yMax - border.w) / texture.height);

    public override string ToString() => RawName;
}
