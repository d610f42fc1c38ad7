namespace Vendrix.Services;

/// <summary>
/// The analytics hook, least form: it keeps the last player level reported and passes events to a recorder the
/// desktop reporter (or a test) sets.
/// </summary>
public static class TapDBManager
{
    public static int ReportedLevel;

    /// <summary>Where events go; nothing by default.</summary>
    public static Action<string, IReadOnlyDictionary<string, string>>? Recorder;

    public static void SetLevel(int level) => ReportedLevel = level;

    public static void OnEvent(string name, IReadOnlyDictionary<string, string> properties)
    {
        var recorder = Recorder;
        if (recorder != null) recorder(name, properties);
    }

    internal static void ResetForTests()
    {
        ReportedLevel = 0;
        Recorder = null;
    }
}
