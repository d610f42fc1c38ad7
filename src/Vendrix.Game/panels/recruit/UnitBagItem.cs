/*
 * Extends the recruit tile with pointer input: each handler passes its event to a delegate field,
 * and does nothing when that field is null. Begin-drag and click also pass the tile itself, so one
 * listener can serve many tiles, while drag and end-drag pass only the pointer data. SetData by id
 * and star builds the unit through ShowCard.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>A recruit tile that relays drags and clicks to whoever listens.</summary>
public class UnitBagItem : RecruitItem, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public NoDrawingRayCast? rayCast;
    public Action<PointerEventData>? EventOnDrag;
    public Action<UnitBagItem, PointerEventData>? EventOnBeginDrag;
    public Action<PointerEventData>? EventOnEndDrag;
    public Action<UnitBagItem>? EventOnClick;

    public override void Awake() => rayCast = GetComponentInChildren<NoDrawingRayCast>();

    public void SetData(int id, int star) => ShowCard(id, star);

    /// <summary>The model hides while the tile is picked up.</summary>
    public void SetSelected(bool selected)
    {
        // A tile that shows an icon has no model, so selecting it changes nothing here.
        if (model) model!.SetActive(!selected);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (EventOnBeginDrag != null) EventOnBeginDrag(this, eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (EventOnDrag != null) EventOnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (EventOnEndDrag != null) EventOnEndDrag(eventData);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (EventOnClick != null) EventOnClick(this);
    }
}
