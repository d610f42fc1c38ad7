/*
 * Numbers the typed reports from 0 in declaration order, so NULL is 0 and Ads_TypeCount is 22; a
 * member inserted in between shifts the later ones.
 */
namespace Vendrix.Services;

/// <summary>The kinds of typed report.</summary>
public enum ReportType
{
    NULL,
    Ads_All_AdsLoaded,
    Ads_All_Finish,
    Init_Game,
    Init_Combat,
    Init_TutorialFinish,
    Data_PlayerLevel,
    Data_CombatLevel,
    Equip_Uncommon_Count,
    Equip_Epic_Count,
    Equip_Legendary_Count,
    Pass_Purchase,
    Pass_Level,
    Quest_FinishCount,
    Currency_Gold,
    Currency_Diamond,
    Shop_DiamondToGold,
    Data_PlayerAttr,
    Ads_Play,
    Ads_Finish,
    Data_LevelCompleted,
    Data_EndLessLevel,
    Ads_TypeCount,
}
