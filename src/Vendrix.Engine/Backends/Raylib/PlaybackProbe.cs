namespace Vendrix.Engine.Backends.Raylib;

/// <summary>
/// Whether the machine has anywhere to play sound, asked before the audio library is: a sound card the kernel
/// lists, or a sound server's socket. Without either, opening the device only fills the console with the sound
/// system's complaints. Elsewhere than Linux the library is asked directly.
/// </summary>
public static class PlaybackProbe
{
    public static bool HasPlaybackDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        return HasPlaybackDevice(Environment.GetEnvironmentVariable, Directory.Exists, File.Exists, SoundCardFiles);
    }

    /// <summary>The decision on given surroundings (tests pass their own).</summary>
    public static bool HasPlaybackDevice(Func<string, string?> environment, Func<string, bool> folderExists,
        Func<string, bool> fileExists, Func<IEnumerable<string>> soundCardFiles)
    {
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER"))) return true;
        var runtime = environment("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (fileExists(Path.Combine(runtime, "pulse", "native")) || fileExists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        // A playback device of the kernel's sound layer is /dev/snd/pcmC<card>D<device>p.
        foreach (var name in soundCardFiles())
            if (name.StartsWith("pcmC", StringComparison.Ordinal) && name.EndsWith('p')) return true;
        return false;
    }

    static IEnumerable<string> SoundCardFiles()
    {
        const string folder = "/dev/snd";
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        try
        {
            return Directory.GetFiles(folder).Select(Path.GetFileName).OfType<string>().ToArray();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }
}
