using System.Globalization;
using System.Reflection;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Backends.Raylib;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Platform;

namespace Vendrix.App.Hosting;

/// <summary>
/// Creates the engine on a window or headless, boots the game and runs frames until asked to stop. Before any of
/// that it takes the data folder for itself and opens the log, so every later message (a damaged save, no
/// display) is in the log too.
/// </summary>
public static class GameHost
{
    /// <summary>Exit codes besides 0 (done) and 2 (bad options).</summary>
    public const int ExitScreenshotFailed = 1, ExitNoDisplay = 3, ExitFolderInUse = 4,
        ExitBrokenTable = Vendrix.Data.Tables.RefDataLog.ExitCode;

    public static int Run(LaunchOptions launch)
    {
        var dataDir = DataFolder.Resolve(launch.DataDir);
        using var folderLock = DataFolderLock.TryAcquire(dataDir);
        if (folderLock is null) return RefuseFolderInUse(dataDir);
        try
        {
            Log.OpenFile(EngineContext.LogFilePath(dataDir));
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Vendrix {Version} started {DateTime.Now:yyyy-MM-dd HH:mm:ss zzz} ({(launch.Headless ? "headless" : "window")}), data folder {dataDir}"));
            return RunEngine(launch, dataDir);
        }
        finally
        {
            Log.OpenFile(null);
        }
    }

    /// <summary>The game's version as built (with the source revision when the build knew it).</summary>
    public static string Version =>
        typeof(GameHost).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameHost).Assembly.GetName().Version?.ToString() ?? "unknown";

    static int RunEngine(LaunchOptions launch, string dataDir)
    {
        var options = new EngineOptions
        {
            Headless = launch.Headless,
            DataDir = dataDir,
            Seed = launch.Seed,
            Width = launch.Width,
            Height = launch.Height,
            Develop = launch.Develop,
            LogToFile = true,
            PersistentPrefs = true,
        };
        IPlatformBackend backend;
        if (launch.Headless)
        {
            backend = new HeadlessBackend(launch.Width, launch.Height, options.FixedFrameDelta);
        }
        else
        {
            var window = RaylibBackend.TryOpen(launch.Size, "Vendrix", out var failure);
            if (window is null)
            {
                Log.Error($"no display found ({failure}); try --headless, or run under xvfb-run");
                return ExitNoDisplay;
            }
            backend = window;
            AudioService.DeviceFactory = RaylibAudioDevice.TryOpen;
        }
        using var engine = EngineContext.Create(options, backend);
        if (launch.Seed is { } seed) Vendrix.Framework.RandomTool.SeedCounters(seed);
        GameEntry.Boot();
        var frames = 0;
        // The explorer replays a seed frame for frame, so its window runs on the fixed step as headless does.
        var stepped = Vendrix.DevTools.Explore.ExploreSwitch.Running;
        while (!engine.QuitRequested && (launch.Frames is null || frames < launch.Frames))
        {
            engine.Tick(stepped ? options.FixedFrameDelta : backend.NextFrameDelta());
            frames++;
        }
        if (launch.Screenshot is not null)
        {
            if (!backend.HasWindow) Log.Warning("--screenshot needs the window; nothing written");
            else if (!backend.Screenshot(launch.Screenshot)) return ExitScreenshotFailed;
        }
        Log.Info($"Vendrix stopping after {frames} frames");
        return engine.ExitCode;
    }

    /// <summary>Another copy runs on this folder: say so on the console and in its log (one line, no rotation), and stop.</summary>
    static int RefuseFolderInUse(string dataDir)
    {
        Log.OpenFile(EngineContext.LogFilePath(dataDir), rotate: false);
        Log.Error($"the data folder {dataDir} is in use by another copy of Vendrix; quitting (start it with --data-dir DIR to use another folder)");
        Log.OpenFile(null);
        return ExitFolderInUse;
    }
}
