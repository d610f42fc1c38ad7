using System.Runtime.InteropServices;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>Asks the X library whether a display accepts a connection, before the window library tries it.</summary>
internal static partial class X11Display
{
    public static bool CanOpen(string display)
    {
        try
        {
            // The library prints its own reason (say, an authorisation refused); ours is the one line the host logs.
            using (QuietErrorOutput.Begin())
            {
                var connection = XOpenDisplay(display);
                if (connection == IntPtr.Zero) return false;
                XCloseDisplay(connection);
                return true;
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
