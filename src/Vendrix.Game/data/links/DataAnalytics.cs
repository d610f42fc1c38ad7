namespace Vendrix.Data.Links;

/// <summary>The analytics hooks the records call; the services layer points these at its reporters.</summary>
public static class DataAnalytics
{
    /// <summary>An analytics event with its Chinese property names.</summary>
    public static Action<string, IReadOnlyDictionary<string, string>> OnEvent = (_, _) => { };

    /// <summary>A report by type name ("Pass_Level", "Equip_Epic_Count", ...) with its value.</summary>
    public static Action<string, string> Report = (_, _) => { };

    internal static void ResetForTests()
    {
        OnEvent = (_, _) => { };
        Report = (_, _) => { };
    }
}
