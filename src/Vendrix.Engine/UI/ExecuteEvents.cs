using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>
/// Sends one UI event kind to one object (every enabled handler on it, in component order), or to the nearest
/// object at or above a start object that handles it.
/// </summary>
public static class ExecuteEvents
{
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    public static EventFunction<IPointerEnterHandler> pointerEnterHandler { get; } = (h, d) => h.OnPointerEnter(Pointer(d));
    public static EventFunction<IPointerExitHandler> pointerExitHandler { get; } = (h, d) => h.OnPointerExit(Pointer(d));
    public static EventFunction<IPointerDownHandler> pointerDownHandler { get; } = (h, d) => h.OnPointerDown(Pointer(d));
    public static EventFunction<IPointerUpHandler> pointerUpHandler { get; } = (h, d) => h.OnPointerUp(Pointer(d));
    public static EventFunction<IPointerClickHandler> pointerClickHandler { get; } = (h, d) => h.OnPointerClick(Pointer(d));
    public static EventFunction<IInitializePotentialDragHandler> initializePotentialDrag { get; } = (h, d) => h.OnInitializePotentialDrag(Pointer(d));
    public static EventFunction<IBeginDragHandler> beginDragHandler { get; } = (h, d) => h.OnBeginDrag(Pointer(d));
    public static EventFunction<IDragHandler> dragHandler { get; } = (h, d) => h.OnDrag(Pointer(d));
    public static EventFunction<IEndDragHandler> endDragHandler { get; } = (h, d) => h.OnEndDrag(Pointer(d));
    public static EventFunction<IDropHandler> dropHandler { get; } = (h, d) => h.OnDrop(Pointer(d));
    public static EventFunction<IScrollHandler> scrollHandler { get; } = (h, d) => h.OnScroll(Pointer(d));
    public static EventFunction<ISubmitHandler> submitHandler { get; } = (h, d) => h.OnSubmit(d);

    static PointerEventData Pointer(BaseEventData data)
        => data as PointerEventData ?? throw new ArgumentException("this event needs pointer event data", nameof(data));

    /// <summary>Runs the event on every enabled handler of <paramref name="target"/> only; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        if (target == null || !target.activeInHierarchy) return false;
        var handlers = new List<T>();
        Collect(target, handlers);
        foreach (var handler in handlers)
        {
            if (handler is Behaviour b && !b.isActiveAndEnabled) continue;
            try
            {
                functor(handler, eventData);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{typeof(T).Name} on '{target.RawName}'");
            }
        }
        return handlers.Count > 0;
    }

    /// <summary>Runs the event on the nearest object at or above <paramref name="root"/> that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(root);
        if (target == null) return null;
        Execute(target, eventData, functor);
        return target;
    }

    /// <summary>The nearest object at or above <paramref name="root"/> with an enabled handler of that kind.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root == null) return null;
        for (var t = root.transform; t is not null; t = t.ParentUnchecked)
            if (CanHandleEvent<T>(t.Owner)) return t.Owner;
        return null;
    }

    public static bool CanHandleEvent<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        if (go == null) return false;
        foreach (var c in go.Components)
            if (c is T && !c.IsDestroyed && c is Behaviour b && b.isActiveAndEnabled) return true;
        return false;
    }

    static void Collect<T>(GameObject go, List<T> into) where T : class
    {
        foreach (var c in go.Components)
            if (c is T t && !c.IsDestroyed && c is Behaviour b && b.isActiveAndEnabled) into.Add(t);
    }
}
