namespace Vendrix.Data.Tables;

/// <summary>The kinds of equipment row, by the member name in the row's TypeString.</summary>
public enum EquipType
{
    None = -1,
    Weapon = 0,
    SubWeapon = 1,
    Armor = 2,
    Ring = 3,
    Necklace = 4,
    Bracelet = 5,
    Item = 6,
    Material = 7,
}
