/*
 * Keeps named countdowns as absolute end instants, so time goes on counting while the game is
 * closed. Load must run first; until then starts are refused and Update does nothing. Update,
 * called each frame, refreshes the remaining times, runs the completion action of those that have
 * passed, applies queued removals and then saves if something changed. The list that is stored and
 * the dictionary used for lookup hold the same item objects and must be changed together.
 */
using System.Globalization;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Framework;

/// <summary>
/// Named countdowns that survive a restart, stored as one JSON text under "CountDownString". Answers as empty until
/// <see cref="Load"/>; saves at most once a second of game time, and never loses a change.
/// </summary>
public sealed class CountDownManager
{
    public const string COUNT_DOWN_KKEY = "CountDownString";

    public static CountDownManager? Instance { get; private set; }

    public bool needInit = true;
    public int m_ServerToLocalInterval;
    /// <summary>
    /// Full keys waiting for the next Update to remove them; a countdown is still found until then.
    /// </summary>
    readonly List<string> m_removeKeys = new();
    int m_saveRequestCount;
    float m_saveTime;
    JsonTemplate<CountDownItem> m_countDownDatas = new();
    readonly Dictionary<string, CountDownItem> m_coundDownMaps = new();
    readonly Dictionary<string, Action> m_onCountDownCompleteMap = new();

    public CountDownManager()
    {
        if (Instance is not null) throw new InvalidOperationException("重复的单例!");
        Instance = this;
    }

    internal static void ResetForTests() => Instance = null;

    static string FullKey(string key, CountDownType type) => StringCache<CountDownType>.Get(key, type);

    static DateTime NowOf(CountDownType type) => type == CountDownType.LocalUTC ? DeviceClock.UtcNow : DeviceClock.Now;

    public void Load()
    {
        m_ServerToLocalInterval = Prefs.GetInt("ServerTimeToLocalInterval", 0);
        if (Prefs.HasKey(COUNT_DOWN_KKEY))
        {
            m_countDownDatas = RecordJson.FromJson<JsonTemplate<CountDownItem>>(Prefs.GetString(COUNT_DOWN_KKEY)) ?? new();
            m_coundDownMaps.Clear();
            // If the stored list repeats a key and type, the later item wins the lookup.
            foreach (var item in m_countDownDatas.values) m_coundDownMaps[FullKey(item.key, item.type)] = item;
        }
        needInit = false;
    }

    public bool StartCountDown(string key, int seconds, CountDownType type)
    {
        if (key.Contains('_')) throw new ArgumentException("key can not use '_' !", nameof(key));
        if (needInit) return false;
        var full = FullKey(key, type);
        // Starting a countdown that already exists reuses its item, so the list never gets a
        // second entry and the end simply moves.
        if (!m_coundDownMaps.TryGetValue(full, out var item))
        {
            item = new CountDownItem();
            m_countDownDatas.values.Add(item);
            m_coundDownMaps[full] = item;
        }
        item.key = key;
        item.type = type;
        // The end is in ticks of the type's own clock, so Update must compare it with that same
        // clock.
        item.endTime = NowOf(type).AddSeconds(seconds).Ticks;
        item.timeSpan = TimeSpan.FromSeconds(seconds);
        m_saveRequestCount++;
        return true;
    }

    public void OnComplete(string key, CountDownType type, Action action) => m_onCountDownCompleteMap[FullKey(key, type)] = action;

    public void RemoveCountDown(string key, CountDownType type) => m_removeKeys.Add(FullKey(key, type));

    public bool HasCountDown(string key, CountDownType type) => !needInit && m_coundDownMaps.ContainsKey(FullKey(key, type));

    /// <summary>
    /// TimeSpan.MinValue means no such countdown, which keeps it apart from one with zero time
    /// left.
    /// </summary>
    public TimeSpan GetCountDownValue(string key, CountDownType type)
        => !needInit && m_coundDownMaps.TryGetValue(FullKey(key, type), out var item) ? item.timeSpan : TimeSpan.MinValue;

    public string GetCountDownStr(string key, CountDownType type)
    {
        if (needInit || !m_coundDownMaps.TryGetValue(FullKey(key, type), out var item)) return "00:00:00";
        var ts = item.timeSpan;
        var inv = CultureInfo.InvariantCulture;
        // Only the two largest units are shown: 90,061 s gives "1d 1h", 3,661 s gives "1h 1m" and
        // 75 s gives "01:15".
        if (ts.Days > 0) return string.Format(inv, "{0}d {1}h", ts.Days, ts.Hours);
        if (ts.Hours > 0) return string.Format(inv, "{0}h {1}m", ts.Hours, ts.Minutes);
        return string.Format(inv, "{0:00}:{1:00}", ts.Minutes, ts.Seconds);
    }

    /// <summary>Writes the set; an empty set is written too, so a removed last countdown stays removed.</summary>
    public void Save() => Prefs.SetString(COUNT_DOWN_KKEY, RecordJson.ToJson(m_countDownDatas));

    public void Update()
    {
        if (needInit) return;
        // A completion action may start another countdown and so add to the dictionary; the loop
        // walks a copy to allow that.
        foreach (var (full, item) in m_coundDownMaps.ToArray())
        {
            item.timeSpan = new TimeSpan(item.endTime - NowOf(item.type).Ticks);
            // Exactly zero still counts as running; completion comes on the first frame past the
            // end.
            if (item.timeSpan >= TimeSpan.Zero) continue;
            if (m_onCountDownCompleteMap.TryGetValue(full, out var action)) action();
            m_removeKeys.Add(full);
        }
        if (m_removeKeys.Count > 0)
        {
            foreach (var full in m_removeKeys)
            {
                m_coundDownMaps.Remove(full);
                // Without this the removed item would be written by the next save and come back on
                // Load.
                m_countDownDatas.values.RemoveAll(i => FullKey(i.key, i.type) == full);
            }
            m_removeKeys.Clear();
            m_saveRequestCount++;
        }
        // Changes only raise the count, so many within a second share one write; the count stays
        // up until that write happens.
        if (m_saveRequestCount > 0 && EngineTime.time - m_saveTime > 1f)
        {
            m_saveTime = EngineTime.time;
            m_saveRequestCount = 0;
            Save();
        }
    }

    /// <summary>
    /// Seconds until local midnight, from 86400 at 00:00:00 down to 1 at 23:59:59.
    /// </summary>
    public static int TodayTimeRemainingSecond()
    {
        var now = DeviceClock.Now;
        return 86400 - now.Hour * 3600 - now.Minute * 60 - now.Second;
    }
}
