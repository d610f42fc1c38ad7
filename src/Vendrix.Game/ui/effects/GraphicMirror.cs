/*
 * Rewrites a graphic's mesh so that a partial picture fills the rect symmetrically. ModifyMesh
 * copies the triangles into a reused list, picks a path by the image's type and hands the list
 * back to the mesh. Simple and sliced images are squeezed towards the rect's minimum edges and
 * then doubled by Mirror, or quadrupled for a quarter; tiled ones keep their vertices and only
 * have texture coordinates turned round. A graphic without an Image takes the simple path.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Effects;

/// <summary>
/// Draws half (or a quarter) of a symmetric picture and its mirror image: the graphic's triangles are squeezed into
/// the first half of the rect and copied, reflected, into the other. Tiled images flip every other tile instead.
/// </summary>
public class GraphicMirror : Behaviour, IMeshModifier
{
    /// <summary>
    /// Compared with squared distances, so corners nearer than 0.00001 units count as equal.
    /// </summary>
    const float Degenerate = 1e-10f;

    MirrorType m_MirrorType = MirrorType.Horizontal;
    RectTransform? m_RectTransform;
    readonly List<UIVertex> output = new();
    // The triangle stream of the mesh as the graphic built it, rewritten in place.
    readonly List<UIVertex> stream = new();

    public MirrorType mirrorType
    {
        get => m_MirrorType;
        set
        {
            if (m_MirrorType == value) return;
            m_MirrorType = value;
            var graphic = GetComponent<Graphic>();
            // The mirrored mesh is only made in ModifyMesh, so a changed type has to ask the
            // graphic for a rebuild.
            if (graphic) graphic!.SetVerticesDirty();
        }
    }

    public RectTransform rectTransform
    {
        get
        {
            if (m_RectTransform == null) m_RectTransform = (RectTransform)transform;
            return m_RectTransform;
        }
    }

    bool Horizontal => m_MirrorType is MirrorType.Horizontal or MirrorType.Quarter;

    bool Vertical => m_MirrorType is MirrorType.Vertical or MirrorType.Quarter;

    public void ModifyMesh(UIMesh mesh)
    {
        // While the component is off, the mesh stays as the graphic built it.
        if (!isActiveAndEnabled) return;
        mesh.GetTriangleStream(stream);
        output.Clear();
        output.AddRange(stream);
        var count = output.Count;
        var image = GetComponent<Image>();
        var rect = rectTransform.rect;
        if (!image)
        {
            DrawSimple(output, count, rect);
        }
        else
        {
            switch (image!.type)
            {
                case Image.Type.Simple:
                    DrawSimple(output, count, rect);
                    break;
                case Image.Type.Sliced:
                    DrawSliced(output, count, rect, image);
                    break;
                case Image.Type.Tiled:
                    DrawTiled(output, count, rect, image);
                    break;
                // Filled images go back to the mesh unchanged.
                case Image.Type.Filled:
                    break;
            }
        }
        mesh.SetTriangleStream(output);
        output.Clear();
    }

    /// <summary>A size that holds the sprite's native size on the drawn half, twice over on the mirrored axes.</summary>
    public void SetNativeSize()
    {
        var image = GetComponent<Image>();
        if (!image) return;
        var sprite = image!.overrideSprite ? image.overrideSprite : image.sprite;
        if (!sprite) return;
        var w = sprite!.rect.width / image.pixelsPerUnit;
        var h = sprite.rect.height / image.pixelsPerUnit;
        var rt = rectTransform;
        // Joined anchors make sizeDelta the size itself; with stretched anchors it would be added
        // to the parent's span.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = m_MirrorType switch
        {
            MirrorType.Horizontal => new Vector2(2f * w, h),
            MirrorType.Vertical => new Vector2(w, 2f * h),
            _ => new Vector2(2f * w, 2f * h),
        };
        image.SetVerticesDirty();
    }

    void DrawSimple(List<UIVertex> list, int count, Rect rect)
    {
        for (var i = 0; i < count; i++)
        {
            var v = list[i];
            // Halves the distance to the left edge: in a rect from -50 to 50, 50 moves to 0, 0 to
            // -25, and -50 stays. The right half is then free for the copy.
            if (Horizontal) v.position.x = (v.position.x + rect.xMin) * 0.5f;
            if (Vertical) v.position.y = (v.position.y + rect.yMin) * 0.5f;
            list[i] = v;
        }
        Mirror(list, count, rect);
    }

    void DrawSliced(List<UIVertex> list, int count, Rect rect, Image image)
    {
        if (!image.hasBorder)
        {
            DrawSimple(list, count, rect);
            return;
        }
        var b = AdjustedBorders(image, rect);
        var centre = rect.center;
        for (var i = 0; i < count; i++)
        {
            var v = list[i];
            if (Horizontal)
            {
                // When the left border alone is wider than half the rect, everything right of the
                // centre is pinned to the centre line. At width 60 and border 40, the half is 30,
                // so parts wholly beyond it collapse to zero width and DropDegenerate removes
                // them.
                if (rect.width * 0.5f < b.x && v.position.x >= centre.x) v.position.x = centre.x;
                else if (v.position.x >= b.x) v.position.x = (v.position.x + rect.xMin) * 0.5f;
            }
            if (Vertical)
            {
                if (rect.height * 0.5f < b.y && v.position.y >= centre.y) v.position.y = centre.y;
                else if (v.position.y >= b.y) v.position.y = (v.position.y + rect.yMin) * 0.5f;
            }
            list[i] = v;
        }
        // Collapsed triangles are removed before mirroring, so they are not copied too, and count
        // again matches the list's length as Mirror needs.
        count = DropDegenerate(list, count);
        Mirror(list, count, rect);
    }

    /// <summary>Overwrites each triangle with two equal corners by the last live one; answers the live vertex count.</summary>
    public static int DropDegenerate(List<UIVertex> list, int count)
    {
        var i = 0;
        while (i + 2 < count)
        {
            var a = list[i].position;
            var b = list[i + 1].position;
            var c = list[i + 2].position;
            if ((a - b).sqrMagnitude < Degenerate || (b - c).sqrMagnitude < Degenerate || (a - c).sqrMagnitude < Degenerate)
            {
                // The last live triangle fills the gap and i stays put, so the moved one is tested
                // as well. With 9 vertices and a collapsed triangle at 3, vertices 6 to 8 move to
                // 3 to 5 and count becomes 6. Triangle order is not kept.
                count -= 3;
                if (i < count)
                {
                    list[i] = list[count];
                    list[i + 1] = list[count + 1];
                    list[i + 2] = list[count + 2];
                }
                continue;
            }
            i += 3;
        }
        // Cuts off the dead tail, because Mirror appends at the list's end.
        list.RemoveRange(count, list.Count - count);
        return count;
    }

    /// <summary>The sprite's borders in rect units, both of an axis scaled down together when they outgrow the rect.</summary>
    static Vector4 AdjustedBorders(Image image, Rect rect)
    {
        var sprite = image.overrideSprite ? image.overrideSprite : image.sprite;
        var b = sprite == null ? Vector4.zero : sprite.border / image.pixelsPerUnit;
        var sumX = b.x + b.z;
        if (sumX != 0f && sumX > rect.width)
        {
            // Borders of 30 and 50 in a width of 40 give a factor of 0.5, so they become 15 and 25
            // and just fill the rect.
            var k = rect.width / sumX;
            b.x *= k;
            b.z *= k;
        }
        var sumY = b.y + b.w;
        if (sumY != 0f && sumY > rect.height)
        {
            var k = rect.height / sumY;
            b.y *= k;
            b.w *= k;
        }
        return b;
    }

    /// <summary>
    /// Appends reflected copies behind the first count vertices. The list must hold exactly count
    /// vertices on entry, since the quarter case reads its own first copies back by index.
    /// </summary>
    void Mirror(List<UIVertex> list, int count, Rect rect)
    {
        var centre = rect.center;
        switch (m_MirrorType)
        {
            case MirrorType.Horizontal:
                if (list.Capacity < list.Count + count) list.Capacity = list.Count + count;
                for (var i = 0; i < count; i++) list.Add(Reflect(list[i], centre, x: true));
                break;
            case MirrorType.Vertical:
                if (list.Capacity < list.Count + count) list.Capacity = list.Count + count;
                for (var i = 0; i < count; i++) list.Add(Reflect(list[i], centre, x: false));
                break;
            default:
                if (list.Capacity < list.Count + 3 * count) list.Capacity = list.Count + 3 * count;
                for (var i = 0; i < count; i++) list.Add(Reflect(list[i], centre, x: true));
                // The second pass covers the originals and their horizontal copies: 6 vertices
                // become 12, then 24, filling all four quarters.
                for (var i = 0; i < 2 * count; i++) list.Add(Reflect(list[i], centre, x: false));
                break;
        }
    }

    /// <summary>
    /// Only the position changes: with the centre at 50, 20 goes to 80. The texture coordinates
    /// stay, which is what makes the copy a mirror image.
    /// </summary>
    static UIVertex Reflect(UIVertex v, Vector2 centre, bool x)
    {
        if (x) v.position.x = 2f * centre.x - v.position.x;
        else v.position.y = 2f * centre.y - v.position.y;
        return v;
    }

    void DrawTiled(List<UIVertex> list, int count, Rect rect, Image image)
    {
        var sprite = image.overrideSprite ? image.overrideSprite : image.sprite;
        if (!sprite || count < 3) return;
        var inner = sprite!.innerUV;
        var tileW = sprite.rect.width / image.pixelsPerUnit;
        var tileH = sprite.rect.height / image.pixelsPerUnit;
        for (var i = 0; i + 2 < count; i += 3)
        {
            var a = list[i].position;
            var b = list[i + 1].position;
            var c = list[i + 2].position;
            // The middle of the triangle's bounding box tells which tile it lies in; both halves
            // of a rectangular tile share that box, so they flip together.
            var cx = (Math.Min(a.x, Math.Min(b.x, c.x)) + Math.Max(a.x, Math.Max(b.x, c.x))) * 0.5f;
            var cy = (Math.Min(a.y, Math.Min(b.y, c.y)) + Math.Max(a.y, Math.Max(b.y, c.y))) * 0.5f;
            // The remainder keeps the dividend's sign: a tile before the rect's start is never flipped.
            var flipU = Horizontal && tileW > 0f && (int)Math.Floor((cx - rect.xMin) / tileW) % 2 == 1;
            // With tiles 32 high from a rect start of 0, a middle at 48 gives tile 1, which flips,
            // and one at 16 gives tile 0, which does not.
            var flipV = Vertical && tileH > 0f && (int)Math.Floor((cy - rect.yMin) / tileH) % 2 == 1;
            if (!flipU && !flipV) continue;
            for (var k = i; k < i + 3; k++)
            {
                var v = list[k];
                // Reflects the coordinate within the sprite's inner range: from 0.2 to 0.6, a
                // value of 0.3 becomes 0.5.
                if (flipU) v.uv0.x = inner.x + (inner.z - v.uv0.x);
                if (flipV) v.uv0.y = inner.y + (inner.w - v.uv0.y);
                list[k] = v;
            }
        }
    }
}
