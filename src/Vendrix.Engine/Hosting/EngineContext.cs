using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Time;

namespace Vendrix.Engine.Hosting;

/// <summary>
/// One running engine: its clocks, scenes, behaviours, routines and facility services, and the frame loop that
/// drives them in one fixed order (see <see cref="FramePhase"/>). The static facades (Time, SceneManager, ...)
/// read <see cref="Current"/>. A host creates one per process; tests create a fresh one per test.
/// </summary>
public sealed partial class EngineContext : IDisposable
{
    static EngineContext? _current;

    readonly Dictionary<Type, EngineService> _services = new();
    // The same services by their slot (ServiceSlot), for the lookups made many times a frame.
    EngineService?[] _serviceSlots = new EngineService?[32];
    readonly List<FrameStep>[] _steps;
    readonly FrameStep[]?[] _running;
    bool _disposed;
    bool _quitRequested;

    EngineContext(EngineOptions options, IPlatformBackend backend)
    {
        Options = options;
        Backend = backend;
        DataDir = Platform.DataFolder.Resolve(options.DataDir);
        ScreenWidth = backend.Width;
        ScreenHeight = backend.Height;
        Time = new TimeState();
        Lifecycle = new LifecycleService(this);
        Routines = new RoutineService(Time);
        DelayedCalls = new DelayedCallService(Time);
        Timers = new NamedTimerService(Time);
        Assets = new AssetCache(this);
        _steps = new List<FrameStep>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _steps.Length; i++) _steps[i] = new List<FrameStep>();
        _running = new FrameStep[]?[_steps.Length];
        Scenes = null!;
    }

    /// <summary>The running engine. Throws when none was created: every facade needs one.</summary>
    public static EngineContext Current => _current ?? throw new InvalidOperationException("no engine is running: create an EngineContext (tests: TestEngine.Start())");

    public static bool IsRunning => _current is not null;

    public static EngineContext Create(EngineOptions options, IPlatformBackend backend)
    {
        _current?.Dispose();
        var ctx = new EngineContext(options, backend);
        _current = ctx;
        ctx.Scenes = new SceneService(ctx);
        ctx.RegisterBuiltInSteps();
        ResetEngineStatics(options);
        // The log first: what the store says about a damaged or unusable file belongs in it.
        if (options.LogToFile) Log.OpenFile(LogFilePath(ctx.DataDir));
        if (options.PersistentPrefs) Storage.Prefs.Open(ctx.DataDir);
        else Storage.Prefs.Use(new Storage.MemoryPrefsStore());
        ctx.Service<Storage.PrefsFlushService>();
        ctx.Service<MainThreadQueue>();
        backend.SetTargetFrameRate(options.TargetFrameRate);
        return ctx;
    }

    /// <summary>The log file of a data folder.</summary>
    public static string LogFilePath(string dataDir) => Path.Combine(dataDir, "logs", "vendrix.log");

    /// <summary>The one reset point of the engine's process-wide state: every new context starts from it.</summary>
    static void ResetEngineStatics(EngineOptions options)
    {
        Mathf.DefaultDeltaTime = static () => Vendrix.Engine.Time.Time.deltaTime;
        Platform.Screen.OverrideSafeArea(null);
        Rendering.Primitives.ColliderFactory ??= Physics.PrimitiveColliders.Add;
        Platform.DataFolder.Use(null);
        Platform.DeviceInfo.Reset();
        Platform.EngineRandom.Reset();
        if (options.Seed is { } seed) Platform.EngineRandom.InitState(seed);
    }

    public EngineOptions Options { get; }
    public IPlatformBackend Backend { get; }
    public string DataDir { get; }
    public bool Develop => Options.Develop;

    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }

    internal TimeState Time { get; }
    internal LifecycleService Lifecycle { get; }
    internal SceneService Scenes { get; private set; }
    internal RoutineService Routines { get; }
    internal DelayedCallService DelayedCalls { get; }
    internal NamedTimerService Timers { get; }
    internal AssetCache Assets { get; }

    public bool QuitRequested => _quitRequested || Backend.CloseRequested;

    public void RequestQuit() => _quitRequested = true;

    /// <summary>What the process should exit with once it stops (0 unless the game asked otherwise).</summary>
    public int ExitCode { get; private set; }

    /// <summary>Asks to stop after this frame and to exit with <paramref name="exitCode"/>.</summary>
    public void RequestQuit(int exitCode)
    {
        ExitCode = exitCode;
        _quitRequested = true;
    }

    /// <summary>The service of type T for this context, created (and attached to the frame) on first use.</summary>
    public T Service<T>() where T : EngineService, new()
    {
        var slot = ServiceSlot<T>.Index;
        if (slot < _serviceSlots.Length && _serviceSlots[slot] is T kept) return kept;
        if (_services.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var service = new T { Context = this };
        _services[typeof(T)] = service;
        if (slot >= _serviceSlots.Length) Array.Resize(ref _serviceSlots, Math.Max(slot + 1, _serviceSlots.Length * 2));
        _serviceSlots[slot] = service;
        service.OnAttach(this);
        return service;
    }

    /// <summary>The service if it was created, else null (for facilities that only act when in use).</summary>
    public T? TryService<T>() where T : EngineService
    {
        var slot = ServiceSlot<T>.Index;
        return slot < _serviceSlots.Length ? _serviceSlots[slot] as T : null;
    }

    /// <summary>Adds work to a phase. Within a phase, steps run by <paramref name="order"/>; the engine's own work is order 0.</summary>
    public void AddStep(FramePhase phase, int order, Action step, string name)
    {
        var list = _steps[(int)phase];
        var index = list.Count;
        while (index > 0 && list[index - 1].Order > order) index--;
        list.Insert(index, new FrameStep(order, name, step));
        _running[(int)phase] = null;
    }

    public void RemoveStep(FramePhase phase, string name)
    {
        _steps[(int)phase].RemoveAll(s => s.Name == name);
        _running[(int)phase] = null;
    }

    /// <summary>Names of the steps of a phase, in the order they run (for diagnostics and tests).</summary>
    public IReadOnlyList<string> StepNames(FramePhase phase) => _steps[(int)phase].Select(s => s.Name).ToArray();

    void RegisterBuiltInSteps()
    {
        AddStep(FramePhase.Poll, 0, () => Backend.Poll(this), "backend poll");
        AddStep(FramePhase.Scenes, 0, Scenes.Serve, "scene loads");
        AddStep(FramePhase.Start, 0, Lifecycle.RunStart, "start");
        AddStep(FramePhase.Update, 0, Lifecycle.RunUpdate, "update");
        AddStep(FramePhase.Waits, 0, Routines.ResumeWaits, "routines");
        AddStep(FramePhase.Waits, 10, DelayedCalls.RunDue, "delayed calls");
        AddStep(FramePhase.Waits, 20, Timers.Tick, "named timers");
        AddStep(FramePhase.LateUpdate, 0, Lifecycle.RunLateUpdate, "late update");
        AddStep(FramePhase.Destroys, 0, Lifecycle.RunDestroys, "destroys");
        AddStep(FramePhase.Draw, 900, Lifecycle.RunGui, "debug overlay (OnGui)");
        AddStep(FramePhase.Draw, 1000, () => Backend.Draw(this), "backend draw");
        AddStep(FramePhase.EndOfFrame, 0, Routines.ResumeEndOfFrame, "end-of-frame routines");
    }

    /// <summary>Runs one frame with the given unscaled frame time.</summary>
    public void Tick(float unscaledDelta)
    {
        ThrowIfDisposed();
        Run(FramePhase.Poll);
        ScreenWidth = Backend.Width;
        ScreenHeight = Backend.Height;
        Time.Advance(unscaledDelta);
        Run(FramePhase.Clocks);
        Run(FramePhase.Scenes);
        Run(FramePhase.Start);
        RunFixedSteps();
        Run(FramePhase.Pointer);
        Run(FramePhase.Update);
        Run(FramePhase.Waits);
        Run(FramePhase.EngineUpdates);
        Run(FramePhase.LateUpdate);
        Run(FramePhase.Destroys);
        Run(FramePhase.Layout);
        Run(FramePhase.Draw);
        Run(FramePhase.EndOfFrame);
        Run(FramePhase.Flush);
    }

    void RunFixedSteps()
    {
        // Enough steps for the longest frame the clock lets through at the current time scale.
        var maxStepsPerFrame = (int)Math.Ceiling(Time.maximumDeltaTime * Math.Max(1f, Time.timeScale) / Time.fixedDeltaTime) + 1;
        var steps = 0;
        while (Time.fixedAccumulator >= Time.fixedDeltaTime - 1e-7f && steps < maxStepsPerFrame)
        {
            Time.fixedAccumulator -= Time.fixedDeltaTime;
            Time.fixedTime += Time.fixedDeltaTime;
            Time.inFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdate();
                Run(FramePhase.Fixed);
            }
            finally
            {
                Time.inFixedStep = false;
            }
            steps++;
        }
        if (steps == maxStepsPerFrame) Time.fixedAccumulator = 0f;
    }

    /// <summary>
    /// Runs a phase's steps as they stood when it began: a step added or removed while the phase runs (a service
    /// created on first use, say) takes effect from the next frame, and no step runs twice.
    /// </summary>
    void Run(FramePhase phase)
    {
        var steps = _running[(int)phase] ??= _steps[(int)phase].ToArray();
        foreach (var step in steps)
        {
            try
            {
                step.Action();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"frame step '{step.Name}'");
            }
        }
    }

    public void SendAppPause(bool paused) => Lifecycle.Broadcast(paused ? static b => b.OnAppPause(true) : static b => b.OnAppPause(false), "OnAppPause");

    public void SendAppFocus(bool focused) => Lifecycle.Broadcast(focused ? static b => b.OnAppFocus(true) : static b => b.OnAppFocus(false), "OnAppFocus");

    /// <summary>Closing: quit notifications, then every object torn down, then the last flush.</summary>
    public void Shutdown()
    {
        if (_disposed) return;
        Lifecycle.Broadcast(static b => b.OnAppQuit(), "OnAppQuit");
        Scenes.TearDownAll();
        Run(FramePhase.Flush);
    }

    public void Dispose()
    {
        if (_disposed) return;
        try
        {
            Shutdown();
            foreach (var service in _services.Values)
            {
                try
                {
                    service.OnDetach();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"detaching {service.GetType().Name}");
                }
            }
        }
        finally
        {
            _disposed = true;
            if (ReferenceEquals(_current, this)) _current = null;
            if (Options.PersistentPrefs) Storage.Prefs.Close();
            if (Options.LogToFile) Log.OpenFile(null);
            Backend.Dispose();
        }
    }

    void ThrowIfDisposed()
    {
        if (_disposed) throw new ObjectDisposedException(nameof(EngineContext));
    }

    readonly record struct FrameStep(int Order, string Name, Action Action);
}
