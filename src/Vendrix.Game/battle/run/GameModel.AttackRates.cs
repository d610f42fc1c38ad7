namespace Vendrix.Battle;

public partial class GameModel
{
    /// <summary>The product of every multiplier for all units (type 0) or for the unit's race or class.</summary>
    public float GetAttackRate(Unit unit)
    {
        var rate = 1f;
        var row = unit.MonsterData;
        foreach (var v in MonsterAttackRates)
        {
            if (v.type == 0 || (row != null && (v.type == row.RaceInt || v.type == row.ClassInt))) rate *= v.Value;
        }
        return rate;
    }
}
