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

    /// <summary>How long a start waits for another copy that is creating the id at the same moment.</summary>
    static readonly TimeSpan LockWait = TimeSpan.FromSeconds(5);

    public static string ReadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var (existing, _) = TryRead(path);
            if (existing is not null) return existing;
            Directory.CreateDirectory(folder);

            // Two copies starting together must not each make an id: creating it is done under a file lock.
            using var gate = Lock(path + ".lock");
            var (id, damaged) = TryRead(path);
            if (id is not null) return id;

            var fresh = Guid.NewGuid().ToString("D");
            var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(Encoding.ASCII.GetBytes(fresh + "\n"));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            if (damaged) Log.Warning($"install id: {FileName} was unreadable and has been replaced");
            return fresh;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Once(LogLevel.Warning, "install-id:" + folder, $"install id: cannot keep {FileName} in the data folder ({ex.Message}); using one for this session");
            return Guid.NewGuid().ToString("D");
        }
    }

    /// <summary>The stored id, or null with whether a file was there but unusable.</summary>
    static (string? Id, bool Damaged) TryRead(string path)
    {
        if (!File.Exists(path)) return (null, false);
        var text = File.ReadAllText(path).Trim();
        return Guid.TryParse(text, out var id) && id != Guid.Empty ? (text, false) : (null, true);
    }

    static FileStream Lock(string lockPath)
    {
        var deadline = DateTime.UtcNow + LockWait;
        while (true)
        {
            try
            {
                return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline && File.Exists(lockPath))
            {
                Thread.Sleep(10);
            }
        }
    }
}
