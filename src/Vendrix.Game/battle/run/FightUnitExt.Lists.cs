using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>Adding and taking cards on a plain card list, with the same merge rule as the run's cards.</summary>
public static partial class FightUnitExt
{
    /// <summary>
    /// Appends the card, or merges it: every equal card (same id and star) leaves the list, their cells are added to
    /// <paramref name="shown"/>, and the card comes back one star higher, merging further when it can.
    /// </summary>
    public static FightUnit AddUnit(List<FightUnit> units, FightUnit unit, ref List<int> shown)
    {
        if (!CanCombine(units, unit))
        {
            units.Add(unit);
            return unit;
        }
        foreach (var card in units)
            if (card.Id == unit.Id && card.Star == unit.Star) shown.Add(card.Pos);
        RemoveEqual(units, unit);
        unit.Star += 1;
        return AddUnit(units, unit, -1);
    }

    /// <summary>
    /// Puts the card at <paramref name="index"/> (appended when negative or past the end), or merges it as the other
    /// form does; a merged card is appended.
    /// </summary>
    public static FightUnit AddUnit(List<FightUnit> units, FightUnit unit, int index)
    {
        if (!CanCombine(units, unit))
        {
            if (index < 0 || index > units.Count) units.Add(unit);
            else units.Insert(index, unit);
            return unit;
        }
        RemoveEqual(units, unit);
        unit.Star += 1;
        return AddUnit(units, unit, -1);
    }

    /// <summary>Takes the card on cell <paramref name="pos"/> and gives its unit's coin value; 0 when no card stands there.</summary>
    public static int RemoveUnit(List<FightUnit> units, int pos)
    {
        var card = units.Find(u => u.Pos == pos);
        if (card == null)
        {
            Log.Warning("RemoveUnit: no card on cell " + pos);
            return 0;
        }
        units.Remove(card);
        var row = RefMonsterList.Instance.Get(card.Id);
        return row == null ? 0 : row.CastCoin;
    }

    /// <summary>Appends the enemy card; <paramref name="minCount"/> changes nothing.</summary>
    public static void AddEnemy(List<FightUnit> units, FightUnit unit, int minCount) => units.Add(unit);

    static void RemoveEqual(List<FightUnit> units, FightUnit unit)
    {
        var id = unit.Id;
        var star = unit.Star;
        units.RemoveAll(card => card.Id == id && card.Star == star);
    }
}
