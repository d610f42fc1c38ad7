using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>
/// What the route search needs to know of a map's cells, numbered 0 to <see cref="CellCount"/> - 1, whether the
/// ground views of a shown map or the cell records of a map nobody shows hold them.
/// </summary>
public interface IMapRouteCells
{
    int CellCount { get; }

    /// <summary>The cell's grid index; it must not change while a search over these cells is kept.</summary>
    Vector2Int IndexOf(int cell);

    /// <summary>False for a cell that is gone: the search skips it as if its index held none.</summary>
    bool Exists(int cell);

    bool CanPass(int cell);

    /// <summary>Where the cell stands in the world: the estimate to the target is the straight distance between two of these.</summary>
    Vector3 PositionOf(int cell);
}
