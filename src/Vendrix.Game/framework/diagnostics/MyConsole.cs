using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;

namespace Vendrix.Framework;

/// <summary>
/// The developer log console: a list of log lines coloured by kind, with Confirm, Clear and CloseConsole.
/// Only develop mode opens it; it copies the engine log's recent lines when it opens.
/// </summary>
public sealed class MyConsole : Behaviour
{
    public const string windowTitle = "Console";
    public const int margin = 20;

    public static readonly Dictionary<LogLevel, Color> logTypeColors = new()
    {
        { LogLevel.Info, Color.white },
        { LogLevel.Warning, Color.yellow },
        { LogLevel.Error, Color.red },
        { LogLevel.Exception, Color.red },
    };

    public string toggleKey = "A";
    public bool pressKeyToOpen = true;
    public bool shakeToOpen = true;
    public float shakeAcceleration = 10f;
    public bool restrictLogCount;
    public int maxLogs = 10000;
    public int smallButtonSize = 20;
    public float showOpenButtonTime;
    public string ipAddress = "";
    public List<ConsoleLine> logs = new();
    public Vector2 scrollPosition;
    public bool visible;
    public bool collapse;
    public Rect titleBarRect = new(0, 0, 10000, 20);

    public Rect windowRect => new(margin, margin, Screen.width - margin * 2, Screen.height - margin * 2);

    /// <summary>Log lines arrive through the engine's capture when the console opens, not through this hook.</summary>
    public void HandleLog(string message, string stackTrace, LogLevel type)
    {
    }

    public void Toggle()
    {
        visible = !visible;
        if (!visible) return;
        logs.Clear();
        foreach (var (level, text) in Log.Captured) logs.Add(new ConsoleLine { message = text, type = level });
        TrimExcessLogs();
    }

    /// <summary>The lines the list shows, in order: with collapse on, a line repeating the one before is left out.</summary>
    public List<ConsoleLine> DrawLogsList()
    {
        var shown = new List<ConsoleLine>();
        for (var i = 0; i < logs.Count; i++)
        {
            if (collapse && i > 0 && logs[i].message == logs[i - 1].message) continue;
            shown.Add(logs[i]);
        }
        return shown;
    }

    public void Confirm() => ipAddress = "";

    public void Clear() => logs.Clear();

    public void CloseConsole() => visible = !visible;

    public void TrimExcessLogs()
    {
        if (!restrictLogCount) return;
        var excess = logs.Count - maxLogs;
        if (excess > 0) logs.RemoveRange(0, excess);
    }

    public static string NowMinute()
    {
        var now = Vendrix.Engine.Time.DeviceClock.Now;
        return string.Create(CultureInfo.InvariantCulture, $"{now.Year}年{now.Month}月{now.Day}日{now.Hour}时{now.Minute}分");
    }

    public override void OnGui()
    {
        if (!visible) return;
        var queue = GuiOverlay.Current;
        var r = windowRect;
        queue.Box(r, new Color(0f, 0f, 0f, 0.8f));
        queue.Label(windowTitle, r.x + 8, r.yMax - 6, 22, Color.white);
        var y = r.yMax - 40;
        var lines = DrawLogsList();
        for (var i = Math.Max(0, lines.Count - 40); i < lines.Count && y > r.y + 20; i++)
        {
            var line = lines[i];
            queue.Label(line.message.Length > 90 ? line.message[..90] : line.message, r.x + 8, y, 16, logTypeColors[line.type]);
            y -= 20;
        }
    }
}
