using Vendrix.Data.Json;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Framework;
using Vendrix.Services;
using EngineTime = Vendrix.Engine.Time.Time;

namespace KQPlugin;

/// <summary>
/// The placement settings (the platform, the two unit ids, one rule per logic point), read once per process from
/// "AdsPlaySetting", and the saved play counters of every logic point. A rule may be replaced for the process by a
/// remote flag named like its point. Settings, counters and rules that cannot be read fall back with one error line.
/// </summary>
public class AdsPlaySetting
{
    public const string ResPath = "SOData/AdsPlaySetting";
    public const string PlayDatasKey = "LocalAdsPlayDatas";

    public AdParameters AdsPlatform = new();
    public string adVideoId = "";
    public string adInsertId = "";
    public List<AdLogicUnit> logicUnits = new();

    public static string Tag = "AdsPlaySetting";
    public static JsonTemplate<AdPlayData> playDatas = new();
    public static Dictionary<string, AdLogicUnit> m_cacheUnits = new();
    public static KestrovaADS.AdType m_lastAype = KestrovaADS.AdType.Native;
    public static float m_lastAdTime;

    /// <summary>Where the settings text comes from; null when there is none. Tests hand their own text.</summary>
    internal static Func<string?> ReadText = () => Resources.Load<TextAsset>(ResPath)?.text;

    public static float LastShowAdTime
    {
        get => m_lastAdTime;
        set => m_lastAdTime = value;
    }

    /// <summary>Start-up's read of the settings and counters, and the per-open and per-day resets.</summary>
    public static void RuntimeLoad()
    {
        var setting = Parse<AdsPlaySetting>(ReadText(), "placement settings \"" + ResPath + "\"") ?? new AdsPlaySetting();
        setting.logicUnits ??= new List<AdLogicUnit>();
        setting.AdsPlatform ??= new AdParameters();
        if (KestrovaPlugin.Ads is { } ads) ads.Setting = setting;
        playDatas = new JsonTemplate<AdPlayData>();
        if (Prefs.HasKey(PlayDatasKey))
        {
            var stored = Parse<JsonTemplate<AdPlayData>>(Prefs.GetString(PlayDatasKey, ""), "ad counters \"" + PlayDatasKey + "\"");
            if (stored is not null) playDatas = stored;
            else SavePlayData();
            playDatas.values.RemoveAll(v => v is null);
        }
        RefreshPerOpen();
        if (KestrovaPlugin.LoginSpace != 0) RefreshPerDay();
        m_lastAdTime = EngineTime.time;
    }

    /// <summary>The record, or null with one error line when the text is missing or malformed.</summary>
    static T? Parse<T>(string? text, string what) where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error(what + " missing; the defaults are used");
            return null;
        }
        try
        {
            return RecordJson.FromJson<T>(text);
        }
        catch (JsonParseException e)
        {
            Log.Error(what + " unreadable (" + e.Message + "); the defaults are used");
            return null;
        }
    }

    public static void RefreshPerOpen()
    {
        var changed = false;
        foreach (var data in playDatas.values)
        {
            changed |= data.perOpenPlayCount > 0 || data.space > 0;
            data.perOpenPlayCount = 0;
            data.space = 0;
        }
        if (changed) SavePlayData();
    }

    public static void RefreshPerDay()
    {
        var changed = false;
        foreach (var data in playDatas.values)
        {
            changed |= data.perDayPlayCount > 0;
            data.perDayPlayCount = 0;
        }
        if (changed) SavePlayData();
    }

    public static void RefreshPerStage()
    {
        foreach (var data in playDatas.values) data.perStagePlayCount = 0;
    }

    public static void ExtendInsertAdPlayTime() => m_lastAdTime = EngineTime.time;

    public static KestrovaADS.AdType GetLastShowAdType() => m_lastAype;

    public static void SavePlayData() => Prefs.SetString(PlayDatasKey, RecordJson.ToJson(playDatas));

    /// <summary>The point's counters, a new zeroed entry (not saved) when it has none.</summary>
    public static AdPlayData GetAdPlayData(string logicPoint)
    {
        var found = FindPlayData(logicPoint);
        if (found is not null) return found;
        var data = new AdPlayData { logicPoint = logicPoint };
        playDatas.values.Add(data);
        return data;
    }

    static AdPlayData? FindPlayData(string logicPoint) => playDatas.values.FirstOrDefault(v => v.logicPoint == logicPoint);

    /// <summary>The point's rule: the remote one once it was read (kept for the process), else the local one.</summary>
    public AdLogicUnit? GetUnit(string logicPoint)
    {
        var local = logicUnits.FirstOrDefault(u => u is not null && u.logicPoint == logicPoint);
        var flag = CloudFlag.Instance.GetStringFlag(logicPoint);
        if (string.IsNullOrWhiteSpace(flag)) return local;
        if (m_cacheUnits.TryGetValue(logicPoint, out var cached)) return cached;
        var remote = Parse<AdLogicUnit>(flag, "remote ad rule \"" + logicPoint + "\"");
        if (remote is null) return local;
        m_cacheUnits[logicPoint] = remote;
        return remote;
    }

    public ShowResult GetState(string logicPoint) => GetUnit(logicPoint) is { } unit ? unit.Validate() : ShowResult.LogicPointNotFound;

    /// <summary>Whether the point may show now; tracked, a chance to show is reported.</summary>
    public bool IsActive(string logicPoint, bool track)
    {
        var state = GetState(logicPoint);
        var unit = GetUnit(logicPoint);
        if (unit is null) return false;
        if (state != ShowResult.Success || !track) return state == ShowResult.Success;
        switch (unit.type)
        {
            case KestrovaADS.AdType.Video:
                KestrovaPlugin.GA?.LogEvent("ADS_V_Show:" + logicPoint);
                FireBaseDimension.LogEvent("ADS_V_Show_" + logicPoint);
                break;
            case KestrovaADS.AdType.Insert:
                KestrovaPlugin.GA?.LogEvent("ADS_I_Show:" + logicPoint);
                FireBaseDimension.LogEvent("ADS_I_Show_" + logicPoint);
                break;
        }
        return true;
    }

    /// <summary>A finished show: the common cooldown restarts, the capped counters count, the space is set; saved.</summary>
    public void Record(string logicPoint)
    {
        if (string.IsNullOrWhiteSpace(logicPoint)) return;
        var unit = GetUnit(logicPoint);
        var data = FindPlayData(logicPoint);
        if (unit is null || data is null) return;
        m_lastAype = unit.type;
        m_lastAdTime = EngineTime.time;
        GameDebug.Log(Tag, "record time = " + m_lastAdTime);
        if (unit.perDayCount > 0) data.perDayPlayCount++;
        if (unit.perOpenCount > 0) data.perOpenPlayCount++;
        if (unit.perStageCount > 0) data.perStagePlayCount++;
        if (unit.showSpace > 0) data.space = unit.showSpace;
        SavePlayData();
    }

    public void SpaceReduce(string logicPoint)
    {
        if (string.IsNullOrEmpty(logicPoint)) return;
        var data = FindPlayData(logicPoint);
        if (data is null) return;
        if (data.space > 0) data.space--;
        SavePlayData();
    }

    internal static void ResetForTests()
    {
        playDatas = new JsonTemplate<AdPlayData>();
        m_cacheUnits = new Dictionary<string, AdLogicUnit>();
        m_lastAype = KestrovaADS.AdType.Native;
        m_lastAdTime = 0f;
        ReadText = () => Resources.Load<TextAsset>(ResPath)?.text;
    }
}
