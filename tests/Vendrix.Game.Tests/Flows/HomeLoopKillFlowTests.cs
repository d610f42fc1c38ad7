using Newtonsoft.Json.Linq;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Xunit.Abstractions;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The home loop's steps played by the built game from a save at level 8, killed at seeded moments: for each of
/// four seeds every start plays the steps left and is killed inside one of them, until a start finishes them. After
/// every kill and at the end the store is sound, every record parses, nothing was kept aside, each step's mark is
/// saved at most once and only after the marks of the steps before it, and gold, diamonds and energy are those of
/// the prepared save moved by exactly the steps whose marks are saved, as the unbroken run moved them.
/// </summary>
public sealed class HomeLoopKillFlowTests : KillTestBase
{
    const int Seed = 5;
    const int LongestRunMs = 120_000;
    const int MaxDelayMs = 500;
    static readonly int[] KillSeeds = { 1, 2, 3, 4 };

    /// <summary>The loop: a chest, a card pack and an upgrade, energy, a skill, the pass, the day's sign-in.</summary>
    static readonly string[] Steps = { "chest-buy:0", "deal-pack", "card-upgrade", "energy-buy", "skill-equip", "pass-task", "pass-free", "sign-in" };

    // Level 8 with no experience over it (the upgrade's experience brings no level), diamonds for the chest and
    // the energy; the levels' gold finishes a pass task.
    const string Give = "diamond:300,exp:1365";

    public HomeLoopKillFlowTests(ITestOutputHelper output) : base("vendrix-kill-home-", output)
    {
    }

    /// <summary>A save as the judge reads it: its soundness, the currencies, and each step's mark as a count.</summary>
    sealed record Saved(List<string> Problems, long Gold, int Diamonds, int Energy, int[] Marks, string Used)
    {
        public override string ToString() => $"gold {Gold}, diamonds {Diamonds}, energy {Energy}, marks [{string.Join(",", Marks)}], used [{Used}]";
    }

    static Saved Read(string folder)
    {
        var check = SavedRunCheck.Of(folder, SavedRunCheck.MonsterIds());
        var problems = check.Problems.ToList();
        problems.AddRange(Directory.GetFiles(folder).Where(f => f.Contains(".corrupt", StringComparison.Ordinal)).Select(f => "a file was kept aside: " + Path.GetFileName(f)));
        var p = check.Profile;
        var shop = check.Deals;
        var pass = JObject.Parse(check.Text("SeasonPass") ?? "{}");
        var skills = check.Text("PlayerSkill") is { } s ? JObject.Parse(s)["Used"] as JArray : null;
        var used = skills == null ? "" : string.Join(",", skills.Select(u => (int)u));
        var marks = new[]
        {
            shop?.ShopChestIds.Count ?? 0,
            shop?.Data.Count(o => o.Purchased) ?? 0,
            // Levels gained over the first: a card the chest or the pack brings new comes at level 1 and counts nothing.
            check.Cards?.Data.Where(c => Vendrix.Data.Cards.CardData.IsUnitCard(c.Id)).Sum(c => Math.Max(0, c.Lv - 1)) ?? 0,
            p?.BuyEnergyCount ?? 0,
            0,
            pass["Tasks"] is JArray tasks ? tasks.Count(t => (int?)t["Status"] == 2) : 0,
            pass["FreeRcv"] is JArray free ? free.Count : 0,
            p?.LoginNum ?? 0,
        };
        return new Saved(problems, p?.Gold ?? 0, p?.Diamond ?? 0, p?.Energy ?? 0, marks, used);
    }

    /// <summary>What the unbroken run did: the prepared save, the end's skills in use, each step's move of the currencies.</summary>
    sealed record Reference(Saved Prepared, string Used, (long Gold, int Diamonds, int Energy)[] Moves);

    [Fact]
    public async Task The_home_loop_killed_inside_its_steps_keeps_each_step_whole_and_once_and_the_next_start_finishes_it()
    {
        var prepared = Path.Combine(root, "prepared");
        var setup = RoadChild.Start(prepared, Seed, RoadChild.Home(new Dictionary<string, string> { ["VENDRIX_GIVE"] = Give, ["VENDRIX_SHOP"] = "levelup" }));
        setup.WaitForEnd(LongestRunMs);
        Assert.True(setup.Exit == 0, "the preparing run: exit " + setup.Exit + "\n" + setup.Output);
        var reference = Unbroken(prepared);

        // Each seed's kill moments, drawn before the chains run side by side.
        var delays = KillSeeds.ToDictionary(seed => seed, seed =>
        {
            EngineRandom.InitState(seed);
            return Enumerable.Range(0, Steps.Length + 1).Select(_ => EngineRandom.Range(0, MaxDelayMs + 1)).ToArray();
        });
        var chains = KillSeeds.Select(seed => Task.Factory.StartNew(() => Chain(prepared, reference, seed, delays[seed]), TaskCreationOptions.LongRunning)).ToList();
        var outcomes = await Task.WhenAll(chains);
        foreach (var line in outcomes.SelectMany(o => o.Log)) output.WriteLine(line);
        var failures = outcomes.SelectMany(o => o.Failures).ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(outcomes.Sum(o => o.Cut) > 0, "every run ended before its kill, so nothing was tested");
    }

    Reference Unbroken(string prepared)
    {
        var folder = Path.Combine(root, "reference");
        Copy(prepared, folder);
        var before = Read(prepared);
        Assert.True(before.Problems.Count == 0, "the prepared save: " + string.Join("; ", before.Problems));
        var run = RoadChild.Start(folder, Seed, RoadChild.Home(new Dictionary<string, string> { ["VENDRIX_SHOP"] = string.Join(",", Steps) }));
        run.WaitForEnd(LongestRunMs);
        Assert.True(run.Exit == 0 && run.Steps.SequenceEqual(Steps), $"the unbroken run: exit {run.Exit}, steps {string.Join(",", run.Steps)}\n{run.Output}");
        var end = Read(folder);
        Assert.True(end.Problems.Count == 0, "the unbroken run's save: " + string.Join("; ", end.Problems));
        // Every step leaves its mark once (the skill's is the slots it changed).
        var marks = end.Marks.Zip(before.Marks, (e, b) => e - b).ToArray();
        marks[4] = end.Used != before.Used ? 1 : 0;
        Assert.True(marks.All(m => m == 1), $"the unbroken run's marks moved by [{string.Join(",", marks)}]: {before} to {end}");
        var states = run.States;
        var moves = new (long, int, int)[Steps.Length];
        var (gold, diamonds, energy) = (before.Gold, before.Diamonds, before.Energy);
        for (var i = 0; i < Steps.Length; i++)
        {
            var (g, d) = states[Steps[i]];
            var e = Energy(run, Steps[i]);
            moves[i] = (g - gold, d - diamonds, e - energy);
            (gold, diamonds, energy) = (g, d, e);
        }
        Assert.Equal((end.Gold, end.Diamonds, end.Energy), (gold, diamonds, energy));
        output.WriteLine("reference: " + before + " to " + end + "; moves " + string.Join(" ", moves));
        return new Reference(before, end.Used, moves);
    }

    static int Energy(RoadChild run, string step)
    {
        var line = System.Text.RegularExpressions.Regex.Match(run.Output, "shop state at " + System.Text.RegularExpressions.Regex.Escape(step) + @": gold -?\d+, diamonds -?\d+, energy (-?\d+)");
        return int.Parse(line.Groups[1].Value);
    }

    sealed record Outcome(List<string> Failures, List<string> Log, int Cut);

    // One seed: each start plays the steps left and is killed a seeded moment after the first of them is printed,
    // inside the next (odd seeds kill the first start inside its first step); the last two steps run to the end.
    Outcome Chain(string prepared, Reference reference, int seed, int[] delays)
    {
        var folder = Path.Combine(root, "seed" + seed);
        Copy(prepared, folder);
        var failures = new List<string>();
        var log = new List<string>();
        var cut = 0;
        for (var start = 0; ; start++)
        {
            var done = Done(Read(folder), reference, out var problem);
            if (problem != null)
            {
                failures.Add($"seed {seed}, start {start}: {problem}");
                break;
            }
            var left = Steps.Skip(done).ToList();
            if (left.Count == 0) break;
            if (start > Steps.Length)
            {
                failures.Add($"seed {seed}: {start} starts left the loop at {left[0]}");
                break;
            }
            var child = RoadChild.Start(folder, Seed, RoadChild.Home(new Dictionary<string, string> { ["VENDRIX_SHOP"] = string.Join(",", left) }));
            var first = start == 0 && seed % 2 == 1;
            var anchor = first ? "the first home frame" : "'shop: " + left[0] + "'";
            var moment = $"seed {seed}, start {start}: {delays[start]} ms after {anchor} (steps {string.Join(",", left)})";
            try
            {
                if (left.Count <= 2)
                {
                    child.WaitForEnd(LongestRunMs);
                    if (child.Exit != 0 || !child.Steps.SequenceEqual(left)) failures.Add($"seed {seed}, start {start}: the next start did not finish {string.Join(",", left)} (exit {child.Exit})\n{child.Output}");
                    log.Add($"seed {seed}, start {start}: played {string.Join(",", child.Steps)} to the end");
                }
                else
                {
                    var killed = first ? child.KillAfterPrinted("first home frame", delays[start], LongestRunMs) : child.KillAfter(left[0], delays[start], LongestRunMs);
                    if (killed) cut++;
                    else if (child.Exit != 0) failures.Add($"{moment}: the run ended with {child.Exit}\n{child.Output}");
                    log.Add(moment + (killed ? ", killed after " + (child.Steps.LastOrDefault() ?? "no step") : ", ended first"));
                }
            }
            catch (TimeoutException e)
            {
                failures.Add(moment + ": " + e.Message);
                break;
            }
            failures.AddRange(Judge(Read(folder), reference).Select(f => moment + ": " + f));
        }
        return new Outcome(failures, log, cut);
    }

    // How many steps from the first are saved done; a mark saved twice or out of order is the problem.
    static int Done(Saved saved, Reference reference, out string? problem)
    {
        problem = null;
        var done = Steps.Select((_, i) => Mark(saved, reference, i)).ToArray();
        if (done.Any(d => d is < 0 or > 1))
        {
            problem = $"a step's mark moved by more than once or back: [{string.Join(",", done)}] ({saved})";
            return 0;
        }
        var prefix = done.TakeWhile(d => d == 1).Count();
        if (done.Skip(prefix).Any(d => d == 1)) problem = $"a step is saved done before the one ahead of it: [{string.Join(",", done)}] ({saved})";
        return prefix;
    }

    static int Mark(Saved saved, Reference reference, int step)
    {
        if (step == 4) return saved.Used == reference.Used ? 1 : saved.Used == reference.Prepared.Used ? 0 : -1;
        return saved.Marks[step] - reference.Prepared.Marks[step];
    }

    static IEnumerable<string> Judge(Saved saved, Reference reference)
    {
        foreach (var p in saved.Problems) yield return p;
        var done = Done(saved, reference, out var problem);
        if (problem != null)
        {
            yield return problem;
            yield break;
        }
        var (gold, diamonds, energy) = (reference.Prepared.Gold, reference.Prepared.Diamonds, reference.Prepared.Energy);
        foreach (var (g, d, e) in reference.Moves.Take(done))
            (gold, diamonds, energy) = (gold + g, diamonds + d, energy + e);
        if ((saved.Gold, saved.Diamonds, saved.Energy) != (gold, diamonds, energy))
            yield return $"with {done} steps saved done the save holds {saved}; the unbroken run held gold {gold}, diamonds {diamonds}, energy {energy}";
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
