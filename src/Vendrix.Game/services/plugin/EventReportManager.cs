using System.Collections;
using System.Globalization;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Framework;

namespace Vendrix.Services;

/// <summary>
/// Typed reports. They are built and kept in the local <see cref="AnalyticsLog"/>, never sent. Made in the start
/// scene and kept across scene changes, so the first-start report, 1 s after its start, still runs when the menu
/// has replaced the start scene by then; it writes the report's two lasting preference keys.
/// </summary>
public class EventReportManager : Behaviour
{
    public const string InitGameKey = "ReportType_Init_Game";
    public const string LoginDaysKey = "LoginDays";

    /// <summary>The stored value that means the first-start report has not run.</summary>
    public const int NotReported = 888;

    public static EventReportManager? ins;

    /// <summary>The live report manager, looked up among the loaded scenes when the static one has gone.</summary>
    public static EventReportManager? Ins
    {
        get
        {
            if (!ins) ins = EngineObject.FindFirst<EventReportManager>();
            return ins ? ins : null;
        }
    }

    public override void Awake()
    {
        ins = this;
        EngineObject.MarkPersistent(gameObject);
    }

    public override void Start() => StartRoutine(FirstStart());

    IEnumerator FirstStart()
    {
        yield return Wait.Seconds(1f);
        RunFirstStartReport();
    }

    /// <summary>
    /// Reports the game's first start once per installation, and stores the calendar days since registration.
    /// A registration stamp later than today (the clock set back) counts as day 0.
    /// </summary>
    internal void RunFirstStartReport()
    {
        if (Prefs.GetInt(InitGameKey, NotReported) == NotReported)
        {
            Report(ReportType.Init_Game, "Game");
            Prefs.SetInt(InitGameKey, 1);
        }
        var days = CommonFunction.GetDays(CommonFunction.GetNowLongTime() / 1000, PlayerData.Instance.RegisterDate);
        Prefs.SetInt(LoginDaysKey, Math.Max(0, days));
    }

    public void Report(ReportType reportType, object param1) => Report(reportType, "param", param1);

    public void Report(ReportType reportType, string key, object value) => AnalyticsLog.Add(reportType.ToString(), key, value);

    /// <summary>A report by the kind's name, as the records give it; an unknown name is kept under its own name and logged.</summary>
    public static void Report(string reportType, string value)
    {
        if (!Enum.TryParse<ReportType>(reportType, false, out var type) || !Enum.IsDefined(type))
            DebugGame.LogError("unknown report type: " + reportType);
        AnalyticsLog.Add(reportType, "param", value);
    }

    public void ReportTapDB(string code, params KeyValuePair<string, object>[] dic)
        => AnalyticsLog.Add(code, dic.Select(p => new KeyValuePair<string, string>(p.Key, Convert.ToString(p.Value, CultureInfo.InvariantCulture) ?? "")));

    /// <summary>Counts one more ad of the placement under the placement's name.</summary>
    public void ReportAdsCountByType(ADType type)
    {
        var name = type.ToString();
        var count = Prefs.GetInt(name, 0) + 1;
        Prefs.SetInt(name, count);
        AnalyticsLog.Add(name, "total", count);
    }

    public void ReportUser(string? userId)
    {
    }

    public void ReportLevel(int level) => Report(ReportType.NULL, level);

    internal static void ResetForTests() => ins = null;
}
