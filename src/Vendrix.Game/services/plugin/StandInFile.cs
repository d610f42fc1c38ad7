using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Services;

/// <summary>
/// The one appender behind the local service stand-ins: lines go to a file in the data folder, which is kept
/// under <see cref="MaxBytes"/>; when a line would pass it the file becomes "&lt;name&gt;.1" (the one older file
/// kept) and a new one starts. A file the disk refuses is reported once and the line dropped.
/// </summary>
public sealed class StandInFile
{
    public const long MaxBytes = 1024 * 1024;

    readonly string _name;
    readonly object _gate = new();

    public StandInFile(string name) => _name = name;

    public string FileName => _name;

    /// <summary>The file's path in the running engine's data folder.</summary>
    public string PathNow => Path.Combine(EngineContext.Current.DataDir, _name);

    /// <summary>Appends <paramref name="line"/> and a line end; nothing without a running engine.</summary>
    public void Append(string line)
    {
        if (!EngineContext.IsRunning) return;
        var dir = EngineContext.Current.DataDir;
        var path = Path.Combine(dir, _name);
        var text = line + "\n";
        try
        {
            lock (_gate)
            {
                Directory.CreateDirectory(dir);
                var info = new FileInfo(path);
                if (info.Exists && info.Length + System.Text.Encoding.UTF8.GetByteCount(text) > MaxBytes)
                    File.Move(path, path + ".1", overwrite: true);
                File.AppendAllText(path, text);
            }
        }
        catch (IOException e)
        {
            Log.Once(LogLevel.Warning, "stand-in-file-" + _name, _name + " unavailable: " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Once(LogLevel.Warning, "stand-in-file-" + _name, _name + " unavailable: " + e.Message);
        }
    }
}
