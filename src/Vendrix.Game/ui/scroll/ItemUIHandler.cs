using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Scroll;

/// <summary>Relays a list item's drags and clicks, naming the item where its owner needs to know which one.</summary>
public class ItemUIHandler : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    [NotCloned] public Action<PointerEventData>? EventOnDrag;
    [NotCloned] public Action<GameObject, PointerEventData>? EventOnBeginDrag;
    [NotCloned] public Action<PointerEventData>? EventOnEndDrag;
    [NotCloned] public Action<GameObject>? EventOnClick;

    public void OnBeginDrag(PointerEventData eventData) => EventOnBeginDrag?.Invoke(gameObject, eventData);

    public void OnDrag(PointerEventData eventData) => EventOnDrag?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => EventOnEndDrag?.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => EventOnClick?.Invoke(gameObject);
}
