using Newtonsoft.Json.Linq;
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.UI.Dialogs;
using Xunit.Abstractions;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The built game buying energy, watching an energy ad and presenting four waiting level-ups by presses only, killed
/// at seeded random moments: after every kill the store is sound and its records agree with each other (diamonds
/// spent are the prices of the purchases counted, energy holds every purchase and ad counted, each level reward is
/// paid at most once and exactly as the waiting queue says), and the next start finishes the steps with every level
/// paid once.
/// </summary>
public sealed class KillShopFlowTests : GameTestBase
{
    static readonly string[] Steps = { "energy-buy", "energy-ad", "levelup" };

    /// <summary>The level reached by the experience given: the levels between wait, the last one's rewards hold a key.</summary>
    const int TopLevel = 5;

    const int Given = 1000;
    const int Seed = 5;
    const int LongestRunMs = 120_000;

    /// <summary>Kills this many ms after the first home frame at most (the grants, the presentations and the buys follow it).</summary>
    const int SpreadMs = 1500;

    const int SpreadKills = 8;
    const int KillsPerStep = 2;
    const int MostAfterStepMs = 12;

    static readonly string Home = "first home frame";

    readonly string root = Path.Combine(Path.GetTempPath(), "vendrix-kill-shop-" + Guid.NewGuid().ToString("N"));
    readonly HashSet<int> monsters = SavedRunCheck.MonsterIds();
    readonly Ledger ledger = Ledger.FromContent(TopLevel);
    readonly ITestOutputHelper output;
    readonly SemaphoreSlim cores = new(Math.Max(2, Environment.ProcessorCount));

    public KillShopFlowTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(root);
        Log.ToConsole = false;
    }

    Dictionary<string, string> Script(int diamonds, bool experience)
    {
        var script = new Dictionary<string, string> { ["VENDRIX_GUIDE"] = "off", ["VENDRIX_SIGNIN"] = "hold", ["VENDRIX_SHOP"] = string.Join(",", Steps) };
        var give = new List<string>();
        if (diamonds > 0) give.Add("diamond:" + diamonds);
        if (experience) give.Add("exp:" + ledger.Experience);
        if (give.Count > 0) script["VENDRIX_GIVE"] = string.Join(",", give);
        return script;
    }

    sealed record Kill(int Number, string After, int DelayMs);

    [Fact]
    public async Task Shop_steps_killed_at_random_moments_leave_records_that_agree_and_the_next_start_pays_every_level_once()
    {
        EngineRandom.InitState(Seed);
        var kills = new List<Kill>();
        for (var k = 0; k < SpreadKills; k++) kills.Add(new Kill(kills.Count, Home, EngineRandom.Range(k * SpreadMs / SpreadKills, (k + 1) * SpreadMs / SpreadKills)));
        foreach (var step in Steps)
        {
            for (var k = 0; k < KillsPerStep; k++) kills.Add(new Kill(kills.Count, "shop: " + step, EngineRandom.Range(0, MostAfterStepMs + 1)));
        }

        var reference = Task.Factory.StartNew(Reference, TaskCreationOptions.LongRunning);
        var cuts = kills.Select(k => Task.Factory.StartNew(() => KillAndResume(k), TaskCreationOptions.LongRunning)).ToList();
        var startEnergy = await reference;
        var outcomes = await Task.WhenAll(cuts);

        var failures = new List<string>();
        foreach (var (moment, killed, checks) in outcomes)
        {
            output.WriteLine(moment);
            foreach (var (when, check, resumeGave) in checks) failures.AddRange(ledger.Failures(check, startEnergy, resumeGave).Select(f => moment + when + ": " + f));
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(outcomes.Count(o => o.Killed) > kills.Count / 2, "most runs ended before their kill, so little was tested");
    }

    /// <summary>An unbroken run from a fresh folder: it finishes, pays every level once; gives the energy a new profile starts with.</summary>
    int Reference()
    {
        var folder = Path.Combine(root, "reference");
        RoadChild run;
        cores.Wait();
        try
        {
            run = RoadChild.Start(folder, Seed, Script(Given, true));
            run.WaitForEnd(LongestRunMs);
        }
        finally
        {
            cores.Release();
        }
        Assert.True(run.Exit == 0 && Steps.All(run.Steps.Contains), $"the unbroken run did not finish (exit {run.Exit}, steps {string.Join(",", run.Steps)})\n{run.Errors}");
        var end = SavedRunCheck.Of(folder, monsters);
        Assert.True(end.Problems.Count == 0 && end.Profile != null, "the unbroken run's save: " + end);
        var profile = end.Profile!;
        Assert.Equal((TopLevel, 1, WndAddEnergy.AdsPerDay - 1), (profile.Level, profile.BuyEnergyCount, profile.Energy_AdCount));
        Assert.Equal((ledger.Gold, Given + ledger.Diamonds - WndAddEnergy.CanBuyCostDiamonds[WndAddEnergy.PurchasesPerDay]), (profile.Gold, profile.Diamond));
        return profile.Energy - WndAddEnergy.ByDiamond - WndAddEnergy.ByVideo;
    }

    /// <summary>One run killed at its moment and judged, then started again (diamonds given again if too few are left for a buy) and judged again.</summary>
    (string Moment, bool Killed, List<(string When, SavedRunCheck Check, int ResumeGave)> Checks) KillAndResume(Kill kill)
    {
        var folder = Path.Combine(root, "kill" + kill.Number);
        var moment = $"kill {kill.Number}: {kill.DelayMs} ms after '{kill.After}'";
        var checks = new List<(string, SavedRunCheck, int)>();
        bool killed;
        RoadChild cut;
        cores.Wait();
        try
        {
            cut = RoadChild.Start(folder, Seed, Script(Given, true));
            killed = kill.After == Home
                ? cut.KillAfterPrinted(Home, kill.DelayMs, LongestRunMs)
                : cut.KillAfter(kill.After["shop: ".Length..], kill.DelayMs, LongestRunMs);
        }
        finally
        {
            cores.Release();
        }
        moment += killed ? $", steps printed [{string.Join(",", cut.Steps)}]" : $", which ended by itself (exit {cut.Exit})";
        var check = SavedRunCheck.Of(folder, monsters);
        if (check.Profile is { } saved)
            moment += $"; saved: level {saved.Level}, waiting [{string.Join(",", check.WaitingLevelUps?.Levels ?? new List<int>())}] with {check.WaitingLevelUps?.FirstDone ?? 0} done, {saved.BuyEnergyCount} bought";
        checks.Add(("", check, 0));

        // A run killed before its diamonds landed cannot buy: the next start is given them (and the ledger knows).
        var regive = check.Profile is { } p && p.Diamond >= NextPrice(p) ? 0 : Given;
        RoadChild resumed;
        cores.Wait();
        try
        {
            resumed = RoadChild.Start(folder, Seed, Script(regive, false));
            resumed.WaitForEnd(LongestRunMs);
        }
        finally
        {
            cores.Release();
        }
        var after = SavedRunCheck.Of(folder, monsters);
        if (resumed.Exit != 0 || !Steps.All(resumed.Steps.Contains))
            after.Problems.Add($"the next start did not finish the steps (exit {resumed.Exit}, steps {string.Join(",", resumed.Steps)})\n{resumed.Errors}");
        else if (after.WaitingLevelUps is { Levels.Count: > 0 } left)
            after.Problems.Add("levels still wait after the next start: " + string.Join(",", left.Levels));
        checks.Add((", after the next start", after, regive));
        return (moment, killed, checks);
    }

    static int NextPrice(PlayerData profile)
        => WndAddEnergy.CanBuyCostDiamonds.TryGetValue(WndAddEnergy.PurchasesPerDay - profile.BuyEnergyCount, out var price) ? price : int.MaxValue;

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

    /// <summary>What the shipped tables pay for the levels from 2 to the top level, reward by reward, and what the records must add up to.</summary>
    sealed class Ledger
    {
        /// <summary>Per level, its rewards in row order: (type, amount).</summary>
        readonly Dictionary<int, List<(int Type, int Amount)>> rewards = new();

        public int Experience { get; private init; }

        public long Gold => rewards.Values.SelectMany(r => r).Where(r => r.Type == 1).Sum(r => (long)r.Amount);

        public int Diamonds => rewards.Values.SelectMany(r => r).Where(r => r.Type == 2).Sum(r => r.Amount);

        public static Ledger FromContent(int top)
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "Content", "RefData");
            var levels = JArray.Parse(File.ReadAllText(Path.Combine(folder, "LevelUp.json")));
            var rows = JArray.Parse(File.ReadAllText(Path.Combine(folder, "Reward.json"))).ToDictionary(r => (int)r["ID"]!);
            var ledger = new Ledger { Experience = levels.Where(l => (int)l["Id"]! < top).Sum(l => (int)l["LvlUpExp"]!) };
            for (var lv = 2; lv <= top; lv++)
            {
                var ids = ((string)levels.First(l => (int)l["Id"]! == lv)["RewardIds"]!).Split('|', StringSplitOptions.RemoveEmptyEntries);
                ledger.rewards[lv] = ids.Select(id => rows[int.Parse(id)]).Select(r => ((int)r["RewardType"]!, int.Parse((string)r["RewardParam"]!))).ToList();
            }
            Assert.Contains(ledger.rewards[top], r => r.Type == 3);
            return ledger;
        }

        /// <summary>
        /// The rewards the saved queue says are paid: every level reached that no longer waits, and of the oldest
        /// waiting level its last <c>FirstDone</c> rewards (they are shown last first).
        /// </summary>
        (long Gold, int Diamonds, int Keys) Paid(PlayerData profile, WaitingLevelUpData? waiting)
        {
            long gold = 0;
            int diamonds = 0, keys = 0;
            var queue = waiting?.Levels ?? new List<int>();
            for (var lv = 2; lv <= Math.Min(profile.Level, TopLevel); lv++)
            {
                var row = rewards[lv];
                var done = !queue.Contains(lv) ? row.Count : queue[0] == lv ? Math.Min(waiting!.FirstDone, row.Count) : 0;
                foreach (var (type, amount) in row.Skip(row.Count - done))
                {
                    if (type == 1) gold += amount;
                    else if (type == 2) diamonds += amount;
                    else if (type == 3) keys += amount;
                }
            }
            return (gold, diamonds, keys);
        }

        public IEnumerable<string> Failures(SavedRunCheck check, int startEnergy, int resumeGave)
        {
            if (check.Problems.Count > 0) yield return check.ToString();
            if (check.Profile is not { } profile) yield break;
            if (profile.Level > TopLevel) yield return $"level {profile.Level}: experience was added twice";
            var (gold, diamonds, keys) = Paid(profile, check.WaitingLevelUps);
            if ((profile.Gold, profile.ChestKey_1) != (gold, keys))
                yield return $"gold {profile.Gold} and keys {profile.ChestKey_1}, but the level rewards the queue counts as paid are {gold} and {keys}";
            var spent = Enumerable.Range(0, Math.Clamp(profile.BuyEnergyCount, 0, WndAddEnergy.PurchasesPerDay))
                .Sum(i => WndAddEnergy.CanBuyCostDiamonds[WndAddEnergy.PurchasesPerDay - i]);
            var first = profile.Diamond - diamonds + spent - resumeGave;
            // The first start's diamonds land before its experience; a kill may come before either.
            if (first != Given && !(first == 0 && profile.Level <= 1))
                yield return $"diamonds {profile.Diamond}: less the level rewards {diamonds} and the given {resumeGave}, plus the prices of {profile.BuyEnergyCount} purchases ({spent}), leave {first}, not {Given}";
            var ads = profile.EnergyAdCounter > 0 ? WndAddEnergy.AdsPerDay - profile.Energy_AdCount : 0;
            var least = startEnergy + WndAddEnergy.ByDiamond * profile.BuyEnergyCount + WndAddEnergy.ByVideo * ads;
            if (profile.Energy < least)
                yield return $"energy {profile.Energy} is below {least}, the start's with {profile.BuyEnergyCount} purchases and {ads} ads";
        }
    }
}
