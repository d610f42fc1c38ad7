namespace Vendrix.Data.Talents;

/// <summary>The talents, by the id of their row.</summary>
public enum TalentEffectType
{
    HpMax = 1,
    Attack = 2,
    Heal = 3,
    Gold = 4,
    Speed = 5,
    Defense = 6,
    WeaponAttrPer = 7,
    ArmorAttrPer = 8,
    JewelryAttrPer = 9,
}
