using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>
/// Card moves between the run team, the bag and the cemetery. A move into the bag or onto the team first tries the
/// bag merge, then the grid merge; a merge places the card itself, so a move places it only when neither merged.
/// Cells are not checked here: callers pass a free cell, or swap with <see cref="ExchangePos"/>.
/// </summary>
public partial class FightData
{
    public void AddToTeam(FightUnit unit, int pos)
    {
        unit.Pos = pos;
        Units.Add(unit);
    }

    /// <summary>Puts the card at the front of the bag; the mark names the caller and changes nothing.</summary>
    public void addBagList(FightUnit unit, string mark) => UnitBag.Insert(0, unit);

    public void AddToBag(FightUnit unit, Action<FightUnit>? callback)
    {
        if (!MergeOnArrival(unit)) addBagList(unit, "1");
        callback?.Invoke(unit);
    }

    /// <summary>
    /// The team card on cell <paramref name="pos"/> goes into the bag, before the bag card <paramref name="uid"/> it
    /// was dropped on, or at the front when there is no such card.
    /// </summary>
    public void TeamToBag(int pos, int uid, Action<FightUnit>? callback)
    {
        var unit = Units.Find(u => u.Pos == pos);
        if (unit == null) return;
        Units.Remove(unit);
        var index = UnitBag.FindIndex(u => u.uid == uid);
        if (!MergeOnArrival(unit))
        {
            if (index >= 0) UnitBag.Insert(index, unit);
            else addBagList(unit, "2");
        }
        callback?.Invoke(unit);
    }

    public void BagToTeam(int uid, int pos, Action<FightUnit>? callback)
    {
        var unit = UnitBag.Find(u => u.uid == uid);
        if (unit == null) return;
        UnitBag.Remove(unit);
        if (!MergeOnArrival(unit)) AddToTeam(unit, pos);
        callback?.Invoke(unit);
    }

    public void TeamToCemetery(int uid, Action<FightUnit>? callback)
    {
        var unit = TakeOut(Units, uid, "战场放到墓地 : 没有找到对应的角色 return");
        if (unit == null) return;
        UnitCemeterys.Add(unit);
        callback?.Invoke(unit);
    }

    public void CemeteryToBag(int uid, Action<FightUnit>? callback)
    {
        var unit = TakeOut(UnitCemeterys, uid, "墓地到背包 : 没有找到对应的角色 return");
        if (unit == null) return;
        if (!MergeOnArrival(unit)) addBagList(unit, "3");
        callback?.Invoke(unit);
    }

    /// <summary>Swaps the cells of the team cards on a and b; either cell may be empty.</summary>
    public void ExchangePos(int a, int b)
    {
        var onA = Units.Find(u => u.Pos == a);
        var onB = Units.Find(u => u.Pos == b);
        if (onA != null) onA.Pos = b;
        if (onB != null) onB.Pos = a;
    }

    /// <summary>The team card becomes another unit, keeping its stars, level and HPs. No flow calls it.</summary>
    public FightUnit? ReplaceUnit(int uid, int id)
    {
        var unit = Units.Find(u => u.uid == uid);
        if (unit == null) return null;
        Units.Remove(unit);
        unit.Id = id;
        if (!TryCombineUnitInGrid(unit)) AddToTeam(unit, unit.Pos);
        return unit;
    }

    // Removes the first card with that uid from the list; none there is logged. A card falls mid-fight, so no closure.
    static FightUnit? TakeOut(List<FightUnit> list, int uid, string warning)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var unit = list[i];
            if (unit.uid != uid) continue;
            list.RemoveAt(i);
            return unit;
        }
        Log.Warning(warning);
        return null;
    }

    // The bag merge, then the grid merge (both are tried); true when either placed the card.
    bool MergeOnArrival(FightUnit unit)
    {
        var inBag = TryCombineUnitInBag(unit, false);
        var inGrid = TryCombineUnitInGrid(unit);
        return inBag || inGrid;
    }
}
