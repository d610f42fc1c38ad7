using Vendrix.Engine.Core;

namespace Vendrix.Data.Tables;

/// <summary>
/// Where table-loading problems are reported. Points at the engine log until the debug front is wired in;
/// the boot may redirect both lines.
/// </summary>
public static class RefDataLog
{
    /// <summary>Longest piece of a table's text that goes into the log.</summary>
    public const int MaxLoggedText = 300;

    public static Action<string> Info = Engine.Core.Log.Warning;
    public static Action<string> Error = Engine.Core.Log.Error;

    internal static void Log(string text) => Info(text);

    internal static void LogError(string text) => Error(text);

    /// <summary>A whole table body is too much for a log line.</summary>
    internal static string Shorten(string text)
        => text.Length <= MaxLoggedText ? text : text[..MaxLoggedText] + "...(" + text.Length + " chars)";

    internal static void ResetForTests()
    {
        Info = Engine.Core.Log.Warning;
        Error = Engine.Core.Log.Error;
    }
}
