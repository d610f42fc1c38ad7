namespace Vendrix.Framework;

/// <summary>
/// The event bus with no argument: handlers registered under an event name, called in the order added. A broadcast
/// works on a copy of the handlers taken before the first call; a handler that throws ends the broadcast.
/// </summary>
public static class Messenger
{
    public static void AddListener(string eventType, Action handler) => MessengerInternal.AddListener(eventType, handler);

    public static void AddListener<TReturn>(string eventType, Func<TReturn> handler) => MessengerInternal.AddListener(eventType, handler);

    public static void RemoveListener(string eventType, Action handler) => MessengerInternal.RemoveListener(eventType, handler);

    public static void RemoveListener<TReturn>(string eventType, Func<TReturn> handler) => MessengerInternal.RemoveListener(eventType, handler);

    public static void Broadcast(string eventType) => Broadcast(eventType, MessengerInternal.DEFAULT_MODE);

    public static void Broadcast(string eventType, MessengerMode mode)
    {
        if (!MessengerInternal.OnBroadcasting(eventType, mode)) return;
        foreach (var handler in MessengerInternal.GetInvocationList<Action>(eventType)) handler();
    }

    /// <summary>Calls every handler in order and hands each one's result to <paramref name="returnCall"/> as it comes.</summary>
    public static void Broadcast<TReturn>(string eventType, Action<TReturn> returnCall)
        => Broadcast(eventType, returnCall, MessengerInternal.DEFAULT_MODE);

    public static void Broadcast<TReturn>(string eventType, Action<TReturn> returnCall, MessengerMode mode)
    {
        if (!MessengerInternal.OnBroadcasting(eventType, mode)) return;
        foreach (var handler in MessengerInternal.GetInvocationList<Func<TReturn>>(eventType)) returnCall(handler());
    }
}
