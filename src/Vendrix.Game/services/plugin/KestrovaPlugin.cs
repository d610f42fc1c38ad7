using System.Globalization;
using KQPlugin;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Framework;

namespace Vendrix.Services;

/// <summary>
/// The plug-in layer's static entry. Start-up loads the plug-in settings, keeps the installation's counters
/// (registration time, the previous start's day and the day gap, minutes and day number since installation, the
/// per-day flags, the A/B group), makes the analytics wrappers and the countdown manager, starts the outside
/// services' stand-ins and makes the ads adapter. The tick drives the countdowns, the flag source and the
/// wrappers' send queues.
/// </summary>
public static class KestrovaPlugin
{
    public const string TAG = "KestrovaPlugin";

    public const string RegDayKey = "RegDay";
    public const string LastLoginDayKey = "KQLastLoginDay";
    public const string EveryDayFlagKey = "EveryDayFlag";
    public const string ABUserKey = "ABUser";

    /// <summary>Only the ads demo scene sets it; the game's own develop mode is the --develop switch.</summary>
    public static bool DevelopMode;

    public static int ABUser;
    public static GA? GA;
    public static FireBaseDimension? Analytics;
    public static AF? AF;
    public static KQAdjust? Adjust;
    public static AdsAdapter? Ads;

    /// <summary>Day number since installation, 1 to 720.</summary>
    public static int LT;

    /// <summary>Whole minutes since installation.</summary>
    public static int PlayMinutes;

    /// <summary>Day of the year (1 to 366) of the previous start.</summary>
    public static int LastLoginDay;

    /// <summary>Days between the previous start and this one, modulo 365.</summary>
    public static int LoginSpace;

    static int m_level;

    public static int GetLevel() => m_level;

    public static void SetLevel(int level) => m_level = level;

    /// <summary>The install id, never a hardware id.</summary>
    public static string GetDeviceId() => DeviceInfo.installId;

    /// <summary>Called once per process, before the tables load.</summary>
    public static void InitPlugins()
    {
        GameDebug.Log(TAG, "Start InitSDK");
        KestrovaPluginSetting.Load();
        Prefs.Batch(() =>
        {
            CountInstallation();
            if (CountDownManager.Instance is null) _ = new CountDownManager();
            DrawABUser();
        });
        GA ??= new GA();
        Analytics ??= new FireBaseDimension();
        AF ??= new AF();
        Adjust ??= new KQAdjust();
        CrashReporterInit();
        SocialInit();
        InitAF();
        InitAdjust();
        Analytics.Init(InitGA);
        if (Ads is null) InitAdsAdapter();
    }

    static void CountInstallation()
    {
        var now = DeviceClock.Now;
        var registered = RegistrationTicks(now);
        var today = now.DayOfYear;
        LastLoginDay = StoredLastLoginDay(today);
        LoginSpace = DayGap(today, LastLoginDay);
        PlayMinutes = (int)Math.Clamp((now.Ticks - registered) / TimeSpan.TicksPerMinute, int.MinValue, int.MaxValue);
        LT = GetLT(PlayMinutes);
        Prefs.SetInt(LastLoginDayKey, today);
        if (LoginSpace != 0) Prefs.DeleteKey(EveryDayFlagKey);
    }

    /// <summary>The stored registration time; one that is no tick count of the calendar is rewritten as now.</summary>
    static long RegistrationTicks(DateTime now)
    {
        if (Prefs.HasKey(RegDayKey))
        {
            var text = Prefs.GetString(RegDayKey, "");
            if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) && ticks <= DateTime.MaxValue.Ticks) return ticks;
            Log.Warning("\"" + RegDayKey + "\" holds no registration time; the installation counts from now");
        }
        Prefs.SetString(RegDayKey, now.Ticks.ToString(CultureInfo.InvariantCulture));
        return now.Ticks;
    }

    /// <summary>The previous start's day; today when absent, or (logged) when it is no day of a year.</summary>
    static int StoredLastLoginDay(int today)
    {
        if (!Prefs.HasKey(LastLoginDayKey)) return today;
        var day = Prefs.GetInt(LastLoginDayKey, 0);
        if (day is >= 1 and <= 366) return day;
        Log.Warning("\"" + LastLoginDayKey + "\" holds no day of the year; this start counts as the same day");
        return today;
    }

    /// <summary>(today - last + 365) mod 365, never negative.</summary>
    public static int DayGap(int today, int last) => (((today - last + 365) % 365) + 365) % 365;

    /// <summary>The day number of an installation this many minutes old: 1 for the first 24 hours and past 720 days.</summary>
    public static int GetLT(int playMinutes)
    {
        var c = playMinutes / 1440f;
        for (var n = 2; n <= 720; n++)
            if (n - 1 <= c && c <= n) return n;
        return 1;
    }

    static void DrawABUser()
    {
        if (Prefs.HasKey(ABUserKey))
        {
            ABUser = Prefs.GetInt(ABUserKey, 0);
            return;
        }
        ABUser = EngineRandom.Range(0, 1);
        Prefs.SetInt(ABUserKey, ABUser);
    }

    static void CrashReporterInit()
    {
        GameDebug.Log(TAG, "CrashReporterInit");
        var crash = PluginServices.Crash;
        crash.Init(KestrovaPluginSetting.GetCrashReporterId(), DevelopMode);
        crash.ReportFrom(CrashReporter.Severity.Error);
        crash.EnableExceptionHandler();
        crash.SetUserId(GetDeviceId());
    }

    static void SocialInit()
    {
        GameDebug.Log(TAG, "SocialInit");
        var social = PluginServices.Social;
        if (social.IsInitialized) social.ActivateApp();
        else social.Init(social.ActivateApp);
    }

    static void InitAF()
    {
        AF!.Init();
        KQPlugin.AF.Active = true;
    }

    static void InitAdjust()
    {
        Adjust!.Init();
        Adjust.Active = true;
    }

    /// <summary>The flag source's start-up callback: starts and activates the game analytics wrapper.</summary>
    public static void InitGA()
    {
        if (GA is null) return;
        GA.Init();
        GA.Activate();
    }

    static void InitAdsAdapter()
    {
        var ads = new KestrovaAdapter();
        Ads = ads;
        AdsPlaySetting.RuntimeLoad();
        var android = KestrovaPluginSetting.Android;
        ads.Setting.AdsPlatform = new AdParameters { platform = KestrovaADS.AdPlatform.applovin, appId = "", appKey = "" };
        ads.Setting.adInsertId = android.adUnitInsertId;
        ads.Setting.adVideoId = android.adUnitVideoId;
        GameDebug.Log(TAG, "Create Ads Adapter:" + ads.GetType().Name + " insert unit id = " + android.adUnitInsertId
            + "  video unit id = " + android.adUnitVideoId);
    }

    /// <summary>Install-data callback of the first attribution service; nothing to do.</summary>
    public static void OnLoadAFInstallData(string conversionData)
    {
    }

    /// <summary>
    /// True the first time <paramref name="flag"/> is asked for on a start whose previous start was the same day
    /// (the flag is then stored); false on another day or once the flag is listed.
    /// </summary>
    public static bool StartPerDayLogic(string flag)
    {
        var stored = Prefs.GetString(EveryDayFlagKey, "");
        var flags = stored.Length == 0 ? new List<string>() : stored.Split('\n').ToList();
        if (LastLoginDay != DeviceClock.Now.DayOfYear || flags.Contains(flag)) return false;
        flags.Add(flag);
        Prefs.SetString(EveryDayFlagKey, string.Join('\n', flags));
        return true;
    }

    public static void Update()
    {
        CountDownManager.Instance?.Update();
        CloudFlag.Instance.Update();
        GA?.Update();
        Analytics?.Update();
        AF?.Update();
        Adjust?.Update();
        AdLibrary.Current.Update();
    }

    /// <summary>Back to the state before start-up. Tests only.</summary>
    internal static void ResetForTests()
    {
        DevelopMode = false;
        ABUser = 0;
        GA = null;
        Analytics = null;
        AF = null;
        Adjust = null;
        Ads = null;
        LT = 0;
        PlayMinutes = 0;
        LastLoginDay = 0;
        LoginSpace = 0;
        m_level = 0;
        CountDownManager.ResetForTests();
    }
}
