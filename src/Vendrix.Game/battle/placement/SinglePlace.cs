using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>
/// A cell of the player's 4 x 3 placement grid: its axes, how central it is, the tile shown while placing, and
/// the group standing on it.
/// </summary>
public class SinglePlace : Behaviour
{
    public const int GridX = 4;
    public const int GridY = 3;

    /// <summary>The cell's id: 1 to 12 on the grid, minus a card's uid for a drag cell, 0 once cleared.</summary>
    public int groupID;

    public GameObject? Tile;
    public int Axis_X;
    public int Axis_Y;
    public int Priority;

    UnitGroupBase? groupBase;

    /// <summary>The group standing on the cell; setting one tells it its place.</summary>
    public UnitGroupBase? GroupBase
    {
        get => groupBase;
        set
        {
            groupBase = value;
            if (value) value!.SetPlace(this);
        }
    }

    public void Init(int x, int y)
    {
        Axis_X = x;
        Axis_Y = y;
        Priority = GetPriority(x, y);
        ShowTile(false);
    }

    /// <summary>
    /// Centrality: columns nearer the middle column first, then rows nearer the middle row; the last terms break
    /// the remaining ties towards larger x and y. Midpoints are integer halves of the grid size.
    /// </summary>
    public static int GetPriority(int x, int y)
    {
        const int midX = GridX / 2;
        const int midY = GridY / 2;
        return (GridX - Math.Abs(x - midX)) * 10000 + (GridY - Math.Abs(y - midY)) * 1000 + (x - midX) + (y - midY);
    }

    public void ShowTile(bool show)
    {
        if (Tile) Tile!.SetActive(show);
    }

    public void Clear()
    {
        groupID = 0;
        groupBase = null;
    }
}
