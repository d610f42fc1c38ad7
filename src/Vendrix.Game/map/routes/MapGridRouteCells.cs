using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>
/// The cells of a map read straight from its records, for a search with no view in the scene: passable by the
/// ground view's own rule, placed where the shown map (its root unmoved) puts them.
/// </summary>
public sealed class MapGridRouteCells(IReadOnlyList<MapGridData> grids) : IMapRouteCells
{
    public int CellCount => grids.Count;

    public Vector2Int IndexOf(int cell) => grids[cell].Index;

    public bool Exists(int cell) => true;

    public bool CanPass(int cell)
    {
        var grid = grids[cell];
        return MapUtil.Passable(grid.Base, grid) || GameConfig.Instance.地图随意行走;
    }

    public Vector3 PositionOf(int cell) => MapUtil.GetPosByIndex(grids[cell].Index);
}
