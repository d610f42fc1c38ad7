using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Services;
using EngineTime = Vendrix.Engine.Time.Time;

namespace KQPlugin;

/// <summary>
/// The game analytics wrapper: design events go out one per tick, more than 1 s of game time apart, once start-up
/// has activated it. It holds at most <see cref="QueueCap"/> events; later ones are dropped and counted, so an
/// inactive wrapper stays small. Custom dimensions are set once per process.
/// </summary>
public sealed class GA
{
    public const float SendInterval = 1f;
    public const int QueueCap = 1000;

    bool m_active;
    readonly PacedQueue<GAEvent> m_gaEvents = new(SendInterval, QueueCap);
    bool m_setD1;
    bool m_setD2;
    bool m_setD3;

    /// <summary>One queued design event.</summary>
    public sealed class GAEvent
    {
        public string key = "";
        public float? value;
        public int? step;
    }

    public bool Active => m_active;

    public int QueuedCount => m_gaEvents.Count;

    /// <summary>The design events waiting, oldest first.</summary>
    public IEnumerable<string> QueuedKeys => m_gaEvents.Items.Select(e => e.key);

    /// <summary>Events dropped at the cap.</summary>
    public int DroppedCount => m_gaEvents.Dropped;

    public float m_updateTime => m_gaEvents.LastStamp;

    public void LogEvent(string eventName) => Enqueue(new GAEvent { key = eventName });

    public void LogEvent(string eventName, float value) => Enqueue(new GAEvent { key = eventName, value = value });

    public void LogEvent(string eventName, int value) => Enqueue(new GAEvent { key = eventName, value = value });

    void Enqueue(GAEvent item)
    {
        if (!m_gaEvents.Enqueue(item))
            Log.Once(LogLevel.Warning, "ga-queue-full", "GA: " + QueueCap + " events wait; later ones are dropped and counted");
    }

    public void Init()
    {
        GameDebug.Log("GA", "GAInit");
        PluginServices.GameAnalytics.Init(KestrovaPluginSetting.GetGA_AppId(), KestrovaPluginSetting.GetGA_Secret(), KestrovaPluginSetting.GetGameVersion());
    }

    /// <summary>Start-up's activation, once the flag source has called back.</summary>
    public void Activate() => m_active = true;

    public void Update()
    {
        if (!m_active || !m_gaEvents.TryTake(EngineTime.time, false, out var item)) return;
        var service = PluginServices.GameAnalytics;
        if (item.step is { } step)
        {
            GameDebug.Log("GA", "GAStep:" + step);
            if (item.value != null) service.DesignEvent(item.key, item.value);
        }
        else service.DesignEvent(item.key, item.value);
    }

    public void Dimension1(string value) => SetDimension(ref m_setD1, 1, value);

    public void Dimension2(string value) => SetDimension(ref m_setD2, 2, value);

    public void Dimension3(string value) => SetDimension(ref m_setD3, 3, value);

    static void SetDimension(ref bool set, int index, string value)
    {
        if (set) return;
        set = true;
        PluginServices.GameAnalytics.SetCustomDimension(index, value);
    }

    public void LogResource(int flowType, string currency, float amount, string itemType, string itemId)
        => PluginServices.GameAnalytics.ResourceEvent(flowType, currency, amount, itemType, itemId);

    public void LogStage(int progressionStatus, string progression01, string progression02, string progression03)
        => PluginServices.GameAnalytics.ProgressionEvent(progressionStatus, progression01, progression02, progression03);
}
