using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Vendrix.Engine.Core;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>
/// The engine log: console, an optional file in the data folder, and an in-memory capture that tests read.
/// Safe to call from any thread (socket completions log from the thread pool). Logging never throws: a line the
/// file cannot take (a full disk, a vanished folder) is dropped and counted, and the count is written once the
/// file takes lines again.
/// </summary>
public static class Log
{
    /// <summary>A file that reaches this size is moved aside as <c>.1</c> and a new one started.</summary>
    public const long DefaultRotateBytes = 1024 * 1024;

    /// <summary>How many moved-aside files are kept (<c>.1</c> newest).</summary>
    public const int KeptOldFiles = 3;

    static readonly object Gate = new();
    static readonly UTF8Encoding Utf8 = new(false);
    static Stream? _file;
    static string? _filePath;
    static string? _failedPath;
    static bool _rotates;
    static long _fileBytes;
    static long _dropped;
    static readonly ConcurrentQueue<(LogLevel Level, string Text)> _captured = new();
    static readonly HashSet<string> _onceKeys = new();

    /// <summary>Lines logged since the last <see cref="ClearCapture"/>, oldest first.</summary>
    public static IReadOnlyList<(LogLevel Level, string Text)> Captured => _captured.ToArray();

    /// <summary>Whether lines also go to standard output. Tests turn it off to keep their output readable.</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Told of every line as it is logged, on the thread that logs it (a develop tool watching for errors).</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Lines the file could not take and that are not reported in it yet.</summary>
    public static long DroppedLines => Interlocked.Read(ref _dropped);

    /// <summary>Size at which the file is rotated (tests make it small).</summary>
    internal static long RotateBytes { get; set; } = DefaultRotateBytes;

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

    /// <summary>
    /// Starts appending to <paramref name="path"/> (creating its folder); null stops the file sink. Opening the file
    /// already open keeps it. With <paramref name="rotate"/> (the data folder's owner) a full file is moved aside
    /// first and again whenever it fills; without it (a second copy leaving one line) the file is only appended to.
    /// </summary>
    public static void OpenFile(string? path, bool rotate = true)
    {
        lock (Gate)
        {
            var full = path is null ? null : Path.GetFullPath(path);
            if (full is not null && full == _filePath && _file is not null) return;
            // A file that just failed to open is not tried (and reported) again.
            if (full is not null && full == _failedPath) return;
            CloseFile();
            _failedPath = null;
            if (full is null) return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                if (rotate && File.Exists(full) && new FileInfo(full).Length >= RotateBytes) Rotate(full);
                OpenAppend(full);
                _rotates = rotate;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _failedPath = full;
                ConsoleLine(true, "log file unavailable: " + ex.Message);
            }
        }
    }

    /// <summary>Sends the file lines to <paramref name="stream"/> instead (tests: a stream that fails on demand); null stops it.</summary>
    internal static void UseFileStream(Stream? stream)
    {
        lock (Gate)
        {
            CloseFile();
            _file = stream;
            _rotates = false;
        }
    }

    static void OpenAppend(string full)
    {
        // No buffering: each line is one write, so a failed write loses that line and nothing else.
        _file = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 1);
        _filePath = full;
        _fileBytes = _file.Length;
    }

    static void CloseFile()
    {
        var file = _file;
        _file = null;
        _filePath = null;
        // The count is of lines that file missed; a new file starts from none.
        Interlocked.Exchange(ref _dropped, 0);
        if (file is null) return;
        try
        {
            file.Dispose();
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
        }
    }

    /// <summary>vendrix.log becomes vendrix.log.1, .1 becomes .2, ... and the oldest kept one is dropped.</summary>
    static void Rotate(string full)
    {
        var oldest = full + "." + KeptOldFiles.ToString(CultureInfo.InvariantCulture);
        if (File.Exists(oldest)) File.Delete(oldest);
        for (var i = KeptOldFiles - 1; i >= 1; i--)
        {
            var from = full + "." + i.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(from)) File.Move(from, full + "." + (i + 1).ToString(CultureInfo.InvariantCulture));
        }
        File.Move(full, full + ".1");
    }

    static void Write(LogLevel level, string text)
    {
        _captured.Enqueue((level, text));
        while (_captured.Count > 4000 && _captured.TryDequeue(out _)) { }
        Written?.Invoke(level, text);
        // The stamped line is only for the console and the file; with neither, making it would be waste.
        if (!ToConsole && Volatile.Read(ref _file) is null) return;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{Tag(level)}] {text}");
        if (ToConsole) ConsoleLine(level != LogLevel.Info, line);
        lock (Gate) WriteToFile(line);
    }

    static void WriteToFile(string line)
    {
        if (_file is null) return;
        RotateIfFull();
        if (_file is null)
        {
            Interlocked.Increment(ref _dropped);
            return;
        }
        if (_dropped > 0)
        {
            var note = string.Create(CultureInfo.InvariantCulture,
                $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [warn] log: {_dropped} line(s) could not be written to the log file and were dropped");
            if (!TryWrite(note))
            {
                Interlocked.Increment(ref _dropped);
                return;
            }
            if (ToConsole) ConsoleLine(true, note);
            Interlocked.Exchange(ref _dropped, 0);
        }
        if (!TryWrite(line)) Interlocked.Increment(ref _dropped);
    }

    /// <summary>Before a line goes to a full file, the file is moved aside, so the newest line is always in the current one.</summary>
    static void RotateIfFull()
    {
        if (!_rotates || _fileBytes < RotateBytes || _filePath is not { } path) return;
        try
        {
            CloseFileKeepingPath();
            Rotate(path);
            OpenAppend(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Keep writing where we can; the next open tries the rotation again.
            TryReopen(path);
        }
    }

    static bool TryWrite(string line)
    {
        try
        {
            var bytes = Utf8.GetBytes(line + "\n");
            // Another process may have appended since our last line (a second copy refused on this folder
            // writes its one line here): write at the real end, never over its bytes.
            if (_file!.CanSeek) _file.Seek(0, SeekOrigin.End);
            _file.Write(bytes, 0, bytes.Length);
            _file.Flush();
            _fileBytes = _file.CanSeek ? _file.Position : _fileBytes + bytes.Length;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            return false;
        }
    }

    static void CloseFileKeepingPath()
    {
        var file = _file;
        _file = null;
        file?.Dispose();
    }

    static void TryReopen(string path)
    {
        try
        {
            if (_file is null) OpenAppend(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _filePath = null;
        }
    }

    static void ConsoleLine(bool toError, string line)
    {
        try
        {
            if (toError) Console.Error.WriteLine(line);
            else Console.Out.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed terminal or pipe: the file and the capture still have the line.
        }
    }

    static string Tag(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        LogLevel.Error => "error",
        _ => "exception",
    };
}
