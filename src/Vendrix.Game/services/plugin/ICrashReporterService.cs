namespace Vendrix.Services;

/// <summary>The crash reporter: app id, report level, user id and log lines.</summary>
public interface ICrashReporterService
{
    void Init(string appId, bool debugMode);

    /// <summary>Reports every log line of this severity and above by itself.</summary>
    void ReportFrom(CrashReporter.Severity severity);

    void EnableExceptionHandler();

    void SetUserId(string userId);

    void Append(CrashReporter.Severity severity, string text);
}
