using Vendrix.Battle;

namespace Vendrix.DevTools.Explore;

/// <summary>A run's cards: each card (by uid) is in at most one place of the team, the bag and the cemetery.</summary>
public static class RunCards
{
    public static void Check(FightData run, List<string> problems)
    {
        var seen = new Dictionary<int, int>();
        Count(run.Units, seen);
        Count(run.UnitBag, seen);
        Count(run.UnitCemeterys, seen);
        foreach (var (uid, count) in seen)
            if (count > 1) problems.Add($"uid {uid} is on {count} cards of the team, bag and cemetery");
    }

    static void Count(List<FightUnit> cards, Dictionary<int, int> seen)
    {
        foreach (var card in cards)
        {
            if (card == null) continue;
            seen[card.uid] = seen.TryGetValue(card.uid, out var n) ? n + 1 : 1;
        }
    }
}
