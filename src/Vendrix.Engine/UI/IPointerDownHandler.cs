namespace Vendrix.Engine.UI;

/// <summary>Called when the button went down over the object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
