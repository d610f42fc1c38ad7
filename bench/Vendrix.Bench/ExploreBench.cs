/*
 * Plays seeds 1 to 200 by starting the built game once per seed, several processes at a time, and
 * adds up what they report. Explore runs one process and returns its relevant output lines with
 * the exit code. Run then looks for the summary line among them, adds its numbers to the shared
 * totals and prints the findings. A process that ends without a summary counts as a finding
 * itself.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Vendrix.DevTools.Explore;

namespace Vendrix.Bench;

/// <summary>
/// The random-input explorer over many seeds, each a headless game of its own on a fresh data folder, several at a
/// time: the seeds and frames played, the findings (each printed with its report) and the wall seconds.
/// </summary>
public sealed partial class ExploreBench
{
    public const string Name = "explore";
    public const int Seeds = 200;
    public const int Frames = 3000;

    public static void Run()
    {
        var game = BootToHomeBench.FindGame();
        if (game == null)
        {
            Console.WriteLine("explore: no built game found; build src/Vendrix first");
            return;
        }
        var clock = Stopwatch.StartNew();
        var frames = 0L;
        var findings = 0;
        var played = 0;
        // Guards the three totals and the console, so the lines of one seed's report are not mixed
        // with another's.
        var gate = new object();
        // Half the processors, held between 1 and 8: 1 processor gives 1, 12 give 6, 32 give 8.
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 8) };
        Parallel.For(1, Seeds + 1, parallel, seed =>
        {
            var (lines, exit) = Explore(game, seed);
            var summary = lines.Select(l => Summary().Match(l)).FirstOrDefault(m => m.Success);
            lock (gate)
            {
                // Such a seed adds one finding but is left out of the seeds played. The return
                // ends only this seed's callback; the others go on.
                if (summary == null)
                {
                    findings++;
                    Console.WriteLine($"explore: seed {seed} ended without its summary (exit {exit})");
                    return;
                }
                played++;
                frames += long.Parse(summary.Groups[1].Value, CultureInfo.InvariantCulture);
                var found = int.Parse(summary.Groups[2].Value, CultureInfo.InvariantCulture);
                findings += found;
                // Prints from the first finding line up to the summary, which takes in the
                // indented detail lines between them.
                if (found > 0)
                    foreach (var line in lines.SkipWhile(l => !l.StartsWith("explore: finding", StringComparison.Ordinal)).TakeWhile(l => !Summary().IsMatch(l)))
                        Console.WriteLine(line);
            }
        });
        clock.Stop();
        Print("seeds", played, "seeds");
        Print("frames", frames, "frames");
        Print("findings", findings, "findings");
        Print("seconds", clock.Elapsed.TotalSeconds, "s");
    }

    /// <summary>One seed on a fresh folder; what it printed on standard output and its exit code.</summary>
    static (List<string> Lines, int Exit) Explore(string game, int seed)
    {
        var dir = Path.Combine(Path.GetTempPath(), "vendrix-bench-explore-" + Guid.NewGuid().ToString("N"));
        var info = new ProcessStartInfo(game)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "--headless", "--develop", "--data-dir", dir }) info.ArgumentList.Add(a);
        // The seed and frame count go to the game through its environment, for example 7:3000 for
        // seed 7.
        info.Environment[ExploreSwitch.Variable] = string.Create(CultureInfo.InvariantCulture, $"{seed}:{Frames}");
        var lines = new List<string>();
        using var process = Process.Start(info)!;
        // Standard error is read in the background and dropped. Left unread, its pipe could fill
        // and block the game while this thread waits on standard output.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        string? line;
        while ((line = process.StandardOutput.ReadLine()) != null)
        {
            // Keeps the explorer's own lines and those indented by two spaces, the form the report
            // printing in Run relies on.
            if (line.StartsWith("explore: ", StringComparison.Ordinal) || line.StartsWith("  ", StringComparison.Ordinal)) lines.Add(line);
        }
        process.WaitForExit();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        return (lines, process.ExitCode);
    }

    /// <summary>
    /// A line such as "explore: seed 7, 3000 frames, 2 findings" yields 3000 and 2.
    /// </summary>
    [GeneratedRegex(@"^explore: seed -?\d+, (\d+) frames, (\d+) findings")]
    private static partial Regex Summary();

    static void Print(string figure, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure}: {value:0.###} {unit}"));
}
