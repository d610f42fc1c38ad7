/*
 * Drives the KestrovaADS bridge between a fake ad library and the tests. A test registers
 * platforms and units, starts the bridge, then plays the library's part by sending replies as text
 * split by bars: platform, code and a third field for an init reply; platform, ad type, code, unit
 * and network for an ad reply. The outcome is read from the calls the library recorded, the design
 * events, the unit states and the log. Started leaves the recorded calls empty, so later checks
 * see only what the replies caused. Flags and preferences that steer the start must be set before
 * Init.
 */
using KQPlugin;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Storage;
using Vendrix.Services;
using static KQPlugin.KestrovaADS;

namespace Vendrix.Game.Tests.Services.Plugin;

public sealed class AdBridgeTests : AdsTestBase
{
    readonly FakeFlags flags;

    /// <summary>
    /// Installed for each test, so a start reads its flags from the Values dictionary and a test
    /// can set them beforehand.
    /// </summary>
    public AdBridgeTests() => flags = new FakeFlags().Install();

    string DeviceId => KestrovaPlugin.GetDeviceId();

    [Fact]
    public void Start_sends_the_registry_in_priority_order_with_debug_flag_and_install_id()
    {
        // Applovin is registered first, yet admob must lead the JSON, so the order can only come
        // from this text.
        Prefs.SetString(PriorityKey, "admob-applovin");
        flags.Values[DebugFlag] = "on";
        Bridge.SetAppId(AdPlatform.applovin, "app1", "key1");
        // The first app id of a platform wins: app1 stays and this one is ignored. The repeated
        // and the blank unit ids below are dropped in the same way, leaving one id in each list.
        Bridge.SetAppId(AdPlatform.applovin, "other", "other");
        Bridge.SetAdvertisementId(AdPlatform.applovin, AdType.Video, "v1");
        Bridge.SetAdvertisementId(AdPlatform.applovin, AdType.Insert, "i1");
        Bridge.SetAdvertisementId(AdPlatform.applovin, AdType.Insert, "i1");
        Bridge.SetAdvertisementId(AdPlatform.applovin, AdType.Insert, " ");
        Bridge.SetAppId(AdPlatform.admob, "app2", "");
        Bridge.SetAdvertisementId(AdPlatform.admob, AdType.Insert, "i2");
        Bridge.Init();

        // Inside a platform the kinds keep the order in which they were registered, so video
        // stands before insert for applovin. The flag text goes into the debug field unchanged.
        Assert.Equal(
            "[{\"appid\":\"app2\",\"appkey\":\"\",\"sdk\":\"admob\",\"debug\":\"on\",\"deviceId\":\"" + DeviceId + "\",\"insert\":[\"i2\"]},"
            + "{\"appid\":\"app1\",\"appkey\":\"key1\",\"sdk\":\"applovin\",\"debug\":\"on\",\"deviceId\":\"" + DeviceId
            + "\",\"video\":[\"v1\"],\"insert\":[\"i1\"]}]", Library.InitJson);
        // The thread and debug settings have to reach the library before Init does.
        Assert.Equal(new[] { "SetRunOnUiThread(false)", "SetDebug(true)", "Init(activity," + Library.InitJson + ")" }, Library.Calls);
        Assert.Equal(new[] { "KestrovaNewAds:admob:InitStart", "KestrovaNewAds:applovin:InitStart" }, DesignEvents);
        Assert.False(string.IsNullOrEmpty(DeviceId));
    }

    [Fact]
    public void Without_the_debug_flag_and_develop_mode_debug_is_empty_and_no_debug_call_goes()
    {
        // Debug must be off from both sources, the flag and develop mode. The debug field is then
        // empty and the SetDebug call drops out of the list.
        KestrovaPlugin.DevelopMode = false;
        Bridge.SetAppId(AdPlatform.applovin, "", "");
        Bridge.SetAdvertisementId(AdPlatform.applovin, AdType.Video, Video);
        Bridge.Init();
        Assert.Equal("[{\"appid\":\"\",\"appkey\":\"\",\"sdk\":\"applovin\",\"debug\":\"\",\"deviceId\":\"" + DeviceId
            + "\",\"video\":[\"" + Video + "\"]}]", Library.InitJson);
        Assert.Equal(new[] { "SetRunOnUiThread(false)", "Init(activity," + Library.InitJson + ")" }, Library.Calls);
    }

    /// <summary>
    /// The second value is what reaches the library: null for no start at all, [] for a start with
    /// an empty list, otherwise the platform sent. A lone dash holds no name and stops the start,
    /// while names that match nothing registered still lead to Init with an empty array.
    /// </summary>
    public static TheoryData<string, string?> Priorities => new()
    {
        { "-", null },
        { "Max-none", "[]" },
        { "admob", "[]" },
        { "bogus-applovin", "applovin" },
    };

    [Theory, MemberData(nameof(Priorities))]
    public void The_priority_text_replaces_the_list_and_names_it_does_not_know_are_skipped(string priority, string? sent)
    {
        Prefs.SetString(PriorityKey, priority);
        var mark = LogMark;
        Bridge.SetAppId(AdPlatform.applovin, "", "");
        Bridge.SetAdvertisementId(AdPlatform.applovin, AdType.Insert, Insert);
        Bridge.Init();
        if (sent is null)
        {
            Assert.Empty(Library.Calls);
            Assert.False(Bridge.IsStarted);
            Assert.Contains("kestrova ads is not open!", LinesSince(mark));
        }
        else if (sent == "[]") Assert.Equal("[]", Library.InitJson);
        else Assert.Contains("\"sdk\":\"" + sent + "\"", Library.InitJson);
    }

    /// <summary>
    /// Three calls of Init give one library start. The first finds no activity and leaves the
    /// bridge free to try again, the second starts, the third only logs.
    /// </summary>
    [Fact]
    public void A_second_start_only_logs_and_a_start_without_activity_starts_over_later()
    {
        Library.Activity = null;
        Bridge.SetAppId(AdPlatform.applovin, "", "");
        Bridge.SetAdvertisementId(AdPlatform.applovin, AdType.Video, Video);
        var mark = LogMark;
        Bridge.Init();
        Assert.Empty(Library.Calls);
        Assert.Contains("KestrovaAds Init Error! currentActivity = null", LinesSince(mark));
        Library.Activity = new object();
        Bridge.Init();
        Bridge.Init();
        Assert.Single(Library.Calls, c => c.StartsWith("Init(", StringComparison.Ordinal));
        Assert.Contains(LinesSince(mark), l => l.EndsWith("kestrova ads has inited!", StringComparison.Ordinal));
        // The event is sent before the activity is checked, so the failed first try counts as well
        // as the successful second.
        Assert.Equal(2, DesignEvents.Count(e => e == "KestrovaNewAds:applovin:InitStart"));
    }

    [Fact]
    public void Without_the_library_nothing_is_sent_and_nothing_is_loaded()
    {
        // Must be cleared before Started, because the presence of the library decides whether the
        // start goes through.
        Library.IsPresent = false;
        Started();
        InitReply("applovin|10000|x");
        Ad("applovin|2|10002|" + Video + "|net");
        // The callback throws, so the test fails if the bridge runs it in spite of the missing
        // library.
        Bridge.ShowVideoAd(Video, () => throw new InvalidOperationException(), false);
        Bridge.HideBannerAd();
        Bridge.SendAcceptGdpr();
        Assert.False(Bridge.IsStarted);
        Assert.Empty(Library.Calls);
    }

    [Fact]
    public void Init_codes_start_load_fail_and_ask_for_consent()
    {
        Started();
        InitReply("applovin|10000|x");
        Assert.True(Bridge.HasInited(AdPlatform.applovin));
        // A successful init reply requests every registered unit at once, here the interstitial
        // before the video, and marks it Requesting.
        Assert.Equal(new[] { "LoadInterstitial(applovin," + Insert + ")", "LoadVideo(applovin," + Video + ")" }, Library.Calls);
        Assert.Equal(AdState.Requesting, Unit(AdType.Video, Video).state);
        Assert.Contains("KestrovaNewAds:applovin:InitSuccess", DesignEvents);
        Ad("applovin|2|10002|" + Video + "|net");

        // A failed init takes the platform down but leaves the unit Loaded. The adapter therefore
        // still answers true, while a show finds no started platform and sends nothing.
        InitReply("applovin|10001|x");
        Assert.False(Bridge.HasInited(AdPlatform.applovin));
        Assert.Equal(AdState.Loaded, Unit(AdType.Video, Video).state);
        Assert.True(KestrovaAdapterLoaded());
        var calls = Library.Calls.Count;
        Bridge.ShowVideoAd(Video, () => { }, false);
        Assert.Equal(calls, Library.Calls.Count);

        // A code outside the known ones must not bring the platform back up.
        InitReply("applovin|12345|x");
        Assert.False(Bridge.HasInited(AdPlatform.applovin));
    }

    /// <summary>
    /// A newly made adapter gives the right answer because it asks the shared bridge and keeps no
    /// load state of its own.
    /// </summary>
    bool KestrovaAdapterLoaded() => new KestrovaAdapter().IsVedioLoaded(Video);

    [Theory, InlineData(false), InlineData(true)]
    public void Consent_is_accepted_when_stored_and_asked_for_otherwise(bool stored)
    {
        // The stored value is 0 on purpose: the presence of the key counts as consent, not its
        // number.
        if (stored) Prefs.SetInt(GdprKey, 0);
        Started();
        var asked = 0;
        Bridge.OnInitGdpr += _ => asked++;
        InitReply("applovin|9999|x");
        Assert.True(Bridge.HasInited(AdPlatform.applovin));
        Assert.Equal(stored ? 0 : 1, asked);
        // Neither branch sends a load request; with stored consent, accepting it is the only call.
        Assert.Equal(stored ? new[] { "AcceptGdpr()" } : Array.Empty<string>(), Library.Calls);
    }

    [Fact]
    public void A_repeated_loaded_reply_only_marks_the_platform_started()
    {
        Started();
        var loaded = 0;
        Bridge.OnLoaded += (_, _, _) => loaded++;
        Ad("applovin|2|10002|" + Video + "|first");
        // No init reply was sent, so the loaded reply alone has marked the platform as started.
        Assert.True(Bridge.HasInited(AdPlatform.applovin));
        var events = DesignEvents.Count;
        // The unit is already Loaded, so this reply raises no event, calls no listener and does
        // not replace the network name.
        Ad("applovin|2|10002|" + Video + "|second");
        Assert.Equal(1, loaded);
        Assert.Equal(events, DesignEvents.Count);
        Assert.Equal("first", Unit(AdType.Video, Video).netWork);
        Assert.Equal(new[] { "AdsNetwork:applovin:first:Loaded_Video" }, DesignEvents.Where(e => e.StartsWith("AdsNetwork", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The delay in seconds is 4 to the power of the failure count, for five failures: 4, 16, 64,
    /// 256, 1024. The sixth queues nothing and raises no OnError, which is why errors stops at 5.
    /// </summary>
    [Fact]
    public void Failed_loads_reload_after_4_16_64_256_1024_seconds_and_not_a_sixth_time_and_nothing_runs_them()
    {
        Started();
        InitReply("applovin|10000|x");
        // Moves the game time away from zero, so the check shows that the delays count from the
        // failure and not from the start of the game.
        Run(3f);
        var errors = 0;
        Bridge.OnError += (_, _, _) => errors++;
        var start = Vendrix.Engine.Time.Time.time;
        for (var i = 0; i < 6; i++) Ad("applovin|0|10006|" + Insert + "|net");
        Assert.Equal(new[] { 4f, 16f, 64f, 256f, 1024f }, AdsAdapter.TimeActions.Select(a => a.execTime - start));
        Assert.Equal(5, errors);
        Assert.Equal(AdState.Error, Unit(AdType.Insert, Insert).state);
        var calls = Library.Calls.Count;
        // Five seconds pass the first due time of 4 s, yet the queue keeps its five entries and no
        // load call is sent.
        Run(5f);
        Assert.Equal(calls, Library.Calls.Count);
        Assert.Equal(5, AdsAdapter.TimeActions.Count);

        // A loaded reply starts the count again; the first reload is 4 s once more.
        Ad("applovin|0|10002|" + Insert + "|net");
        Ad("applovin|0|10005|" + Insert + "|net");
        Ad("applovin|0|10006|" + Insert + "|net");
        // The clock has moved since start was read, so the newest entry is measured against the
        // present game time, to three decimals.
        Assert.Equal(4f, AdsAdapter.TimeActions[^1].execTime - Vendrix.Engine.Time.Time.time, 3);
    }

    /// <summary>Seconds from the show to the reward reply (null: none; negative: before the shown reply), to the close; paid?</summary>
    public static TheoryData<float?, float, bool> VideoCloses => new()
    {
        { null, 10f, false },
        { null, 15f, true },
        { 2f, 3f, true },
        { -1f, 3f, false },
    };

    /// <summary>
    /// Counting starts at the shown reply. A close after 10 s without a reward pays nothing and one
    /// after 15 s pays; a reward at 2 s pays even when the close comes at 3 s. A reward that
    /// arrives before the shown reply does not count.
    /// </summary>
    [Theory, MemberData(nameof(VideoCloses))]
    public void A_video_pays_after_fifteen_seconds_or_a_reward_after_its_shown_reply(float? rewardAt, float closeAt, bool paid)
    {
        Started();
        Loaded();
        var runs = 0;
        Bridge.ShowVideoAd(Video, () => runs++, false);
        Assert.Contains("ShowRewardVideo(applovin," + Video + ")", Library.Calls);
        if (rewardAt < 0) Ad("applovin|2|10007|" + Video + "|net");
        Ad("applovin|2|10004|" + Video + "|net");
        if (rewardAt is { } at && at >= 0)
        {
            Run(at);
            Ad("applovin|2|10007|" + Video + "|net");
        }
        // Runs only the time still missing: with a reward at 2 s and a close at 3 s that is 1 s.
        // For no reward or an early one the whole time is run.
        Run(closeAt - (rewardAt is { } r && r > 0 ? r : 0f));
        Ad("applovin|2|10005|" + Video + "|net");

        Assert.Equal(paid ? 1 : 0, runs);
        // Paying clears the callback, so it cannot run twice; an unpaid video leaves it on the
        // unit.
        Assert.Equal(paid, Unit(AdType.Video, Video).callback is null);
        Assert.Equal(paid ? 1 : 0, DesignEvents.Count(e => e == "KestrovaNewAds:applovin:Reward_Video"));
        // The close asks for the next video whether or not this one paid.
        Assert.EndsWith("LoadVideo(applovin," + Video + ")", Library.Calls[^1]);
        Assert.Equal(AdState.Requesting, Unit(AdType.Video, Video).state);
    }

    [Fact]
    public void A_video_never_shown_pays_nothing_even_after_a_reward()
    {
        Started();
        Loaded();
        var runs = 0;
        Bridge.ShowVideoAd(Video, () => runs++, false);
        // Twenty seconds is beyond the fifteen that would pay, but without a shown reply the time
        // since the call does not count and neither does the reward.
        Run(20f);
        Ad("applovin|2|10007|" + Video + "|net");
        Ad("applovin|2|10005|" + Video + "|net");
        Assert.Equal(0, runs);
    }

    [Fact]
    public void An_interstitial_runs_its_callback_on_close_and_a_show_with_nothing_loaded_drops_it()
    {
        Started();
        var runs = 0;
        var mark = LogMark;
        Bridge.ShowInterstitialAd(Insert, () => runs++);
        Assert.Contains(LinesSince(mark), l => l.EndsWith("广告日志:none InterstitialAd 找不到已加载的插屏!", StringComparison.Ordinal));
        Loaded();
        // This close would run a callback kept from the refused show, so a count of zero proves
        // that the refusal dropped it.
        Ad("applovin|0|10005|" + Insert + "|net");
        Assert.Equal(0, runs);

        Ad("applovin|0|10002|" + Insert + "|net");
        Bridge.ShowInterstitialAd(Insert, () => runs++);
        Ad("applovin|0|10004|" + Insert + "|net");
        Ad("applovin|0|10005|" + Insert + "|net");
        Assert.Equal(1, runs);
    }

    public static TheoryData<string, string, string> SharedUnits => new()
    {
        // priority, the platforms that start, the one that shows
        { "admob-applovin", "admob,applovin", "admob" },
        { "applovin-admob", "admob,applovin", "applovin" },
        { "admob-applovin", "applovin", "applovin" },
    };

    /// <summary>
    /// Both platforms register the same unit id, so priority and the started state decide who shows
    /// it. In the last row admob has priority but is down, and applovin takes over.
    /// </summary>
    [Theory, MemberData(nameof(SharedUnits))]
    public void A_shared_unit_is_shown_by_the_first_started_platform_in_priority(string priority, string started, string shows)
    {
        Prefs.SetString(PriorityKey, priority);
        Started(AdPlatform.applovin, AdPlatform.admob);
        foreach (var p in started.Split(',')) Loaded(p);
        // The order of these two replies matters. A loaded reply also marks its platform as
        // started, so the failed init must follow it to leave admob down with its unit still
        // Loaded.
        if (!started.Contains("admob")) Ad("admob|2|10002|" + Video + "|net");
        if (!started.Contains("admob")) InitReply("admob|10001|x");
        Bridge.ShowVideoAd(Video, () => { }, false);
        Assert.Equal("ShowRewardVideo(" + shows + "," + Video + ")", Library.Calls[^1]);
    }

    [Fact]
    public void A_loaded_reply_for_units_of_a_platform_never_registered_loads_them_and_starts_nothing()
    {
        Started();
        // Adds a unit without a SetAppId call for admob, so the unit has a state to change but
        // there is no platform entry to mark as started.
        Bridge.SetAdvertisementId(AdPlatform.admob, AdType.Video, Video);
        Ad("admob|2|10002|" + Video + "|net");
        Assert.Equal(AdState.Loaded, Unit(AdType.Video, Video, AdPlatform.admob).state);
        Assert.False(Bridge.HasInited(AdPlatform.admob));
    }

    [Fact]
    public void A_reply_may_name_the_platform_by_its_number()
    {
        Started();
        // The number 1 stands for applovin here, and the reply has the same effect as one with the
        // name.
        InitReply("1|10000|x");
        Ad("1|2|10002|" + Video + "|net");
        Assert.Equal(AdState.Loaded, Unit(AdType.Video, Video).state);
    }

    [Fact]
    public void Clicks_shows_and_closes_report_in_order_and_the_first_video_click_is_kept()
    {
        Started();
        Loaded();
        Ad("applovin|0|10003|" + Insert + "|n");
        // Only a click on a video stores the key; the interstitial click before it must not.
        Assert.False(Prefs.HasKey(ClickAD));
        // Taken after the loads and the interstitial click, so their events stay out of the list
        // compared below.
        var before = DesignEvents.Count;
        Bridge.ShowVideoAd(Video, () => { }, false);
        Ad("applovin|2|10004|" + Video + "|n");
        Ad("applovin|2|10003|" + Video + "|n");
        Ad("applovin|2|10007|" + Video + "|n");
        Ad("applovin|2|10005|" + Video + "|n");
        Assert.Equal(new[]
        {
            "KestrovaNewAds:applovin:Played_Video", "AdsNetwork:applovin:n:Played_Video",
            "KestrovaNewAds:applovin:Clicked_Video", "AdsNetwork:applovin:n:Clicked_Video",
            "AdsNetwork:applovin:n:Reward_Video", "KestrovaNewAds:applovin:Reward_Video", "KestrovaNewAds:applovin:Cancel_Video",
        }, DesignEvents.Skip(before));
        Assert.Equal(1, Prefs.GetInt(ClickAD));
        // This list covers the whole test: the first click is the interstitial's, then come the
        // video's view and click.
        Assert.Equal(new[] { "af:af_ad_click", "af:af_ad_view", "af:af_ad_click" }, Services.Sent.Select(s => s.Name).Where(n => n.StartsWith("af:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The rows cover too few fields, unknown platform names and numbers, a platform that was not
    /// registered, a name in the wrong case, an ad type that is no number or not in use, an unknown
    /// unit and revenue text that cannot be read.
    /// </summary>
    public static TheoryData<string, string> BadReplies => new()
    {
        { "InitCallback", "" },
        { "InitCallback", "applovin|10000" },
        { "InitCallback", "google|10000|x" },
        { "InitCallback", "7|10000|x" },
        { "InitCallback", "admob|10000|x" },
        { "AdCallback", "applovin|2|10002|" + Video },
        { "AdCallback", "applovin|video|10002|" + Video + "|net" },
        { "AdCallback", "Applovin|2|10002|" + Video + "|net" },
        { "AdCallback", "applovin|2|10002|unknown|net" },
        { "AdCallback", "applovin|9|10002|" + Video + "|net" },
        { "AdCallback", "applovin|\n|\u0000|||" },
        { "AdRevenueCallback", "applovin|2" },
        { "AdRevenueCallback", "a|b|0.5&US" },
        { "AdRevenueCallback", "a|b|" },
    };

    [Theory, MemberData(nameof(BadReplies))]
    public void A_malformed_reply_logs_one_error_and_changes_nothing(string handler, string text)
    {
        KestrovaPlugin.Ads = new KestrovaAdapter();
        Started();
        var mark = LogMark;
        var events = DesignEvents.Count;
        Reply(handler, text);
        // Exactly one error is expected: none would hide the bad reply, and two would mean it was
        // handled further after the refusal.
        Assert.Single(ErrorsSince(mark));
        Assert.False(Bridge.HasInited(AdPlatform.applovin));
        Assert.Equal(AdState.None, Unit(AdType.Video, Video).state);
        Assert.Equal(events, DesignEvents.Count);
        Assert.Equal(0, FireBaseDimension.QueuedCount);
        Assert.Empty(Library.Calls);
    }

    [Fact]
    public void A_read_after_the_bridge_was_destroyed_answers_null_and_makes_none()
    {
        var bridge = Bridge;
        Assert.Equal(ObjectName, bridge.gameObject.name);
        Assert.Same(bridge, KestrovaADS.Instance);
        // Destroys at once and not at the end of the frame, so the very next read already meets a
        // destroyed bridge.
        EngineObject.DestroyImmediate(bridge.gameObject);
        var mark = LogMark;
        // Answering null instead of building a replacement keeps a late read during shutdown from
        // leaving a new object behind.
        Assert.Null(KestrovaADS.Instance);
        Assert.Contains(LinesSince(mark), l => l.Contains("already destroyed on application quit", StringComparison.Ordinal));
        Assert.Empty(EngineObject.FindAll<KestrovaADS>());
        Assert.False(GameObject.Find(ObjectName));
    }

    [Fact]
    public void The_singleton_uses_a_placed_bridge_and_destroys_a_second_one_handed_to_it()
    {
        var placed = new GameObject("Placed").AddComponent<KestrovaADS>();
        var mark = LogMark;
        Assert.Same(placed, KestrovaADS.Instance);
        Assert.Contains("[Singleton] Using instance already created: Placed", LinesSince(mark));
        var second = new GameObject("Second").AddComponent<KestrovaADS>();
        KestrovaADS.Instance = second;
        // The second bridge is only gone after a frame has passed, so the check needs this step.
        Engine.Step();
        Assert.Same(placed, KestrovaADS.Instance);
        Assert.False(second);
    }
}
