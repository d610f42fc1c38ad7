using System.Diagnostics;
using System.Text.RegularExpressions;
using Vendrix.Engine.Storage;
using Xunit.Abstractions;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The built game killed at moments through the sign-in, a timed task's start and receipt and a talent roll, played
/// by the shop steps on a save with a day to claim and a task finished: whatever the moment, the save holds each
/// claim, receipt and roll whole, with exactly its currency.
/// </summary>
public sealed class KillHomeStepsFlowTests : GameTestBase
{
    const string Steps = "sign-in,task-start,task-receive,talent-roll";
    const int RunMs = 90_000;
    /// <summary>Kill moments as shares of an uncut run's length.</summary>
    static readonly double[] Shares = { 0.35, 0.45, 0.55, 0.62, 0.7, 0.78, 0.85, 0.92 };

    readonly ITestOutputHelper output;
    readonly string root = Path.Combine(Path.GetTempPath(), "vendrix-killhome-" + Guid.NewGuid().ToString("N")[..8]);

    public KillHomeStepsFlowTests(ITestOutputHelper output) => this.output = output;

    public override void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        base.Dispose();
    }

    sealed record Saved(long Gold, int Diamond, int LoginNum, int TaskNumber, int Talents, int TalentSum);

    static Saved Read(string folder)
    {
        using var store = SqlitePrefsStore.Open(folder);
        string Get(string key) => store.TryGetString(key, out var v) ? v : "";
        var player = Get("PlayerData");
        var tasks = Get("TimeTaskData");
        var talents = Get("TalentData");
        long Num(string json, string field, long fallback = 0)
        {
            var m = Regex.Match(json, "\"" + field + "\":(-?\\d+)");
            return m.Success ? long.Parse(m.Groups[1].Value) : fallback;
        }
        var task = Regex.Match(tasks, "\\{\"Id\":30001,[^}]*\"Number\":(-?\\d+)");
        var levels = Regex.Matches(talents, "\"Id\":\\d+,\"Level\":(-?\\d+)").Sum(m => int.Parse(m.Groups[1].Value));
        var total = Regex.Match(talents, "\\],\"Level\":(-?\\d+)");
        return new Saved(Num(player, "Gold"), (int)Num(player, "Diamond"), (int)Num(player, "LoginNum"),
            task.Success ? int.Parse(task.Groups[1].Value) : -99, total.Success ? int.Parse(total.Groups[1].Value) : 0, levels);
    }

    // The tutorial off; the sign-in is one of the steps, so it is not held.
    static RoadChild Start(string folder, string shop, string? give)
    {
        var script = new Dictionary<string, string> { ["VENDRIX_GUIDE"] = "off", ["VENDRIX_SHOP"] = shop };
        if (give != null) script["VENDRIX_GIVE"] = give;
        return RoadChild.Start(folder, 5, script);
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    [Fact]
    public void A_kill_at_any_moment_of_a_claim_a_task_or_a_roll_leaves_each_whole_with_exactly_its_currency()
    {
        // The save: day 1 claimed and task 30001 started, then the claim moved to an earlier day and the task's end
        // into the past, so the steps find a day to claim and a task to receive.
        var prepared = Path.Combine(root, "prepared");
        Directory.CreateDirectory(prepared);
        var prep = Start(prepared, "sign-in,task-start", "gold:3000");
        prep.WaitForEnd(RunMs);
        Assert.Equal(0, prep.Exit);
        using (var store = SqlitePrefsStore.Open(prepared))
        {
            store.TryGetString("PlayerData", out var player);
            store.SetString("PlayerData", Regex.Replace(player!, "\"LoginDate\":\\d+", "\"LoginDate\":86400"));
            store.TryGetString("TimeTaskData", out var tasks);
            store.SetString("TimeTaskData", Regex.Replace(tasks!, "(\\{\"Id\":30001,\"Time\":)\\d+", "${1}100"));
        }
        var before = Read(prepared);
        output.WriteLine("prepared: " + before);
        Assert.Equal((1, 3, 0), (before.LoginNum, before.TaskNumber, before.Talents));

        // An uncut run reaches every step and sets the moments of the cuts.
        var whole = Path.Combine(root, "whole");
        CopyFolder(prepared, whole);
        var clock = Stopwatch.StartNew();
        var run = Start(whole, Steps, null);
        run.WaitForEnd(RunMs);
        Assert.Equal(0, run.Exit);
        var length = clock.ElapsedMilliseconds;
        var uncut = Read(whole);
        output.WriteLine($"uncut, {length} ms: {uncut}");
        Assert.Equal(before with { Gold = before.Gold + 600 - 500, Diamond = before.Diamond + 50, LoginNum = 2, TaskNumber = 2, Talents = 1, TalentSum = 1 }, uncut);

        // Cuts at shares of the run, and just after each step says it is written.
        var cuts = Shares.Select(share => ("", (int)(length * share))).ToList();
        foreach (var step in Steps.Split(',')) foreach (var ms in new[] { 0, 15, 40 }) cuts.Add((step, ms));
        var problems = new List<string>();
        var killed = 0;
        var number = 0;
        foreach (var (after, delay) in cuts)
        {
            var folder = Path.Combine(root, "kill" + number++);
            CopyFolder(prepared, folder);
            var cut = Start(folder, Steps, null);
            if (after == "" ? cut.KillAfterStart(delay, RunMs) : cut.KillAfter(after, delay, RunMs)) killed++;
            var s = Read(folder);
            output.WriteLine($"{(after == "" ? "" : after + " + ")}{delay} ms: {s}");
            var claimed = s.LoginNum - before.LoginNum;
            var received = before.TaskNumber - s.TaskNumber;
            var fault = claimed is < 0 or > 1 ? "day count " + s.LoginNum
                : received is < 0 or > 1 ? "task runs " + s.TaskNumber
                : s.Talents is < 0 or > 1 || s.Talents != s.TalentSum ? $"talents {s.Talents}/{s.TalentSum}"
                : s.Diamond != before.Diamond + 50 * claimed ? $"diamonds {s.Diamond} with {claimed} claims"
                : s.Gold != before.Gold + 600 * received - 500 * s.Talents ? $"gold {s.Gold} with {received} receipts and {s.Talents} rolls"
                : null;
            if (fault != null) problems.Add($"{after} {delay} ms: {fault} ({s})");
        }
        Assert.True(killed > 0, "no run was killed before its end");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
