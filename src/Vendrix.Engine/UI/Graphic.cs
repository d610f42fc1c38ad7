using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Engine.UI;

/// <summary>
/// Something a canvas draws and hit-tests: a rect-local triangle mesh in a colour, built when dirty. Subclasses fill
/// the mesh in <see cref="OnPopulateMesh"/>; <see cref="IMeshModifier"/> components on the object may rewrite it.
/// A graphic that draws nothing can still catch ray casts.
/// </summary>
public abstract class Graphic : Behaviour, Tweening.IColorTarget
{
    public const string GreyMaterialName = GreySpriteFlag.MaterialName;

    /// <summary>The colour that, with the "UI-Default2" material, draws the sprite as a greyscale copy.</summary>
    public static readonly Color32 GreyFlagColor = new(0, 0, 1, 255);

    [Cloned] Color _color = Color.white;
    [Cloned] string _materialName = "";
    [Cloned] Material? _material;
    // Made on the first build: copies in windows never shown don't carry one.
    UIMesh? _meshStore;
    UIMesh _mesh => _meshStore ??= new();
    bool _dirty = true;
    Rect _builtRect;
    internal Color TintColor = Color.white;
    internal float FadeAlpha = 1f;

    public bool raycastTarget = true;

    /// <summary>Extra space around the rect that still takes hits (left, bottom, right, top; negative grows it).</summary>
    public Vector4 raycastPadding;

    public Color color
    {
        get => _color;
        set
        {
            if (_color.Equals(value)) return;
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The material the graphic draws with; null is the default UI material.</summary>
    public Material? material
    {
        get => Alive(_material) ? _material : null;
        set
        {
            _material = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The name of the material ("UI-Default2" enables the grey flag): the material's own, or one set by name alone.</summary>
    public string materialName
    {
        get => Alive(_material) ? _material!.name : _materialName;
        set
        {
            _materialName = value ?? "";
            if (Alive(_material) && _material!.name != _materialName) _material = null;
            SetVerticesDirty();
        }
    }

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"graphic on '{RawName}' needs a rect transform: create the object with typeof(RectTransform)");

    /// <summary>The nearest enabled canvas on this object or above it.</summary>
    public Canvas? canvas
    {
        get
        {
            var tr = transform;
            // Which canvas holds a graphic changes only with the UI tree's shape (parents, components, switches).
            // Kept as the version plus one, so a new graphic's 0 never matches (one field less on every graphic).
            var seen = HierarchyVersion.UiValue + 1;
            if (seen != 0 && _canvasSeen == seen) return _canvasFound;
            _canvasFound = FindCanvas(tr);
            _canvasSeen = seen;
            return _canvasFound;
        }
    }

    Canvas? _canvasFound;
    int _canvasSeen;

    static Canvas? FindCanvas(Transform from)
    {
        for (var t = from; t is not null; t = t.ParentUnchecked)
            foreach (var c in t.Owner.Components)
                if (c is Canvas canvas && !c.IsDestroyed && canvas.EnabledUnchecked) return canvas;
        return null;
    }

    /// <summary>The texture the mesh samples; null draws plain colour.</summary>
    public virtual Texture? mainTexture => null;

    /// <summary>Position in the last built draw order (higher is on top).</summary>
    public int depth { get; internal set; } = -1;

    /// <summary>Whether the grey flag applies: the "UI-Default2" material with exactly the flag colour.</summary>
    public bool IsGreyFlagged
    {
        get
        {
            if (materialName != GreyMaterialName) return false;
            Color32 c = _color;
            return c.r == GreyFlagColor.r && c.g == GreyFlagColor.g && c.b == GreyFlagColor.b && c.a == GreyFlagColor.a;
        }
    }

    public void SetVerticesDirty() => _dirty = true;

    public void SetAllDirty() => _dirty = true;

    /// <summary>Layout re-reads sizes every pass; kept so callers can say a size input changed.</summary>
    public void SetLayoutDirty() => _dirty = true;

    public void SetMaterialDirty() => _dirty = true;

    /// <summary>Tints the graphic towards <paramref name="target"/> (applied at once; the tint is separate from <see cref="color"/>).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        TintColor = useAlpha ? target : new Color(target.r, target.g, target.b, TintColor.a);
        _dirty = true;
    }

    /// <summary>Fades the graphic's extra alpha (applied at once).</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        FadeAlpha = alpha;
        _dirty = true;
    }

    /// <summary>Resizes the rect to the graphic's natural size, where it has one.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>A hook for graphics with holes; false lets the point fall through.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => true;

    /// <summary>Fills the mesh, in rect-local coordinates. The default is the rect in the graphic's colour.</summary>
    protected internal virtual void OnPopulateMesh(UIMesh mesh)
    {
        var r = rectTransform.rect;
        mesh.AddRect(r.min, r.max, Vector2.zero, Vector2.one, VertexColor);
    }

    /// <summary>The colour vertices get: the colour times the transition tint.</summary>
    protected Color32 VertexColor
    {
        get
        {
            var c = _color * TintColor;
            c.a *= FadeAlpha;
            return c;
        }
    }

    /// <summary>The mesh as it will be drawn, rebuilt when dirty or when the rect changed.</summary>
    public UIMesh GetMesh()
    {
        var r = rectTransform.rect;
        if (!_dirty && r == _builtRect && !RebuildEveryFrame) return _mesh;
        _builtRect = r;
        _dirty = false;
        _mesh.Clear();
        try
        {
            OnPopulateMesh(_mesh);
            foreach (var c in Owner.Components)
                if (c is IMeshModifier modifier && !c.IsDestroyed && (c is not Behaviour b || b.EnabledUnchecked)) modifier.ModifyMesh(_mesh);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"building the mesh of {GetType().Name} on '{RawName}'");
        }
        return _mesh;
    }

    /// <summary>Graphics whose look moves on its own (an animated effect) rebuild every frame.</summary>
    protected virtual bool RebuildEveryFrame => false;

    public override void OnEnable() => _dirty = true;
}
