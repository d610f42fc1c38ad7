namespace Vendrix.DevTools.Explore;

/// <summary>
/// Error lines the game logs on purpose when a player does something it refuses, so the explorer does not take
/// them for faults. Each entry is a whole line.
/// </summary>
public static class ExpectedErrors
{
    public static readonly string[] Lines =
    {
        // A chest bought with too few diamonds: the pop-up stays open.
        Vendrix.Home.ChestPopPanel.ShortLog,
        // Every entry into a battle from the chapter select says so at error level.
        Vendrix.Panels.RecruitPanel.EnterLog,
        // A unit's active skill cutting its recovery short.
        Vendrix.Battle.UnitComponent_UnFightStateRecoverHp.BreakLog,
    };

    public static bool Expected(string line)
    {
        foreach (var expected in Lines)
            if (line == expected) return true;
        return false;
    }
}
