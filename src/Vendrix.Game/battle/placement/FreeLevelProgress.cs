using Vendrix.Engine.Storage;

namespace Vendrix.Battle;

/// <summary>
/// The free-placement levels' only saves: "level", the index of the current level (0 first), and "level" followed
/// by an index, 1 once that level is unlocked (level 0 always is).
/// </summary>
public static class FreeLevelProgress
{
    public const string Key = "level";

    public static int Current => Prefs.GetInt(Key, 0);

    public static string UnlockKey(int index) => Key + index;

    public static bool IsUnlocked(int index) => index == 0 || Prefs.GetInt(UnlockKey(index), 0) == 1;

    /// <summary>A won level unlocks the next one and makes it current, in one write.</summary>
    public static void RecordVictory()
    {
        var level = Current;
        var next = level >= int.MaxValue ? level : level + 1;
        Prefs.Batch(() =>
        {
            Prefs.SetInt(UnlockKey(next), 1);
            Prefs.SetInt(Key, next);
        });
    }
}
