using System.Globalization;
using System.Net.Sockets;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// Whether an X server listens where DISPLAY points ("[host]:N[.S]"), asked by connecting to its socket before
/// the window library tries it (that library crashes the process on a display that is not there). Only the
/// socket is tried, not the X library: loading that library ahead of the window library upsets it.
/// </summary>
internal static class X11Display
{
    const int TcpBase = 6000;
    const int TimeoutMs = 2000;

    public static bool CanOpen(string display)
    {
        if (!TryParse(display, out var host, out var number)) return false;
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                var path = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);
                // The server listens on the file and, on Linux, on the abstract name of the same path.
                return TryConnect(new UnixDomainSocketEndPoint(path)) || TryConnect(new UnixDomainSocketEndPoint("\0" + path));
            }
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, TcpBase + number).Wait(TimeoutMs) && tcp.Connected;
        }
        catch (Exception ex) when (ex is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }

    internal static bool TryParse(string display, out string host, out int number)
    {
        host = "";
        number = -1;
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        host = display[..colon];
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    static bool TryConnect(UnixDomainSocketEndPoint endpoint)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(endpoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
