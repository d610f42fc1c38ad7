namespace Vendrix.Data.DevSwitches;

/// <summary>The parts of the season-pass record and the player profile that the developer switches touch at start.</summary>
public interface IGameConfigRecords
{
    /// <summary>Sets the season pass to <paramref name="level"/>, opens its paid track and saves it.</summary>
    void UnlockSeasonPass(int level);

    /// <summary>Sets the profile's energy in memory (saved with the profile's next save).</summary>
    void SetEnergy(int energy);

    /// <summary>The profile's stamp (Unix seconds) of the last start-of-day count.</summary>
    long LoginDataGlobal { get; set; }

    /// <summary>The profile's number of days on which the game was started.</summary>
    int LoginNumGlobal { get; set; }

    void SaveProfile();
}
