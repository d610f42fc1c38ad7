namespace Vendrix.Services;

/// <summary>The analytics hook, least form: it keeps the last player level reported.</summary>
public static class TapDBManager
{
    public static int ReportedLevel;

    public static void SetLevel(int level) => ReportedLevel = level;

    internal static void ResetForTests() => ReportedLevel = 0;
}
