using Vendrix.Map;

namespace Vendrix.UI.Guide;

/// <summary>
/// How map steps see the chapter map's cells: by default the map scene's cell objects, in the map's list order;
/// tests give their own. No map scene means no cells, so a map step says so and ends.
/// </summary>
public static class GuideMapLink
{
    public static Func<IReadOnlyList<GuideMapCell>?> Cells = null!;

    static GuideMapLink() => SetDefaults();

    static void SetDefaults() => Cells = MapCells;

    static IReadOnlyList<GuideMapCell>? MapCells()
    {
        var map = MapManager.Instance;
        if (!map) return null;
        var cells = new List<GuideMapCell>();
        foreach (var item in map!.Items)
        {
            var data = item ? item.MapGridData : null;
            if (data == null) continue;
            var ground = data.Base;
            var shown = item.gameObject.activeInHierarchy;
            cells.Add(new GuideMapCell(data.Index, shown && ground != null && ground.Active, ground == null ? -1 : (int)ground.BType,
                data.HasObstacle, data.HasEvent ? (int)data.Event!.EType : -1, item.transform.position, shown));
        }
        return cells;
    }

    internal static void ResetForTests() => SetDefaults();
}
