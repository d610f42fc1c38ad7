using System.Globalization;
using Vendrix.Engine.Hosting;
using Vendrix.Services;
using EngineLog = Vendrix.Engine.Core.Log;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Framework;

/// <summary>
/// The tagged log of the plug-in layer: "&lt;KestrovaApp&gt;&lt;tag&gt;---[game time]---message". Ordinary lines
/// print only in develop mode; outside it errors go to the crash reporter instead of the console.
/// </summary>
public static class GameDebug
{
    const string Mark = "<KestrovaApp><";

    public static bool CloseLog;

    /// <summary>The plug-in layer's develop mode, or the executable started with --develop.</summary>
    public static bool DevelopMode => KestrovaPlugin.DevelopMode || (EngineContext.IsRunning && EngineContext.Current.Develop);

    public static void Log(string tag, object? message)
    {
        if (CloseLog || !DevelopMode) return;
        EngineLog.Info(Mark + tag + ">---[" + GameTime() + "]---" + message);
    }

    public static void LogError(string tag, string message)
    {
        if (DevelopMode) EngineLog.Error(Mark + tag + ">---[" + GameTime() + "]---" + message);
        else BuglyLogError(Mark + tag + ">", "---" + message);
    }

    public static void DebugTrace(string tag, object? message)
        => BuglyLog(Mark + tag + ">", "---[" + GameTime() + "]---" + message);

    public static void BuglyLog(string tag, string message) => CrashReporter.Log(CrashReporter.Severity.Info, tag + message);

    public static void BuglyLogError(string tag, string message) => CrashReporter.Log(CrashReporter.Severity.Error, tag + message);

    static string GameTime()
        => EngineContext.IsRunning ? EngineTime.time.ToString(CultureInfo.InvariantCulture) : "0";
}
