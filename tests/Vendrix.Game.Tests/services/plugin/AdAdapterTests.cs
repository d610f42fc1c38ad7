/*
 * Runs the ads plugin through its adapter, from settings text to the calls that reach the ad
 * library. Boot supplies the settings and placement rules, creates the plugins and initialises the
 * adapter; the tests then feed library replies and read the adapter's answers, the recorded calls
 * or the log. Both texts must be in place before InitPlugins and Init run. Library, the reply
 * helpers and the log marks come from AdsTestBase.
 */
using KQPlugin;
using Vendrix.Engine.Core;
using Vendrix.Services;
using static KQPlugin.KestrovaADS;

namespace Vendrix.Game.Tests.Services.Plugin;

public sealed class AdAdapterTests : AdsTestBase
{
    /// <summary>
    /// Points A, B and F share type 0, so a start that registered a unit for each point instead of
    /// each kind would send the insert id three times.
    /// </summary>
    const string Rules = "{\"logicUnits\":[{\"type\":0,\"logicPoint\":\"A\"},{\"type\":0,\"logicPoint\":\"B\"},{\"type\":1,\"logicPoint\":\"C\"},"
                         + "{\"type\":2,\"logicPoint\":\"D\"},{\"type\":3,\"logicPoint\":\"E\"},{\"type\":0,\"logicPoint\":\"F\"}]}";

    void Boot(string settings)
    {
        UseSettings(settings);
        AdsPlaySetting.ReadText = () => Rules;
        KestrovaPlugin.InitPlugins();
        KestrovaPlugin.Ads!.Init(null);
    }

    [Fact]
    public void Start_up_registers_one_unit_per_kind_and_starts_the_bridge_over_applovin()
    {
        Boot("{\"adUnitInsertId\":\"ins\",\"adUnitVideoId\":\"vid\"}");
        var ads = Assert.IsType<KestrovaAdapter>(KestrovaPlugin.Ads);
        Assert.True(ads.HasInit);
        Assert.Equal(AdPlatform.applovin, ads.Setting.AdsPlatform.platform);
        Assert.EndsWith(",\"insert\":[\"ins\"],\"video\":[\"vid\"]}]", Library.InitJson);
        Assert.StartsWith("[{\"appid\":\"\",\"appkey\":\"\",\"sdk\":\"applovin\"", Library.InitJson);
        Assert.False(ads.IsInsertLoaded("ins"));
        // The init reply alone loads nothing; only the loaded reply for the unit makes
        // IsInsertLoaded true. Blank ids answer false.
        InitReply("applovin|10000|x");
        Ad("applovin|0|10002|ins|n");
        Assert.True(ads.IsInsertLoaded("ins"));
        Assert.False(ads.IsInsertLoaded(" "));
        Assert.False(ads.IsVedioLoaded(""));
        var calls = Library.Calls.Count;
        // One unit is loaded and the other was already requested on the init reply, so LoadAds has
        // nothing to send.
        ads.LoadAds();
        Assert.Equal(calls, Library.Calls.Count);
    }

    [Fact]
    public void Every_start_adds_one_consent_listener_and_a_second_start_sends_nothing()
    {
        Boot("{\"adUnitInsertId\":\"ins\",\"adUnitVideoId\":\"vid\"}");
        // The bridge refuses a second start, but the adapter still subscribes again, so one
        // consent request is logged twice.
        KestrovaPlugin.Ads!.Init(null);
        Assert.Single(Library.Calls, c => c.StartsWith("Init(", StringComparison.Ordinal));
        var mark = LogMark;
        InitReply("applovin|9999|x");
        Assert.Equal(2, LinesSince(mark).Count(l => l.EndsWith("KestrovaAds OnInitGdpr:PopGdprWindow", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_unit_ids_the_bridge_stops_for_want_of_units()
    {
        var mark = LogMark;
        Boot("{}");
        Assert.Empty(Library.Calls);
        Assert.Contains("kestrova ads need set advertisement id please call KestrovaADS.Instance.SetAdvertisementId", LinesSince(mark));
    }

    [Fact]
    public void On_the_desktop_start_up_sends_nothing_and_nothing_is_loaded()
    {
        // Takes the fake library away before the start, which leaves the adapter with no platform
        // to talk to.
        AdLibrary.ResetForTests();
        Boot("{\"adUnitInsertId\":\"ins\",\"adUnitVideoId\":\"vid\"}");
        // Gives any delayed start 30 s to happen before its absence is checked.
        Run(30f);
        var ads = KestrovaPlugin.Ads!;
        Assert.False(Bridge.IsStarted);
        Assert.False(ads.IsVedioLoaded("vid"));
        Assert.Equal(ShowResult.AdsNotFill, ads.Setting.GetState("D"));
        var runs = 0;
        Assert.False(ads.ShowAds("D", () => runs++));
        Assert.Equal(0, runs);
    }

    [Fact]
    public void The_key_store_stays_empty_and_is_never_logged()
    {
        var store = KestrovaPluginSetting.AndroidKeyStore;
        Assert.Equal(new[] { "", "", "", "" }, new[] { store.KeyStore, store.KeyStorePwd, store.KeyAlias, store.KeyAliasPwd });
        Assert.Equal(nameof(KestrovaAndroidKeyStore), store.ToString());
        // Both extra settings share a marker word, so one search of the log and one of the start
        // JSON cover the two values.
        Boot("{\"adUnitInsertId\":\"ins\",\"adUnitVideoId\":\"vid\",\"AttributionKey\":\"SECRET-KEY\",\"GA_AppSecret\":\"SECRET-2\"}");
        Assert.DoesNotContain(Log.Captured, l => l.Text.Contains("SECRET", StringComparison.Ordinal));
        Assert.DoesNotContain("SECRET", Library.InitJson);
    }
}
