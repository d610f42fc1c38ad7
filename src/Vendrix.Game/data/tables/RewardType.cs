namespace Vendrix.Data.Tables;

/// <summary>What a reward row grants; its parameter is read according to this.</summary>
public enum RewardType
{
    Energy = 0,
    Gold = 1,
    Diamond = 2,
    Key_1 = 3,
    Key_2 = 4,
    Equip = 5,
    Skill = 6,
    Chest = 7,
    Item = 8,
    Card = 9,
    NewChest = 10,
    Exp = 11,
    MapEquip = 12,
}
