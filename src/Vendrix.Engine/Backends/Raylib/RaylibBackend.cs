using System.Numerics;
using Raylib_cs;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// The native window. The engine's world is left-handed and its screen origin is bottom-left; Raylib is
/// right-handed with a top-left origin, so z is mirrored and y flipped here and nowhere else.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend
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

    public bool HasWindow => true;
    public bool CloseRequested { get; private set; }
    public int Width => Rl.GetScreenWidth();
    public int Height => Rl.GetScreenHeight();

    public void Poll(EngineContext context)
    {
        if (Rl.WindowShouldClose()) CloseRequested = true;
        _screenshotOnF12Folder ??= Path.Combine(context.DataDir, "screenshots");
        context.Service<Input.InputService>().PlatformSource ??= new RaylibInputSource();
    }

    public float NextFrameDelta() => Rl.GetFrameTime();

    public void SetTargetFrameRate(int fps) => Rl.SetTargetFPS(fps);

    public void Draw(EngineContext context)
    {
        Rl.BeginDrawing();
        Render(context.Service<RenderQueue>());
        if (Rl.IsKeyPressed(KeyboardKey.F12)) Capture(Path.Combine(_screenshotOnF12Folder!, $"vendrix-{DateTime.Now:yyyyMMdd-HHmmss}.png"));
        Rl.EndDrawing();
    }

    /// <summary>Draws the last frame's list once more and writes it as PNG.</summary>
    public bool Screenshot(string path)
    {
        if (!EngineContext.IsRunning) return false;
        Rl.BeginDrawing();
        Render(EngineContext.Current.Service<RenderQueue>());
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

    void Render(RenderQueue queue)
    {
        Rl.ClearBackground(ToRaylib(queue.ClearColor));
        var view = queue.Camera;
        var camera = new Camera3D
        {
            Position = Mirror(view.Position),
            Target = Mirror(view.Target),
            Up = Mirror(view.Up),
            FovY = view.Orthographic ? view.OrthographicSize * 2f : view.FieldOfView,
            Projection = view.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        Rl.BeginMode3D(camera);
        Rlgl.DisableBackfaceCulling();
        foreach (var c in queue.Commands)
            if (c.Kind == DrawCommandKind.Mesh) DrawMesh(c);
        Rlgl.EnableBackfaceCulling();
        Rl.EndMode3D();
        var height = Height;
        foreach (var c in queue.Commands)
        {
            switch (c.Kind)
            {
                case DrawCommandKind.Rect:
                    Rl.DrawRectangle((int)c.Rect.x, (int)(height - c.Rect.y - c.Rect.height), (int)c.Rect.width, (int)c.Rect.height, ToRaylib(c.Color));
                    break;
                case DrawCommandKind.Text:
                    Rl.DrawText(c.Text ?? "", (int)c.Rect.x, (int)(height - c.Rect.y), (int)c.Size, ToRaylib(c.Color));
                    break;
            }
        }
    }

    static unsafe void DrawMesh(in DrawCommand c)
    {
        // Mirror z on both sides of the model matrix: S * M * S with S = diag(1, 1, -1).
        var m = c.Transform;
        m.m20 = -m.m20;
        m.m21 = -m.m21;
        m.m23 = -m.m23;
        m.m02 = -m.m02;
        m.m12 = -m.m12;
        m.m32 = -m.m32;
        var color = ToRaylib(c.Color);
        var edge = ToRaylib(new Mathematics.Color(c.Color.r * 0.55f, c.Color.g * 0.55f, c.Color.b * 0.55f, c.Color.a));
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(&m.m00);
        switch (c.Primitive)
        {
            case PrimitiveKind.Sphere:
                Rl.DrawSphere(Vector3.Zero, 0.5f, color);
                break;
            case PrimitiveKind.Cylinder:
            case PrimitiveKind.HexPrism:
                var sides = c.Primitive == PrimitiveKind.HexPrism ? 6 : 24;
                Rl.DrawCylinder(new Vector3(0, -0.5f, 0), 0.5f, 0.5f, 1f, sides, color);
                Rl.DrawCylinderWires(new Vector3(0, -0.5f, 0), 0.5f, 0.5f, 1f, sides, edge);
                break;
            case PrimitiveKind.Capsule:
                Rl.DrawCapsule(new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0), 0.5f, 12, 6, color);
                break;
            case PrimitiveKind.Plane:
                Rl.DrawPlane(Vector3.Zero, new Vector2(10, 10), color);
                break;
            case PrimitiveKind.Quad:
                Rl.DrawPlane(Vector3.Zero, new Vector2(1, 1), color);
                break;
            default:
                Rl.DrawCube(Vector3.Zero, 1, 1, 1, color);
                Rl.DrawCubeWires(Vector3.Zero, 1, 1, 1, edge);
                break;
        }
        Rlgl.PopMatrix();
    }

    static Vector3 Mirror(Mathematics.Vector3 v) => new(v.x, v.y, -v.z);

    static Raylib_cs.Color ToRaylib(Mathematics.Color c)
        => new((byte)Math.Clamp(c.r * 255f, 0, 255), (byte)Math.Clamp(c.g * 255f, 0, 255), (byte)Math.Clamp(c.b * 255f, 0, 255), (byte)Math.Clamp(c.a * 255f, 0, 255));

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Rl.CloseWindow();
    }
}
