namespace Vendrix.Engine.UI;

/// <summary>What every UI event carries; <see cref="Use"/> marks it handled.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem? eventSystem) => currentEventSystem = eventSystem;

    public EventSystem? currentEventSystem { get; }
    public bool used { get; private set; }

    public void Use() => used = true;

    internal void Reset() => used = false;
}
