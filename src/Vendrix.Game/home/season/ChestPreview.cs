using Vendrix.Engine.Mathematics;

namespace Vendrix.Home;

/// <summary>
/// The chest-contents preview a pass reward row opens for a chest not yet reached: the reward row and the world
/// position to show it at. The chest screens point it at their preview panel; until then it does nothing and says
/// so once. It only shows: nothing is drawn or granted.
/// </summary>
public static class ChestPreview
{
    public static Action<RewardData, Vector3> Open = null!;

    static ChestPreview() => SetDefaults();

    static void SetDefaults() => Open = LinkSlot.Unwired<RewardData, Vector3>("ChestPreview.Open");

    internal static void ResetForTests() => SetDefaults();
}
