/*
 * Turns a sprite, or a plain colour, into the mesh of a UI graphic and reports the sprite's
 * natural size to layout. Property setters store a value and mark the graphic dirty;
 * OnPopulateMesh later picks the live sprite and hands the rect to the sliced, tiled, filled or
 * plain path. Texture rectangles travel as a Vector4 with the minimum corner in x and y and the
 * maximum in z and w. Sizes in sprite pixels become canvas units through pixelsPerUnit, which
 * drawing, native size and layout share.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// Draws a sprite (or plain colour without one): stretched, nine-sliced by the sprite's border, tiled, or filled
/// part way (horizontal, vertical, or radially around the centre) for bars and cooldowns.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    public enum Type
    {
        Simple,
        Sliced,
        Tiled,
        Filled,
    }

    public enum FillMethod
    {
        Horizontal,
        Vertical,
        Radial90,
        Radial180,
        Radial360,
    }

    /// <summary>Where a horizontal fill starts: left or right.</summary>
    public enum OriginHorizontal { Left, Right }

    /// <summary>Where a vertical fill starts: bottom or top.</summary>
    public enum OriginVertical { Bottom, Top }

    /// <summary>Where a radial fill starts: bottom, right, top or left.</summary>
    public enum Origin360 { Bottom, Right, Top, Left }

    [Cloned] Sprite? _sprite;
    [Cloned] Sprite? _overrideSprite;
    [Cloned] Type _type = Type.Simple;
    [Cloned] FillMethod _fillMethod = FillMethod.Radial360;
    [Cloned] float _fillAmount = 1f;
    /// <summary>
    /// Read according to the fill method: in straight fills 1 means right or top and other values
    /// left or bottom, while radial fills take the low two bits as one of four sides.
    /// </summary>
    [Cloned] int _fillOrigin;
    [Cloned] bool _fillClockwise = true;
    [Cloned] bool _fillCenter = true;
    [Cloned] bool _preserveAspect;
    [Cloned] float _pixelsPerUnitMultiplier = 1f;

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            // A new sprite can change the texture and the preferred size as well as the vertices,
            // so marking vertices alone would not do.
            SetAllDirty();
        }
    }

    /// <summary>Drawn instead of <see cref="sprite"/> while set.</summary>
    public Sprite? overrideSprite
    {
        // Yields whatever is being drawn, so without an override it returns the ordinary sprite; a
        // non-null result does not prove that an override is set.
        get => activeSprite;
        set
        {
            _overrideSprite = value;
            SetAllDirty();
        }
    }

    /// <summary>
    /// An override that is no longer alive gives way to the ordinary sprite. Null means neither is
    /// usable, and drawing falls back to plain colour.
    /// </summary>
    Sprite? activeSprite => EngineObject.Alive(_overrideSprite) ? _overrideSprite : EngineObject.Alive(_sprite) ? _sprite : null;

    public Type type
    {
        get => _type;
        set
        {
            _type = value;
            SetVerticesDirty();
        }
    }

    public FillMethod fillMethod
    {
        get => _fillMethod;
        set
        {
            _fillMethod = value;
            SetVerticesDirty();
        }
    }

    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            // Clamped before the comparison, so setting 1.5 on a full image causes no rebuild.
            var v = Mathf.Clamp01(value);
            if (_fillAmount == v) return;
            _fillAmount = v;
            SetVerticesDirty();
        }
    }

    public int fillOrigin
    {
        get => _fillOrigin;
        set
        {
            _fillOrigin = value;
            SetVerticesDirty();
        }
    }

    public bool fillClockwise
    {
        get => _fillClockwise;
        set
        {
            _fillClockwise = value;
            SetVerticesDirty();
        }
    }

    public bool fillCenter
    {
        get => _fillCenter;
        set
        {
            _fillCenter = value;
            SetVerticesDirty();
        }
    }

    public bool preserveAspect
    {
        get => _preserveAspect;
        set
        {
            _preserveAspect = value;
            SetVerticesDirty();
        }
    }

    public float pixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set
        {
            // The floor keeps the divisor in Sliced and Tiled from reaching zero or turning
            // negative through this factor.
            _pixelsPerUnitMultiplier = Math.Max(0.01f, value);
            SetVerticesDirty();
        }
    }

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float pixelsPerUnit
    {
        get
        {
            var s = activeSprite;
            // A missing sprite or canvas counts as 100, so with neither the ratio is 1. A sprite
            // at 200 on a canvas at 100 gives 2, making 64 pixels 32 units wide.
            var spritePpu = s == null ? 100f : s.pixelsPerUnit;
            var c = canvas;
            var reference = c == null ? 100f : c.referencePixelsPerUnit;
            return spritePpu / reference;
        }
    }

    public bool hasBorder => activeSprite != null && activeSprite.border.sqrMagnitude > 0f;

    public override Texture? mainTexture => activeSprite != null ? activeSprite.texture : null;

    public override void SetNativeSize()
    {
        var s = activeSprite;
        if (s == null) return;
        var ppu = pixelsPerUnit;
        var rt = rectTransform;
        // Bringing the anchors together makes sizeDelta the actual size rather than a difference
        // from the anchored span.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.width / ppu, s.rect.height / ppu);
    }

    protected internal override void OnPopulateMesh(UIMesh mesh)
    {
        var r = rectTransform.rect;
        var s = activeSprite;
        var color = VertexColor;
        if (s == null)
        {
            // Without a sprite the fill still applies, so a plain colour can serve as a bar; the
            // other types draw the whole rect.
            if (_type == Type.Filled) Filled(mesh, r, new Vector4(0, 0, 1, 1), color);
            else mesh.AddRect(r.min, r.max, Vector2.zero, Vector2.one, color);
            return;
        }
        var outer = s.outerUV;
        switch (_type)
        {
            // Without a border there is nothing to slice, so the guard sends such a sprite to the
            // plain case, where the aspect setting applies again.
            case Type.Sliced when hasBorder:
                Sliced(mesh, r, s, color);
                break;
            case Type.Tiled:
                Tiled(mesh, r, s, color);
                break;
            case Type.Filled:
                Filled(mesh, PreserveAspect(r, s), outer, color);
                break;
            default:
                var drawn = PreserveAspect(r, s);
                mesh.AddRect(drawn.min, drawn.max, new Vector2(outer.x, outer.y), new Vector2(outer.z, outer.w), color);
                break;
        }
    }

    Rect PreserveAspect(Rect r, Sprite s)
    {
        // Heights of zero or less would break the ratios below, so the rect is returned as it is.
        if (!_preserveAspect || s.rect.height <= 0f || r.height <= 0f) return r;
        var spriteRatio = s.rect.width / s.rect.height;
        var rectRatio = r.width / r.height;
        var pivot = rectTransform.pivot;
        // A sprite wider than the rect keeps the full width and loses height, and the pivot
        // divides the spare room. A 200 by 100 sprite in a 100 by 100 rect is 50 high, starting 25
        // up with a centred pivot.
        if (spriteRatio > rectRatio)
        {
            var h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * pivot.y, r.width, h);
        }
        var w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * pivot.x, r.y, w, r.height);
    }

    void Sliced(UIMesh mesh, Rect r, Sprite s, Color32 color)
    {
        var outer = s.outerUV;
        var inner = s.innerUV;
        var scale = 1f / (pixelsPerUnit * _pixelsPerUnitMultiplier);
        var border = s.border * scale;
        // Borders wider than the rect shrink together so the corners never overlap.
        var sumX = border.x + border.z;
        var sumY = border.y + border.w;
        if (sumX > r.width && sumX > 0f)
        {
            // Borders of 30 and 30 in a width of 40 give k = 2/3, so both become 20 and the middle
            // column has no width left.
            var k = r.width / sumX;
            border.x *= k;
            border.z *= k;
        }
        if (sumY > r.height && sumY > 0f)
        {
            var k = r.height / sumY;
            border.y *= k;
            border.w *= k;
        }
        // Four cuts per axis bound three columns and three rows. Positions and texture coordinates
        // share indices, so cell ix runs from cut ix to ix + 1 in both.
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + border.x, r.xMax - border.z, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + border.y, r.yMax - border.w, r.yMax };
        Span<float> us = stackalloc float[] { outer.x, inner.x, inner.z, outer.z };
        Span<float> vs = stackalloc float[] { outer.y, inner.y, inner.w, outer.w };
        for (var ix = 0; ix < 3; ix++)
            for (var iy = 0; iy < 3; iy++)
            {
                if (!_fillCenter && ix == 1 && iy == 1) continue;
                // Columns or rows without extent, such as a side with no border, add no geometry.
                if (xs[ix + 1] - xs[ix] <= 0f || ys[iy + 1] - ys[iy] <= 0f) continue;
                mesh.AddRect(new Vector2(xs[ix], ys[iy]), new Vector2(xs[ix + 1], ys[iy + 1]),
                    new Vector2(us[ix], vs[iy]), new Vector2(us[ix + 1], vs[iy + 1]), color);
            }
    }

    void Tiled(UIMesh mesh, Rect r, Sprite s, Color32 color)
    {
        var outer = s.outerUV;
        var scale = 1f / (pixelsPerUnit * _pixelsPerUnitMultiplier);
        var tileW = s.rect.width * scale;
        var tileH = s.rect.height * scale;
        // A tile without size would keep the loops from advancing, and a tiny one would flood the
        // mesh. Past 4096 tiles the sprite is stretched once instead: 1 by 1 tiles on 100 by 100
        // would need 10000.
        if (tileW <= 0f || tileH <= 0f || r.width / tileW * (r.height / tileH) > 4096f)
        {
            mesh.AddRect(r.min, r.max, new Vector2(outer.x, outer.y), new Vector2(outer.z, outer.w), color);
            return;
        }
        // The small tolerance stops rounding from adding a sliver of a tile at the far edge.
        for (var y = r.yMin; y < r.yMax - 1e-4f; y += tileH)
        {
            var y1 = Math.Min(y + tileH, r.yMax);
            // A tile cut off by the edge shows the matching part of the sprite: with 16 of 32
            // units left, v1 lies halfway up.
            var v1 = outer.y + (outer.w - outer.y) * ((y1 - y) / tileH);
            for (var x = r.xMin; x < r.xMax - 1e-4f; x += tileW)
            {
                var x1 = Math.Min(x + tileW, r.xMax);
                var u1 = outer.x + (outer.z - outer.x) * ((x1 - x) / tileW);
                mesh.AddRect(new Vector2(x, y), new Vector2(x1, y1), new Vector2(outer.x, outer.y), new Vector2(u1, v1), color);
            }
        }
    }

    void Filled(UIMesh mesh, Rect r, Vector4 uv, Color32 color)
    {
        if (_fillAmount <= 0f) return;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                {
                    var axis = _fillMethod == FillMethod.Horizontal ? 0 : 1;
                    var fromEnd = _fillOrigin == 1;
                    // These fractions of the rect also pick the texture part, so filling uncovers
                    // the sprite instead of squeezing it. An amount of 0.25 from the right draws
                    // from 0.75 to 1.
                    float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
                    if (axis == 0)
                    {
                        if (fromEnd) u0 = 1f - _fillAmount;
                        else u1 = _fillAmount;
                    }
                    else
                    {
                        if (fromEnd) v0 = 1f - _fillAmount;
                        else v1 = _fillAmount;
                    }
                    mesh.AddRect(Point(r, u0, v0), Point(r, u1, v1), Uv(uv, u0, v0), Uv(uv, u1, v1), color);
                    break;
                }
            default:
                Radial(mesh, r, uv, color);
                break;
        }
    }

    /// <summary>A fan from the centre sweeping <see cref="fillAmount"/> of a turn from the origin side.</summary>
    void Radial(UIMesh mesh, Rect r, Vector4 uv, Color32 color)
    {
        // Angles are in degrees, counterclockwise from the right, and the mask brings any origin
        // into 0 to 3.
        var start = (_fillOrigin & 3) switch
        {
            0 => -90f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };
        var sweep = _fillAmount * 360f;
        var direction = _fillClockwise ? -1f : 1f;
        var angles = new List<float> { start };
        // Corners of the square lie at 45 + 90k degrees; every corner passed adds a boundary vertex.
        for (var k = -8; k <= 8; k++)
        {
            var corner = 45f + 90f * k;
            // Degrees travelled from the start in the sweep direction. The margins drop corners
            // that coincide with either end. A clockwise half from the bottom starts at -90,
            // passes -135 and -225, and ends at -270.
            var along = (corner - start) * direction;
            if (along > 1e-3f && along < sweep - 1e-3f) angles.Add(corner);
        }
        // Corners were found in rising angle, which is backwards for a clockwise sweep. The end
        // angle is furthest along, so it can be added after sorting.
        angles.Sort((a, b) => ((a - start) * direction).CompareTo((b - start) * direction));
        angles.Add(start + direction * sweep);
        var centre = mesh.AddVert(Point3(r, 0.5f, 0.5f), color, Uv(uv, 0.5f, 0.5f));
        var previous = -1;
        foreach (var angle in angles)
        {
            var rad = angle * MathF.PI / 180f;
            var dx = MathF.Cos(rad);
            var dy = MathF.Sin(rad);
            // Stretches the direction until its larger part reaches 0.5, the edge of the unit
            // square. At 45 degrees both parts are about 0.707, which puts u and v at 1, the
            // corner.
            var t = 0.5f / Math.Max(Math.Abs(dx), Math.Abs(dy));
            var u = 0.5f + dx * t;
            var v = 0.5f + dy * t;
            var index = mesh.AddVert(Point3(r, u, v), color, Uv(uv, u, v));
            // The first boundary vertex has no partner yet; each later one closes a triangle with
            // the centre and its predecessor.
            if (previous >= 0) mesh.AddTriangle(centre, previous, index);
            previous = index;
        }
    }

    static Vector2 Point(Rect r, float u, float v) => new(r.xMin + r.width * u, r.yMin + r.height * v);
    static Vector3 Point3(Rect r, float u, float v) => new(r.xMin + r.width * u, r.yMin + r.height * v, 0f);
    /// <summary>
    /// Maps fractions of the drawn rect into the sprite's own texture area, as Point does for
    /// positions.
    /// </summary>
    static Vector2 Uv(Vector4 uv, float u, float v) => new(uv.x + (uv.z - uv.x) * u, uv.y + (uv.w - uv.y) * v);

    // ---- layout --------------------------------------------------------------------------------------------

    public virtual void CalculateLayoutInputHorizontal() { }
    /// <summary>
    /// Nothing to gather in advance, since the sizes below are worked out from the sprite when
    /// read.
    /// </summary>
    public virtual void CalculateLayoutInputVertical() { }
    public virtual float minWidth => 0f;
    public virtual float minHeight => 0f;

    public virtual float preferredWidth
    {
        get
        {
            var s = activeSprite;
            if (s == null) return 0f;
            // Sliced and tiled images can cover any size, so they ask only for room for their left
            // and right borders.
            if (_type is Type.Sliced or Type.Tiled) return (s.border.x + s.border.z) / pixelsPerUnit;
            return s.rect.width / pixelsPerUnit;
        }
    }

    public virtual float preferredHeight
    {
        get
        {
            var s = activeSprite;
            if (s == null) return 0f;
            // As for the width, but with the bottom and top borders: 10 and 10 pixels at a ratio
            // of 2 ask for 10 units.
            if (_type is Type.Sliced or Type.Tiled) return (s.border.y + s.border.w) / pixelsPerUnit;
            return s.rect.height / pixelsPerUnit;
        }
    }

    public virtual float flexibleWidth => -1f;
    public virtual float flexibleHeight => -1f;
    /// <summary>
    /// Below the default of LayoutElement, so one on the same object overrides these sizes wherever
    /// it has an opinion.
    /// </summary>
    public virtual int layoutPriority => 0;
}
