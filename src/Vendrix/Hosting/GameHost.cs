using Vendrix.Engine.Audio;
using Vendrix.Engine.Backends.Raylib;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.App.Hosting;

/// <summary>Creates the engine on a window or headless, boots the game and runs frames until asked to stop.</summary>
public static class GameHost
{
    public static int Run(LaunchOptions launch)
    {
        var options = new EngineOptions
        {
            Headless = launch.Headless,
            DataDir = launch.DataDir,
            Seed = launch.Seed,
            Width = launch.Width,
            Height = launch.Height,
            Develop = launch.Develop,
            LogToFile = true,
            PersistentPrefs = true,
        };
        if (!launch.Headless) AudioService.DeviceFactory = RaylibAudioDevice.TryOpen;
        IPlatformBackend backend = launch.Headless
            ? new HeadlessBackend(launch.Width, launch.Height, options.FixedFrameDelta)
            : new RaylibBackend(launch.Width, launch.Height, "Vendrix");
        using var engine = EngineContext.Create(options, backend);
        Log.Info($"Vendrix starting ({(launch.Headless ? "headless" : "window")}, data in {engine.DataDir})");
        GameEntry.Boot();
        var frames = 0;
        while (!engine.QuitRequested && (launch.Frames is null || frames < launch.Frames))
        {
            engine.Tick(backend.NextFrameDelta());
            frames++;
        }
        if (launch.Screenshot is not null)
        {
            if (!backend.HasWindow) Log.Warning("--screenshot needs the window; nothing written");
            else if (!backend.Screenshot(launch.Screenshot)) return 1;
        }
        Log.Info($"Vendrix stopping after {frames} frames");
        return 0;
    }
}
