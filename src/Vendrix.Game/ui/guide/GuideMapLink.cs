using Vendrix.Data.Links;

namespace Vendrix.UI.Guide;

/// <summary>
/// How map steps see the chapter map's cells. The map sets <see cref="Cells"/>; until it does
/// there are no cells, so a map step says so and ends.
/// </summary>
public static class GuideMapLink
{
    public static Func<IReadOnlyList<GuideMapCell>?> Cells = null!;

    static GuideMapLink() => SetDefaults();

    static void SetDefaults()
    {
        Cells = LinkSlot.Answers<IReadOnlyList<GuideMapCell>?>("GuideMapLink.Cells", null);
    }

    internal static void ResetForTests() => SetDefaults();
}
