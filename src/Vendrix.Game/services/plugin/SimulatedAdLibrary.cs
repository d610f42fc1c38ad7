using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using EngineTime = Vendrix.Engine.Time.Time;

namespace KQPlugin;

/// <summary>
/// A local ad library for the ads demo and develop mode: it answers the bridge's calls with the real replies on
/// the unscaled clock: each platform starts, a unit loads a second after its request, a show replies "shown" at
/// once with a revenue report, a video earns its reward after 5 s and closes after 8 s, an interstitial closes
/// after 2 s. Replies reach the bridge through the main-thread queue. Nothing leaves the machine.
/// </summary>
public sealed class SimulatedAdLibrary : IAdLibrary
{
    public const float StartDelay = 0.3f;
    public const float LoadDelay = 1f;
    public const float ShownDelay = 0.1f;
    public const float RewardAfter = 5f;
    public const float VideoClosesAfter = 8f;
    public const float InterstitialClosesAfter = 2f;
    public const string Network = "SimNetwork";
    public const string Revenue = "0.0125";
    public const string InsertUnit = "sim-insert";
    public const string VideoUnit = "sim-video";

    /// <summary>The plug-in settings while this library is in use: placeholder unit ids, every key empty.</summary>
    public const string SettingsText = "{\"adUnitInsertId\":\"" + InsertUnit + "\",\"adUnitVideoId\":\"" + VideoUnit + "\"}";

    /// <summary>One reply waiting for its time.</summary>
    sealed record Pending(float Due, string Handler, string Text);

    readonly List<Pending> _pending = new();
    readonly List<string> _calls = new();

    public bool IsPresent => true;

    public object? CurrentActivity { get; } = new object();

    /// <summary>The calls received, as "name(arg,arg)".</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>The ad on screen: its type and the unscaled time it closes; null when none.</summary>
    public (KestrovaADS.AdType Type, float ClosesAt)? Showing { get; private set; }

    static float Now => EngineTime.unscaledTime;

    public void CallStatic(string method, params object[] args)
    {
        _calls.Add(method + "(" + string.Join(",", args.Select(a => a is string s ? s : a is bool b ? (b ? "true" : "false") : "activity")) + ")");
        switch (method)
        {
            case "Init" when args.Length >= 2 && args[1] is string json: Start(json); break;
            case "LoadInterstitial" when args.Length >= 2: Later(LoadDelay, "AdCallback", Ad(args, KestrovaADS.AdType.Insert, "10002")); break;
            case "LoadVideo" when args.Length >= 2: Later(LoadDelay, "AdCallback", Ad(args, KestrovaADS.AdType.Video, "10002")); break;
            case "ShowInterstitial" when args.Length >= 2: Show(args, KestrovaADS.AdType.Insert, InterstitialClosesAfter); break;
            case "ShowRewardVideo" when args.Length >= 2: Show(args, KestrovaADS.AdType.Video, VideoClosesAfter); break;
        }
    }

    void Start(string json)
    {
        IReadOnlyList<string> items;
        try
        {
            items = RecordJson.ArrayItems(json);
        }
        catch (JsonParseException)
        {
            return;
        }
        foreach (var item in items)
        foreach (var (name, value) in RecordJson.ObjectMembers(item))
            if (name == "sdk" && Platform(value.Trim('"')) is { } platform)
                Later(StartDelay, "InitCallback", platform + "|10000|simulated");
    }

    /// <summary>The declared name of the platform named in lower case.</summary>
    static string? Platform(string lower)
    {
        foreach (var p in Enum.GetValues<KestrovaADS.AdPlatform>())
            if (p.ToString().ToLowerInvariant() == lower) return p.ToString();
        return null;
    }

    void Show(object[] args, KestrovaADS.AdType type, float closesAfter)
    {
        var unit = (string)args[1];
        Showing = (type, Now + closesAfter);
        Later(ShownDelay, "AdCallback", Ad(args, type, "10004"));
        Later(ShownDelay, "AdRevenueCallback", args[0] + "|" + (int)type + "|" + Revenue + "&ZZ&" + Network + "&" + unit + "&"
            + (type == KestrovaADS.AdType.Video ? "REWARDED" : "INTER") + "&simulated&sim-creative");
        if (type == KestrovaADS.AdType.Video) Later(RewardAfter, "AdCallback", Ad(args, type, "10007"));
        Later(closesAfter, "AdCallback", Ad(args, type, "10005"));
    }

    static string Ad(object[] args, KestrovaADS.AdType type, string code)
        => args[0] + "|" + ((int)type).ToString(CultureInfo.InvariantCulture) + "|" + code + "|" + args[1] + "|" + Network;

    void Later(float seconds, string handler, string text) => _pending.Add(new Pending(Now + seconds, handler, text));

    /// <summary>Hands the replies whose time has come to the main-thread queue, oldest first.</summary>
    public void Update()
    {
        if (Showing is { } showing && Now >= showing.ClosesAt) Showing = null;
        if (_pending.Count == 0) return;
        var now = Now;
        for (var i = 0; i < _pending.Count;)
        {
            var reply = _pending[i];
            if (reply.Due > now)
            {
                i++;
                continue;
            }
            _pending.RemoveAt(i);
            AdLibrary.Reply(reply.Handler, reply.Text);
        }
    }
}
