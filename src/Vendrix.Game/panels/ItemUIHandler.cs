using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>Forwards a bag cell's drag to the placement panel: its begin names the cell being dragged out.</summary>
public class ItemUIHandler : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public PreBattlePanel? panel;
    public CardItemMonster2? cell;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (panel && cell) panel!.BagItem_OnBeginDrag(cell!, eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (panel) panel!.BagPanel_OnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (panel) panel!.BagPanel_OnEndDrag(eventData);
    }
}
