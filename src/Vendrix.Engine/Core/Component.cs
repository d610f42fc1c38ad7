namespace Vendrix.Engine.Core;

/// <summary>Something attached to a game object. Components run in the order they were added.</summary>
public partial class Component : EngineObject
{
    GameObject? _owner;

    /// <summary>
    /// Whether this component lays its object out (a layout group, a fitter) and whether it tells layout a size (an
    /// element): the layout pass asks every component it meets, every frame, so each is answered once, here.
    /// </summary>
    internal readonly bool IsLayoutController, IsLayoutElement;

    /// <summary>Whether this component is a behaviour: asked of every component of an object at each trigger delivery.</summary>
    internal readonly bool IsBehaviour;

    public Component()
    {
        IsLayoutController = this is UI.ILayoutController;
        IsLayoutElement = this is UI.ILayoutElement;
        IsBehaviour = this is Behaviour;
    }

    internal GameObject Owner => _owner!;

    internal void Bind(GameObject owner)
    {
        _owner = owner;
        SetNameUnchecked(owner.RawName);
    }

    internal override string RawName => _owner is null ? base.RawName : _owner.RawName;

    /// <summary>A component is named after its object, now and after any rename.</summary>
    public override string name
    {
        get => _owner is null ? base.name : _owner.RawName;
        set
        {
            ThrowIfDestroyed();
            _owner?.SetNameUnchecked(value ?? "");
        }
    }

    public GameObject gameObject
    {
        get
        {
            ThrowIfDestroyed();
            return _owner!;
        }
    }

    public Transform transform
    {
        get
        {
            ThrowIfDestroyed();
            return _owner!.Tr;
        }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class => gameObject.GetComponentsInChildren(includeInactive, results);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);
    public void SendMessage(string methodName, object? argument = null) => gameObject.SendMessage(methodName, argument);

    /// <summary>Called on the copy after its fields were copied from <paramref name="source"/>.</summary>
    protected internal virtual void OnCloned(Component source, CloneMap map)
    {
    }

    /// <summary>Whether this component or its object was destroyed, or its destroy is pending this frame.</summary>
    internal bool IsPendingDestroyOrGone => IsDestroyed || PendingDestroy || _owner is null || _owner.IsPendingDestroyOrGone;

    internal bool PendingDestroy { get; set; }

    /// <summary>True for the components that make their object part of a UI tree (rect transforms, canvases).</summary>
    internal virtual bool MarksUiTree => false;

    internal override Transform? TreeNode => _owner is null ? null : _owner.Tr;
}
