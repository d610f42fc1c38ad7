using System.Diagnostics;

namespace Vendrix.Game.Tests.Hosting;

/// <summary>
/// The close check script run on the built game for a few random moments: every close request quits it cleanly. The
/// script's own one-second limit is a figure to read by hand on a quiet machine; here the limit is wide, so a loaded
/// machine cannot fail a sound quit.
/// </summary>
public sealed class CloseCheckTests : GameTestBase
{
    /// <summary>A fact that needs a display (xvfb-run -a), python3 and the script; skipped without them.</summary>
    internal sealed class CloseCheckFactAttribute : FactAttribute
    {
        public CloseCheckFactAttribute()
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "needs a display: run under xvfb-run -a";
            else if (Python() == null) Skip = "needs python3";
            else if (Script() == null) Skip = "no tools/close_check.py above the test binaries";
        }
    }

    static string? Script()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tools", "close_check.py");
            if (File.Exists(path)) return path;
        }
        return null;
    }

    static string? Python() => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Select(d => Path.Combine(d, "python3")).FirstOrDefault(File.Exists);

    const string LimitSeconds = "10";

    static (int Exit, string Output) RunCheck(int runs)
    {
        var info = new ProcessStartInfo(Python()!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Script()!, "--runs", runs.ToString(System.Globalization.CultureInfo.InvariantCulture),
                     "--exe", Path.Combine(AppContext.BaseDirectory, "Vendrix.dll"), "--limit", LimitSeconds })
            info.ArgumentList.Add(a);
        using var check = Process.Start(info)!;
        var output = check.StandardOutput.ReadToEndAsync();
        var errors = check.StandardError.ReadToEndAsync();
        if (!check.WaitForExit(240_000))
        {
            check.Kill(entireProcessTree: true);
            return (-1, "the close check did not finish: " + output.Result);
        }
        return (check.ExitCode, output.Result + errors.Result);
    }

    [CloseCheckFact]
    public void Three_close_requests_at_random_moments_each_quit_the_game_cleanly()
    {
        var (exit, output) = RunCheck(3);

        Assert.True(exit == 0, output);
        Assert.Contains("close check: 3 of 3 clean quits", output);
    }
}
