using Vendrix.Services;
using EngineTime = Vendrix.Engine.Time.Time;

namespace KQPlugin;

/// <summary>
/// The second attribution service's wrapper: event objects go out one per tick, more than 0.3 s of game time apart,
/// once active. Develop mode starts the service in its test environment.
/// </summary>
public sealed class KQAdjust
{
    public const float SendInterval = 0.3f;

    static readonly PacedQueue<AdjustEvent> m_eventQueue = new(SendInterval);

    public bool Active;

    /// <summary>The service's event object: a name and its text parameters.</summary>
    public sealed class AdjustEvent
    {
        public AdjustEvent(string eventToken) => this.eventToken = eventToken;

        public readonly string eventToken;
        public readonly List<EventParameter> parameters = new();

        public void AddCallbackParameter(string key, string value) => parameters.Add(new EventParameter(key, value));
    }

    public static int QueuedCount => m_eventQueue.Count;

    public void Init() => PluginServices.Adjust.Start(KestrovaPluginSetting.GetAdjustToken(), Vendrix.Services.KestrovaPlugin.DevelopMode);

    public static void LogEvent(AdjustEvent adjustEvent) => m_eventQueue.Enqueue(adjustEvent);

    public void Update()
    {
        if (!Active || !m_eventQueue.TryTake(EngineTime.time, false, out var item)) return;
        PluginServices.Adjust.LogEvent(item.eventToken, item.parameters);
    }

    internal static void ResetForTests() => m_eventQueue.Clear();
}
