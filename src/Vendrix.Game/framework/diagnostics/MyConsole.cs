using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>
/// The developer log console: a list of log lines coloured by kind, with Confirm, Clear and CloseConsole.
/// Only develop mode opens it; it copies the engine log's recent lines when it opens.
/// </summary>
public sealed class MyConsole : Behaviour
{
    public const string windowTitle = "Console";
    public const int margin = 20;
    const float LineHeight = 20f;
    const float ToolbarHeight = 60f;

    public static readonly Dictionary<LogLevel, Color> logTypeColors = new()
    {
        { LogLevel.Info, Color.white },
        { LogLevel.Warning, Color.yellow },
        { LogLevel.Error, Color.red },
        { LogLevel.Exception, Color.red },
    };

    public static readonly (string Text, string Tooltip) confirmLabel = ("Confirm", ".");
    public static readonly (string Text, string Tooltip) clearLabel = ("Clear", "Clear the contents of the console.");
    public static readonly (string Text, string Tooltip) closeLabel = ("CloseConsole", "close the console.");
    public static readonly (string Text, string Tooltip) collapseLabel = ("Collapse", "Hide repeated messages.");

    public KeyCode toggleKey = KeyCode.A;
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
    public GameObject? logUI_Obj;
    public LogUI? logUI;
    public Queue<Text> logTextPool = new();
    public List<Text> logTextList = new();

    public Rect windowRect => new(margin, margin, Screen.width - margin * 2, Screen.height - margin * 2);

    /// <summary>Log lines arrive through the engine's capture when the console opens, not through this hook.</summary>
    public void HandleLog(string message, string stackTrace, LogLevel type)
    {
    }

    /// <summary>Shows or hides the window; on showing it takes the engine log's recent lines.</summary>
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

    /// <summary>The toolbar's captions, left to right; the overlay takes no clicks, so their actions are the methods below.</summary>
    public static IReadOnlyList<string> DrawToolbar() => new[] { confirmLabel.Text, clearLabel.Text, closeLabel.Text };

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
        if (visible) DrawConsoleWindow(0);
    }

    /// <summary>The window: title, the newest lines that fit (errors with their stack), then the toolbar row.</summary>
    public void DrawConsoleWindow(int windowID)
    {
        var queue = GuiOverlay.Current;
        var r = windowRect;
        queue.Box(r, new Color(0f, 0f, 0f, 0.8f));
        queue.Label(windowTitle, r.x + 8, r.yMax - 6, 22, Color.white);
        var rows = new List<(string Text, Color Color)>();
        foreach (var line in DrawLogsList())
        {
            var color = logTypeColors.TryGetValue(line.type, out var c) ? c : Color.white;
            rows.Add((Clip(line.message), color));
            if (line.type is LogLevel.Error or LogLevel.Exception && line.stackTrace.Length > 0)
                foreach (var frame in line.stackTrace.Split('\n')) rows.Add((Clip(frame), color));
        }
        var fits = Math.Max(0, (int)((r.height - 40 - ToolbarHeight) / LineHeight));
        var y = r.yMax - 40;
        for (var i = Math.Max(0, rows.Count - fits); i < rows.Count; i++)
        {
            queue.Label(rows[i].Text, r.x + 8, y, 16, rows[i].Color);
            y -= LineHeight;
        }
        var captions = DrawToolbar();
        var width = r.width / captions.Count;
        for (var i = 0; i < captions.Count; i++)
        {
            var cell = new Rect(r.x + i * width + 4, r.y + 4, width - 8, ToolbarHeight - 8);
            queue.Box(cell, new Color(0.3f, 0.3f, 0.3f, 0.9f));
            queue.Label(captions[i], cell.x + 8, cell.yMax - 16, 22, Color.white);
        }
    }

    static string Clip(string text) => text.Length > 90 ? text[..90] : text;
}
