namespace KQPlugin;

/// <summary>The plug-in settings of an iOS build: code defaults only, read by nothing.</summary>
public class KestrovaPluginIOSSetting
{
    public string AttributionAppId = "";
    public string AdjustToken = "";
    public string AttributionKey = "";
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
