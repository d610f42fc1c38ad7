namespace Vendrix.Engine.Hosting;

/// <summary>What a host needs from the machine: a window (or none), its input, drawing and frame timing.</summary>
public interface IPlatformBackend : IDisposable
{
    bool HasWindow { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    int Width { get; }
    int Height { get; }

    /// <summary>Polls window events and input for the frame about to run.</summary>
    void Poll(EngineContext context);

    /// <summary>Unscaled seconds since the previous frame.</summary>
    float NextFrameDelta();

    /// <summary>Draws the context's frame (nothing for a headless backend).</summary>
    void Draw(EngineContext context);

    /// <summary>Writes the last drawn frame as PNG; false when there is no picture.</summary>
    bool Screenshot(string path);

    void SetTargetFrameRate(int fps);
}
