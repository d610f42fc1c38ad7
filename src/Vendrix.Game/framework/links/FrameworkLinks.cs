using Vendrix.Data.Links;
using Vendrix.Engine.Platform;

namespace Vendrix.Framework;

/// <summary>
/// What the framework's helpers read from the rest of the game. The boot points these at the real services; the
/// defaults keep the helpers usable on their own (no battle running).
/// </summary>
public static class FrameworkLinks
{
    /// <summary>
    /// The run model's flag: a battle is being fought (the battle-only sound components play only then). The boot
    /// points it at the run model; the stand-in answers no battle.
    /// </summary>
    public static Func<bool> Fighting = LinkSlot.Answers("FrameworkLinks.Fighting", false);

    /// <summary>The screen adaptation's tablet test; by default the house rule, height / width below 1.7.</summary>
    public static Func<bool> IsPad = TabletShaped;

    static bool TabletShaped() => Screen.width > 0 && Screen.height / (float)Screen.width < 1.7f;

    internal static void ResetForTests()
    {
        Fighting = LinkSlot.Answers("FrameworkLinks.Fighting", false);
        IsPad = TabletShaped;
    }
}
