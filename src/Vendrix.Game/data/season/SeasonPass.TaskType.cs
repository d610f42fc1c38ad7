namespace Vendrix.Data.Season;

public partial class SeasonPass
{
    /// <summary>The kinds of task progress; a task row's <c>Type</c> holds one.</summary>
    public enum TaskType
    {
        SkillCombine = 1,
        SkillLearn = 2,
        Reborn = 3,
        AdPlay = 4,
        EquipCombine = 5,
        EquipUpgrade = 6,
        GetRing = 7,
        GetWeapon = 8,
        GetArmor = 9,
        OpenChest_Continuous = 10,
        Kill = 11,
        GetMoney_Total = 12,
        OpenChest_Total = 13,
        SkillTrigger = 14,
        SkillToKill = 15,
    }
}
