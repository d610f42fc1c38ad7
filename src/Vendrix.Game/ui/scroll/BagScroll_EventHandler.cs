/*
 * Each pointer callback passes its event data unchanged to the matching delegate, and an event
 * whose delegate is null is dropped.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Scroll;

/// <summary>Relays drags and hovers of an area to whoever set the actions.</summary>
public class BagScroll_EventHandler : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// These are plain delegate fields, not events: assigning with = replaces earlier handlers,
    /// while += adds to them and needs a matching -= to detach.
    /// </summary>
    [NotCloned] public Action<PointerEventData>? EventOnDrag;
    [NotCloned] public Action<PointerEventData>? EventOnBeginDrag;
    [NotCloned] public Action<PointerEventData>? EventOnEndDrag;
    [NotCloned] public Action<PointerEventData>? EventOnEnter;
    [NotCloned] public Action<PointerEventData>? EventOnExit;

    public void OnBeginDrag(PointerEventData eventData) => EventOnBeginDrag?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => EventOnDrag?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => EventOnEndDrag?.Invoke(eventData);

    public void OnPointerEnter(PointerEventData eventData) => EventOnEnter?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => EventOnExit?.Invoke(eventData);
}
