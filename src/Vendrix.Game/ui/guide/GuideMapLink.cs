using Vendrix.Battle;
using Vendrix.Data.Links;
using Vendrix.Engine.Mathematics;

namespace Vendrix.UI.Guide;

/// <summary>
/// How map steps reach the chapter map and the hub's click lock. The map sets <see cref="Cells"/>; until it does
/// there are no cells, so a map step says so and ends.
/// </summary>
public static class GuideMapLink
{
    public static Func<IReadOnlyList<GuideMapCell>> Cells = null!;
    public static Action<Vector2Int> BanGameClick = null!;
    public static Action AllowGameClick = null!;

    static GuideMapLink() => SetDefaults();

    static void SetDefaults()
    {
        Cells = LinkSlot.Answers<IReadOnlyList<GuideMapCell>>("GuideMapLink.Cells", Array.Empty<GuideMapCell>());
        BanGameClick = cell =>
        {
            GameControl.Instance.GuideMapGrid = cell;
            GameControl.Instance.BanMapSliding = true;
        };
        AllowGameClick = () =>
        {
            GameControl.Instance.GuideMapGrid = new Vector2Int(-1, -1);
            GameControl.Instance.BanMapSliding = false;
        };
    }

    internal static void ResetForTests() => SetDefaults();
}
