namespace Vendrix.Engine.UI;

/// <summary>Called when the wheel turned over the object.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
