namespace Vendrix.Data.Links;

/// <summary>
/// The analytics hooks the records call; the services layer points these at its reporters. Until then they are
/// <see cref="LinkSlot"/> stand-ins: nothing is reported, and the log says so once.
/// </summary>
public static class DataAnalytics
{
    /// <summary>An analytics event with its Chinese property names.</summary>
    public static Action<string, IReadOnlyDictionary<string, string>> OnEvent = null!;

    /// <summary>A report by type name ("Pass_Level", "Equip_Epic_Count", ...) with its value.</summary>
    public static Action<string, string> Report = null!;

    static DataAnalytics() => SetDefaults();

    static void SetDefaults()
    {
        OnEvent = LinkSlot.Unwired<string, IReadOnlyDictionary<string, string>>("DataAnalytics.OnEvent");
        Report = LinkSlot.Unwired<string, string>("DataAnalytics.Report");
    }

    internal static void ResetForTests() => SetDefaults();
}
