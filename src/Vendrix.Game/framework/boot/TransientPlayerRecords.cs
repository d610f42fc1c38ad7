using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;

namespace Vendrix.Framework;

/// <summary>
/// A profile kept in memory for one run of the program, standing in until the saved records are wired in:
/// every start is a new player. The account id is the install id, never a hardware id.
/// </summary>
public sealed class TransientPlayerRecords : IPlayerRecords, IGameConfigRecords
{
    public const int StartEnergy = 200;

    public string? Uid { get; set; }
    public int Level { get; set; } = 1;
    public int HandGuideLevel { get; set; }
    public int Diamond { get; set; }
    public long Gold { get; set; }
    public int Energy { get; set; } = StartEnergy;
    public string Language { get; set; } = DeviceLanguage();
    public long LoginDataGlobal { get; set; }
    public int LoginNumGlobal { get; set; }

    /// <summary>The chapter a run starts in.</summary>
    public int RoleChapter { get; set; } = 1;

    public bool HasFightData { get; private set; }
    public int Saves { get; private set; }

    public void SetDefault()
    {
        Uid = DeviceInfo.installId;
        Language = DeviceLanguage();
    }

    public void SaveProfile() => Saves++;

    public void ProcessingPlayerEnergy(int value, bool isAdd, Vector3 source, Action? continuation)
    {
        if (isAdd)
        {
            Energy += value;
        }
        else
        {
            if (Energy < value)
            {
                Log.Info("energy " + Energy + " is short of " + value);
                return;
            }
            Energy -= value;
        }
        continuation?.Invoke();
    }

    public void InitFightData()
    {
        HasFightData = true;
        GameControl.Instance.LevelData = RefLevelConfigList.Instance.Get(RoleChapter);
    }

    public void ClearFightData() => HasFightData = false;

    public void UnlockSeasonPass(int level)
    {
    }

    public void SetEnergy(int energy) => Energy = energy;

    /// <summary>Chinese on a Chinese system (traditional for the traditional script), English otherwise.</summary>
    static string DeviceLanguage() => DeviceInfo.systemLanguage switch
    {
        SystemLanguage.ChineseTraditional => RefDataLinks.Chinese2,
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => RefDataLinks.Chinese,
        _ => RefDataLinks.English,
    };
}
