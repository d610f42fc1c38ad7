/*
 * Forwards each call to the shared SeasonPass or PlayerData record and keeps no state of its own;
 * UnlockSeasonPass saves its record itself, while the profile setters change only memory until
 * SaveProfile runs.
 */
using Vendrix.Data.Profile;
using Vendrix.Data.Season;

namespace Vendrix.Data.Links;

/// <summary>The season pass and the profile as the developer switches change them at start.</summary>
public sealed class GameConfigRecords : IGameConfigRecords
{
    public void UnlockSeasonPass(int level)
    {
        var pass = SeasonPass.Instance;
        pass.Lv = level;
        pass.UnLock = true;
        pass.Save();
    }

    /// <summary>
    /// Replaces the balance outright, with no cap at Energy_Max.
    /// </summary>
    public void SetEnergy(int energy) => PlayerData.Instance.Energy = energy;

    public long LoginDataGlobal
    {
        get => PlayerData.Instance.LoginDataGlobal;
        set => PlayerData.Instance.LoginDataGlobal = value;
    }

    public int LoginNumGlobal
    {
        get => PlayerData.Instance.LoginNumGlobal;
        set => PlayerData.Instance.LoginNumGlobal = value;
    }

    public void SaveProfile() => PlayerData.Instance.Save();
}
