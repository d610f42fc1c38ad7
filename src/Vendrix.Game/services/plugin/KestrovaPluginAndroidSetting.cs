namespace KQPlugin;

/// <summary>
/// The plug-in settings of the Android build, read from the text resource "KestrovaPluginAndroid"; the fields are
/// its keys. Keys, tokens and ids ship empty and are never logged.
/// </summary>
public class KestrovaPluginAndroidSetting
{
    public string AttributionKey = "";
    public string AdjustToken = "";
    public string GA_AppId = "";
    public string GA_AppSecret = "";
    public string CrashReporterId = "";
    public string gameVersion = "1.0.0";
    public string PackageName = "com.kestrova.vendrix.gp";
    public string SocialAppId = "";
    public string AdNetworkAppId = "";
    public string MediationKey = "";
    public string adUnitInsertId = "";
    public string adUnitVideoId = "";
}
