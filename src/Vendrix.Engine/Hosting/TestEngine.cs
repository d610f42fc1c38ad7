using Vendrix.Engine.Core;

namespace Vendrix.Engine.Hosting;

/// <summary>
/// A fresh headless engine for one test: <c>using var engine = TestEngine.Start();</c>, then step frames.
/// The data folder is a new temporary folder, removed on dispose.
/// </summary>
public sealed class TestEngine : IDisposable
{
    readonly bool _ownsDataDir;

    TestEngine(EngineContext context, HeadlessBackend backend, bool ownsDataDir)
    {
        Context = context;
        Backend = backend;
        _ownsDataDir = ownsDataDir;
    }

    public EngineContext Context { get; }
    public HeadlessBackend Backend { get; }

    /// <summary>Unscaled frame time of each <see cref="Step"/>.</summary>
    public float Dt
    {
        get => Backend.FrameDelta;
        set => Backend.FrameDelta = value;
    }

    public static TestEngine Start(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        var owns = options.DataDir is null;
        if (owns) options.DataDir = Path.Combine(Path.GetTempPath(), "vendrix-test-" + Guid.NewGuid().ToString("N"));
        Log.ToConsole = false;
        Log.ClearCapture();
        var backend = new HeadlessBackend(options.Width, options.Height, options.FixedFrameDelta);
        var ctx = EngineContext.Create(options, backend);
        return new TestEngine(ctx, backend, owns);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Context.Tick(Backend.FrameDelta);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Backend.FrameDelta - 1e-4);
        Step(Math.Max(1, frames));
    }

    /// <summary>Steps until the condition holds; false if it didn't within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        var dir = Context.DataDir;
        Context.Dispose();
        if (!_ownsDataDir) return;
        try
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
