using System.Globalization;
using Vendrix.Engine.Core;

namespace Vendrix.Data.Tables;

/// <summary>Fills a table text's {0}, {1} ... placeholders; a text that asks for more arguments than it gets is shown raw.</summary>
internal static class TextFormat
{
    public static string Apply(string text, object?[]? args, string source)
    {
        if (args == null || args.Length == 0) return text;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            Log.Once(LogLevel.Warning, "text-format:" + source,
                "text " + source + " does not fit its " + args.Length + " argument(s); shown unformatted");
            return text;
        }
    }
}
