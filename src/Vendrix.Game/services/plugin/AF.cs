/*
 * Queues analytics events and forwards them to the attribution service. LogEvent only enqueues;
 * Update takes at most one event per call and sends it with its parameters as an array. Init
 * starts the service but does not set Active, which is static and so gates every instance.
 */
using Vendrix.Services;
using EngineTime = Vendrix.Engine.Time.Time;

namespace KQPlugin;

/// <summary>The first attribution service's wrapper: events go out one per tick, more than 0.3 s of game time apart, once active.</summary>
public sealed class AF
{
    public const float SendInterval = 0.3f;

    public static bool Active;

    readonly PacedQueue<AFItem> m_eventQueue = new(SendInterval);

    /// <summary>One queued event.</summary>
    public sealed class AFItem
    {
        public string eventName = "";
        public Dictionary<string, string> paras = new();
    }

    public int QueuedCount => m_eventQueue.Count;

    public void Init()
        => PluginServices.Attribution.Start(KestrovaPluginSetting.Android.AttributionKey, Vendrix.Services.KestrovaPlugin.DevelopMode);

    /// <summary>
    /// Null parameters become an empty dictionary, because Update enumerates them without a check.
    /// </summary>
    public void LogEvent(string eventName, Dictionary<string, string>? paras)
        => m_eventQueue.Enqueue(new AFItem { eventName = eventName, paras = paras ?? new Dictionary<string, string>() });

    public void Update()
    {
        // Active is tested first, so events logged while inactive stay queued instead of being
        // taken and lost.
        if (!Active || !m_eventQueue.TryTake(EngineTime.time, false, out var item)) return;
        PluginServices.Attribution.LogEvent(item.eventName, item.paras.Select(p => new EventParameter(p.Key, p.Value)).ToArray());
    }

    internal static void ResetForTests() => Active = false;
}
