namespace Vendrix.Battle;

/// <summary>The state of the running battle.</summary>
public enum BattleState
{
    Ready = 0,
    Running = 1,
    Over = 2,
}
