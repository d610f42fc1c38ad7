using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>The ground views of the shown map as route cells: a destroyed view counts as no cell.</summary>
sealed class MapViewRouteCells(IReadOnlyList<MapElemBaseMono> views) : IMapRouteCells
{
    public int CellCount => views.Count;

    public Vector2Int IndexOf(int cell) => views[cell].Index;

    public bool Exists(int cell) => views[cell];

    public bool CanPass(int cell) => views[cell].canPass();

    public Vector3 PositionOf(int cell) => views[cell].RestPosition;
}
