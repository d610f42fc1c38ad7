namespace Vendrix.Engine.UI;

/// <summary>Called when the object was submitted (sent by code).</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
