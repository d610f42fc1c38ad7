using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vendrix.Bench;

/// <summary>
/// Cold starts of the built game on fresh data folders, five headless then five in the window under Xvfb: the
/// median of the line each process logs once, "first home frame: N ms after process start", in seconds.
/// </summary>
public sealed partial class BootToHomeBench
{
    public const string Name = "boot-to-home";
    public const int Starts = 5;
    public const int Frames = 240;

    public static void Run()
    {
        var game = FindGame();
        if (game == null)
        {
            Console.WriteLine("boot-to-home: no built game found; build src/Vendrix first");
            return;
        }
        Print("headless_s", Median(game, headless: true));
        Print("window_s", HasXvfb() ? Median(game, headless: false) : double.NaN);
    }

    static double Median(string game, bool headless)
    {
        var times = new List<double>();
        for (var i = 0; i < Starts; i++)
        {
            var ms = StartOnce(game, headless);
            if (ms >= 0) times.Add(ms / 1000.0);
        }
        if (times.Count == 0) return double.NaN;
        times.Sort();
        return times[times.Count / 2];
    }

    /// <summary>One cold start on a new folder; the logged milliseconds, or -1 if the line never came.</summary>
    static double StartOnce(string game, bool headless)
    {
        var dir = Path.Combine(Path.GetTempPath(), "vendrix-bench-boot-" + Guid.NewGuid().ToString("N"));
        var args = $"--data-dir \"{dir}\" --frames {Frames}" + (headless ? " --headless" : "");
        var info = headless
            ? new ProcessStartInfo(game, args)
            : new ProcessStartInfo("xvfb-run", $"-a -s \"-screen 0 1280x2000x24\" \"{game}\" {args}");
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        var match = FirstHomeLine().Match(output);
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : -1;
    }

    /// <summary>The game's executable beside this build (same configuration first), found from the repository root.</summary>
    internal static string? FindGame()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Vendrix.sln"))) dir = dir.Parent;
        if (dir == null) return null;
        var configuration = AppContext.BaseDirectory.Contains("Release", StringComparison.Ordinal) ? "Release" : "Debug";
        foreach (var config in new[] { configuration, configuration == "Release" ? "Debug" : "Release" })
        {
            var exe = Path.Combine(dir.FullName, "src", "Vendrix", "bin", config, "net10.0", OperatingSystem.IsWindows() ? "Vendrix.exe" : "Vendrix");
            if (File.Exists(exe)) return exe;
        }
        return null;
    }

    static bool HasXvfb()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (File.Exists(Path.Combine(folder, "xvfb-run"))) return true;
        }
        Console.WriteLine("boot-to-home: xvfb-run not found; the window starts are left out");
        return false;
    }

    [GeneratedRegex(@"first home frame: (\d+) ms after process start")]
    private static partial Regex FirstHomeLine();

    static void Print(string figure, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} s"));
}
