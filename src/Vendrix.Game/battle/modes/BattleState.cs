namespace Vendrix.Battle;

/// <summary>Where a battle stands: placement, fighting, or ended.</summary>
public enum BattleState
{
    Ready = 0,
    Running = 1,
    Over = 2,
}
