using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Services;

/// <summary>
/// The crash reporter's log call, minimal desktop form: lines are appended to crash.log in the data folder
/// and never sent anywhere.
/// </summary>
public static class CrashReporter
{
    public const string FileName = "crash.log";

    static readonly object Gate = new();

    public enum Severity
    {
        Info,
        Error,
    }

    public static void Log(Severity severity, string text)
    {
        if (!EngineContext.IsRunning) return;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} [{(severity == Severity.Error ? "error" : "info")}] {text}{Environment.NewLine}");
        try
        {
            lock (Gate)
            {
                Directory.CreateDirectory(EngineContext.Current.DataDir);
                File.AppendAllText(Path.Combine(EngineContext.Current.DataDir, FileName), line);
            }
        }
        catch (IOException e)
        {
            Engine.Core.Log.Once(LogLevel.Warning, "crash-log", "crash.log unavailable: " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Engine.Core.Log.Once(LogLevel.Warning, "crash-log", "crash.log unavailable: " + e.Message);
        }
    }
}
