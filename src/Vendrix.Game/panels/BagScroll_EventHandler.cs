/*
 * Passes pointer events on the bag area straight to PreBattlePanel and keeps no drag or hover
 * state itself. Events that arrive while panel is unset are dropped.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>Forwards the bag area's drags and hovers to the placement panel.</summary>
public class BagScroll_EventHandler : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public PreBattlePanel? panel;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (panel) panel!.BagPanel_OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (panel) panel!.BagPanel_OnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (panel) panel!.BagPanel_OnEndDrag(eventData);
    }

    /// <summary>
    /// Unlike the drag calls, the hover calls hand over no event data, so the panel learns only
    /// that the pointer came or left.
    /// </summary>
    public void OnPointerEnter(PointerEventData eventData)
    {
        if (panel) panel!.BagPanel_OnPointerEnter();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (panel) panel!.BagPanel_OnPointerExit();
    }
}
