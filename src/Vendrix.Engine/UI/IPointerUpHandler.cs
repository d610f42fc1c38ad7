namespace Vendrix.Engine.UI;

/// <summary>Called when the button that went down over the object came up (or a drag by another object began).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
