using Vendrix.Data.Links;

namespace Vendrix.Services;

/// <summary>The analytics hook, least form: it keeps the last player level reported; events reach only the in-memory recorder.</summary>
public static class TapDBManager
{
    public static void OnEvent(string name, IReadOnlyDictionary<string, string> properties) => DataAnalytics.OnEvent(name, properties);

    public static int ReportedLevel;

    public static void SetLevel(int level) => ReportedLevel = level;

    internal static void ResetForTests() => ReportedLevel = 0;
}
