using Vendrix.Engine.Platform;

namespace Vendrix.Data.Links;

/// <summary>The device facts a new profile takes: its id and the system language.</summary>
public static class DataDevice
{
    /// <summary>The install's unique id; never empty, or every start would make a new profile.</summary>
    public static Func<string> UniqueId = () => DeviceInfo.installId;

    /// <summary>The system language as the game names it: "Chinese", "Chinese2" or "English".</summary>
    public static Func<string> Language = () => GameLanguageOf(DeviceInfo.systemLanguage);

    /// <summary>Chinese and simplified Chinese give "Chinese", traditional Chinese "Chinese2", anything else "English".</summary>
    public static string GameLanguageOf(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => "Chinese",
        SystemLanguage.ChineseTraditional => "Chinese2",
        _ => "English",
    };

    internal static void ResetForTests()
    {
        UniqueId = () => DeviceInfo.installId;
        Language = () => GameLanguageOf(DeviceInfo.systemLanguage);
    }
}
