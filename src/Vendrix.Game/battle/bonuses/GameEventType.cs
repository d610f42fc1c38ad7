namespace Vendrix.Battle;

/// <summary>The kinds of run bonus; each member's name is the name of the class that implements it.</summary>
public enum GameEventType
{
    None = 0,
    GameEventAddGold = 1,
    GameEventAddHealth = 2,
    GameEventAddAttack = 3,
    GameEventRevive = 4,
    GameEventSuck = 5,
    GameEventCrit = 6,
    GameEventAddAttackDistance = 7,
    GameEventConfuse = 8,
    GameEventCDReduce = 9,
    GameEventAddMaxHp = 10,
}
