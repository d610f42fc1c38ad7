namespace Vendrix.Engine.UI;

/// <summary>Called when the pointer moved during a drag (sent to the dragged object wherever the pointer is).</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
