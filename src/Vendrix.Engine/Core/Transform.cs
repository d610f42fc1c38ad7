using System.Collections;
using System.Runtime.InteropServices;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Core;

/// <summary>
/// Position, rotation and scale relative to the parent, and the hierarchy itself. Sibling order is the UI's
/// draw and hit order. A null parent means the root of the object's scene.
/// </summary>
public partial class Transform : Component, IEnumerable<Transform>
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.identity;
    Vector3 _localScale = Vector3.one;
    Transform? _parent;
    readonly List<Transform> _children = new();
    // The world matrix, kept until this transform's local values or parent (or any above it) change. A kept matrix
    // implies a kept one on the parent, so dropping stops at the first transform that holds none.
    Matrix4x4 _world;
    // Odd while the matrix is kept; every drop moves it on, so each kept matrix has its own number.
    int _worldState;
    // The last inverse worked out on this thread and the matrix it came from: most inverses asked for in a frame are
    // of one rect (every HP bar maps into its canvas), and a field per transform would make every copy bigger. Used
    // only for a bit-identical matrix, whose inverse is the same bits.
    [ThreadStatic] static Matrix4x4 _invertedFrom;
    [ThreadStatic] static Matrix4x4 _inverted;
    [ThreadStatic] static bool _invertedKept;

    internal Transform? ParentUnchecked => _parent;

    /// <summary>The children in sibling order; only this transform edits them, each edit counted.</summary>
    internal ReadOnlyNodeList<Transform> Children => new(_children);

    public Transform? parent
    {
        get
        {
            ThrowIfDestroyed();
            return _parent;
        }
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    /// <summary>Room for <paramref name="count"/> children, so a parent that gathers many while playing (a pool's idle objects) does not grow its list then.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    public Transform GetChild(int index)
    {
        ThrowIfDestroyed();
        return _children[index];
    }

    public IEnumerator<Transform> GetEnumerator() => ((IEnumerable<Transform>)_children.ToArray()).GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Finds a direct child by name, or walks a path "a/b"; inactive children are included.</summary>
    public Transform? Find(string path)
    {
        ThrowIfDestroyed();
        var current = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.RawName == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform? other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        ThrowIfDestroyed();
        if (newParent is not null && newParent.IsDestroyed) newParent = null;
        if (ReferenceEquals(newParent, _parent)) return;
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Log.Error($"cannot parent {RawName} under its own descendant {newParent.RawName}");
            return;
        }
        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        if (worldPositionStays)
        {
            worldPos = position;
            worldRot = rotation;
            worldScale = lossyScale;
        }
        var oldParent = _parent;
        var ctx = EngineContext.Current;
        if (oldParent is not null) oldParent.RemoveChild(this);
        else Owner.Scene.RemoveRoot(Owner);
        _parent = newParent;
        DropWorld();
        if (newParent is not null)
        {
            newParent.AddChild(this);
            if (!ReferenceEquals(newParent.Owner.Scene, Owner.Scene)) MoveToScene(newParent.Owner.Scene);
        }
        else
        {
            Owner.Scene.AddRoot(Owner);
        }
        if (worldPositionStays)
        {
            _localPosition = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
            _localRotation = newParent is null ? worldRot : Quaternion.Inverse(newParent.rotation) * worldRot;
            _localScale = newParent is null ? worldScale : Divide(worldScale, newParent.lossyScale);
            DropWorld();
        }
        OnHierarchyChanged();
        ctx.Lifecycle.NotifyParentChanged(this, oldParent, newParent);
        ctx.Lifecycle.Refresh(Owner);
    }

    void MoveToScene(Scenes.Scene scene)
    {
        Owner.Scene = scene;
        foreach (var child in _children) child.MoveToScene(scene);
    }

    internal void SetSceneRecursive(Scenes.Scene scene)
    {
        MoveToScene(scene);
        HierarchyVersion.Bump(this);
    }

    public void DetachChildren()
    {
        foreach (var child in _children.ToArray()) child.SetParent(null, true);
    }

    public int GetSiblingIndex() => _parent is null ? Owner.Scene.RootIndex(Owner) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        ThrowIfDestroyed();
        if (_parent is null)
        {
            Owner.Scene.MoveRoot(Owner, index);
            return;
        }
        _parent.MoveChild(this, index);
        OnHierarchyChanged();
        EngineContext.Current.Lifecycle.NotifyChildrenChanged(_parent);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            ThrowIfDestroyed();
            _localPosition = value;
            DropWorld();
            OnLocalChanged();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            ThrowIfDestroyed();
            _localRotation = value;
            DropWorld();
            OnLocalChanged();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            ThrowIfDestroyed();
            _localScale = value;
            DropWorld();
            OnLocalChanged();
        }
    }

    public Vector3 localEulerAngles
    {
        get => _localRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get => _parent is null ? _localPosition : _parent.localToWorldMatrix.MultiplyPoint3x4(_localPosition);
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : _parent.rotation * _localRotation;
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>World scale, ignoring the skew a rotated, non-uniformly scaled parent would add.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : Vector3.Scale(_parent.lossyScale, _localScale);

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if ((_worldState & 1) != 0) return _world;
            var local = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
            _world = _parent is null ? local : _parent.localToWorldMatrix * local;
            _worldState++;
            return _world;
        }
    }

    /// <summary>
    /// A number for where this transform stands in the world now: while <see cref="StandsAt"/> says it still stands
    /// there, neither its local values nor any above it changed, so whatever follows from them is unchanged too.
    /// </summary>
    internal int WorldStamp
    {
        get
        {
            _ = localToWorldMatrix;
            return _worldState;
        }
    }

    internal bool StandsAt(int stamp) => _worldState == stamp && (stamp & 1) != 0;

    /// <summary>Forgets the kept world matrix here and below (a local value or the parent changed).</summary>
    void DropWorld()
    {
        if ((_worldState & 1) == 0) return;
        _worldState++;
        for (var i = 0; i < _children.Count; i++) _children[i].DropWorld();
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            var world = localToWorldMatrix;
            if (_invertedKept && SameBits(world, _invertedFrom)) return _inverted;
            _inverted = world.inverse;
            _invertedFrom = world;
            _invertedKept = true;
            return _inverted;
        }
    }

    public Vector3 TransformPoint(Vector3 point) => localToWorldMatrix.MultiplyPoint3x4(point);
    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    static bool SameBits(in Matrix4x4 a, in Matrix4x4 b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in b)));

    public Vector3 InverseTransformPoint(Vector3 point) => worldToLocalMatrix.MultiplyPoint3x4(point);
    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;
    public Vector3 TransformVector(Vector3 vector) => localToWorldMatrix.MultiplyVector(vector);
    public Vector3 InverseTransformVector(Vector3 vector) => worldToLocalMatrix.MultiplyVector(vector);

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
        => position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self) localRotation = _localRotation * q;
        else rotation = q * rotation;
    }

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        var q = Quaternion.AngleAxis(angle, relativeTo == Space.Self ? TransformDirection(axis) : axis);
        rotation = q * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        position = point + q * (position - point);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        if (dir.sqrMagnitude < 1e-10f) return;
        rotation = Quaternion.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    /// <summary>Called when a local value changes; rect transforms mark their layout dirty here.</summary>
    protected virtual void OnLocalChanged()
    {
    }

    /// <summary>Called after this transform's parent or sibling position changed.</summary>
    protected virtual void OnHierarchyChanged()
    {
    }

    internal void CopyLocalFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        DropWorld();
    }

    internal void AttachChildUnchecked(Transform child)
    {
        child._parent = this;
        AddChild(child);
        child.DropWorld();
    }

    internal void DetachFromParentUnchecked()
    {
        if (_parent is not null)
        {
            _parent.RemoveChild(this);
            _parent = null;
            DropWorld();
        }
    }

    // The only edits of the child list: each counts as a change at the child and here.
    void AddChild(Transform child)
    {
        _children.Add(child);
        HierarchyVersion.Bump(child, this);
    }

    void RemoveChild(Transform child)
    {
        _children.Remove(child);
        HierarchyVersion.Bump(child, this);
    }

    void MoveChild(Transform child, int index)
    {
        _children.Remove(child);
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        HierarchyVersion.Bump(child, this);
    }

    static Vector3 Divide(Vector3 a, Vector3 b)
        => new(b.x == 0 ? 0 : a.x / b.x, b.y == 0 ? 0 : a.y / b.y, b.z == 0 ? 0 : a.z / b.z);
}
