using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Vendrix.Engine.Core;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>
/// The engine log: console, an optional file in the data folder, and an in-memory capture that tests read.
/// Safe to call from any thread (socket completions log from the thread pool).
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static StreamWriter? _file;
    static readonly ConcurrentQueue<(LogLevel Level, string Text)> _captured = new();
    static readonly HashSet<string> _onceKeys = new();

    /// <summary>Lines logged since the last <see cref="ClearCapture"/>, oldest first.</summary>
    public static IReadOnlyList<(LogLevel Level, string Text)> Captured => _captured.ToArray();

    /// <summary>Whether lines also go to standard output. Tests turn it off to keep their output readable.</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);
    public static void Exception(Exception ex, string? context = null)
        => Write(LogLevel.Exception, context is null ? ex.ToString() : context + ": " + ex);

    /// <summary>Logs <paramref name="text"/> the first time <paramref name="key"/> is seen in this process (or since the last reset).</summary>
    public static void Once(LogLevel level, string key, string text)
    {
        lock (Gate)
        {
            if (!_onceKeys.Add(key)) return;
        }
        Write(level, text);
    }

    public static bool Contains(string fragment)
    {
        foreach (var line in _captured)
            if (line.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public static void ClearCapture()
    {
        while (_captured.TryDequeue(out _)) { }
        lock (Gate) _onceKeys.Clear();
    }

    /// <summary>Starts appending to <paramref name="path"/> (creating its folder); null stops the file sink.</summary>
    public static void OpenFile(string? path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            if (path is null) return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (IOException ex)
            {
                Console.Error.WriteLine("log file unavailable: " + ex.Message);
            }
            catch (UnauthorizedAccessException ex)
            {
                Console.Error.WriteLine("log file unavailable: " + ex.Message);
            }
        }
    }

    static void Write(LogLevel level, string text)
    {
        _captured.Enqueue((level, text));
        while (_captured.Count > 4000 && _captured.TryDequeue(out _)) { }
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{DateTime.Now:HH:mm:ss.fff} [{Tag(level)}] {text}");
        if (ToConsole)
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
        lock (Gate) _file?.WriteLine(line);
    }

    static string Tag(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        LogLevel.Error => "error",
        _ => "exception",
    };
}
