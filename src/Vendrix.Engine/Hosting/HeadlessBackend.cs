/*
 * Lets an engine context run with polling, drawing and disposal as no-ops, so size, frame time and
 * close requests change only when a caller sets them.
 */
namespace Vendrix.Engine.Hosting;

/// <summary>No window and no GPU: a fixed frame time and a configurable screen size.</summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    public HeadlessBackend(int width = 540, int height = 960, float frameDelta = 1f / 60f)
    {
        Width = width;
        Height = height;
        FrameDelta = frameDelta;
    }

    public bool HasWindow => false;
    public bool CloseRequested { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }
    /// <summary>
    /// TestEngine.Step reads this anew for each tick, so a change applies from the next frame.
    /// </summary>
    public float FrameDelta { get; set; }

    public void Poll(EngineContext context)
    {
    }

    public float NextFrameDelta() => FrameDelta;

    public void Draw(EngineContext context)
    {
    }

    public bool Screenshot(string path) => false;

    /// <summary>
    /// The requested rate is dropped; NextFrameDelta still returns FrameDelta.
    /// </summary>
    public void SetTargetFrameRate(int fps)
    {
    }

    public void Dispose()
    {
    }
}
