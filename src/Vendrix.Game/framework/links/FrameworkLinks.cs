namespace Vendrix.Framework;

/// <summary>
/// What the framework's helpers read from the rest of the game. The boot points these at the real services; the
/// defaults keep the helpers usable on their own (no battle running).
/// </summary>
public static class FrameworkLinks
{
    /// <summary>The run model's flag: a battle is being fought (the battle-only sound components play only then).</summary>
    public static Func<bool> Fighting = () => false;

    internal static void ResetForTests() => Fighting = () => false;
}
