/*
 * Stretches the uv window of one texture over the whole rect; changing the texture or the window
 * marks the vertices dirty, while setting an equal value does nothing.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>Draws a whole texture (or a uv window of it, which scrolls by moving <see cref="uvRect"/>).</summary>
public class RawImage : Graphic
{
    [Cloned] Texture? _texture;
    [Cloned] Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? texture
    {
        get => _texture;
        set
        {
            if (ReferenceEquals(_texture, value)) return;
            _texture = value;
            SetVerticesDirty();
        }
    }

    public Rect uvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect == value) return;
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    /// <summary>
    /// A destroyed texture counts as none, so callers need only a null check.
    /// </summary>
    public override Texture? mainTexture => EngineObject.Alive(_texture) ? _texture : null;

    public override void SetNativeSize()
    {
        var t = mainTexture;
        if (t == null) return;
        var rt = rectTransform;
        // Joined anchors make sizeDelta the full size: a 256 by 128 texture with a uv window 0.5
        // wide and 1 high gives 128 by 128.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(t.width * _uvRect.width, t.height * _uvRect.height);
    }

    protected internal override void OnPopulateMesh(UIMesh mesh)
    {
        var r = rectTransform.rect;
        mesh.AddRect(r.min, r.max, _uvRect.min, _uvRect.max, VertexColor);
    }
}
