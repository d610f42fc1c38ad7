using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Services;
using EngineTime = Vendrix.Engine.Time.Time;

namespace KQPlugin;

/// <summary>
/// A flag source that mirrors the analytics service's remote configuration into the preferences, each key under
/// <see cref="Tag"/> followed by the remote key. The game never makes one; it is here for a build that wants it.
/// </summary>
public sealed class FireBaseFlag : CloudFlagInterface
{
    public const string Tag = "FireBaseFlag";

    /// <summary>How long after its condition first holds a conditioned fetch starts (game time).</summary>
    public const float ConditionDelay = 30f;

    public enum State
    {
        None = 0,
        Fetching = 1,
        FetchComplete = 2,
        WaittingComplete = 3,
        WriteToLocal = 4,
    }

    Action? m_onComplete;
    State m_state;
    Func<bool>? m_condition;
    float m_conditionFetchStartTime;

    public State CurrentState => m_state;

    public bool IsActive() => FireBaseDimension.IsAvailable;

    public void LoadServerFlag(string? serverdata, Action? onComplete)
    {
        if (!IsActive() || m_state == State.Fetching) return;
        m_onComplete = onComplete;
        Fetch();
    }

    void Fetch()
    {
        m_state = State.Fetching;
        try
        {
            PluginServices.Analytics.FetchAndActivate(activated =>
            {
                Log.Info(Tag + ": " + PluginServices.Analytics.RemoteKeys.Count.ToString(CultureInfo.InvariantCulture)
                    + " keys, activated " + activated);
                m_state = State.FetchComplete;
            });
        }
        catch (Exception e)
        {
            Log.Error(Tag + ": the fetch did not start: " + e.Message);
            m_state = State.None;
        }
    }

    public void SetLoadCondition(Func<bool>? condition)
    {
        m_condition = condition;
        m_conditionFetchStartTime = 0f;
    }

    public void Update()
    {
        if (!IsActive()) return;
        if (m_condition != null && m_conditionFetchStartTime == 0f && m_condition())
            m_conditionFetchStartTime = EngineTime.time + ConditionDelay;
        if (m_conditionFetchStartTime > 0f && EngineTime.time >= m_conditionFetchStartTime)
        {
            m_condition = null;
            m_conditionFetchStartTime = 0f;
            if (m_state != State.Fetching) Fetch();
        }
        if (m_state != State.FetchComplete) return;
        var analytics = PluginServices.Analytics;
        foreach (var remoteKey in analytics.RemoteKeys) WriteKey(Tag + remoteKey, analytics.RemoteValue(remoteKey));
        var done = m_onComplete;
        m_onComplete = null;
        m_state = State.WriteToLocal;
        done?.Invoke();
    }

    /// <summary>Blank deletes the key; a 64-bit whole number is stored as its low 32 bits; other text when it changed.</summary>
    static void WriteKey(string key, string value)
    {
        if (string.IsNullOrWhiteSpace(value)) Prefs.DeleteKey(key);
        else if (long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) Prefs.SetInt(key, unchecked((int)number));
        else if (Prefs.GetString(key, "") != value) Prefs.SetString(key, value);
        Log.Info("Key = " + key + " Value = " + Shorten(value));
    }

    static string Shorten(string value) => value.Length <= 120 ? value : value[..120] + "...";

    public int GetIntFlag(string key) => Prefs.GetInt(Tag + key, 0);

    public int GetIntFlag(string key, int defaultValue) => Prefs.GetInt(Tag + key, defaultValue);

    public string GetStringFlag(string key) => Prefs.GetString(Tag + key, "");
}
