using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>
/// A won map fight whose reward is paid but whose cell the return to the map has not cleared yet. It is saved
/// with the reward and dropped with the cleared cell, so a process that ends in between clears the cell at its next
/// start instead of offering the paid fight again. <see cref="Chapter"/> 0: none.
/// </summary>
public class MapBeatenCellData : BasePrefData<MapBeatenCellData>
{
    public int Chapter;
    public Vector2Int Cell;

    /// <summary>Whether the fight was a boss: the rows beyond it are revealed when the cell is cleared.</summary>
    public bool Boss;

    /// <summary>Notes a won fight's cell; the caller saves it together with the reward.</summary>
    public void Mark(int chapter, Vector2Int cell)
    {
        var grid = ChaptersMapData.Instance.GetMapData(chapter)?.GetGridData(cell);
        Chapter = chapter;
        Cell = cell;
        Boss = grid != null && grid.Event != null && grid.Event.EType == MapElemEventType.MapElemEventBoss;
    }

    /// <summary>True while a beaten cell of <paramref name="chapter"/> waits to be cleared.</summary>
    public bool Waits(int chapter) => Chapter != 0 && Chapter == chapter;

    public void Forget()
    {
        Chapter = 0;
        Cell = default;
        Boss = false;
    }
}
