namespace Vendrix.Battle;

public partial class GameModel
{
    /// <summary>The product of every multiplier for all units (type 0) or for the unit's race or class.</summary>
    public float GetAttackRate(Unit unit) => HitFormula.RunRate(MonsterAttackRates, unit.MonsterData);
}
