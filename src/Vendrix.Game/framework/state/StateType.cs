namespace Vendrix.Framework;

/// <summary>One value space for every state machine of the game.</summary>
public enum StateType
{
    None = 0,
    PaoPaoTalkStateNone = 1,
    PaoPaoTalkStateAppear = 2,
    PaoPaoTalkStateUsing = 3,
    PaoPaoTalkStateDisAppear = 4,
    MapRoleStateIdle = 11,
    MapRoleStateRun = 12,
    MapRoleStateAttack = 13,
}
