namespace Vendrix.Services;

/// <summary>
/// The outside services the plug-in layer talks to, one per kind. On the desktop each is a local stand-in that
/// keeps what it receives in the data folder; a test may put its own in their place.
/// </summary>
public static class PluginServices
{
    public const string AttributionName = "attribution";
    public const string AdjustName = "attribution-2";

    static PluginServices() => UseLocal();

    public static IAnalyticsService Analytics { get; set; } = null!;
    public static IGameAnalyticsService GameAnalytics { get; set; } = null!;
    public static IAttributionService Attribution { get; set; } = null!;
    public static IAttributionService Adjust { get; set; } = null!;
    public static ISocialService Social { get; set; } = null!;
    public static ICrashReporterService Crash { get; set; } = null!;

    internal static void ResetForTests() => UseLocal();

    /// <summary>The local stand-ins, fresh.</summary>
    public static void UseLocal()
    {
        Analytics = new LocalAnalyticsService();
        GameAnalytics = new LocalGameAnalyticsService();
        Attribution = new LocalAttributionService(AttributionName);
        Adjust = new LocalAttributionService(AdjustName);
        Social = new LocalSocialService();
        Crash = new CrashReporter();
    }
}
