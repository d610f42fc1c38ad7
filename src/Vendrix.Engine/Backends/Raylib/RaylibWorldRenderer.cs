using Raylib_cs;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// Replays the frame's camera passes. The engine's matrices go to the GPU as they are: the camera's
/// world-to-camera matrix already flips z into a view space looking down -z, so nothing else is mirrored, and
/// back-face culling stays off (the flip reverses every triangle's winding).
/// </summary>
public sealed class RaylibWorldRenderer : IDisposable
{
    static readonly Mathematics.Color WindowClear = new(0.05f, 0.05f, 0.07f, 1f);
    static readonly Mathematics.Color Veil = new(0f, 0f, 0f, 0.55f);

    readonly RaylibMeshCache _meshes = new();
    readonly List<RenderTexture> _targets = new();
    RaylibLitShader? _shader;
    readonly List<Step> _steps = new();
    readonly List<int> _opaqueMeshes = new();
    float[] _instances = new float[RaylibLitShader.InstanceFloats * 256];
    bool _batchPending;
    bool _shaderBound;
    Mathematics.Matrix4x4 _viewProjection;

    /// <summary>Draws world text in the bundled faces; replaceable (tests, other text engines).</summary>
    public ITextRasterizer TextRasterizer { get; set; } = new RaylibTextRasterizer();

    /// <summary>Clears the window and draws every camera pass of the frame.</summary>
    public void Render(EngineContext context)
    {
        _shader ??= new RaylibLitShader();
        Rl.ClearBackground(RaylibConvert.ToColor(WindowClear));
        // Never create the world here: a service made inside the draw phase would add steps to the running phase.
        var world = context.TryService<RenderWorld>();
        if (world is not null)
            foreach (var pass in world.DrawList.Passes) DrawPass(pass);
        Rlgl.Viewport(0, 0, Rl.GetRenderWidth(), Rl.GetRenderHeight());
    }

    void DrawPass(CameraPass pass)
    {
        var target = pass.Target is not null && Core.EngineObject.Alive(pass.Target) ? Target(pass.Target) : (RenderTexture2D?)null;
        if (target is { } rt) Rl.BeginTextureMode(rt);
        int fullW = target?.Texture.Width ?? Rl.GetRenderWidth();
        int fullH = target?.Texture.Height ?? Rl.GetRenderHeight();
        // Render size can differ from the logical size on scaled displays.
        float sx = target is null ? fullW / (float)Math.Max(1, Rl.GetScreenWidth()) : 1f;
        float sy = target is null ? fullH / (float)Math.Max(1, Rl.GetScreenHeight()) : 1f;
        var r = pass.PixelRect;
        int vx = (int)(r.x * sx), vy = (int)(r.y * sy), vw = Math.Max(1, (int)(r.width * sx)), vh = Math.Max(1, (int)(r.height * sy));

        Rlgl.DrawRenderBatchActive();
        Clear(pass, vx, vy, vw, vh, fullH);
        Rlgl.Viewport(vx, vy, vw, vh);
        Begin3D(pass);
        _viewProjection = pass.Projection * pass.WorldToCamera;
        var instances = Plan(pass.Commands);
        _shader!.Upload(_instances, instances);
        foreach (var step in _steps) Execute(pass.Commands, step);
        End3D();
        Rlgl.Viewport(0, 0, fullW, fullH);
        if (pass.Dimmed) Rl.DrawRectangle((int)r.x, (int)(Height(target) - r.y - r.height), (int)r.width, (int)r.height, RaylibConvert.ToColor(Veil));
        Rlgl.DrawRenderBatchActive();
        if (target is not null) Rl.EndTextureMode();
    }

    /// <summary>Draws one pass into its render texture outside the frame's replay (a one-off camera render).</summary>
    public void DrawNow(CameraPass pass)
    {
        if (pass.Target is null || !Core.EngineObject.Alive(pass.Target)) return;
        _shader ??= new RaylibLitShader();
        DrawPass(pass);
        Rlgl.Viewport(0, 0, Rl.GetRenderWidth(), Rl.GetRenderHeight());
    }

    /// <summary>
    /// Reads a render texture back as RGBA. The GPU keeps it bottom row first, which is the engine's row order, so
    /// rows are copied as they are.
    /// </summary>
    public unsafe bool ReadPixels(RenderTexture source, UI.Texture2D destination)
    {
        if (source.Native is not RenderTexture2D rt) return false;
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromTexture(rt.Texture);
        try
        {
            if (image.Data == null || image.Width != destination.width || image.Height != destination.height) return false;
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var pixels = destination.pixels;
            var opaque = destination.format == UI.TextureFormat.RGB24;
            for (var i = 0; i < pixels.Length; i++)
                pixels[i] = new Mathematics.Color32(bytes[i * 4], bytes[i * 4 + 1], bytes[i * 4 + 2], opaque ? (byte)255 : bytes[i * 4 + 3]);
            return true;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    static int Height(RenderTexture2D? target) => target?.Texture.Height ?? Rl.GetScreenHeight();

    static void Clear(CameraPass pass, int x, int y, int w, int h, int fullH)
    {
        if (pass.ClearFlags == CameraClearFlags.Nothing) return;
        // Clears honour the scissor box (window coordinates from the top for Raylib's helper) and the colour mask.
        Rl.BeginScissorMode(x, fullH - y - h, w, h);
        if (pass.ClearFlags == CameraClearFlags.Depth)
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            Rl.ClearBackground(RaylibConvert.ToColor(pass.Background));
        }
        Rl.EndScissorMode();
    }

    static unsafe void Begin3D(CameraPass pass)
    {
        var projection = pass.Projection;
        var view = pass.WorldToCamera;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&projection.m00);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&view.m00);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    void End3D()
    {
        Unbind();
        Flush();
        Rlgl.EnableDepthMask();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Orders a pass into steps: opaque meshes grouped by primitive into instanced runs (the depth buffer makes their
    /// order free), then everything else in the list's order, with neighbouring meshes of one primitive merged.
    /// Fills the instance data and returns how many instances there are.
    /// </summary>
    int Plan(IReadOnlyList<DrawCommand> commands)
    {
        _steps.Clear();
        _opaqueMeshes.Clear();
        for (var i = 0; i < commands.Count; i++)
            if (commands[i] is { Kind: DrawCommandKind.Mesh, Transparent: false, Outline: false }) _opaqueMeshes.Add(i);
        _opaqueMeshes.Sort((a, b) =>
        {
            var c = commands[a].Primitive.CompareTo(commands[b].Primitive);
            return c != 0 ? c : a.CompareTo(b);
        });
        var count = 0;
        foreach (var i in _opaqueMeshes) AddInstance(commands[i], ref count);
        // Outline shells after the opaque surfaces, far side only: the surface inside hides the rest of the shell.
        for (var i = 0; i < commands.Count; i++)
            if (commands[i] is { Kind: DrawCommandKind.Mesh, Outline: true }) AddInstance(commands[i], ref count);
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawCommandKind.Mesh)
            {
                if (c.Transparent && !c.Outline) AddInstance(c, ref count);
            }
            else
            {
                _steps.Add(new Step(i, default, 0, 0, c.Transparent, false, false));
            }
        }
        return count;
    }

    unsafe void AddInstance(in DrawCommand c, ref int count)
    {
        const int stride = RaylibLitShader.InstanceFloats;
        if ((count + 1) * stride > _instances.Length) Array.Resize(ref _instances, _instances.Length * 2);
        var m = c.Transform;
        var o = count * stride;
        var source = &m.m00;
        for (var k = 0; k < 16; k++) _instances[o + k] = source[k];
        _instances[o + 16] = c.Color.r;
        _instances[o + 17] = c.Color.g;
        _instances[o + 18] = c.Color.b;
        _instances[o + 19] = c.Color.a;
        _instances[o + 20] = c.Shine.r;
        _instances[o + 21] = c.Shine.g;
        _instances[o + 22] = c.Shine.b;
        _instances[o + 23] = c.Lit ? 1f : 0f;
        if (_steps.Count > 0 && _steps[^1] is { IsRun: true } last && last.Primitive == c.Primitive && last.Transparent == c.Transparent
            && last.Outline == c.Outline)
            _steps[^1] = last with { Count = last.Count + 1 };
        else
            _steps.Add(new Step(-1, c.Primitive, count, 1, c.Transparent, true, c.Outline));
        count++;
    }

    void Execute(IReadOnlyList<DrawCommand> commands, in Step step)
    {
        if (step.Transparent) Rlgl.DisableDepthMask();
        else Rlgl.EnableDepthMask();
        if (step.IsRun)
        {
            Flush();
            if (!_shaderBound)
            {
                _shader!.Bind(_viewProjection);
                _shaderBound = true;
            }
            // The view matrix mirrors z, which turns every winding round: culling "back" faces drops the near side.
            if (step.Outline) Rlgl.EnableBackfaceCulling();
            _shader!.Draw(_meshes.Get(step.Primitive), step.First, step.Count);
            if (step.Outline) Rlgl.DisableBackfaceCulling();
            return;
        }
        Unbind();
        var c = commands[step.Command];
        if (c.Kind == DrawCommandKind.Strip) DrawStrip(c);
        else DrawText(c);
    }

    readonly record struct Step(int Command, PrimitiveKind Primitive, int First, int Count, bool Transparent, bool IsRun, bool Outline);

    void Unbind()
    {
        if (!_shaderBound) return;
        _shader!.Unbind();
        _shaderBound = false;
    }

    void Flush()
    {
        if (!_batchPending) return;
        Rlgl.DrawRenderBatchActive();
        _batchPending = false;
    }

    void DrawStrip(in DrawCommand c)
    {
        var corners = c.Strip;
        var colors = c.StripColors;
        if (corners is null || colors is null || colors.Length < 2) return;
        Rlgl.CheckRenderBatchLimit(colors.Length * 6);
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i + 1 < colors.Length; i++)
        {
            var a = corners[2 * i];
            var b = corners[2 * i + 1];
            var d = corners[2 * i + 2];
            var e = corners[2 * i + 3];
            var c0 = RaylibConvert.ToColor(colors[i]);
            var c1 = RaylibConvert.ToColor(colors[i + 1]);
            Vertex(a, c0);
            Vertex(b, c0);
            Vertex(e, c1);
            Vertex(a, c0);
            Vertex(e, c1);
            Vertex(d, c1);
        }
        Rlgl.End();
        _batchPending = true;
    }

    static void Vertex(Mathematics.Vector3 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.x, p.y, p.z);
    }

    unsafe void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text)) return;
        // Rasterize at a fixed pixel size, then scale the glyphs down to the text's world size.
        const float fontSize = 48f;
        var size = TextRasterizer.Measure(c.Text, fontSize, c.RichText);
        var k = c.TextSize / fontSize;
        var left = c.Alignment switch
        {
            WorldTextAlignment.Left => 0f,
            WorldTextAlignment.Right => -size.x,
            _ => -size.x * 0.5f,
        };
        var frame = c.Transform
                    * Mathematics.Matrix4x4.Translate(new Mathematics.Vector3(left * k, size.y * 0.5f * k, 0f))
                    * Mathematics.Matrix4x4.Scale(new Mathematics.Vector3(k, -k, 1f));
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(&frame.m00);
        TextRasterizer.Draw(c.Text, Mathematics.Vector2.zero, fontSize, c.Color, c.RichText);
        Rlgl.PopMatrix();
        _batchPending = true;
    }

    RenderTexture2D Target(RenderTexture texture)
    {
        if (texture.Native is RenderTexture2D existing) return existing;
        var rt = Rl.LoadRenderTexture(texture.width, texture.height);
        texture.Native = rt;
        texture.nativeTextureId = rt.Texture.Id;
        texture.OnRelease = t =>
        {
            if (t.Native is RenderTexture2D made) Rl.UnloadRenderTexture(made);
            _targets.Remove(t);
        };
        _targets.Add(texture);
        return rt;
    }

    public void Dispose()
    {
        foreach (var t in _targets.ToArray()) t.Release();
        _meshes.Dispose();
        _shader?.Dispose();
        _shader = null;
    }
}
