/*
 * Passes debug messages to the engine log as info, warning or error lines. Each logging method
 * tests Printing on every call, so messages sent before the engine runs are lost, not held back.
 */
using System.Text;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Framework;

/// <summary>
/// The debug log front of the timers, the table loader and the web routines. A player never sees it: it prints
/// only in develop mode.
/// </summary>
public static class DebugGame
{
    public static bool IsShowDebug = true;

    public static StringBuilder? str;

    /// <summary>
    /// IsRunning is tested first so that Current is read only while an engine context is running.
    /// </summary>
    static bool Printing => EngineContext.IsRunning && EngineContext.Current.Develop;

    public static void Log(object? message, DebugColor color = DebugColor.Null)
    {
        // The message is turned into text only when it will be printed; null prints an empty line.
        if (Printing) Engine.Core.Log.Info(message?.ToString() ?? "");
    }

    public static void LogWarning(object? message, DebugColor color = DebugColor.Null)
    {
        if (Printing) Engine.Core.Log.Warning(message?.ToString() ?? "");
    }

    public static void LogError(object? message)
    {
        if (Printing) Engine.Core.Log.Error(message?.ToString() ?? "");
    }

    public static void ShowSendLog(string action, string subAction, string data)
    {
        if (Printing) Engine.Core.Log.Info("send " + action + " " + subAction + " " + data);
    }

    public static void ShowReceiveLog(string action, string subAction, string data)
    {
        if (Printing) Engine.Core.Log.Info("receive " + action + " " + subAction + " " + data);
    }

    public static void DrawLine(Vector3 start, Vector3 end, Color color)
    {
    }

    /// <summary>
    /// Colours without a hex code give their member name, so Red returns "Red".
    /// </summary>
    public static string ColorCode(DebugColor color) => color switch
    {
        DebugColor.Blue => "#7ABDFFFF",
        DebugColor.Green => "#4EFB8FFF",
        DebugColor.Custom_PurplePlus => "#F04AE5FF",
        DebugColor.Orange => "#FF6B01FF",
        _ => color.ToString(),
    };
}
