namespace Vendrix.Battle;

/// <summary>The kinds of AI state; ids 3 and 7 both make an attack state.</summary>
public enum StateID
{
    Null = 0,
    Stroll = 1,
    SearchEnemy = 2,
    Attack = 3,
    WaitingForAttack = 4,
    Stand = 5,
    RushAttack = 6,
    ChargeAttack = 7,
}
