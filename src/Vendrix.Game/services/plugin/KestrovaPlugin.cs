using KQPlugin;
using Vendrix.Framework;

namespace Vendrix.Services;

/// <summary>
/// The plug-in layer's static entry, minimal form: start-up creates the countdown manager and the ads adapter,
/// and the tick drives the countdowns; the settings, install counters and analytics wrappers come with the
/// plug-in layer.
/// </summary>
public static class KestrovaPlugin
{
    public const string TAG = "KestrovaPlugin";

    /// <summary>Only the ads demo scene sets it; the game's own develop mode is the --develop switch.</summary>
    public static bool DevelopMode;

    public static AdsAdapter? Ads;

    public static void InitPlugins()
    {
        if (CountDownManager.Instance is null) _ = new CountDownManager();
        Ads ??= new AdsAdapter();
    }

    public static void Update() => CountDownManager.Instance?.Update();

    /// <summary>Back to the state before start-up. Tests only.</summary>
    internal static void ResetForTests()
    {
        DevelopMode = false;
        Ads = null;
        CountDownManager.ResetForTests();
    }
}
