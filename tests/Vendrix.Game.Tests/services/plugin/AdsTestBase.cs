using KQPlugin;
using Vendrix.Engine.Core;
using Vendrix.Services;

namespace Vendrix.Game.Tests.Services.Plugin;

/// <summary>
/// The plug-in fixture with a scripted ad library, recorded outside services, the wrappers made, the plug-in
/// layer's develop mode on (so the bridge's logs are written) and a bridge to talk to.
/// </summary>
public abstract class AdsTestBase : PluginTestBase
{
    protected const string Insert = "ins-1";
    protected const string Video = "vid-1";

    protected readonly RecordingServices Services;
    protected readonly ScriptedAdLibrary Library = new();

    protected AdsTestBase()
    {
        Services = new RecordingServices().Install();
        AdLibrary.Current = Library;
        KestrovaPlugin.DevelopMode = true;
        KestrovaPlugin.GA = new GA();
        KestrovaPlugin.Analytics = new FireBaseDimension();
    }

    protected static KestrovaADS Bridge => KestrovaADS.Instance!;

    /// <summary>applovin with one interstitial and one video unit, started: the library's calls so far are forgotten.</summary>
    protected KestrovaADS Started(params KestrovaADS.AdPlatform[] platforms)
    {
        if (platforms.Length == 0) platforms = new[] { KestrovaADS.AdPlatform.applovin };
        foreach (var p in platforms)
        {
            Bridge.SetAppId(p, "", "");
            Bridge.SetAdvertisementId(p, KestrovaADS.AdType.Insert, Insert);
            Bridge.SetAdvertisementId(p, KestrovaADS.AdType.Video, Video);
        }
        Bridge.Init();
        Library.Calls.Clear();
        return Bridge;
    }

    protected static void Reply(string handler, string text) => AdLibrary.Deliver(handler, text);

    protected static void Ad(string text) => Reply("AdCallback", text);

    protected static void InitReply(string text) => Reply("InitCallback", text);

    /// <summary>The platform started and both its units loaded, a second into the game (a show at time 0 counts as none).</summary>
    protected void Loaded(string platform = "applovin")
    {
        if (Vendrix.Engine.Time.Time.time < 1f) Run(1f);
        InitReply(platform + "|10000|x");
        Ad(platform + "|0|10002|" + Insert + "|net");
        Ad(platform + "|2|10002|" + Video + "|net");
    }

    protected static List<string> DesignEvents => KestrovaPlugin.GA!.QueuedKeys.ToList();

    protected static KestrovaADS.AdParameter Unit(KestrovaADS.AdType type, string id, KestrovaADS.AdPlatform p = KestrovaADS.AdPlatform.applovin)
        => Bridge.GetUnit(p, type, id)!;

    protected static int LogMark => Log.Captured.Count;

    protected static List<string> LinesSince(int mark) => Log.Captured.Skip(mark).Select(l => l.Text).ToList();

    protected static List<string> ErrorsSince(int mark)
        => Log.Captured.Skip(mark).Where(l => l.Level >= LogLevel.Error).Select(l => l.Text).ToList();
}
