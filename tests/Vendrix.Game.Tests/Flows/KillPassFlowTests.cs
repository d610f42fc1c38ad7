using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Xunit.Abstractions;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The built game as a child process playing the season pass steps (a task, level 0 free, the unlock, level 0 paid)
/// from a save at the pass's level with a claimable task and 1000 diamonds, killed at seeded random moments: the store
/// stays sound, each level's reward is in the gold and diamonds exactly when its mark is saved, the 1000 diamonds are
/// gone exactly when the paid track is, and the next start plays the steps left to the end.
/// </summary>
public sealed class KillPassFlowTests : GameTestBase
{
    static readonly string[] Steps = { "pass-task", "pass-free", "pass-unlock", "pass-paid" };
    const int Kills = 9;
    const int LongestRunMs = 150_000;

    readonly string root = Path.Combine(Path.GetTempPath(), "vendrix-kill-pass-" + Guid.NewGuid().ToString("N"));
    readonly ITestOutputHelper output;

    public KillPassFlowTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(root);
        Log.ToConsole = false;
    }

    sealed record Saved(SavedRunCheck Check, long Gold, int Diamonds, bool Free0, bool Paid0, bool UnLock, int TasksDone);

    static Saved Read(string folder)
    {
        var check = SavedRunCheck.Of(folder, SavedRunCheck.MonsterIds());
        var pass = JObject.Parse(check.Text("SeasonPass") ?? "{}");
        bool Has(string list) => pass[list] is JArray a && a.Any(v => (int)v == 0);
        var done = pass["Tasks"] is JArray tasks ? tasks.Count(t => (int?)t["Status"] == 2) : 0;
        var (gold, diamonds) = check.Currencies ?? (0, 0);
        return new Saved(check, gold, diamonds, Has("FreeRcv"), Has("RewardRcv"), (bool?)pass["UnLock"] ?? false, done);
    }

    [Fact]
    public void Pass_steps_killed_at_random_moments_grant_each_level_once_per_track_and_the_unlock_exactly_when_marked()
    {
        try
        {
            var start = Path.Combine(root, "start");
            // The flows' save: the pass level reached by experience, 1000 diamonds, a task done by the gold.
            var setup = Child.Start(start, new() { ["VENDRIX_GIVE"] = "diamond:1000,exp:1500" }, frames: 300);
            setup.WaitForEnd(LongestRunMs);
            var saved = Read(start);
            Assert.True(saved.Check.Problems.Count == 0, saved.Check.ToString());
            // An unbroken run: the level-ups of the given experience are pressed through before the first step, so
            // the currencies the pass steps start from are those it holds at the task step (which moves none).
            var reference = Path.Combine(root, "reference");
            Copy(start, reference);
            var unbroken = Child.Start(reference, new() { ["VENDRIX_SHOP"] = string.Join(",", Steps) }, frames: 0);
            unbroken.WaitForEnd(LongestRunMs);
            var state = System.Text.RegularExpressions.Regex.Match(unbroken.Output, @"shop state at pass-task: gold (\d+), diamonds (\d+)");
            Assert.True(unbroken.Exit == 0 && state.Success, "the unbroken run: exit " + unbroken.Exit + "\n" + unbroken.Output);
            var before = saved with { Gold = long.Parse(state.Groups[1].Value), Diamonds = int.Parse(state.Groups[2].Value) };
            Assert.True(before.Diamonds >= 1000, "diamonds " + before.Diamonds);
            // Level 0's two rewards, gold on both tracks, as the shipped tables give them.
            var data = Path.Combine(AppContext.BaseDirectory, "Content", "RefData");
            var level0 = JArray.Parse(File.ReadAllText(Path.Combine(data, "SeasonPass.json"))).First(r => (int)r["ID"]! == 0);
            var rewards = JArray.Parse(File.ReadAllText(Path.Combine(data, "Reward.json")));
            long Gold(string side) => long.Parse((string)rewards.First(r => (int)r["ID"]! == (int)level0[side]!)["RewardParam"]!);
            var freeGold = Gold("FreeReward");
            var paidGold = Gold("Reward");

            EngineRandom.InitState(11);
            var failures = new List<string>();
            var cut = 0;
            for (var k = 0; k < Kills; k++)
            {
                var folder = Path.Combine(root, "kill" + k);
                Copy(start, folder);
                // After each step in turn, a moment later: inside the next step's presses and writes.
                var after = Steps[k % (Steps.Length - 1)];
                var delay = EngineRandom.Range(0, 400);
                var moment = $"kill {k}: {delay} ms after 'shop: {after}'";
                var child = Child.Start(folder, new() { ["VENDRIX_SHOP"] = string.Join(",", Steps) }, frames: 0);
                if (child.KillAfter(after, delay, LongestRunMs)) cut++;
                else moment += " (ended by itself)";
                output.WriteLine(moment + ", steps " + string.Join(",", child.Steps));
                failures.AddRange(Judge(Read(folder), before, freeGold, paidGold, moment));

                var left = Left(Read(folder), before);
                if (left.Count == 0) continue;
                var resumed = Child.Start(folder, new() { ["VENDRIX_SHOP"] = string.Join(",", left) }, frames: 0);
                resumed.WaitForEnd(LongestRunMs);
                var end = Read(folder);
                if (resumed.Exit != 0) failures.Add($"{moment}: the next start did not finish {string.Join(",", left)} (exit {resumed.Exit})\n{resumed.Output}");
                failures.AddRange(Judge(end, before, freeGold, paidGold, moment + ", the next start"));
                if (!(end.Free0 && end.Paid0 && end.UnLock && end.TasksDone > before.TasksDone))
                    failures.Add($"{moment}, the next start: not every step written ({end})");
            }
            Assert.True(failures.Count == 0, string.Join("\n", failures));
            Assert.True(cut > 0, "every run ended before its kill, so nothing was tested");
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, true);
        }
    }

    // Gold and diamonds agree with the marks saved: no reward without its mark, no mark without its reward.
    static IEnumerable<string> Judge(Saved s, Saved before, long freeGold, long paidGold, string moment)
    {
        if (s.Check.Problems.Count > 0) yield return moment + ": " + s.Check;
        var gold = before.Gold + (s.Free0 ? freeGold : 0) + (s.Paid0 ? paidGold : 0);
        var diamonds = before.Diamonds - (s.UnLock ? 1000 : 0);
        if ((s.Gold, s.Diamonds) != (gold, diamonds))
            yield return $"{moment}: gold {s.Gold}, diamonds {s.Diamonds} with free {s.Free0}, paid {s.Paid0}, unlocked {s.UnLock}; expected {gold}, {diamonds}";
        if (s.Paid0 && !s.UnLock) yield return moment + ": a paid mark on a locked track";
    }

    static List<string> Left(Saved s, Saved before)
    {
        var left = new List<string>();
        if (s.TasksDone <= before.TasksDone) left.Add("pass-task");
        if (!s.Free0) left.Add("pass-free");
        if (!s.UnLock) left.Add("pass-unlock");
        if (!s.Paid0) left.Add("pass-paid");
        return left;
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    /// <summary>The built game in a child process on a data folder, headless, develop mode, the tutorial off.</summary>
    sealed class Child
    {
        readonly Process process;
        readonly object gate = new();
        readonly List<string> steps = new();
        readonly System.Text.StringBuilder lines = new();

        Child(Process process) => this.process = process;

        public int Exit { get; private set; } = -1;

        public IReadOnlyList<string> Steps
        {
            get
            {
                lock (gate) return steps.ToArray();
            }
        }

        public string Output
        {
            get
            {
                lock (gate) return lines.ToString();
            }
        }

        public static Child Start(string folder, Dictionary<string, string> env, int frames)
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
            foreach (var a in new[] { "--headless", "--develop", "--seed", "5", "--data-dir", folder }) info.ArgumentList.Add(a);
            if (frames > 0)
            {
                info.ArgumentList.Add("--frames");
                info.ArgumentList.Add(frames.ToString());
            }
            foreach (var name in info.Environment.Keys.Where(k => k.StartsWith("VENDRIX_", StringComparison.Ordinal)).ToList())
                info.Environment.Remove(name);
            info.Environment["VENDRIX_GUIDE"] = "off";
            // The day's sign-in would open over the home page and pay its own reward: it waits for its button.
            info.Environment["VENDRIX_SIGNIN"] = "hold";
            foreach (var (key, value) in env) info.Environment[key] = value;
            var child = new Child(new Process { StartInfo = info });
            child.process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not { } line) return;
                lock (child.gate)
                {
                    if (line.StartsWith("shop: ", StringComparison.Ordinal)) child.steps.Add(line["shop: ".Length..].Trim());
                    child.lines.AppendLine(line);
                }
            };
            child.process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is { } line) lock (child.gate) child.lines.AppendLine(line);
            };
            child.process.Start();
            child.process.BeginOutputReadLine();
            child.process.BeginErrorReadLine();
            return child;
        }

        /// <summary>Kills the process <paramref name="delayMs"/> after it prints the step (or after it starts); false when it ended first.</summary>
        public bool KillAfter(string? step, int delayMs, int timeoutMs)
        {
            var deadline = Environment.TickCount64 + timeoutMs;
            while (step != null && !Steps.Contains(step))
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
                    throw new TimeoutException($"the shop never printed '{step}' (steps {string.Join(",", Steps)})\n{Output}");
                }
                Thread.Sleep(1);
            }
            if (delayMs > 0) Thread.Sleep(delayMs);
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
                throw new TimeoutException("the child did not end\n" + Output);
            }
            Finish();
        }

        void Finish()
        {
            process.WaitForExit();
            Exit = process.ExitCode;
            process.Dispose();
        }
    }
}
