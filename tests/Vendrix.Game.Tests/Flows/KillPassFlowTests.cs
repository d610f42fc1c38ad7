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
public sealed class KillPassFlowTests : KillTestBase
{
    static readonly string[] Steps = { "pass-task", "pass-free", "pass-unlock", "pass-paid" };
    const int Kills = 9;
    const int LongestRunMs = 150_000;

    public KillPassFlowTests(ITestOutputHelper output) : base("vendrix-kill-pass-", output)
    {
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
            var setup = Child(start, new() { ["VENDRIX_GIVE"] = "diamond:1000,exp:1500" }, frames: 300);
            setup.WaitForEnd(LongestRunMs);
            var saved = Read(start);
            Assert.True(saved.Check.Problems.Count == 0, saved.Check.ToString());
            // An unbroken run: the level-ups of the given experience are pressed through before the first step, so
            // the currencies the pass steps start from are those it holds at the task step (which moves none).
            var reference = Path.Combine(root, "reference");
            Copy(start, reference);
            var unbroken = Child(reference, new() { ["VENDRIX_SHOP"] = string.Join(",", Steps) }, frames: 0);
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
                var child = Child(folder, new() { ["VENDRIX_SHOP"] = string.Join(",", Steps) }, frames: 0);
                if (child.KillAfter(after, delay, LongestRunMs)) cut++;
                else moment += " (ended by itself)";
                output.WriteLine(moment + ", steps " + string.Join(",", child.Steps));
                failures.AddRange(Judge(Read(folder), before, freeGold, paidGold, moment));

                var left = Left(Read(folder), before);
                if (left.Count == 0) continue;
                var resumed = Child(folder, new() { ["VENDRIX_SHOP"] = string.Join(",", left) }, frames: 0);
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

    /// <summary>The game on the folder with the switches; with <paramref name="frames"/> it ends after that many.</summary>
    static RoadChild Child(string folder, Dictionary<string, string> env, int frames)
        => RoadChild.Start(folder, 5, RoadChild.Home(env), frames > 0 ? new[] { "--frames", frames.ToString() } : Array.Empty<string>());
}
