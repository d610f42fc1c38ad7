using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>
/// Callbacks per event kind, set up by code. Like any component with the handler interfaces, it makes its object
/// the handler of every kind it lists and of those it does not (the events stop here).
/// </summary>
public class EventTrigger : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IScrollHandler, ISubmitHandler
{
    public class Entry
    {
        public EventTriggerType eventID = EventTriggerType.PointerClick;
        public UiEvent<BaseEventData> callback = new();
    }

    /// <summary>Run-time wiring: a copy of the object starts with no entries.</summary>
    [NotCloned] public List<Entry> triggers = new();

    /// <summary>Adds an entry for <paramref name="kind"/> calling <paramref name="call"/>.</summary>
    public Entry Add(EventTriggerType kind, Action<BaseEventData> call)
    {
        var entry = new Entry { eventID = kind };
        entry.callback.AddListener(call);
        triggers.Add(entry);
        return entry;
    }

    void Run(EventTriggerType kind, BaseEventData data)
    {
        foreach (var entry in triggers.ToArray())
            if (entry.eventID == kind) entry.callback.Invoke(data);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);
    public virtual void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);
    public virtual void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);
    public virtual void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);
    public virtual void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Run(EventTriggerType.InitializePotentialDrag, eventData);
    public virtual void OnBeginDrag(PointerEventData eventData) => Run(EventTriggerType.BeginDrag, eventData);
    public virtual void OnDrag(PointerEventData eventData) => Run(EventTriggerType.Drag, eventData);
    public virtual void OnEndDrag(PointerEventData eventData) => Run(EventTriggerType.EndDrag, eventData);
    public virtual void OnDrop(PointerEventData eventData) => Run(EventTriggerType.Drop, eventData);
    public virtual void OnScroll(PointerEventData eventData) => Run(EventTriggerType.Scroll, eventData);
    public virtual void OnSubmit(BaseEventData eventData) => Run(EventTriggerType.Submit, eventData);
}
