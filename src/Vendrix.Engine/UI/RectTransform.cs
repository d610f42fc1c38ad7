using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.UI;

/// <summary>
/// A transform laid out inside its parent's rect: anchors (fractions of the parent rect), a pivot (fraction of its
/// own rect), the pivot's offset from the anchors' reference point, and the size beyond the anchors' span.
/// The local position follows from these and the parent's rect; writing the local position writes them back.
/// Rect-local coordinates are relative to the pivot, +y up.
/// </summary>
public class RectTransform : Transform, Tweening.IRectTarget
{
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Edge
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    [Cloned] Vector2 _anchorMin = new(0.5f, 0.5f);
    [Cloned] Vector2 _anchorMax = new(0.5f, 0.5f);
    [Cloned] Vector2 _pivot = new(0.5f, 0.5f);
    [Cloned] Vector2 _sizeDelta = new(100f, 100f);
    [Cloned] Vector2 _anchoredPosition;
    // The local position as this rect last wrote or read it: a difference means someone else moved it.
    [Cloned] Vector3 _syncedLocal;
    Transform? _knownParent;
    bool _knownParentSet;
    bool _applying;
    Rect _lastRect;

    internal bool HasNotifiedSize;
    internal Vector2 NotifiedSize;

    /// <summary>Bumped whenever the rect's size or placement changes, so caches can tell.</summary>
    internal int Version { get; private set; }

    internal override bool MarksUiTree => true;

    static int _shapes;

    /// <summary>
    /// Moves whenever any rect's anchors, size or pivot are written, so walks that read sizes can tell nothing
    /// changed (a parent's size reaches its children only through such writes or a change of the tree).
    /// </summary>
    internal static int ShapeVersion => Volatile.Read(ref _shapes);

    static void ShapeChanged() => Interlocked.Increment(ref _shapes);

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => SetShape(ref _anchorMin, value);
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => SetShape(ref _anchorMax, value);
    }

    /// <summary>Moving the pivot keeps the anchored position, so the rect itself moves.</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set => SetShape(ref _pivot, value);
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => SetShape(ref _sizeDelta, value);
    }

    public Vector2 anchoredPosition
    {
        get
        {
            SyncFromLocal();
            return _anchoredPosition;
        }
        set
        {
            SyncFromLocal();
            _anchoredPosition = value;
            Apply();
        }
    }

    public Vector3 anchoredPosition3D
    {
        get
        {
            var p = anchoredPosition;
            return new Vector3(p.x, p.y, localPosition.z);
        }
        set
        {
            SyncFromLocal();
            _anchoredPosition = new Vector2(value.x, value.y);
            Apply(value.z);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            var offset = value - offsetMin;
            _sizeDelta -= offset;
            ShapeChanged();
            _anchoredPosition += Vector2.Scale(offset, Vector2.one - _pivot);
            Apply();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.one - _pivot);
        set
        {
            var offset = value - offsetMax;
            _sizeDelta += offset;
            ShapeChanged();
            _anchoredPosition += Vector2.Scale(offset, _pivot);
            Apply();
        }
    }

    /// <summary>The rect in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = KeptSize();
            return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
        }
    }

    // The size follows from this rect's shape and its parent rects' alone, so it is kept while no rect changed shape
    // and no UI tree changed (a rect moved to another parent counts there): the layout pass reads it every frame,
    // and each read would otherwise work it out again from the root.
    bool _sizeKept;
    int _sizeShapes;
    int _sizeTree;
    Vector2 _size;

    Vector2 KeptSize()
    {
        var shapes = ShapeVersion;
        var tree = HierarchyVersion.UiValue;
        if (_sizeKept && _sizeShapes == shapes && _sizeTree == tree) return _size;
        _size = Size(ParentRect().size);
        _sizeShapes = shapes;
        _sizeTree = tree;
        _sizeKept = true;
        return _size;
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var parentSize = ParentRect().size;
        var delta = _sizeDelta;
        delta[i] = size - parentSize[i] * (_anchorMax[i] - _anchorMin[i]);
        sizeDelta = delta;
    }

    /// <summary>Anchors the rect to one parent edge, <paramref name="inset"/> from it, with the given size on that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var end = edge is Edge.Top or Edge.Right;
        SyncFromLocal();
        var anchor = end ? 1f : 0f;
        _anchorMin[axis] = anchor;
        _anchorMax[axis] = anchor;
        _sizeDelta[axis] = size;
        ShapeChanged();
        _anchoredPosition[axis] = end ? -inset - size * (1f - _pivot[axis]) : inset + size * _pivot[axis];
        Apply();
    }

    /// <summary>Bottom-left, top-left, top-right, bottom-right, in local space.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("needs an array of four", nameof(corners));
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Bottom-left, top-left, top-right, bottom-right, in world space.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (var i = 0; i < 4; i++) corners[i] = m.MultiplyPoint3x4(corners[i]);
    }

    /// <summary>Forces the local position to follow the rect values now (after direct field edits by a clone).</summary>
    public void ForceUpdateRectTransforms() => Apply();

    internal Rect ParentRect() => ParentUnchecked is RectTransform p ? p.rect : default;

    /// <summary>The size <see cref="rect"/> has under a parent rect of <paramref name="parentSize"/> (for walks that carry it down).</summary>
    internal Vector2 SizeUnder(Vector2 parentSize) => Size(parentSize);

    Vector2 Size(Vector2 parentSize)
        => new(parentSize.x * (_anchorMax.x - _anchorMin.x) + _sizeDelta.x, parentSize.y * (_anchorMax.y - _anchorMin.y) + _sizeDelta.y);

    Vector2 AnchorReference(Rect parent)
        => new(parent.x + parent.width * Mathf.LerpUnclamped(_anchorMin.x, _anchorMax.x, _pivot.x),
            parent.y + parent.height * Mathf.LerpUnclamped(_anchorMin.y, _anchorMax.y, _pivot.y));

    // A position written through the plain transform (a tween, say) is picked up first, so the shape change keeps it.
    void SetShape(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        SyncFromLocal();
        field = value;
        ShapeChanged();
        Apply();
    }

    /// <summary>Picks up a local position written through the plain transform setters.</summary>
    void SyncFromLocal()
    {
        var local = localPosition;
        if (local == _syncedLocal && local.z == _syncedLocal.z) return;
        var reference = AnchorReference(ParentRect());
        _anchoredPosition = new Vector2(local.x - reference.x, local.y - reference.y);
        _syncedLocal = local;
    }

    void Apply(float? z = null)
    {
        if (IsDestroyed) return;
        var parent = ParentRect();
        var reference = AnchorReference(parent);
        var local = new Vector3(reference.x + _anchoredPosition.x, reference.y + _anchoredPosition.y, z ?? localPosition.z);
        _applying = true;
        try
        {
            if (localPosition != local || localPosition.z != local.z) localPosition = local;
        }
        finally
        {
            _applying = false;
        }
        _syncedLocal = local;
        Version++;
        var now = rect;
        if (now == _lastRect) return;
        _lastRect = now;
        for (var i = 0; i < Children.Count; i++)
            if (Children[i] is RectTransform child && !child.IsDestroyed) child.ParentRectChanged();
    }

    void ParentRectChanged()
    {
        // The anchored values stay; the local position and maybe the size follow the parent.
        SyncFromLocal();
        Apply();
    }

    protected override void OnLocalChanged()
    {
        if (_applying) return;
        Version++;
    }

    protected override void OnHierarchyChanged()
    {
        var parent = ParentUnchecked;
        if (_knownParentSet && ReferenceEquals(parent, _knownParent)) return;
        _knownParent = parent;
        _knownParentSet = true;
        // A reparent that kept the world position rewrote the local position: take the anchored values from it.
        // One that kept the local values (worldPositionStays false) keeps the anchored values instead.
        var local = localPosition;
        if (local != _syncedLocal || local.z != _syncedLocal.z)
        {
            var reference = AnchorReference(ParentRect());
            _anchoredPosition = new Vector2(local.x - reference.x, local.y - reference.y);
            _syncedLocal = local;
            Version++;
            var now = rect;
            if (now != _lastRect)
            {
                _lastRect = now;
                for (var i = 0; i < Children.Count; i++)
                    if (Children[i] is RectTransform child && !child.IsDestroyed) child.ParentRectChanged();
            }
            return;
        }
        Apply();
    }
}
