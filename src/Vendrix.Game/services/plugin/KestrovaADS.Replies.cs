/*
 * Turns the library's text replies into unit state, analytics events and listener calls, and sends
 * the load, show and hide calls. InitCallback marks a platform started and loads its units;
 * AdCallback finds the unit a message names and hands it to the step for its code. A unit goes
 * from LoadAd to Loaded, is picked by Show, and is requested again in Closed, so the cycle keeps
 * itself going. The steps share the unit's AdParameter: Show stores the callback there, Shown the
 * start time, and Closed reads both to decide whether a video has paid.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Framework;
using Vendrix.Services;
using EngineTime = Vendrix.Engine.Time.Time;

namespace KQPlugin;

/// <summary>The working half of the bridge: the library's replies, the unit states, loads and shows.</summary>
public partial class KestrovaADS
{
    /// <summary>
    /// Its presence alone counts as stored consent; the value is not read here.
    /// </summary>
    public const string GdprKey = "AdsGdpr";
    /// <summary>
    /// Retries after failed loads, waiting 4, 16, 64, 256 and 1024 seconds; a successful load
    /// starts the count again.
    /// </summary>
    public const int MaxReloads = 5;
    /// <summary>
    /// Seconds between the shown and closed messages after which a video pays even without a reward
    /// message.
    /// </summary>
    public const float VideoPayAfter = 15f;

    /// <summary>
    /// The event is dropped while there is no GA.
    /// </summary>
    static void Design(string eventName) => KestrovaPlugin.GA?.LogEvent(eventName);

    static void Attribution(string eventName) => PluginServices.Attribution.LogEvent(eventName, Array.Empty<EventParameter>());

    void InitCallback(string text)
    {
        Log.Info(text ?? "");
        if (!AdReply.TryInit(text, out var p, out var code)) return;
        var sdk = GetSDK(p);
        if (sdk is null)
        {
            AdReply.Refuse("init", text!, "names a platform not registered");
            return;
        }
        switch (code)
        {
            case "10000":
                // Set before the loads and the listeners, so a listener that asks HasInited
                // already gets true.
                sdk.hasinit = true;
                Design("KestrovaNewAds:" + p + ":InitSuccess");
                GameDebug.Log(ObjectName, p + " init success try load ads!");
                LoadAllAds(p);
                OnInitSuccess?.Invoke(p);
                break;
            case "10001":
                // Bars the platform from shows, through GetWorkingPlatform, but not from loads; a
                // later loaded message sets the flag again.
                sdk.hasinit = false;
                GameDebug.Log(ObjectName, p + " init failed!");
                OnInitError?.Invoke(p);
                break;
            case "9999":
                sdk.hasinit = true;
                GameDebug.Log(ObjectName, "KestrovaAds " + p + " init gdpr!");
                // Stored consent is passed on at once, otherwise the listeners get the event.
                // Unlike 10000, this code starts no loads.
                if (Prefs.HasKey(GdprKey)) SendAcceptGdpr();
                else OnInitGdpr?.Invoke(p);
                break;
        }
    }

    void AdCallback(string text)
    {
        GameDebug.Log(ObjectName, text);
        Log.Info(text ?? "");
        if (!AdReply.TryAd(text, out var p, out var type, out var code, out var id, out var network)) return;
        // A missing id or network is only logged. An empty network leaves an empty part in the
        // event name, as in AdsNetwork:admob::Loaded_Video; an id that matches no unit stops at
        // the null check below.
        if (id.Length == 0) GameDebug.Log(ObjectName, "sdk " + p + " 的" + type + " 消息没有传递回调id!");
        if (network.Length == 0) GameDebug.Log(ObjectName, "sdk " + p + " 的" + type + " 消息没有传递network!");
        var unit = GetUnit(p, type, id);
        if (unit is null)
        {
            GameDebug.LogError("ADS", "the ads parameter is error! sdk:" + p + " adtype:" + type + " unitid:" + id);
            return;
        }
        switch (code)
        {
            case "10002": Loaded(p, unit, network); break;
            case "10006": LoadFailed(p, unit); break;
            case "10003": Clicked(p, unit, network); break;
            case "10004": Shown(p, unit, network); break;
            case "10007":
                GameDebug.Log(ObjectName, p + " " + unit.type + " rewarded!");
                // The reward message only marks the unit, and the callback waits for Closed.
                // Listeners run before the mark is set.
                OnReward?.Invoke(p, unit.type, unit.id);
                unit.isReward = true;
                break;
            case "10005": Closed(p, unit, network); break;
        }
    }

    void Loaded(AdPlatform p, AdParameter unit, string network)
    {
        // Units may be registered under a platform that never was: there is no started flag to set then.
        if (GetSDK(p) is { } sdk) sdk.hasinit = true;
        // A repeated loaded message stops here, so OnLoaded comes once per load. Shown leaves the
        // state alone, so a playing unit still counts as Loaded until Closed.
        if (unit.state == AdState.Loaded) return;
        Design("AdsNetwork:" + p + ":" + network + ":Loaded_" + unit.type);
        unit.state = AdState.Loaded;
        GameDebug.Log(ObjectName, p + " " + unit.type + " loaded! " + unit.id);
        unit.errorCount = 0;
        unit.netWork = network;
        OnLoaded?.Invoke(p, unit.type, unit.id);
    }

    void LoadFailed(AdPlatform p, AdParameter unit)
    {
        unit.state = AdState.Error;
        Design("KestrovaNewAds:" + p + ":Error_" + unit.type);
        GameDebug.Log(ObjectName, p + " " + unit.type + " error!" + unit.id);
        // With the count at 5 the unit stays in Error, with no timer and no OnError. LoadAllAds
        // can still request it, but a new failure ends here again until a load succeeds.
        if (unit.errorCount >= MaxReloads) return;
        unit.errorCount += 1;
        // The count was raised just above: the first failure waits 4^1 = 4 seconds, the third 4^3
        // = 64.
        unit.nextRequestTime = EngineTime.time + MathF.Pow(4f, unit.errorCount);
        OnError?.Invoke(p, unit.type, unit.id);
        var type = unit.type;
        var id = unit.id;
        // The timer keeps the type and id, and LoadAd looks the unit up again, so the retry does
        // nothing if the unit was loaded or requested meanwhile.
        AdsAdapter.AddTimerAction(new AdsAdapter.AdsTimeAction { execTime = unit.nextRequestTime, action = () => LoadAd(p, type, id) });
    }

    void Clicked(AdPlatform p, AdParameter unit, string network)
    {
        Design("KestrovaNewAds:" + p + ":Clicked_" + unit.type);
        Design("AdsNetwork:" + p + ":" + network + ":Clicked_" + unit.type);
        Attribution("af_ad_click");
        GameDebug.Log(ObjectName, p + " " + unit.type + " clicked!");
        OnClick?.Invoke(p, unit.type, unit.id);
        // Written on the first video click only. OnClick has already run, so its listeners still
        // read the old value.
        if (unit.type == AdType.Video && Prefs.GetInt(ClickAD, 0) == 0) Prefs.SetInt(ClickAD, 1);
    }

    void Shown(AdPlatform p, AdParameter unit, string network)
    {
        Design("KestrovaNewAds:" + p + ":Played_" + unit.type);
        Design("AdsNetwork:" + p + ":" + network + ":Played_" + unit.type);
        if (unit.type == AdType.Video) Attribution("af_ad_view");
        GameDebug.Log(ObjectName, p + " " + unit.type + " played!" + unit.id);
        // Starts the clock for VideoPayAfter. The reward mark is cleared with it, so a reward
        // message counts only when it follows this one.
        unit.startPlayTime = EngineTime.time;
        unit.isReward = false;
        OnPlayed?.Invoke(p, unit.type, unit.id);
    }

    void Closed(AdPlatform p, AdParameter unit, string network)
    {
        // An interstitial runs its callback however long it was open. A video needs a start time,
        // a callback and either 15 seconds or a reward: shown at 100 and closed at 112 it pays
        // only if rewarded, closed at 115 it pays regardless.
        if (unit.type == AdType.Insert) RunCallback(unit);
        else if (unit.type == AdType.Video && unit.startPlayTime > 0f && unit.callback is not null
                 && (EngineTime.time - unit.startPlayTime >= VideoPayAfter || unit.isReward))
        {
            GameDebug.Log(ObjectName, p + " " + unit.type + " cancel!" + unit.id + " send reward!");
            // Without a start time a repeated closed message cannot pay again before the next
            // Shown.
            unit.startPlayTime = 0f;
            unit.isReward = false;
            RunCallback(unit);
            Design("AdsNetwork:" + p + ":" + network + ":Reward_" + unit.type);
            Design("KestrovaNewAds:" + p + ":Reward_" + unit.type);
        }
        GameDebug.Log(ObjectName, p + " " + unit.type + " cancel!" + unit.id);
        // Must come before LoadAd, which skips a unit still marked Loaded.
        unit.state = AdState.Cancel;
        Design("KestrovaNewAds:" + p + ":Cancel_" + unit.type);
        OnCancel?.Invoke(p, unit.type, unit.id);
        LoadAd(p, unit.type, unit.id);
    }

    static void RunCallback(AdParameter unit)
    {
        // Taken off the unit before it runs, so it runs once, and a new callback stored by a show
        // started inside it is not wiped.
        var callback = unit.callback;
        unit.callback = null;
        callback?.Invoke();
    }

    /// <summary>Requests every unit of the platform: interstitials, banners, videos, natives, each in registration order.</summary>
    public void LoadAllAds(AdPlatform platform)
    {
        var types = TypesOf(platform);
        if (types is null) return;
        // The enum's numbers give the type order. The copy of the units lets one be added to the
        // same list during the loop.
        foreach (var type in Enum.GetValues<AdType>())
        foreach (var t in types)
            if (t.Type == type)
                foreach (var unit in t.Units.ToArray())
                    LoadAd(platform, type, unit.id);
    }

    void LoadAd(AdPlatform platform, AdType type, string id)
    {
        // The platform must be registered and the library started, but hasinit is not asked.
        if (GetSDK(platform) is null || !IsStarted) return;
        var unit = GetUnit(platform, type, id);
        if (unit is null || unit.state is AdState.Loaded or AdState.Requesting) return;
        // Set before the call, so further requests are skipped until a loaded, failed or closed
        // message moves the state on.
        unit.state = AdState.Requesting;
        var name = platform.ToString();
        // Banner and native calls name just the platform, so several units of such a type send the
        // same call several times.
        switch (type)
        {
            case AdType.Insert: Library.CallStatic("LoadInterstitial", name, id); break;
            case AdType.Banner: Library.CallStatic("LoadBanner", name); break;
            case AdType.Video: Library.CallStatic("LoadVideo", name, id); break;
            case AdType.Native: Library.CallStatic("LoadNative", name); break;
        }
    }

    /// <summary>The first started platform in priority order holding the unit loaded; none when there is no such.</summary>
    AdPlatform GetWorkingPlatform(AdType type, string id)
    {
        if (!m_sdkParameters.Any(s => s.hasinit)) return AdPlatform.none;
        // With applovin before admob and the unit loaded only on admob, applovin is passed over
        // and admob is the answer.
        foreach (var platform in m_sdklist)
        {
            if (GetSDK(platform) is not { hasinit: true }) continue;
            if (GetUnit(platform, type, id) is not { state: AdState.Loaded }) continue;
            GameDebug.Log(ObjectName, platform + "-" + type);
            return platform;
        }
        return AdPlatform.none;
    }

    /// <summary>Whether a listed platform holds the unit in that state; the started flag is not asked.</summary>
    public bool FindState(AdType type, AdState state, string id)
        => m_sdklist.Any(p => GetUnit(p, type, id) is { } unit && unit.state == state);

    public void ShowInterstitialAd(string? insertId, Action? callback) => Show(AdType.Insert, insertId, callback, "InterstitialAd",
        " InterstitialAd 找不到已加载的插屏!", "ShowInterstitial");

    /// <summary>Shows a loaded video; the callback runs when it closes having earned its reward. The last flag is not used.</summary>
    public void ShowVideoAd(string? videoId, Action? callback, bool downloadAndWatch) => Show(AdType.Video, videoId, callback, "Video",
        " Video 找不到已加载的视频!", "ShowRewardVideo");

    /// <summary>With nothing loaded the callback is dropped and never runs.</summary>
    void Show(AdType type, string? id, Action? callback, string what, string missing, string call)
    {
        // Leaves without storing or running the callback.
        if (!IsStarted || string.IsNullOrWhiteSpace(id)) return;
        var platform = GetWorkingPlatform(type, id);
        GameDebug.Log(ObjectName, "show " + platform + " " + what);
        if (platform == AdPlatform.none)
        {
            GameDebug.Log(ObjectName, "广告日志:" + "none" + missing);
            return;
        }
        // Stored before the call, since the closed message looks for it on the unit. A second show
        // of the same unit before the close replaces it, and the first callback is lost.
        GetUnit(platform, type, id)!.callback = callback;
        Library.CallStatic(call, platform.ToString(), id);
    }

    public void ShowNativeAd()
    {
        if (!IsStarted) return;
        var platform = GetWorkingPlatform(AdType.Native, "");
        GameDebug.Log(ObjectName, "show " + platform + " Native");
        if (platform != AdPlatform.none) Library.CallStatic("ShowNative", platform.ToString());
    }

    public void ShowBannerAd(string bannerId)
    {
    }

    public void HideBannerAd() => HideAll("HideBanner");

    public void HideNativeAd() => HideAll("HideNative");

    void HideAll(string call)
    {
        if (!IsStarted) return;
        // Goes by registration, so platforms the saved priority left out are called too, whether
        // or not they reported success.
        foreach (var sdk in m_sdkParameters) Library.CallStatic(call, sdk.platform.ToString());
    }
}
