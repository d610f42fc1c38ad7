namespace Vendrix.Battle;

/// <summary>How the last battle ended.</summary>
public enum BattleResultType
{
    None = 0,
    VictoryLevelClear = 1,
    VictoryStage = 2,
    DefeatGlobal = 3,
    DefeatCanRevive = 4,
    VictoryAllClear = 5,
}
