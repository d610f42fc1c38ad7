/*
 * Runs the game as a child process once to prepare a save, then copies that save into one folder
 * per delay and, in parallel, kills a run there, reads the store, starts the game again and reads
 * the store a second time. Read turns a folder's SQLite store into a State, and Judge compares two
 * States using the table prices from Price. The prepared save must be finished before the copies
 * begin, and each run then works in its own folder. Failures are gathered as text and asserted
 * together.
 */
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using Vendrix.Engine.Storage;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The card upgrade and the spell equip played by the shop steps on a prepared save (1000 gold, ten copies of card
/// 15), killed at spread moments: the store stays whole, every level gained was paid exactly once in gold and
/// copies, the skills in use are the prepared ones or one entry a slot, and the next start plays the steps through.
/// </summary>
public sealed class KillCollectionFlowTests : GameTestBase
{
    const int Card = 15;
    const int Slots = 3;
    const int TimeoutMs = 120_000;
    /// <summary>
    /// Each entry makes one run, and its index names the folder, kill0 to kill7.
    /// </summary>
    static readonly int[] DelaysMs = { 0, 300, 700, 1200, 2000, 3000, 4500, 6500 };

    readonly string root = Path.Combine(Path.GetTempPath(), "vendrix-killshop-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        try
        {
            if (Directory.Exists(root)) Directory.Delete(root, true);
        }
        finally
        {
            base.Dispose();
        }
    }

    /// <summary>
    /// Level and Pieces are 0 when the card has no saved entry. Used joins the skill ids with
    /// commas in saved order, so comparing it also compares the order.
    /// </summary>
    sealed record State(int Level, int Pieces, long Gold, string Used);

    [Fact]
    public async Task Shop_steps_killed_at_spread_moments_pay_each_level_once_keep_the_slots_whole_and_the_next_start_finishes()
    {
        var template = Path.Combine(root, "prepared");
        // The grant goes to this run alone: granting again in a later run would change gold
        // outside the upgrade prices, and Judge would report it.
        var prepared = Child(template, new() { ["VENDRIX_GIVE"] = "gold:1000,reward:22005" }, "--frames", "400");
        Assert.True(prepared.Exit == 0, prepared.Output);
        var start = Read(template);
        Assert.True(start.Gold >= 1000 && start.Pieces >= 10, "the prepared save: " + start);

        // Each run blocks its thread on child processes, so LongRunning keeps them from tying up
        // pool threads.
        var runs = DelaysMs.Select((delay, i) => Task.Factory.StartNew(() => KillAndResume(template, i, delay), TaskCreationOptions.LongRunning)).ToList();
        var outcomes = await Task.WhenAll(runs);
        var failures = outcomes.SelectMany(o => o.Failures).ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(outcomes.Any(o => o.CutShort), "every run finished its steps before its kill, so nothing was tested");
    }

    (List<string> Failures, bool CutShort) KillAndResume(string template, int number, int delayMs)
    {
        var folder = Path.Combine(root, "kill" + number);
        Copy(template, folder);
        var start = Read(folder);
        var moment = "kill " + number + ", " + delayMs + " ms after the first home frame";
        var failures = new List<string>();
        var steps = new Dictionary<string, string> { ["VENDRIX_SHOP"] = "card-upgrade,skill-equip" };
        Child(folder, steps, killAfterMs: delayMs);
        var cut = Read(folder);
        failures.AddRange(Judge(start, cut, moment + " (cut)"));

        // The same steps are played again, so a card upgraded before the kill may gain a further
        // level; Judge sums over a range of levels for that reason.
        var resumed = Child(folder, steps);
        if (resumed.Exit != 0 || !resumed.Output.Contains("shop: skill-equip", StringComparison.Ordinal))
            failures.Add(moment + ": the next start did not finish the steps (exit " + resumed.Exit + ")\n" + resumed.Output);
        var end = Read(folder);
        failures.AddRange(Judge(start, end, moment + " (resumed)"));
        if (end.Level <= start.Level) failures.Add(moment + ": no level was gained by the end");
        // Splitting an empty list still gives one part, so a save without skills counts 1 and
        // fails here.
        if (end.Used.Split(',').Length != Slots) failures.Add(moment + ": the end's skills in use are " + end.Used);
        // Cut short is read from the store, not from the kill: either the level or the skills are
        // still those of the start.
        return (failures, cut.Level == start.Level || cut.Used == start.Used);
    }

    // Every level gained was paid once; the slots are the prepared list or one entry a slot.
    static IEnumerable<string> Judge(State start, State now, string moment)
    {
        long gold = 0;
        var pieces = 0;
        // From level 1 to 3 this adds Price(1) and Price(2), which come from the rows with Id 2
        // and 3.
        for (var level = start.Level; level < now.Level; level++)
        {
            var (g, c) = Price(level);
            gold += g;
            pieces += c;
        }
        // Exact equality catches both a charge without its level and a level without its charge.
        if (start.Gold - gold != now.Gold || start.Pieces - pieces != now.Pieces)
            yield return moment + ": " + start + " to " + now + " does not pay " + (now.Level - start.Level) + " levels once (" + gold + " gold, " + pieces + " copies)";
        if (now.Used != start.Used && now.Used.Split(',').Length != Slots)
            yield return moment + ": the skills in use are " + now.Used;
    }

    // Card 15 is of quality 2: the price of the step above a level sits in the next row.
    static (long Gold, int Copies) Price(int level)
    {
        var rows = JArray.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "RefData", "UpgradeConfig.json")));
        var row = rows.FirstOrDefault(r => (int)r["Id"]! == level + 1);
        return row == null ? (0, 0) : ((long)row["Gold2"]!, (int)row["Cards2"]!);
    }

    static State Read(string folder)
    {
        var texts = new Dictionary<string, string>();
        // Without pooling, disposing the connection releases the database file, so the folder can
        // be copied, opened by the next child or deleted.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder, SqlitePrefsStore.FileName)};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA integrity_check";
            // A damaged store throws here and fails the test through the awaited task, not through
            // the failure list.
            Assert.Equal("ok", Convert.ToString(command.ExecuteScalar()));
            command.CommandText = "SELECT key, value FROM prefs WHERE kind = 3";
            using var rows = command.ExecuteReader();
            while (rows.Read()) texts[rows.GetString(0)] = rows.GetString(1);
        }
        var card = JObject.Parse(texts["CardData"])["Data"]!.FirstOrDefault(e => (int)e["Id"]! == Card);
        var gold = (long)JObject.Parse(texts["PlayerData"])["Gold"]!;
        var used = texts.TryGetValue("PlayerSkill", out var skills) ? JObject.Parse(skills)["Used"] as JArray : null;
        return new State(card == null ? 0 : (int)card["Lv"]!, card == null ? 0 : (int)card["Num"]!, gold,
            used == null ? "" : string.Join(",", used.Select(u => (int)u)));
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Takes top-level files only, and throws if a target file already exists, so the folder
        // must be new.
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    sealed record Ran(int Exit, string Output);

    /// <summary>The game headless on the folder; with <paramref name="killAfterMs"/> killed that long after its first home frame.</summary>
    static Ran Child(string folder, Dictionary<string, string> env, string? extra = null, string? value = null, int? killAfterMs = null)
    {
        var child = RoadChild.Start(folder, 5, RoadChild.Home(env), extra != null && value != null ? new[] { extra, value } : Array.Empty<string>());
        try
        {
            // A delay of 0 still kills, since the pattern tests for null, not zero.
            if (killAfterMs is { } delay) child.KillAfterPrinted("first home frame", delay, TimeoutMs);
            else child.WaitForEnd(TimeoutMs);
        }
        catch (TimeoutException e)
        {
            // A timeout becomes exit -1 with its message as output, so the exit checks on the
            // prepared and resumed runs report it.
            return new Ran(-1, e.Message);
        }
        return new Ran(child.Exit, child.Output);
    }
}
