/*
 * Keeps the language and sound choices in one saved record, reached through static properties that
 * read the shared Instance and save it on each set. PlayerData.SetDefault fills the language from
 * the device for a new player, and RecordLinks gives the tables the getter. Assigning the instance
 * fields directly skips the save.
 */
namespace Vendrix.Data.Profile;

/// <summary>The language and sound choices, and the economy constants the home screens share.</summary>
public class GameSettings : BasePrefData<GameSettings>
{
    /// <summary>
    /// These equal the strings DataDevice.GameLanguageOf returns, which SetDefault stores
    /// unchanged; altering one side alone would break the match.
    /// </summary>
    public const string gameDataLanguage_Chinese = "Chinese";
    public const string gameDataLanguage_Chinese2 = "Chinese2";
    public const string gameDataLanguage_English = "English";

    public const int Energy_Max = 20;
    public const int Energy_RecoverSec = 360;
    public const int Energy_AdDailyCount = 4;
    public const int Energy_AdRecoverSec = 360;
    public const int EndlessDailyMaxCount = 3;
    public const int DiamondChestMaxCount = 5;
    public const int DiamondChestCoolTime = 120;
    public const int FreeGoldChestMaxCount = 5;
    public const int FreeGoldChestCoolTime = 120;
    public const int EpicChestMaxCount = 1;
    public const int EpicChestCoolTime = 259200;
    public const int EpicChestGuarantCount = 0;

    public string Language = "";
    public int BGM;
    public int SoundFx;

    /// <summary>
    /// Starts both sound values at 1, since an int field would otherwise begin at 0.
    /// </summary>
    public GameSettings()
    {
        BGM = 1;
        SoundFx = 1;
    }

    /// <summary>The language setting; writing it saves the settings at once.</summary>
    public static string SystemLanguage
    {
        get => Instance.Language;
        set
        {
            Instance.Language = value;
            Instance.Save();
        }
    }

    public static int SystemBGM
    {
        get => Instance.BGM;
        set
        {
            Instance.BGM = value;
            Instance.Save();
        }
    }

    public static int SystemSoundFx
    {
        get => Instance.SoundFx;
        set
        {
            Instance.SoundFx = value;
            Instance.Save();
        }
    }
}
