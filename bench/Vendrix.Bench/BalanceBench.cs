using System.Diagnostics;
using System.Globalization;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;

namespace Vendrix.Bench;

/// <summary>
/// The balance table: every ordered pair of unit cards of equal and of adjacent quality fights on the grid, one group
/// each, at star 1 and star 2, in three placements, and the starting deck fights the teams of chapters 1 and 2 (see
/// <see cref="BalancePlan"/>). Every battle is seeded and headless in an engine of its own; the battles are shared
/// out over worker processes (BENCH_WORKERS, default one per core), each running every n-th battle, so the figures
/// do not depend on the machine. Prints the figures (see <see cref="BalanceReport"/>) and writes the win matrix as
/// <c>balance-matrix.csv</c> in the working folder.
/// </summary>
public static class BalanceBench
{
    public const string Name = "balance";

    /// <summary>Set in a worker's environment: "k/n", the worker's number and the number of workers.</summary>
    public const string WorkerVariable = "BALANCE_WORKER";

    public const string MatrixFile = "balance-matrix.csv";

    public static void Run()
    {
        Log.ToConsole = false;
        var worker = Environment.GetEnvironmentVariable(WorkerVariable);
        if (!string.IsNullOrEmpty(worker))
        {
            Work(worker);
            return;
        }
        var watch = Stopwatch.StartNew();
        var jobs = PlanJobs();
        var outcomes = RunWorkers(jobs.Count);
        var report = new BalanceReport(jobs, outcomes);
        report.Print(watch.Elapsed.TotalSeconds, Path.GetFullPath(MatrixFile));
    }

    /// <summary>The plan, read in an engine of its own (the tables load inside one).</summary>
    static List<BalanceJob> PlanJobs()
    {
        BenchBattle.ResetGame();
        using var engine = TestEngine.Start();
        RefMonsterList.Instance.Init();
        var jobs = BalancePlan.Jobs();
        BalanceReport.Names = RefMonsterList.Instance.refList.ToDictionary(r => r.ID, r => r.Mark);
        BalanceReport.Qualities = RefMonsterList.Instance.refList.ToDictionary(r => r.ID, r => r.Quality);
        return jobs;
    }

    static void Work(string worker)
    {
        var parts = worker.Split('/');
        var k = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var n = int.Parse(parts[1], CultureInfo.InvariantCulture);
        var jobs = PlanJobs();
        for (var i = k; i < jobs.Count; i += n)
        {
            var o = BalancePlan.Play(jobs[i]);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"R {i} {(int)o.End} {o.Time:0.###} {o.PlayersLeft}"));
        }
    }

    static BalanceArena.Outcome[] RunWorkers(int count)
    {
        var workers = int.TryParse(Environment.GetEnvironmentVariable("BENCH_WORKERS"), out var w) && w > 0 ? w : Environment.ProcessorCount;
        workers = Math.Max(1, Math.Min(workers, count));
        var outcomes = new BalanceArena.Outcome?[count];
        var processes = new List<Process>();
        var self = Environment.ProcessPath!;
        var entry = typeof(BalanceBench).Assembly.Location;
        for (var k = 0; k < workers; k++)
        {
            var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
            // Under the shared host the assembly is named first; the app host runs itself.
            if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(entry);
            start.ArgumentList.Add(Name);
            start.Environment[WorkerVariable] = k + "/" + workers;
            var process = new Process { StartInfo = start };
            process.OutputDataReceived += (_, e) => Take(e.Data, outcomes);
            process.Start();
            process.BeginOutputReadLine();
            processes.Add(process);
        }
        foreach (var p in processes)
        {
            p.WaitForExit();
            if (p.ExitCode != 0) throw new InvalidOperationException("a balance worker failed with exit code " + p.ExitCode);
        }
        var missing = Array.FindIndex(outcomes, o => o == null);
        if (missing >= 0) throw new InvalidOperationException("balance battle " + missing + " reported no result");
        return outcomes!;
    }

    static void Take(string? line, BalanceArena.Outcome?[] outcomes)
    {
        if (line == null || !line.StartsWith("R ", StringComparison.Ordinal)) return;
        var f = line.Split(' ');
        var i = int.Parse(f[1], CultureInfo.InvariantCulture);
        lock (outcomes)
            outcomes[i] = new BalanceArena.Outcome((BalanceEnd)int.Parse(f[2], CultureInfo.InvariantCulture),
                float.Parse(f[3], CultureInfo.InvariantCulture), int.Parse(f[4], CultureInfo.InvariantCulture));
    }
}
