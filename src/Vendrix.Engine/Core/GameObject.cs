using Vendrix.Engine.Hosting;
using Vendrix.Engine.Scenes;

namespace Vendrix.Engine.Core;

/// <summary>A named node of the scene: a transform, a list of components, a tag, a layer and an active flag.</summary>
public partial class GameObject : EngineObject
{
    readonly List<Component> _components = new();
    bool _activeSelf = true;
    int _layer;
    string _tag = "Untagged";

    public GameObject() : this("GameObject")
    {
    }

    public GameObject(string name) : this(name, Type.EmptyTypes)
    {
    }

    /// <summary>
    /// Creates an object with the given components. A type derived from <see cref="Transform"/> among them
    /// (a rect transform, for UI) takes the place of the plain transform.
    /// </summary>
    public GameObject(string name, params Type[] components)
    {
        SetNameUnchecked(name);
        var ctx = EngineContext.Current;
        var transformType = Array.Find(components, t => typeof(Transform).IsAssignableFrom(t)) ?? typeof(Transform);
        var tr = (Transform)Activator.CreateInstance(transformType)!;
        tr.Bind(this);
        Tr = tr;
        AttachComponent(tr);
        Scene = ctx.Scenes.SceneForNewObject();
        Scene.AddRoot(this);
        using (ctx.Lifecycle.Suspend())
        {
            foreach (var type in components)
                if (!typeof(Transform).IsAssignableFrom(type)) AddComponent(type);
        }
        ctx.Lifecycle.Refresh(this);
    }

    /// <summary>An object for the engine's own builders; a child-to-be is not listed among the scene's roots.</summary>
    internal GameObject(string name, Transform transform, Scene scene, bool root = true)
    {
        SetNameUnchecked(name);
        transform.Bind(this);
        Tr = transform;
        AttachComponent(transform);
        Scene = scene;
        if (root) scene.AddRoot(this);
    }

    public Transform transform
    {
        get
        {
            ThrowIfDestroyed();
            return Tr;
        }
    }

    /// <summary>The transform without the destroyed check, for the engine's own walks.</summary>
    internal Transform Tr { get; private set; }

    internal override Transform? TreeNode => Tr;

    /// <summary>The components in the order added, the transform first; only this object edits them, each edit counted.</summary>
    internal ReadOnlyNodeList<Component> Components => new(_components);

    internal void AttachComponent(Component component)
    {
        _components.Add(component);
        HierarchyVersion.Bump(Tr);
    }

    internal void DetachComponent(Component component)
    {
        // Counted before it leaves: a canvas taken off a plain object still counts as a change to a UI tree.
        HierarchyVersion.Bump(Tr);
        _components.Remove(component);
    }

    internal Scene Scene { get; set; }

    public Scene scene
    {
        get
        {
            ThrowIfDestroyed();
            return Scene;
        }
    }

    public GameObject gameObject => this;

    public string tag
    {
        get => _tag;
        set
        {
            ThrowIfDestroyed();
            var tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
            if (tag == _tag) return;
            _tag = tag;
            Interlocked.Increment(ref _tags);
        }
    }

    static int _tags;

    /// <summary>Moves whenever any object's tag changes, so a kept search by tag can tell it still holds.</summary>
    internal static int TagVersion => Volatile.Read(ref _tags);

    public int layer
    {
        get => _layer;
        set
        {
            ThrowIfDestroyed();
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            _layer = value;
        }
    }

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself, every ancestor active, and part of a live scene (templates never are).</summary>
    public bool activeInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Tr; t is not null; t = t.ParentUnchecked)
                if (!t.Owner._activeSelf) return false;
            return Scene.IsLive;
        }
    }

    internal bool ActiveSelfUnchecked
    {
        get => _activeSelf;
        set
        {
            _activeSelf = value;
            HierarchyVersion.Bump(Tr);
        }
    }

    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (_activeSelf == value) return;
        _activeSelf = value;
        HierarchyVersion.Bump(Tr);
        EngineContext.Current.Lifecycle.Refresh(this);
    }

    public bool CompareTag(string value) => _tag == value;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        ThrowIfDestroyed();
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException("an object has exactly one transform; pass its type to the constructor", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        component.Bind(this);
        AttachComponent(component);
        EngineContext.Current.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        ThrowIfDestroyed();
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        ThrowIfDestroyed();
        foreach (var c in Components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        ThrowIfDestroyed();
        var list = new List<T>();
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        ThrowIfDestroyed();
        results.Clear();
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>Self first, then descendants in pre-order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        return FindInChildren<T>(this, includeInactive);
    }

    static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return null;
        foreach (var c in go.Components)
            if (c is T t && !c.IsDestroyed) return t;
        foreach (var child in go.Tr.Children)
        {
            var found = FindInChildren<T>(child.Owner, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Self included, pre-order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        var list = new List<T>();
        CollectInChildren(this, includeInactive, list);
        return list.ToArray();
    }

    /// <summary>The same components in the same order, into <paramref name="results"/> (cleared first): nothing made for a search done again and again.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        ThrowIfDestroyed();
        results.Clear();
        CollectInChildren(this, includeInactive, results);
    }

    internal static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> list) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return;
        foreach (var c in go.Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in go.Tr.Children)
            CollectInChildren(child.Owner, includeInactive, list);
    }

    /// <summary>Self first, then each ancestor.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        for (var t = Tr; t is not null; t = t.ParentUnchecked)
        {
            if (!includeInactive && !t.Owner.activeInHierarchy) continue;
            foreach (var c in t.Owner.Components)
                if (c is T found && !c.IsDestroyed) return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        var list = new List<T>();
        for (var t = Tr; t is not null; t = t.ParentUnchecked)
        {
            if (!includeInactive && !t.Owner.activeInHierarchy) continue;
            foreach (var c in t.Owner.Components)
                if (c is T found && !c.IsDestroyed) list.Add(found);
        }
        return list.ToArray();
    }

    /// <summary>Calls the public or private method of that name with one optional argument on every behaviour here.</summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        ThrowIfDestroyed();
        foreach (var c in Components.ToArray())
        {
            if (c is not Behaviour b || c.IsDestroyed) continue;
            var method = MethodCache.Find(c.GetType(), methodName, argument is null ? 0 : 1)
                         ?? (argument is null ? null : MethodCache.Find(c.GetType(), methodName, 0));
            if (method is null) continue;
            try
            {
                method.Invoke(b, method.GetParameters().Length == 0 ? null : new[] { argument });
            }
            catch (System.Reflection.TargetInvocationException ex)
            {
                Log.Exception(ex.InnerException ?? ex, $"SendMessage {methodName} on {RawName}");
            }
        }
    }

    /// <summary>First active object of that name in the loaded scenes; a path "a/b" walks down from a root.</summary>
    public static GameObject? Find(string name) => EngineContext.Current.Scenes.FindByName(name);

    public static GameObject? FindWithTag(string tag) => EngineContext.Current.Scenes.FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineContext.Current.Scenes.FindAllByTag(tag);
}
