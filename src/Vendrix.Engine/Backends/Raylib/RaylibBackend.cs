using Raylib_cs;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// The native window. The engine's world is left-handed and its screen origin is bottom-left; Raylib is
/// right-handed with a top-left origin. The world side is handled by <see cref="RaylibWorldRenderer"/> (the
/// camera's view matrix flips z); screen y is flipped here, in this folder, and nowhere else.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend, Rendering.IRenderDevice
{
    bool _open;
    string? _screenshotOnF12Folder;

    public RaylibBackend(int width, int height, string title)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Rl.InitWindow(width, height, title);
        // Escape is the game's back key, never a quit.
        Rl.SetExitKey(KeyboardKey.Null);
        _open = true;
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
        if (Rl.WindowShouldClose()) CloseRequested = true;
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
        context.Service<Input.InputService>().PlatformSource ??= new RaylibInputSource();
    }

    public float NextFrameDelta() => Rl.GetFrameTime();

    public void SetTargetFrameRate(int fps) => Rl.SetTargetFPS(fps);

    public void DrawNow(Rendering.CameraPass pass) => World.DrawNow(pass);

    public bool ReadPixels(Rendering.RenderTexture source, UI.Texture2D destination) => World.ReadPixels(source, destination);

    public void Draw(EngineContext context)
    {
        Rl.BeginDrawing();
        Render(context);
        if (Rl.IsKeyPressed(KeyboardKey.F12)) Capture(Path.Combine(_screenshotOnF12Folder!, $"vendrix-{DateTime.Now:yyyyMMdd-HHmmss}.png"));
        Rl.EndDrawing();
    }

    /// <summary>Draws the last frame's list once more and writes it as PNG.</summary>
    public bool Screenshot(string path)
    {
        if (!EngineContext.IsRunning) return false;
        Rl.BeginDrawing();
        Render(EngineContext.Current);
        var ok = Capture(path);
        Rl.EndDrawing();
        return ok;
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
            return ok;
        }
        catch (IOException ex)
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
