using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Framework;
using Vendrix.Services;
using EngineTime = Vendrix.Engine.Time.Time;

namespace KQPlugin;

/// <summary>
/// The ads adapter's base: the placement checks and the show of a logic point, with the completions that count
/// the shows. The base itself shows nothing and answers "loaded"; <see cref="KestrovaAdapter"/> forwards to the
/// native bridge. Timed actions are kept for a tick that nothing runs in this game.
/// </summary>
public class AdsAdapter
{
    public const string VideoCountKey = "ADS_V_COUNT";
    public const string GameWinCountKey = "ADS_V_COUNT_GAMEWIN";
    public const int VideoCountReport = 10;
    public const int GameWinCountReport = 15;

    /// <summary>A delayed action; with a condition it runs only once that holds.</summary>
    public sealed class AdsTimeAction
    {
        public float execTime;
        public Action? action;
        public Func<bool>? condition;
    }

    public AdsPlaySetting Setting = new();
    public event Action? OnBeforeShowAds;
    protected bool m_hasInit;
    static List<AdsTimeAction> m_timeActions = new();

    public bool HasInit => m_hasInit;

    /// <summary>The actions waiting for the tick.</summary>
    public static IReadOnlyList<AdsTimeAction> TimeActions => m_timeActions;

    public virtual void Init(Action? callback) => m_hasInit = true;

    public virtual void ShowVideo(string id, Action? callBack)
    {
    }

    public virtual void ShowInsert(string adUnitId, Action? callback)
    {
    }

    public virtual void ShowBanner(string bannerId)
    {
    }

    public virtual void HideBanner()
    {
    }

    public virtual void PingAD()
    {
    }

    public virtual void SendAcceptGdpr()
    {
    }

    public virtual bool IsVedioLoaded(string adunitId) => true;

    public virtual bool IsInsertLoaded(string adunitId) => true;

    public virtual void LoadAds()
    {
    }

    public bool IsActive(string logicPoint, bool track) => Setting.IsActive(logicPoint, track);

    /// <summary>True when an ad was asked for; <paramref name="onComplete"/> runs once it has finished.</summary>
    public bool ShowAds(string logicPoint, Action? onComplete)
    {
        if (!m_hasInit) return false;
        var unit = Setting.GetUnit(logicPoint);
        if (unit is null) return false;
        var state = Setting.GetState(logicPoint);
        switch (state)
        {
            case ShowResult.AdsNotFill:
                if (unit.type == KestrovaADS.AdType.Insert) KestrovaPlugin.GA?.LogEvent("ADS_I_Show:NoFill:" + logicPoint);
                else if (unit.type == KestrovaADS.AdType.Video) KestrovaPlugin.GA?.LogEvent("ADS_V_Show:NoFill:" + logicPoint);
                LoadAds();
                return false;
            case ShowResult.SpaceErr:
                Setting.SpaceReduce(logicPoint);
                return false;
            case ShowResult.Success:
                CrashReporter.Log(CrashReporter.Severity.Info, GetType().Name + ": Try Show ADS:" + logicPoint);
                OnBeforeShowAds?.Invoke();
                if (unit.type != KestrovaADS.AdType.Insert)
                {
                    KestrovaPlugin.GA?.LogEvent("ADS_V:" + logicPoint);
                    FireBaseDimension.LogEvent("ADS_V_" + logicPoint);
                    FireBaseDimension.LogEvent("ADS_V", new EventParameter("T", logicPoint));
                    ShowVideo(unit.GetAdUnitId(), () => VideoFinished(unit, onComplete));
                }
                else
                {
                    KestrovaPlugin.GA?.LogEvent("ADS_I_Show:" + logicPoint);
                    FireBaseDimension.LogEvent("ADS_I_Show_" + logicPoint);
                    ShowInsert(unit.GetAdUnitId(), () => InsertFinished(unit, onComplete));
                }
                return true;
            default:
                return false;
        }
    }

    void InsertFinished(AdLogicUnit unit, Action? onComplete)
    {
        var point = unit.logicPoint;
        KestrovaPlugin.GA?.LogEvent("ADS_I:" + point);
        FireBaseDimension.LogEvent("ADS_I_" + point);
        FireBaseDimension.LogEvent("ADS_I", new EventParameter("T", point));
        StartCooldown(unit);
        Setting.Record(point);
        onComplete?.Invoke();
        CrashReporter.Log(CrashReporter.Severity.Info, GetType().Name + ": End Show ADS:" + point);
    }

    void VideoFinished(AdLogicUnit unit, Action? onComplete)
    {
        var point = unit.logicPoint;
        StartCooldown(unit);
        Setting.Record(point);
        Prefs.Batch(() =>
        {
            if (point.Contains("GameWin")) CountUp(GameWinCountKey, GameWinCountReport);
            CountUp(VideoCountKey, VideoCountReport);
        });
        onComplete?.Invoke();
        CrashReporter.Log(CrashReporter.Severity.Info, GetType().Name + ": End Show ADS:" + point);
    }

    /// <summary>Adds one to the counter; the moment it becomes <paramref name="report"/> it is reported both ways.</summary>
    static void CountUp(string key, int report)
    {
        var count = Prefs.GetInt(key, 0) + 1;
        Prefs.SetInt(key, count);
        if (count != report) return;
        var name = key + "_" + report;
        FireBaseDimension.LogEvent(name);
        PluginServices.Attribution.LogEvent(name, Array.Empty<EventParameter>());
    }

    /// <summary>The point's own cooldown; a countdown manager that was never loaded ignores it.</summary>
    static void StartCooldown(AdLogicUnit unit)
    {
        if (unit.watchCD <= 0 || CountDownManager.Instance is not { } countdowns) return;
        if (unit.logicPoint.Contains('_'))
        {
            Log.Error("ad logic point \"" + unit.logicPoint + "\" holds '_': its cooldown cannot start");
            return;
        }
        countdowns.StartCountDown(unit.logicPoint, unit.watchCD, CountDownType.Local);
    }

    public void ExtendInsertAdPlayTime() => AdsPlaySetting.ExtendInsertAdPlayTime();

    public static void AddTimerAction(AdsTimeAction action) => m_timeActions.Add(action);

    /// <summary>Runs the due actions whose condition holds; nothing in this game calls it.</summary>
    public void Update()
    {
        for (var i = 0; i < m_timeActions.Count;)
        {
            var item = m_timeActions[i];
            if (EngineTime.time >= item.execTime && (item.condition is null || item.condition()))
            {
                item.condition = null;
                m_timeActions.RemoveAt(i);
                item.action?.Invoke();
                continue;
            }
            i++;
        }
    }

    public void OnPause()
    {
    }

    public void OnResume()
    {
    }

    internal static void ResetForTests() => m_timeActions = new List<AdsTimeAction>();
}
