using Vendrix.Engine.Mathematics;

namespace Vendrix.Framework;

/// <summary>
/// What the boot and the battle entry touch of the saved records: the player profile, its language, the energy
/// spend and the run record. One adapter over the real records replaces the transient stand-in.
/// </summary>
public interface IPlayerRecords
{
    /// <summary>The profile's account id; empty for a new player.</summary>
    string? Uid { get; }

    int Level { get; }

    int HandGuideLevel { get; }

    int Diamond { get; set; }

    long Gold { get; set; }

    /// <summary>The settings' language: "Chinese", "Chinese2" or "English".</summary>
    string Language { get; }

    /// <summary>The default profile of a new player (account id and language from the device).</summary>
    void SetDefault();

    void SaveProfile();

    /// <summary>
    /// Adds or spends energy, then runs <paramref name="continuation"/> at once; a spend beyond the player's
    /// energy opens the energy window instead and runs nothing.
    /// </summary>
    void ProcessingPlayerEnergy(int value, bool isAdd, Vector3 source, Action? continuation);

    /// <summary>Starts the run record from the current chapter's row (which the hub then holds as its level data).</summary>
    void InitFightData();

    /// <summary>Deletes the run record and keeps a default one in memory.</summary>
    void ClearFightData();
}
