using System.Text;

namespace Vendrix.Framework;

/// <summary>
/// The event bus registry shared by every <c>Messenger</c> arity: one multicast handler per event name, whose
/// delegate type (the handler kind) is fixed by its first handler. Main thread only.
/// </summary>
public static class MessengerInternal
{
    public const MessengerMode DEFAULT_MODE = MessengerMode.REQUIRE_LISTENER;

    internal static readonly Dictionary<string, Delegate?> eventTable = new();

    public sealed class ListenerException : Exception
    {
        public ListenerException(string msg) : base(msg)
        {
        }
    }

    public sealed class BroadcastException : Exception
    {
        public BroadcastException(string msg) : base(msg)
        {
        }
    }

    public static void AddListener(string eventType, Delegate? callback)
    {
        OnListenerAdding(eventType, callback);
        eventTable[eventType] = Delegate.Combine(eventTable[eventType], callback);
    }

    public static void RemoveListener(string eventType, Delegate callback)
    {
        OnListenerRemoving(eventType, callback);
        eventTable[eventType] = Delegate.Remove(eventTable[eventType], callback);
        OnListenerRemoved(eventType);
    }

    /// <summary>A copy of the name's handlers as the broadcast's kind; empty for an unknown name.</summary>
    public static T[] GetInvocationList<T>(string eventType) where T : Delegate
    {
        if (!eventTable.TryGetValue(eventType, out var d)) return Array.Empty<T>();
        // The exact kind, not "is T": delegate variance would let a string broadcast reach object handlers.
        if (d == null || d.GetType() != typeof(T)) throw CreateBroadcastSignatureException(eventType);
        var list = d.GetInvocationList();
        var copy = new T[list.Length];
        for (var i = 0; i < list.Length; i++) copy[i] = (T)list[i];
        return copy;
    }

    public static void OnListenerAdding(string eventType, Delegate? listenerBeingAdded)
    {
        if (!eventTable.ContainsKey(eventType)) eventTable.Add(eventType, null);
        var d = eventTable[eventType];
        if (d != null && listenerBeingAdded != null && d.GetType() != listenerBeingAdded.GetType())
            throw new ListenerException(string.Format(
                "Attempting to add listener with inconsistent signature for event type {0}. Current listeners have type {1} and listener being added has type {2}",
                eventType, KindName(d.GetType()), KindName(listenerBeingAdded.GetType())));
    }

    public static void OnListenerRemoving(string eventType, Delegate listenerBeingRemoved)
    {
        if (!eventTable.TryGetValue(eventType, out var d))
            throw new ListenerException(string.Format(
                "Attempting to remove listener for type {0} but Messenger doesn't know about this event type.", eventType));
        if (d == null)
            throw new ListenerException(string.Format(
                "Attempting to remove listener with for event type {0} but current listener is null.", eventType));
        if (d.GetType() != listenerBeingRemoved.GetType())
            throw new ListenerException(string.Format(
                "Attempting to remove listener with inconsistent signature for event type {0}. Current listeners have type {1} and listener being removed has type {2}",
                eventType, KindName(d.GetType()), KindName(listenerBeingRemoved.GetType())));
    }

    public static void OnListenerRemoved(string eventType)
    {
        if (eventTable.TryGetValue(eventType, out var d) && d == null) eventTable.Remove(eventType);
    }

    /// <summary>True when the broadcast goes ahead: a name nobody listens to is dropped in the default mode.</summary>
    public static bool OnBroadcasting(string eventType, MessengerMode mode)
        => eventTable.ContainsKey(eventType) || mode != MessengerMode.REQUIRE_LISTENER;

    public static BroadcastException CreateBroadcastSignatureException(string eventType)
        => new(string.Format("Broadcasting message {0} but listeners have a different signature than the broadcaster.", eventType));

    /// <summary>A handler kind as it reads in the error texts, e.g. <c>Action&lt;Int32, String&gt;</c>.</summary>
    internal static string KindName(Type type)
    {
        if (!type.IsGenericType) return type.Name;
        var name = type.Name;
        var tick = name.IndexOf('`');
        var text = new StringBuilder(tick < 0 ? name : name[..tick]).Append('<');
        var args = type.GetGenericArguments();
        for (var i = 0; i < args.Length; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(KindName(args[i]));
        }
        return text.Append('>').ToString();
    }

    /// <summary>An empty registry. Tests only.</summary>
    internal static void ResetForTests() => eventTable.Clear();
}
