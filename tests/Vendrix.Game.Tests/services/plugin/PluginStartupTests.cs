/*
 * Covers plug-in start-up: the day gap, registration time, group and per-day flags kept in
 * preferences, the order in which outside services are started, and recovery from bad stored data.
 * Most tests seed preferences, start the plug-in as a fresh process at a chosen time, and read
 * back both the static properties and the stored values. Preferences survive NewProcess while
 * in-memory state does not, which is what lets two starts in a row model a returning player.
 */
using System.Globalization;
using KQPlugin;
using Vendrix.Engine.Storage;
using Vendrix.Framework;
using Vendrix.Services;

namespace Vendrix.Game.Tests.Services.Plugin;

public sealed class PluginStartupTests : PluginTestBase
{
    /// <summary>
    /// The stored form of the list: flag names in the order granted, split by a newline.
    /// </summary>
    const string Flags = "FirstAd\nSecondAd";

    /// <summary>Start-up once at <paramref name="at"/>, as a fresh process.</summary>
    void StartAt(DateTime at)
    {
        // The clock is set before InitPlugins because start-up derives the day, the registration
        // and the play minutes from it.
        NewProcess();
        Clock.UtcNow = at;
        KestrovaPlugin.InitPlugins();
    }

    /// <summary>
    /// Only the day of the year is stored, so the gap comes from day numbers, not elapsed time:
    /// 23:00 to 00:30 gives 70 - 69 = 1. Differences of 365 count as 0, as from day 366 to day 1 or
    /// back, and the same date a year later also gives 0.
    /// </summary>
    public static TheoryData<string, DateTime?, DateTime, int> Starts => new()
    {
        { "first start", null, new DateTime(2026, 3, 10, 12, 0, 0), 0 },
        { "same day", new DateTime(2026, 3, 10, 1, 0, 0), new DateTime(2026, 3, 10, 23, 0, 0), 0 },
        { "next day", new DateTime(2026, 3, 10, 23, 0, 0), new DateTime(2026, 3, 11, 0, 30, 0), 1 },
        { "a week later", new DateTime(2026, 3, 10, 12, 0, 0), new DateTime(2026, 3, 17, 12, 0, 0), 7 },
        { "365 days later", new DateTime(2025, 3, 10, 12, 0, 0), new DateTime(2026, 3, 10, 12, 0, 0), 0 },
        { "1 January after day 366", new DateTime(2024, 12, 31, 12, 0, 0), new DateTime(2025, 1, 1, 12, 0, 0), 0 },
        { "31 December of a leap year after 1 January", new DateTime(2024, 1, 1, 12, 0, 0), new DateTime(2024, 12, 31, 12, 0, 0), 0 },
    };

    [Theory, MemberData(nameof(Starts))]
    public void The_day_gap_and_the_per_day_flags_follow_the_previous_start(string name, DateTime? previous, DateTime now, int gap)
    {
        if (previous is { } before)
        {
            StartAt(before);
            Prefs.SetString(KestrovaPlugin.EveryDayFlagKey, Flags);
        }
        StartAt(now);

        Assert.True(gap == KestrovaPlugin.LoginSpace, name);
        // In memory LastLoginDay keeps the day of the previous start, while the stored key already
        // holds today; on a first start both are today.
        Assert.Equal(previous?.DayOfYear ?? now.DayOfYear, KestrovaPlugin.LastLoginDay);
        Assert.Equal(now.DayOfYear, Prefs.GetInt(KestrovaPlugin.LastLoginDayKey, -1));
        // With no previous start the list is empty only because nothing wrote it; otherwise a gap
        // other than 0 clears it.
        Assert.Equal(previous is null || gap != 0 ? "" : Flags, Prefs.GetString(KestrovaPlugin.EveryDayFlagKey, ""));
    }

    [Fact]
    public void A_first_start_stores_the_registration_time_and_the_group_and_counts_day_one()
    {
        StartAt(March10);

        Assert.Equal(March10.Ticks.ToString(CultureInfo.InvariantCulture), Prefs.GetString(KestrovaPlugin.RegDayKey, ""));
        Assert.Equal(0, KestrovaPlugin.PlayMinutes);
        Assert.Equal(1, KestrovaPlugin.LT);
        Assert.Equal(0, KestrovaPlugin.ABUser);
        Assert.Equal(0, Prefs.GetInt(KestrovaPlugin.ABUserKey, -1));
        Assert.True(Prefs.HasKey(KestrovaPlugin.ABUserKey));
        // The registration stays that of the first start.
        StartAt(March10.AddDays(3));
        Assert.Equal(March10.Ticks.ToString(CultureInfo.InvariantCulture), Prefs.GetString(KestrovaPlugin.RegDayKey, ""));
        Assert.Equal(3 * 1440, KestrovaPlugin.PlayMinutes);
    }

    /// <summary>
    /// Minutes lose their fraction before the day is derived. Below 1440 the day is 1 and at
    /// exactly 1440 it is 2; after that it is minutes / 1440 rounded up, so 2880 gives 2 and 2881
    /// gives 3. Day 720 is the last one counted: a minute more falls back to 1, as does a
    /// registration in the future.
    /// </summary>
    public static TheoryData<double, int, int> Ages => new()
    {
        { 0.5, 0, 1 },
        { 1439.9, 1439, 1 },
        { 1440, 1440, 2 },
        { 2880, 2880, 2 },
        { 2881, 2881, 3 },
        { 4320.5, 4320, 3 },
        { 720 * 1440, 720 * 1440, 720 },
        { 720 * 1440 + 1, 720 * 1440 + 1, 1 },
        { 800 * 1440, 800 * 1440, 1 },
        { -30, -30, 1 },
    };

    [Theory, MemberData(nameof(Ages))]
    public void The_day_number_counts_whole_minutes_since_installation(double minutes, int playMinutes, int lt)
    {
        // The clock stays at March10 and the registration moves instead; a negative age puts it
        // after the start.
        Prefs.SetString(KestrovaPlugin.RegDayKey, March10.AddMinutes(-minutes).Ticks.ToString(CultureInfo.InvariantCulture));
        StartAt(March10);

        Assert.Equal(playMinutes, KestrovaPlugin.PlayMinutes);
        Assert.Equal(lt, KestrovaPlugin.LT);
        Assert.Equal(lt, KestrovaPlugin.GetLT(playMinutes));
    }

    /// <summary>
    /// Zero is included because a stored 0 is a valid group and must not be taken for a missing
    /// one.
    /// </summary>
    [Theory, InlineData(0), InlineData(7), InlineData(-3)]
    public void A_stored_group_is_read_back_and_never_overwritten(int group)
    {
        Prefs.SetInt(KestrovaPlugin.ABUserKey, group);
        StartAt(March10);
        StartAt(March10.AddDays(1));

        Assert.Equal(group, KestrovaPlugin.ABUser);
        Assert.Equal(group, Prefs.GetInt(KestrovaPlugin.ABUserKey, 99));
    }

    /// <summary>
    /// Besides text, signs and decimals, two kinds of overflow: twenty digits do not fit a long,
    /// while DateTime.MaxValue.Ticks + 1 does fit but is beyond what a DateTime can hold.
    /// </summary>
    public static TheoryData<string> BadRegistrations => new()
    {
        "", "abc", "-1", "12.5", "99999999999999999999", (DateTime.MaxValue.Ticks + 1).ToString(CultureInfo.InvariantCulture),
    };

    [Theory, MemberData(nameof(BadRegistrations))]
    public void A_registration_time_that_is_none_is_rewritten_as_now_and_start_up_goes_on(string stored)
    {
        Prefs.SetString(KestrovaPlugin.RegDayKey, stored);
        var lines = Vendrix.Engine.Core.Log.Captured.Count;

        StartAt(March10);

        Assert.Equal(March10.Ticks.ToString(CultureInfo.InvariantCulture), Prefs.GetString(KestrovaPlugin.RegDayKey, ""));
        Assert.Equal(0, KestrovaPlugin.PlayMinutes);
        Assert.Equal(1, KestrovaPlugin.LT);
        // The ads adapter is made last, so its presence shows that start-up ran to the end.
        Assert.NotNull(KestrovaPlugin.Ads);
        Assert.Single(Complaints(lines), l => l.Contains(KestrovaPlugin.RegDayKey, StringComparison.Ordinal));
    }

    [Fact]
    public void Start_up_runs_its_steps_in_order_over_the_outside_services()
    {
        // Each recorded call keeps its argument and a snapshot of the plug-in's state at that
        // moment, which is how the order of internal steps is checked below.
        var services = new RecordingServices().Install();
        UseSettings("{\"CrashReporterId\":\"crash-app\",\"AttributionKey\":\"af-key\",\"AdjustToken\":\"adjust-token\"}");

        KestrovaPlugin.InitPlugins();

        Assert.Equal(new[]
        {
            "crash.init", "crash.reportFrom", "crash.handler", "crash.userId", "social.init", "attribution.start",
            "attribution-2.start", "analytics.userId", "analytics.check",
        }, services.Names);
        // The settings were read before the crash reporter started with their id.
        Assert.Equal("crash-app", services.Calls[0].Argument);
        Assert.Equal("af-key", services.Calls[5].Argument);
        Assert.Equal("adjust-token", services.Calls[6].Argument);
        // Counters, countdowns, group and the four wrappers come before the services; the ads adapter last.
        var first = services.Calls[0].State;
        Assert.True(first.RegDay && first.LastLoginDay && first.ABUser && first.CountDowns && first.Wrappers, first.ToString());
        Assert.False(first.AFActive || first.AdjustActive || first.Ads, first.ToString());
        // Each wrapper turns active only after its own service has started: AF between calls 5 and
        // 6, Adjust between calls 6 and 8.
        Assert.False(services.Calls[5].State.AFActive);
        Assert.True(services.Calls[6].State.AFActive);
        Assert.False(services.Calls[6].State.AdjustActive);
        var check = services.Calls[8].State;
        Assert.True(check.AdjustActive && !check.Ads, check.ToString());
        Assert.NotNull(KestrovaPlugin.Ads);
        Assert.Equal(KestrovaPlugin.GetDeviceId(), services.Calls[3].Argument);

        // A frame later the service answers: user data, then the flag load, which never calls back here.
        Frame();
        // Skips the nine start-up calls listed above.
        Assert.Equal(new[] { "analytics.collection", "analytics.property", "analytics.crash", "analytics.userId", "analytics.timeout" },
            services.Names.Skip(9).Take(5));
        Assert.Equal("UserLT=1", services.Calls[10].Argument);
        Assert.True(FireBaseDimension.IsAvailable);
        Assert.False(KestrovaPlugin.GA!.Active);
    }

    [Fact]
    public void An_already_started_social_service_reports_the_activation_at_once()
    {
        // Must be set before start-up, which then takes the activation path instead of the init
        // path.
        var services = new RecordingServices { IsInitialized = true }.Install();
        KestrovaPlugin.InitPlugins();
        Assert.Contains("social.activate", services.Names);
        Assert.DoesNotContain("social.init", services.Names);
    }

    sealed class OwnAdapter : KQPlugin.AdsAdapter
    {
    }

    [Fact]
    public void Existing_wrappers_countdowns_and_ads_adapter_are_kept()
    {
        var ga = new GA();
        var adapter = new OwnAdapter();
        // The constructor registers the new object as CountDownManager.Instance, so no assignment
        // is needed for start-up to find it.
        var countdowns = new CountDownManager();
        KestrovaPlugin.GA = ga;
        KestrovaPlugin.Ads = adapter;

        KestrovaPlugin.InitPlugins();

        Assert.Same(ga, KestrovaPlugin.GA);
        Assert.Same(adapter, KestrovaPlugin.Ads);
        Assert.Same(countdowns, CountDownManager.Instance);
        Assert.NotNull(KestrovaPlugin.Analytics);
        // Made, never loaded: it ignores starts.
        Assert.False(countdowns.StartCountDown("x", 10, CountDownType.Local));
    }

    [Fact]
    public void The_per_day_flag_is_granted_once_a_day_and_never_on_a_start_after_another_day()
    {
        StartAt(March10);
        Assert.True(KestrovaPlugin.StartPerDayLogic("FirstAd"));
        Assert.False(KestrovaPlugin.StartPerDayLogic("FirstAd"));
        Assert.True(KestrovaPlugin.StartPerDayLogic("SecondAd"));
        Assert.Equal(Flags, Prefs.GetString(KestrovaPlugin.EveryDayFlagKey, ""));

        // A restart on the same day reads the stored list, so a flag granted before stays used
        // while a new one is still granted.
        StartAt(March10.AddHours(5));
        Assert.False(KestrovaPlugin.StartPerDayLogic("SecondAd"));
        Assert.True(KestrovaPlugin.StartPerDayLogic("ThirdAd"));

        // The first start of a new day clears the list, and the previous start was another day.
        StartAt(March10.AddDays(1));
        Assert.Equal("", Prefs.GetString(KestrovaPlugin.EveryDayFlagKey, ""));
        Assert.False(KestrovaPlugin.StartPerDayLogic("FirstAd"));
        // A refused request must not record the flag; the missing key shows that nothing was
        // written.
        Assert.False(Prefs.HasKey(KestrovaPlugin.EveryDayFlagKey));
    }

    /// <summary>
    /// Each row pairs a way to spoil one stored input with the key or path the complaint must name.
    /// Valid last days are 1 to 366, so 0 and 367 sit just outside.
    /// </summary>
    public static TheoryData<string, Action, string> BadInputs => new()
    {
        { "ServerExtend garbage", () => StoreString(KestrovaFlag.PrefKey, "\u0001\u00ff||no value|;;;|AdsDebug,1|"), KestrovaFlag.PrefKey },
        { "settings that are not JSON", () => UseSettings("<settings>{{"), KestrovaPluginSetting.ResPath },
        { "settings of the wrong shape", () => UseSettings("[1,2,3]"), KestrovaPluginSetting.ResPath },
        { "no settings", () => UseSettings(null), KestrovaPluginSetting.ResPath },
        { "last day 0", () => Prefs.SetInt(KestrovaPlugin.LastLoginDayKey, 0), KestrovaPlugin.LastLoginDayKey },
        { "last day 367", () => Prefs.SetInt(KestrovaPlugin.LastLoginDayKey, 367), KestrovaPlugin.LastLoginDayKey },
        { "last day far ahead", () => Prefs.SetInt(KestrovaPlugin.LastLoginDayKey, 100000), KestrovaPlugin.LastLoginDayKey },
        { "last day negative", () => Prefs.SetInt(KestrovaPlugin.LastLoginDayKey, -400), KestrovaPlugin.LastLoginDayKey },
    };

    [Theory, MemberData(nameof(BadInputs))]
    public void Bad_input_is_logged_once_and_start_up_and_tick_go_on_with_nothing_else_lost(string name, Action spoil, string named)
    {
        Prefs.SetString("PlayerData", "{\"Gold\":5}");
        Prefs.SetString(KestrovaPlugin.EveryDayFlagKey, Flags);
        spoil();
        // Taken after the spoiling and before start-up, so that only complaints from start-up and
        // later steps are counted.
        var lines = Vendrix.Engine.Core.Log.Captured.Count;

        KestrovaPlugin.InitPlugins();
        FireBaseDimension.LogEvent("after_bad_input");
        Run(6f);
        // Loads the flags again after start-up; bad stored text must still leave a single
        // complaint in total.
        CloudFlag.Instance.LoadServerFlag(null, null);

        var complaints = Complaints(lines);
        Assert.True(complaints.Count == 1, name + ": " + string.Join(" / ", complaints));
        Assert.Contains(named, complaints[0], StringComparison.Ordinal);
        // An unusable last day must still give a gap in the normal range, and it is replaced by
        // today's day number.
        Assert.InRange(KestrovaPlugin.LoginSpace, 0, 364);
        Assert.Equal(March10.DayOfYear, Prefs.GetInt(KestrovaPlugin.LastLoginDayKey, -1));
        Assert.Equal("{\"Gold\":5}", Prefs.GetString("PlayerData", ""));
        // A bad or missing last day counts as no gap, so the per-day list is kept.
        Assert.Equal(Flags, Prefs.GetString(KestrovaPlugin.EveryDayFlagKey, ""));
        Assert.NotNull(KestrovaPlugin.Ads);
        Assert.Equal("1.0.0", KestrovaPluginSetting.GetGameVersion());
        Assert.Equal(0, FireBaseDimension.QueuedCount);
        // No recording services are installed here, so a sent event ends up in the analytics file;
        // an empty queue alone would not show that it was delivered.
        Assert.Contains("\"after_bad_input\"", File.ReadAllText(AnalyticsFile.PathNow), StringComparison.Ordinal);
    }
}
