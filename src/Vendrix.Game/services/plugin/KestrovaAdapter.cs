using Vendrix.Framework;

namespace KQPlugin;

/// <summary>
/// The ads adapter over the native bridge: registers the configured platform and the rules' unit ids, starts the
/// bridge, and forwards shows, loads and loaded checks to it. Each <see cref="Init"/> adds one consent listener.
/// </summary>
public class KestrovaAdapter : AdsAdapter
{
    public const string Tag = "KestrovaAdapter";

    public bool needPopGdpr;

    static KestrovaADS? Bridge => KestrovaADS.Instance;

    public override void Init(Action? callback)
    {
        base.Init(null);
        GameDebug.Log(Tag, "Kestrova Ads Start Init");
        var bridge = Bridge;
        if (!bridge) return;
        var platform = Setting.AdsPlatform;
        bridge!.SetAppId(platform.platform, platform.appId, platform.appKey);
        foreach (var unit in Setting.logicUnits)
        {
            if (unit is null) continue;
            if (unit.type is KestrovaADS.AdType.Insert or KestrovaADS.AdType.Video)
                bridge.SetAdvertisementId(platform.platform, unit.type, unit.GetAdUnitId());
        }
        bridge.Init();
        bridge.OnInitGdpr += OnInitGdpr;
    }

    void OnInitGdpr(KestrovaADS.AdPlatform platform) => GameDebug.Log(Tag, "KestrovaAds OnInitGdpr:PopGdprWindow");

    public override void ShowVideo(string id, Action? callBack) => WithBridge(b => b.ShowVideoAd(id, callBack, false));

    public override void ShowInsert(string adUnitId, Action? callback) => WithBridge(b => b.ShowInterstitialAd(adUnitId, callback));

    public override void ShowBanner(string bannerId)
    {
    }

    public override void HideBanner() => WithBridge(b => b.HideBannerAd());

    public override void PingAD()
    {
    }

    public override void SendAcceptGdpr() => WithBridge(b => b.SendAcceptGdpr());

    public override bool IsVedioLoaded(string adunitId)
        => !string.IsNullOrWhiteSpace(adunitId) && Loaded(KestrovaADS.AdType.Video, adunitId);

    public override bool IsInsertLoaded(string adunitId)
        => !string.IsNullOrWhiteSpace(adunitId) && Loaded(KestrovaADS.AdType.Insert, adunitId);

    public override void LoadAds() => WithBridge(b => b.LoadAllAds(Setting.AdsPlatform.platform));

    static bool Loaded(KestrovaADS.AdType type, string id)
    {
        var bridge = Bridge;
        return bridge && bridge!.FindState(type, KestrovaADS.AdState.Loaded, id);
    }

    /// <summary>Runs <paramref name="call"/> on the live bridge; nothing once it is gone.</summary>
    static void WithBridge(Action<KestrovaADS> call)
    {
        var bridge = Bridge;
        if (bridge) call(bridge!);
    }
}
