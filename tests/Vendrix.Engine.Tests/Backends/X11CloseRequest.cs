/*
 * Calls Xlib directly to find a window by title and ask it to close. The constructor opens a
 * display connection that the search and the send both use, and Dispose closes it. A caller first
 * gets a window id from Find, checks that it is not 0, and then passes it to Send.
 */
using System.Runtime.InteropServices;

namespace Vendrix.Engine.Tests.Backends;

/// <summary>
/// A tiny X client that asks a window to close as a window manager does: a WM_PROTOCOLS client message carrying
/// WM_DELETE_WINDOW, sent to the window found by its title.
/// </summary>
internal sealed class X11CloseRequest : IDisposable
{
    const string Library = "libX11.so.6";
    /// <summary>
    /// The X protocol's event code for ClientMessage.
    /// </summary>
    const int ClientMessage = 33;

    readonly IntPtr _display;

    public X11CloseRequest()
    {
        _display = XOpenDisplay(IntPtr.Zero);
        if (_display == IntPtr.Zero) throw new InvalidOperationException("cannot open the X display");
    }

    /// <summary>The first window with this title under the root, or 0.</summary>
    public ulong Find(string title) => Find(XDefaultRootWindow(_display), title);

    /// <summary>
    /// Depth-first search: the window itself is tested before its children, and the first match
    /// ends the walk.
    /// </summary>
    ulong Find(ulong window, string title)
    {
        if (XFetchName(_display, window, out var name) != 0 && name != IntPtr.Zero)
        {
            // Xlib allocates the name, so it is compared first and then released whether or not it
            // matched.
            var found = Marshal.PtrToStringUTF8(name) == title;
            XFree(name);
            if (found) return window;
        }
        if (XQueryTree(_display, window, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                // Window ids are C unsigned longs, 8 bytes each on 64-bit Linux, so child 2 is
                // read at offset 16.
                var hit = Find((ulong)Marshal.ReadInt64(children, i * 8), title);
                if (hit != 0) return hit;
            }
        }
        finally
        {
            // The finally block also frees the child array when a match returns early from the
            // loop.
            if (children != IntPtr.Zero) XFree(children);
        }
        return 0;
    }

    public void Send(ulong window)
    {
        // Format 32 marks the payload as long values; l0 carries the atom that names the request.
        var e = new XClientMessageEvent
        {
            type = ClientMessage,
            send_event = 1,
            display = _display,
            window = window,
            message_type = XInternAtom(_display, "WM_PROTOCOLS", 0),
            format = 32,
            l0 = (long)XInternAtom(_display, "WM_DELETE_WINDOW", 0),
        };
        // With an empty event mask X delivers the event to the client that created the window. The
        // call only queues it, so the flush is needed to send it out.
        XSendEvent(_display, window, 0, 0, ref e);
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    // The client message laid out as the X library's event union (192 bytes on 64-bit).
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    struct XClientMessageEvent
    {
        /// <summary>
        /// Field order and types must follow Xlib's struct. Natural alignment pads after each int,
        /// which puts serial at offset 8, window at 32 and l0 at 56.
        /// </summary>
        public int type;
        public ulong serial;
        public int send_event;
        public IntPtr display;
        public ulong window;
        public ulong message_type;
        public int format;
        public long l0, l1, l2, l3, l4;
    }

    /// <summary>
    /// A null name makes Xlib take the display from the DISPLAY variable.
    /// </summary>
    [DllImport(Library)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(Library)] static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(Library)] static extern ulong XInternAtom(IntPtr display, string name, int onlyIfExists);
    [DllImport(Library)] static extern int XFetchName(IntPtr display, ulong window, out IntPtr name);
    [DllImport(Library)] static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);
    [DllImport(Library)] static extern int XFree(IntPtr data);
    [DllImport(Library)] static extern int XSendEvent(IntPtr display, ulong window, int propagate, long mask, ref XClientMessageEvent e);
    [DllImport(Library)] static extern int XFlush(IntPtr display);
    [DllImport(Library)] static extern int XCloseDisplay(IntPtr display);
}
