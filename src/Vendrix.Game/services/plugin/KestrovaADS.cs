/*
 * Collects platforms and units, describes them to the library as JSON at the start, and gates
 * later calls on that start. SetAppId and SetAdvertisementId come first and Init after them,
 * because the JSON is built once, inside Init. Init sets m_plugin, and from then on IsStarted lets
 * Send through. Started does not mean ready: a platform's hasinit is set later by the library's
 * replies, which also move the state of the units. Those replies reach their records through
 * GetSDK and GetUnit.
 */
using System.Text;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;
using Vendrix.Framework;
using Vendrix.Services;

namespace KQPlugin;

/// <summary>
/// The native ad bridge: the registry of ad platforms and their units, the library's start with the JSON of that
/// registry, and every call into the library. Its replies (ad events, revenue) arrive as messages to this object.
/// Nothing is sent while the library is not started; on the desktop it never starts.
/// </summary>
public partial class KestrovaADS : MBSingleton<KestrovaADS>
{
    public const string ObjectName = "KestrovaADS";
    public const string ClickAD = "Track_ClickAD";
    public const string ViewVideoAd = "Track_ViewVideoAd";
    /// <summary>
    /// Platform names joined by '-', first choice first; when present they replace the registered
    /// order in Init.
    /// </summary>
    public const string PriorityKey = "Kestrova_AdsPriority";
    public const string DebugFlag = "AdsDebug";

    /// <summary>
    /// The numbers set the load order in LoadAllAds, and the lower-case names are the keys of the
    /// unit lists in the start JSON, so a rename changes what the library receives.
    /// </summary>
    public enum AdType
    {
        Insert = 0,
        Banner = 1,
        Video = 2,
        Native = 3,
    }

    /// <summary>
    /// A unit starts at None, goes to Requesting, then Loaded or Error, and to Cancel on close.
    /// Shown, clicked and reward messages leave the state alone.
    /// </summary>
    public enum AdState
    {
        None = 0,
        Loaded = 1,
        Click = 2,
        Played = 3,
        Cancel = 4,
        Error = 5,
        Reward = 6,
        Requesting = 7,
    }

    /// <summary>
    /// The names are sent to the library as text: as written in calls, in lower case in the start
    /// JSON. The value none is GetWorkingPlatform's answer for no match.
    /// </summary>
    public enum AdPlatform
    {
        none = 0,
        applovin = 1,
        admob = 2,
        Max = 3,
    }

    /// <summary>One registered platform.</summary>
    public sealed class SdkParameter
    {
        public AdPlatform platform { get; set; }
        public string appid { get; set; } = "";
        public string appkey { get; set; } = "";
        /// <summary>
        /// Set by the library's replies, not by Init; GetWorkingPlatform shows nothing from a
        /// platform without it.
        /// </summary>
        public bool hasinit { get; set; }
    }

    /// <summary>One registered unit of one platform.</summary>
    public sealed class AdParameter
    {
        public AdState state { get; set; }
        public string id { get; set; } = "";
        public AdType type { get; set; }
        /// <summary>
        /// Failed loads since the last success, up to MaxReloads; also the exponent of the retry
        /// delay.
        /// </summary>
        public float errorCount { get; set; }
        /// <summary>
        /// Game time of the last Shown; 0 when the video has not played or has already paid.
        /// </summary>
        public float startPlayTime { get; set; }
        public bool isReward { get; set; }
        /// <summary>
        /// Game time of the planned retry. The timer is given this time, but LoadAd does not check
        /// it.
        /// </summary>
        public float nextRequestTime { get; set; }
        /// <summary>
        /// Stored by Show and taken off by RunCallback, so it belongs to one show at a time.
        /// </summary>
        public Action? callback { get; set; }
        public string netWork { get; set; } = "";
    }

    /// <summary>The units of one type, in registration order.</summary>
    sealed record TypeUnits(AdType Type, List<AdParameter> Units);

    /// <summary>
    /// Priority order. It can differ from m_sdkParameters once Init has replaced it with the saved
    /// priority, so a listed platform may have no parameters and the reverse.
    /// </summary>
    readonly List<AdPlatform> m_sdklist = new();
    /// <summary>
    /// Serves only as the started mark: null until Init passes its checks.
    /// </summary>
    object? m_plugin;
    readonly List<SdkParameter> m_sdkParameters = new();
    readonly List<(AdPlatform Platform, List<TypeUnits> Types)> m_adParameters = new();
    string m_loaclPriority = "";

    public event Action<AdPlatform>? OnInitSuccess;
    public event Action<AdPlatform>? OnInitError;
    public event Action<AdPlatform>? OnInitGdpr;
    public event Action<AdPlatform, AdType, string>? OnLoaded;
    public event Action<AdPlatform, AdType, string>? OnPlayed;
    public event Action<AdPlatform, AdType, string>? OnError;
    public event Action<AdPlatform, AdType, string>? OnCancel;
    public event Action<AdPlatform, AdType, string>? OnClick;
    public event Action<AdPlatform, AdType, string>? OnReward;
#pragma warning disable CS0067 // declared for listeners; the bridge never raises it
    public event Action<AdPlatform, AdType, AdState, string>? OnStateChange;
#pragma warning restore CS0067

    /// <summary>Whether the library was started.</summary>
    public bool IsStarted => m_plugin is not null;

    /// <summary>The platforms in priority order.</summary>
    public IReadOnlyList<AdPlatform> Priority => m_sdklist;

    public string LocalPriority => m_loaclPriority;

    static IAdLibrary Library => AdLibrary.Current;

    /// <summary>Registers a platform; the first registration of a platform keeps its app id and key.</summary>
    public void SetAppId(AdPlatform platform, string appId, string appkey)
    {
        // The two lists are checked separately, so a repeated call adds nothing to either, and a
        // null id or key is stored as empty text.
        if (!m_sdklist.Contains(platform)) m_sdklist.Add(platform);
        if (GetSDK(platform) is null) m_sdkParameters.Add(new SdkParameter { platform = platform, appid = appId ?? "", appkey = appkey ?? "" });
    }

    /// <summary>Registers one unit id under a platform and type; blank and repeated ids change nothing.</summary>
    public void SetAdvertisementId(AdPlatform platform, AdType type, string? id)
    {
        if (string.IsNullOrWhiteSpace(id)) return;
        var types = TypesOf(platform);
        if (types is null)
        {
            types = new List<TypeUnits>();
            m_adParameters.Add((platform, types));
        }
        var units = types.FirstOrDefault(t => t.Type == type)?.Units;
        if (units is null)
        {
            units = new List<AdParameter>();
            types.Add(new TypeUnits(type, units));
        }
        if (units.Any(u => u.id == id)) return;
        units.Add(new AdParameter { id = id, type = type });
    }

    public void Init()
    {
        // On a device without the library nothing is logged and the registry stays as it was.
        if (!Library.IsPresent) return;
        if (IsStarted)
        {
            GameDebug.LogError(ObjectName, "kestrova ads has inited!");
            return;
        }
        m_loaclPriority = Prefs.GetString(PriorityKey, "");
        if (m_loaclPriority.Length > 0)
        {
            // The saved priority replaces the registered order as a whole. Names TryPlatform
            // refuses are dropped, so a text with no usable name leaves the list empty and ends at
            // the warning below.
            m_sdklist.Clear();
            foreach (var piece in m_loaclPriority.Split('-', StringSplitOptions.RemoveEmptyEntries))
                if (AdReply.TryPlatform(piece, out var named)) m_sdklist.Add(named);
        }
        if (m_sdklist.Count == 0)
        {
            Log.Warning("kestrova ads is not open!");
            return;
        }
        // The saved priority can fill the platform list without any SetAppId call, so this needs
        // its own check.
        if (m_sdkParameters.Count == 0)
        {
            Log.Error("kestrova ads need set appid please call KestrovaADS.Instance.SetAppId");
            return;
        }
        if (m_adParameters.Count == 0)
        {
            Log.Error("kestrova ads need set advertisement id please call KestrovaADS.Instance.SetAdvertisementId");
            return;
        }
        GameDebug.Log(ObjectName, "sdk count " + m_sdklist.Count);
        var json = BuildInitJson();
        var activity = Library.CurrentActivity;
        if (activity is null)
        {
            Log.Error("KestrovaAds Init Error! currentActivity = null");
            return;
        }
        // Must come before the next two calls, which Send would skip while the library counts as
        // not started. It comes after the activity check, so a start that failed there can be
        // tried again.
        m_plugin = AdLibrary.ClassName;
        SetRunOnUiThread(false);
        if (KestrovaPlugin.DevelopMode) SetDebug(true);
        // Returns before any platform is ready; the outcome arrives per platform in InitCallback.
        Library.CallStatic("Init", activity, json);
    }

    /// <summary>The registry as the library's start expects it; queues each included platform's start event.</summary>
    string BuildInitJson()
    {
        // For applovin with the video units v1 and v2 the object holds "sdk":"applovin" and ends
        // with "video":["v1","v2"]. If each platform is skipped the result is [].
        var sb = new StringBuilder("[");
        var debug = CloudFlag.Instance.GetStringFlag(DebugFlag) ?? "";
        foreach (var platform in m_sdklist)
        {
            var sdk = GetSDK(platform);
            var types = TypesOf(platform);
            // A platform without an app id record or without units is left out and gets no start
            // event.
            if (sdk is null || types is null) continue;
            // Length 1 means only the opening bracket is there. Going by length keeps the commas
            // right when earlier platforms were skipped.
            if (sb.Length > 1) sb.Append(',');
            sb.Append('{');
            Member(sb, "appid", sdk.appid).Append(',');
            Member(sb, "appkey", sdk.appkey).Append(',');
            Member(sb, "sdk", platform.ToString().ToLowerInvariant()).Append(',');
            Member(sb, "debug", debug).Append(',');
            // No comma after this member: each unit list below brings its own in front, so a
            // platform's object never ends in one.
            Member(sb, "deviceId", KestrovaPlugin.GetDeviceId());
            foreach (var t in types)
            {
                sb.Append(",\"").Append(t.Type.ToString().ToLowerInvariant()).Append("\":[");
                for (var i = 0; i < t.Units.Count; i++)
                {
                    if (i > 0) sb.Append(',');
                    Quoted(sb, t.Units[i].id);
                }
                sb.Append(']');
            }
            sb.Append('}');
            KestrovaPlugin.GA?.LogEvent("KestrovaNewAds:" + platform + ":InitStart");
        }
        return sb.Append(']').ToString();
    }

    /// <summary>
    /// Returns the builder so that the caller decides whether a comma follows.
    /// </summary>
    static StringBuilder Member(StringBuilder sb, string key, string value)
    {
        Quoted(sb, key).Append(':');
        return Quoted(sb, value);
    }

    static StringBuilder Quoted(StringBuilder sb, string value)
    {
        sb.Append('"');
        foreach (var c in value)
        {
            if (c == '"' || c == '\\') sb.Append('\\').Append(c);
            else if (c < ' ') sb.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
        return sb.Append('"');
    }

    public void SendAcceptGdpr() => Send("AcceptGdpr");

    public bool HasInited(AdPlatform platform) => GetSDK(platform)?.hasinit == true;

    public void onPause() => Send("onPause");

    public void onResume() => Send("onResume");

    /// <summary>
    /// The name travels as text, so its spelling has to match the library's method; the same holds
    /// for the other calls through Send.
    /// </summary>
    public void onDestory() => Send("onDestory");

    void SetRunOnUiThread(bool flag) => Send("SetRunOnUiThread", flag);

    void SetDebug(bool flag) => Send("SetDebug", flag);

    /// <summary>One call into the library; skipped while it is not started.</summary>
    void Send(string method, params object[] args)
    {
        if (IsStarted) Library.CallStatic(method, args);
    }

    SdkParameter? GetSDK(AdPlatform platform) => m_sdkParameters.FirstOrDefault(s => s.platform == platform);

    /// <summary>
    /// Hands out the stored list itself, not a copy, and SetAdvertisementId relies on that when it
    /// adds a type to it.
    /// </summary>
    List<TypeUnits>? TypesOf(AdPlatform platform)
    {
        foreach (var (p, types) in m_adParameters)
            if (p == platform) return types;
        return null;
    }

    /// <summary>The unit registered under that platform and type; null when it is not.</summary>
    public AdParameter? GetUnit(AdPlatform platform, AdType type, string id)
        => TypesOf(platform)?.FirstOrDefault(t => t.Type == type)?.Units.FirstOrDefault(u => u.id == id);
}
