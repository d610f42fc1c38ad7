namespace Vendrix.Home;

/// <summary>
/// The level bar's arithmetic while it counts up after a task claim: the points of each level passed through, the
/// value counted to, and where a counted value stands (which level, points into it, points it needs).
/// </summary>
public static class SeasonLevelSlider
{
    /// <summary>The points of the level rows old + 1 .. new + 1 (0 for a missing row); null when row old + 1 is missing.</summary>
    public static int[]? Entries(int oldLevel, int newLevel)
    {
        var table = RefSeasonPassList.Instance;
        if (table.Get(oldLevel + 1) == null) return null;
        var entries = new int[Math.Max(0, newLevel - oldLevel) + 1];
        for (var k = 0; k < entries.Length; k++)
        {
            var row = table.Get(oldLevel + k + 1);
            entries[k] = row == null ? 0 : row.Points;
        }
        return entries;
    }

    /// <summary>The new points plus every level passed (all entries but the last).</summary>
    public static int Target(int newPoints, int[] entries)
    {
        var target = newPoints;
        for (var k = 0; k < entries.Length - 1; k++) target += entries[k];
        return target;
    }

    /// <summary>
    /// Where the counted value <paramref name="value"/> stands: the 1-based entry reached, the points left into it
    /// and that entry (0: no next level).
    /// </summary>
    public static (int Step, int Points, int Needed) Walk(int value, int[] entries)
    {
        var k = 0;
        while (k < entries.Length && entries[k] > 0 && value >= entries[k])
        {
            value -= entries[k];
            k++;
        }
        if (k >= entries.Length) return (entries.Length, value, entries[^1]);
        return (k + 1, value, entries[k]);
    }
}
