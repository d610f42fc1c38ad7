using System.Runtime.InteropServices;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// Points the process's native error output at /dev/null for a moment, so a native library's own complaints
/// (the sound system's, while the device is probed) stay off the console. Elsewhere than Linux it does nothing.
/// </summary>
internal sealed partial class QuietErrorOutput : IDisposable
{
    const int ErrorFd = 2;
    const int WriteOnly = 1;
    int _saved = -1;

    QuietErrorOutput()
    {
    }

    public static QuietErrorOutput Begin()
    {
        var quiet = new QuietErrorOutput();
        if (!OperatingSystem.IsLinux()) return quiet;
        try
        {
            Console.Error.Flush();
            var nul = Open("/dev/null", WriteOnly);
            if (nul < 0) return quiet;
            quiet._saved = Dup(ErrorFd);
            if (quiet._saved >= 0) Dup2(nul, ErrorFd);
            Close(nul);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return quiet;
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        Dup2(_saved, ErrorFd);
        Close(_saved);
        _saved = -1;
    }

    [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc.so.6", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc.so.6", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int fd);
}
