namespace Vendrix.Bench;

/// <summary>How a balance battle ended.</summary>
public enum BalanceEnd
{
    PlayerWon,
    EnemyWon,
    /// <summary>The last units of both sides fell in the same frame.</summary>
    BothFell,
    TimeLimit,
}
