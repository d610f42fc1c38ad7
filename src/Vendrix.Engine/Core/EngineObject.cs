using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Core;

/// <summary>
/// Base of every engine object. A destroyed object compares equal to null and converts to false.
/// Pitfall: <c>?.</c>, <c>??</c> and <c>is null</c> bypass that rule, so write <c>if (obj)</c> or <c>obj == null</c>.
/// </summary>
public abstract class EngineObject
{
    static int _nextId;
    readonly int _id = Interlocked.Increment(ref _nextId);
    string _name = "";

    bool _destroyed;

    internal bool IsDestroyed
    {
        get => _destroyed;
        set
        {
            _destroyed = value;
            HierarchyVersion.Bump(TreeNode);
        }
    }

    /// <summary>Where in an object tree this object sits: its transform, or null for an asset.</summary>
    internal virtual Transform? TreeNode => null;

    public virtual string name
    {
        get => _name;
        set
        {
            ThrowIfDestroyed();
            _name = value ?? "";
        }
    }

    public int GetInstanceID() => _id;

    /// <summary>The name as last set, readable even after destruction (for messages).</summary>
    internal virtual string RawName => _name;

    internal void SetNameUnchecked(string value) => _name = value;

    protected void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new DestroyedObjectException(GetType(), _name);
    }

    public static bool Alive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public static implicit operator bool(EngineObject? obj) => Alive(obj);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aLive = Alive(a), bLive = Alive(b);
        if (!aLive || !bLive) return aLive == bLive;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && !Alive(this);

    public override int GetHashCode() => _id;

    public override string ToString() => $"{_name} ({GetType().Name})";

    /// <summary>Destroys after this frame's late updates (or after <paramref name="seconds"/> of scaled time).</summary>
    public static void Destroy(EngineObject? obj, float seconds = 0f)
    {
        if (!Alive(obj)) return;
        EngineContext.Current.Lifecycle.Destroy(obj!, seconds);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!Alive(obj)) return;
        EngineContext.Current.Lifecycle.DestroyNow(obj!);
    }

    /// <summary>Keeps a root object (and its subtree) alive across single scene loads.</summary>
    public static void MarkPersistent(GameObject? root)
    {
        if (!Alive(root)) return;
        EngineContext.Current.Scenes.MarkPersistent(root!);
    }

    public static T Instantiate<T>(T original) where T : EngineObject
        => Cloner.Instantiate(original, null, null, null, false);

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject
        => Cloner.Instantiate(original, parent, null, null, parent is not null);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace) where T : EngineObject
        => Cloner.Instantiate(original, parent, null, null, !instantiateInWorldSpace);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject
        => Cloner.Instantiate(original, null, position, rotation, false);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject
        => Cloner.Instantiate(original, parent, position, rotation, false);

    /// <summary>First component of type T (or implementing T) on an active object in the loaded scenes.</summary>
    public static T? FindFirst<T>() where T : class => EngineContext.Current.Scenes.FindFirst<T>(false);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
        => EngineContext.Current.Scenes.FindAll<T>(includeInactive);
}
