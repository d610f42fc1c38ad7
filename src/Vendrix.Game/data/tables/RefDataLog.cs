using Vendrix.Engine.Hosting;

namespace Vendrix.Data.Tables;

/// <summary>
/// Where table-loading problems are reported: notes print only in develop mode, errors (a table, row and field that
/// could not be read) in every mode. Both sinks may be pointed elsewhere by the boot.
/// </summary>
public static class RefDataLog
{
    /// <summary>Longest piece of a table's text that goes into the log.</summary>
    public const int MaxLoggedText = 300;

    /// <summary>Whether the lines are printed at all: in develop mode only.</summary>
    public static Func<bool> Printing = InDevelopMode;

    public static Action<string> Info = Engine.Core.Log.Warning;
    public static Action<string> Error = Engine.Core.Log.Error;

    internal static void Log(string text)
    {
        if (Printing()) Info(text);
    }

    internal static void LogError(string text) => Error(text);

    /// <summary>The process exit code of a start stopped by a table that could not be loaded.</summary>
    public const int ExitCode = 5;

    /// <summary>The first table this start could not load, and why; null while every table loaded.</summary>
    public static string? FailedTable { get; private set; }

    internal static void TableFailed(string table, string why) => FailedTable ??= table + " (" + why + ")";

    /// <summary>A whole table body is too much for a log line.</summary>
    internal static string Shorten(string text)
        => text.Length <= MaxLoggedText ? text : text[..MaxLoggedText] + "...(" + text.Length + " chars)";

    static bool InDevelopMode() => EngineContext.IsRunning && EngineContext.Current.Develop;

    internal static void ResetForTests()
    {
        Printing = InDevelopMode;
        FailedTable = null;
        Info = Engine.Core.Log.Warning;
        Error = Engine.Core.Log.Error;
    }
}
