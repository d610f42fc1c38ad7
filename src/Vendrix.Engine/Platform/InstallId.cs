using System.Text;
using Vendrix.Engine.Core;

namespace Vendrix.Engine.Platform;

/// <summary>
/// A random id made on first start and kept in <c>&lt;data folder&gt;/install-id</c>. It stands in for a hardware id:
/// nothing about the machine goes into it, and it is never empty.
/// </summary>
internal static class InstallId
{
    public const string FileName = "install-id";

    public static string ReadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var existing = TryRead(path);
            if (existing is not null) return existing;
            bool damaged = File.Exists(path);
            Directory.CreateDirectory(folder);

            var fresh = Guid.NewGuid().ToString("D");
            var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(Encoding.ASCII.GetBytes(fresh + "\n"));
                stream.Flush(flushToDisk: true);
            }
            try
            {
                // A second copy starting at the same moment may win the race; then its id is the one.
                File.Move(temp, path, overwrite: damaged);
            }
            catch (IOException) when (File.Exists(path))
            {
                File.Delete(temp);
                return TryRead(path) ?? fresh;
            }
            if (damaged) Log.Warning($"install id: {FileName} was unreadable and has been replaced");
            return fresh;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Once(LogLevel.Warning, "install-id:" + folder, $"install id: cannot keep {FileName} in the data folder ({ex.Message}); using one for this session");
            return Guid.NewGuid().ToString("D");
        }
    }

    static string? TryRead(string path)
    {
        if (!File.Exists(path)) return null;
        var text = File.ReadAllText(path).Trim();
        return Guid.TryParse(text, out var id) && id != Guid.Empty ? text : null;
    }
}
