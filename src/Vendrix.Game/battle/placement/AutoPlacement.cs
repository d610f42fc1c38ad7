namespace Vendrix.Battle;

/// <summary>
/// The order cells are offered in when a card is placed automatically: the row nearest the monster's first
/// preferred row, then nearest its second, then the most central cell. Ties are left to an unstable sort.
/// </summary>
public static class AutoPlacement
{
    /// <summary>Negative when a cell at (<paramref name="axisYa"/>, <paramref name="priorityA"/>) comes first.</summary>
    public static int Compare(int axisYa, int priorityA, int axisYb, int priorityB, MonsterData m)
    {
        var first = Math.Abs(axisYa - m.FirstPlace + 1).CompareTo(Math.Abs(axisYb - m.FirstPlace + 1));
        if (first != 0) return first;
        var second = Math.Abs(axisYa - m.SecondPlace + 1).CompareTo(Math.Abs(axisYb - m.SecondPlace + 1));
        if (second != 0) return second;
        return priorityB.CompareTo(priorityA);
    }

    /// <summary>The cells sorted for the monster, on a copy.</summary>
    public static List<SinglePlace> Sorted(List<SinglePlace> cells, MonsterData m)
    {
        var sorted = new List<SinglePlace>(cells);
        sorted.Sort((a, b) => Compare(a.Axis_Y, a.Priority, b.Axis_Y, b.Priority, m));
        return sorted;
    }

    /// <summary>The first player cell in that order that no card of the team stands on, or none.</summary>
    public static SinglePlace? NextFreePlayerPlace(List<SinglePlace> cells, MonsterData m, List<FightUnit> team)
    {
        foreach (var cell in Sorted(cells, m))
        {
            var taken = false;
            foreach (var card in team)
            {
                if (card.Pos == cell.groupID) taken = true;
            }
            if (!taken) return cell;
        }
        return null;
    }
}
