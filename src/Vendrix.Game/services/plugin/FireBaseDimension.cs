using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Services;
using EngineTime = Vendrix.Engine.Time.Time;

namespace KQPlugin;

/// <summary>
/// The analytics service's wrapper. Events queue at any time and go out one per tick, more than 0.2 s of game
/// time apart, once the service's dependency check has answered "available"; the first event queued before any
/// send waits 5 s. Each send gets "LT" and, but for the level events, "Lv".
/// </summary>
public sealed class FireBaseDimension
{
    public const int Available = 0;
    public const int UnavailableOther = 7;
    public const float SendInterval = 0.2f;
    public const float FirstSendDelay = 5f;

    public const string Level_Start = "level_start";
    public const string Level_End = "level_end";
    public const string Level_Up = "level_up";
    public const string KQAd_Revenue = "kqad_revenue";

    public static string Tag = "FireBaseDimension";

    static readonly PacedQueue<FirebaseEventItem> m_logEvents = new(SendInterval);

    public int state = UnavailableOther;
    public string messageToken = "";
    public string instanceToken = "";
    bool m_syncRemoteConfig;
    bool m_initMessaging;

    /// <summary>One queued event.</summary>
    public sealed class FirebaseEventItem
    {
        public string eventName = "";
        public EventParameter[] parameters = Array.Empty<EventParameter>();
        public int stage;
    }

    /// <summary>Whether the plug-in layer's analytics wrapper has its service available.</summary>
    public static bool IsAvailable => KestrovaPlugin.Analytics is { } analytics && analytics.state == Available;

    /// <summary>Events waiting.</summary>
    public static int QueuedCount => m_logEvents.Count;

    /// <summary>The events waiting, oldest first.</summary>
    public static IEnumerable<FirebaseEventItem> Queued => m_logEvents.Items;

    /// <summary>Game time of the latest send, or of the first queued event plus 5 s.</summary>
    public static float m_lastSumbitTime => m_logEvents.LastStamp;

    static bool IsLevelEvent(string name) => name is Level_End or Level_Start or Level_Up;

    /// <summary>Queues an event; ':' in the name becomes '_'. Nine parameters or more (ten for the level events) drop it.</summary>
    public static void LogEvent(string name, params EventParameter[] parameters)
    {
        name = name.Replace(':', '_');
        var limit = IsLevelEvent(name) ? 10 : 9;
        if (parameters.Length >= limit)
        {
            Log.Error(Tag + ": too many parameters (" + parameters.Length.ToString(CultureInfo.InvariantCulture) + ") for " + name + "; dropped");
            return;
        }
        m_logEvents.Enqueue(new FirebaseEventItem { eventName = name, parameters = parameters, stage = 0 });
        if (m_logEvents.LastStamp == 0f) m_logEvents.LastStamp = EngineTime.time + FirstSendDelay;
    }

    public void Init(Action? onSuccess)
    {
        var analytics = PluginServices.Analytics;
        var userId = KestrovaPlugin.GetDeviceId();
        analytics.SetUserId(userId);
        GameDebug.Log(Tag, "Start Init");
        analytics.CheckDependencies(status =>
        {
            if (status != Available)
            {
                Log.Error(Tag + ": the analytics service is not available (" + status.ToString(CultureInfo.InvariantCulture) + ")");
                return;
            }
            analytics.SetCollectionEnabled(true);
            analytics.SetUserProperty("UserLT", KestrovaPlugin.LT.ToString(CultureInfo.InvariantCulture));
            analytics.SetCrashCollection(true, userId);
            GameDebug.Log(Tag, "crash collection enabled: True");
            analytics.SetUserId(userId);
            analytics.SetSessionTimeout(TimeSpan.FromMinutes(30));
            state = Available;
            CloudFlag.Instance.LoadServerFlag(null, onSuccess);
            GameDebug.Log(Tag, "init success");
        });
    }

    public void Update()
    {
        if (state != Available) return;
        if (m_logEvents.TryTake(EngineTime.time, true, out var item)) Send(item);
        if (!m_syncRemoteConfig)
        {
            m_syncRemoteConfig = true;
            Guarded("RemoteConfig", () => PluginServices.Analytics.FetchAndActivate(
                activated => GameDebug.Log(Tag, "RemoteConfig:" + activated)));
        }
        if (!m_initMessaging)
        {
            m_initMessaging = true;
            Guarded("Messaging", () => PluginServices.Analytics.RegisterPushToken(
                token => messageToken = token, message => GameDebug.Log(Tag, "message received")));
        }
    }

    static void Send(FirebaseEventItem item)
    {
        var level = IsLevelEvent(item.eventName);
        var sent = new EventParameter[item.parameters.Length + (level ? 1 : 2)];
        item.parameters.CopyTo(sent, 0);
        sent[item.parameters.Length] = new EventParameter("LT", (long)KestrovaPlugin.LT);
        if (!level) sent[^1] = new EventParameter("Lv", (long)item.stage);
        GameDebug.Log(Tag, item.eventName);
        Guarded(item.eventName, () => PluginServices.Analytics.LogEvent(item.eventName, sent));
    }

    static void Guarded(string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Error(Tag + ": " + what + " failed: " + e.Message);
        }
    }

    public void SetUserProperty(string key, string value)
    {
        if (state == Available) PluginServices.Analytics.SetUserProperty(key, value);
    }

    public void PrintInstanceID() => PluginServices.Analytics.RequestInstallationToken(token => instanceToken = token);

    internal static void ResetForTests() => m_logEvents.Clear();
}
