using System.Diagnostics;
using Raylib_cs;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// The native window. The engine's world is left-handed and its screen origin is bottom-left; Raylib is
/// right-handed with a top-left origin. The world side is handled by <see cref="RaylibWorldRenderer"/> (the
/// camera's view matrix flips z); screen y is flipped here, in this folder, and nowhere else.
/// The backend keeps the frame rate itself and reads input about once a millisecond while it waits, so a tap
/// that goes down and up between two frames is still seen (see <see cref="InputLatch"/>). The window's close
/// request is read after every one of those event polls too: the library clears it at its next poll, so a
/// request read once a frame could be lost.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend, Rendering.IRenderDevice
{
    bool _open;
    string? _screenshotOnF12Folder;
    readonly RaylibInputSource _input = new();
    readonly Stopwatch _clock = Stopwatch.StartNew();
    double _frameStart;
    double _frameSeconds;

    /// <summary>Opens a window of exactly this size; throws when the window cannot open.</summary>
    public RaylibBackend(int width, int height, string title)
    {
        if (!Open(width, height, title, fit: false))
            throw new InvalidOperationException("the window could not open: " + (MissingDisplay() ?? "no display"));
    }

    RaylibBackend()
    {
    }

    /// <summary>
    /// Opens the window, or returns null with the reason (no display to open it on). Without a size the window is
    /// the largest 9:16 one that fits the screen (see <see cref="WindowFit"/>).
    /// </summary>
    public static RaylibBackend? TryOpen((int Width, int Height)? size, string title, out string? failure)
    {
        failure = MissingDisplay();
        if (failure is not null) return null;
        var backend = new RaylibBackend();
        var (width, height) = size ?? (WindowFit.MaxWidth, WindowFit.MaxHeight);
        if (backend.Open(width, height, title, fit: size is null)) return backend;
        failure = "the window could not open on the display";
        return null;
    }

    /// <summary>
    /// Why no window can open here, or null when one can. The window library crashes the process when it finds no
    /// display, so the display is tried first: on Linux the X display named by DISPLAY must accept a connection.
    /// </summary>
    public static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        return X11Display.CanOpen(display) ? null : $"cannot open the display {display}";
    }

    bool Open(int width, int height, string title, bool fit)
    {
        if (MissingDisplay() is not null) return false;
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (fit) flags |= ConfigFlags.HiddenWindow;
        Rl.SetConfigFlags(flags);
        // The library's own start-up chatter (and its warnings when no window opens) stays off the console.
        Rl.SetTraceLogLevel(TraceLogLevel.None);
        KeepGlLoaded();
        // A busy X server now and then refuses the GL context once; a failed start leaves nothing behind to close,
        // so it is simply tried again.
        for (var attempt = 1; attempt <= OpenAttempts && !Rl.IsWindowReady(); attempt++)
        {
            if (attempt > 1) Thread.Sleep(100);
            Rl.InitWindow(width, height, title);
        }
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Rl.IsWindowReady()) return false;
        if (fit) FitToMonitor();
        // Escape is the game's back key, never a quit.
        Rl.SetExitKey(KeyboardKey.Null);
        _open = true;
        _frameStart = _clock.Elapsed.TotalSeconds;
        return true;
    }

    const int OpenAttempts = 3;

    static bool _glHeld;

    /// <summary>
    /// Holds the GL library for the life of the process. Closing a window unloads it, and the GL loader keeps
    /// pointers into the old copy, so a later window in the same process (the window tests) could call into
    /// unmapped code while it starts.
    /// </summary>
    static void KeepGlLoaded()
    {
        if (_glHeld || !OperatingSystem.IsLinux()) return;
        _glHeld = true;
        System.Runtime.InteropServices.NativeLibrary.TryLoad("libGL.so.1", out _);
    }

    void FitToMonitor()
    {
        var monitor = Rl.GetCurrentMonitor();
        var (width, height) = WindowFit.Default(Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor));
        Rl.SetWindowSize(width, height);
        var origin = Rl.GetMonitorPosition(monitor);
        var (x, y) = WindowFit.Centre(Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor), width, height);
        Rl.SetWindowPosition((int)origin.X + x, (int)origin.Y + y);
        Rl.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>Draws the cameras' passes.</summary>
    public RaylibWorldRenderer World { get; } = new();

    public bool HasWindow => true;
    public bool CloseRequested { get; private set; }
    public int Width => Rl.GetScreenWidth();
    public int Height => Rl.GetScreenHeight();

    bool _minimized;
    bool _focused = true;

    public void Poll(EngineContext context)
    {
        NoteClose();
        // Minimise and restore are the phone's pause and resume; focus changes only raise focus events.
        var minimized = Rl.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            context.SendAppPause(minimized);
        }
        var focused = Rl.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            context.SendAppFocus(focused);
        }
        _screenshotOnF12Folder ??= Path.Combine(context.DataDir, "screenshots");
        context.Service<InputService>().PlatformSource ??= _input;
    }

    /// <summary>Waits out the rest of the frame, reading input meanwhile, and returns the seconds since the last frame.</summary>
    public float NextFrameDelta()
    {
        var now = _clock.Elapsed.TotalSeconds;
        while (_frameSeconds > 0 && now - _frameStart < _frameSeconds)
        {
            if (_frameSeconds - (now - _frameStart) > 0.0015) Thread.Sleep(1);
            else Thread.Yield();
            Rl.PollInputEvents();
            AfterEvents();
            now = _clock.Elapsed.TotalSeconds;
        }
        var delta = now - _frameStart;
        _frameStart = now;
        return (float)delta;
    }

    /// <summary>The frame rate the backend keeps; zero or less runs as fast as it can.</summary>
    public void SetTargetFrameRate(int fps)
    {
        // The library must not wait inside the frame's end: the wait is ours, so input is read during it.
        Rl.SetTargetFPS(0);
        _frameSeconds = fps > 0 ? 1.0 / fps : 0;
    }

    public void DrawNow(Rendering.CameraPass pass) => World.DrawNow(pass);

    public bool ReadPixels(Rendering.RenderTexture source, UI.Texture2D destination) => World.ReadPixels(source, destination);

    public void Draw(EngineContext context)
    {
        Rl.BeginDrawing();
        Render(context);
        if (context.Service<InputService>().GetKeyDown(KeyCode.F12))
            Capture(ScreenshotNames.Next(_screenshotOnF12Folder!, DateTime.Now));
        EndDrawing();
    }

    /// <summary>Draws the last frame's list once more and writes it as PNG.</summary>
    public bool Screenshot(string path)
    {
        if (!EngineContext.IsRunning) return false;
        Rl.BeginDrawing();
        Render(EngineContext.Current);
        var ok = Capture(path);
        EndDrawing();
        return ok;
    }

    // Ending the frame polls the window's events; what they held goes to the latch at once.
    void EndDrawing()
    {
        Rl.EndDrawing();
        AfterEvents();
    }

    // What an event poll brought: input to the latch, a close request kept until the game has quit.
    void AfterEvents()
    {
        _input.Read();
        NoteClose();
    }

    void NoteClose()
    {
        if (Rl.WindowShouldClose()) CloseRequested = true;
    }

    static bool Capture(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null) Directory.CreateDirectory(dir);
            // Pending 2D draws sit in the batch until it is flushed; flush so the picture is complete.
            Rlgl.DrawRenderBatchActive();
            var image = Rl.LoadImageFromScreen();
            var ok = Rl.ExportImage(image, path);
            Rl.UnloadImage(image);
            if (ok) Log.Info($"screenshot: {path}");
            else Log.Error($"screenshot failed: could not write {path}");
            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot failed: {ex.Message}");
            return false;
        }
    }

    /// <summary>The whole frame: the world's camera passes (the UI's canvases follow them here).</summary>
    void Render(EngineContext context)
    {
        World.Render(context);
        RaylibCanvasRenderer.Draw(context);
        RaylibGuiRenderer.Render(context);
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        World.Dispose();
        Rl.CloseWindow();
    }
}
