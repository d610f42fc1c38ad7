/*
 * Keeps a chapter's cells in a flat list, found by a linear search on their index. Storing a
 * record goes through GetOrAddGrid, which creates a missing cell; lookups and SetMapGridDataId
 * never add one.
 */
using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>One chapter's map: the hero's start cell and the cells in creation order.</summary>
public class MapData
{
    public int ChapterId;
    public Vector2Int InitPos;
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

    /// <summary>
    /// Searches before adding, because GetGridData stops at the first match and would never reach a
    /// second cell with the same index.
    /// </summary>
    MapGridData GetOrAddGrid(Vector2Int index)
    {
        var grid = GetGridData(index);
        if (grid != null) return grid;
        grid = new MapGridData { Index = index };
        Grids.Add(grid);
        return grid;
    }

    /// <summary>Makes the record on its cell (adding the cell when new); null when the kind has no record class.</summary>
    public MapElemData? AddData(MapElemType type, Vector2Int index, int p1, int p2, int p3, int p4)
    {
        // Built before the cell is touched, so a kind without a record class adds no empty cell.
        var data = CreateData(type, index, p1, p2, p3, p4);
        if (data == null) return null;
        GetOrAddGrid(index).SetData(data);
        return data;
    }

    public MapElemData? CreateData(MapElemType type, Vector2Int index, int p1, int p2, int p3, int p4)
    {
        var data = MapElemRegistry.Create(type);
        if (data == null) return null;
        // Init must precede SetParam: it resets fields such as the ground's BType and Active,
        // which the parameters then set.
        data.Init(index);
        data.SetParam(p1, p2, p3, p4);
        return data;
    }

    public void SetMapGridDataId(Vector2Int index, int id)
    {
        var grid = GetGridData(index);
        if (grid != null) grid.Id = id;
    }

    public void SetMapElemData(MapElemData data) => GetOrAddGrid(data.Index).SetData(data);

    public MapElemData? GetData(MapElemType type, Vector2Int index) => GetGridData(index)?.GetData(type);

    public List<MapElemData>? GetData(Vector2Int index) => GetGridData(index)?.GetDatas();

    /// <summary>
    /// Skips cells without that kind, so the result follows cell creation order and may be empty,
    /// not null.
    /// </summary>
    public List<MapElemData> GetData(MapElemType type)
    {
        var list = new List<MapElemData>();
        foreach (var grid in Grids)
        {
            var data = grid.GetData(type);
            if (data != null) list.Add(data);
        }
        return list;
    }
}
