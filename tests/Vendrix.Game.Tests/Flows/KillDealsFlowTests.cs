using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Xunit.Abstractions;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The built game as a child process playing the shop page's steps by itself, killed at seeded random moments after
/// each step is printed: the store must be sound and its records parse, and diamonds, gold, the free views left, the
/// refreshes left, the bought marks and the pieces held must be those of the unbroken run after the last step printed
/// or after the next one, never between two steps or a step twice.
/// </summary>
public sealed class KillDealsFlowTests : GameTestBase
{
    static readonly string[] Steps = { "free-diamonds", "exchange:1", "deal-refresh", "deal-free", "deal-pack" };
    const string Give = "diamond:1000";
    const int KillsPerStep = 2;
    const int MaxDelayMs = 200;
    const int LongestRunMs = 240_000;

    readonly string root = Path.Combine(Path.GetTempPath(), "vendrix-shopkill-" + Guid.NewGuid().ToString("N"));
    readonly HashSet<int> monsters = SavedRunCheck.MonsterIds();
    readonly ITestOutputHelper output;
    readonly SemaphoreSlim cores = new(Math.Max(2, Environment.ProcessorCount / 2));

    public KillDealsFlowTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(root);
        Log.ToConsole = false;
    }

    /// <summary>What the steps change, as saved.</summary>
    sealed record Shape(long Gold, int Diamonds, int ViewsLeft, int RefreshesLeft, int Bought, int Pieces);

    static Shape? ShapeOf(SavedRunCheck check) => check.Profile is not { } p ? null
        : new Shape(p.Gold, p.Diamond, p.DiamondChestCount, check.Deals?.Count ?? -1, check.Deals?.Data.Count(o => o.Purchased) ?? 0,
            check.Cards?.Data.Sum(c => c.Num) ?? 0);

    [Fact]
    public async Task Shop_steps_killed_at_random_moments_leave_the_records_of_the_step_printed_or_the_next_never_half()
    {
        EngineRandom.InitState(45);
        var kills = new List<(int Step, int DelayMs)>();
        for (var s = 0; s < Steps.Length; s++)
            for (var k = 0; k < KillsPerStep; k++) kills.Add((s, EngineRandom.Range(0, MaxDelayMs + 1)));

        var reference = Task.Factory.StartNew(() => Reference(), TaskCreationOptions.LongRunning);
        var cuts = kills.Select((k, n) => Task.Factory.StartNew(() => Cut(n, k.Step, k.DelayMs), TaskCreationOptions.LongRunning)).ToList();
        var shapes = await reference;
        var outcomes = await Task.WhenAll(cuts);

        var failures = new List<string>();
        var killed = 0;
        foreach (var (moment, wasKilled, printed, check) in outcomes)
        {
            output.WriteLine(moment);
            if (wasKilled) killed++;
            if (check == null) { failures.Add(moment); continue; }
            if (check.Problems.Count > 0) failures.Add(moment + ": " + check);
            var saved = ShapeOf(check);
            // After step i is printed, the store holds step i's records or, the next step done too, step i + 1's.
            var allowed = new[] { printed, printed + 1 }.Where(i => i < shapes.Count).Select(i => shapes[i]).ToList();
            if (saved == null || !allowed.Contains(saved))
                failures.Add($"{moment}: saved {saved}, the unbroken run held {string.Join(" or ", allowed)}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(killed > 0, "every run ended before its kill, so nothing was tested");
    }

    // The shapes of the unbroken run after each step: the gold and diamonds it printed, the rest from what each step
    // changes, the pieces from the end (the pack's copies came last).
    List<Shape> Reference()
    {
        var folder = Path.Combine(root, "reference");
        cores.Wait();
        RoadChild run;
        try
        {
            run = Child(folder);
            run.WaitForEnd(LongestRunMs);
        }
        finally
        {
            cores.Release();
        }
        Assert.True(run.Exit == 0 && run.Steps.SequenceEqual(Steps), $"the unbroken run did not play every step (exit {run.Exit}, steps {string.Join(",", run.Steps)})\n{run.Errors}");
        var end = SavedRunCheck.Of(folder, monsters);
        var last = ShapeOf(end);
        Assert.True(end.Problems.Count == 0 && last != null, "the unbroken run's save: " + end);
        var copies = end.Deals!.Data.Where(o => o.Purchased && o.RewardType == (int)Vendrix.Data.Tables.RewardType.Card)
            .Sum(o => int.Parse(o.RewardParam.Split('_')[1], System.Globalization.CultureInfo.InvariantCulture));
        var shapes = new List<Shape>();
        for (var i = 0; i < Steps.Length; i++)
        {
            var (gold, diamonds) = run.States[Steps[i]];
            shapes.Add(new Shape(gold, diamonds, last!.ViewsLeft, i >= 2 ? last.RefreshesLeft : last.RefreshesLeft + 1,
                i >= 4 ? 2 : i >= 3 ? 1 : 0, i >= 4 ? last.Pieces : last.Pieces - copies));
        }
        output.WriteLine("reference: " + string.Join(" | ", shapes));
        return shapes;
    }

    (string Moment, bool Killed, int Printed, SavedRunCheck? Check) Cut(int number, int step, int delayMs)
    {
        var folder = Path.Combine(root, "kill" + number);
        var moment = $"kill {number}: {delayMs} ms after 'shop: {Steps[step]}'";
        cores.Wait();
        try
        {
            var child = Child(folder);
            var killed = child.KillAfter(Steps[step], delayMs, LongestRunMs);
            var printed = child.Steps.Select(s => Array.IndexOf(Steps, s)).DefaultIfEmpty(-1).Max();
            moment += killed ? $", last printed 'shop: {Steps[Math.Max(0, printed)]}'" : $", which ended by itself (exit {child.Exit})";
            return (moment, killed, printed, SavedRunCheck.Of(folder, monsters));
        }
        catch (TimeoutException e)
        {
            return (moment + ": " + e.Message, false, -1, null);
        }
        finally
        {
            cores.Release();
        }
    }

    public override void Dispose()
    {
        cores.Dispose();
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
        base.Dispose();
    }

    static RoadChild Child(string folder)
        => RoadChild.Start(folder, 7, RoadChild.Home(new Dictionary<string, string> { ["VENDRIX_GIVE"] = Give, ["VENDRIX_SHOP"] = string.Join(",", Steps) }));
}
