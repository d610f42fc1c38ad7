using Vendrix.Data.Cards;
using Vendrix.Data.Shop;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Xunit.Abstractions;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The built game as a child process opening a chest by itself, killed at seeded random moments around the opening:
/// the shop's first chest bought (diamonds given first) and a drop chest given. Every kill must leave the whole
/// opening saved (diamonds, gold, card pieces and the chest recorded, as an unbroken run ends) or none of it.
/// </summary>
public sealed class ChestKillFlowTests : KillTestBase
{
    const int Seed = 5;
    const int Kills = 8;
    const int LongestRunMs = 120_000;

    public ChestKillFlowTests(ITestOutputHelper output) : base("vendrix-chest-kill-", output)
    {
    }

    /// <summary>What the opening writes, as saved: diamonds, gold, card pieces held, chests recorded.</summary>
    sealed record Saved(int Diamonds, long Gold, int Pieces, int Chests);

    public static TheoryData<string, string, string, int, int> Openings => new()
    {
        // what is given, the shop step, the line kills are timed from, the longest wait after it, diamonds given
        { "diamond:100", "chest-buy:0", "shop tab", 2500, 100 },
        { "reward:22007", "chest-result", "first home frame", 400, 0 },
    };

    [Theory, MemberData(nameof(Openings))]
    public async Task An_opening_killed_at_any_moment_leaves_all_of_it_saved_or_none_of_it(string give, string step, string anchor, int mostDelayMs, int given)
    {
        var reference = await Task.Factory.StartNew(() => Play("reference", give, step, anchor, null), TaskCreationOptions.LongRunning);
        var fresh = new Saved(0, 0, 0, 0);
        Assert.True(reference.Saved != fresh && reference.Saved != fresh with { Diamonds = given }, "the unbroken run opened nothing: " + reference.Saved + "\n" + reference.Errors);
        EngineRandom.InitState(Seed);
        var delays = Enumerable.Range(0, Kills).Select(_ => EngineRandom.Range(0, mostDelayMs)).ToList();
        var cuts = await Task.WhenAll(delays.Select((d, i) => Task.Factory.StartNew(() => Play("kill" + i, give, step, anchor, d), TaskCreationOptions.LongRunning)));

        var failures = new List<string>();
        foreach (var cut in cuts)
        {
            output.WriteLine(cut.Moment + ": " + cut.Saved);
            failures.AddRange(cut.Problems.Select(p => cut.Moment + ": " + p));
            // Nothing of the opening (the diamonds given or not yet), or all of it as the unbroken run saved it.
            if (cut.Saved != fresh && cut.Saved != fresh with { Diamonds = given } && cut.Saved != reference.Saved)
                failures.Add(cut.Moment + ": the save reads " + cut.Saved + ", neither none of the opening nor all of it " + reference.Saved);
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    sealed record Result(string Moment, Saved Saved, List<string> Problems, string Errors);

    Result Play(string name, string give, string step, string anchor, int? killAfterMs)
    {
        var folder = Path.Combine(root, name);
        var child = RoadChild.Start(folder, Seed, RoadChild.Home(new Dictionary<string, string> { ["VENDRIX_GIVE"] = give, ["VENDRIX_SHOP"] = step }));
        var moment = killAfterMs is { } ms ? step + " killed " + ms + " ms after '" + anchor + "'" : "unbroken";
        try
        {
            if (killAfterMs is { } delay)
            {
                if (!child.KillAfterPrinted(anchor, delay, LongestRunMs)) moment += " (ended first)";
            }
            else child.WaitForEnd(LongestRunMs);
        }
        catch (TimeoutException)
        {
            moment += " (never printed it)";
        }
        var check = SavedRunCheck.Of(folder, SavedRunCheck.MonsterIds());
        var cards = check.Record<CardData>(CardData.Key);
        var shop = check.Record<DailyShopData>(DailyShopData.Key);
        var saved = new Saved(check.Profile?.Diamond ?? 0, check.Profile?.Gold ?? 0, cards?.Data.Sum(c => c.Num) ?? 0, shop?.ShopChestIds.Count ?? 0);
        return new Result(moment, saved, check.Problems.ToList(), child.Errors);
    }
}
