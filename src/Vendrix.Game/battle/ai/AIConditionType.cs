namespace Vendrix.Battle;

/// <summary>The condition kinds of the AI table's condition cells.</summary>
public enum AIConditionType
{
    NULL = 0,
    SeeEnemy = 1,
    LostEnemy = 2,
    ExistEnemy = 3,
    InAttackDistance = 4,
    CanMove = 5,
    OutOfAttackDistance = 6,
    CanAttack = 7,
    WaitForStand = 8,
    WalkTime = 9,
    ChargeFullPower = 10,
}
