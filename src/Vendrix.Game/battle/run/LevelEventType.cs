namespace Vendrix.Battle;

/// <summary>The kinds of run event; the value is the row id of the run-event table.</summary>
public enum LevelEventType
{
    Refresh = 1,
    Unit_Replace = 2,
    Unit_Sell = 3,
    Unit_Upgrade = 4,
    Unit_Clone = 5,
    UnitChest_Once = 6,
    UnitChest_Refresh = 7,
    UnitChest_Twice = 8,
    Coin_1 = 9,
    Recruit_CutOff = 10,
    Recruit_FreeTwice = 11,
    Recruit_CoinReduction = 12,
    Recruit_RefreshReduction = 13,
}
