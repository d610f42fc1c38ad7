namespace Vendrix.Engine.UI;

/// <summary>Called when down and up over the same object, with no drag in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
