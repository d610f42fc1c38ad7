using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Xunit.Abstractions;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The built game as a child process playing the road home-to-result by itself, killed at seeded random moments on
/// several seeds, inside the encounter, placement and battle as well as between steps: after every kill the save
/// must be sound, its gold and diamonds those of an unbroken run about the step reached (never a part of a grant,
/// never a grant twice), and the next start must finish the road meeting the monsters with the unbroken run's
/// outcomes and paying the unbroken run's energy for it.
/// </summary>
public sealed class KillFlowTests : GameTestBase
{
    /// <summary>The steps the road prints, in the order an unbroken run reaches them; the last ends the road.</summary>
    static readonly string[] Steps = { "home", "map", "walk", "encounter", "placement", "battle", "win", "back" };

    static readonly int[] Seeds = { 7, 1, 12, 3 };

    /// <summary>Kills aimed inside a stretch: that step and the most a kill may wait after it, in ms.</summary>
    static readonly (string Step, int MaxDelayMs)[] Inside = { ("encounter", 40), ("placement", 40), ("battle", 150) };

    /// <summary>Stretches aimed at per seed, taken in turn from <see cref="Inside"/>, so each is cut on several seeds.</summary>
    const int InsidePerSeed = 2;

    /// <summary>Kills per seed anywhere on the road, on top of those aimed inside.</summary>
    const int SpreadKills = 1;

    const int LongestRunMs = 180_000;

    /// <summary>
    /// The wall clock every run stands at: energy refills by the wall clock, and a broken road takes longer than the
    /// unbroken one, so a running clock would refill one of them more on a slow machine.
    /// </summary>
    const string WallClock = "2026-06-01T08:00:00Z";

    static RoadChild StartRoad(string folder, int seed)
        => RoadChild.Start(folder, seed, new Dictionary<string, string> { ["VENDRIX_ROAD"] = Steps[^1], ["VENDRIX_CLOCK"] = WallClock });

    readonly string root = Path.Combine(Path.GetTempPath(), "vendrix-kill-" + Guid.NewGuid().ToString("N"));
    readonly HashSet<int> monsters = SavedRunCheck.MonsterIds();
    readonly List<Regex> outcomeTexts = OutcomeTexts();
    readonly ITestOutputHelper output;

    // The children are mostly waiting on each other's processes: one at a time per core.
    readonly SemaphoreSlim cores = new(Math.Max(2, Environment.ProcessorCount));

    public KillFlowTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(root);
        Log.ToConsole = false;
    }

    [Fact]
    public async Task Roads_killed_at_random_moments_leave_a_sound_save_and_the_next_start_finishes_them_as_the_unbroken_road()
    {
        var kills = new List<Kill>();
        for (var s = 0; s < Seeds.Length; s++)
        {
            var seed = Seeds[s];
            EngineRandom.InitState(seed);
            for (var k = 0; k < InsidePerSeed; k++)
            {
                var (step, most) = Inside[(s + k) % Inside.Length];
                kills.Add(new Kill(seed, kills.Count, step, EngineRandom.Range(0, most + 1)));
            }
            // Every step but the last can be cut; kill k draws from the k-th stretch of them, so they spread over the road.
            var cuttable = Steps.Length - 1;
            for (var k = 0; k < SpreadKills; k++)
                kills.Add(new Kill(seed, kills.Count, Steps[EngineRandom.Range(k * cuttable / SpreadKills, (k + 1) * cuttable / SpreadKills)], EngineRandom.Range(0, 400)));
        }

        // The unbroken runs and the cut ones are separate processes on separate folders: they run side by side.
        var references = Seeds.Select(seed => Run(() => (seed, Reference(seed)))).ToList();
        var cuts = kills.Select(k => Run(() => KillAndResume(k))).ToList();
        var roads = (await Task.WhenAll(references)).ToDictionary(r => r.seed, r => r.Item2);
        var outcomes = await Task.WhenAll(cuts);

        var failures = new List<string>();
        var cutShort = 0;
        foreach (var outcome in outcomes)
        {
            var reference = roads[outcome.Kill.Seed];
            output.WriteLine(outcome.Moment);
            if (outcome.Killed) cutShort++;
            failures.AddRange(outcome.Failures);
            if (outcome.Check != null) failures.AddRange(CurrencyFailures(reference, outcome.Check, outcome.Furthest, outcome.Moment));
            if (outcome.Resumed != null) failures.AddRange(RoadFailures(reference, outcome));
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(cutShort > 0, "every run ended before its kill, so nothing was tested");
    }

    Task<T> Run<T>(Func<T> child) => Task.Factory.StartNew(child, TaskCreationOptions.LongRunning);

    sealed record Kill(int Seed, int Number, string Target, int DelayMs);

    /// <summary>An unbroken road: what it held at each step's first showing, the outcomes it met, where it ended.</summary>
    sealed record Road(Dictionary<string, (long Gold, int Diamonds)> AtStep, List<string> Outcomes, SavedRunCheck End);

    sealed record Outcome(Kill Kill, string Moment, bool Killed, string? Furthest, SavedRunCheck? Check,
        List<string> CutOutcomes, List<string>? Resumed, SavedRunCheck? End, List<string> Failures);

    /// <summary>One cut run: killed at its moment, judged, then started again to finish the road and judged again.</summary>
    Outcome KillAndResume(Kill kill)
    {
        var folder = Path.Combine(root, "kill" + kill.Number);
        var moment = $"seed {kill.Seed}, kill {kill.Number}: {kill.DelayMs} ms after 'road: {kill.Target}'";
        var failures = new List<string>();
        RoadChild cut;
        bool killed;
        cores.Wait();
        try
        {
            cut = StartRoad(folder, kill.Seed);
            killed = cut.KillAfter(kill.Target, kill.DelayMs, LongestRunMs);
        }
        catch (TimeoutException e)
        {
            return new Outcome(kill, moment, false, null, null, new List<string>(), null, null, new List<string> { moment + ": " + e.Message });
        }
        finally
        {
            cores.Release();
        }
        var furthest = Furthest(cut.Steps);
        moment += killed ? $", furthest step 'road: {furthest}'" : $", which ended by itself (exit {cut.Exit})";

        var check = SavedRunCheck.Of(folder, monsters);
        if (check.Problems.Count > 0) failures.Add(moment + ": " + check);

        RoadChild resumed;
        cores.Wait();
        try
        {
            resumed = StartRoad(folder, kill.Seed);
            resumed.WaitForEnd(LongestRunMs);
            if (resumed.Exit != 0 || !resumed.Steps.Contains(Steps[^1]))
                failures.Add($"{moment}: the next start did not finish the road (exit {resumed.Exit}, steps {string.Join(",", resumed.Steps)})\n{resumed.Errors}");
        }
        catch (TimeoutException e)
        {
            failures.Add(moment + ", the next start: " + e.Message);
            return new Outcome(kill, moment, killed, furthest, check, MonsterOutcomes(cut.Bubbles), null, null, failures);
        }
        finally
        {
            cores.Release();
        }
        var after = SavedRunCheck.Of(folder, monsters);
        if (after.Problems.Count > 0) failures.Add(moment + ", after the next start: " + after);
        // A fight whose reward was already on disk is never offered again.
        if (check.Beaten is { Chapter: > 0 } beaten
            && after.Maps?.GetMapData(beaten.Chapter)?.GetGridData(beaten.Cell)?.Event != null)
            failures.Add($"{moment}: the paid fight at {beaten.Cell} is still on the map after the next start");
        return new Outcome(kill, moment, killed, furthest, check, MonsterOutcomes(cut.Bubbles), MonsterOutcomes(resumed.Bubbles), after, failures);
    }

    /// <summary>
    /// The monsters met across the kill are the unbroken road's, as far as the cut road had met or rolled them (a roll
    /// not yet made may come out otherwise); met the same way, the road ends with the unbroken road's energy, gold
    /// and diamonds: no step paid twice, no grant lost or doubled.
    /// </summary>
    IEnumerable<string> RoadFailures(Road reference, Outcome cut)
    {
        var met = Dedupe(cut.CutOutcomes.Concat(cut.Resumed!));
        var known = Dedupe(cut.CutOutcomes).Count;
        // A roll kept on disk whose bubble never showed is known too.
        var kept = cut.Check?.Roll;
        if (kept is { Chapter: > 0 } && (known == 0 || OutcomeOf(Dedupe(cut.CutOutcomes)[^1]) != kept.Outcome)) known++;
        known = Math.Min(known, reference.Outcomes.Count);
        if (!met.Take(known).SequenceEqual(reference.Outcomes.Take(known)))
        {
            yield return $"{cut.Moment}: the monsters met were [{string.Join("; ", met)}], the unbroken road met [{string.Join("; ", reference.Outcomes)}]";
            yield break;
        }
        if (kept is { Chapter: > 0 } && known > 0 && OutcomeOf(reference.Outcomes[known - 1]) != kept.Outcome)
            yield return $"{cut.Moment}: the kept roll {kept.Outcome} is not the unbroken road's outcome '{reference.Outcomes[known - 1]}'";
        // A road cut after its end plays a second road at the next start: its end is no longer the unbroken one's.
        if (cut.Furthest == Steps[^1] || !met.SequenceEqual(reference.Outcomes)
            || cut.End?.Profile is not { } end || reference.End.Profile is not { } whole) yield break;
        if ((end.Energy, end.Gold, end.Diamond) != (whole.Energy, whole.Gold, whole.Diamond))
            yield return $"{cut.Moment}: the road ended with energy {end.Energy}, gold {end.Gold}, diamonds {end.Diamond}; "
                + $"the unbroken road with {whole.Energy}, {whole.Gold}, {whole.Diamond}";
    }

    /// <summary>A monster met again after a kill before its outcome was settled tells the same bubble twice in a row.</summary>
    static List<string> Dedupe(IEnumerable<string> outcomes)
    {
        var list = new List<string>();
        foreach (var o in outcomes)
        {
            if (list.Count == 0 || list[^1] != o) list.Add(o);
        }
        return list;
    }

    List<string> MonsterOutcomes(List<string> bubbles) => bubbles.Where(b => OutcomeOf(b) != 0).ToList();

    /// <summary>1 fight, 2 gold, 3 joins, 4 bonus, as the bubble tells it; 0 for a bubble of another kind.</summary>
    int OutcomeOf(string bubble)
    {
        for (var i = 0; i < outcomeTexts.Count; i++)
        {
            if (outcomeTexts[i].IsMatch(bubble)) return i % 4 + 1;
        }
        return 0;
    }

    /// <summary>The four outcome bubbles in every language of the shipped table, the monster's name left open.</summary>
    static List<Regex> OutcomeTexts()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Content", "RefData", "Language.json");
        var rows = JArray.Parse(File.ReadAllText(path));
        var texts = new List<Regex>();
        foreach (var column in new[] { "English", "Name", "Traditional" })
        {
            for (var id = 2000018; id <= 2000021; id++)
            {
                var template = (string)rows.First(r => (int)r["ItemId"]! == id)[column]!;
                texts.Add(new Regex("^" + Regex.Escape(template).Replace("\\{0}", ".+", StringComparison.Ordinal) + "$"));
            }
        }
        return texts;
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
    /// The values at a step's showing may change a moment after it, so the step before stands for the values a kill
    /// right at the step's start can see.
    /// </summary>
    static IEnumerable<string> CurrencyFailures(Road reference, SavedRunCheck check, string? furthest, string moment)
    {
        var index = furthest == null ? -1 : Array.IndexOf(Steps, furthest);
        var allowed = Enumerable.Range(index - 1, 3).Where(i => i >= 0 && i < Steps.Length).Select(i => reference.AtStep[Steps[i]]).Distinct().ToList();
        if (check.Currencies is not { } saved)
        {
            // Before the first step the profile may not be written yet.
            if (index >= 0) yield return $"{moment}: no profile saved after 'road: {furthest}'";
            yield break;
        }
        if (!allowed.Contains(saved))
            yield return $"{moment}: gold and diamonds {saved} are none of the unbroken run's about that step ({string.Join(" or ", allowed)})";
    }

    /// <summary>The unbroken road of a seed from a fresh folder to its end.</summary>
    Road Reference(int seed)
    {
        var folder = Path.Combine(root, "reference-" + seed);
        RoadChild run;
        cores.Wait();
        try
        {
            run = StartRoad(folder, seed);
            run.WaitForEnd(LongestRunMs);
        }
        finally
        {
            cores.Release();
        }
        Assert.True(run.Exit == 0 && run.Steps.Contains(Steps[^1]),
            $"seed {seed}: the unbroken road did not get to its end (exit {run.Exit}, steps {string.Join(",", run.Steps)})\n{run.Errors}");
        var atStep = run.States;
        Assert.True(Steps.All(atStep.ContainsKey), $"seed {seed}: the unbroken road told no gold at some step ({string.Join(",", atStep.Keys)})");
        var end = SavedRunCheck.Of(folder, monsters);
        Assert.True(end.Problems.Count == 0 && end.Profile != null, $"seed {seed}: the unbroken road's save: {end}");
        return new Road(atStep, Dedupe(MonsterOutcomes(run.Bubbles)), end);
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
}
