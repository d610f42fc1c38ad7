namespace Vendrix.Framework;

/// <summary>
/// The event bus with two arguments: handlers registered under an event name, called in the order added. A broadcast
/// works on a copy of the handlers taken before the first call; a handler that throws ends the broadcast.
/// </summary>
public static class Messenger<T, U>
{
    public static void AddListener(string eventType, Action<T, U> handler) => MessengerInternal.AddListener(eventType, handler);

    public static void AddListener<TReturn>(string eventType, Func<T, U, TReturn> handler) => MessengerInternal.AddListener(eventType, handler);

    public static void RemoveListener(string eventType, Action<T, U> handler) => MessengerInternal.RemoveListener(eventType, handler);

    public static void RemoveListener<TReturn>(string eventType, Func<T, U, TReturn> handler) => MessengerInternal.RemoveListener(eventType, handler);

    public static void Broadcast(string eventType, T arg1, U arg2) => Broadcast(eventType, arg1, arg2, MessengerInternal.DEFAULT_MODE);

    public static void Broadcast(string eventType, T arg1, U arg2, MessengerMode mode)
    {
        if (!MessengerInternal.OnBroadcasting(eventType, mode)) return;
        foreach (var handler in MessengerInternal.GetInvocationList<Action<T, U>>(eventType)) handler(arg1, arg2);
    }

    /// <summary>Calls every handler in order and hands each one's result to <paramref name="returnCall"/> as it comes.</summary>
    public static void Broadcast<TReturn>(string eventType, T arg1, U arg2, Action<TReturn> returnCall)
        => Broadcast(eventType, arg1, arg2, returnCall, MessengerInternal.DEFAULT_MODE);

    public static void Broadcast<TReturn>(string eventType, T arg1, U arg2, Action<TReturn> returnCall, MessengerMode mode)
    {
        if (!MessengerInternal.OnBroadcasting(eventType, mode)) return;
        foreach (var handler in MessengerInternal.GetInvocationList<Func<T, U, TReturn>>(eventType)) returnCall(handler(arg1, arg2));
    }
}
