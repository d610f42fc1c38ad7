using Vendrix.Data.Profile;
using Vendrix.Framework;

namespace Vendrix.Data.Links;

/// <summary>
/// What the records ask of the gameplay hub and the home screens: the energy clock, level-up reports, badge checks,
/// card draws, chest windows and run bonuses. The hub and the home screens point these at themselves; until then
/// energy changes the profile directly, and every other slot is a <see cref="LinkSlot"/> stand-in that does nothing
/// (draws find nothing) and says so once in the log.
/// </summary>
public static class DataHub
{
    /// <summary>The energy clock adds energy, with no upper cap, and saves.</summary>
    public static Action<int> AddEnergy = null!;

    /// <summary>The energy clock spends energy, saves and posts "RefreshCurrency".</summary>
    public static Action<int> SpendEnergy = null!;

    /// <summary>A level-up: old level, new level, experience before, the experience that level needed.</summary>
    public static Action<int, int, int, int> OnLevelUp = null!;

    /// <summary>An experience change: level, experience before, experience now.</summary>
    public static Action<int, int, int> OnExpChanged = null!;

    /// <summary>The hub's badge check after season-pass changes.</summary>
    public static Action CheckRelicRedPoint = null!;

    /// <summary>One card id of that quality, any card type; 0 when there is none.</summary>
    public static Func<int, int> DrawCard = null!;

    /// <summary>Opens the chest reward window for a chest type, free, once, without its open-again button.</summary>
    public static Action<int> OpenChestReward = null!;

    /// <summary>Draws a new chest's contents and shows them in the chest panel (chest entries, chest object, mark).</summary>
    public static Action<List<NewChestData>, string, string> OpenNewChest = null!;

    /// <summary>Adds a run bonus (a run-event id) to the run.</summary>
    public static Action<int> AddRunBonus = null!;

    static DataHub() => SetDefaults();

    static void SetDefaults()
    {
        AddEnergy = DefaultAddEnergy;
        SpendEnergy = DefaultSpendEnergy;
        OnLevelUp = LinkSlot.Unwired<int, int, int, int>("DataHub.OnLevelUp");
        OnExpChanged = LinkSlot.Unwired<int, int, int>("DataHub.OnExpChanged");
        CheckRelicRedPoint = LinkSlot.Unwired("DataHub.CheckRelicRedPoint");
        DrawCard = LinkSlot.Answers<int, int>("DataHub.DrawCard", 0);
        OpenChestReward = LinkSlot.Unwired<int>("DataHub.OpenChestReward");
        OpenNewChest = LinkSlot.Unwired<List<NewChestData>, string, string>("DataHub.OpenNewChest");
        AddRunBonus = LinkSlot.Unwired<int>("DataHub.AddRunBonus");
    }

    static void DefaultAddEnergy(int value)
    {
        PlayerData.Instance.Energy = Saturating.Add(PlayerData.Instance.Energy, value, "energy");
        PlayerData.Instance.Save();
    }

    static void DefaultSpendEnergy(int value)
    {
        PlayerData.Instance.Energy = Saturating.Add(PlayerData.Instance.Energy, -(long)value, "energy");
        PlayerData.Instance.Save();
        DataEvents.Broadcast(MessengerEvent.RefreshCurrency);
    }

    internal static void ResetForTests() => SetDefaults();
}
