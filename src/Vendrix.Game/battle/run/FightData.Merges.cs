namespace Vendrix.Battle;

/// <summary>
/// Merging equal cards (same id and star) into one card of the next star. The card being merged keeps its uid,
/// level, HPs and properties; the cards it consumes leave the record.
/// </summary>
public partial class FightData
{
    /// <summary>
    /// Grid merge: every team card equal to the card leaves the team and the card takes the cell of the last one
    /// removed, one star higher; then it merges again if it can.
    /// </summary>
    public bool TryCombineUnitInGrid(FightUnit unit)
    {
        if (!FightUnitExt.CanCombine(Units, unit)) return false;
        var cell = unit.Pos;
        for (var i = 0; i < Units.Count;)
        {
            var card = Units[i];
            if (card.Id == unit.Id && card.Star == unit.Star)
            {
                cell = card.Pos;
                Units.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
        UnitBag.Remove(unit);
        unit.Pos = cell;
        unit.Star += 1;
        Units.Add(unit);
        TryCombineUnitInGrid(unit);
        return true;
    }

    /// <summary>
    /// Bag merge: every bag card equal to the card leaves the bag and the card goes to the front, one star higher
    /// (with <paramref name="inGrid"/> it also leaves the team, keeping its cell number); then it merges again in the bag.
    /// </summary>
    public bool TryCombineUnitInBag(FightUnit unit, bool inGrid)
    {
        if (!FightUnitExt.CanCombine(UnitBag, unit)) return false;
        UnitBag.RemoveAll(card => card.Id == unit.Id && card.Star == unit.Star);
        if (inGrid) Units.Remove(unit);
        unit.Star += 1;
        addBagList(unit, "4");
        TryCombineUnitInBag(unit, false);
        return true;
    }

    public FightUnit TryCombineUnit(FightUnit unit)
    {
        TryCombineUnitInBag(unit, false);
        TryCombineUnitInGrid(unit);
        return unit;
    }

    /// <summary>
    /// Merges a new card (in neither list) and tells what happened: 0 nothing; 1 with team cards; 2 with bag cards;
    /// 3 in the bag, then on the team; 4 on the team, then with bag cards, and back onto its cell.
    /// </summary>
    public int TryCombineUnit2(FightUnit unit)
    {
        var inBag = TryCombineUnitInBag(unit, false);
        var inGrid = TryCombineUnitInGrid(unit);
        if (inBag) return inGrid ? 3 : 2;
        if (!inGrid) return 0;
        if (!TryCombineUnitInBag(unit, true)) return 1;
        BagToTeam(unit.uid, unit.Pos, null);
        return 4;
    }

    /// <summary>The team card gains a star with full HP, merging on the grid when it now can.</summary>
    public void UpgardeUnit(int uid)
    {
        var unit = Units.Find(u => u.uid == uid);
        if (unit == null) return;
        Units.Remove(unit);
        unit.Star += 1;
        unit.ResetHps();
        if (!TryCombineUnitInGrid(unit)) Units.Add(unit);
    }
}
