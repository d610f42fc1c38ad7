using System.Collections.Concurrent;
using Vendrix.Data.Season;

namespace Vendrix.Data.Links;

/// <summary>
/// The event bus and the main-thread queue as the records use them. The boot points these at the framework's bus and
/// its one-action-per-frame queue; until then "TaskRecord" goes straight to its listeners, other notices go nowhere
/// (stand-ins that say so once in the log),
/// and posted actions wait in a local queue.
/// </summary>
public static class DataEvents
{
    static readonly List<Action<SeasonPass.TaskType, string, long>> taskListeners = new();
    static readonly ConcurrentQueue<Action> posted = new();

    public static Action<string> Broadcast = LinkSlot.Unwired<string>("DataEvents.Broadcast");
    public static Action<string, string> BroadcastText = LinkSlot.Unwired<string, string>("DataEvents.BroadcastText");
    public static Action<string, int> BroadcastInt = LinkSlot.Unwired<string, int>("DataEvents.BroadcastInt");
    public static Action<string, int[]> BroadcastInts = LinkSlot.Unwired<string, int[]>("DataEvents.BroadcastInts");

    /// <summary>"TaskRecord" with its three values.</summary>
    public static Action<SeasonPass.TaskType, string, long> BroadcastTaskRecord = RaiseTaskRecord;

    /// <summary>Subscribes a handler to "TaskRecord".</summary>
    public static Action<Action<SeasonPass.TaskType, string, long>> ListenTaskRecord = taskListeners.Add;

    /// <summary>Posts work to the main thread; callable from any thread.</summary>
    public static Action<Action> Dispatch = posted.Enqueue;

    /// <summary>Actions posted to the local queue and not yet run.</summary>
    public static int PendingCount => posted.Count;

    /// <summary>Runs the oldest action of the local queue, on the calling (main) thread.</summary>
    public static bool RunOnePosted()
    {
        if (!posted.TryDequeue(out var action)) return false;
        action();
        return true;
    }

    static void RaiseTaskRecord(SeasonPass.TaskType type, string condition, long amount)
    {
        foreach (var listener in taskListeners.ToArray()) listener(type, condition, amount);
    }

    internal static void ResetForTests()
    {
        taskListeners.Clear();
        posted.Clear();
        Broadcast = LinkSlot.Unwired<string>("DataEvents.Broadcast");
        BroadcastText = LinkSlot.Unwired<string, string>("DataEvents.BroadcastText");
        BroadcastInt = LinkSlot.Unwired<string, int>("DataEvents.BroadcastInt");
        BroadcastInts = LinkSlot.Unwired<string, int[]>("DataEvents.BroadcastInts");
        BroadcastTaskRecord = RaiseTaskRecord;
        ListenTaskRecord = taskListeners.Add;
        Dispatch = posted.Enqueue;
    }
}
