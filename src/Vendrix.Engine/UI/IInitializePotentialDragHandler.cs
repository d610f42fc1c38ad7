namespace Vendrix.Engine.UI;

/// <summary>Called when a press found this object as the one that would be dragged.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
