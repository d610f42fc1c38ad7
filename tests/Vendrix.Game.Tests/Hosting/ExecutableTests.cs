/*
 * Starts the built game as a separate process and judges it by exit code, console output, log file
 * and data folder. Run starts a process and waits for its end; Start only launches it, for the
 * test that needs one copy alive while another is tried. Each test instance works in its own
 * temporary folder, which is also the child's working directory and is deleted afterwards.
 */
using System.Diagnostics;
using Vendrix.App.Hosting;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Hosting;

/// <summary>The built executable run as a child process, as a player or a script would start it.</summary>
public sealed class ExecutableTests : GameTestBase
{
    /// <summary>
    /// The random name keeps runs at the same time from sharing a data folder, which the game would
    /// refuse as already in use.
    /// </summary>
    readonly string _root = Path.Combine(Path.GetTempPath(), "vendrix-exe-" + Guid.NewGuid().ToString("N"));

    public ExecutableTests()
    {
        Directory.CreateDirectory(_root);
        Log.ToConsole = false;
    }

    string DataDir => Path.Combine(_root, "data");
    /// <summary>
    /// Read from disk on each use, so it shows what the child has written so far; it throws while
    /// the file does not exist.
    /// </summary>
    string LogText => File.ReadAllText(Path.Combine(DataDir, "logs", "vendrix.log"));

    /// <summary>
    /// With null both display variables are missing; with ":4817" DISPLAY names a server that is
    /// not there. Both must end in the same way.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":4817")]
    public void Without_a_display_the_window_start_says_so_in_one_line_and_in_the_log_and_fails(string? display)
    {
        var run = Run(new[] { "--frames", "5", "--data-dir", DataDir }, noDisplay: true, display: display);

        Assert.Equal(GameHost.ExitNoDisplay, run.Exit);
        // Empty entries are dropped, so the line break at the end does not count as a second line.
        var line = Assert.Single(run.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no display found", line);
        Assert.Contains("--headless", line);
        Assert.Contains("xvfb-run", line);
        Assert.DoesNotContain("GLFW", run.Out + run.Err);
        var log = LogText.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("Vendrix " + GameHost.Version, log[0]);
        Assert.Contains("data folder " + DataDir, log[0]);
        Assert.Contains(log, l => l.Contains("no display found"));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_prints_the_usage_and_succeeds(string option)
    {
        var run = Run(new[] { option });

        Assert.Equal(0, run.Exit);
        Assert.StartsWith("usage: Vendrix", run.Out);
        Assert.Contains("--size WxH", run.Out);
    }

    [Fact]
    public void An_option_given_as_a_folder_is_refused_and_no_folder_of_that_name_is_made()
    {
        var run = Run(new[] { "--data-dir", "--headless" });

        Assert.Equal(2, run.Exit);
        Assert.Contains("--data-dir needs a folder, not the option '--headless'", run.Err);
        // The child runs in _root, so a folder wrongly made from the relative name "--headless"
        // would appear here.
        Assert.False(Directory.Exists(Path.Combine(_root, "--headless")));
    }

    [Fact]
    public void A_second_copy_on_a_data_folder_in_use_stops_with_a_line_naming_it_and_the_first_s_save_stays()
    {
        using (var first = Start(new[] { "--headless", "--data-dir", DataDir }))
        {
            try
            {
                var deadline = DateTime.UtcNow.AddSeconds(90);
                // The file check comes first because LogText would throw before the log is
                // created. Reaching the Main scene shows that the first copy is up and holds the
                // folder.
                while (!(File.Exists(Path.Combine(DataDir, "logs", "vendrix.log")) && LogText.Contains("scene loaded: Main")))
                {
                    Assert.False(first.HasExited, "the first copy ended early");
                    Assert.True(DateTime.UtcNow < deadline, "the first copy never reached the menu");
                    Thread.Sleep(100);
                }

                var second = Run(new[] { "--headless", "--frames", "5", "--data-dir", DataDir });

                Assert.Equal(GameHost.ExitFolderInUse, second.Exit);
                Assert.Contains($"the data folder {DataDir} is in use by another copy of Vendrix", second.Err);
                Assert.False(first.HasExited);
            }
            finally
            {
                // Killed, as a crash would end it: its lock must not outlive it.
                first.Kill(entireProcessTree: true);
                // Waits until the process is really gone; otherwise the last run could still find
                // the folder in use.
                first.WaitForExit();
            }
        }
        // The refusal also goes to the log in the shared data folder, once, with a timestamp and
        // the error level.
        var refusal = Assert.Single(LogText.Split('\n'), l => l.Contains("is in use by another copy"));
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} \[error\] the data folder ", refusal);

        // A clean start on the same folder shows that the killed copy left no lock behind.
        var after = Run(new[] { "--headless", "--frames", "5", "--data-dir", DataDir });

        Assert.Equal(0, after.Exit);
        using var store = SqlitePrefsStore.Open(DataDir);
        Assert.True(store.HasKey(PlayerData.Key), "the first copy's profile is gone");
    }

    sealed record RunResult(int Exit, string Out, string Err);

    /// <summary>
    /// Returns the exit code and both outputs, or kills the child and throws after 120 seconds. The
    /// display argument has an effect only together with noDisplay.
    /// </summary>
    RunResult Run(string[] args, bool noDisplay = false, string? display = null)
    {
        using var process = Start(args, noDisplay, display);
        // Both streams are read while the child runs. Waiting first could hang, since a child
        // blocks once a pipe it writes to is full.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish: " + string.Join(' ', args));
        }
        return new RunResult(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// The caller owns the returned process and must dispose it, and end it if it runs without a
    /// frame limit.
    /// </summary>
    Process Start(string[] args, bool noDisplay = false, string? display = null)
    {
        // Uses the dotnet host named in the environment when that is set and not empty, else the
        // one found on the path.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = _root,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vendrix.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        if (noDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
            // A display that is named but not there (no server on that number).
            if (display is not null) info.Environment["DISPLAY"] = display;
        }
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the game");
    }

    /// <summary>
    /// A folder that cannot be deleted because of an IOException is left behind and does not fail
    /// the test; the singleton reset still runs last.
    /// </summary>
    public override void Dispose()
    {
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
        base.Dispose();
    }
}
