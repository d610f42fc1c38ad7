using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>One chapter's map: its cells in creation order.</summary>
public class MapData
{
    public int ChapterId;
    public List<MapGridData> Grids = new();

    /// <summary>The cell at <paramref name="index"/>, or none.</summary>
    public MapGridData? GetGridData(Vector2Int index)
    {
        foreach (var grid in Grids)
        {
            if (grid.Index == index) return grid;
        }
        return null;
    }
}
