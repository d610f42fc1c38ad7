using Vendrix.Engine.Mathematics;

namespace Vendrix.Map;

/// <summary>
/// The outcome rolled for a monster the hero has reached, saved with the step that reached it, so a process that
/// ends before the outcome is settled meets the same outcome at the next start, from the same cell, and does not pay
/// the step again. <see cref="Chapter"/> 0: none.
/// </summary>
public class MapMonsterRollData : BasePrefData<MapMonsterRollData>
{
    public int Chapter;
    public Vector2Int Cell;

    /// <summary>The cell the hero waits on, before the monster.</summary>
    public Vector2Int Before;

    /// <summary>1 fight, 2 gold, 3 joins, 4 fetter bonus.</summary>
    public int Outcome;

    /// <summary>The outcome's grant is paid; only the hero's step onto the cell is left.</summary>
    public bool Paid;

    /// <summary>The kept outcome of the monster at that cell, or 0.</summary>
    public int For(int chapter, Vector2Int cell) => Chapter != 0 && Chapter == chapter && Cell == cell ? Outcome : 0;

    /// <summary>Keeps an outcome; the caller saves it together with the step.</summary>
    public void Keep(int chapter, Vector2Int cell, Vector2Int before, int outcome)
    {
        Chapter = chapter;
        Cell = cell;
        Before = before;
        Outcome = outcome;
        Paid = false;
    }

    /// <summary>Drops a kept outcome and saves; nothing to do when none is kept.</summary>
    public void Forget()
    {
        if (Chapter == 0) return;
        Chapter = 0;
        Cell = default;
        Before = default;
        Outcome = 0;
        Paid = false;
        Save();
    }
}
