using System.Globalization;
using Vendrix.Engine.Core;

namespace KQPlugin;

/// <summary>Reading a flag's text as a whole number; a text that is none answers the default, logged once per key.</summary>
public static class FlagText
{
    public static int ToInt(string source, string key, string value, int defaultValue)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) return number;
        Log.Once(LogLevel.Warning, "flag-not-int:" + source + ":" + key,
            "remote flag " + key + " is no whole number; " + defaultValue.ToString(CultureInfo.InvariantCulture) + " is used");
        return defaultValue;
    }
}
