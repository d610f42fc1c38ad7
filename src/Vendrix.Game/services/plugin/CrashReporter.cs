using System.Globalization;
using Vendrix.Engine.Time;

namespace Vendrix.Services;

/// <summary>
/// The crash reporter's local stand-in: log lines are appended to crash.log in the data folder (kept under 1 MB,
/// one older file beside it) and never sent anywhere. Its user id is kept in memory only.
/// </summary>
public sealed class CrashReporter : ICrashReporterService
{
    public const string FileName = "crash.log";

    static readonly StandInFile Target = new(FileName);
    static bool _handlerAdded;

    public enum Severity
    {
        Info,
        Error,
    }

    public bool Initialised { get; private set; }
    public bool DebugMode { get; private set; }
    public Severity ReportLevel { get; private set; } = Severity.Error;
    public string UserId { get; private set; } = "";

    /// <summary>A log line for the current crash reporter (the boot's, or a test's).</summary>
    public static void Log(Severity severity, string text) => PluginServices.Crash.Append(severity, text);

    public void Init(string appId, bool debugMode)
    {
        Initialised = true;
        DebugMode = debugMode;
    }

    public void ReportFrom(Severity severity) => ReportLevel = severity;

    /// <summary>Writes an exception that ends the process to crash.log; added once per process.</summary>
    public void EnableExceptionHandler()
    {
        if (_handlerAdded) return;
        _handlerAdded = true;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log(Severity.Error, "unhandled: " + e.ExceptionObject);
    }

    public void SetUserId(string userId) => UserId = userId;

    public void Append(Severity severity, string text)
    {
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{DeviceClock.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} [{(severity == Severity.Error ? "error" : "info")}] {text}");
        Target.Append(line);
    }
}
