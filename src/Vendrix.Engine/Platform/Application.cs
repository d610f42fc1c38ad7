using Vendrix.Engine.Hosting;

namespace Vendrix.Engine.Platform;

/// <summary>The running application: data folder, develop mode, frame rate, quality level and quit.</summary>
public static class Application
{
    static int _qualityLevel = 4;

    public static string persistentDataPath => EngineContext.Current.DataDir;

    /// <summary>Develop mode (debug logs, developer keys): only when the executable was started with --develop.</summary>
    public static bool isDevelop => EngineContext.Current.Develop;

    public static bool isPlaying => EngineContext.IsRunning;

    /// <summary>There is no editor on the desktop build.</summary>
    public static bool isEditor => false;

    public static bool isHeadless => !EngineContext.Current.Backend.HasWindow;

    public static int targetFrameRate
    {
        get => EngineContext.Current.Options.TargetFrameRate;
        set
        {
            EngineContext.Current.Options.TargetFrameRate = value;
            EngineContext.Current.Backend.SetTargetFrameRate(value);
        }
    }

    /// <summary>A stored quality number; the desktop renderer has one quality.</summary>
    public static int qualityLevel
    {
        get => _qualityLevel;
        set => _qualityLevel = value;
    }

    public static void Quit() => EngineContext.Current.RequestQuit();

    /// <summary>Stops after this frame; the process exits with <paramref name="exitCode"/>.</summary>
    public static void Quit(int exitCode) => EngineContext.Current.RequestQuit(exitCode);
}
