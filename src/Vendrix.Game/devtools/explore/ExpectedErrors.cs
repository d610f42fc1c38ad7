namespace Vendrix.DevTools.Explore;

/// <summary>
/// Error lines the game logs on purpose when a player does something it refuses, so the explorer does not take
/// them for faults. Each entry is a fragment of the line.
/// </summary>
public static class ExpectedErrors
{
    public static readonly string[] Fragments =
    {
        // A chest bought with too few diamonds: the pop-up stays open.
        Vendrix.Home.ChestPopPanel.ShortLog,
    };

    public static bool Expected(string line)
    {
        foreach (var fragment in Fragments)
            if (line.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }
}
