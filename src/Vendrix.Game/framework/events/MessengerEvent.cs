namespace Vendrix.Framework;

/// <summary>
/// Every event name of the bus, and the names of the tab badge events. Calls name their event through these, never
/// by a literal (the compiler rule VX0002 holds it), so a misspelt name fails to build instead of reaching no one.
/// </summary>
public class MessengerEvent
{
    /// <summary>The map hero starts a walk; the argument is the target cell.</summary>
    public const string ROLE_GOTO = "ROLE_GOTO";
    public const string RefreshCurrency = "RefreshCurrency";
    public const string ON_START_GUIDE = "ON_START_GUIDE";
    public const string ON_END_GUIDE = "ON_END_GUIDE";

    /// <summary>The map buttons refresh; the argument says which ("ADD_ARMY" after a card joined).</summary>
    public const string REFRESH_MAP_UI_BTN = "REFRESH_MAP_UI_BTN";
    public const string ADD_ARMY = "ADD_ARMY";
    public const string ADD_EQUIP = "ADD_EQUIP";
    public const string OPEN_WND_SELECT_LEVEL = "OPEN_WND_SELECT_LEVEL";
    public const string CLOSE_WND_SELECT_LEVEL = "CLOSE_WND_SELECT_LEVEL";
    public const string RefreshLocalText = "RefreshLocalText";
    public const string RefreshEquipData = "RefreshEquipData";
    public const string RefreshKeyState = "RefreshKeyState";
    public const string RefreshGuarantState = "RefreshGuarantState";
    public const string RefreshCard = "RefreshCard";
    public const string RefreshRedDot_Relic = "RefreshRedDot_RELIC";
    public const string RefreshRedDot_Card = "RefreshRedDot_CARD";
    public const string RefreshRedDot_Equip = "RefreshRedDot_EQUIP";
    public const string RefreshRedDot_Shop = "RefreshRedDot_SHOP";
    public const string RefreshRedDot_SPReward = "RefreshRedDot_SEASONPASS";
    public const string RefreshRedDot_Task = "RefreshRedDot_TASK";
    public const string RefreshRedDot_Trial = "RefreshRedDot_TRIAL";
    public const string RefreshRedDot_CombinePassive = "RefreshRedDot_CombinePassive";
    public const string RefreshRedDot_Talent = "RefreshRedDot_TALENT";
    public const string TaskRecord = "TaskRecord";
    public const string ResetSeason = "ResetSeason";
    public const string UnlockSeason = "UnlockSeason";
    public const string RefreshSeasonInfo = "RefreshSeasonInfo";
    public const string RefreshSeasonReward = "RefreshSeasonReward";
    public const string RefreshSeasonTask = "RefreshSeasonTask";
    public const string UpdateSeasonLevelSlider = "UpdateSeasonLevelSlider";
    public const string UnlockScrollButton = "UnlockScrollButton";
    public const string RefreshTaskRedPoint = "RefreshTaskRedPoint";
    public const string REFRESH_SHOP_CHEST = "REFRESH_SHOP_CHEST";
    public const string UPDATE_EXP_UI = "UPDATE_EXP_UI";
    public const string ON_UNIT_ENEMY_DIE = "ON_UNIT_ENEMY_DIE";
    public const string ON_UNIT_PLAYER_DIE = "ON_UNIT_PLAYER_DIE";
    public const string ON_ADD_CARD_GO_TO_WAR = "ON_ADD_CARD_GO_TO_WAR";
    public const string ON_REMOVE_CARD_GO_TO_WAR = "ON_REMOVE_CARD_GO_TO_WAR";
    public const string SWAP_GO_TO_WAR = "SWAP_GO_TO_WAR";
    public const string ON_UPGRADE_CARD = "ON_UPGRADE_CARD";
    public const string START_DAOJISHI = "START_DAOJISHI";
    public const string END_DAOJISHI = "END_DAOJISHI";
    public const string LEVEL_UP_OVER = "LEVEL_UP_OVER";
    public const string ON_OPEN_WNDCEMETERY = "ON_OPEN_WNDCEMETERY";
    public const string ON_CLOSE_WNDCEMETERY = "ON_CLOSE_WNDCEMETERY";

    /// <summary>A card or skill detail window opened or closed; panels under it step aside meanwhile.</summary>
    public const string ON_OPEN_WNDCARDDETAIL = "ON_OPEN_WNDCARDDETAIL";
    public const string ON_CLOSE_WNDCARDDETAIL = "ON_CLOSE_WNDCARDDETAIL";
    public const string ON_OPEN_WNDSKILLDETAIL = "ON_OPEN_WNDSKILLDETAIL";
    public const string ON_CLOSE_WNDSKILLDETAIL = "ON_CLOSE_WNDSKILLDETAIL";

    /// <summary>A bonus left the run outside the stage flow (sold); the strips list the run's bonuses again.</summary>
    public const string RUN_BONUSES_CHANGED = "RUN_BONUSES_CHANGED";

    /// <summary>The badge event of a tab key: "RefreshRedDot_" and the key in upper case.</summary>
    public static string RefreshRedDot(string type) => "RefreshRedDot_" + type.ToUpperInvariant();
}
