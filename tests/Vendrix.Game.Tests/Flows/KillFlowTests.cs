using System.Diagnostics;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The built game as a child process playing the road home-to-result by itself, killed at seeded random moments:
/// after every kill the save must be sound, its gold and diamonds those of an unbroken run about the step reached
/// (never a part of a grant, never a grant twice), and the next start must finish the road.
/// </summary>
public sealed class KillFlowTests : GameTestBase
{
    /// <summary>The steps the road prints, in the order an unbroken run reaches them; the last ends the road.</summary>
    static readonly string[] Steps = { "home", "map", "walk", "encounter", "placement", "battle", "win", "back" };

    const int GameSeed = 7;
    const int Kills = 7;
    const int LongestRunMs = 180_000;

    readonly string root = Path.Combine(Path.GetTempPath(), "vendrix-kill-" + Guid.NewGuid().ToString("N"));
    readonly Dictionary<string, (long Gold, int Diamonds)> reference = new();
    readonly HashSet<int> monsters = SavedRunCheck.MonsterIds();

    public KillFlowTests()
    {
        Directory.CreateDirectory(root);
        Log.ToConsole = false;
    }

    [Fact]
    public void A_road_killed_at_random_moments_leaves_a_sound_save_and_the_next_start_finishes_it()
    {
        EngineRandom.InitState(GameSeed);
        var kills = new List<(int Kill, string Target, int DelayMs)>();
        for (var kill = 0; kill < Kills; kill++)
        {
            // Every step but the last can be cut; kill k draws from the k-th stretch of them, so the kills spread
            // over the whole road (one a step while there are as many kills as such steps).
            var cuttable = Steps.Length - 1;
            kills.Add((kill, Steps[EngineRandom.Range(kill * cuttable / Kills, (kill + 1) * cuttable / Kills)], EngineRandom.Range(0, 400)));
        }

        // The unbroken runs and the cut ones are separate processes on separate folders: they run side by side.
        var references = Steps.Select(step => Task.Run(() => (step, Reference(step)))).ToList();
        var outcomes = kills.Select(k => Task.Run(() => KillAndResume(k.Kill, k.Target, k.DelayMs))).ToList();
        foreach (var (step, values) in references.Select(t => t.Result)) reference[step] = values;

        var failures = new List<string>();
        var cutShort = 0;
        foreach (var outcome in outcomes.Select(t => t.Result))
        {
            if (outcome.Killed) cutShort++;
            failures.AddRange(outcome.Failures);
            if (outcome.Check != null) failures.AddRange(CurrencyFailures(outcome.Check, outcome.Furthest, outcome.Moment));
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(cutShort > 0, $"seed {GameSeed}: every run ended before its kill, so nothing was tested");
    }

    sealed record Outcome(string Moment, bool Killed, string? Furthest, SavedRunCheck? Check, List<string> Failures);

    /// <summary>One cut run: killed at its moment, judged, then started again to finish the road and judged again.</summary>
    Outcome KillAndResume(int kill, string target, int delayMs)
    {
        var folder = Path.Combine(root, "kill" + kill);
        var moment = $"seed {GameSeed}, kill {kill}: {delayMs} ms after 'road: {target}'";
        var failures = new List<string>();
        var cut = RoadChild.Start(folder, GameSeed, Steps[^1]);
        bool killed;
        try
        {
            killed = cut.KillAfter(target, delayMs, LongestRunMs);
        }
        catch (TimeoutException e)
        {
            return new Outcome(moment, false, null, null, new List<string> { moment + ": " + e.Message });
        }
        var furthest = Furthest(cut.Steps);
        moment += killed ? $", furthest step 'road: {furthest}'" : $", which ended by itself (exit {cut.Exit})";

        var check = SavedRunCheck.Of(folder, monsters);
        if (check.Problems.Count > 0) failures.Add(moment + ": " + check);

        var resumed = RoadChild.Start(folder, GameSeed, Steps[^1]);
        try
        {
            resumed.WaitForEnd(LongestRunMs);
            if (resumed.Exit != 0 || !resumed.Steps.Contains(Steps[^1]))
                failures.Add($"{moment}: the next start did not finish the road (exit {resumed.Exit}, steps {string.Join(",", resumed.Steps)})\n{resumed.Errors}");
        }
        catch (TimeoutException e)
        {
            failures.Add(moment + ", the next start: " + e.Message);
        }
        var after = SavedRunCheck.Of(folder, monsters);
        if (after.Problems.Count > 0) failures.Add(moment + ", after the next start: " + after);
        // A fight whose reward was already on disk is never offered again.
        if (check.Beaten is { Chapter: > 0 } beaten
            && after.Maps?.GetMapData(beaten.Chapter)?.GetGridData(beaten.Cell)?.Event != null)
            failures.Add($"{moment}: the paid fight at {beaten.Cell} is still on the map after the next start");
        return new Outcome(moment, killed, furthest, check, failures);
    }

    /// <summary>
    /// The furthest step of the road's order among those printed, or null before the first. Steps repeat (a walk per
    /// walk) and the home page may show again as the road quits, so the last line alone does not say how far it got.
    /// </summary>
    static string? Furthest(List<string> printed)
    {
        var furthest = printed.Select(step => Array.IndexOf(Steps, step)).DefaultIfEmpty(-1).Max();
        return furthest < 0 ? null : Steps[furthest];
    }

    /// <summary>
    /// Gold and diamonds are the unbroken run's as the furthest step reached began, at that step or at the next one.
    /// A run asked to stop at a step plays on for a moment after it, so the step before stands for the values a kill
    /// right at the step's start can see.
    /// </summary>
    IEnumerable<string> CurrencyFailures(SavedRunCheck check, string? furthest, string moment)
    {
        var index = furthest == null ? -1 : Array.IndexOf(Steps, furthest);
        var allowed = Enumerable.Range(index - 1, 3).Where(i => i >= 0 && i < Steps.Length).Select(i => reference[Steps[i]]).Distinct().ToList();
        if (check.Currencies is not { } saved)
        {
            // Before the first step the profile may not be written yet.
            if (index >= 0) yield return $"{moment}: no profile saved after 'road: {furthest}'";
            yield break;
        }
        if (!allowed.Contains(saved))
            yield return $"{moment}: gold and diamonds {saved} are none of the unbroken run's about that step ({string.Join(" or ", allowed)})";
    }

    /// <summary>Gold and diamonds of an unbroken run from a fresh folder that stops at <paramref name="step"/>.</summary>
    (long Gold, int Diamonds) Reference(string step)
    {
        var folder = Path.Combine(root, "reference-" + step);
        var run = RoadChild.Start(folder, GameSeed, step);
        run.WaitForEnd(LongestRunMs);
        var reached = Array.IndexOf(Steps, Furthest(run.Steps));
        Assert.True(run.Exit == 0 && reached >= Array.IndexOf(Steps, step),
            $"seed {GameSeed}: the unbroken road to '{step}' did not get there (exit {run.Exit}, steps {string.Join(",", run.Steps)})\n{run.Errors}");
        var check = SavedRunCheck.Of(folder, monsters);
        Assert.True(check.Currencies.HasValue, $"seed {GameSeed}: no profile after the road to '{step}'");
        return check.Currencies!.Value;
    }

    public override void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
        base.Dispose();
    }

    /// <summary>One run of the built executable on the road, its "road:" lines collected as they come.</summary>
    sealed class RoadChild
    {
        readonly Process process;
        readonly List<string> steps = new();
        readonly System.Text.StringBuilder errors = new();
        readonly object gate = new();

        RoadChild(Process process) => this.process = process;

        public List<string> Steps
        {
            get
            {
                lock (gate) return new List<string>(steps);
            }
        }

        public string Errors
        {
            get
            {
                lock (gate) return errors.ToString();
            }
        }

        public int Exit { get; private set; } = -1;

        public static RoadChild Start(string folder, int seed, string step)
        {
            var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
            var info = new ProcessStartInfo(host)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                WorkingDirectory = Path.GetDirectoryName(folder)!,
            };
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vendrix.dll"));
            foreach (var a in new[] { "--headless", "--develop", "--seed", seed.ToString(), "--data-dir", folder }) info.ArgumentList.Add(a);
            foreach (var name in info.Environment.Keys.Where(k => k.StartsWith("VENDRIX_", StringComparison.Ordinal)).ToList())
                info.Environment.Remove(name);
            info.Environment["VENDRIX_ROAD"] = step;
            var process = new Process { StartInfo = info };
            var child = new RoadChild(process);
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is { } line && line.StartsWith("road: ", StringComparison.Ordinal))
                    lock (child.gate) child.steps.Add(line["road: ".Length..].Trim());
            };
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is { } line) lock (child.gate) child.errors.AppendLine(line);
            };
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            return child;
        }

        /// <summary>Kills the process <paramref name="delayMs"/> after it first prints the step; false when it ended first.</summary>
        public bool KillAfter(string step, int delayMs, int timeoutMs)
        {
            var deadline = Environment.TickCount64 + timeoutMs;
            while (!Steps.Contains(step))
            {
                if (process.HasExited)
                {
                    Finish();
                    return false;
                }
                if (Environment.TickCount64 > deadline)
                {
                    process.Kill(entireProcessTree: true);
                    Finish();
                    throw new TimeoutException($"the road never printed '{step}' (steps {string.Join(",", Steps)})\n{Errors}");
                }
                Thread.Sleep(2);
            }
            Thread.Sleep(delayMs);
            if (process.HasExited)
            {
                Finish();
                return false;
            }
            // Killed as the system would: no quit handler runs.
            process.Kill(entireProcessTree: true);
            Finish();
            return true;
        }

        public void WaitForEnd(int timeoutMs)
        {
            if (!process.WaitForExit(timeoutMs))
            {
                process.Kill(entireProcessTree: true);
                Finish();
                throw new TimeoutException($"the road did not end (steps {string.Join(",", Steps)})\n{Errors}");
            }
            Finish();
        }

        // The lines written before the end are still in the pipe: wait for them all.
        void Finish()
        {
            process.WaitForExit();
            Exit = process.ExitCode;
            process.Dispose();
        }
    }
}
