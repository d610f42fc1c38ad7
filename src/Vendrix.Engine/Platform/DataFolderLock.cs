using System.Globalization;
using System.Text;

namespace Vendrix.Engine.Platform;

/// <summary>
/// One running game per data folder: an exclusive lock on <c>vendrix.lock</c> in the folder, holding the owner's
/// process id. The operating system drops the lock when the process ends however it ends, so a lock file left by a
/// killed game never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vendrix.lock";

    FileStream? _stream;

    DataFolderLock(string path, FileStream? stream)
    {
        FilePath = path;
        _stream = stream;
    }

    public string FilePath { get; }

    /// <summary>
    /// Takes the folder's lock. Null when another process holds it. A folder that cannot hold a lock file (a file
    /// in its place, no write access) gives a lock that holds nothing: there is nothing on disk to protect, and
    /// the store will say so itself.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var full = Path.GetFullPath(folder);
        var path = Path.Combine(full, FileName);
        FileStream stream;
        try
        {
            Directory.CreateDirectory(full);
            // FileShare.None is an exclusive advisory lock on Unix and a share lock on Windows.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(path, null);
        }
        try
        {
            var pid = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            stream.SetLength(0);
            stream.Write(pid, 0, pid.Length);
            stream.Flush();
        }
        catch (IOException)
        {
            // A full disk: the lock holds without the id in it.
        }
        return new DataFolderLock(path, stream);
    }

    /// <summary>Whether this lock is really held (false when the folder could not hold a lock file).</summary>
    public bool Held => _stream is not null;

    // EWOULDBLOCK from the lock on Unix; a sharing or lock violation on Windows.
    static bool IsHeldElsewhere(IOException ex)
        => ex.HResult is 11 or 35 || (ex.HResult & 0xFFFF) is 32 or 33;

    public void Dispose()
    {
        // The file stays: deleting it could let two later starts lock two different files of the same name.
        _stream?.Dispose();
        _stream = null;
    }
}
