namespace Vendrix.Framework;

/// <summary>The records the boot works on; a transient in-memory profile until the saved records are wired in.</summary>
public static class PlayerRecords
{
    public static IPlayerRecords Current { get; set; } = new TransientPlayerRecords();

    internal static void ResetForTests() => Current = new TransientPlayerRecords();
}
