/*
 * Lets code that renders a camera into a texture run without a graphics device. DrawNow records
 * the target of each pass, and ReadPixels succeeds only for a recorded target, so a draw has to
 * come before the read. Size, polling, timing and regular drawing are passed on to an inner
 * headless backend.
 */
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.Game.Tests.Framework.Common;

/// <summary>A headless backend that can "draw" render textures: every picture reads back as one grey, with alpha 0.</summary>
internal sealed class GreyRenderDevice : IPlatformBackend, IRenderDevice
{
    readonly HeadlessBackend _inner = new();

    public List<RenderTexture?> Drawn { get; } = new();
    public bool HasWindow => false;
    public bool CloseRequested => false;
    public int Width => _inner.Width;
    public int Height => _inner.Height;
    public void Poll(EngineContext context) => _inner.Poll(context);
    public float NextFrameDelta() => _inner.NextFrameDelta();
    public void Draw(EngineContext context) => _inner.Draw(context);
    public bool Screenshot(string path) => false;
    public void SetTargetFrameRate(int fps) => _inner.SetTargetFrameRate(fps);
    public void Dispose() => _inner.Dispose();

    public void DrawNow(CameraPass pass) => Drawn.Add(pass.Target);

    public bool ReadPixels(RenderTexture source, Texture2D destination)
    {
        // A texture that was never drawn fails here and leaves the destination untouched.
        if (!Drawn.Contains(source)) return false;
        // With alpha 0 a picture stays invisible unless the code that reads it sets the alpha
        // itself.
        Array.Fill(destination.pixels, new Color32(128, 128, 128, 0));
        return true;
    }
}
