namespace Vendrix.Data.Records;

/// <summary>The resets of every record class used so far, so a test can start from a fresh game.</summary>
internal static class PrefDataResets
{
    static readonly List<Action> resets = new();

    public static void Register(Action reset)
    {
        if (!resets.Contains(reset)) resets.Add(reset);
    }

    public static void ResetAll()
    {
        foreach (var reset in resets.ToArray()) reset();
        resets.Clear();
    }
}
