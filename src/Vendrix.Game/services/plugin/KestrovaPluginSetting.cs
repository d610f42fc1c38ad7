using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;

namespace KQPlugin;

/// <summary>
/// The plug-in settings. <see cref="Load"/> reads "KestrovaPluginAndroid"; a missing or unreadable text keeps the
/// defaults with one error line, and start-up goes on.
/// </summary>
public static class KestrovaPluginSetting
{
    public const string ResPath = "KestrovaPluginAndroid";

    public static KestrovaPluginAndroidSetting Android = new();
    public static KestrovaPluginIOSSetting IOS = new();
    public static KestrovaAndroidKeyStore AndroidKeyStore = new();

    /// <summary>Where the settings text comes from; null when there is none. Tests hand their own text.</summary>
    internal static Func<string?> ReadText = ReadResource;

    static string? ReadResource() => Resources.Load<TextAsset>(ResPath)?.text;

    public static void Load()
    {
        var text = AdLibrary.Current is SimulatedAdLibrary ? SimulatedAdLibrary.SettingsText : ReadText();
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error("plug-in settings \"" + ResPath + "\" missing; the defaults are used");
            Android = new KestrovaPluginAndroidSetting();
            return;
        }
        try
        {
            Android = RecordJson.FromJson<KestrovaPluginAndroidSetting>(text) ?? new KestrovaPluginAndroidSetting();
        }
        catch (JsonParseException e)
        {
            // The message may quote the text, which may hold keys: name the resource only.
            Log.Error("plug-in settings \"" + ResPath + "\" unreadable (" + e.GetType().Name + "); the defaults are used");
            Android = new KestrovaPluginAndroidSetting();
        }
    }

    public static string GetAdjustToken() => Android.AdjustToken;
    public static string GetGA_AppId() => Android.GA_AppId;
    public static string GetGA_Secret() => Android.GA_AppSecret;
    public static string GetGameVersion() => Android.gameVersion;
    public static string GetPackageName() => Android.PackageName;
    public static string GetCrashReporterId() => Android.CrashReporterId;
    public static string GetSocialAppId() => Android.SocialAppId;
    public static string GetAdNetworkAppId() => Android.AdNetworkAppId;

    internal static void ResetForTests()
    {
        Android = new KestrovaPluginAndroidSetting();
        IOS = new KestrovaPluginIOSSetting();
        AndroidKeyStore = new KestrovaAndroidKeyStore();
        ReadText = ReadResource;
    }
}
