using System.Globalization;

namespace Vendrix.Data.Links;

/// <summary>The device facts a new profile takes: its id and the system language.</summary>
public static class DataDevice
{
    /// <summary>The install's unique id; never empty, or every start would make a new profile.</summary>
    public static Func<string> UniqueId = () => Guid.NewGuid().ToString("N");

    /// <summary>The system language as the game names it: "Chinese", "Chinese2" or "English".</summary>
    public static Func<string> Language = () => GameLanguageOf(CultureInfo.CurrentUICulture);

    /// <summary>Simplified Chinese gives "Chinese", traditional Chinese "Chinese2", anything else "English".</summary>
    public static string GameLanguageOf(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hant": case "zh-TW": case "zh-HK": case "zh-MO": return "Chinese2";
                case "zh-Hans": case "zh-CN": case "zh-SG": case "zh": return "Chinese";
            }
        }
        return "English";
    }

    internal static void ResetForTests()
    {
        UniqueId = () => Guid.NewGuid().ToString("N");
        Language = () => GameLanguageOf(CultureInfo.CurrentUICulture);
    }
}
