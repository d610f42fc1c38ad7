namespace Vendrix.Battle;

/// <summary>List operations on run cards.</summary>
public static partial class FightUnitExt
{
    /// <summary>
    /// Whether the card would merge with one in the list: another card (not itself) of the same id and star. Skill
    /// cards and star-3 cards never merge.
    /// </summary>
    public static bool CanCombine(List<FightUnit> units, FightUnit unit)
    {
        if (unit.CardType == CardType.Skill || unit.Star >= 3) return false;
        for (var i = 0; i < units.Count; i++)
        {
            var card = units[i];
            if (card.uid != unit.uid && card.Id == unit.Id && card.Star == unit.Star) return true;
        }
        return false;
    }
}
