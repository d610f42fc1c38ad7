using Vendrix.Framework;
using Vendrix.Data.Profile;

namespace Vendrix.Data.Links;

/// <summary>
/// What the records ask of the gameplay hub and the home screens: the energy clock, level-up reports, badge checks,
/// card draws, chest windows and run bonuses. The boot points these at the hub; the defaults keep the records whole
/// on their own (energy changes the profile directly, draws find nothing, windows do not open).
/// </summary>
public static class DataHub
{
    /// <summary>The energy clock adds energy, with no upper cap, and saves.</summary>
    public static Action<int> AddEnergy = DefaultAddEnergy;

    /// <summary>The energy clock spends energy, saves and posts "RefreshCurrency".</summary>
    public static Action<int> SpendEnergy = DefaultSpendEnergy;

    /// <summary>A level-up: old level, new level, experience before, the experience that level needed.</summary>
    public static Action<int, int, int, int> OnLevelUp = (_, _, _, _) => { };

    /// <summary>An experience change: level, experience before, experience now.</summary>
    public static Action<int, int, int> OnExpChanged = (_, _, _) => { };

    /// <summary>The hub's badge check after season-pass changes.</summary>
    public static Action CheckRelicRedPoint = () => { };

    /// <summary>One card id of that quality, any card type; 0 when there is none.</summary>
    public static Func<int, int> DrawCard = _ => 0;

    /// <summary>Opens the chest reward window for a chest type, free, once, without its open-again button.</summary>
    public static Action<int> OpenChestReward = _ => { };

    /// <summary>Draws a new chest's contents and shows them in the chest panel (chest entries, chest object, mark).</summary>
    public static Action<List<NewChestData>, string, string> OpenNewChest = (_, _, _) => { };

    /// <summary>Adds a run bonus (a run-event id) to the run.</summary>
    public static Action<int> AddRunBonus = _ => { };

    static void DefaultAddEnergy(int value)
    {
        PlayerData.Instance.Energy += value;
        PlayerData.Instance.Save();
    }

    static void DefaultSpendEnergy(int value)
    {
        PlayerData.Instance.Energy -= value;
        PlayerData.Instance.Save();
        DataEvents.Broadcast(MessengerEvent.RefreshCurrency);
    }

    internal static void ResetForTests()
    {
        AddEnergy = DefaultAddEnergy;
        SpendEnergy = DefaultSpendEnergy;
        OnLevelUp = (_, _, _, _) => { };
        OnExpChanged = (_, _, _) => { };
        CheckRelicRedPoint = () => { };
        DrawCard = _ => 0;
        OpenChestReward = _ => { };
        OpenNewChest = (_, _, _) => { };
        AddRunBonus = _ => { };
    }
}
