/*
 * Checks the ads, analytics and first-start report facades against a running test engine. The
 * constructor clears the preferences, starts an engine and fixes the device clock; Dispose takes
 * all three back, since the preferences and the clock outlive a test instance. A test adds the
 * component to a GameObject, calls it or steps the engine, then reads the outcome from Prefs,
 * AnalyticsLog or the facade's static members.
 */
using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Records;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using Vendrix.Services;

namespace Vendrix.Game.Tests.Services;

public sealed class ServiceFacadeTests : GameTestBase
{
    /// <summary>
    /// Noon UTC on a fixed day, used with the UTC time zone, so AddDays(-3) lies three calendar
    /// days back whatever zone the machine is in.
    /// </summary>
    static readonly DateTime Today = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
    readonly TestEngine _engine;

    public ServiceFacadeTests()
    {
        PrefDataResets.ResetAll();
        _engine = TestEngine.Start();
        _engine.Dt = 0.1f;
        DeviceClock.Use(new ManualClock(Today, TimeZoneInfo.Utc));
    }

    public override void Dispose()
    {
        // Passing null drops the manual clock, so the fixed date does not leak into later tests.
        DeviceClock.Use(null);
        _engine.Dispose();
        PrefDataResets.ResetAll();
        base.Dispose();
    }

    public static TheoryData<ADType, int> Placements => new()
    {
        { ADType.NULL, 1 },
        { ADType.Ads_Talent, 1 },
        { ADType.Ads_Talent, 2 },
        { ADType.Ads_Endless_Double, 3 },
    };

    [Theory, MemberData(nameof(Placements))]
    public void Each_ad_call_grants_its_reward_once_before_it_returns(ADType type, int calls)
    {
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        var granted = 0;
        for (var i = 0; i < calls; i++)
        {
            // No engine step lies between the call and the check, so the count can only rise if
            // the callback runs inside ShowRewardVideo itself. ADType.NULL is granted like the
            // other types.
            var before = granted;
            ads.ShowRewardVideo(type, () => granted++);
            Assert.Equal(before + 1, granted);
        }
        ads.ShowRewardVideo(type, null);
        Assert.Equal(calls, granted);
        Assert.False(AdsManager.InADS);
    }

    [Theory]
    [InlineData(true, "Ads_Quest_Double")]
    [InlineData(false, "Ads_Quest_Double")]
    [InlineData(true, "no_such_placement")]
    public void The_entry_by_name_grants_once_with_or_without_a_live_facade(bool live, string placement)
    {
        // With live false no component exists to serve the static call, and the reward must still
        // come; the third row asks the same of an unlisted placement name.
        if (live) new GameObject("AdsManager").AddComponent<AdsManager>();
        var granted = 0;
        AdsManager.ShowRewardVideo(placement, () => granted++);
        AdsManager.ShowRewardVideo(placement, null);
        Assert.Equal(1, granted);
    }

    [Fact]
    public void A_second_ads_and_analytics_facade_in_a_later_scene_destroys_itself()
    {
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        var tap = new GameObject("TapDBManager").AddComponent<TapDBManager>();
        GameObject? adsCopy = null, tapCopy = null;
        // The copies are made while the scene loads, when the first pair already holds the static
        // instances.
        SceneRegistry.Register("FacadeTestScene", 991, () =>
        {
            adsCopy = new GameObject("AdsManager").AddComponent<AdsManager>().gameObject;
            tapCopy = new GameObject("TapDBManager").AddComponent<TapDBManager>().gameObject;
        });

        SceneManager.LoadScene("FacadeTestScene");
        _engine.Step(3);

        // NotNull looks at the bare reference and proves that the scene builder ran. The == null
        // below is the engine's own comparison, which is also true for a destroyed object, so both
        // checks can hold at once.
        Assert.NotNull(adsCopy);
        Assert.True(adsCopy == null && tapCopy == null);
        Assert.True(ads.gameObject && tap.gameObject);
        Assert.Same(ads, AdsManager.instance);
        Assert.Same(tap, TapDBManager.Instance);
    }

    // Stored first-start value (null: never stored) -> whether the start reports, and the value stored after it.
    public static TheoryData<int?, bool, int> FirstStarts => new()
    {
        { null, true, 1 },
        { 888, true, 1 },
        { 1, false, 1 },
        { 5, false, 5 },
    };

    /// <summary>
    /// A stored 888 counts as not yet reported and becomes 1, while 1 and 5 suppress the report and
    /// stay as they are. The login days are written in every row, even where the first-start report
    /// is not sent.
    /// </summary>
    [Theory, MemberData(nameof(FirstStarts))]
    public void The_first_start_report_runs_once_per_installation_after_one_second(int? stored, bool reports, int after)
    {
        if (stored.HasValue) Prefs.SetInt(EventReportManager.InitGameKey, stored.Value);
        PlayerData.Instance.RegisterDate = CommonFunction.GetLongTime(Today.AddDays(-3));
        new GameObject("EventReportManager").AddComponent<EventReportManager>();

        // The two steps add up to 1.2 s, so the checks fall on either side of the one-second
        // delay.
        _engine.StepSeconds(0.5f);
        Assert.DoesNotContain("Init_Game{param=Game}", AnalyticsLog.Entries);
        Assert.False(Prefs.HasKey(EventReportManager.LoginDaysKey));

        _engine.StepSeconds(0.7f);
        Assert.Equal(reports ? 1 : 0, AnalyticsLog.Entries.Count(e => e == "Init_Game{param=Game}"));
        Assert.Equal(after, Prefs.GetInt(EventReportManager.InitGameKey));
        Assert.Equal(3, Prefs.GetInt(EventReportManager.LoginDaysKey));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 1)]
    [InlineData(-400, 400)]
    [InlineData(2, 0)]
    public void Login_days_count_calendar_days_since_registration_and_a_future_stamp_is_day_zero(int registeredOffset, int days)
    {
        PlayerData.Instance.RegisterDate = CommonFunction.GetLongTime(Today.AddDays(registeredOffset));
        var report = new GameObject("EventReportManager").AddComponent<EventReportManager>();
        report.RunFirstStartReport();
        // The default of -99 tells a value that was never written from a real zero, which the rows
        // for today and for a future stamp expect.
        Assert.Equal(days, Prefs.GetInt(EventReportManager.LoginDaysKey, -99));
    }

    [Fact]
    public void Records_reports_and_events_land_in_the_bounded_local_log_only()
    {
        Vendrix.Framework.BootLinks.Install();
        DataAnalytics.Report("Pass_Level", "3");
        DataAnalytics.OnEvent("道具获得", new Dictionary<string, string> { ["id"] = "7" });
        Assert.Equal(new[] { "Pass_Level{param=3}", "道具获得{id=7}" }, AnalyticsLog.Entries);

        // The levels run from 0 to Capacity + 4. With the two entries above, seven too many are
        // written; the oldest go first, which drops those two and levels 0 to 4 and leaves level 5
        // in front.
        for (var i = 0; i < AnalyticsLog.Capacity + 5; i++) TapDBManager.SetLevel(i);
        Assert.Equal(AnalyticsLog.Capacity, AnalyticsLog.Entries.Count);
        Assert.Equal("SetLevel{level=5}", AnalyticsLog.Entries.First());
        Assert.Equal(AnalyticsLog.Capacity + 4, TapDBManager.ReportedLevel);
    }

    [Fact]
    public void The_report_manager_is_found_again_when_the_static_has_gone()
    {
        Assert.Null(EventReportManager.Ins);
        var report = new GameObject("EventReportManager").AddComponent<EventReportManager>();
        // Clears the static while the component lives on, so the next read of Ins has to search
        // the scene for it.
        EventReportManager.ResetForTests();
        Assert.Same(report, EventReportManager.Ins);
    }
}
