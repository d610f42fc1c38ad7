/*
 * Checks the rules that decide whether an ad may show at a logic point: caps, cooldowns, level
 * windows, call spacing and fill. Open turns rule text into a new fake adapter with loaded
 * settings, State asks for the verdict, and Shown plays an ad to its end so that it counts.
 * Restart begins a new process over the same Prefs, which is how stored counters are told from
 * those kept for one run. Check pairs a verdict with its log line. Settings, counters, level and
 * device values are static, so the order of setting and opening matters.
 */
using KQPlugin;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Storage;
using Vendrix.Framework;
using Vendrix.Services;
using static KQPlugin.KestrovaADS;

namespace Vendrix.Game.Tests.Services.Plugin;

public sealed class AdPlacementTests : AdsTestBase
{
    FakeAdsAdapter ads = new();
    string rules = "";

    /// <summary>
    /// Pins enough memory that the long interstitial cooldown for small devices stays out of the
    /// other tests.
    /// </summary>
    public AdPlacementTests() => DeviceInfo.Override(new DeviceOverrides { SystemMemorySize = 4096 });

    public override void Dispose()
    {
        DeviceInfo.Override(null);
        base.Dispose();
    }

    /// <summary>
    /// The extra text is placed inside the object as it stands, so it has to begin with its own
    /// comma.
    /// </summary>
    static string Rule(string point, AdType type, string extra = "")
        => "{\"type\":" + (int)type + ",\"logicPoint\":\"" + point + "\"" + extra + "}";

    /// <summary>A start with these rules: the adapter made and initialised, the settings and counters read.</summary>
    void Open(params string[] units)
    {
        // Without units the last rules stay in force. Restart relies on this to reopen the same
        // rules, and the malformed input test to pass in its own text.
        if (units.Length > 0) rules = "{\"adVideoId\":\"v\",\"adInsertId\":\"i\",\"logicUnits\":[" + string.Join(",", units) + "]}";
        // The delegate holds this copy, so a later change to rules has no effect until the next
        // Open.
        var text = rules;
        AdsPlaySetting.ReadText = () => text;
        ads = new FakeAdsAdapter();
        KestrovaPlugin.Ads = ads;
        AdsPlaySetting.RuntimeLoad();
        ads.Init(null);
    }

    /// <summary>A restart: the store kept, the game time starting again.</summary>
    void Restart(int loginSpace = 0)
    {
        // Comes first because the lines below set up the static state of the new process again.
        // LoginSpace must be set before Open, where the stored counters are read.
        NewProcess();
        KestrovaPlugin.DevelopMode = true;
        KestrovaPlugin.LoginSpace = loginSpace;
        DeviceInfo.Override(new DeviceOverrides { SystemMemorySize = 4096 });
        AdLibrary.Current = Library;
        KestrovaPlugin.GA = new GA();
        Open();
    }

    ShowResult State(string point) => ads.Setting.GetState(point);

    /// <summary>
    /// An ad counts only when its show was accepted, so the assertion stops a test whose set-up is
    /// refused by some other rule.
    /// </summary>
    void Shown(string point)
    {
        Assert.True(ads.ShowAds(point, null));
        ads.Finish();
    }

    /// <summary>The result and the refusal line logged for it ("" when none is expected).</summary>
    (ShowResult, string) Check(string point)
    {
        // The mark limits the search to lines of this one verdict. The text is cut from the point
        // name onward, which removes whatever prefix the log puts before it.
        var mark = LogMark;
        var result = State(point);
        var line = LinesSince(mark).FirstOrDefault(l => l.Contains(point + " ", StringComparison.Ordinal)) ?? "";
        return (result, line.Length == 0 ? "" : line[line.IndexOf(point + " ", StringComparison.Ordinal)..]);
    }

    [Theory]
    [InlineData(",\"perDayCount\":1", 1, "P 每日只能播放:1")]
    [InlineData(",\"perOpenCount\":2", 2, "P 每次打开只能播放:2")]
    [InlineData(",\"perStageCount\":1", 1, "P 每关只能播放:1")]
    public void Each_cap_refuses_once_reached(string cap, int shows, string line)
    {
        Open(Rule("P", AdType.Video, cap));
        // With a cap of 2, both rounds pass before their show and the check after the loop is the
        // first to be refused.
        for (var i = 0; i < shows; i++)
        {
            Assert.Equal(ShowResult.Success, State("P"));
            Shown("P");
        }
        Assert.Equal((ShowResult.CountErr, line), Check("P"));
    }

    [Fact]
    public void A_rule_without_limits_always_passes_when_filled_and_reports_no_fill_otherwise()
    {
        Open(Rule("P", AdType.Video));
        for (var i = 0; i < 4; i++) Shown("P");
        Assert.Equal(ShowResult.Success, State("P"));
        ads.VideoLoaded = false;
        Assert.Equal(ShowResult.AdsNotFill, State("P"));
        Assert.False(ads.ShowAds("P", null));
        // The check and the refused show together ask for one new load.
        Assert.Equal(1, ads.LoadAdsCalls);
        Assert.Contains("ADS_V_Show:NoFill:P", DesignEvents);
    }

    /// <summary>
    /// Two shows reach the open cap and store 2 for both counters. After a restart the open count
    /// is 0 and the day count still 2, so one more show passes and makes 3. The next restart clears
    /// only the open count, so the day cap refuses until a new login day.
    /// </summary>
    [Fact]
    public void The_per_open_cap_is_reset_by_a_restart_and_the_per_day_cap_only_on_a_new_day()
    {
        Open(Rule("P", AdType.Video, ",\"perOpenCount\":2,\"perDayCount\":3"));
        Shown("P");
        Shown("P");
        Assert.Equal(ShowResult.CountErr, State("P"));
        Assert.Contains("\"perDayPlayCount\":2,\"perOpenPlayCount\":2", Prefs.GetString(AdsPlaySetting.PlayDatasKey));
        Restart();
        Assert.Equal(ShowResult.Success, State("P"));
        Shown("P");
        Restart();
        Assert.Equal((ShowResult.CountErr, "P 每日只能播放:3"), Check("P"));
        Restart(loginSpace: 1);
        Assert.Equal(ShowResult.Success, State("P"));
    }

    [Fact]
    public void An_interstitial_waits_for_the_common_cooldown_after_start_only_when_filled()
    {
        Open(Rule("I", AdType.Insert), Rule("V", AdType.Video));
        // The common cooldown is 300 s from the start, so 200 remain. The fraction of a second may
        // vary, hence the checks of only the beginning and end of the line.
        Run(100f);
        var (result, line) = Check("I");
        Assert.Equal(ShowResult.CDErr, result);
        Assert.StartsWith("I 首次打开应用有公共CD 200", line);
        Assert.EndsWith("秒后才生效", line);
        Assert.Equal(ShowResult.Success, State("V"));
        // Missing fill is reported ahead of this cooldown, so the same moment gives AdsNotFill
        // instead of CDErr.
        ads.InsertLoaded = false;
        Assert.Equal(ShowResult.AdsNotFill, State("I"));
        ads.InsertLoaded = true;
        Run(201f);
        Assert.Equal(ShowResult.Success, State("I"));
    }

    [Fact]
    public void After_a_video_an_interstitial_is_refused_at_once_and_after_an_interstitial_not()
    {
        Open(Rule("I", AdType.Insert), Rule("V", AdType.Video));
        Shown("V");
        // Unlike the cooldown after the start, the one after a video refuses even with no
        // interstitial loaded, so it is decided before fill.
        ads.InsertLoaded = false;
        var (result, line) = Check("I");
        Assert.Equal(ShowResult.CDErr, result);
        Assert.StartsWith("I 因看过激励视频,需要等待插屏广告公共CD 300", line);
        ads.InsertLoaded = true;
        Run(300.5f);
        Assert.Equal(ShowResult.Success, State("I"));
        // An interstitial becomes the last ad shown, and that lifts the cooldown which the video
        // had set.
        Shown("I");
        Assert.Equal(ShowResult.Success, State("I"));
        Assert.Equal(AdType.Insert, AdsPlaySetting.GetLastShowAdType());
    }

    /// <summary>
    /// The start level is included and the end level is not: 0 to 3 passes level 2 and refuses
    /// level 3. An end of 0 means no upper limit, and 3 to 3 admits no level. The log line names
    /// the start level even when the end was what refused.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, ShowResult.LevelErr, "P 通过第5关才生效")]
    [InlineData(3, 3, 3, ShowResult.LevelErr, "P 通过第3关才生效")]
    [InlineData(0, 3, 3, ShowResult.LevelErr, "P 通过第0关才生效")]
    [InlineData(0, 3, 2, ShowResult.Success, "")]
    [InlineData(2, 0, 2, ShowResult.Success, "")]
    public void The_level_window_is_read_from_the_demo_level(int start, int end, int level, ShowResult expected, string line)
    {
        Open(Rule("P", AdType.Video, ",\"stageStart\":" + start + ",\"stageEnd\":" + end));
        DemoUser.level = level;
        Assert.Equal((expected, line), Check("P"));
    }

    [Fact]
    public void A_show_space_of_two_refuses_the_next_two_calls_and_the_third_shows()
    {
        Open(Rule("P", AdType.Video, ",\"showSpace\":2"));
        Shown("P");
        // Asking for the state does not use up a call; only the two refused ShowAds calls below
        // count towards the space.
        Assert.Equal((ShowResult.SpaceErr, "P 再调用2次才生效"), Check("P"));
        Assert.False(ads.ShowAds("P", null));
        Assert.False(ads.ShowAds("P", null));
        Assert.True(ads.ShowAds("P", null));
        Assert.Equal(2, ads.Shows.Count);
    }

    [Fact]
    public void The_own_cooldown_never_refuses_while_the_countdown_manager_is_unloaded()
    {
        // Creates the plugins, CountDownManager among them, before Open puts the fake adapter in
        // place of the real one.
        KestrovaPlugin.InitPlugins();
        Open(Rule("P", AdType.Video, ",\"watchCD\":600"));
        Shown("P");
        Assert.Equal(ShowResult.Success, State("P"));
        Assert.True(CountDownManager.Instance!.needInit);
    }

    [Fact]
    public void A_remote_rule_is_read_once_and_kept_and_a_blank_flag_gives_the_local_rule()
    {
        var flags = new FakeFlags().Install();
        Open(Rule("P", AdType.Video));
        // The player is at level 0, so a start level of 9 makes LevelErr the sign that the remote
        // rule is in use and Success the sign of the local one.
        flags.Values["P"] = Rule("P", AdType.Video, ",\"stageStart\":9");
        Assert.Equal(ShowResult.LevelErr, State("P"));
        flags.Values["P"] = Rule("P", AdType.Video);
        Assert.Equal(ShowResult.LevelErr, State("P"));
        flags.Values["P"] = " ";
        Assert.Equal(ShowResult.Success, State("P"));
        // This text is no rule at all, yet the verdict is LevelErr again: any flag that is not
        // blank brings back the remote rule parsed first.
        flags.Values["P"] = "other text";
        Assert.Equal(ShowResult.LevelErr, State("P"));
    }

    [Fact]
    public void The_tenth_video_and_the_fifteenth_win_video_are_reported_once_both_ways()
    {
        Open(Rule("V", AdType.Video), Rule("GameWinV", AdType.Video));
        // Each loop goes one past its mark, so a report sent on every show from the mark onward
        // would appear twice. Shows at the win point also count towards the total, which gives 11
        // + 16 = 27.
        for (var i = 0; i < 11; i++) Shown("V");
        for (var i = 0; i < 16; i++) Shown("GameWinV");
        Assert.Equal(27, Prefs.GetInt(AdsAdapter.VideoCountKey));
        Assert.Equal(16, Prefs.GetInt(AdsAdapter.GameWinCountKey));
        var names = FireBaseDimension.Queued.Select(e => e.eventName).ToList();
        Assert.Single(names, n => n == "ADS_V_COUNT_10");
        Assert.Single(names, n => n == "ADS_V_COUNT_GAMEWIN_15");
        Assert.Equal(new[] { "af:ADS_V_COUNT_10", "af:ADS_V_COUNT_GAMEWIN_15" }, Services.Sent.Select(s => s.Name).Where(n => n.StartsWith("af:ADS", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_tracked_check_reports_the_chance_and_an_untracked_one_does_not()
    {
        Open(Rule("V", AdType.Video), Rule("I", AdType.Insert));
        Assert.True(ads.IsActive("V", false));
        Assert.Empty(DesignEvents);
        Assert.True(ads.IsActive("V", true));
        // Refused by the cooldown after the start. Like the unknown point below, it must return
        // false without reporting a chance.
        Assert.False(ads.IsActive("I", true));
        Assert.False(ads.IsActive("missing", true));
        Assert.Equal(new[] { "ADS_V_Show:V" }, DesignEvents);
    }

    public static TheoryData<string, string?, string?, string?> BadInput => new()
    {
        // what, settings text, stored counters, remote rule
        { "settings unreadable", "{\"logicUnits\":[", null, null },
        { "settings of the wrong kind", "[1,2]", null, null },
        { "counters unreadable", null, "{\"values\":[{\"logicPoint\":", null },
        { "counters of the wrong kind", null, "{\"values\":{\"a\":1}}", null },
        { "remote rule unreadable", null, null, "{\"type\":\"x\"" },
        { "remote rule of the wrong kind", null, null, "[0]" },
    };

    /// <summary>
    /// Each row damages one input and leaves the others valid. Bad settings lose the point
    /// altogether, bad counters are replaced by an empty list, and a bad remote rule gives way to
    /// the local one.
    /// </summary>
    [Theory, MemberData(nameof(BadInput))]
    public void Malformed_settings_counters_and_rules_fall_back_with_one_error(string what, string? settings, string? counters, string? remote)
    {
        Assert.NotEmpty(what);
        var flags = new FakeFlags().Install();
        if (remote is not null) flags.Values["P"] = remote;
        if (counters is not null) Prefs.SetString(AdsPlaySetting.PlayDatasKey, counters);
        rules = settings ?? "{\"adVideoId\":\"v\",\"logicUnits\":[" + Rule("P", AdType.Video, ",\"perOpenCount\":1") + "]}";
        // Set before Open, because the settings and counters are read there, while the remote rule
        // is read only when the state is asked.
        var mark = LogMark;
        Open();
        var result = State("P");
        Assert.Single(ErrorsSince(mark));
        Assert.Equal(settings is null ? ShowResult.Success : ShowResult.LogicPointNotFound, result);
        if (counters is not null) Assert.Equal("{\"values\":[]}", Prefs.GetString(AdsPlaySetting.PlayDatasKey));
    }

    [Fact]
    public void A_cooldown_flag_that_is_no_number_gives_300_seconds()
    {
        // The stored text pairs a flag name with its value after a comma. As abc is no number, the
        // cooldown is 300 s, and 290 are left after the 10 s run below.
        Prefs.SetString(KestrovaFlag.PrefKey, AdLogicUnit.GcdFlag + ",abc");
        Open(Rule("I", AdType.Insert));
        Run(10f);
        var (result, line) = Check("I");
        Assert.Equal(ShowResult.CDErr, result);
        Assert.StartsWith("I 首次打开应用有公共CD 290", line);
    }

    [Fact]
    public void On_a_small_device_an_interstitial_rule_gets_a_ten_minute_cooldown()
    {
        DeviceInfo.Override(new DeviceOverrides { SystemMemorySize = 1024 });
        Open(Rule("I", AdType.Insert), Rule("V", AdType.Video));
        // Both points are checked before their units are read, so the cooldown seen is the one in
        // force after a verdict.
        State("I");
        State("V");
        Assert.Equal(600, ads.Setting.GetUnit("I")!.watchCD);
        Assert.Equal(0, ads.Setting.GetUnit("V")!.watchCD);
    }

    static DemoApp Demo() => new GameObject("DemoApp").AddComponent<DemoApp>();

    [Fact]
    public void The_interstitial_chain_shows_the_first_active_point_only_then_reports_the_extra_step()
    {
        Open(Rule("GameWinInsert1", AdType.Insert, ",\"stageStart\":5"), Rule("GameWinInsert2", AdType.Insert),
            Rule("GameWinInsert3", AdType.Insert), Rule("AddStep", AdType.Video));
        // Makes an interstitial the last ad shown, so the common cooldown does not refuse the
        // whole chain at the start of the game.
        AdsPlaySetting.m_lastAype = AdType.Insert;
        Demo().OnPreShow();
        Assert.Single(ads.Shows);
        // The first point needs level 5 and is passed over, the second shows, and the third is not
        // even reported. AddStep is reported without being shown.
        Assert.Equal(new[] { "ADS_I_Show:GameWinInsert2", "ADS_I_Show:GameWinInsert2", "ADS_V_Show:AddStep" }, DesignEvents);
        ads.Finish();
        Assert.Equal("ADS_I:GameWinInsert2", DesignEvents[^1]);
    }

    [Fact]
    public void The_demo_video_on_a_refused_point_shows_nothing_and_never_calls_back()
    {
        Open(Rule(DemoApp.VideoPoint, AdType.Video, ",\"perDayCount\":1"));
        var demo = Demo();
        demo.ShowVideo();
        ads.Finish();
        // Taken after the first video has finished, so only a completion line from the refused
        // second call could fail the check.
        var mark = LogMark;
        demo.ShowVideo();
        Assert.Single(ads.Shows);
        Assert.DoesNotContain(LinesSince(mark), l => l.EndsWith(DemoApp.CompletionLine, StringComparison.Ordinal));
    }
}
