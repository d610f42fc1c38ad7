/*
 * Numbers the ad placements that AdsManager accepts. Its string entry parses these member names
 * case-sensitively, so the spelling, Ads_RefreshDaliyShop included, must match what callers pass;
 * an undefined name is logged and becomes NULL.
 */
namespace Vendrix.Services;

/// <summary>The rewarded-ad placements; the placement changes nothing about the reward.</summary>
public enum ADType
{
    NULL = 0,
    Ads_Combat_StartingAbility = 1,
    Ads_Combat_SwitchAbility = 2,
    Ads_Combat_DoubleStats = 3,
    Ads_Combat_Revive = 4,
    Ads_Endless_StartingAbility = 5,
    Ads_Endless_DoubleStats = 6,
    Ads_Endless_Revive = 7,
    Ads_Combat_FortuneWheel = 8,
    Ads_Common_Energy = 9,
    Ads_Common_StageReward = 10,
    Ads_Shop_FreeDiamond = 11,
    Ads_Shop_FreeChestSilver = 12,
    Ads_Shop_FreeChestGlory = 13,
    Ads_Quest_Double = 14,
    Ads_Extra_Double = 15,
    Ads_Resolve_Double = 16,
    Ads_LevelUp = 17,
    Ads_Talent = 18,
    Ads_TalentRetry = 19,
    Ads_RefreshDaliyShop = 20,
    Ads_GameEvent = 21,
    Ads_Endless_Double = 22,
}
